/*
 * Models the parts from which WorkbenchAssets assembles a bench. Booth returns an unfinished
 * builder with the walls, hearth and anvil, to which Lodge, Workshop and Forge add their own trim
 * and roof. In these chains a modifier such as Turn, At, Repeat or MirrorX works on the shape
 * before it, so their order matters. The mesh properties build on first use and then return the
 * same mesh, while Door builds a new one per call. Sizes here are tied to the positions in
 * WorkbenchAssets.Build.
 */
using static Zentharo.Content.Art.MachineModels;

namespace Zentharo.Content.Art.Contracts;

/// <summary>
/// A workbench is a booth with an anvil behind two doors, and a sideboard at -x with the gear of its trade. The booths
/// are modelled around their own middles.
/// </summary>
internal static class WorkbenchModels
{
    /// <summary>
    /// Both the width of a leaf and the distance of its hinge from the middle. It equals the inner
    /// face of Booth's side walls, .66 less half of .2, so a change here needs the walls moved too.
    /// </summary>
    public const float DoorWidth = .56f;

    public static readonly Color Leaf = Color.Hex(0x4DBB58);
    public static readonly Color Sky = Color.Hex(0x3F9BEA);
    public static readonly Color Crimson = Color.Hex(0xE8474B);

    private static readonly Color Timber = Color.Hex(0xD99A55);
    private static readonly Color Stone = Color.Hex(0xB4B2C6);

    public static Mesh Floor => field ??= new MeshBuilder().Footing(2.5f, 1.45f).Build();

    /// <summary>
    /// The logs are centred before they are turned to lie along z, so they stay level with their At
    /// height. Repeat counts the first one: five logs lie at y .14, .39, .64, .89 and 1.14, then
    /// MirrorX gives the other wall.
    /// </summary>
    public static Mesh Lodge => field ??= Booth(Timber)
        .Cylinder(.13f, 1.15f, Timber.Darker(.12f), sides: 6).Speckle(.05f).Centered().Turn(90, 0, 0).At(.7f, .14f, 0).Repeat(5, 0, .25f, 0).MirrorX()
        .Extrude([(-.75f, 0), (.75f, 0), (0, .5f)], 1.05f, Timber.Lighter(.15f)).At(0, 1.3f, 0)
        .Box(1.12f, .12f, 1.25f, Leaf, bevel: .04f).Turn(0, 0, -32).At(.44f, 1.5f, -.05f).MirrorX()
        .Cylinder(.09f, 1.32f, Leaf.Darker(.25f), sides: 6).Centered().Turn(90, 0, 0).At(0, 1.88f, -.05f)
        .Build();

    /// <summary>
    /// The posts stand at z 0 and .4, which leaves the grindstone, set at z .2 by Build, turning
    /// midway between them.
    /// </summary>
    public static Mesh GrindingStand => field ??= new MeshBuilder()
        .Box(.6f, .22f, .6f, Timber.Darker(.2f), bevel: .04f).At(0, 0, .2f)
        .Box(.14f, .62f, .08f, Timber).At(0, 0, 0).Repeat(2, 0, 0, .4f)
        .Cylinder(.25f, .42f, Timber.Darker(.3f), sides: 8).Top(Color.Hex(0xF6D9A0)).At(0, 0, -.4f)
        .Build();

    /// <summary>
    /// The crank starts on the axle and runs .32 along z before it bends, which takes it past the
    /// front post. It also makes the spin visible on a round stone.
    /// </summary>
    public static Mesh Grindstone => field ??= new MeshBuilder()
        .Cylinder(.34f, .2f, Stone.Lighter(.3f), bevel: .03f, sides: 9).Speckle(.08f).Centered().Turn(90, 0, 0)
        .Tube([new(0, 0, 0), new(0, 0, .32f), new(.18f, 0, .32f), new(.18f, 0, .46f)], .04f, Crimson, 5)
        .Build();

    /// <summary>
    /// The pipe ends at x -1.2, which with the booth's offset of .32 is -.88, the sideboard's own
    /// x, so it runs into the gearbox.
    /// </summary>
    public static Mesh Workshop => field ??= Booth(Steel)
        .Box(1.7f, .3f, 1.25f, Sky, bevel: .1f).At(0, 1.25f, -.02f)
        .Box(1.3f, .14f, .85f, Sky.Lighter(.25f), bevel: .05f).At(0, 1.53f, -.1f)
        .Box(.14f, .16f, .04f, Brass).Lean(.08f, 0).At(-.6f, 1.32f, .61f).Repeat(5, .28f, 0, 0)
        .Cylinder(.12f, .1f, Gunmetal, sides: 6).At(.52f, 1.66f, -.35f)
        .Capsule(.1f, .26f, Ember, sides: 6).Glow().At(.52f, 1.72f, -.35f)
        .Tube([new(-.7f, 1, -.3f), new(-1.1f, 1, -.3f), new(-1.2f, .85f, -.3f), new(-1.2f, .3f, -.3f)], .09f, Sky.Darker(.15f), 6)
        .Build();

