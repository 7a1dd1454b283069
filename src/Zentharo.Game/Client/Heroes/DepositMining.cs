namespace Zentharo.Game.Client.Heroes;

public static class DepositMining
{
    /// <summary>
    /// Takes a hit's health and items from a deposit, and returns the items. They come in proportion to the damage,
    /// with fractions carried to the next hit; the last hit gives all that is left.
    /// </summary>
    public static int Strike(Entity deposit, float damage)
    {
        var type = deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig;
        ref var health = ref deposit.Get<C_HealthPoints>();
        ref var remaining = ref deposit.Get<C_ResourceDepositRemainingResourceAmount>();
        deposit
            .Set(
                new C_ResourceDepositLastInteractionTime(
                    Countdown.Start(deposit.Get<C_ResourceDepositTypeConfigStruct>().RespawnTime)
                )
            )
            .SetEnabled<C_ResourceDepositLastInteractionTime>(true);
        health.HealthPoints -= damage;

        var amount = remaining.Amount;
        if (health.HealthPoints <= 0)
            deposit.SetEnabled<CS_Collider>(type.AlwaysHasCollider);
        else
        {
            ref var carried = ref deposit.Get<C_ResourceDepositPartialDamage>();
            var share = damage / type.MaxHealth * deposit.Get<C_MaxResourceAmount>().Value + carried.PartialDamage;
            carried.PartialDamage = share % 1;
            amount = (int)Math.Max(share, 0);
        }

        remaining.Amount -= amount;
        return amount;
    }

    /// <summary>What the hero gets for so many mined items. The extra does not drain the deposit.</summary>
    public static ItemAmount Loot(Entity deposit, int mined)
    {
        var item = deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.ResourceType;
        var isExempt = StaticCaches.DoubleGatherExceptionsItems.Contains(item);
        return new(item, isExempt ? mined : (int)(deposit.Get<C_LootMultiplier>().Value * mined));
    }
}
