/*
 * Builds the meshes of everything that is cut for wood, as arrays of layers with a stump at index
 * 0. Unlike alternative states, the layers are seen together, so each holds only what it adds, and
 * what supports the others sits low in the array. Shared builders such as Broadleaf, Conifer,
 * Mushrooms and Fruiting make whole families from a few colours or a fruit, while the remaining
 * plants list their layers themselves. Small helpers add a trunk, a ribbed stem or a flame to a
 * builder and return it, so that they fit into a chain. Modifiers act on the part or group just
 * added.
 */
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Deposits;

/// <summary>What the axe cuts. A model is its layers, from the stump up; each hit takes the last one away.</summary>
internal static class TreeModels
{
    private static readonly Color Bark = Hex(0xB0733F), Heartwood = Hex(0xF2CE8E), Cream = Hex(0xFFF3DC);
    private static readonly Color CactusGreen = Hex(0x58CC72), Bloom = Hex(0xFF6FA5), StarYellow = Hex(0xFFD23E);

    public static MeshBuilder[] Oak() => Broadleaf(Bark, Hex(0x22B855), sunlit: Hex(0xB4F53C));

    public static MeshBuilder[] Golden() => Broadleaf(Hex(0xF5E7C8), Hex(0xFFC21F), sunlit: Hex(0xFFF7A0));

    public static MeshBuilder[] Starfruit()
    {
        // The stars are added in place to the three leaf layers, so each row falls with the
        // foliage it hangs on. Index 0, the stump, stays bare.
        var layers = Broadleaf(Hex(0x6F5280), Hex(0x5B6BE0), sunlit: Hex(0xC9A6FF));
        layers[1].Star(.27f, StarYellow).Glow(.6f).Turn(62, 0, 0).At(0, 1.75f, .98f).Ring(4);
        layers[2].Star(.27f, StarYellow).Glow(.6f).Turn(45, 0, 0).At(0, 2.3f, .58f).Ring(3).Turn(0, 60, 0);
        layers[3].Star(.3f, StarYellow).Glow(.6f).Turn(10, 0, 0).At(.04f, 2.84f, 0);
        return layers;
    }

    /// <summary>
    /// The stump is narrowed only in x and z, because Trunk starts at the fixed height of .26. Its
    /// top radius becomes .27 * .62 = .167, which matches the trunk's foot of .14 * 1.2 = .168.
    /// </summary>
    public static MeshBuilder[] Sapling() =>
    [
        Stump(Bark).Scale(.62f, 1, .62f),
        new MeshBuilder().Trunk(.14f, .9f, Bark).Puff(.42f, Hex(0x5CC74E)).At(.2f, .95f, 0),
        new MeshBuilder().Puff(.46f, Hex(0x74D455), seed: 2).At(-.12f, 1.3f, .05f),
    ];

    public static MeshBuilder[] Pine() => Conifer(Hex(0x1B9690), Hex(0x3FC9AC));

    public static MeshBuilder[] SnowPine() => Conifer(Hex(0x3C7FA6), White);

    public static MeshBuilder[] Parasol()
    {
        var leaf = Hex(0xFF8A3C);
        return
        [
            Stump(Hex(0x7A4A3A)),
            Bough(new(-.55f, 1.25f, -.2f), .7f, leaf).Trunk(.23f, .4f, Hex(0x7A4A3A)),
            Bough(new(.6f, 1.7f, -.1f), .75f, leaf),
            Bough(new(-.1f, 2.3f, .25f), .9f, Hex(0xFFA63F)),
        ];

        // The middle point lies 20% of the way out but 60% of the way up, so a bough rises steeply
        // before it leans: the tip (-.55, 1.25, -.2) gives (-.11, .75, -.04). The seed comes from
        // the tip's height, 12 for 1.25, so boughs at different heights get different crowns.
        static MeshBuilder Bough(Vector3 tip, float radius, Color color) =>
            new MeshBuilder()
                .Tube([new(0, .2f, 0), new(tip.X * .2f, tip.Y * .6f, tip.Z * .2f), tip], .2f, Hex(0x7A4A3A), endRadius: .09f)
                .Puff(radius, color, seed: (int)(tip.Y * 10), height: .42f).At(tip);
    }

