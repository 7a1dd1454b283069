namespace Zentharo.Engine.Graphics;

/// <summary>Draws a mesh where its node stands.</summary>
public sealed class MeshRenderer(Mesh? mesh = null, Material? material = null) : Visual<MeshRenderer>
{
    private Bounds worldBounds;
    private (Mesh? Mesh, int WorldVersion) boundsAreFor;

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>One for each slot of the mesh. A missing one is <see cref="Material.Default"/>.</summary>
    public Material?[] Materials { get; set; } = [material];

    /// <summary>The material of the first slot.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Length > 0)
                Materials[0] = value;
            else
                Materials = [value];
        }
    }

    /// <summary>Multiplies the colours of this renderer alone; an alpha below 1 fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Covers the lit colours by as much as its alpha: the flash of a hit.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>See-through, additive and water materials never cast one; a solid one faded by <see cref="Tint"/> does.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Whatever the host that draws this renderer keeps about it between frames.</summary>
    public object? DrawState { get; set; }

    public Bounds WorldBounds
    {
        get
        {
            var placement = (Mesh, Node.WorldVersion);
            if (placement != boundsAreFor)
                (worldBounds, boundsAreFor) = ((Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix), placement);
            return worldBounds;
        }
    }

    public Material MaterialOf(int slot) => (slot < Materials.Length ? Materials[slot] : null) ?? Material.Default;
}
