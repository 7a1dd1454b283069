/*
 * Models man-made scenery and the moving parts that go with it. DecorAssets shows most of these
 * builders alone, but pairs Mast with Camera or WindCups and Vent with Blades, so their sizes must
 * agree across the two classes. A modifier works on the shape before it, and Group makes several
 * shapes count as one. Wire is the common base of the three cables.
 */
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Decor;

/// <summary>Litter and fittings of mines, factories and laboratories. Long ones run along z.</summary>
internal static class IndustryModels
{
    private static readonly Color Steel = Hex(0xAEB9CC), Gunmetal = Hex(0x566078), Rust = Hex(0xC4693C);
    private static readonly Color Hazard = Hex(0xFFC93C), Screen = Hex(0x6FF3FF), Enamel = Hex(0xEEF3FA);

    public static MeshBuilder StraightWire() => Wire(Hex(0xE2513F), [new(0, 0, -1.3f), new(.1f, 0, -.4f), new(-.1f, 0, .4f), new(0, 0, 1.3f)]);

    /// <summary>
    /// Runs in along z and leaves along x, to make a right-angled corner.
    /// </summary>
    public static MeshBuilder BentWire() => Wire(Hex(0x3F8FD6), [new(0, 0, -1), new(0, 0, -.3f), new(.3f, 0, 0), new(1, 0, 0)]);

    public static MeshBuilder ShortWire() => Wire(Hazard, [new(0, 0, -.5f), new(.12f, .1f, 0), new(0, 0, .5f)]);

    public static MeshBuilder Cans() => PlantModels.Trio(can => can.Drum(Hex(0xE2513F)).Scale(.36f));

    /// <summary>
    /// The drum is laid on its side by the quarter turn, with the patch on the ground beyond its
    /// end.
    /// </summary>
    public static MeshBuilder SpiltDrum() =>
        new MeshBuilder().Drum(Hex(0x3E9C9A)).Scale(.6f).Turn(90, 0, 0).At(0, .22f, -.6f).Patch(.36f, Hex(0x9BE83C)).Glow(.4f).At(0, .01f, .3f);

    public static MeshBuilder Tyre() =>
        new MeshBuilder().Torus(.3f, .14f, Hex(0x3D4052), sides: 10, tubeSides: 5).Turn(14, 0, 0).At(0, .12f, 0).Gear(.2f, Rust).At(.55f, 0, -.3f);

    /// <summary>
    /// Five sleepers run from z -1.15 in steps of .574 to 1.146. The rails are 2.87 long, which is
    /// five steps, so pieces laid end to end keep the spacing.
    /// </summary>
    public static MeshBuilder Rails() =>
        new MeshBuilder()
            .Box(1.2f, .05f, .24f, Hex(0x94603A)).At(0, -.02f, -1.15f).Repeat(5, 0, 0, .574f).Speckle()
            .Box(.09f, .07f, 2.87f, Steel).At(.38f, .02f, 0).MirrorX();

    /// <summary>
    /// Both ends go down to y -.1, so the pipe seems to come out of the ground. The wheel at .68
    /// clears the pipe's top, at .48 plus .17.
    /// </summary>
    public static MeshBuilder PipeLoop() =>
        new MeshBuilder()
            .Tube([new(0, -.1f, -.7f), new(0, .3f, -.68f), new(0, .48f, -.45f), new(0, .48f, .45f), new(0, .3f, .68f), new(0, -.1f, .7f)], .17f, Rust, sides: 7)
            .Cylinder(.27f, .1f, Gunmetal, sides: 8).At(0, 0, .7f).MirrorZ()
            .Gear(.24f, Hex(0xE2513F)).At(0, .68f, 0);

    /// <summary>
    /// The bars lie at z -.27, -.09, .09 and .27, above the liquid at .04. They are long enough to
    /// run into the rim on both sides.
    /// </summary>
    public static MeshBuilder Manhole() =>
        new MeshBuilder()
            .Lathe([(.62f, 0), (.58f, .12f), (.46f, .12f), (.46f, .03f)], Gunmetal)
            .Disc(.46f, Hex(0x9BE83C), sides: 10).Glow(.6f).At(0, .04f, 0)
            .Box(.9f, .05f, .08f, Steel).At(0, .06f, -.27f).Repeat(4, 0, 0, .18f);

