namespace Zentharo.Engine.Interface;

/// <summary>The nine named points of a rectangle, for placing and for aligning.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class AnchorExtensions
{
    /// <summary>The point as shares of the width and the height, from the bottom left.</summary>
    public static Vector2 ToPoint(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