    public static MeshBuilder[] Coral()
    {
        // The two upper layers are antler pairs turned by 20 and 110 degrees, so they stand at
        // right angles to each other.
        var pink = Hex(0xFF7FA8);
        return
        [
            Stump(Hex(0xD9558C), cut: Hex(0xFFD3DF)),
            Antler(new MeshBuilder()).Scale(1.25f).At(0, .15f, 0).Trunk(.23f, .2f, Hex(0xD9558C)),
            Antler(new MeshBuilder()).Scale(.85f).Turn(38, 0, 0).At(0, .2f, .05f).Ring(2).Turn(0, 20, 0),
            Antler(new MeshBuilder()).Turn(26, 0, 0).At(0, .3f, .05f).Ring(2).Turn(0, 110, 0),
        ];

        // The outer group lets callers scale, turn and ring the antler as one piece. The inner one
        // lets a single gradient run over the stem and both arms, and the pale tips are added
        // after it so that they keep their own colour.
        MeshBuilder Antler(MeshBuilder mesh) =>
            mesh.Group(antler => antler
                .Group(arms => arms
                    .Tube([new(0, 0, 0), new(0, .8f, 0), new(0, 1.6f, 0)], .17f, pink, endRadius: .1f)
                    .Tube([new(0, .55f, 0), new(.36f, .8f, 0), new(.42f, 1.25f, 0)], .12f, pink, sides: 5, endRadius: .09f).MirrorX())
                .Gradient(Hex(0xD9558C), pink.Lighter(.15f))
                .Icosphere(.18f, Hex(0xFFD9E4), detail: 0).Glow(.4f).At(0, 1.62f, 0)
                .Icosphere(.15f, Hex(0xFFD9E4), detail: 0).Glow(.4f).At(.42f, 1.28f, 0).MirrorX());
    }

    public static MeshBuilder[] Sprout()
    {
        // The five lower leaves are 72 degrees apart, and the upper three are turned by 36, half
        // of that, so the first of them stands over a gap. The bud starts at 1.25, below the
        // trunk's top at 1.46, which hides the end of the trunk.
        var (leaf, lime) = (Hex(0x2FA869), Hex(0xB4F04F));
        return
        [
            Stump(leaf, cut: Hex(0xE2F7B0)),
            new MeshBuilder().Leaf(1.3f, .7f, leaf, curl: 80).Turn(20, 0, 0).At(0, .1f, .1f).Ring(5),
            new MeshBuilder().Trunk(.17f, 1.2f, leaf.Lighter(.2f)).Leaf(.9f, .5f, Hex(0x56C95A), curl: 70).Turn(25, 0, 0).At(0, .8f, .05f).Ring(3).Turn(0, 36, 0),
            new MeshBuilder()
                .Lathe([(.12f, 0), (.42f, .25f), (.36f, .55f), (.08f, .85f)], lime, sides: 7).Gradient(lime, Cream).Glow(.3f).At(0, 1.25f, 0)
                .Leaf(.7f, .45f, Hex(0x7EDB4F), curl: 80).Turn(15, 0, 0).At(0, 2, 0).Ring(2),
        ];
    }

