/*
 * Shows one tool's next tier with its price, and sells it. SetWorld follows the hero's amount of
 * the tool, and each change redraws the offer through UpdateCellState. A click that can be paid
 * for sends the offered tier as a request and at once flies a copy of the icon to the bag. Redraws
 * are held off during that flight, and its end draws the next offer. Reset ends the subscription
 * and any flight, and has to run before SetWorld is called again, which overwrites the
 * subscription without disposing it.
 */
namespace Zentharo.Game.UI.Shops;

/// <summary>Sells the next tier of one tool. The last tier is never sold.</summary>
public sealed class ToolUpgradeShopCellView : Widget
{
    private EntityWorld world = null!;
    private IDisposable? subscription;
    /// <summary>
    /// Set while a bought tool is flying; UpdateCellState does nothing until it is null again.
    /// </summary>
    private Sequence? flight;
    /// <summary>
    /// Index into Tool.Tiers, counted from zero, as last drawn; Purchase charges and requests this
    /// tier, so the player buys what the cell shows.
    /// </summary>
    private int offeredTier;

    // Kept from the world that opened the shop: the window may close after that world has gone.
    private StandardAnimationManager? animations;

    public required ToolType ToolType { get; init; }
    public required Image Icon { get; init; }
    public required Label LevelText { get; init; }
    public required SoundButton BuyButton { get; init; }
    public required Image PriceIcon { get; init; }
    public required Label PriceText { get; init; }
    public required Node ComingSoonBlock { get; init; }

    /// <summary>
    /// The cast holds only while each ToolType has the same number as its ItemType.
    /// </summary>
    private ItemType Item => (ItemType)ToolType;
    private DiContext Context => world.Services;
    private SettingsManager Settings => Context.Get<SettingsManager>();
    private StandardAnimationManager Animations => animations ??= Context.Get<StandardAnimationManager>();
    private ToolConfig Tool => Context.Get<ConfigManager>().GameConfig.ToolsConfig.GetTool(ToolType);

    public void SetWorld(EntityWorld clientWorld)
    {
        world = clientWorld;
        // Assigned outright, since the lazy getter would keep the manager of an earlier world.
        animations = Context.Get<StandardAnimationManager>();
        subscription = InventoryUtils.GetHeroInventory(world)!.FollowAmount(Item, _ => UpdateCellState());
    }

    public void Reset()
    {
        subscription?.Dispose();
        flight?.Kill();
        flight = null;
        Animations.TryForceStop(Icon.Node);
        // A flight or bounce cut short can leave the icon squeezed to no width.
        Icon.Node.LocalScale = Vector3.One;
    }

    protected override void OnCreate() => BuyButton.Clicked += Purchase;

    private void UpdateCellState()
    {
        // The sold tier stays on the cell until its flight ends, even if the inventory changes
        // sooner.
        if (flight is not null)
            return;

        // With five tiers and the hero at index 4, the next would be 5; it is held to 4, shown as
        // level 5.
        offeredTier = Math.Min(FindNextTier(), Tool.Tiers.Count - 1);
        Icon.Sprite = Settings.GetIconByItemType(Item, offeredTier);
        LevelText.Text = $"{Context.Get<LocalizationManager>().GetUIText("level")} {offeredTier + 1}";
        var isForSale = !Tool.IsMaxTierIdx(offeredTier);
        ComingSoonBlock.SetActive(!isForSale);
        BuyButton.SetActive(isForSale);
        BuyButton.Interactable = true;
        if (!isForSale)
            return;

        var price = Tool.Tiers[offeredTier].ShopPrice;
        PriceIcon.Sprite = Settings.GetIconByItemType(price.ItemType);
        PriceText.Text = $"{price.Amount}";
    }

    /// <summary>The tier after the hero's, or after the one that a workbench is making for him.</summary>
    private int FindNextTier()
    {
        var next = InventoryUtils.GetHeroInventory(world)!.GetLastObtainedItemTier(Item) + 1;
        foreach (var bench in world.Query<C_WorkbenchTag, C_ContractProcess, C_WorkbenchTypeConfig>())
        {
            // A workbench reward's amount is compared as a tier index: if the hero last got tier 1
            // and the bench is making 2, tier 3 is offered. The first busy bench for this tool
            // decides.
            if (
                bench.Get<C_WorkbenchTypeConfig>().TypeConfig.ToolType == ToolType
                && bench.Get<C_ContractProcess>().State == ProcessState.InProcess
            )
                return bench.Get<C_CurrentContract>().Config?.Reward.Amount == next ? next + 1 : next;
        }

        return next;
    }

    private void Purchase()
    {
        var price = Tool.Tiers[offeredTier].ShopPrice;
        if (!world.CanPayOrOfferMore(price.ToItemAmount()))
            return;

        // Stops a second click from buying the same tier twice; UpdateCellState switches the
        // button on again.
        BuyButton.Interactable = false;
        // Index 2 is level 3, so the step reads from 2 to 3 in the levels that the player sees.
        var step = $"{Item} > from {offeredTier} > to {offeredTier + 1}";
        Context.Get<AnalyticsController>().ReportSpending(HardCurrencySpendType.ToolUpgrade, price.Amount, step);
        Context
            .Get<IClientAdapter>()
            .ClientSendMessage(ToolUpgradePurchaseRequestNetworkMessage.Spawn().SetData(new(Item, offeredTier)));
        FlyToInventory();
    }

    private void FlyToInventory()
    {
        var (scene, pools) = (Context.Get<SceneObjectsRegistry>(), Context.Get<PoolManager>());
        var settings = Settings.StandardAnimationSettings;
        var hud = scene.Hud.GetInChildren<HUDFakeView>()!;
        hud.SetVisibleByType(Item, true);

        var template = settings.RewardAnimationSettings.ToolRewardIconParticleView.As<ToolRewardIconParticleView>();
        var tool = pools.Spawn(template, scene.RewardAnimationParent);
        tool.SetIcon(Icon.Sprite);
        tool.SetRect(Icon.RectNode);
        // Only the width goes to zero, which hides the icon behind its flying copy and is where
        // the bounce in OfferNextTier starts.
        Icon.Node.LocalScale = new(0, 1, 1);

        var bag = Context.Get<LabelManager>().GetPositionForLabel(StaticCaches.InventoryLabelStr);
        flight = new Sequence()
            .Append(Animations.GetStandardAnimationByType(StandardAnimationType.DefaultScaleIn, tool.ShiningTransform))
            .Append(tool.Node.TweenPosition(bag, settings.ShopRewardAnimationSettings.MoveDuration))
            .Append(Animations.GetStandardAnimationByType(StandardAnimationType.DefaultScaleOut, tool.Node))
            .OnComplete(OfferNextTier)
            .OnKill(() =>
            {
                // Done on kill, so that a flight cut short by Reset also hides the HUD entry and
                // gives the tool back to its pool.
                hud.SetVisibleByType(Item, false);
                pools.DespawnMB(tool);
            });
    }

    private void OfferNextTier()
    {
        // Must come before the update, which would otherwise return at once and leave the sold
        // tier and a dead button.
        flight = null;
        UpdateCellState();
        Animations.PlayStandardAnimationByType(StandardAnimationType.DefaultScaleXBounceFrom0, Icon.Node);
    }
}
