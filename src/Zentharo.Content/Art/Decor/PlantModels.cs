/*
 * Models low decorative plants, and holds Trio, the cluster helper that GroundModels and
 * IndustryModels use too. A plant is described once around its own origin, and Trio places three
 * copies of it. Ring copies the shape before it around the upright axis, so Turn before Ring tilts
 * the leaves and At before Ring sets their distance. Builders are returned unfinished, which lets
 * Flowerbed combine Tulips and Flowers.
 */
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Decor;

/// <summary>Plants that are only scenery. They stay low, so that nobody takes them for something to gather.</summary>
internal static class PlantModels
{
    private static readonly Color Stem = Hex(0x3AA655), Cream = Hex(0xFFF3DC), Pollen = Hex(0xFFC93C);

    /// <summary>
    /// The blossom sits at .36, the top of the stalk, so the two numbers must change together.
    /// </summary>
    public static MeshBuilder Flowers(Color petal, int petals = 5) =>
        Trio(flower => flower
            .Rod(new(0, 0, 0), new(0, .36f, 0), .025f, Stem, sides: 3)
            .Leaf(.26f, .16f, Stem).Turn(40, 0, 0).Ring(2)
            .Blossom(.2f, petal, Pollen, petals).At(0, .36f, 0));

    /// <summary>
    /// The petals start at .36, a little below the stalk's end at .4, which hides the joint.
    /// </summary>
    public static MeshBuilder Tulips(Color petal) =>
        Trio(tulip => tulip
            .Leaf(.4f, .16f, Stem).Turn(15, 0, 0).Ring(2)
            .Rod(new(0, 0, 0), new(0, .4f, 0), .025f, Stem, sides: 3)
            .Leaf(.3f, .2f, petal, curl: -70).Glow(.2f).Turn(50, 0, 0).At(0, .36f, 0).Ring(4));

    /// <summary>Hooked stalks with a light at each tip.</summary>
    public static MeshBuilder Lanterns(Color stalk, Color light) =>
        Trio(lantern => lantern
            .Tube([new(0, 0, 0), new(0, .5f, .02f), new(0, .72f, .12f), new(0, .7f, .26f)], .04f, stalk, sides: 4, endRadius: .02f)
            .Sphere(.12f, light, sides: 6).Glow(.8f).At(0, .6f, .27f)
            .Leaf(.3f, .16f, stalk).Turn(35, 60, 0).Ring(3));

    /// <summary>
    /// The cap is set at .22 on a stem of .26, so that they overlap and no gap shows.
    /// </summary>
    public static MeshBuilder Toadstools(Color cap, float glow = 0) =>
        Trio(toadstool => toadstool.Cone(.09f, .26f, Cream, sides: 5, topRadius: .06f).Cap(.24f, cap, Cream, glow).At(0, .22f, 0));

    public static MeshBuilder Bonnets(Color cap, float glow = 0) =>
        Trio(bonnet => bonnet
            .Cone(.05f, .36f, Cream, sides: 4, topRadius: .035f)
            .Lathe([(.19f, 0), (.11f, .16f), (0, .3f)], cap, sides: 6).Gradient(cap, cap.Lighter(.4f)).Glow(glow).At(0, .3f, 0));

    /// <summary>
    /// The profile rises on the outside to the lip at .46, then goes inward and down to .3, which
    /// gives a hollow mouth.
    /// </summary>
    public static MeshBuilder Trumpets(Color color) =>
        Trio(trumpet => trumpet
            .Lathe([(.07f, 0), (.09f, .26f), (.2f, .46f), (.15f, .46f), (.04f, .3f)], color, sides: 6).Gradient(color.Darker(.3f), color.Lighter(.25f)));

    public static MeshBuilder Grass(Color color) => Trio(tuft => tuft.Tuft(.5f, color, blades: 5));

    /// <summary>
    /// The six outer fronds stand 60 degrees apart. The inner three are turned by 30 first, so they
    /// fall between them.
    /// </summary>
    public static MeshBuilder Fern(Color color) =>
        new MeshBuilder()
            .Leaf(.8f, .3f, color, curl: 85).Turn(25, 0, 0).Ring(6)
            .Leaf(.6f, .22f, color.Lighter(.18f), curl: 55).Turn(8, 30, 0).Ring(3);

    /// <summary>
    /// The outer leaves lean 78 degrees, almost flat, and the inner ones 42, which fills the
    /// middle. They are lifted by .04 to stay clear of the ground.
    /// </summary>
    public static MeshBuilder Agave(Color color) =>
        new MeshBuilder()
            .Leaf(.55f, .26f, color, curl: -45).Turn(78, 0, 0).At(0, .04f, 0).Ring(7)
            .Leaf(.5f, .2f, color.Lighter(.25f), curl: -30).Turn(42, 25, 0).Ring(5);

    /// <summary>
    /// The berries are moved out to .27 before Ring, so they go around the bush and not on one
    /// spot.
    /// </summary>
    public static MeshBuilder Bush(Color leaf, Color berry) =>
        new MeshBuilder()
            .Puff(.42f, leaf).At(0, .2f, 0)
            .Puff(.29f, leaf.Lighter(.1f), seed: 2).At(.42f, .12f, -.14f)
            .Icosphere(.07f, berry, detail: 0).Glow(.3f).At(0, .44f, .27f).Ring(4);

