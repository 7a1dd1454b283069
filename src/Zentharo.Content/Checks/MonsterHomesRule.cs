namespace Zentharo.Content.Checks;

/// <summary>
/// No monster troubles a hero where the game has him stand and work, on any map. No tree or rock stands where a
/// monster notices the hero who gathers it: he takes the tool for the nearest target and turns only when dragged, so a
/// player who chops beside it is struck while he swings his axe at the tree. Nor does a monster above the first level
/// notice or reach a hero on the pad of a machine, or on a platform that the quest line asks him to pay, where he has
/// nothing else to swing at and waits for the machine or the platform; there a monster of the first level only gets
/// two blows of his sword, as it comes to him, and a quest that sends him to fight a kind may lead him on to land that
/// it guards, as may a later quest when the monster has only one life. A monster that the table below lets stand
/// closer says why.
/// </summary>
public sealed class MonsterHomesRule : IContentRule
{
    public const int GentleLevel = 1;

    /// <summary>The monsters that may stand nearer to where the hero works than the rule allows, and why.</summary>
    internal static readonly Allowance[] Allowances =
    [
        new(
            "Industrion",
            "foreman",
            "the foreman stays hidden until the quest that wakes him to be fought, and falls for good: his hall's ore is "
                + "gathered while he sleeps and after he has fallen"
        ),
        new(
            "Industrion",
            "first_rat",
            "the junkyard's two rats stand only once the quest that sends the hero to fight them opens their land, and "
                + "each has one life; the first stands by the platform where he comes in, beyond the second's notice, "
                + "and the camp's scrap that it notices is gathered before their land shows and after both have fallen"
        ),
        new(
            "Industrion",
            "first_dog",
            "the pump's two dogs stand only once the quest that sends the hero to fight them opens their land, and each "
                + "has one life: the cactus beside it is gathered before and after"
        ),
        new("Industrion", "pump_dog", "the second of the pump's dogs, as the first"),
        new(
            "planet03",
            "first_spider",
            "the spider of the webs has one life and falls in the quest that sends the hero to fight it, before the "
                + "cave beside its land can be bought"
        ),
        new(
            "planet03",
            "zombie_boss",
            "the zombie boss rises only in the quest that sends the hero into his lair to fight him, and falls for good"
        ),
        new(
            "CorpBase",
            "director",
            "the director waits in his office, which the hero opens only in the quest that sends him to fight the director"
        ),
    ];

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var goals = config.LockablesToBuy().ToList();
        foreach (var map in config.MapConfigs)
        {
            var pads = ContentQueries.PadsOn(map, config).ToList();
            var platforms = ContentQueries
                .PlatformsOf(map, config)
                .Where(platform => goals.Exists(goal => goal.Lockable == platform.Lockable.FullIdTag))
                .ToList();
            foreach (var (monster, kind, level) in map.AllMonstersWithLevels(config.UnitsTypeConfigs))
            {
                if (Allowance.Covers(Allowances, monster))
                    continue;
                CheckDeposits(map, config, monster, kind.AttentionRange + hero, hero, report);
                if (level <= GentleLevel)
                    continue;

                // The hero stands anywhere with his circle on the area, so the danger reaches a hero's width
                // further than his middle.
                var reach = ContentQueries.ReachOf(kind) + hero;
                var danger = new ColliderData(
                    ColliderType.Circle,
                    new(monster.Position with { Y = 0 }, Quaternion.Identity),
                    reach + hero,
                    0
                );
                var what = $"the {monster.Type} on {monster.HexCoords}";
                foreach (var (_, pad, area, _) in pads)
                {
                    if (ColliderUtils.AreCollidersOverlaps(danger, area))
                        report.Add(monster, Problem(what, pad, reach));
                }
                foreach (var (lockable, platform, area, buys) in platforms)
                {
                    if (
                        !IsBoughtFirst(buys, monster.HexCoords, map)
                        && !goals.Exists(goal =>
                            goal.Lockable == lockable.FullIdTag
                            && (
                                goal.Fights.Contains(monster.Type)
                                || monster.HasOnlyOneLife && goal.FoughtBefore.Contains(monster.Type)
                            )
                        )
                        && ColliderUtils.AreCollidersOverlaps(danger, area)
                    )
                        report.Add(monster, Problem(what, platform, reach));
                }
            }
        }
    }

    private static void CheckDeposits(
        MapConfig map,
        GameConfig config,
        MonsterConfig monster,
        float notice,
        float hero,
        ContentReport report
    )
    {
        foreach (var (deposit, gap) in ContentQueries.GatherersNear(map, config, monster, notice, hero))
            report.Add(
                deposit,
                $"a hero who gathers it stands {ContentQueries.Format(gap)} from the home of the {monster.Type} on {monster.HexCoords}, which notices him within {ContentQueries.Format(notice)}"
            );
    }

    /// <summary>
    /// Whether the platform buys the monster's own hex or one that must be bought before it: its parent, or land whose
    /// purchase its platform waits for, and so on back. The monster stands only once its hex is bought, and by then
    /// that platform is gone.
    /// </summary>
    private static bool IsBoughtFirst(HexCoords? bought, HexCoords home, MapConfig map)
    {
        if (bought is not { } hex)
            return false;
        var seen = new HashSet<HexCoords>();
        var next = new Queue<HexCoords>([home]);
        while (next.TryDequeue(out var at))
        {
            if (at == hex)
                return true;
            if (seen.Add(at))
                foreach (var before in BoughtBefore(at, map))
                    next.Enqueue(before);
        }
        return false;
    }

    private static IEnumerable<HexCoords> BoughtBefore(HexCoords hex, MapConfig map)
    {
        if (map.HexField.FirstOrDefault(known => known.Coords == hex) is not { IsLocked: true } locked)
            yield break;
        if (HexCoords.From(locked.UnlockerPlatformParentHexId) is { } parent)
            yield return parent;
        foreach (var waits in locked.UnlockPlatformShowRequirements)
        {
            if (waits.ItemType == ItemType.HexUnlocked && HexCoords.From(waits.Data) is { } other)
                yield return other;
        }
    }

    private static string Problem(string monster, string place, float reach) =>
        $"{monster} notices or reaches a hero on {place}: it troubles him within {ContentQueries.Format(reach)} of its home";
}
