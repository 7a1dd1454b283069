/*
 * Maps item types to functions that make a MeshBuilder, with the private methods those functions
 * call. Looking up an entry builds nothing: TokenAssets calls the function, and then Build, when
 * it first needs the mesh. Each method chains shapes, and the modifiers after a shape, such as At,
 * Turn or Ring, act on that shape, so their place in the chain matters. Items that differ only in
 * colour share one method with a Color parameter.
 */
namespace Zentharo.Content.Art.Effects;

/// <summary>Small models of the resources, about one unit across and centred, since they tumble as they fly.</summary>
internal static class TokenModels
{
    private static readonly Color Timber = Color.Hex(0xC98A4B);
    private static readonly Color Cream = Color.Hex(0xFFF1D6);
    private static readonly Color Gold = Color.Hex(0xFFCB2E);

    /// <summary>
    /// The keys also decide what TokenAssets registers, so an item without an entry gets no
    /// template there. A repeated key would not fail: the indexer form overwrites, and the later
    /// line wins.
    /// </summary>
    public static IReadOnlyDictionary<ItemType, Func<MeshBuilder>> ByItem { get; } =
        new Dictionary<ItemType, Func<MeshBuilder>>
        {
            [ItemType.Wood] = Log,
            [ItemType.Plank] = Plank,
            [ItemType.Coraluma] = () => Coral(Color.Hex(0xFF7FA8)),
            [ItemType.Corall_Teaser] = () => Coral(Color.Hex(0x6FC9FF)),
            [ItemType.Starfruit] = () => Star(Color.Hex(0xFFD23E)),
            [ItemType.Sprout] = Sprout,
            [ItemType.Cactus] = Cactus,
            [ItemType.Mushroom] = Mushroom,
            [ItemType.Scarletite] = () => Crystals(Color.Hex(0xF0433F)),
            [ItemType.Magentium] = () => Crystals(Color.Hex(0xD94BE8)),
            [ItemType.Verdelite] = () => Crystals(Color.Hex(0x35D98A)),
            [ItemType.Green_Ore_Teaser] = () => Crystals(Color.Hex(0xA6E84A)),
            [ItemType.RiftShard] = () => Shard(Color.Hex(0x9A6BFF)),
            [ItemType.Diamond] = () => Gem(Color.Hex(0x9FEFFF)),
            [ItemType.HardCurrency] = () => Gem(Color.Hex(0xC46BFF)),
            [ItemType.Iron] = () => Nugget(Color.Hex(0xAEB9CC)),
            [ItemType.Gold] = () => Nugget(Gold),
            [ItemType.Ingot] = () => Ingot(Color.Hex(0xF0574A)),
            [ItemType.Verdelite_Ingot] = () => Ingot(Color.Hex(0x35D98A)),
            [ItemType.Amberium] = () => Drop(Color.Hex(0xFFA62B)),
            [ItemType.PinkOil] = () => Drop(Color.Hex(0xFF5FB0)),
            [ItemType.Slime] = Slime,
            [ItemType.Bolt] = Bolt,
            [ItemType.Bomb] = Bomb,
            [ItemType.Fuel] = Canister,
            [ItemType.Ammonite] = Ammonite,
            [ItemType.SpiderWeb] = Web,
            [ItemType.Pet_Bone] = Bone,
            [ItemType.MineKey] = () => Key(Gold),
            [ItemType.LabKey] = () => Key(Color.Hex(0x5FD4FF)),
            [ItemType.Cage_key] = () => Key(Color.Hex(0xD98A55)),
            [ItemType.StyleToken] = () => Coin(Color.Hex(0xFF6FB5)),
            [ItemType.Experience] = () => Star(Color.Hex(0x4FC8FF)),
        };