    /// <summary>
    /// Each arm's rod starts on the axis of the main stem, so the joint is buried inside it. A
    /// flower's height is the foot of its stem plus the stem's height: 1 + .9 = 1.9 for the second
    /// arm.
    /// </summary>
    public static MeshBuilder[] Saguaro() =>
    [
        Stump(CactusGreen.Darker(.15f), cut: Hex(0xDDF2B0)),
        new MeshBuilder().Ribbed(.36f, 2.1f).Blossom(.26f, Bloom, StarYellow).At(0, 2.1f, 0),
        new MeshBuilder().Rod(new(0, .8f, 0), new(.66f, .85f, 0), .19f, CactusGreen).Ribbed(.24f, 1).At(.7f, .64f, 0),
        new MeshBuilder().Rod(new(0, 1.15f, 0), new(-.6f, 1.2f, .2f), .18f, CactusGreen).Ribbed(.23f, .9f).At(-.66f, 1, .22f)
            .Blossom(.18f, Bloom, StarYellow).At(-.66f, 1.9f, .22f),
    ];

    /// <summary>
    /// Each flower sits at the height of its own stem, 1.2 and .72, so change the two numbers
    /// together.
    /// </summary>
    public static MeshBuilder[] BarrelCactus() =>
    [
        Stump(CactusGreen.Darker(.15f), cut: Hex(0xDDF2B0)),
        new MeshBuilder().Ribbed(.58f, 1.2f).Blossom(.34f, StarYellow, Hex(0xFF8A3C), petals: 6).At(0, 1.2f, 0),
        new MeshBuilder().Ribbed(.34f, .72f).At(.66f, 0, -.3f).Blossom(.2f, StarYellow, Hex(0xFF8A3C)).At(.66f, .72f, -.3f),
        new MeshBuilder().Ribbed(.3f, .62f).At(-.6f, 0, -.4f).Ribbed(.26f, .54f).At(-.1f, 0, .72f),
    ];

    public static MeshBuilder[] Palm()
    {
        // The five trunk pieces start at heights .2 to 1.72 and drift to x .2, each overlapping
        // the next by .04. The trunk thus ends at 2.14, and the crown at (.2, 2.1) must follow if
        // the count or the step changes. The nuts are ringed around the origin first and shifted
        // afterwards, since the reverse order would swing them around the wrong axis.
        var (bark, leaf) = (Hex(0xB98452), Hex(0x3DB55A));
        return
        [
            Stump(bark),
            new MeshBuilder().Cone(.17f, .42f, bark, sides: 6, topRadius: .25f).Gradient(bark.Darker(.2f), bark).At(0, .2f, 0).Repeat(5, .05f, .38f, 0)
                .Icosphere(.17f, Hex(0x6B4630), detail: 0).At(0, 2, .27f).Ring(3).At(.2f, 0, 0),
            new MeshBuilder().Leaf(1.45f, .6f, leaf.Darker(.1f), curl: 85).Turn(50, 0, 0).Ring(5).At(.2f, 2.1f, 0),
            new MeshBuilder().Leaf(1.15f, .5f, leaf.Lighter(.15f), curl: 85).Turn(22, 36, 0).Ring(5).At(.2f, 2.1f, 0),
        ];
    }

    /// <summary>A bleached tree that died standing in the desert, its bare branches forking upward.</summary>
    public static MeshBuilder[] DeadTree()
    {
        // Branches start at points inside the wood they grow from: the side twig at the middle
        // point of its branch, and the last twig exactly at the trunk's tip. Moving one of these
        // points means moving its partner in the other tube.
        var (bone, shade) = (Hex(0xEADBC0), Hex(0x8F7658));
        return
        [
            Stump(shade, cut: bone),
            new MeshBuilder()
                .Tube([new(0, .2f, 0), new(.1f, 1, 0), new(-.05f, 1.9f, .05f)], .36f, bone, sides: 6, endRadius: .12f)
                .Gradient(shade, bone),
            new MeshBuilder()
                .Tube([new(.05f, .9f, 0), new(.6f, 1.3f, .1f), new(.8f, 1.95f, 0)], .16f, bone, sides: 5, endRadius: .05f)
                .Tube([new(.6f, 1.3f, .1f), new(1.05f, 1.45f, .3f)], .1f, shade, sides: 4, endRadius: .03f),
            new MeshBuilder()
                .Tube([new(0, 1.3f, 0), new(-.6f, 1.6f, -.2f), new(-.8f, 2.25f, -.1f)], .15f, bone, sides: 5, endRadius: .05f)
                .Tube([new(-.05f, 1.9f, .05f), new(.25f, 2.45f, .25f)], .11f, bone, sides: 4, endRadius: .03f)
                .Puff(.22f, Hex(0xFF7FB0), seed: 4).At(-.8f, 2.3f, -.1f),
        ];
    }

