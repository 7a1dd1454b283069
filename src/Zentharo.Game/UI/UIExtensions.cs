namespace Zentharo.Game.UI;

public static class UIExtensions
{
    private const int CommonButtonDelayFrames = 4;

    public static OfferPopupType GetOfferPopupType(this Entity offer) =>
        offer.Has<C_NoAdsOfferTag>() ? OfferPopupType.NoAds
        : offer.Get<C_OfferConfig>().Config.Rewards.Any(reward => reward.ItemType == ItemType.Skin)
            ? OfferPopupType.OfferWithSkin
        : OfferPopupType.Offer;

    /// <summary>A routine by which a purchase or ad button blocks repeated presses for a moment.</summary>
    public static IEnumerable<Wait> WaitCommonButtonDelay(Action? onStarted, Action? onEnded)
    {
        onStarted?.Invoke();
        yield return Wait.Frames(CommonButtonDelayFrames);
        onEnded?.Invoke();
    }

    public static Vector3 GetRandomGlobalPositionInRect(this RectNode node) =>
        node.ToWorld(new((Rng.Value - 0.5f) * node.Rect.Width, (Rng.Value - 0.5f) * node.Rect.Height, 0));
}
