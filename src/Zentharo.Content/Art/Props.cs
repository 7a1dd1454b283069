using System.Collections.Concurrent;

namespace Zentharo.Content.Art;

/// <summary>The kit from which the things that stand on a map are put together.</summary>
internal static class Props
{
    public static readonly Color Steel = Color.Hex(0xAEB9CC);
    public static readonly Color Gunmetal = Color.Hex(0x566078);
    public static readonly Color Soot = Color.Hex(0x2E3350);
    public static readonly Color Enamel = Color.Hex(0xF2F5FB);
    public static readonly Color Rust = Color.Hex(0xC4693C);
    public static readonly Color Timber = Color.Hex(0xB47C48);
    public static readonly Color Granite = Color.Hex(0xA3A8BA);
    public static readonly Color Ivory = Color.Hex(0xF6EBD0);
    public static readonly Color Hazard = Color.Hex(0xFFC93C);
    public static readonly Color Flame = Color.Hex(0xFF7A2E);
    public static readonly Color Alarm = Color.Hex(0xF0483F);
    public static readonly Color Cyan = Color.Hex(0x6FF3FF);
    public static readonly Color Teal = Color.Hex(0x35A9A5);
    public static readonly Color Acid = Color.Hex(0x9BE83C);
    public static readonly Color Moss = Color.Hex(0x62B94C);
    public static readonly Color Violet = Color.Hex(0xA566F5);

    public static readonly Material RedLight = Material.Unlit(Color.Hex(0xFF4538));
    public static readonly Material GreenLight = Material.Unlit(Color.Hex(0x5CF56A));

    private static readonly ConcurrentDictionary<Delegate, Mesh> Meshes = [];

    /// <summary>Adds a child that shows a shape, with its pivot at the given place.</summary>
    /// <param name="shape">Is run once for all spawns, so it must capture nothing.</param>
    public static Node Part(
        this Node parent,
        string name,
        Func<MeshBuilder, MeshBuilder> shape,
        float x = 0,
        float y = 0,
        float z = 0
    ) => parent.AddMesh(name, Meshes.GetOrAdd(shape, _ => shape(new()).Build()), new(x, y, z)).Node;

    /// <summary>A new root that shows a shape, which must capture nothing.</summary>
    public static Node Model(Func<MeshBuilder, MeshBuilder> shape) => new Node().Part("Body", shape).Parent!;

    /// <summary>For light and glass, which cast no shadow.</summary>
    public static MeshRenderer Lit(this Node part, Material material)
    {
        var renderer = part.Get<MeshRenderer>()!;
        (renderer.Material, renderer.CastsShadow) = (material, false);
        return renderer;
    }

    public static Node Off(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    public static Node Playing(this Node node, AnimationClip clip) => node.Add(new Animator(clip)).Node;

    /// <summary>A bar along x of yellow and black blocks.</summary>
    public static MeshBuilder HazardBands(this MeshBuilder mesh, float width, float height, float depth, int bands) =>
        mesh.Group(strip =>
        {
            for (var i = 0; i < bands; i++)
                strip
                    .Box(width / bands, height, depth, i % 2 == 0 ? Hazard : Soot)
                    .At(((i + 0.5f) / bands - 0.5f) * width, 0, 0);
        });

    /// <summary>A round plate that stands upright on its pivot's plane and is thick toward +z.</summary>
    public static MeshBuilder Porthole(this MeshBuilder mesh, float radius, float depth, Color color, int sides = 10) =>
        mesh.Cylinder(radius, depth, color, sides: sides).Turn(90, 0, 0);

    /// <summary>A wheel around the pivot, on an axle along x.</summary>
    public static MeshBuilder Wheel(this MeshBuilder mesh, float radius, float width) =>
        mesh.Group(wheel =>
                wheel
                    .Cylinder(radius, width, Soot, bevel: width * 0.2f)
                    .Centered()
                    .Cylinder(radius * 0.5f, width * 1.15f, Steel, sides: 6)
                    .Centered()
            )
            .Turn(0, 0, 90);
}
