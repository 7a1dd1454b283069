using System.Globalization;
using Zentharo.Content.Art.Monsters;

namespace Zentharo.Content.Checks;

/// <summary>
/// No monster troubles a new hero where the game has him stand and work. No tree or rock stands where a monster of the
/// first planet, or of the first level anywhere, notices the hero who gathers it: he takes the tool for the nearest
/// target and turns only when dragged, so a new player who chops beside it is struck while he swings his axe at the
/// tree. Nor does a monster of the first planet above the first level notice or reach a hero on the pad of a machine,
/// or on a platform that the quest line asks him to pay, where he has nothing else to swing at and waits for the
/// machine or the platform; there a monster of the first level only gets two blows of his sword, as it comes to him,
/// and a quest that sends him to fight a kind may lead him on to land that it guards. Later monsters of later planets
/// may guard what grows round them: their hero has learnt to turn.
/// </summary>
public sealed class MonsterHomesRule : IContentRule
{
    public const int GentleLevel = 1;

    public void Check(GameContent content, ContentReport report)
    {
        var config = content.Config;
        var hero = config.HeroConfig.ColliderData.Radius;
        var firstPlanet = ContentQueries.FirstPlanetMaps(config);
        var goals = config.QuestTreeConfig.LockablesToBuy().ToList();
        foreach (var map in config.MapConfigs)
        {
            var isFirstPlanet = firstPlanet.Contains(map.Id);
            var pads = ContentQueries.PadsOn(map, config).ToList();
            var platforms = ContentQueries
                .PlatformsOf(map, config)
                .Where(platform => goals.Exists(goal => goal.Lockable == platform.Lockable.FullIdTag))
                .ToList();
            foreach (var (monster, kind, level) in map.AllMonstersWithLevels(config.UnitsTypeConfigs))
            {
                if (!isFirstPlanet && level > GentleLevel)
                    continue;
                CheckDeposits(map, config, monster, kind.AttentionRange + hero, hero, report);
                if (level <= GentleLevel)
                    continue;

                // The hero stands anywhere with his circle on the area, so the danger reaches a hero's width
                // further than his middle.
                var reach = ReachOf(kind) + hero;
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
                            goal.Lockable == lockable.FullIdTag && goal.Fights.Contains(monster.Type)
                        )
                        && ColliderUtils.AreCollidersOverlaps(danger, area)
                    )
                        report.Add(monster, Problem(what, platform, reach));
                }
            }
        }
    }

    /// <summary>
    /// How far from its home the monster reaches the hero's circle: it notices him within its attention range, and
    /// strikes and casts no further, but a shot flies on from the muzzle after the hero has stepped out of its range.
    /// </summary>
    internal static float ReachOf(MonsterTypeConfig kind)
    {
        var strike = kind.AttackConfig is AAttackConfig attack ? attack.HitDistance : 0;
        var shot = kind.AdditionalData is RangeMonsterTypeConfigAdditionalData range
            ? MonsterAssets.MuzzleDistance(kind.Type)
                + range.ProjectileConfig.FlyDistance
                + range.ProjectileConfig.Collider.GetColliderData().WidthOrRadius
            : 0;
        return Math.Max(kind.AttentionRange, Math.Max(strike, shot));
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
        foreach (var (deposit, gap) in GatherersNear(map, config, monster, notice, hero))
            report.Add(
                deposit,
                $"a hero who gathers it stands {Format(gap)} from the home of the {monster.Type} on {monster.HexCoords}, which notices him within {Format(notice)}"
            );
    }

    /// <summary>
    /// The deposits of a tool other than the sword whose gatherer comes nearer to the monster's home than the given
    /// reach, each with how near he comes. A crate or a safe takes the sword, which answers the monster too.
    /// </summary>
    internal static IEnumerable<(ResourceDepositConfig Deposit, float Gap)> GatherersNear(
        MapConfig map,
        GameConfig config,
        MonsterConfig monster,
        float reach,
        float hero
    )
    {
        foreach (var deposit in map.ResourceDeposits)
        {
            if (
                config.GameObjectConfigs.ResourceDeposits.FirstOrDefault(known => known.Type == deposit.Type)
                is not { ToolType: not ToolType.Sword } body
            )
                continue;
            // The deposit is solid, so the nearest that its gatherer comes to the home is with his circle against
            // its body, on the side that faces the home.
            var gap =
                ContentQueries.Ground(deposit.Position - monster.Position).Length() - body.ColliderData.Radius - hero;
            if (gap < reach)
                yield return (deposit, gap);
        }
    }

    /// <summary>
    /// Whether the platform buys the monster's own hex or one that must be bought before it: the monster stands only
    /// once its hex is bought, and by then that platform is gone.
    /// </summary>
    private static bool IsBoughtFirst(HexCoords? bought, HexCoords home, MapConfig map)
    {
        if (bought is not { } hex)
            return false;
        var seen = new HashSet<HexCoords>();
        for (HexCoords? step = home; step is { } at && seen.Add(at); step = ParentOf(at, map))
        {
            if (at == hex)
                return true;
        }
        return false;
    }

    private static HexCoords? ParentOf(HexCoords hex, MapConfig map) =>
        map.HexField.FirstOrDefault(known => known.Coords == hex) is { IsLocked: true } locked
            ? HexCoords.From(locked.UnlockerPlatformParentHexId)
            : null;

    private static string Problem(string monster, string place, float reach) =>
        $"{monster} notices or reaches a hero on {place}: it troubles him within {Format(reach)} of its home";

    internal static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
