/*
 * Builds the converters' meshes, each on first read and then kept for all machines that use it.
 * Parts that clips move, such as SawBlade or Stamp, are meshes of their own, because an animation
 * turns or shifts whole nodes. ConverterAssets places these parts, so their sizes here and their
 * positions there have to fit each other. Hopper and Outlet add the pieces that the three belt
 * housings have in common.
 */
using static Zentharo.Content.Art.MachineModels;

namespace Zentharo.Content.Art.Contracts;

/// <summary>
/// A converter is a housing at +x with a hopper on top, from which a belt runs to a tray at -x. The housings and their
/// moving parts are modelled around their own middles.
/// </summary>
internal static class ConverterModels
{
    private static readonly Color Timber = Color.Hex(0xE0A35C);
    private static readonly Color Barn = Color.Hex(0xF5763A);
    private static readonly Color Brick = Color.Hex(0xD9573F);
    private static readonly Color Teal = Color.Hex(0x22A6A0);
    private static readonly Color Verdelite = Color.Hex(0x35D98A);
    private static readonly Color Shell = Color.Hex(0xF2F4FB);
    private static readonly Color Violet = Color.Hex(0x8B62EE);
    private static readonly Color Cyan = Color.Hex(0x5FE3FF);

    /// <summary>
    /// The rails' inner faces are at z .43 - .05 = .38, half the belt's width of .76, so the belt
    /// just fits between them. Their tops at .68 stand .04 above it. The roller is centred before
    /// it is turned, which keeps it in the middle of the belt.
    /// </summary>
    public static Mesh Chassis => field ??= new MeshBuilder()
        .Footing(3.1f, 1.45f)
        .Box(1.2f, .22f, .1f, Brass, bevel: .03f).At(-.33f, .46f, .43f).MirrorZ()
        .Box(.14f, .3f, .84f, Soot).At(-.75f, .18f, 0).Repeat(2, .65f, 0, 0)
        .Cylinder(.12f, .8f, Steel, sides: 8).Centered().Turn(90, 0, 0).At(-.9f, .52f, 0)
        .Build();

    /// <summary>Runs along z, as the stripes of its material do.</summary>
    public static Mesh Belt => field ??= new MeshBuilder().Box(.76f, .14f, 1.25f, Color.White).Build();

    /// <summary>
    /// The profile climbs the outside, crosses the rim and comes down to the inner floor. A lathe
    /// of four sides has its corners on the axes, so it is turned by 45 degrees to square it. The
    /// scale has to follow that turn, or it would skew the tray into a diamond.
    /// </summary>
    public static Mesh Tray => field ??= new MeshBuilder()
        .Group(tray => tray.Lathe([(.6f, 0), (.72f, .22f), (.62f, .22f), (.55f, .05f), (0, .05f)], Steel, 4).Turn(0, 45, 0)).Scale(.55f, 1, 1.05f)
        .Build();

    /// <summary>
    /// Four beams of .27 stack up to 1.08, where the roof begins. The hopper starts at 1.22, sunk
    /// .02 into the roof, which ends at 1.24. One post becomes four, mirrored in x inside the group
    /// and in z outside it.
    /// </summary>
    public static Mesh Sawmill => field ??= new MeshBuilder()
        .Box(1.2f, .27f, 1.15f, Timber, bevel: .04f).Speckle(.05f).Repeat(4, 0, .27f, 0)
        .Group(posts => posts.Box(.18f, 1.14f, .18f, Timber.Darker(.35f), bevel: .03f).At(.55f, 0, .52f).MirrorX()).MirrorZ()
        .Box(1.42f, .16f, 1.36f, Barn, bevel: .06f).At(0, 1.08f, 0)
        .Hopper(Barn).At(0, 1.22f, 0)
        .Outlet()
        .Cylinder(.13f, .7f, Timber.Darker(.25f), sides: 6).Centered().Turn(0, 0, 90).At(0, .13f, .68f)
        .Build();

    /// <summary>
    /// Modelled lying flat, then stood up by the turn about x, so that its axle lies along z, the
    /// axis its clip spins it about. The teeth start at .46, inside the disc's radius of .5, which
    /// leaves no gap.
    /// </summary>
    public static Mesh SawBlade => field ??= new MeshBuilder()
        .Group(saw => saw
            .Cylinder(.5f, .05f, Steel.Lighter(.4f), sides: 12).Glow(.25f)
            .Slab([(-.13f, 0), (.13f, 0), (.13f, .2f)], .05f, Color.White).Glow(.25f).At(0, 0, .46f).Ring(12)
            .Cylinder(.15f, .2f, Barn, sides: 6).At(0, -.07f, 0)).Turn(90, 0, 0)
        .Build();

