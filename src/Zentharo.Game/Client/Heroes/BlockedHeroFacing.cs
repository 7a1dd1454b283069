namespace Zentharo.Game.Client.Heroes;

/// <summary>
/// Turns a hero whose drag is held against something, with nothing to strike ahead, to what he can strike beside him:
/// a monster before a deposit, the nearer first. A drag held one way, as a mouse is held, would otherwise slide him
/// round a body and leave him facing past it while it hits him.
/// </summary>
public sealed class BlockedHeroFacing(EntityWorld world)
{
    /// <summary>A step that gets less than this share of its length along the drag counts as blocked.</summary>
    private const float BlockedShare = 0.5f;

    private readonly List<Entity> hexesInReach = [];
    private Entity nearest;
    private float nearestDistance;
    private bool isOneAhead;

    private Dictionary<int, Entity> Hexes => field ??= world.Singleton<C_HexesCache>().Hexes;

    /// <summary>If the hero's step along the drag fell short, faces him to a target within reach, as above.</summary>
    public void TurnIfBlocked(Entity hero, Vector3 from, Vector3 direction, float stepLength)
    {
        ref var placement = ref hero.Get<LocalTransform>();
        if (Vector3.Dot(placement.Position - from, direction) >= stepLength * BlockedShare)
            return;

        isOneAhead = false;
        var monster = FindNearest(hero, monsters: true);
        var deposit = FindNearest(hero, monsters: false);
        var target = monster.IsNull ? deposit : monster;
        if (!target.IsNull && !isOneAhead)
            placement.Rotation = Rotations.Look(target.Get<LocalTransform>().Position - placement.Position);
    }

    /// <summary>The nearest monster, or deposit, that the hero's sight would reach if he faced it.</summary>
    private Entity FindNearest(Entity hero, bool monsters)
    {
        (nearest, nearestDistance) = (Entity.Null, float.PositiveInfinity);
        if (monsters)
        {
            foreach (
                var monster in world.Query<C_MonsterViewController, CS_Collider, C_IsAlive, C_LockableShowState_Shown>()
            )
            {
                // One that lies in wait is no target until it comes out.
                if (monster.Get<C_MonsterState>().State != MonsterState.Hidden)
                    Consider(hero, monster);
            }
            return nearest;
        }

        HexEntityHelper.GetHexesForCurrentHeroPosition(Hexes, hero.Get<LocalTransform>().Position, hexesInReach);
        foreach (var hex in hexesInReach)
        {
            foreach (var child in hex.Buffer<CS_HexChildrenGO>())
            {
                if (HeroTargets.IsAttackable(child.GOEntity))
                    Consider(hero, child.GOEntity);
            }
        }
        return nearest;
    }

    private void Consider(Entity hero, Entity candidate)
    {
        var placement = hero.Get<LocalTransform>();
        var config = hero.Get<C_HeroConfig>().HeroConfig;
        foreach (var element in candidate.Buffer<CS_Collider>())
        {
            var circle = element.Collider;
            var center = circle.LocalTransform.Position with { Y = placement.Position.Y };
            var distance = Vector3.Distance(placement.Position, center);
            if (distance > config.FieldOfViewDistance + circle.WidthOrRadius)
                continue;
            isOneAhead |= FieldOfViewMathUtils.DoesCircleOverlapSector(
                center,
                circle.WidthOrRadius,
                placement,
                config.FieldOfViewAngle,
                config.FieldOfViewDistance
            );
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (candidate, distance);
        }
    }
}
