namespace Zentharo.Game.UI.Raids;

/// <summary>A raid reward's cell, which can also show the reward raised by an increase.</summary>
public abstract class ARaidRewardCell : MonoPoolableObject
{
    public virtual void SetAndEnableBonusData(int bonusValue) { }
}

public sealed class RaidRewardCell : ARaidRewardCell
{
    public required Image Icon { get; init; }
    public required Label MainValueText { get; init; }
    public required Node BonusValueBlock { get; init; }
    public required Label BonusedValueText { get; init; }

    public void SetData(Sprite? rewardIcon, int rewardAmount)
    {
        BonusValueBlock.SetActive(false);
        Icon.Sprite = rewardIcon;
        MainValueText.Text = ValueShowFormatUtil.FormatValue(rewardAmount);
    }

    public override void SetAndEnableBonusData(int bonusValue)
    {
        BonusValueBlock.SetActive(true);
        BonusedValueText.Text = ValueShowFormatUtil.FormatValue(bonusValue);
    }
}

/// <summary>Fills the second row of rewards.</summary>
public sealed class EmptyRaidRewardCell : ARaidRewardCell;

/// <summary>
/// A raid level's rewards: up to three fill one row, four to six two rows of three padded with empty cells. Rewards
/// beyond six are not shown.
/// </summary>
public sealed class RaidRewardsView : Widget
{
    private const int RowLength = 3;
    private const int MostCells = 2 * RowLength;

    private readonly List<RaidRewardCell> rewardCells = new(MostCells);
    private readonly List<EmptyRaidRewardCell> emptyRewardCells = new(RowLength - 1);

    public required Template<RaidRewardCell> RewardCellPrefab { get; init; }
    public required Template<EmptyRaidRewardCell> EmptyRewardCellPrefab { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();

    public void SetData(IReadOnlyList<ItemAmountSerializable> rewards)
    {
        Clear();
        var settings = ManagerFactory.GetManager<SettingsManager>();
        var cells = rewards.Count > RowLength ? MostCells : rewards.Count;
        for (var i = 0; i < cells; i++)
        {
            if (i < rewards.Count)
            {
                var cell = Pools.Spawn(RewardCellPrefab, Node);
                cell.SetData(settings.GetIconByItemType(rewards[i].ItemType), rewards[i].Amount);
                rewardCells.Add(cell);
            }
            else
                emptyRewardCells.Add(Pools.Spawn(EmptyRewardCellPrefab, Node));
        }
    }

    /// <summary>Shows each reward raised by a percent, as the server will pay it.</summary>
    public void ShowIncrease(IReadOnlyList<ItemAmountSerializable> rewards, int percent)
    {
        for (var i = 0; i < rewardCells.Count && i < rewards.Count; i++)
            rewardCells[i].SetAndEnableBonusData(RaidsUtils.IncreasedAmount(rewards[i].Amount, percent));
    }

    public void Clear()
    {
        rewardCells.ForEach(Pools.DespawnMB);
        rewardCells.Clear();
        emptyRewardCells.ForEach(Pools.DespawnMB);
        emptyRewardCells.Clear();
    }
}
