namespace Zentharo.Game.Server.Quests.Phases;

/// <summary>Counts only what is gathered from deposits.</summary>
public sealed class GatherResourceQuestPhaseHandler(ServerTransactionManager transactions)
    : AEventBasedQuestPhaseHandler<GatherResourceQuestPhaseConfig, GatherResourceEvent>
{
    protected override bool Matches(GatherResourceEvent gathered) =>
        gathered.ResourceItemAmount.ItemType == Config.Resource.ItemType;

    protected override int PointsFor(GatherResourceEvent gathered) => gathered.ResourceItemAmount.Amount;

    protected override bool TryForceCompletion()
    {
        transactions.QueueReward(Config.Resource.ToItemAmount());
        // The reward comes by transaction, not from a deposit, so it raises no gather event: its points are counted here.
        CountMissingProgress();
        return true;
    }
}

/// <summary>Counts what reaches the hero from anywhere. For a tool the amount is a tier, and reaching it is one point.</summary>
public abstract class ReceiveResourceQuestPhaseHandler<TConfig>
    : AEventBasedQuestPhaseHandler<TConfig, GetResourceEvent>
    where TConfig : ResourcesQuestPhaseConfig
{
    protected ItemAmount Wanted => Config.Resource.ToItemAmount();

    protected bool IsTiered => StaticCaches.TieredItems.Contains(Wanted.ItemType);

    protected sealed override bool Matches(GetResourceEvent received) =>
        received.IsTargetAndItemType(Constants.HeroEntityID, Wanted.ItemType)
        && (!IsTiered || received.ResourceItemAmount.Amount >= Wanted.Amount);

    protected sealed override int PointsFor(GetResourceEvent received) =>
        IsTiered ? 1 : received.ResourceItemAmount.Amount;
}

public sealed class GetResourceQuestPhaseHandler(ServerTransactionManager transactions)
    : ReceiveResourceQuestPhaseHandler<GetResourceQuestPhaseConfig>
{
    protected override bool TryForceCompletion()
    {
        transactions.QueueReward(Wanted);
        return true;
    }
}

/// <summary>Also counts what the hero holds when the phase starts.</summary>
public sealed class HasResourceQuestPhaseHandler(ServerTransactionManager transactions)
    : ReceiveResourceQuestPhaseHandler<HasResourceQuestPhaseConfig>
{
    private Inventory Held => InventoryUtils.GetHeroInventory(World)!;

    protected override int FindProgressAtStart() =>
        !IsTiered ? Held.GetItemAmount(Wanted.ItemType)
        : Held.HasItemAmount(Wanted) ? 1
        : 0;

    protected override bool TryForceCompletion()
    {
        var missing = IsTiered ? Wanted.Amount : Wanted.Amount - Held.GetItemAmount(Wanted.ItemType);
        if (!Held.HasItemAmount(Wanted))
            transactions.GiveRewardNow(Wanted with { Amount = missing });
        return true;
    }
}