    /// <summary>
    /// Head and leaves follow the height: at 1.1 the head starts at .8 and ends at 1.14, just over
    /// the stalk's tip, and the leaves are .77 long. Height should stay above .3, or the head would
    /// start below the ground.
    /// </summary>
    public static MeshBuilder Reeds(Color head, float height) =>
        Trio(reed => reed
            .Rod(new(0, 0, 0), new(0, height, 0), .025f, Hex(0x7FA846), sides: 3)
            .Capsule(.07f, .34f, head, sides: 5).At(0, height - .3f, 0)
            .Leaf(height * .7f, .12f, Hex(0x7FA846), curl: 40).Ring(3));

    /// <summary>
    /// One runner with its three leaves forms a group, so Ring copies the whole of it and not just
    /// the last leaf.
    /// </summary>
    public static MeshBuilder Ivy(Color color) =>
        new MeshBuilder().Group(runner => runner
            .Tube([new(0, .02f, 0), new(.12f, .07f, .3f), new(-.08f, .04f, .55f), new(.05f, .03f, .8f)], .04f, color.Darker(.3f), sides: 4, endRadius: .02f)
            .Leaf(.28f, .2f, color).Turn(55, 70, 0).At(.06f, .04f, .2f).Repeat(3, -.04f, 0, .24f)).Ring(3);

    public static MeshBuilder SmallCactus() =>
        Trio(cactus => cactus
            .Capsule(.16f, .42f, Hex(0x6FBF73), sides: 6).Speckle(.08f).At(0, -.05f, 0)
            .Star(.09f, Hex(0xFF6FA5)).At(0, .38f, 0));

    /// <summary>
    /// The flowers stand at y .08, the thickness of the soil. Scale follows the second Add, so only
    /// those flowers shrink.
    /// </summary>
    public static MeshBuilder Flowerbed() =>
        new MeshBuilder()
            .Cylinder(.72f, .08f, Hex(0x7A5238))
            .Rock(.17f, Hex(0xD5D2CC)).At(0, 0, .76f).Ring(11)
            .Add(Tulips(Hex(0xFF6F6F))).At(-.2f, .08f, -.1f)
            .Add(Flowers(White)).Scale(.8f).At(.28f, .08f, .22f);

    /// <summary>
    /// The blossom belongs to the largest pad: Trio puts that at z .2 times the spread of 2.2,
    /// which is .44. Ring comes before At here, so the petals close around their own middle and
    /// then move there together.
    /// </summary>
    public static MeshBuilder LilyPads() =>
        Trio(pad => pad.Slab([(0, 0), (.14f, .42f), (.4f, .2f), (.42f, -.14f), (.16f, -.42f), (-.2f, -.4f), (-.44f, -.06f), (-.36f, .28f), (-.12f, .43f)], .03f, Hex(0x58BE5E)), spread: 2.2f)
            .Leaf(.3f, .18f, Hex(0xFFB3D1), curl: -50).Glow(.3f).Turn(65, 0, 0).Ring(6).At(0, .06f, .44f)
            .Dome(.08f, Pollen, sides: 5).At(0, .08f, .44f);

    /// <summary>Reaches down into the sea, where it may stand.</summary>
    public static MeshBuilder DryTree()
    {
        var wood = Hex(0x84705F);
        // The trunk starts at y -1.4 to reach below the water. The branches begin at .5 and .9,
        // inside the trunk, so their open ends are hidden.
        return new MeshBuilder()
            .Tube([new(0, -1.4f, 0), new(.1f, .3f, 0), new(-.1f, 1.2f, .1f), new(.15f, 2, 0)], .36f, wood, endRadius: .04f).Speckle()
            .Tube([new(.1f, .5f, 0), new(.65f, .9f, .1f), new(.8f, 1.5f, 0)], .14f, wood, sides: 5, endRadius: .03f)
            .Tube([new(0, .9f, 0), new(-.6f, 1.15f, -.2f), new(-.85f, 1.65f, -.1f)], .12f, wood, sides: 5, endRadius: .03f)
            .Leaf(.6f, .2f, Hex(0x8DBE45), curl: 20).Turn(170, 0, 0).At(-.58f, 1.15f, -.25f);
    }

    /// <summary>Three of a thing, in three sizes, leaning apart.</summary>
    public static MeshBuilder Trio(Action<MeshBuilder> one, float spread = 1)
    {
        // A spread above 1 also stops the lean, which keeps lily pads flat and rock columns
        // upright.
        var lean = spread > 1 ? 0 : 10;
        // Runs one three times, so it must add the same shapes on each call. What it returns is
        // dropped, and only what it does to the builder it is given counts. Spread moves the
        // copies apart without resizing them: the second stands at x .28 by default and at .616
        // for 2.2.
        return new MeshBuilder()
            .Group(one).Turn(lean, 0, 0).At(0, 0, .2f * spread)
            .Group(one).Scale(.8f).Turn(lean, 125, 0).At(.28f * spread, 0, -.14f * spread)
            .Group(one).Scale(.62f).Turn(lean, 235, 0).At(-.24f * spread, 0, -.16f * spread);
    }
}