    /// <summary>
    /// The three cylinders share a centre and grow longer as they grow thinner: 1, 1.04 and 1.06.
    /// The pale wood therefore stands 0.02 out of the bark at either end, and the core 0.01
    /// further, so that no end faces coincide.
    /// </summary>
    private static MeshBuilder Log() => new MeshBuilder()
        .Cylinder(0.26f, 1, Timber.Darker(0.12f), sides: 7).Speckle(0.06f).Centered()
        .Cylinder(0.2f, 1.04f, Color.Hex(0xF6D9A0), sides: 7).Centered()
        .Cylinder(0.08f, 1.06f, Timber, sides: 5).Centered()
        .Rod(new(0.15f, 0, 0), new(0.42f, 0.2f, 0), 0.08f, Timber.Darker(0.12f));

    private static MeshBuilder Plank() => new MeshBuilder()
        .Box(0.42f, 0.12f, 1.1f, Color.Hex(0xEDBE7A), 0.03f).At(-0.06f, -0.12f, 0)
        .Box(0.42f, 0.12f, 1.1f, Color.Hex(0xF6D08F), 0.03f).Turn(0, 16, 0).At(0.06f, 0, 0);

    /// <summary>
    /// Side branches and their tips are ringed separately, so both counts must stay equal. A branch
    /// ends at (0.36, 0.2) and its tip sits at (0.36, 0.22), which caps each of the three copies.
    /// </summary>
    private static MeshBuilder Coral(Color color) => new MeshBuilder()
        .Tube([new(0, -0.5f, 0), new(0.02f, 0, 0), new(0, 0.42f, 0)], 0.15f, color, 5, 0.11f)
        .Sphere(0.15f, color.Lighter(0.35f), 6).At(0, 0.44f, 0)
        .Tube([new(0, -0.25f, 0), new(0.3f, -0.08f, 0), new(0.36f, 0.2f, 0)], 0.11f, color, 5, 0.09f).Ring(3)
        .Sphere(0.12f, color.Lighter(0.35f), 6).At(0.36f, 0.22f, 0).Ring(3);

    /// <summary>
    /// The turn of 90 degrees about x lays the upright cone flat before Ring sets five of them 72
    /// degrees apart. Coin relies on the star lying flat.
    /// </summary>
    private static MeshBuilder Star(Color color) => new MeshBuilder()
        .Cone(0.25f, 0.56f, color, sides: 4).Gradient(color.Darker(0.08f), color.Lighter(0.35f)).Glow(0.25f).Turn(90, 0, 0).Ring(5);

    private static MeshBuilder Sprout() => new MeshBuilder()
        .Icosphere(0.2f, Timber, 0).At(0, -0.35f, 0)
        .Cylinder(0.06f, 0.5f, Color.Hex(0x58B53C), sides: 5).At(0, -0.3f, 0)
        .Sphere(0.3f, Color.Hex(0x7EDB4F), 6).Scale(1, 0.3f, 0.7f).Turn(0, 0, 30).At(0.26f, 0.28f, 0).MirrorX();

    private static MeshBuilder Cactus()
    {
        var green = Color.Hex(0x4DB866);
        return new MeshBuilder()
            .Capsule(0.21f, 0.95f, green, 6).Speckle(0.06f).Centered()
            .Tube([new(0, -0.12f, 0), new(0.36f, -0.08f, 0), new(0.4f, 0.24f, 0)], 0.11f, green, 5).MirrorX()
            .Icosphere(0.11f, Color.Hex(0xFF7FA8), 0).At(0, 0.5f, 0);
    }

    /// <summary>
    /// The stem runs from -0.48 to 0.02 and so ends 0.05 inside the cap, which starts at -0.03;
    /// this leaves no gap between them.
    /// </summary>
    private static MeshBuilder Mushroom() => new MeshBuilder()
        .Cylinder(0.2f, 0.5f, Cream, sides: 6).Taper(0.7f).At(0, -0.48f, 0)
        .Dome(0.46f, Color.Hex(0xE8564F), 8).At(0, -0.03f, 0)
        .Icosphere(0.1f, Cream, 0).At(0.27f, 0.25f, 0).Ring(4);