    public static MeshBuilder[] OilPlant()
    {
        // Like the other fruits, this one is modelled upward from the pivot, because Fruiting sets
        // the pivot on the end of a stalk.
        var oil = Hex(0xFF5FB0);
        return Fruiting(Hex(0x4B7F8C), fruit => fruit
            .Lathe([(0, 0), (.3f, .1f), (.38f, .34f), (.24f, .62f), (0, .92f)], oil, sides: 8).Gradient(oil.Darker(.15f), oil.Lighter(.4f)).Glow(.4f));
    }

    /// <summary>
    /// The pieces overlap to hide their seams: the cap starts at .68 inside the ball, which ends at
    /// .72, and the fuse at .8 inside the cap, which ends at .82.
    /// </summary>
    public static MeshBuilder[] BombPlant() =>
        Fruiting(Hex(0xC7593F), fruit => fruit
            .Sphere(.38f, Hex(0x3A3F55), sides: 8).Gradient(Hex(0x2C3044), Hex(0x5D6684)).At(0, .34f, 0)
            .Cylinder(.12f, .14f, Hex(0xAEB9CC), sides: 6).At(0, .68f, 0)
            .Rod(new(0, .8f, 0), new(.1f, .98f, 0), .035f, Cream, sides: 4)
            .Star(.15f, StarYellow).Glow().At(.1f, 1, 0));

    public static MeshBuilder[] SlimePlant()
    {
        // The last profile point goes back down and inward, from (.42, .66) to (.3, .62), which
        // folds the cup's rim over. The slime dome, .33 wide, rises from just below that rim.
        var slime = Hex(0x9BE83C);
        return Fruiting(Hex(0x7A4FB0), fruit => fruit
            .Lathe([(.1f, 0), (.34f, .2f), (.3f, .5f), (.42f, .66f), (.3f, .62f)], Hex(0xA56BD9), sides: 7)
            .Dome(.33f, slime, sides: 7).Glow(.5f).At(0, .58f, 0)
            .Capsule(.08f, .4f, slime, sides: 4).Glow(.5f).At(0, .32f, .36f).Ring(3));
    }

    public static MeshBuilder[] Willow()
    {
        // Both curtains have six leaves, 60 degrees apart, and the upper one is turned by 30 so
        // that its leaves cover the gaps. The crown at 2.15 meets the trunk's top at 1.9 + .26 =
        // 2.16.
        var (bark, leaf) = (Hex(0x6B5646), Hex(0xA0D24A));
        return
        [
            Stump(bark),
            new MeshBuilder().Trunk(.24f, 1.9f, bark).Tube([new(0, .7f, .1f), new(0, .5f, .5f), new(0, 0, .65f)], .09f, bark, sides: 5).Ring(4)
                .Puff(.72f, leaf, height: .6f).At(0, 2.15f, 0),
            new MeshBuilder().Leaf(1.7f, .55f, leaf.Darker(.15f), curl: 110).Turn(80, 0, 0).At(0, 2.05f, .1f).Ring(6),
            new MeshBuilder().Leaf(1.3f, .5f, leaf.Lighter(.1f), curl: 120).Turn(55, 0, 0).At(0, 2.3f, .1f).Ring(6).Turn(0, 30, 0),
        ];
    }

    public static MeshBuilder[] RedMushroom() => Mushrooms(Hex(0xE8564F), Cream, glow: 0);

