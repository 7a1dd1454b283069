using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Graphics;

public static class NodeMeshes
{
    /// <summary>Makes a child that shows a mesh, and returns its renderer.</summary>
    public static MeshRenderer AddMesh(
        this Node parent,
        string name,
        Mesh mesh,
        Vector3 localPosition = default,
        Material? material = null
    ) => parent.AddChild(name, localPosition).Add(new MeshRenderer(mesh, material));

    /// <summary>The box around the meshes that show on and below a node; null when there are none.</summary>
    public static Bounds? VisibleBounds(this Node node)
    {
        if (!node.ActiveSelf)
            return null;

        Bounds? total = node.Get<MeshRenderer>() is { Enabled: true, Mesh: not null } own ? own.WorldBounds : null;
        foreach (var child in node.Children)
        {
            if (child.VisibleBounds() is { } bounds)
                total = total?.Including(bounds) ?? bounds;
        }
        return total;
    }
}
