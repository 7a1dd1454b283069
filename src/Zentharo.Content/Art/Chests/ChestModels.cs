/*
 * Builds the chest's meshes, each on first read and then kept, so that all chests share them. Box
 * stands on its base, while Lid is modelled from its hinge towards +z to suit the pivot
 * ChestAssets gives it. Height and Depth tie the two together.
 */
using static Zentharo.Content.Art.MachineModels;

namespace Zentharo.Content.Art.Chests;

internal static class ChestModels
{
    public const float Height = .62f;
    /// <summary>
    /// The walls of Box use literal numbers: centred at .4 and .1 thick, the front one ends at .45,
    /// half of Depth. Changing Depth alone would leave them behind.
    /// </summary>
    public const float Depth = .9f;

    private static readonly Color Paint = Color.Hex(0x8B55E8);

    public static Mesh Box => field ??= new MeshBuilder()
        .Box(1.3f, .12f, Depth, Paint.Darker(.55f))
        .Box(1.3f, Height, .1f, Paint).Gradient(Paint.Darker(.25f), Paint).At(0, 0, .4f).MirrorZ()
        .Box(.1f, Height, .8f, Paint).Gradient(Paint.Darker(.25f), Paint).At(.6f, 0, 0).MirrorX()
        .Group(trim => trim
            .Box(.2f, Height, .2f, Brass, bevel: .04f).At(.6f, 0, .4f).MirrorX()
            .Box(1.2f, .1f, .14f, Brass).At(0, Height - .09f, .4f)).MirrorZ()
        .Box(.14f, .1f, .8f, Brass).At(.6f, Height - .09f, 0).MirrorX()
        .Torus(.12f, .035f, Steel, sides: 8, tubeSides: 4).Turn(0, 0, 90).At(.68f, .3f, 0).MirrorX()
        .Build();

    /// <summary>Hinged at its pivot, along its back edge.</summary>
    public static Mesh Lid => field ??= new MeshBuilder()
        .Extrude(Arch(.45f, .4f), 1.3f, Paint.Lighter(.1f)).Turn(0, 90, 0).At(0, 0, Depth / 2)
        .Extrude(Arch(.5f, .45f), .2f, Brass).Turn(0, 90, 0).At(.6f, -.01f, Depth / 2).MirrorX()
        .Extrude(Arch(.48f, .43f), .16f, Brass).Turn(0, 90, 0).At(0, -.01f, Depth / 2)
        .Box(1.02f, .02f, .7f, Paint.Darker(.5f)).At(0, -.03f, Depth / 2)
        .Box(.36f, .4f, .12f, Brass.Lighter(.2f), bevel: .05f).At(0, -.2f, Depth + .03f)
        .Icosphere(.12f, Color.Hex(0x5FE3FF), detail: 0).Glow(.8f).At(0, 0, Depth + .1f)
        .Build();

    /// <summary>
    /// The block's top is at .5, and the three balls, at x -.3, 0 and .3, are sunk into it.
    /// </summary>
    public static Mesh Treasure => field ??= new MeshBuilder()
        .Box(1.1f, .4f, .7f, Color.Hex(0xFFE27A)).Glow().At(0, .1f, 0)
        .Icosphere(.17f, Brass, detail: 0).Glow(.6f).At(-.3f, .54f, .05f).Repeat(3, .3f, 0, -.04f)
        .Build();

    /// <summary>
    /// Seven points, 30 degrees apart, form half an ellipse: step 0 gives (halfWidth, 0), step 3
    /// the top at (0, height) and step 6 the far foot.
    /// </summary>
    private static (float X, float Y)[] Arch(float halfWidth, float height) =>
        [.. Enumerable.Range(0, 7).Select(step => float.SinCos(step * MathF.PI / 6)).Select(arc => (arc.Cos * halfWidth, arc.Sin * height))];
}
