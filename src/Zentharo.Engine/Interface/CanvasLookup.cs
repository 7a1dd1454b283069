namespace Zentharo.Engine.Interface;

public static class CanvasLookup
{
    /// <summary>The canvas on the node, else the nearest one above it. Throws when there is none.</summary>
    public static Canvas GetParentCanvas(this Node node) =>
        node.GetInParents<Canvas>() ?? throw new InvalidOperationException($"'{node.Name}' is not on a canvas.");
}
