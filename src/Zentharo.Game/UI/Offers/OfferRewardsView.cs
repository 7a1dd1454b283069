namespace Zentharo.Game.UI.Offers;

/// <summary>An offer's rewards in a row, larger when they are few.</summary>
public sealed class OfferRewardsView : Widget
{
    private const int MostBigRewards = 3;

    private readonly List<OfferRewardItemView> spawnedRewards = [];

    public required Template<OfferRewardItemView> RewardPrefab { get; init; }
    public required Template<OfferRewardItemView> BigRewardPrefab { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    public void SetData(Entity offer)
    {
        Clear();
        var rewards = offer.OfferConfig().Rewards;

        // The no-ads token has no picture; the offer's own stands for it.
        if (offer.Has<C_NoAdsOfferTag>())
            rewards = [.. rewards.Where(reward => reward.ItemType != ItemType.Token).Take(1)];

        foreach (var reward in rewards)
        {
            var item = Pools.Spawn(rewards.Count <= MostBigRewards ? BigRewardPrefab : RewardPrefab, Node);
            item.SetReward(reward, OnRewardItemClicked);
            spawnedRewards.Add(item);
        }
    }

    public void Clear()
    {
        spawnedRewards.ForEach(Pools.DespawnMB);
        spawnedRewards.Clear();
    }

    /// <summary>A skin's details open over the card or popup; other rewards tell nothing more.</summary>
    private static void OnRewardItemClicked(ItemAmountSerializable reward)
    {
        if (reward.ItemType == ItemType.Skin)
            ManagerFactory.GetManager<UIManager>().WindowsManager.OpenSkinInfo(reward.Amount);
    }
}
