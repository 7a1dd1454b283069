/*
 * Builds a card above the top edge, slides it in, lets it stay and slides it out again, all worked
 * out from the time since it opened. Open is enough for a caller: the notice destroys its own node
 * when done.
 */
namespace Zentharo.Platform.Screens;

/// <summary>Drops in from the top for a moment to say what the account is. Touches pass through it.</summary>
internal sealed class SignInNotice(Image card) : Behaviour
{
    private const float Height = 170;
    private const float SlideSeconds = 0.3f;
    private const float StaySeconds = 3.5f;

    private readonly float openedAt = GameTime.Seconds;

    public static void Open()
    {
        var root = new RectNode("SignInNotice").Stretch();
        var card = root.AddImage("Card", OverlayArt.Key, OverlayArt.Dusk)
            .Untouchable()
            .At(Anchor.Top, 0, Height)
            .Size(960, Height);
        card.AddIcon("Icon", OverlayArt.Moon, 96).At(Anchor.Left, 36, 6);
        card.AddLabel("Title", "Signed in to a local account", TextStyle.Plain(44, Color.White))
            .At(Anchor.Left, 164, 34);
        card.AddLabel("Explanation", "Cloud saves stay on this computer", TextStyle.Plain(36, OverlayArt.Mist))
            .At(Anchor.Left, 164, -24);
        Overlay.Show(root.With(new SignInNotice(card)));
    }

    protected override void OnUpdate()
    {
        // Stays 0 until 3.5 seconds have passed, then rises to 1 by 3.8. Subtracting it from the
        // entry runs the same slide backwards.
        var gone = Overlay.EasedSince(openedAt + StaySeconds, SlideSeconds);
        var shown = Overlay.EasedSince(openedAt, SlideSeconds) - gone;
        card.RectNode.AnchoredPosition = new Vector2(0, float.Lerp(Height, -40, shown));
        // The easing is clamped and ends at exactly 1, so the comparison is sure to be met.
        if (gone == 1)
            Node.Destroy();
    }
}
