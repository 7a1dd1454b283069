namespace Zentharo.Game.UI.Offers;

/// <summary>A running offer's picture and remaining time on the HUD. A click opens its popup.</summary>
public sealed class HUDOfferButtonView : MonoPoolableObject
{
    public required Button ClickButton { get; init; }
    public required Image Icon { get; init; }
    public required OfferTimerView TimerPanel { get; init; }

    public Entity E_Offer { get; private set; }
    public DateTime OfferStartTime { get; private set; }
    public bool IsNoAdsOffer => E_Offer.Has<C_NoAdsOfferTag>();
    public bool IsRepeatable => E_Offer.OfferConfig().IsRepeatable;

    public void SetData(Entity offer)
    {
        E_Offer = offer;
        OfferStartTime = offer.Get<C_Cooldown>().StartTime;
        Node.Name = offer.OfferConfig().InternalId;
        Icon.Sprite = offer.OfferConfig().HUDIcon?.Value;
        TimerPanel.Follow(offer);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        TimerPanel.Stop();
        E_Offer = Entity.Null;
    }

    protected override void OnCreate() =>
        ClickButton.Clicked += () => ManagerFactory.GetManager<UIManager>().OpenOfferPopup(E_Offer);
}
