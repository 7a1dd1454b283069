namespace Zentharo.Content.Checks;

/// <summary>
/// No monster, of any level and on any map, troubles the hero on the only way between two places that the quest line
/// leads him to, nor follows him from a way to where he gathers. The way is the shortest walk over the land open by
/// then. A monster whose reach covers it counts unless a walk round it, clear of every monster, joins the two places as
/// well, or the quest sends him to fight its kind; one that has only one life is gone once a quest that sends him to
/// fight its kind is done. A player follows the arrow and turns only when dragged: on a way that he cannot leave, a
/// monster that comes back after it falls strikes him each time that he passes. And a monster that notices him on a way
/// follows him within its attention-lose range, so a tree or a rock there is chopped under its blows. A monster that
/// the table below lets guard a way says why.
/// </summary>
public sealed class MonsterWaysRule : IContentRule
{
    /// <summary>The monsters that may stand on the only way between two arrows, and why.</summary>
    internal static readonly Allowance[] Allowances = [];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var foughtBefore = ContentQueries.FoughtBefore(config);
        var line = new QuestLineState(config);
        var noticing = new Dictionary<MonsterConfig, (MapConfig Map, MonsterTypeConfig Kind, QuestWay Way)>();
        foreach (var way in QuestWays.Walk(content, line))
        {
            var fights = ContentQueries.Fights(way.Quest).ToHashSet();
            var dangers = way
                .Map.AllMonstersWithLevels(config.UnitsTypeConfigs)
                .Where(found =>
                    way.Land.IsOpen(Home(found.Monster))
                    && !Allowance.Covers(Allowances, found.Monster)
                    && !fights.Contains(found.Monster.Type)
                    && !(found.Monster.HasOnlyOneLife && foughtBefore[way.Quest].Contains(found.Monster.Type))
                )
                // The hero's middle walks the way, and he is troubled once his circle reaches the monster's reach.
                .Select(found => new Danger(found.Monster, found.Kind, ContentQueries.ReachOf(found.Kind) + hero))
                .ToList();
            var onWay = dangers.Where(danger => Gap(danger, way.Walk) < danger.Reach).ToList();
            foreach (var danger in onWay)
                noticing.TryAdd(danger.Monster, (way.Map, danger.Kind, way));
            if (
                onWay.Count == 0
                || way.Land.Walk(way.Walk[0], way.Walk[^1], (from, to) => IsBarred(dangers, from, to)) is not null
            )
                continue;
            foreach (var danger in onWay)
                report.Add(
                    danger.Monster,
                    $"{Name(danger.Monster)} troubles a hero within {ContentQueries.Format(danger.Reach)} of its home, "
                        + $"{ContentQueries.Format(Gap(danger, way.Walk))} from the only way between {way.From} and {way.To} that quest '{way.Quest.NameInList}' leads along"
                );
        }
        foreach (var (monster, (map, kind, way)) in noticing)
        {
            var follows = Math.Max(kind.AttentionLoseRange, ContentQueries.ReachOf(kind)) + hero;
            foreach (var (deposit, gap) in ContentQueries.GatherersNear(map, config, monster, follows, hero))
                report.Add(
                    deposit,
                    $"a hero who gathers it stands {ContentQueries.Format(gap)} from the home of {Name(monster)}, which notices him on the way between {way.From} and {way.To} and follows him within {ContentQueries.Format(follows)}"
                );
        }
    }

    private static bool IsBarred(List<Danger> dangers, Vector2 from, Vector2 to) =>
        dangers.Exists(danger => ContentQueries.DistanceToLine(Home(danger.Monster), from, to) < danger.Reach);

    private static float Gap(Danger danger, IReadOnlyList<Vector2> walk) =>
        ContentQueries.DistanceToWalk(Home(danger.Monster), walk);

    private static Vector2 Home(MonsterConfig monster) => ContentQueries.Ground(monster.Position);

    private static string Name(MonsterConfig monster) => $"the {monster.Type} on {monster.HexCoords}";

    private sealed record Danger(MonsterConfig Monster, MonsterTypeConfig Kind, float Reach);
}
