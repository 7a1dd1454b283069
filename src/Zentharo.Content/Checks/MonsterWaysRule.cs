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
/// <para>
/// A hero who is knocked out and gets up at base, or starts the game again, stands at the spawn point of his map and
/// walks back to the arrow that he was going to, so that way is held to the same rule: from the spawn point to each
/// arrow of the map, over the land open by then. On it count the monsters of the side land too: every hex whose
/// platform stands on land he owns, shows and takes payment by then, side land bought before it included, but for the
/// land that the quest at hand asks for, which moves the quest on once it is bought. A player may have bought any of
/// it, and its monsters stand again after each fall. The walk round them must keep to the quest line's own land, as a
/// player who has bought none of the side land has no other, and a player who has bought some meets no monster there
/// that the rule has not counted.
/// </para>
/// </summary>
public sealed class MonsterWaysRule : IContentRule
{
    /// <summary>The monsters that may stand on the only way between two arrows, and why.</summary>
    internal static readonly Allowance[] Allowances =
    [
        new(
            "Industrion",
            "first_dog",
            "Industrion's first dog, with one life, stands at the platform of the pump's land, which a player may buy "
                + "before the quest that sends him there: he meets it as he steps in, and once it falls it is gone; a "
                + "hex holds no room for it that keeps off the way back to the agent and out of the pump dog's notice"
        ),
    ];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var foughtBefore = ContentQueries.FoughtBefore(config);
        var line = new QuestLineState(config);
        var noticing = new Dictionary<MonsterConfig, (MapConfig Map, MonsterTypeConfig Kind, string From, string To)>();
        foreach (var way in QuestWays.Walk(content, line))
        {
            List<Danger> DangersOn(LandWalker land) =>
                way
                    .Map.AllMonstersWithLevels(config.UnitsTypeConfigs)
                    .Where(found =>
                        land.IsOpen(Home(found.Monster))
                        && !Allowance.Covers(Allowances, found.Monster)
                        && !ContentQueries.Fights(way.Quest).Contains(found.Monster.Type)
                        && !(found.Monster.HasOnlyOneLife && foughtBefore[way.Quest].Contains(found.Monster.Type))
                    )
                    // The hero's middle walks the way, and he is troubled once his circle reaches the monster's reach.
                    .Select(found => new Danger(found.Monster, found.Kind, ContentQueries.ReachOf(found.Kind) + hero))
                    .ToList();

            var dangers = DangersOn(way.Land);
            var onWay = dangers.Where(danger => Gap(danger, way.Walk) < danger.Reach).ToList();
            foreach (var danger in onWay)
                noticing.TryAdd(danger.Monster, (way.Map, danger.Kind, way.From, way.To));
            if (onWay.Count > 0 && !HasClearWalk(way.Land, way.Walk, dangers))
            {
                foreach (var danger in onWay)
                    report.Add(
                        danger.Monster,
                        $"{Name(danger.Monster)} troubles a hero within {ContentQueries.Format(danger.Reach)} of its home, "
                            + $"{ContentQueries.Format(Gap(danger, way.Walk))} from the only way between {way.From} and {way.To} that quest '{way.Quest.NameInList}' leads along"
                    );
            }
            if (way.Goal is not null && FromSpawn(content, line, way) is { } back)
            {
                var wider = DangersOn(back.Wider);
                var troubling = wider
                    .Where(danger =>
                        Gap(danger, back.Walk) < danger.Reach || Gap(danger, back.WiderWalk) < danger.Reach
                    )
                    .ToList();
                // A player who owns the side land may walk through it, but the monster that notices him there
                // follows him over land that the quest line has not led him to, so only the way over its land counts
                // for the trees and rocks that it follows him to.
                foreach (var danger in troubling.Where(danger => Gap(danger, back.Walk) < danger.Reach))
                    noticing.TryAdd(danger.Monster, (way.Map, danger.Kind, back.From, way.To));
                if (troubling.Count == 0 || HasClearWalk(way.Land, back.Walk, wider))
                    continue;
                foreach (var danger in troubling)
                    report.Add(
                        danger.Monster,
                        $"{Name(danger.Monster)}{(way.Land.IsOpen(Home(danger.Monster)) ? "" : ", on side land that a player may have bought by then,")} "
                            + $"troubles a hero within {ContentQueries.Format(danger.Reach)} of its home, "
                            + $"{ContentQueries.Format(Math.Min(Gap(danger, back.Walk), Gap(danger, back.WiderWalk)))} from the way from {back.From} back to {way.To} "
                            + $"that a hero who gets up there walks in quest '{way.Quest.NameInList}', and no walk over the quest line's land keeps clear of it"
                    );
            }
        }
        foreach (var (monster, (map, kind, from, to)) in noticing)
        {
            var follows = Math.Max(kind.AttentionLoseRange, ContentQueries.ReachOf(kind)) + hero;
            foreach (var (deposit, gap) in ContentQueries.GatherersNear(map, config, monster, follows, hero))
                report.Add(
                    deposit,
                    $"a hero who gathers it stands {ContentQueries.Format(gap)} from the home of {Name(monster)}, which notices him on the way between {from} and {to} and follows him within {ContentQueries.Format(follows)}"
                );
        }
    }

    /// <summary>
    /// The walk back to the end of a way from the spawn point of its map, over the quest line's land, and over that
    /// with the side land that a player may own by then; null when the quest line's land does not join them.
    /// </summary>
    private static BackWay? FromSpawn(GameContent content, QuestLineState line, QuestWay way)
    {
        if (QuestWays.BackFromSpawn(way) is not { } back)
            return null;
        var (from, walk) = back;
        var asked = ContentQueries.PhasesIn(way.Quest).Select(ContentQueries.LandAskedFor).OfType<FullIdTag>();
        var wider = LandWalker.WithSideLand(content, way.Map, line, asked.ToHashSet());
        return new(from, walk, wider, wider.Walk(walk[0], walk[^1]) ?? walk);
    }

    /// <summary>Whether a walk over the land joins the ends of the way and keeps out of the reach of every danger.</summary>
    private static bool HasClearWalk(LandWalker land, IReadOnlyList<Vector2> walk, List<Danger> dangers) =>
        land.Walk(walk[0], walk[^1], (from, to) => IsBarred(dangers, from, to)) is not null;

    private static bool IsBarred(List<Danger> dangers, Vector2 from, Vector2 to) =>
        dangers.Exists(danger => ContentQueries.DistanceToLine(Home(danger.Monster), from, to) < danger.Reach);

    private static float Gap(Danger danger, IReadOnlyList<Vector2> walk) =>
        ContentQueries.DistanceToWalk(Home(danger.Monster), walk);

    private static Vector2 Home(MonsterConfig monster) => ContentQueries.Ground(monster.Position);

    private static string Name(MonsterConfig monster) => $"the {monster.Type} on {monster.HexCoords}";

    private sealed record Danger(MonsterConfig Monster, MonsterTypeConfig Kind, float Reach);

    private sealed record BackWay(
        string From,
        IReadOnlyList<Vector2> Walk,
        LandWalker Wider,
        IReadOnlyList<Vector2> WiderWalk
    );
}
