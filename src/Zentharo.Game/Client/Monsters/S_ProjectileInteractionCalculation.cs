/*
 * Searches for one target per projectile and stores it in C_ProjectileInteract for
 * S_ProjectileInteraction. FindTarget tries the hex below the shot, then its neighbours, then the
 * hero, and the first match wins. Within a hex, FindCover leads to the hex itself if it is a wall,
 * and otherwise to the objects on it. Colliders are flattened to height zero before they are
 * compared, so a shot at muzzle height meets low objects too.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Finds what each projectile has hit, seen from above. Cover counts before the hero behind it.</summary>
public sealed class S_ProjectileInteractionCalculation : HeroSystem
{
    /// <summary>
    /// Fetched once and kept, so the singleton must go on using the same dictionary.
    /// </summary>
    private Dictionary<int, Entity> Hexes => field ??= World.Singleton<C_HexesCache>().Hexes;

    protected override void OnUpdate()
    {
        foreach (var projectile in World.Query<C_ProjectileTag>())
        {
            var target = FindTarget(OnGround(projectile.Buffer<CS_Collider>()[0].Collider));
            if (!target.IsNull)
                SetupCalculationResult(projectile, target);
        }
    }

    /// <summary>Written at once, so that the hit is dealt with later in the same frame.</summary>
    private static void SetupCalculationResult(Entity projectile, Entity target) =>
        projectile.Set(new C_ProjectileInteract(target)).SetEnabled<C_ProjectileInteract>(true);

    private static ColliderData OnGround(ColliderData collider)
    {
        var placement = collider.LocalTransform;
        placement.Position.Y = 0;
        return collider with { LocalTransform = placement };
    }

    private static bool IsOverlapped(in ColliderData shot, in CS_Collider target) =>
        ColliderUtils.AreCollidersOverlaps(shot, OnGround(target.Collider));

    private static Entity FindInteractionInHex(in ColliderData shot, Entity hex, HexCoords coords)
    {
        // A wall is tested by the geometry of its hex, not by a collider, and the hex entity
        // itself becomes the target.
        var isWall = !hex.Get<C_HexConfig>().TileConfig.IsWalkable;
        if (
            isWall
            && HexMathUtils.IsCircleWithinInnerHexRadius(coords, shot.LocalTransform.Position, shot.WidthOrRadius)
        )
            return hex;

        foreach (var child in hex.Buffer<CS_HexChildrenGO>())
        {
            if (FindInteractionInObjectEntity(shot, child.GOEntity))
                return child.GOEntity;
        }
        return Entity.Null;
    }

    private static bool FindInteractionInObjectEntity(in ColliderData shot, Entity candidate)
    {
        // Objects with their colliders off, such as those that ViewSpawnSystem has left without a
        // view, let shots through.
        if (!candidate.IsEnabled<CS_Collider>())
            return false;

        foreach (var element in candidate.Buffer<CS_Collider>())
        {
            if (IsOverlapped(shot, element))
                return true;
        }
        return false;
    }

    private Entity FindTarget(in ColliderData shot)
    {
        var below = HexMathUtils.GetHexCoordsFromPoint(shot.LocalTransform.Position);
        var cover = FindCover(shot, below);
        // An object belongs to one hex, but a shot near the edge can touch what stands on the next
        // one. The loop ends at the first cover found.
        for (var direction = 0; cover.IsNull && direction < Constants.NHexSides; direction++)
            cover = FindCover(shot, HexMathUtils.GetNeighbor(below, direction));

        // The hero is tested only when no hex gave cover, so an object touched in the same frame
        // shields him. With no hit at all, the null cover is returned.
        return cover.IsNull && IsOverlapped(shot, Hero.Buffer<CS_Collider>()[0]) ? Hero : cover;
    }

    /// <summary>
    /// A hex that is not in the cache, not shown or still locked stops nothing, neither as a wall
    /// nor through its objects.
    /// </summary>
    private Entity FindCover(in ColliderData shot, HexCoords coords) =>
        Hexes.TryGetValue(coords.ToId(), out var hex) && hex.IsShownAndUnlocked()
            ? FindInteractionInHex(shot, hex, coords)
            : Entity.Null;
}
