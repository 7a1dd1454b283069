using Zentharo.Content.Art.Unlockers;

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

    /// <summary>Points down at the goal, from a 100 x 100 grid.</summary>
    private static Sprite Arrow =>
        field ??= Pen.Icon(
            "GuideArrow",
            pen => pen.Part(Gold, "M50 97 L97 47 L69 47 L69 4 L31 4 L31 47 L3 47Z").Shine("M36 12 L36 52 L16 52", 4)
        );

    /// <summary>
    /// A gold band over the rim of a platform, for an arrow that leads to land: the place where the hero stands to
    /// pay, and no more. It lies on the pad, not round it, because a frame drawn outside the pad is a place where his
    /// feet look to be on the platform while his circle misses it.
    /// </summary>
    private static Mesh PlatformFrame
    {
        get
        {
            if (field is not null)
                return field;
            // The plate covers the inner edge, so that no light line shows between the band and the plate.
            var (outer, inner) = (UnlockerAssets.Outline(0), UnlockerAssets.Outline(UnlockerAssets.RimWidth + 0.04f));
            var band = new MeshBuilder();
            for (var i = 0; i < outer.Length; i++)
            {
                var next = (i + 1) % outer.Length;
                band.Triangle(OnRim(outer[i]), OnRim(inner[i]), OnRim(inner[next]), Color.White)
                    .Triangle(OnRim(outer[i]), OnRim(inner[next]), OnRim(outer[next]), Color.White);
            }
            return field = band.Build();

            // Just over the rim, and under the plate.
            static Vector3 OnRim((float X, float Z) point) => new(point.X, UnlockerAssets.RimHeight + 0.004f, point.Z);
        }
    }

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
        area.AddMesh("Glow", Glow, new(0, Lift, 0), Material.Unlit(color.WithAlpha(0.7f))).CastsShadow = false;
        area.AddMesh("Ring", Ring, new(0, Lift, 0), Material.Unlit(color.Lighter(0.85f))).CastsShadow = false;
        return root.Add(new InteractionAreaView { AreaTransform = area });
    }

    /// <summary>The blue mark of a machine, or the yellow one of an offer, as a fixed part of its template.</summary>
    public static InteractionAreaView AddAreaMark(this Node root, InteractionAreaType type = InteractionAreaType.Blue)
    {
        var mark = Area(type == InteractionAreaType.Blue ? Blue : Gold);
        root.AddChild(mark.Node);
        return mark;
    }

    private static QuestPointerView QuestPointer()
    {
        var root = new Node();
        var arrow = root.AddChild("Arrow");

        // Flat to the camera, because seen from so high up an upright arrow would be a blob; and drawn after the other
        // signs of the world, over its models too, so that nothing hides where to go.
        var guide = new WorldSign { Rank = SignRank.Guide };
        var sign = Canvas.CreateWorld("Sign").With(guide);
        sign.SortingOrder = 1;
        arrow.AddChild(sign.Node);
        var picture = sign.AddIcon("Arrow", Arrow, 176).Pivoted(Anchor.Bottom).At(0, -15);
        var outline = root.AddMesh("PlatformFrame", PlatformFrame, default, Material.Unlit(Gold.WithAlpha(0.9f)));
        outline.CastsShadow = false;
        return root.Add(
            new QuestPointerView
            {
                MeshTransform = arrow,
                HexPointerView = outline.Node,
                Sign = guide,
                Picture = picture,
            }
        );
    }
}
