namespace Zentharo.Content.Interface;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>Every outline.</summary>
    public static readonly Color Ink = Color.Hex(0x232A4D);

    /// <summary>Go: confirm, claim, buy.</summary>
    public static readonly Color Green = Color.Hex(0x5BCB3C);

    /// <summary>Neutral choices and titles.</summary>
    public static readonly Color Blue = Color.Hex(0x3AA5F5);

    /// <summary>Rewards, and whatever is selected.</summary>
    public static readonly Color Gold = Color.Hex(0xFFC22E);

    /// <summary>Close, leave, lacking.</summary>
    public static readonly Color Red = Color.Hex(0xF5564E);

    /// <summary>Ads and rare things.</summary>
    public static readonly Color Purple = Color.Hex(0xA566F5);
    public static readonly Color Orange = Color.Hex(0xFF8A34);

    /// <summary>Locked or spent.</summary>
    public static readonly Color Slate = Color.Hex(0x8E9AB8);

    /// <summary>A card.</summary>
    public static readonly Color Cream = Color.Hex(0xFFF6E3);

    /// <summary>A hollow in a card.</summary>
    public static readonly Color Sand = Color.Hex(0xF0DDB8);

    /// <summary>The ground of a full-screen window.</summary>
    public static readonly Color Night = Color.Hex(0x2F3E86);

    /// <summary>Behind white text that lies over the world.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.72f);
    public static readonly Color Backdrop = Color.Hex(0x11152E, 0.72f);

    /// <summary>The colour in shadow: darker and a little cooler, so that it never turns muddy.</summary>
    public static Color Shaded(this Color color, float amount = 0.25f) =>
        Color.Lerp(color, color * Color.Hex(0x5A3F8C), amount * 1.4f);
}