    /// <summary>
    /// The sine changes sign 24 times round the circle, which gives stripes of 15 degrees. Null
    /// leaves a face in its hazard colour. The ring is laid .005 above the plate, whose top is at
    /// .03.
    /// </summary>
    public static MeshBuilder LaunchPad() =>
        new MeshBuilder()
            .Cone(2.2f, .06f, Gunmetal, sides: 12, topRadius: 2.1f).At(0, -.03f, 0)
            .Disc(1.95f, Hazard, holeRadius: 1.65f).Paint((middle, _) => MathF.Sin(12 * MathF.Atan2(middle.X, middle.Z)) > 0 ? Hex(0x3D4052) : null).At(0, .035f, 0)
            .Slab([(-.3f, .5f), (.3f, .5f), (0, 1.2f)], .01f, Enamel).At(0, .03f, 0).Ring(4)
            .Dome(.12f, Screen, sides: 6).Glow().At(0, .02f, 2.1f).Ring(6);

    /// <summary>
    /// Panel and screen share the turn of -30 degrees, so change both together. The buttons sit on
    /// the front face, at z .25.
    /// </summary>
    public static MeshBuilder Terminal() =>
        new MeshBuilder()
            .Box(.8f, .6f, .5f, Enamel, bevel: .06f)
            .Box(.9f, .62f, .16f, Gunmetal, bevel: .05f).Turn(-30, 0, 0).At(0, .58f, .05f)
            .Box(.72f, .44f, .16f, Screen).Glow().Turn(-30, 0, 0).At(0, .67f, .03f)
            .Box(.12f, .1f, .06f, Hazard).Glow(.5f).At(-.2f, .36f, .25f).Repeat(3, .2f, 0, 0);

    /// <summary>
    /// The pole's 1.3 is also the height at which DecorAssets mounts the camera and the wind cups.
    /// </summary>
    public static MeshBuilder Mast() => new MeshBuilder().Cone(.26f, .16f, Gunmetal, sides: 6, topRadius: .14f).Cylinder(.06f, 1.3f, Steel, sides: 5);

    /// <summary>
    /// Without the Group, the final tilt would turn only the red dome.
    /// </summary>
    public static MeshBuilder Camera() =>
        new MeshBuilder()
            .Group(head => head
                .Box(.32f, .28f, .56f, Enamel, bevel: .05f)
                .Cylinder(.11f, .12f, Gunmetal, sides: 7).Turn(90, 0, 0).At(0, .14f, .28f)
                .Dome(.06f, Hex(0xFF5148), sides: 5).Glow().At(0, .28f, .1f)).Turn(18, 0, 0);

    public static MeshBuilder Vent() =>
        new MeshBuilder()
            .Box(1.4f, .1f, 1.4f, Gunmetal, bevel: .04f)
            .Lathe([(.66f, .1f), (.64f, .26f), (.56f, .26f), (.56f, .11f)], Hazard, sides: 12)
            .Disc(.56f, Hex(0x2C3044), sides: 12).At(0, .12f, 0);

    /// <summary>
    /// The blades reach .52 from the middle, which keeps them inside the vent's inner wall at .56.
    /// </summary>
    public static MeshBuilder Blades() =>
        new MeshBuilder().Box(.24f, .03f, .44f, Steel).Turn(0, 0, 22).At(0, 0, .3f).Ring(4).Dome(.13f, Enamel, sides: 6);

    /// <summary>
    /// Scale halves the 1.3 pole to .65, the height at which the panel is set. Three cells mirrored
    /// across z make six, and the Group lets them tilt with the frame.
    /// </summary>
    public static MeshBuilder SolarPanel() =>
        Mast().Scale(1, .5f, 1).Group(panel => panel
            .Box(1.3f, .06f, .9f, Enamel)
            .Box(.36f, .03f, .36f, Hex(0x3560C9)).Glow(.2f).At(-.41f, .05f, .2f).Repeat(3, .41f, 0, 0).MirrorZ()).Turn(25, 0, 0).At(0, .65f, 0);

    /// <summary>
    /// The cup is turned on its side before it moves to the arm's end, so that it turns about its
    /// own origin.
    /// </summary>
    public static MeshBuilder WindCups() =>
        new MeshBuilder().Group(arm => arm.Rod(new(0, 0, 0), new(0, 0, .45f), .03f, Steel, sides: 4).Dome(.17f, Hex(0xFF8A3C), sides: 7).Turn(0, 0, 90).At(0, 0, .52f)).Ring(3);

    /// <summary>
    /// Needs a path with points, since the plugs go on the first and the last. The cable is raised
    /// by .05 but the plugs are not, so ends at y 0 put them on the ground.
    /// </summary>
    private static MeshBuilder Wire(Color color, Vector3[] path) =>
        new MeshBuilder()
            .Tube(path, .06f, color, sides: 5).At(0, .05f, 0)
            .Box(.24f, .14f, .24f, Gunmetal, bevel: .03f).At(path[0])
            .Box(.24f, .14f, .24f, Gunmetal, bevel: .03f).At(path[^1]);
}
