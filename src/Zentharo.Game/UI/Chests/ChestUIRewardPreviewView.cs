namespace Zentharo.Game.UI.Chests;

/// <summary>What a chest holds, on two cards: the plain one, and one with the time until it is refilled.</summary>
public sealed class ChestUIRewardPreviewView : Widget
{
    public required Node DefaultView { get; init; }
    public required PriceTagView Reward { get; init; }
    public required Node CooldownView { get; init; }
    public required PriceTagView RewardWithCooldown { get; init; }
    public required TimerPanelView RewardCooldown { get; init; }

    public void SetData(ItemAmount reward)
    {
        var icon = ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(reward.ItemType);
        var count = ValueShowFormatUtil.FormatValue(reward.Amount);
        Reward.SetData(icon, count);
        RewardWithCooldown.SetData(icon, count);
    }
}
