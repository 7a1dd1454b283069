namespace Zentharo.Content.Checks;

/// <summary>
/// Whoever a quest sends the hero to speak to hears him from every side: his ring lies round him, not in front of
/// him, so a hero who follows the arrow and stops beside or behind him is heard. A ring is round when it lies no
/// further from the centre than its own radius. A machine that is worked from its face is named in the table.
/// </summary>
public sealed class TalkRingsRule : IContentRule
{
    internal static readonly Allowance[] Allowances =
    [
        new("planet03", "corp_terminal", "a terminal is read from its screen, which faces the way that comes to it"),
    ];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var kinds = config.GameObjectConfigs;
        var talks = config
            .QuestTreeConfig.QuestLines.SelectMany(line => line.Quests)
            .SelectMany(quest => ContentQueries.PhasesIn(quest).Select(phase => (quest, phase)))
            .Where(talk => talk.phase is WaitingInteractionWithObjectQuestPhaseConfig);
        foreach (var (quest, phase) in talks)
        {
            var goal = ((WaitingInteractionWithObjectQuestPhaseConfig)phase).ObjectId;
            var map = config.MapConfigs.Find(map => map.Id == goal.MapId);
            if (map is null || RingOf(map, goal, kinds) is not var (person, kind, ring))
                continue;
            if (Allowance.Covers(Allowances, person))
                continue;
            report.Require(
                ring.DistanceFromObjectCenter <= ring.Radius,
                person,
                $"the {kind} that quest '{quest.NameInList}' sends the hero to hears him only in front: its ring lies {ContentQueries.Format(ring.DistanceFromObjectCenter)} ahead with a radius of {ContentQueries.Format(ring.Radius)}"
            );
        }
    }

    /// <summary>The obstacle, plain or with states, that bears the tag, its kind's name and its ring.</summary>
    private static (PlacedObstacleConfig, string, InteractionAreaConfig)? RingOf(
        MapConfig map,
        FullIdTag tag,
        GameObjectConfigs kinds
    )
    {
        if (map.Obstacles.Find(placed => placed.FullIdTag == tag) is { } plain)
            return (plain, plain.Type.ToString(), kinds.GetObstacleTypeConfig(plain.Type).InteractionAreaConfig);
        if (map.StateableObstacles.Find(placed => placed.FullIdTag == tag) is { } changing)
            return (
                changing,
                changing.Type.ToString(),
                kinds.GetStateableObstacleTypeConfig(changing.Type).InteractionAreaConfig
            );
        return null;
    }
}
