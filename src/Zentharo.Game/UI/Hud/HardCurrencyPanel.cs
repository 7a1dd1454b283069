/*
 * Shows the hero's crystal amount from one of two sources: the inventory while no freeze is open,
 * and SetValue or AddValue while one is. A caller that animates a reward freezes the counter,
 * moves it in steps from lastValue and then releases it, which puts the inventory's amount back on
 * show. The panel also opens the shop at its crystal block and offers its icon as the place for
 * crystals to fly to.
 */
using R3;

namespace Zentharo.Game.UI.Hud;

/// <summary>The crystal counter. It follows the wallet, except while a reward animation counts it up.</summary>
public sealed class HardCurrencyPanel : HudPanel, IRewardDestination
{
    private Inventory? heroInventory;
    private int lastValue;
    /// <summary>
    /// Counts open freezes, so that overlapping animations work: two of them take it to 2, and the
    /// wallet is followed again only after both have ended theirs.
    /// </summary>
    private int freezes;

    public required Button Button { get; init; }
    public required Label ValueText { get; init; }
    public required Image CurrencyIcon { get; init; }

    private bool IsAutomaticUpdate => freezes == 0;

    public override void SetWorld(EntityWorld world)
    {
        CurrencyIcon.Sprite = world.Services.Get<SettingsManager>().GetIconByItemType(ItemType.HardCurrency);
        heroInventory = InventoryUtils.GetHeroInventory(world)!;
        heroInventory.FollowAmount(ItemType.HardCurrency, _ => FollowWallet()).AddTo(Subscriptions);
        Button
            .Clicks.Subscribe(_ => Windows.Open<ShopWindow, ShopWindowData>(new(ShopBlockType.HardCurrency)))
            .AddTo(Subscriptions);
    }

    /// <summary>False freezes the counter, true ends one freeze. Pair them.</summary>
    public void SetAutomaticUpdateValue(bool isAutomatic)
    {
        freezes += isAutomatic ? -1 : 1;
        // Wallet changes during a freeze were not shown, so ending the last one reads the amount
        // afresh.
        FollowWallet();
    }

    /// <summary>Only while frozen.</summary>
    public void SetValue(int value)
    {
        if (!IsAutomaticUpdate)
            Show(value);
    }

    /// <inheritdoc cref="SetValue"/>
    public void AddValue(int delta) => SetValue(lastValue + delta);

    public Vector3? FindDestination(ItemType item) => item == ItemType.HardCurrency ? CurrencyIcon.Node.Position : null;

    private void FollowWallet()
    {
        if (IsAutomaticUpdate && heroInventory != null)
            Show(heroInventory.GetItemAmount(ItemType.HardCurrency));
    }

    private void Show(int value)
    {
        lastValue = value;
        ValueText.Text = ValueShowFormatUtil.FormatValue(value);
    }
}
