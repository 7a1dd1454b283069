namespace Zentharo.Game.UI.Offers;

/// <summary>Takes a part of the shop's column away: it fades, then the gap that it leaves closes.</summary>
public sealed class Collapser : Widget
{
    private Sequence? animation;

    public required CanvasGroup Group { get; init; }
    public required LayoutElement Layout { get; init; }

    public void Collapse(Action onCollapsed)
    {
        var times = ManagerFactory.GetManager<SettingsManager>().ShopBlockAnimationSettings;
        Group.BlocksHits = false;
        animation?.Kill();
        animation = new Sequence()
            .Append(Group.TweenAlpha(0, times.FadeOutDurationInSeconds).SetEase(times.FadeOutEase))
            .Append(
                Tween
                    .Value(
                        RectNode.Rect.Height,
                        0,
                        times.ScaleOutDurationInSeconds,
                        height => Layout.PreferredHeight = height
                    )
                    .SetEase(times.ScaleOutEase)
            )
            .SetLink(Node)
            .OnComplete(onCollapsed);
    }

    /// <summary>A collapse that is under way is dropped without its callback.</summary>
    public void Restore()
    {
        animation?.Kill();
        animation = null;
        (Group.Alpha, Group.BlocksHits, Layout.PreferredHeight) = (1, true, null);
    }
}