    public static MeshBuilder[] CaveMushroom() => Mushrooms(Hex(0x3FB6F0), Hex(0xD6FFF6), glow: .5f);

    public static MeshBuilder[] Ember()
    {
        var (coal, fire) = (Hex(0x453A45), Hex(0xFF7A2B));
        return
        [
            Stump(coal, cut: fire),
            new MeshBuilder().Trunk(.25f, 1.5f, coal).Flame(.42f, fire).At(0, 1.55f, 0),
            Limbs(height: .7f, turn: 0),
            Limbs(height: 1.1f, turn: 90),
        ];

        // Grouping keeps each flame on the end of its limb while the pair is raised, ringed and
        // turned. The two calls use turns of 0 and 90, so the pairs cross, and the limbs start on
        // the axis, hidden inside the trunk.
        MeshBuilder Limbs(float height, float turn) =>
            new MeshBuilder()
                .Group(limb => limb.Tube([new(0, 0, 0), new(0, .2f, .55f), new(0, .6f, .7f)], .14f, coal, sides: 5, endRadius: .09f).Flame(.28f, fire).At(0, .52f, .7f))
                .At(0, height, 0).Ring(2).Turn(0, turn, 0);
    }

    /// <summary>
    /// The leaves move toward the sunlit colour with height: slightly darker at first, then mixed
    /// by .2 and by .45. The trunk belongs to the second layer, so it stands until only the stump
    /// is left.
    /// </summary>
    private static MeshBuilder[] Broadleaf(Color bark, Color leaf, Color sunlit) =>
    [
        Stump(bark),
        new MeshBuilder().Trunk(.23f, 1.4f, bark).Puff(.52f, leaf.Darker(.08f), seed: 1, height: .7f).At(0, 1.55f, .55f).Ring(4),
        new MeshBuilder().Puff(.7f, Lerp(leaf, sunlit, .2f), seed: 2, height: .62f).At(0, 2.02f, 0),
        new MeshBuilder().Puff(.43f, Lerp(leaf, sunlit, .45f), seed: 3, height: .7f).At(.04f, 2.5f, 0),
    ];

    private static MeshBuilder[] Conifer(Color needles, Color tips)
    {
        return [Stump(Bark), Tier(.98f, .95f).Trunk(.22f, .9f, Bark), Tier(.72f, 1.6f), Tier(.46f, 2.2f)];

        // Paint must come before At, because it compares heights within the tier: above .26 lies
        // only the upper cone. After the lift to .95 or more, the whole tier would pass the test.
        // The turn of 40 degrees per unit of height gives 38, 64 and 88, which keeps the corners
        // of neighbouring tiers out of line.
        MeshBuilder Tier(float radius, float y) =>
            new MeshBuilder()
                .Lathe([(radius * .6f, 0), (radius, .1f), (radius * .8f, .26f), (0, .85f)], needles, sides: 7)
                .Paint((middle, _) => middle.Y > .26f ? tips : null).Speckle(.03f).Glow(.15f).Turn(0, y * 40, 0).At(0, y, 0);
    }

    private static MeshBuilder[] Mushrooms(Color cap, Color spots, float glow)
    {
        return [Stump(Hex(0xE3CFAE), cut: Cream), One(.9f, 1.5f, new(0, 0, 0)), One(.55f, .85f, new(.85f, 0, -.3f)), One(.42f, .55f, new(-.8f, 0, -.2f))];

        // The lean is a spot on the ground, so its Y must be 0. For (.85, 0, -.3) and a height of
        // .85 the stem starts at (.34, 0, -.12), passes (.765, .425, -.27) and ends under the cap
        // at (.85, .85, -.3). A zero lean gives a straight stem.
        MeshBuilder One(float radius, float height, Vector3 lean) =>
            new MeshBuilder()
                .Tube([lean * .4f, lean * .9f + new Vector3(0, height * .5f, 0), lean with { Y = height }], radius * .3f, Cream, endRadius: radius * .22f)
                .Cap(radius, cap, spots, glow).At(lean with { Y = height });
    }

