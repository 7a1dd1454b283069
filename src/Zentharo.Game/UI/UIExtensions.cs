/*
 * Holds helpers for offer popups, button delays and random positions on a node.
 */
namespace Zentharo.Game.UI;

public static class UIExtensions
{
    private const int CommonButtonDelayFrames = 4;

    /// <summary>
    /// The order decides: an offer with the no-ads tag gives NoAds even if it also rewards a skin,
    /// and its config is not read. Otherwise a single skin among the rewards is enough for
    /// OfferWithSkin.
    /// </summary>
    public static OfferPopupType GetOfferPopupType(this Entity offer) =>
        offer.Has<C_NoAdsOfferTag>() ? OfferPopupType.NoAds
        : offer.Get<C_OfferConfig>().Config.Rewards.Any(reward => reward.ItemType == ItemType.Skin)
            ? OfferPopupType.OfferWithSkin
        : OfferPopupType.Offer;

    public static void OpenOfferPopup(
        this UIManager ui,
        Entity offer,
        Action? onPurchaseAnimationEnded = null,
        Action? onClosedWithoutPurchasing = null
    )
    {
        var data = new OfferPopupData(offer, onClosedWithoutPurchasing, onPurchaseAnimationEnded);
        switch (offer.GetOfferPopupType())
        {
            case OfferPopupType.NoAds:
                ui.WindowsManager.Open<NoAdsOfferPopup, OfferPopupData>(data);
                break;
            case OfferPopupType.Offer:
                ui.WindowsManager.Open<OfferPopup, OfferPopupData>(data);
                break;
            case OfferPopupType.OfferWithSkin:
                ui.WindowsManager.Open<OfferPopupWithSkin, OfferPopupData>(data);
                break;
        }
    }

    /// <summary>A routine by which a purchase or ad button blocks repeated presses for a moment.</summary>
    public static IEnumerable<Wait> WaitCommonButtonDelay(Action? onStarted, Action? onEnded)
    {
        onStarted?.Invoke();
        // If the routine is stopped during this wait, onEnded does not run, so the caller must
        // itself undo what onStarted did.
        yield return Wait.Frames(CommonButtonDelayFrames);
        onEnded?.Invoke();
    }

    /// <summary>
    /// Subtracting a half spreads the offsets to both sides of the node's local origin: a draw of
    /// 0.75 on a width of 200 gives x = 50. Each axis has its own draw.
    /// </summary>
    public static Vector3 GetRandomGlobalPositionInRect(this RectNode node) =>
        node.ToWorld(new((Rng.Value - 0.5f) * node.Rect.Width, (Rng.Value - 0.5f) * node.Rect.Height, 0));
}
