/*
 * Builds the meshes of smashable props, each as an array of three complete states ordered from
 * wreckage to whole. A parameterless public method describes only the intact prop, as an action
 * that adds parts to a builder, and hands it to Smashed with a splinter colour. Smashed runs that
 * action twice, on separate builders, so the action must add the same parts each time and touch
 * nothing but the builder it is given. In a chain, a modifier such as At or Ring acts on the part
 * or group just before it, so the order of calls matters.
 */
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Deposits;

/// <summary>What the sword smashes. A model is its states, each complete: wreckage, damaged, whole.</summary>
internal static class BreakableModels
{
    private static readonly Color Timber = Hex(0xF2BC78), DarkTimber = Hex(0x94603A), Steel = Hex(0xAEB9CC);
    private static readonly Color Gunmetal = Hex(0x566078), Hazard = Hex(0xFFC93C), Enamel = Hex(0xEEF3FA);

    /// <summary>
    /// The five planks start at x -.76 and step by .38, so the last stands at .76 and all stay
    /// within the rails, which reach from -1 to 1.
    /// </summary>
    public static MeshBuilder[] Fence() =>
        Smashed(Timber, fence => fence
            .Extrude([(-.16f, 0), (.16f, 0), (.16f, 1), (0, 1.22f), (-.16f, 1)], .12f, Timber).At(-.76f, 0, 0).Repeat(5, .38f, 0, 0).Jitter(.02f).Speckle()
            .Box(2, .16f, .22f, DarkTimber).At(0, .28f, 0).Repeat(2, 0, .48f, 0));

    /// <summary>
    /// Heights stack from the base: the body is 1.25 tall, the plate at 1.24 sinks in by .01, and
    /// the lamp starts at 1.29, the top of that .05 plate.
    /// </summary>
    public static MeshBuilder[] Safe() =>
        Smashed(Gunmetal, safe => safe
            .Box(1.1f, 1.25f, 1, Gunmetal, bevel: .1f)
            .Box(.84f, .95f, .1f, Steel, bevel: .04f).At(0, .15f, .5f)
            .Gear(.3f, Hazard).Turn(90, 0, 0).At(0, .62f, .56f)
            .Box(.7f, .05f, .6f, Steel).At(0, 1.24f, 0)
            .Dome(.13f, Hex(0xFF5148), sides: 6).Glow().At(0, 1.29f, 0));

    /// <summary>
    /// One wheel is placed at a corner and the two mirrors copy it to the other three, so its
    /// offset sets the track and the wheelbase together.
    /// </summary>
    public static MeshBuilder[] Cart() =>
        Smashed(Hex(0xB0603F), cart => cart
            .Box(.8f, .62f, 1.15f, Hex(0xB0603F), bevel: .04f).Taper(1.25f).At(0, .24f, 0)
            .Box(1.06f, .1f, 1.48f, Hex(0xD9824F), bevel: .04f).At(0, .8f, 0)
            .Plane(.84f, 1.26f, Hex(0x4A3030)).At(0, .91f, 0)
            .Cylinder(.24f, .12f, Gunmetal.Darker(.2f), sides: 8).Turn(0, 0, -90).At(.42f, .24f, .38f).MirrorX().MirrorZ()
            .Rock(.34f, Hex(0xF0433F), seed: 2).Glow(.2f).At(.1f, .88f, .26f).Ring(3));

    /// <summary>
    /// The ribs are .04 taller and .08 deeper than the body, so their faces stand proud of it
    /// instead of coinciding with it.
    /// </summary>
    public static MeshBuilder[] Container() =>
        Smashed(Hex(0x3F8FD6), box => box
            .Box(1.6f, 1, 1, Hex(0x3F8FD6), bevel: .05f)
            .Box(.1f, 1.04f, 1.08f, Hex(0x2F6DB0)).At(-.42f, 0, 0).Repeat(4, .28f, 0, 0)
            .Box(.18f, 1.08f, 1.1f, Hazard, bevel: .04f).At(.76f, 0, 0).MirrorX());

