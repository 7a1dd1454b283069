/*
 * Models the computer console as two meshes: the body in fixed colours, and the lights in white so
 * that their material can change alone. Each is built when first read and then kept in the
 * property's own field, so later readers share it. Both meshes tilt their desk group by 28 degrees
 * and raise it by .85; these values have to stay alike, or the lit screen leaves its dark frame.
 */
using static Zentharo.Content.Art.MachineModels;

namespace Zentharo.Content.Art.InteractionButtons;

internal static class ConsoleModels
{
    private static readonly Color Shell = Color.Hex(0xF2F4FB);
    private static readonly Color Trim = Color.Hex(0xFF8A34);

    /// <summary>
    /// The frame's top lies at .23 in the desk's own space and the lit screen's at .24, so the
    /// screen shows just above it.
    /// </summary>
    public static Mesh Console => field ??= new MeshBuilder()
        .Prism(6, .95f, .05f, Gunmetal)
        .Prism(6, .5f, .22f, Steel, bevel: .05f)
        .Box(.46f, .7f, .4f, Shell, bevel: .06f).Taper(.8f).At(0, .2f, -.05f)
        .Group(desk => desk
            .Box(1.05f, .2f, .8f, Shell, bevel: .07f)
            .Box(.1f, .24f, .84f, Trim, bevel: .03f).At(.52f, -.02f, 0).MirrorX()
            .Box(.82f, .03f, .46f, Soot).At(0, .2f, -.11f)
            .Cylinder(.1f, .08f, Color.Hex(0xF0433F), sides: 8).Glow(.3f).At(-.25f, .2f, .25f)
            .Box(.11f, .05f, .11f, Gunmetal).At(0, .2f, .25f).Repeat(3, .15f, 0, 0)).Turn(28, 0, 0).At(0, .85f, 0)
        .Rod(new(.38f, 1.1f, -.3f), new(.38f, 1.7f, -.3f), .03f, Gunmetal)
        .Build();

    /// <summary>The floor ring, the screen and the beacon, in white for a material to colour.</summary>
    public static Mesh Lights => field ??= new MeshBuilder()
        .Disc(.85f, Color.White, sides: 6, holeRadius: .68f).At(0, .06f, 0)
        .Group(desk => desk
            .Box(.72f, .04f, .37f, Color.White.Darker(.3f)).At(0, .2f, -.11f)
            .Box(.5f, .05f, .05f, Color.White).At(0, .2f, -.2f).Repeat(3, 0, 0, .09f)).Turn(28, 0, 0).At(0, .85f, 0)
        .Sphere(.11f, Color.White, 6).At(.38f, 1.75f, -.3f)
        .Build();
}