    /// <summary>
    /// The side crystals lean 38 degrees before they are moved and ringed, so that each copy leans
    /// outwards. The bases, at -0.42 and -0.38, are hidden in the dark stone, which spans -0.58 to
    /// -0.1.
    /// </summary>
    private static MeshBuilder Crystals(Color color) => new MeshBuilder()
        .Crystal(0.25f, 0.95f, color).Gradient(color.Darker(0.15f), color.Lighter(0.35f)).Glow(0.3f).At(0, -0.42f, 0)
        .Crystal(0.17f, 0.62f, color).Gradient(color.Darker(0.15f), color.Lighter(0.25f)).Glow(0.3f).Turn(0, 0, -38).At(0.08f, -0.38f, 0).Ring(3)
        .Icosphere(0.24f, color.Darker(0.3f), 0).At(0, -0.34f, 0);

    private static MeshBuilder Shard(Color color) => new MeshBuilder()
        .Lathe([(0, -0.6f), (0.27f, -0.1f), (0.2f, 0.2f), (0, 0.6f)], color, 4).Gradient(color, Color.Hex(0x7FF0FF)).Glow(0.6f).Lean(0.15f, 0)
        .Icosphere(0.08f, color.Lighter(0.4f), 0).Glow().At(0.38f, 0.05f, 0).Ring(3);

    /// <summary>
    /// The profile lists (radius, height) pairs from bottom to top. Its last two points share the
    /// height 0.36, which gives a flat top of radius 0.28 instead of a point; both ends have radius
    /// 0, so the shape is closed.
    /// </summary>
    private static MeshBuilder Gem(Color color) => new MeshBuilder()
        .Lathe([(0, -0.45f), (0.48f, 0.12f), (0.28f, 0.36f), (0, 0.36f)], color, 6).Gradient(color.Darker(0.15f), color.Lighter(0.3f)).Speckle(0.08f).Glow(0.35f);

    private static MeshBuilder Nugget(Color color) => new MeshBuilder()
        .Icosphere(0.4f, color, 0).Jitter(0.07f, 3).Speckle(0.07f).Glow(0.15f)
        .Icosphere(0.25f, color.Lighter(0.25f), 0).Glow(0.15f).At(0.28f, -0.12f, 0.1f)
        .Icosphere(0.2f, color.Darker(0.1f), 0).At(-0.28f, -0.15f, -0.1f);

    private static MeshBuilder Ingot(Color color) => new MeshBuilder()
        .Box(0.52f, 0.32f, 1, color, 0.04f).Taper(0.7f, 0.82f).Top(color.Lighter(0.3f), 30).Glow(0.2f).Centered();

    private static MeshBuilder Drop(Color color) => new MeshBuilder()
        .Lathe([(0, -0.45f), (0.26f, -0.38f), (0.38f, -0.15f), (0.28f, 0.12f), (0, 0.55f)], color, 7).Gradient(color.Darker(0.1f), color.Lighter(0.35f)).Glow(0.35f);

    private static MeshBuilder Slime()
    {
        var green = Color.Hex(0x9BE83C);
        return new MeshBuilder()
            .Sphere(0.4f, green, 8).Scale(1.1f, 0.8f, 1).Gradient(green.Darker(0.15f), green.Lighter(0.25f)).Glow(0.3f)
            .Sphere(0.17f, green, 6).Glow(0.3f).At(0.38f, -0.15f, 0).Ring(3)
            .Sphere(0.11f, green.Lighter(0.5f), 6).Glow(0.3f).At(0.1f, 0.33f, 0.1f);
    }

    /// <summary>
    /// The shank starts at -0.5 and is 0.72 long, so it meets the head at 0.22. The thread is one
    /// ring repeated 0.14 apart, at -0.45, -0.31, -0.17 and -0.03.
    /// </summary>
    private static MeshBuilder Bolt()
    {
        var steel = Color.Hex(0x8FA3BF);
        return new MeshBuilder()
            .Prism(6, 0.36f, 0.24f, steel.Lighter(0.25f), 0.04f).At(0, 0.22f, 0)
            .Cylinder(0.14f, 0.72f, steel.Darker(0.15f), sides: 6).At(0, -0.5f, 0)
            .Cylinder(0.19f, 0.07f, steel, sides: 6).At(0, -0.45f, 0).Repeat(4, 0, 0.14f, 0);
    }

