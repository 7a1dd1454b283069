namespace Zentharo.Game.Client.Deposits;

/// <summary>Keeps the remaining share of a deposit the same when a bonus raises or lowers its maximum.</summary>
[UpdateAfter(typeof(S_RecalculateBonusedValueComponentsSystem))]
public sealed class S_UpdateDepositAmountSystem : EntitySystem
{
    // The maximums' count of changes at the last look; a maximum only ever moves by being set.
    private int seenChanges = -1;

    protected override void OnUpdate()
    {
        if (seenChanges == C_MaxResourceAmount.Changes)
            return;
        seenChanges = C_MaxResourceAmount.Changes;
        foreach (var deposit in World.Query<C_ResourceDepositScaledMaximum, C_MaxResourceAmount>())
        {
            var maximum = deposit.Get<C_MaxResourceAmount>();
            var scaledTo = deposit.Get<C_ResourceDepositScaledMaximum>().Maximum;
            if (maximum.IsNeedRecalculate || maximum.Value == scaledTo)
                continue;

            ref var remaining = ref deposit.Get<C_ResourceDepositRemainingResourceAmount>();
            if (scaledTo is { } previous and > 0)
                remaining.Amount = (int)((float)remaining.Amount * maximum.Value / previous);
            deposit.Set(new C_ResourceDepositScaledMaximum(maximum.Value));
        }
    }
}
