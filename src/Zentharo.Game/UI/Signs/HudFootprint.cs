using System.Runtime.InteropServices;

namespace Zentharo.Game.UI.Signs;

/// <summary>
/// The HUD's boxes on the screen as the sign layout last measured them, once all had moved, for whatever else keeps
/// clear of the HUD: it then needs no walk of its own through the HUD's tree.
/// </summary>
public sealed class HudFootprint(Node hud)
{
    // Room for a full HUD from the start, so that measuring allocates nothing in play.
    private readonly List<Rect> boxes = new(128);
    private bool measured;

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

    /// <summary>Measures the HUD as it stands now.</summary>
    public void Measure()
    {
        boxes.Clear();
        ScreenFootprint.Measure(hud, boxes);
        measured = true;
    }
}
