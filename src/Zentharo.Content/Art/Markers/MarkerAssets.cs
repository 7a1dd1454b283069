namespace Zentharo.Content.Art.Markers;

/// <summary>The signs that guide the player through the world: where to stand, and where to go next.</summary>
public static class MarkerAssets
{
    // Just clear of the ground, so that the two never flicker through each other.
    private const float Lift = 0.03f;

    private static readonly Color Blue = Color.Hex(0x4FC8FF);
    private static readonly Color Gold = Color.Hex(0xFFD23F);

    private static Mesh Ring =>
        field ??= new MeshBuilder()
            .Torus(0.75f, 0.07f, Color.White, sides: 4, tubeSides: 4, arc: 42)
            .Scale(1, 0.5f, 1)
            .Ring(6)
            .Build();

    private static Mesh Glow => field ??= new MeshBuilder().Disc(0.75f, Color.White, 24).Build();

    private static Mesh Arrow =>
        field ??= new MeshBuilder()
            .Lathe([(0, 0), (0.62f, 0.75f), (0.6f, 0.85f), (0.26f, 0.85f), (0.3f, 1.5f), (0, 1.56f)], Gold, 8)
            .Gradient(Color.Hex(0xFF9A1F), Gold.Lighter(0.3f))
            .Glow(0.45f)
            .Build();

    private static Mesh HexOutline =>
        field ??= new MeshBuilder().Disc(3, Color.White, sides: 6, holeRadius: 2.7f).Turn(0, 30, 0).Build();

    public static void Register()
    {
        AssetCatalog.Add(new Template<InteractionAreaView>("InteractionArea_Blue", () => Area(Blue)));
        AssetCatalog.Add(new Template<InteractionAreaView>("InteractionArea_Yellow", () => Area(Gold)));
        AssetCatalog.Add(new Template<QuestPointerView>("QuestPointer", QuestPointer));
    }

    /// <summary>A detached area mark, for templates that carry their own.</summary>
    public static InteractionAreaView Area(Color color)
    {
        var root = new Node("InteractionArea");
        var area = root.AddChild("Area");
        area.AddMesh("Glow", Glow, new(0, Lift, 0), Material.Unlit(color.WithAlpha(0.45f))).CastsShadow = false;
        area.AddMesh("Ring", Ring, new(0, Lift, 0), Material.Unlit(color.Lighter(0.65f))).CastsShadow = false;
        return root.Add(new InteractionAreaView { AreaTransform = area });
    }

    private static QuestPointerView QuestPointer()
    {
        var root = new Node();
        var arrow = root.AddMesh("Arrow", Arrow);
        var outline = root.AddMesh("HexOutline", HexOutline, new(0, Lift, 0), Material.Unlit(Gold.WithAlpha(0.8f)));
        outline.CastsShadow = false;
        return root.Add(new QuestPointerView { MeshTransform = arrow.Node, HexPointerView = outline.Node });
    }
}
