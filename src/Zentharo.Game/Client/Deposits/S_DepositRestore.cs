namespace Zentharo.Game.Client.Deposits;

/// <summary>Refills a deposit at once when its last hit is long enough ago and the hero does not stand in it.</summary>
[UpdateAfter(typeof(Heroes.S_HeroToolInteraction))]
public sealed class S_DepositRestore : EntitySystem
{
    protected override void OnUpdate()
    {
        if (!World.Query<C_HeroTag, LocalTransform, C_HeroConfigStruct>().TrySingle(out var hero))
            return;

        var struck = World.Query<C_ResourceDepositLastInteractionTime>().Without<C_NonRecoverableResourceDepositTag>();
        foreach (var deposit in struck)
        {
            var kind = deposit.Get<C_ResourceDepositTypeConfigStruct>();
            var hasRested = deposit.Get<C_ResourceDepositLastInteractionTime>().Regrowth.IsOver;
            var isFull = deposit.Get<C_HealthPoints>().HealthPoints == kind.MaxHealth;
            if (!isFull && hasRested && !Overlaps(hero, deposit, kind.ColliderDataRadius))
                Restore(deposit, kind.MaxHealth);
        }
    }

    /// <summary>A hero whose collider touches the deposit's, on the summed radius included, keeps it from growing back.</summary>
    private static bool Overlaps(Entity hero, Entity deposit, float radius)
    {
        var apart = (hero.Get<LocalTransform>().Position - deposit.Get<LocalTransform>().Position) with { Y = 0 };
        var reach = hero.Get<C_HeroConfigStruct>().CollidersDataRadius + radius;
        return apart.LengthSquared() <= reach * reach;
    }

    private static void Restore(Entity deposit, float health) =>
        deposit
            .SetEnabled<C_ResourceDepositLastInteractionTime>(false)
            .Set(new C_HealthPoints(health))
            .Set(new C_ResourceDepositPartialDamage(0))
            .Set(new C_ResourceDepositRemainingResourceAmount(deposit.Get<C_MaxResourceAmount>().Value))
            .SetEnabled<CS_Collider>(true);
}