    /// <summary>A rosette with three stalks that each carry one fruit.</summary>
    private static MeshBuilder[] Fruiting(Color leaf, Action<MeshBuilder> fruit)
    {
        // Every layer above the stump carries one stalk, and the tallest is last, so each hit
        // takes one fruit from the top down. The dome, at .29, is wider than the stump's top of
        // .27 and covers the cut while the rosette stands.
        return
        [
            Stump(leaf.Darker(.1f), cut: leaf.Lighter(.6f)),
            Stalk(new(.62f, .5f, -.3f)).Dome(.29f, leaf, sides: 7).At(0, .26f, 0).Leaf(1, .5f, leaf, curl: 70).Turn(35, 0, 0).At(0, .05f, .1f).Ring(6),
            Stalk(new(-.62f, .7f, -.2f)),
            Stalk(new(0, 1.6f, .15f)),
        ];

        // The middle point is straight below the tip at 60% of its height, so the stalk first runs
        // outward and then rises upright under its fruit.
        MeshBuilder Stalk(Vector3 tip) =>
            new MeshBuilder().Tube([new(0, .2f, 0), tip with { Y = tip.Y * .6f }, tip], .1f, leaf.Lighter(.1f), sides: 5).Group(fruit).At(tip);
    }

    /// <summary>One part, so that a small tree can scale it.</summary>
    private static MeshBuilder Stump(Color bark, Color? cut = null) =>
        new MeshBuilder().Group(stump => stump
            .Lathe([(.4f, 0), (.3f, .1f), (.27f, .26f)], bark, sides: 7).Top(cut ?? Heartwood, 10)
            .Disc(.16f, (cut ?? Heartwood).Darker(.18f), sides: 7, holeRadius: .11f).At(0, .265f, 0)
            .Cone(.13f, .42f, bark.Darker(.08f), sides: 4).Turn(100, 0, 0).At(0, .09f, .18f).Ring(4));

    /// <summary>
    /// The fixed lift of .26 sets the trunk on top of the stump, so it ends at height + .26.
    /// Callers must place crowns with that in mind.
    /// </summary>
    private static MeshBuilder Trunk(this MeshBuilder mesh, float radius, float height, Color bark) =>
        mesh.Lathe([(radius * 1.2f, 0), (radius, height * .3f), (radius * .75f, height)], bark, sides: 7).At(0, .26f, 0);

    /// <summary>
    /// The sine is positive in five sectors of 36 degrees, the width of one of the ten sides, so
    /// dark and light ribs alternate. The thorns sit at .93 of the radius so that their roots are
    /// sunk in, and the group moves them with the stem.
    /// </summary>
    private static MeshBuilder Ribbed(this MeshBuilder mesh, float radius, float height) =>
        mesh.Group(stem => stem
            .Capsule(radius, height, CactusGreen, sides: 10)
            .Paint((middle, _) => MathF.Sin(5 * MathF.Atan2(middle.X, middle.Z)) > 0 ? CactusGreen.Darker(.16f) : null)
            .Cone(.035f, .16f, Cream, sides: 3).Turn(70, 0, 0).At(0, height * .6f, radius * .93f).Ring(5));

    /// <summary>
    /// All measures follow from the radius: .42 gives a flame that is widest at about .25 and 1.09
    /// tall, with a jitter of .042. Small flames therefore keep the same outline.
    /// </summary>
    private static MeshBuilder Flame(this MeshBuilder mesh, float radius, Color fire) =>
        mesh.Lathe([(0, 0), (radius, radius * .6f), (radius * .7f, radius * 1.4f), (0, radius * 2.6f)], fire, sides: 6)
            .Jitter(radius * .1f).Gradient(Hex(0xF0432B), StarYellow).Glow(.7f);
}
