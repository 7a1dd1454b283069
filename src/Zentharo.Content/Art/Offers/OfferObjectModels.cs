/*
 * Builds the two meshes of the safe, the body and its handwheel, each on first use and then kept,
 * so later callers get the same instance. They are separate so that OfferObjectAssets can place
 * the wheel on the door and turn it alone.
 */
using static Zentharo.Content.Art.MachineModels;

namespace Zentharo.Content.Art.Offers;

internal static class OfferObjectModels
{
    private static readonly Color Navy = Color.Hex(0x3E55B8);
    private static readonly Color Ribbon = Color.Hex(0xF5564E);

    /// <summary>A strongbox tied up as a present.</summary>
    public static Mesh Safe => field ??= new MeshBuilder()
        .Group(feet => feet.Cylinder(.15f, .16f, Brass, sides: 6).At(.45f, 0, .36f).MirrorX()).MirrorZ()
        .Box(1.3f, 1.3f, 1.05f, Navy, bevel: .12f).Gradient(Navy.Darker(.2f), Navy.Lighter(.15f)).At(0, .14f, 0)
        .Box(1.02f, 1.02f, .1f, Brass, bevel: .04f).At(0, .28f, .52f)
        .Box(.86f, .86f, .1f, Steel, bevel: .03f).At(0, .36f, .55f)
        .Cylinder(.06f, .2f, Gunmetal, sides: 6).At(.5f, .44f, .6f).Repeat(2, 0, .5f, 0)
        .Box(1.34f, 1.2f, .24f, Ribbon, bevel: .1f).At(0, .26f, 0)
        .Torus(.17f, .08f, Ribbon.Lighter(.12f), sides: 8, tubeSides: 5).Scale(1.3f, 1.4f, 1).Turn(55, 0, 20).At(.27f, 1.64f, 0).MirrorX()
        .Sphere(.13f, Ribbon, 6).At(0, 1.54f, 0)
        .Icosphere(.15f, Color.Hex(0xC46BFF), detail: 0).Glow(.5f).At(.72f, .11f, .62f).Repeat(2, -1.42f, 0, -.05f)
        .Build();

    /// <summary>
    /// The wheel is laid out flat and then stood up by 90 to face along Z, the axis the clip turns
    /// it about. It must stay centred on its origin, or it would wobble. The spokes are .35 long
    /// and reach past the rim at .25, which makes the grips.
    /// </summary>
    public static Mesh Handwheel => field ??= new MeshBuilder()
        .Group(wheel => wheel
            .Torus(.25f, .045f, Brass, sides: 10, tubeSides: 4)
            .Rod(new(0, 0, 0), new(0, 0, .35f), .04f, Brass).Ring(5)
            .Sphere(.11f, Ribbon, 6)).Turn(90, 0, 0)
        .Build();
}
