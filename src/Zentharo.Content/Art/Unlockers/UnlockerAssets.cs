using Zentharo.Content.Art.Effects;

namespace Zentharo.Content.Art.Unlockers;

/// <summary>The platform on which land and machines are paid for, and its price panel.</summary>
public static class UnlockerAssets
{
    // The size of UnlockerPlatformViewConfig, within which the hero counts as standing on it. Nothing of the
    // platform is drawn outside it: a hero whose feet look to be on the platform has his circle on it.
    internal const float Width = 2;
    internal const float Depth = 1.3f;

    /// <summary>The top of the light rim round the plate.</summary>
    internal const float RimHeight = 0.07f;

    /// <summary>How far the plate stands in from the pad's edge.</summary>
    internal const float RimWidth = 0.12f;

    private const float CornerRadius = 0.36f;

    private static readonly Color Frame = Color.Hex(0xFFF6DF);
    private static readonly Color Plate = Color.Hex(0x3D4A86);
    private static readonly Color Arrow = Color.Hex(0xFFD23F);

    private static readonly Template<ItemRequirementView> Row = new("ItemRequirement", BuildRow);

    /// <summary>Low enough to walk over. Its arrows point along -z, at the thing that it opens.</summary>
    // csharpier-ignore
    private static Mesh Pad => field ??= new MeshBuilder()
        .Slab(Outline(0), RimHeight, Frame.Darker(0.25f)).Top(Frame, 30)
        .Slab(RoundedOutline(Width - 2 * RimWidth, Depth - 2 * RimWidth, 0.25f), 0.085f, Plate)
        .Slab([(0, -0.2f), (0.44f, 0.08f), (0.44f, 0.28f), (0, 0.02f), (-0.44f, 0.28f), (-0.44f, 0.08f)], 0.1f, Arrow)
            .Glow(0.5f).At(0, 0, -0.21f).Repeat(2, 0, 0, 0.35f)
        .Build();

    public static void Register() => AssetCatalog.Add(new Template<UnlockerView>(AssetKeys.Unlocker, Build));

    private static UnlockerView Build()
    {
        var root = new Node();
        var platform = root.AddChild("Platform");
        platform.AddMesh("Pad", Pad).CastsShadow = false;

        var panel = Canvas
            .CreateWorld("Panel", WorldPopupAssets.CanvasUnit)
            .With(new CanvasGroup { BlocksHits = false })
            .With(new WorldSign());
        root.AddChild(panel.Node);
        var locked = Card(panel, "Locked");
        locked.AddIcon("Lock", Glyphs.Lock, 72);
        return root.Add(
            new UnlockerView
            {
                OverlapRectParent = platform,
                RequirementViewCanvas = panel.Node,
                RowTemplate = Row,
                WorldPopupPosition = panel.Node.AddChild("AboveTheLock", new(0, 100, 0)),
                LockStateParent = locked.Node,
                RequirementParent = Card(panel, "Price").Node,
            }
        );
    }

    private static Image Card(Canvas panel, string name) =>
        panel.AddImage(name, Faces.Card(Plate)).Column(spacing: 2, padding: new(20, 14, 24, 22), align: Anchor.Left);

    private static ItemRequirementView BuildRow()
    {
        var row = new RectNode("Requirement").Row(spacing: 8);
        var icon = row.AddIcon("Icon", null, 60);
        var amounts = row.AddRect("Amounts").Row();
        return row.Add(
            new ItemRequirementView
            {
                Image = icon,
                CurrentValue = amounts.AddLabel("Delivered", style: new TextStyle(44) { Color = Arrow }),
                FullValue = amounts.AddLabel("Required", style: new TextStyle(44)),
            }
        );
    }

    /// <summary>The pad's edge, drawn in by <paramref name="inset"/> all round.</summary>
    internal static (float X, float Z)[] Outline(float inset) =>
        RoundedOutline(Width - 2 * inset, Depth - 2 * inset, CornerRadius - inset);

    private static (float X, float Z)[] RoundedOutline(float width, float depth, float radius) =>
        [
            .. from corner in Enumerable.Range(0, 4)
            from step in Enumerable.Range(0, 4)
            let angle = (corner + step / 3f) * MathF.PI / 2
            select (
                (corner is 0 or 3 ? 1 : -1) * (width / 2 - radius) + radius * MathF.Cos(angle),
                (corner is 0 or 1 ? 1 : -1) * (depth / 2 - radius) + radius * MathF.Sin(angle)
            ),
        ];
}
