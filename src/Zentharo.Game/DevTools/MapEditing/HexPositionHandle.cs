namespace Zentharo.Game.DevTools.MapEditing;

/// <summary>A point of the hex grid: where it is in the world, and its column and row.</summary>
public readonly record struct HexGridPoint(Vector3 Position, int X, int Y);

/// <summary>Marks a node as placed on the hex grid.</summary>
public sealed class HexPositionHandle : Behaviour
{
    /// <summary>Placing the node leaves its rotation alone.</summary>
    public bool IgnoreRotation { get; init; }

    /// <summary>Placing the node snaps it to the sides of hexes.</summary>
    public bool EdgeSnap { get; init; }
}