    public static Mesh Flywheel => field ??= new MeshBuilder().Cog(.3f, Brass).Build();

    /// <summary>
    /// The turn of 22.5 degrees, half of one eighth, brings a flat side rather than a corner to the
    /// front, where the door sits. Layers that would otherwise share a plane are kept .01 apart:
    /// the discs at 1.38 and 1.39, and the door's glow, which ends at .73 against its frame's .72.
    /// </summary>
    public static Mesh Smelter => field ??= new MeshBuilder()
        .Prism(8, .74f, .3f, Gunmetal.Lighter(.3f), bevel: .05f).Turn(0, 22.5f, 0)
        .Lathe([(.68f, .3f), (.74f, .55f), (.72f, .8f), (.62f, 1.05f), (.46f, 1.25f)], Brick, 8).Speckle(.09f).Turn(0, 22.5f, 0)
        .Prism(8, .77f, .09f, Gunmetal).Turn(0, 22.5f, 0).At(0, .8f, 0)
        .Lathe([(.46f, 0), (.58f, .28f), (.46f, .28f), (.42f, .12f)], Gunmetal, 8).Turn(0, 22.5f, 0).At(0, 1.22f, 0)
        .Disc(.45f, Ember, sides: 8).Glow().Turn(0, 22.5f, 0).At(0, 1.38f, 0)
        .Disc(.25f, Color.Hex(0xFFE27A), sides: 6).Glow().At(0, 1.39f, 0)
        .Box(.6f, .5f, .2f, Gunmetal, bevel: .06f).At(0, .26f, .62f)
        .Box(.44f, .34f, .2f, Ember).Gradient(Color.Hex(0xFFE27A), Ember).Glow().At(0, .34f, .63f)
        .Box(.05f, .36f, .05f, Soot).At(-.12f, .33f, .73f).Repeat(3, .12f, 0, 0)
        .Chimney(.17f, 1.75f, Gunmetal).At(.5f, .2f, -.48f)
        .Outlet()
        .Build();

    /// <summary>
    /// The plates lie at 0, .14 and .28 with the dark core showing between them, and the cap
    /// overlaps the core's top by .02.
    /// </summary>
    public static Mesh Bellows => field ??= new MeshBuilder()
        .Cylinder(.22f, .1f, Timber.Darker(.3f), sides: 8).Repeat(3, 0, .14f, 0)
        .Cylinder(.16f, .4f, Soot, sides: 8)
        .Cylinder(.25f, .07f, Brass, sides: 8).At(0, .38f, 0)
        .Build();

    /// <summary>
    /// The round window is flattened along y before it is turned to face the front; scaled after
    /// the turn, it would lose height instead of depth. The arch stands at x -1.15, the same place
    /// ConverterAssets gives the stamp, so the two must move together.
    /// </summary>
    public static Mesh Refinery => field ??= new MeshBuilder()
        .Box(1.3f, 1.05f, 1.2f, Teal, bevel: .14f).Gradient(Teal.Darker(.2f), Teal.Lighter(.1f))
        .Box(1.36f, .16f, 1.26f, Shell, bevel: .05f).At(0, 1, 0)
        .Hopper(Teal.Lighter(.2f)).At(0, 1.15f, 0)
        .Cylinder(.32f, .12f, Brass, sides: 10).Turn(90, 0, 0).At(-.15f, .55f, .56f)
        .Dome(.25f, Verdelite, 10).Glow(.8f).Scale(1, .5f, 1).Turn(90, 0, 0).At(-.15f, .55f, .68f)
        .Gauge(.14f).At(.38f, .7f, .58f)
        .Cylinder(.17f, .6f, Verdelite, sides: 8).Glow(.6f).At(.52f, 1.15f, -.48f)
        .Dome(.2f, Brass, 8).At(.52f, 1.74f, -.48f)
        .Group(arch => arch.Box(.2f, 1.4f, .14f, Teal.Darker(.2f), bevel: .03f).At(0, 0, .54f).MirrorZ()
            .Box(.34f, .22f, 1.26f, Shell, bevel: .05f).At(0, 1.36f, 0)).At(-1.15f, 0, 0)
        .Outlet()
        .Build();

