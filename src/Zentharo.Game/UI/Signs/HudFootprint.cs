using System.Runtime.InteropServices;

namespace Zentharo.Game.UI.Signs;

/// <summary>
/// The HUD's boxes on the screen, for whatever keeps clear of the HUD, which then needs no walk of its own through the
/// HUD's tree. It measures itself once a frame, in the layout phase once all has moved, before the steps added to the
/// host after it, such as the sign layout. Read earlier in a frame, as by an open machine card, the boxes are those of
/// the frame before: what the player sees.
/// </summary>
public sealed class HudFootprint
{
    private readonly Node hud;

    // Room for a full HUD from the start, so that measuring allocates nothing in play.
    private readonly List<Rect> boxes = new(128);
    private bool measured;

    public HudFootprint(Node hud, GameHost host)
    {
        this.hud = hud;
        host.AddStep(FramePhase.Layout, Measure);
    }

    /// <summary>The boxes of the last measure, or of one made now if there was none.</summary>
    public ReadOnlySpan<Rect> Boxes
    {
        get
        {
            if (!measured)
                Measure();
            return CollectionsMarshal.AsSpan(boxes);
        }
    }

    private void Measure()
    {
        boxes.Clear();
        ScreenFootprint.Measure(hud, boxes);
        measured = true;
    }
}
