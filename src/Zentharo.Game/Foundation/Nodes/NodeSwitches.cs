namespace Zentharo.Game.Foundation.Nodes;

/// <summary>Switches nodes on and off, and between layers.</summary>
public static class NodeSwitches
{
    public static void SetActive(this Behaviour behaviour, bool value) => behaviour.Node.SetActive(value);

    /// <summary>Ignores a missing or destroyed target.</summary>
    public static void SetActiveWithCheck(this Node? target, bool state)
    {
        if (target is { IsDestroyed: false })
            target.SetActive(state);
    }

    /// <inheritdoc cref="SetActiveWithCheck(Node?, bool)"/>
    public static void SetActiveWithCheck(this Behaviour? target, bool state) => target?.Node.SetActiveWithCheck(state);

    public static void SetLayerRecursively(this Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            child.SetLayerRecursively(layer);
    }
}
