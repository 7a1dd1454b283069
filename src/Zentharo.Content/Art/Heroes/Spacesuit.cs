/*
 * Builds the meshes of a hero's suit from five colours. Look calls the six part methods, builds
 * each result and sets them into a HeroLook. A part method starts a fresh MeshBuilder on each call
 * and keeps nothing, so a caller can chain more shapes onto one part without touching another. Arm
 * and leg hang down from their own origin: glove and sole sit at the lengths given by HeroRig,
 * while the capsules between have fixed sizes and don't follow a change to the rig.
 */
namespace Zentharo.Content.Art.Heroes;

/// <summary>The parts of a spacesuit in any colours. They come as builders, so that a skin can add to them.</summary>
public sealed record Spacesuit(Color Cloth, Color Trim, Color Gear, Color Visor, Color Light)
{
    /// <summary>
    /// The colours go by position: cloth, trim, gear, visor, light. They share one type, so a
    /// swapped pair still compiles and shows only in the picture.
    /// </summary>
    public static Spacesuit Explorer { get; } =
        new(Color.Hex(0xF7F8FC), Color.Hex(0xFF7A2E), Color.Hex(0x4B5675), Color.Hex(0x1B2A5E), Color.Hex(0x6FF0FF));

    /// <summary>
    /// Builds each part on its own, so that the six stay separate meshes. Look takes no additions:
    /// a skin that wants more on a part calls that part's method, adds its shapes and builds the
    /// result itself.
    /// </summary>
    public HeroLook Look() =>
        new()
        {
            Head = Helmet().Build(),
            Body = Torso().Build(),
            Arm = Arm().Build(),
            Leg = Leg().Build(),
            Pack = Backpack().Build(),
            Crest = Aerial().Build(),
        };

    // csharpier-ignore
    public MeshBuilder Helmet() =>
        new MeshBuilder()
            .Sphere(.46f, Cloth, sides: 14).Scale(1.04f, .92f, 1).At(0, .36f, 0)
            .Cylinder(.465f, .17f, Trim, bevel: .02f, sides: 16).Centered().Turn(0, 0, 90).Scale(1, .94f, .98f).At(0, .36f, -.02f)
            .Torus(.3f, .05f, Gear, sides: 14).Scale(1.1f, 1, .86f).Turn(78, 0, 0).At(0, .41f, .31f)
            .Sphere(.31f, Visor, sides: 12).Scale(1.08f, .84f, .66f).Turn(-12, 0, 0).Gradient(Visor.Lighter(.18f), Visor).At(0, .41f, .3f)
            .Sphere(.05f, Light, sides: 6).Scale(.9f, 1.5f, .6f).Glow().At(.11f, .45f, .475f).MirrorX()
            .Cylinder(.14f, .1f, Trim, bevel: .03f, sides: 8).Turn(0, 0, -90).At(.43f, .35f, 0).MirrorX();

    // csharpier-ignore
    public MeshBuilder Torso() =>
        new MeshBuilder()
            .Lathe([(0, -.06f), (.26f, -.04f), (.34f, .12f), (.35f, .4f), (.27f, .58f), (0, .6f)], Cloth, sides: 10).Scale(1, 1, .8f)
            .Cylinder(.35f, .1f, Gear, bevel: .02f).Scale(1, 1, .82f).At(0, .04f, 0)
            .Torus(.26f, .06f, Gear).At(0, .58f, 0)
            .Box(.3f, .2f, .08f, Trim, bevel: .03f).At(0, .23f, .27f)
            .Box(.08f, .08f, .04f, Light).Glow().At(-.06f, .29f, .31f);

    // csharpier-ignore
    public MeshBuilder Arm() =>
        new MeshBuilder()
            .Sphere(.15f, Trim, sides: 8)
            .Capsule(.11f, .4f, Cloth).At(0, -.4f, 0)
            .Sphere(.135f, Gear, sides: 8).At(0, -HeroRig.ArmLength, 0);

    // csharpier-ignore
    public MeshBuilder Leg() =>
        new MeshBuilder()
            .Capsule(.135f, .46f, Cloth).At(0, -.38f, 0)
            .Box(.27f, .17f, .38f, Trim, bevel: .06f).At(0, -.46f, .05f)
            .Box(.28f, .06f, .39f, Gear, bevel: .02f).At(0, -HeroRig.LegLength, .05f);

    // csharpier-ignore
    public MeshBuilder Backpack() =>
        new MeshBuilder()
            .Box(.54f, .54f, .28f, Trim, bevel: .07f).At(0, -.26f, -.12f)
            .Capsule(.11f, .52f, Cloth).At(.14f, -.24f, -.29f).MirrorX()
            .Cone(.1f, .12f, Gear, topRadius: .06f).At(.14f, -.33f, -.29f).MirrorX()
            .Box(.52f, .07f, .2f, Gear, bevel: .02f).At(0, -.02f, -.31f);

    // csharpier-ignore
    public MeshBuilder Aerial() =>
        new MeshBuilder()
            .Rod(new(-.2f, -.06f, -.1f), new(-.27f, .24f, -.14f), .022f, Gear)
            .Sphere(.07f, Light, sides: 6).Glow().At(-.27f, .27f, -.14f);
}
