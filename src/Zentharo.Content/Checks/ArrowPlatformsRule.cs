namespace Zentharo.Content.Checks;

/// <summary>
/// Every arrow of a quest stands from the moment that the quest begins, so an arrow over a platform stands over bare
/// land when that platform is not shown by then: the player walks up to it and nothing answers. The quest line is
/// walked in its order, and what a quest begins with is the land, objects and tokens that the quests before it hand
/// out, as land bought on the side may not have been bought. Levels and other conditions are taken as met.
/// </summary>
public sealed class ArrowPlatformsRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var lockables = config
            .MapConfigs.SelectMany(map => map.Lockables())
            .Where(lockable => lockable.IsLocked)
            .ToDictionary(lockable => MapPointConfig.PointerOver(lockable.FullIdTag));
        var line = new QuestLineState(config);
        foreach (var quest in config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests))
        {
            var waiting = ((quest as QuestConfig)?.Pointers ?? [])
                .Select(pointer => lockables.GetValueOrDefault(pointer))
                .OfType<ILockableConfig>()
                .Where(ContentQueries.HasPlatform)
                .ToList();
            Judge(waiting, line, quest, "when the quest begins", report);
            foreach (var phase in ContentQueries.PhasesIn(quest))
            {
                line.Complete(phase);
                Judge(waiting, line, quest, "when the quest opens the land under it", report);
            }
            foreach (var lockable in waiting)
                report.Add(quest, $"the arrow over {Name(lockable)} stands over land that no quest has opened");
            line.Complete(quest);
        }
    }

    /// <summary>
    /// Judges the arrows that stand on open land. One over land that is still closed stands over the fog and leads
    /// the way, until the quest opens that land.
    /// </summary>
    private static void Judge(
        List<ILockableConfig> waiting,
        QuestLineState line,
        QuestConfigBase quest,
        string when,
        ContentReport report
    )
    {
        foreach (var lockable in waiting.Where(line.StandsOnOpenLand).ToList())
        {
            waiting.Remove(lockable);
            report.Require(
                line.ShowsPlatformOf(lockable),
                quest,
                $"the arrow over {Name(lockable)} stands where no platform is shown {when}"
            );
        }
    }

    private static string Name(ILockableConfig lockable) => $"'{lockable.FullIdTag.MapId}/{lockable.FullIdTag.Id}'";
}