    /// <summary>
    /// The box is .7 deep around z -.15, so its front face lies at z .2, just where Build puts the
    /// cogwheel.
    /// </summary>
    public static Mesh Gearbox => field ??= new MeshBuilder()
        .Box(.56f, .6f, .7f, Sky, bevel: .08f).At(0, 0, -.15f)
        .Crystal(.12f, .36f, Crimson).Glow(.4f).Turn(10, 0, 15).At(-.1f, 0, .52f)
        .Crystal(.09f, .26f, Color.Hex(0xD94BE8)).Glow(.4f).Turn(10, 0, -20).At(.12f, 0, .55f)
        .Build();

    public static Mesh Cogwheel => field ??= new MeshBuilder().Cog(.36f, Brass).Build();

    public static Mesh Forge => field ??= Booth(Stone)
        .Box(.36f, .2f, .1f, Stone.Darker(.15f), bevel: .03f).Turn(0, 90, 0).At(.76f, .25f, .2f).Repeat(3, 0, .32f, -.22f).MirrorX()
        .Box(1.7f, .16f, 1.25f, Brass, bevel: .05f).At(0, 1.25f, -.02f)
        .Box(1.62f, .5f, 1.18f, Crimson).Taper(.5f).Gradient(Crimson.Darker(.12f), Crimson.Lighter(.1f)).At(0, 1.4f, -.04f)
        .Chimney(.17f, .85f, Gunmetal).At(.5f, 1.4f, -.36f)
        .Build();

    /// <summary>
    /// The profile lists radius and height, up the outside and back down inside the rim. The ember
    /// disc at .5 is slightly wider than the bowl there, which leaves no gap, and the flame is
    /// placed just above it at .52.
    /// </summary>
    public static Mesh Brazier => field ??= new MeshBuilder()
        .Lathe([(.26f, 0), (.14f, .15f), (.34f, .45f), (.36f, .56f), (.28f, .56f), (.26f, .48f)], Gunmetal, 8).At(0, 0, .2f)
        .Disc(.29f, Ember, sides: 8).Glow().At(0, .5f, .2f)
        .Drum(Timber.Darker(.15f)).Scale(.5f).At(0, 0, -.42f)
        .Build();

    public static Mesh Flame => field ??= new MeshBuilder()
        .Crystal(.13f, .46f, Ember).Gradient(Color.Hex(0xFFE27A), Ember).Glow()
        .Crystal(.08f, .28f, Ember).Gradient(Brass, Crimson).Glow().Turn(20, 0, 0).At(0, 0, .13f).Ring(3)
        .Build();

    /// <summary>Hinged at its pivot, and reaching to +x when <paramref name="side"/> is 1.</summary>
    public static Mesh Door(Color color, float side) => new MeshBuilder()
        .Box(DoorWidth, 1.1f, .08f, color, bevel: .03f).At(side * DoorWidth / 2, 0, 0)
        .Box(DoorWidth - .06f, .09f, .11f, color.Darker(.3f)).At(side * DoorWidth / 2, .14f, 0).Repeat(2, 0, .76f, 0)
        .Cylinder(.14f, .13f, Color.Hex(0xFFE27A), sides: 8).Glow(.8f).Centered().Turn(90, 0, 0).At(side * DoorWidth / 2, .58f, 0)
        .Build();

    /// <summary>The round plate on which a booth shows its tool, facing +z.</summary>
    public static Mesh Plaque => field ??= new MeshBuilder()
        .Cylinder(.56f, .1f, Brass, bevel: .03f, sides: 12).Centered().Turn(90, 0, 0)
        .Cylinder(.47f, .12f, Color.Hex(0x2F3E86), sides: 12).Centered().Turn(90, 0, 0)
        .Build();

    /// <summary>
    /// The anvil's horn is a cone turned on its side at y .32, half way up the steel block that
    /// spans .24 to .40. The glowing panel rests against the front of the back wall, at z -.35.
    /// </summary>
    private static MeshBuilder Booth(Color walls) => new MeshBuilder()
        .Box(.2f, 1.3f, 1.1f, walls, bevel: .04f).At(.66f, 0, 0).MirrorX()
        .Box(1.3f, 1.3f, .2f, walls).At(0, 0, -.45f)
        .Box(1.3f, .16f, 1.08f, walls).At(0, 1.14f, 0)
        .Box(1.14f, 1.1f, .04f, Soot).Gradient(Ember.Darker(.3f), Soot).Glow(.6f).At(0, 0, -.33f)
        .Box(.4f, .24f, .3f, Gunmetal).Taper(.55f).At(0, 0, .3f)
        .Box(.5f, .16f, .3f, Steel, bevel: .03f).Glow(.3f).At(.04f, .24f, .3f)
        .Cone(.09f, .24f, Steel, sides: 5).Glow(.3f).Turn(0, 0, 90).At(-.2f, .32f, .3f);
}
