/*
 * Shows one tiered bonus and raises an event when the player asks for its next tier; the owner of
 * the cell sends the request. SetWorld ties the cell to the hero's inventory and UpdateView sets
 * the bonus and its tier. From then on, changes in the shard count recolour the price without
 * another UpdateView. OnDespawned drops the inventory and the subscription, so each spawn needs
 * both calls again, SetWorld first.
 */
using R3;

namespace Zentharo.Game.UI.TimeRift;

/// <summary>One time-rift bonus: what its next tier gives and costs, or its value and a max mark at the last tier.</summary>
public sealed class TimeRiftBonusCell : MonoPoolableObject
{
    private const string LogTag = nameof(TimeRiftBonusCell);

    private readonly CompositeDisposable subscriptions = [];
    private Inventory? inventory;
    /// <summary>
    /// What the shown upgrade costs. UpdateView sets it, and both the colouring and the click check
    /// compare against it.
    /// </summary>
    private ItemAmount price;

    public required Image BonusIcon { get; init; }
    public required Label BonusDescriptionText { get; init; }
    public required SoundButton UpgradeButton { get; init; }
    public required Image UpgradeButtonBackground { get; init; }
    public required Label PriceText { get; init; }
    public required Image PriceIcon { get; init; }
    public required Node MaxLabel { get; init; }
    public required Sprite AffordableBackground { get; init; }
    public required Sprite NotAffordableBackground { get; init; }

    public TieredBonusType TieredBonusType { get; private set; }
    public int CurrentTier { get; private set; }

    public event Action<TieredBonusType, int>? OnClickUpgradeButtonClicked;

    private static SettingsManager Settings => ManagerFactory.GetManager<SettingsManager>();

    /// <summary>
    /// Comes before UpdateView, which reads the shard count from this inventory and takes it as 0
    /// while there is none.
    /// </summary>
    public void SetWorld(EntityWorld world)
    {
        inventory = InventoryUtils.GetHeroInventory(world)!;
        inventory
            .OnItemChange.Subscribe(change => UpdateAffordability(change.Type, change.Amount))
            .AddTo(subscriptions);
    }

    public void UpdateView(TieredBonusType type, int currentTier)
    {
        // Both early returns come before anything is assigned, so a rejected call leaves the cell
        // showing its previous bonus and tier.
        if (currentTier < 0)
        {
            LoggerUtils.Error(LogTag, "Current tier can not be less then 0");
            return;
        }
        if (Settings.BonusesSettings.TieredBonuses.GetValueOrDefault(type) is not { } look)
        {
            LoggerUtils.Error(LogTag, $"Do not find settings for type {type}");
            return;
        }

        (TieredBonusType, CurrentTier) = (type, currentTier);
        BonusIcon.Sprite = look.Icon.Value;
        var config = ManagerFactory.GetManager<ConfigManager>().GameConfig;
        var next = currentTier + 1;
        // At tier 2 the cell describes tier 3 and its price. Only when the config has no tier 3
        // does it fall through to the last-tier view below.
        if (config.BonusesConfig.GetTieredBonusForTier(type, next) is { } nextBonus)
        {
            // Set before UpdateAffordability, which would otherwise colour the button by the
            // previous price.
            price = PriceOf(config, type, next);
            Describe(look, nextBonus);
            UpgradeButton.SetActive(true);
            MaxLabel.SetActive(false);
            // The subscription reports changes only, so the current count is passed in here by
            // hand.
            UpdateAffordability(ItemType.RiftShard, inventory?.GetItemAmount(ItemType.RiftShard) ?? 0);
            PriceText.Text = ValueShowFormatUtil.FormatValue(price.Amount);
            PriceIcon.Sprite = Settings.GetIconByItemType(price.ItemType);
            return;
        }

        price = PriceOf(config, type, currentTier);
        // No higher tier exists, so the cell describes the tier already held and swaps the button
        // for the max mark. If the config lacks this tier too, an error is logged and the button
        // and mark stay as they were.
        if (config.BonusesConfig.GetTieredBonusForTier(type, currentTier) is { } bonus)
        {
            Describe(look, bonus);
            UpgradeButton.SetActive(false);
            MaxLabel.SetActive(true);
        }
        else
            LoggerUtils.Error(LogTag, $"config do not contain config for type {type} and tier {currentTier}");
    }

    public override void OnDespawned()
    {
        // Clear ends the subscriptions but leaves the container usable for the next spawn. Dispose
        // is kept for OnDestroy, since a disposed container would at once dispose whatever is
        // added to it.
        subscriptions.Clear();
        inventory = null;
        base.OnDespawned();
    }

    protected override void OnCreate() => UpgradeButton.Clicked += OnClick;

    protected override void OnDestroy()
    {
        UpgradeButton.RemoveAllListeners();
        subscriptions.Dispose();
    }

    /// <summary>
    /// The lookup marks a missing price with ItemType.None. That is logged, and the amount is still
    /// returned so that the view can be filled.
    /// </summary>
    private static ItemAmount PriceOf(GameConfig config, TieredBonusType type, int tier)
    {
        var found = config.FeaturesConfig.TimeRiftConfig.GetPriceFor(type, tier);
        if (found.ItemType == ItemType.None)
            LoggerUtils.Error(LogTag, $"config do not contain price for type {type} and tier {tier}");
        return found.ToItemAmount();
    }

    private void Describe(BonusSettings look, BonusConfig bonus) =>
        BonusDescriptionText.Text = ManagerFactory
            .GetManager<LocalizationManager>()
            .GetLocalizedSmartString(
                "Bonuses",
                look.DescriptionKey,
                BonusUtils.BonusValue(bonus.BonusValue, bonus.IsPercent)
            );

    /// <summary>The colour follows the shard count, whatever the price is in.</summary>
    private void UpdateAffordability(ItemType item, int amount)
    {
        // The inventory reports changes of other items too, and their amounts must not be compared
        // with the price.
        if (item != ItemType.RiftShard)
            return;
        // An amount equal to the price is enough: 10 shards for a price of 10 show as affordable.
        var isAffordable = amount >= price.Amount;
        PriceText.Color = isAffordable ? Color.White : Color.Red;
        UpgradeButtonBackground.Sprite = isAffordable ? AffordableBackground : NotAffordableBackground;
    }

    private void OnClick()
    {
        // Checks the price in its own item against the inventory at the time of the click. Without
        // an inventory the comparison with true fails, and a click that cannot be paid for raises
        // nothing. The event carries the tier wanted, not the one held.
        if (inventory?.HasItemAmount(price) == true)
            OnClickUpgradeButtonClicked?.Invoke(TieredBonusType, CurrentTier + 1);
    }
}