    /// <summary>
    /// The rod is long enough to stay in the arch's crossbar, which spans 1.36 to 1.58. Placed at y
    /// 1, its top is at 1.9 at rest and at 1.56 when the stamp is .34 down.
    /// </summary>
    public static Mesh Stamp => field ??= new MeshBuilder()
        .Box(.46f, .2f, .6f, Brass, bevel: .05f)
        .Cylinder(.08f, .7f, Steel, sides: 6).At(0, .2f, 0)
        .Crystal(.15f, .4f, Verdelite).Glow(.6f).At(0, .85f, 0)
        .Build();

    /// <summary>
    /// The rod along x is the rail for the print head, whose clip shifts it by at most .4 either
    /// way, well within the rod's .8.
    /// </summary>
    public static Mesh Printer => field ??= new MeshBuilder()
        .Footing(2.3f, 1.45f)
        .Box(1.9f, .42f, 1.2f, Shell, bevel: .1f).At(0, .18f, 0)
        .Box(1.3f, .06f, .9f, Soot, bevel: .02f).At(0, .6f, .02f)
        .Box(1.1f, .02f, .03f, Cyan).Glow().At(0, .66f, -.28f).Repeat(4, 0, 0, .2f)
        .Box(.55f, .2f, .06f, Cyan, bevel: .02f).Glow(.8f).At(.3f, .3f, .59f)
        .Sphere(.07f, Barn, 6).Glow(.5f).At(-.25f, .4f, .6f).Repeat(2, -.22f, 0, 0)
        .Box(.24f, 1.3f, .4f, Violet, bevel: .06f).At(.82f, .55f, -.25f).MirrorX()
        .Box(1.95f, .26f, .46f, Shell, bevel: .08f).At(0, 1.8f, -.25f)
        .Rod(new(-.8f, 1.5f, -.12f), new(.8f, 1.5f, -.12f), .05f, Steel)
        .Build();

    /// <summary>
    /// The origin is the middle of the block, and the nozzle points down to -.4. Mounted at 1.45,
    /// its tip is at 1.05, which clears the workpiece's top at .68 + .34 = 1.02 by only .03.
    /// </summary>
    public static Mesh PrintHead => field ??= new MeshBuilder()
        .Box(.42f, .36f, .42f, Barn, bevel: .07f).At(0, -.18f, 0)
        .Cone(.13f, .22f, Brass, sides: 6).Turn(180, 0, 0).At(0, -.18f, .04f)
        .Sphere(.06f, Cyan, 6).Glow().At(0, 0, .22f)
        .Build();

    /// <summary>
    /// The rims and core are built around y and then turned about x, so that the spool spins about
    /// z as its clip expects.
    /// </summary>
    public static Mesh Spool => field ??= new MeshBuilder()
        .Group(spool => spool
            .Cylinder(.27f, .24f, Cyan, sides: 10).Glow(.4f).At(0, -.12f, 0)
            .Gear(.34f, Violet).At(0, .1f, 0).Repeat(2, 0, -.28f, 0)).Turn(90, 0, 0)
        .Build();

    public static Mesh Workpiece => field ??= new MeshBuilder().Prism(6, .28f, .34f, Cyan, bevel: .05f).Glow(.7f).Build();

    /// <summary>
    /// The profile goes up the outside and back down the inside, and the dark disc at .12 closes
    /// the throat. The final turn squares the four sides with the housing.
    /// </summary>
    private static MeshBuilder Hopper(this MeshBuilder mesh, Color color) =>
        mesh.Group(hopper => hopper
            .Lathe([(.42f, 0), (.7f, .4f), (.58f, .4f), (.36f, .08f)], color, 4)
            .Disc(.42f, Soot, sides: 4).At(0, .12f, 0)).Turn(0, 45, 0);

    /// <summary>The dark mouth from which the belt comes.</summary>
    private static MeshBuilder Outlet(this MeshBuilder mesh) =>
        mesh.Group(mouth => mouth
            .Box(.3f, .62f, .98f, Gunmetal, bevel: .05f)
            .Box(.3f, .42f, .76f, Soot).At(-.02f, .1f, 0)).At(-.58f, .3f, 0);
}