    /// <summary>
    /// The screen and its casing share the -20 degree turn. Change both together, or the glowing
    /// face cuts through the casing.
    /// </summary>
    public static MeshBuilder[] Table() =>
        Smashed(Enamel, table => table
            .Box(.3f, .7f, .7f, Gunmetal).At(.56f, 0, 0).MirrorX()
            .Box(1.7f, .14f, .95f, Enamel, bevel: .05f).At(0, .68f, 0)
            .Flask(Hex(0x9BE83C)).At(-.5f, .82f, .1f)
            .Flask(Hex(0xFF5FB0)).Scale(.75f).At(-.08f, .82f, -.18f)
            .Box(.55f, .42f, .1f, Gunmetal, bevel: .03f).Turn(-20, 0, 0).At(.45f, .82f, 0)
            .Box(.44f, .3f, .1f, Hex(0x6FF3FF)).Glow().Turn(-20, 0, 0).At(.45f, .88f, 0));

    public static MeshBuilder[] Barrel() =>
        Smashed(Hazard, barrel => barrel
            .Drum(Hazard).Scale(1.15f, 1, 1.15f)
            .Dome(.42f, Hex(0x9BE83C), sides: 8).Scale(1, .4f, 1).Glow(.5f).At(0, 1.05f, 0)
            .Capsule(.09f, .5f, Hex(0x9BE83C), sides: 5).Glow(.5f).At(0, .66f, .46f).Ring(3));

    /// <summary>
    /// The ribbon's second band needs the arc of 180: two copies over half a circle cross at right
    /// angles, while over a full circle the second would land on the first.
    /// </summary>
    public static MeshBuilder[] GiftBox() =>
        Smashed(Hex(0x9A5BE8), gift => gift
            .Box(.95f, .75f, .95f, Hex(0x9A5BE8), bevel: .04f)
            .Box(1.08f, .22f, 1.08f, Hex(0xB57DF5), bevel: .04f).At(0, .7f, 0)
            .Box(.22f, .94f, 1.12f, Hazard).Ring(2, arc: 180)
            .Torus(.18f, .07f, Hazard, sides: 7, tubeSides: 4).Turn(70, 0, 0).At(.2f, 1.08f, 0).MirrorX());

    public static MeshBuilder[] Web()
    {
        // The web is made lying flat, so it is turned by 70 degrees to stand almost upright
        // between the two posts.
        var silk = Hex(0xF4F1FF);
        return Smashed(silk, web => web
            .Cone(.26f, 1.7f, Hex(0x6C7194), sides: 5, topRadius: .06f).At(.9f, 0, 0).MirrorX()
            .Web(.85f, silk).Turn(70, 0, 0).At(0, .9f, 0)
            .Capsule(.2f, .6f, silk, sides: 6).Speckle().Turn(0, 0, 20).At(.3f, 0, .25f));
    }

    /// <summary>A spider's web that lies flat around the pivot.</summary>
    public static MeshBuilder Web(this MeshBuilder mesh, float radius, Color silk) =>
        mesh.Group(web => web
            .Rod(new(0, 0, 0), new(0, 0, radius * 1.1f), .035f, silk, sides: 3).Ring(7)
            .Torus(radius * .3f, .03f, silk, sides: 7, tubeSides: 3)
            .Torus(radius * .6f, .03f, silk, sides: 7, tubeSides: 3)
            .Torus(radius * .9f, .03f, silk, sides: 7, tubeSides: 3)).Glow(.5f);

    /// <summary>The damaged state is the whole one, dented and askew, among the first of its splinters.</summary>
    private static MeshBuilder[] Smashed(Color splinters, Action<MeshBuilder> whole) =>
    [
        Splinters(splinters, count: 5).Box(.5f, .06f, .3f, splinters.Darker(.25f)).Turn(0, 30, 0),
        Splinters(splinters, count: 3).Group(whole).Jitter(.035f).Scale(1, .85f, 1).Turn(-7, 6, 9).At(0, -.06f, 0),
        new MeshBuilder().Group(whole),
    ];

    /// <summary>
    /// Jitter follows Ring so that it works on the laid-out splinters, not on one wedge that is
    /// then copied.
    /// </summary>
    private static MeshBuilder Splinters(Color color, int count) =>
        new MeshBuilder().Wedge(.16f, .1f, .5f, color.Darker(.1f)).Turn(0, 55, 0).At(0, 0, .72f).Ring(count).Jitter(.04f);

    private static MeshBuilder Flask(this MeshBuilder mesh, Color liquid) =>
        mesh.Lathe([(.22f, 0), (.2f, .1f), (.07f, .34f), (.07f, .5f)], liquid, sides: 7).Gradient(liquid, White).Glow(.5f);
}
