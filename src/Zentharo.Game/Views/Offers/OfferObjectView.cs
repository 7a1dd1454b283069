namespace Zentharo.Game.Views.Offers;

/// <summary>Advertises an offer on the map. It grows out of the ground and shrinks back as the offer comes and goes, and opens the offer's popup when the hero steps in.</summary>
public sealed class OfferObjectView : BoundView
{
    private Sequence? showAnimation;

    public required InteractionAreaView InteractionArea { get; init; }
    public required TooltipView Tooltip { get; init; }

    public void SetData(Entity offerObject)
    {
        Bind(offerObject);
        InteractionArea.SetData(offerObject.Get<C_OfferObjectTypeConfig>().TypeConfig.InteractionAreaConfig);
        WatchHero(OnInteraction);
        PrepareShowAnimation();
        FillTooltip();
    }

    /// <summary>May be called in every frame; it turns a shrinking object round.</summary>
    public void Show()
    {
        Node.SetActive(true);
        showAnimation!.PlayForward();
    }

    /// <summary>May be called in every frame; it turns a growing object round.</summary>
    public void Hide() => showAnimation!.PlayBackward();

    protected override void OnUnbound() => showAnimation?.Kill();

    private void OnInteraction(ProcessState state)
    {
        if (state == ProcessState.JustStarted)
            Services
                .Get<UIManager>()
                .WindowsManager.Open<OfferPopup, OfferPopupData>(new(Entity.Get<C_OfferEntity>().E_Offer));
    }

    private void PrepareShowAnimation()
    {
        var growing = Services
            .Get<SettingsManager>()
            .ResourceAnimationSettings.ResourceDepositAnimationSettings.ResourceDepositGrowingAnimationSettings;
        Node.LocalScale = growing.ScaleStartValue;
        showAnimation = Node.TweenGrowth(growing)
            .Keep()
            .OnComplete(() => SetPresent(true))
            .OnRewind(() => SetPresent(false))
            .Pause();
    }

    private void SetPresent(bool isPresent)
    {
        Node.SetActive(isPresent);
        Entity
            .SetEnabled<CS_Collider>(isPresent)
            .SetEnabled<CS_InteractableColliders>(isPresent)
            .SetEnabled<C_IsOfferObjectViewActive>(isPresent);
    }

    private void FillTooltip()
    {
        var shop = Services.Get<ConfigManager>().GameConfig.ShopConfig;
        var offer = shop.TryGetOfferConfigById(Entity.Get<C_OfferObjectConfig>().Config.OfferId);
        Tooltip.SetActive(offer != null);
        if (offer != null)
            Tooltip.SetData("Offers", offer.NameKey, offer.HUDIcon?.ValueOrNull, showLock: false);
    }
}
