namespace Zentharo.Engine.Interface;

/// <summary>How a label's letters look. The outline and the drop grow and shrink with the letters.</summary>
/// <param name="Size">The font size, in canvas units.</param>
public sealed record TextStyle(float Size)
{
    /// <summary>Heavy white letters with a dark outline, which read on anything.</summary>
    public static TextStyle Default { get; } = new(44);

    public Font Font { get; init; } = Font.Heavy;

    public Color Color { get; init; } = Color.White;

    public Color OutlineColor { get; init; } = Color.Hex(0x232A4D);

    /// <summary>The outline's thickness, as a share of the font size.</summary>
    public float Outline { get; init; } = 0.09f;

    /// <summary>How much further the outline reaches below the letters, as a share of the font size.</summary>
    public float Drop { get; init; } = 0.06f;

    /// <summary>Letters without an outline, for running text on a card.</summary>
    public static TextStyle Plain(float size, Color color) =>
        new(size)
        {
            Font = Font.Bold,
            Color = color,
            Outline = 0,
            Drop = 0,
        };
}
