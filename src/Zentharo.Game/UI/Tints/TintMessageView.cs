/*
 * Plays one hint from start to end: Play sets the text, places the label and runs a tween that
 * grows and shrinks it, while each update moves it back to its anchor.
 */
namespace Zentharo.Game.UI.Tints;

/// <summary>A short text that pops up over an anchor, follows it, and shrinks away.</summary>
public sealed class TintMessageView : MonoPoolableObject
{
    public const string AssetKey = "TintMessage";

    private const float ScaleSeconds = 0.5f;
    private const float LeaveTime = 1.5f;
    private const float ScreenMargin = 24;

    private Sequence? animation;
    private Node? anchor;

    public required Label Message { get; init; }

    /// <param name="onComplete">Runs once, also when the message is stopped early.</param>
    public void Play(Node target, string text, Action onComplete)
    {
        anchor = target;
        Message.Text = text;
        ((RectNode)Node).RebuildLayout();
        FollowAnchor();
        animation = new Sequence()
            .Append(Node.TweenScale(1, ScaleSeconds).From(0))
            .Insert(LeaveTime, Node.TweenScale(0, ScaleSeconds))
            .SetLink(Node)
            .OnComplete(onComplete);
    }

    /// <summary>
    /// Completing on kill makes onComplete run, which the manager needs to free the view.
    /// </summary>
    public void Stop() => animation?.Kill(complete: true);

    protected override void OnUpdate() => FollowAnchor();

    private void FollowAnchor()
    {
        if (anchor is not { IsDestroyed: false })
            return;

        var isOnScreen = anchor.GetInParents<Canvas>()?.Root.Space == CanvasSpace.Screen;
        var place = isOnScreen ? anchor.Position : Camera.Main?.WorldToScreen(anchor.Position) ?? Vector3.Zero;
        var width = ((RectNode)Node).Rect.Width + 2 * ScreenMargin;
        // Half the padded width, capped at half the screen so that Clamp's minimum never exceeds
        // its maximum. With a padded width of 300, scale 2 and a 1000 wide screen, x stays within
        // 300 to 700.
        var reach = MathF.Min(width * Node.GetParentCanvas().ScaleFactor, Screen.Width) / 2;
        Node.Position = new Vector3(Math.Clamp(place.X, reach, Screen.Width - reach), place.Y, 0);
    }
}