    private static MeshBuilder Bomb() => new MeshBuilder()
        .Sphere(0.4f, Color.Hex(0x3A3F55), 8).Gradient(Color.Hex(0x3A3F55), Color.Hex(0x626A8C)).At(0, -0.08f, 0)
        .Cylinder(0.13f, 0.13f, Color.Hex(0xAEB9CC), sides: 6).At(0, 0.28f, 0)
        .Rod(new(0, 0.38f, 0), new(0.14f, 0.56f, 0), 0.04f, Cream)
        .Icosphere(0.1f, Color.Hex(0xFFA62B), 0).Glow().At(0.17f, 0.6f, 0);

    private static MeshBuilder Canister() => new MeshBuilder()
        .Box(0.66f, 0.76f, 0.36f, Color.Hex(0xF0613F), 0.08f).At(0, -0.46f, 0)
        .Box(0.34f, 0.34f, 0.39f, Gold).At(0, -0.25f, 0)
        .Tube([new(-0.24f, 0.26f, 0), new(-0.2f, 0.46f, 0), new(0.04f, 0.46f, 0), new(0.06f, 0.26f, 0)], 0.05f, Color.Hex(0xC9452C), 4)
        .Cylinder(0.09f, 0.2f, Gold, sides: 6).Turn(0, 0, -25).At(0.2f, 0.25f, 0);

    private static MeshBuilder Ammonite()
    {
        var shell = Color.Hex(0xF2D6A6);
        return new MeshBuilder().Tube([.. Enumerable.Range(0, 16).Select(Whorl)], 0.2f, shell, 6, 0.07f).Speckle(0.1f);

        // Each step turns 0.65 radians and shrinks the radius by 11 percent. Step 0 lies at 0.38
        // and step 15 at about 0.38 * 0.174 = 0.066, after 9.75 radians or some one and a half
        // turns.
        static Vector3 Whorl(int step) => 0.38f * MathF.Pow(0.89f, step) * new Vector3(MathF.Cos(step * 0.65f), 0, MathF.Sin(step * 0.65f));
    }

    private static MeshBuilder Web()
    {
        var silk = Color.Hex(0xF4F1FF);
        return new MeshBuilder()
            .Rod(Vector3.Zero, new(0, 0, 0.56f), 0.035f, silk).Glow(0.4f).Ring(6)
            .Torus(0.44f, 0.035f, silk, 6, 4).Glow(0.4f)
            .Torus(0.23f, 0.035f, silk, 6, 4).Glow(0.4f);
    }

    /// <summary>
    /// Group makes the two knobs of one end a single part, so that MirrorZ copies both and the bone
    /// gets four.
    /// </summary>
    private static MeshBuilder Bone() => new MeshBuilder()
        .Rod(new(0, 0, -0.38f), new(0, 0, 0.38f), 0.11f, Cream)
        .Group(end => end.Sphere(0.16f, Cream, 6).At(0.11f, 0, 0.4f).MirrorX()).MirrorZ();

    private static MeshBuilder Key(Color color) => new MeshBuilder()
        .Torus(0.2f, 0.08f, color.Lighter(0.2f), 8, 5).Glow(0.2f).At(0, 0, -0.32f)
        .Rod(new(0, 0, -0.14f), new(0, 0, 0.56f), 0.07f, color).Glow(0.2f)
        .Box(0.22f, 0.1f, 0.1f, color).Glow(0.2f).At(0.13f, -0.05f, 0.3f).Repeat(2, 0, 0, 0.18f);

    /// <summary>
    /// Scaled by 0.58, the star's points reach 0.56 * 0.58 = 0.32 and stay within the rim at 0.44.
    /// Its middle is thicker than the coin, so it shows on both faces.
    /// </summary>
    private static MeshBuilder Coin(Color color) => new MeshBuilder()
        .Cylinder(0.44f, 0.14f, color).Glow(0.2f).Centered()
        .Torus(0.44f, 0.09f, Gold, 10, 4).Glow(0.2f)
        .Add(Star(Cream)).Scale(0.58f, 0.8f, 0.58f);
}
