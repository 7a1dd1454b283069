/*
 * Uses the enabled state of C_DamageWithDelay to remember who is in contact: entering enables it,
 * leaving disables it, and each enabled source hurts when its countdown is over.
 */
namespace Zentharo.Game.Client.Units;

/// <summary>Hurts the hero on entering a damage zone or an attack area, and again at intervals while they stay.</summary>
public sealed class S_DamageWithDelay(IClientAdapter adapter, ChangesManager changes) : HeroSystem
{
    protected override void OnUpdate()
    {
        // A countdown of zero makes the first hurt due without the usual delay, also after leaving
        // and coming back.
        foreach (var entered in World.Query<C_DamageDealer, C_Interaction>().WithDisabled<C_DamageWithDelay>())
            entered.SetEnabled<C_DamageWithDelay>(true).Get<C_DamageWithDelay>().NextDamage = Countdown.Start(0);
        foreach (var left in World.Query<C_DamageWithDelay>().WithDisabled<C_Interaction>())
            left.SetEnabled<C_DamageWithDelay>(false);

        // Contacts are still tracked above while the hero is dead.
        if (Hero.Get<C_HealthPoints>().HealthPoints <= 0)
            return;

        foreach (var source in World.Query<C_DamageWithDelay, C_EntityId>())
            HurtIfDue(source);
    }

    private void HurtIfDue(Entity source)
    {
        ref var damage = ref source.Get<C_DamageWithDelay>();
        if (!damage.NextDamage.IsOver)
            return;

        // The wait runs from this hurt: with a delay of 2 seconds, one dealt at 2.1 is followed by
        // one due at 4.1.
        damage.NextDamage = Countdown.Start(damage.DelayInSeconds);
        var kind = source.Has<C_MonsterTag>() ? LastDamageSourceType.Monster : LastDamageSourceType.Obstacle;
        var body = DamageUtils.BodyOf(Hero);
        DamageUtils.Damage(Hero, source.Get<C_EntityId>().EntityId, body, damage.Damage, kind, adapter, changes);
    }
}
