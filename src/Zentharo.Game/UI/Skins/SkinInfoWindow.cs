/*
 * Shows one skin with its rarity, bonuses and price beside a preview, and offers at most one
 * action: put it on, buy it with game currency or real money, or open the daily rewards. SetWorld
 * fills the window from Data and follows ownership and the hero's inventory, so the buttons and
 * the price colour change while the window is open. The clicks send requests or open other
 * windows, and the buttons switch when the entity's C_Skins changes. OnClose clears the preview,
 * which belongs to the scene and not to this window.
 */
using R3;
using Zentharo.Game.Views.Skins;

namespace Zentharo.Game.UI.Skins;

/// <summary>One skin on a stage, with its bonuses and the way to get it or to put it on.</summary>
public sealed class SkinInfoWindow : WindowInstanceBase<SkinItemData>
{
    public required ResourceItemCounterView Wallet { get; init; }
    public required TextureImage SkinImage { get; init; }

    /// <summary>Takes the rarity's colour.</summary>
    public required Image Glow { get; init; }
    public required Label SkinName { get; init; }
    public required Label Rarity { get; init; }
    public required SkinBonusListView Bonuses { get; init; }
    public required Node ButtonsParent { get; init; }
    public required Node SelectedMark { get; init; }
    public required SoundButton SelectButton { get; init; }
    public required SoundButton PricedUnlockButton { get; init; }
    public required Image PriceIcon { get; init; }
    public required Label PriceText { get; init; }
    public required Color UnaffordableColor { get; init; }
    public required PurchaseRealMoneyButton RealPriceButton { get; init; }
    public required SoundButton DailyRewardButton { get; init; }

    /// <summary>
    /// Looked up on first use and kept after that, since SetWorld, the purchase effect and OnClose
    /// must all work on the same preview.
    /// </summary>
    private SkinRenderView Preview => field ??= World.Services.Get<SceneObjectsRegistry>().SkinRenderView;
    private IClientAdapter Adapter => World.Services.Get<IClientAdapter>();
    private bool IsSoldInGame => Data is { ObtainMethod: ObtainType.Default, IsRealPrice: false };

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        this.CloseWhenHeroIsHurt(world).AddTo(Subscriptions);
        SkinName.Text = Localization.GetString("Skins", Data.NameKey);
        ShowRarity(world.Services.Get<SettingsManager>().SkinSettings);
        Bonuses.Show(Data.Bonuses);
        SkinImage.Texture = Preview.Texture;
        // The tool goes in as a callback, so the preview decides when to run it; the tool needs a
        // skin view to be held by.
        Preview.SpawnSkinView(Data.SkinViewKey, ShowToolInHand);
        ShowPrice(InventoryUtils.GetHeroInventory(world)!);
        ButtonsParent.SetActive(Data.IsShowButtons);
        // FollowOwnership calls back at once, which gives the buttons their first state without a
        // separate call.
        Data.FollowOwnership(state => ShowAction(state.IsOwned, state.IsWorn)).AddTo(Subscriptions);
    }

    protected override void OnCreate()
    {
        // The handlers read Data when the click comes, so they act on the skin shown at that
        // moment.
        SelectButton.Clicked += () =>
            Adapter.ClientSendMessage(SelectSkinRequestNetworkMessage.Spawn().SetData(Data.Id));
        PricedUnlockButton.OnPurchasePress(BuyInGame);
        RealPriceButton.OnPurchasePress(BuyInStore);
        DailyRewardButton.Clicked += () => WindowsManager.Open<DailyRewardWindow>();
    }

    protected override void OnClose()
    {
        Preview.DespawnSkin();
        Bonuses.Clear();
        Wallet.Reset();
        RealPriceButton.OnClose();
    }

    private void ShowRarity(SkinSettings settings)
    {
        // A rarity missing from the settings keeps the colour or the name that the labels already
        // have.
        if (settings.RarityColors.TryGetValue(Data.Rarity, out var color))
            Rarity.Color = Glow.Color = color;
        if (settings.RarityNames.TryGetValue(Data.Rarity, out var key))
            Rarity.Text = Localization.GetString("Skins", key);
    }

    private void ShowToolInHand()
    {
        // A hero with empty hands has a null tool, and the preview then stands without one.
        var tool = World.Single<C_HeroTag>().Get<C_HeroActiveTool>().E_activeTool;
        if (!tool.IsNull)
            Preview.SetToolForSkin(ToolUtils.GetToolAssetKey(tool));
    }

    private void ShowPrice(Inventory inventory)
    {
        // The wallet shows the currency the player would pay with: a skin not yet obtained and
        // priced in game shows its own CurrencyType. An obtained, real-money or daily reward skin
        // shows style tokens.
        Wallet.Setup(inventory, IsSoldInGame && !Data.IsObtained ? Data.CurrencyType : ItemType.StyleToken);
        RealPriceButton.Setup(Data.RealPriceId);
        (PriceIcon.Sprite, PriceText.Text) = (Data.CurrencyIcon, $"{Data.CurrencyValue}");
        // Holding exactly the price is enough: with a price of 50, 50 held gives white and 49
        // gives UnaffordableColor.
        inventory
            .FollowAmount(
                Data.CurrencyType,
                held => PriceText.Color = held >= Data.CurrencyValue ? Color.White : UnaffordableColor
            )
            .AddTo(Subscriptions);
    }

    private void ShowAction(bool isOwned, bool isWorn)
    {
        // The conditions exclude one another. Owned and worn shows the mark, and owned but not
        // worn shows the select button. A skin that is not owned shows the button for its
        // ObtainMethod and price kind, or none if the method is neither Default nor DailyReward.
        SelectedMark.SetActive(isOwned && isWorn);
        SelectButton.SetActive(isOwned && !isWorn);
        PricedUnlockButton.SetActive(!isOwned && IsSoldInGame);
        RealPriceButton.SetActive(!isOwned && Data is { ObtainMethod: ObtainType.Default, IsRealPrice: true });
        DailyRewardButton.SetActive(!isOwned && Data.ObtainMethod == ObtainType.DailyReward);
    }

    private void BuyInGame()
    {
        // The request is sent only if the hero can pay. The effect plays as soon as it is sent,
        // without waiting for an answer. If he cannot pay, the popup for more tokens opens only
        // for a price in style tokens.
        if (World.CanPayOrOfferMore(new(Data.CurrencyType, Data.CurrencyValue)))
        {
            Adapter.ClientSendMessage(PurchaseSkinRequestNetworkMessage.Spawn().SetData(Data.Id));
            Celebrate();
        }
        else if (Data.CurrencyType == ItemType.StyleToken)
            WindowsManager.Open<GetMoreStyleTokensPopup, GetMoreSomeCurrencyData>(new(Data.CurrencyValue));
    }

    private void BuyInStore()
    {
        // Copied before the purchase starts, so that a late failure is logged under the skin that
        // was being bought, even if Data has changed by then.
        var id = Data.Id;
        World
            .Services.Get<ClientIAPManager>()
            .Buy(
                Data.RealPriceId,
                _ => Celebrate(),
                failure =>
                    LoggerUtils.Error(
                        "Client skin purchase",
                        $"Real price purchase failure for id:{id}. result: {failure}"
                    )
            );
    }

    private void Celebrate()
    {
        // The store reports success through a callback that may come late, so the effect plays
        // only while the window is initialized.
        if (Initialized)
            Preview.ShowVFX();
    }
}
