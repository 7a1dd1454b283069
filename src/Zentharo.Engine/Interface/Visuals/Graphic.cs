using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>What a rectangle shows, beneath its children. A node has at most one.</summary>
public abstract class Graphic : Widget
{
    private protected Graphic() { }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool Grayscale { get; set; }

    /// <summary>Whether touches land on the rectangle, even where it is transparent, rather than passing through.</summary>
    public bool TakesHits { get; set; }

    /// <summary>The width (axis 0) or the height (axis 1) that the graphic would like, if it has one.</summary>
    internal virtual float? Measure(int axis) => null;

    internal abstract void Draw(Painter painter);
}
