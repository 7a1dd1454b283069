using Zentharo.Content.Art.Monsters;

namespace Zentharo.Content.Checks;

/// <summary>How far the monsters of a map trouble a hero, which the rules of homes and ways share.</summary>
internal static partial class ContentQueries
{
    /// <summary>
    /// How far from its home the monster reaches the hero's circle: it notices him within its attention range, and
    /// strikes and casts no further, but a shot flies on from the muzzle after the hero has stepped out of its range.
    /// </summary>
    public static float ReachOf(MonsterTypeConfig kind)
    {
        var strike = kind.AttackConfig is AAttackConfig attack ? attack.HitDistance : 0;
        var shot = kind.AdditionalData is RangeMonsterTypeConfigAdditionalData range
            ? MonsterAssets.MuzzleDistance(kind.Type)
                + range.ProjectileConfig.FlyDistance
                + range.ProjectileConfig.Collider.GetColliderData().WidthOrRadius
            : 0;
        return Math.Max(kind.AttentionRange, Math.Max(strike, shot));
    }

    /// <summary>
    /// The deposits of a tool other than the sword whose gatherer comes nearer to the monster's home than the given
    /// reach, each with how near he comes. A crate or a safe takes the sword, which answers the monster too.
    /// </summary>
    public static IEnumerable<(ResourceDepositConfig Deposit, float Gap)> GatherersNear(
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
            var gap = Ground(deposit.Position - monster.Position).Length() - body.ColliderData.Radius - hero;
            if (gap < reach)
                yield return (deposit, gap);
        }
    }
}
