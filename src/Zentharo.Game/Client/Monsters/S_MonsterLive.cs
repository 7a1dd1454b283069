/*
 * Turns the hit mark on a monster into its effect. Each update first ends cooldowns, then takes
 * the marked, living monsters that have a view controller: casters leave a zone, the others
 * strike. Strike checks the hero's circle against a sector and deals the damage at once, while
 * CastZone only builds and registers an entity that carries its own area, lifetime and damage.
 */
namespace Zentharo.Game.Client.Monsters;

/// <summary>Resolves the hits of monsters' swings: a blow hurts the hero in its sector, a cast leaves a damage zone.</summary>
public sealed class S_MonsterLive(IClientAdapter adapter, ChangesManager changes, EntityRegistry registry) : HeroSystem
{
    /// <summary>Counts down, clear of the reserved ids and of those that the server hands out. It never sees a zone.</summary>
    private int nextZoneId = Constants.DEFAULT_ENTITY_ID - 1;

    protected override void OnUpdate()
    {
        EndCooldowns();
        foreach (var monster in World.Query<C_MonsterTag, C_HitTag, C_IsAlive, C_MonsterViewController>())
        {
            // Cleared before the hit is resolved, so that one swing counts once. The mark is also
            // used up when the hero is dead and nothing is struck.
            monster.SetEnabled<C_HitTag>(false);
            if (monster.Has<C_Caster>())
                CastZone(monster);
            else if (Hero.IsEnabled<C_IsAlive>())
                Strike(monster);
        }
    }

    private void EndCooldowns()
    {
        foreach (var monster in World.Query<C_MonsterTag, C_AttackCooldown, C_MonsterViewController>())
        {
            // A dead monster loses its cooldown whatever time is left on it.
            if (!monster.IsEnabled<C_IsAlive>() || monster.Get<C_AttackCooldown>().Wait.IsOver)
                monster.SetEnabled<C_AttackCooldown>(false);
        }
    }

    private void Strike(Entity monster)
    {
        var attack = monster.MonsterKind.AttackConfig;
        var body = Hero.Buffer<CS_Collider>()[0].Collider;
        // The sector starts from the transform of the view, not from the entity's LocalTransform,
        // which is why the query above asks for a view controller.
        var isHit = FieldOfViewMathUtils.DoesCircleOverlapSector(
            body.LocalTransform.Position,
            body.WidthOrRadius,
            monster.Get<C_MonsterViewController>().ViewController.MonsterViewTransform,
            attack.HitAngle,
            attack.HitDistance
        );
        if (isHit)
            DamageUtils.Damage(
                Hero,
                monster.Get<C_EntityId>().EntityId,
                body.LocalTransform.Position,
                attack.Damage,
                LastDamageSourceType.Monster,
                adapter,
                changes
            );
    }

    private void CastZone(Entity caster)
    {
        var (kind, placement) = (caster.MonsterKind, caster.Get<LocalTransform>());
        var cast = (CasterAttackConfig)kind.AttackConfig;
        // The zone lies where the caster stands, not where the hero is. Its C_Cooldown runs for
        // AttackTime and, with C_RemoveAfterCooldown, limits its life. The damage countdown starts
        // at zero, so the first hurt has no HitCooldown to wait for.
        var zone = World
            .Create($"{kind.Type}_{cast.CastedEffectType}")
            .Add(placement)
            .Add<C_WaitViewTag>(enabled: false)
            .Add(new C_CastedEffect(cast.CastedEffectType, cast.HitDistance))
            .Add<C_NonStaticInteractable>()
            .Add<C_Interaction>(enabled: false)
            .Add(C_Cooldown.Running(cast.AttackTime))
            .Add<C_RemoveAfterCooldown>()
            .Add(new C_DamageWithDelay(Countdown.Start(0), cast.HitCooldown, cast.Damage), enabled: false)
            .Add<C_DamageDealer>();
        // HitDistance is both the radius given to C_CastedEffect and that of the collider, so the
        // zone looks as large as it is.
        zone.AddBuffer<CS_InteractableColliders>().Add(new(new(ColliderType.Circle, placement, cast.HitDistance, 0)));
        // The id is used first and lowered afterwards, so two zones made by this system do not
        // share one.
        registry.RegisterEntity(zone, nextZoneId--);
    }
}
