/*
 * Models three kinds of spoilage as builders. Each starts from Blight, the crust they share, and
 * adds its own growths with Tentacle, Pustule or crystals. The growths are groups scaled as a
 * whole, so that a caller can go on to turn, ring and place them as one part.
 */
using static Zentharo.Content.Art.Hexes.HexModels;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Hexes;

/// <summary>The blight that covers a hex until it is bought: a crust, and what grows out of it.</summary>
internal static class SpoilageModels
{
    /// <summary>
    /// Public because the dissolve effect of the overlays takes its edge colour from here.
    /// </summary>
    public static readonly Color Sap = Hex(0xC8FF5A);

    private static readonly Color Crust = Hex(0x6B3FA0), Thorn = Hex(0x45286F), Boil = Hex(0xB55BD6);

    /// <summary>
    /// The three tentacles ring their own centre first and are then moved to (-.3, .2), where the
    /// large pustule covers their feet.
    /// </summary>
    public static MeshBuilder Tentacles() =>
        Blight(seed: 1)
            .Tentacle(1.25f).At(0, .1f, .55f).Ring(3).Turn(0, 20, 0).At(-.3f, 0, .2f)
            .Tentacle(.7f).Turn(0, 120, 0).At(1.8f, .1f, -.9f)
            .Pustule(.5f).At(-.3f, .4f, .2f)
            .Pustule(.36f).At(-1.2f, .2f, -1.6f);

    public static MeshBuilder Boils() =>
        Blight(seed: 2)
            .Pustule(.95f).At(.5f, .25f, .5f)
            .Pustule(.62f).At(-1, .25f, -.5f)
            .Pustule(.42f).At(.5f, .2f, -1.4f)
            .Tentacle(.8f).Turn(0, -60, 0).At(-1.3f, .1f, 1.3f);

    /// <summary>
    /// The five leaning crystals are ringed about the origin, and the second At then centres them
    /// on the tall one at x = .2.
    /// </summary>
    public static MeshBuilder Thorns() =>
        Blight(seed: 3)
            .Crystal(.42f, 2, Thorn).Gradient(Thorn, Boil).At(.2f, .1f, 0)
            .Crystal(.3f, 1.3f, Thorn).Gradient(Thorn, Boil).Turn(32, 0, 0).At(0, .1f, .5f).Ring(5).At(.2f, 0, 0)
            .Pustule(.45f).At(-1.7f, .2f, .7f)
            .Pustule(.34f).At(1.2f, .2f, -1.7f);

    /// <summary>
    /// The crust is .02 wider than the land and reaches from -.4 to .15, so it closes over the
    /// turf's edge. The seed shapes the rocks and also turns the four sap domes, by 25 degrees for
    /// seed 1 and 75 for seed 3.
    /// </summary>
    private static MeshBuilder Blight(int seed) =>
        new MeshBuilder()
            .Hexagon(Radius + .02f, .55f, Crust, bevel: .18f).Gradient(Thorn, Crust).At(0, -.4f, 0)
            .Rock(2.5f, Crust.Lighter(.08f), seed, height: .13f).At(0, .05f, 0)
            .Capsule(.2f, .75f, Crust.Darker(.1f), sides: 5).Scale(1.5f, 1, .6f).At(-.6f, -.85f, InnerRadius - .05f).Ring(6)
            .Rock(.42f, Crust.Lighter(.12f), seed).At(.8f, .12f, 2.2f).Ring(5)
            .Cone(.16f, .6f, Thorn, sides: 4).Turn(25, 0, 0).At(-.5f, .1f, 2.2f).Ring(7)
            .Dome(.15f, Sap, sides: 5).Glow().At(0, .16f, 2.35f).Ring(4).Turn(0, seed * 25, 0);

    private static MeshBuilder Tentacle(this MeshBuilder mesh, float size) =>
        mesh.Group(arm => arm
            .Tube([new(0, 0, 0), new(0, .5f, .3f), new(0, 1, .35f), new(0, 1.35f, .1f), new(0, 1.4f, -.2f)], .28f, Boil, endRadius: .04f)
            .Gradient(Thorn, Boil.Lighter(.2f))
            .Icosphere(.1f, Sap, detail: 0).Glow().At(0, 1.38f, -.24f)).Scale(size);

    /// <summary>
    /// Drawn with a radius of 1 and then scaled. The outline turns back inwards and down at its
    /// end, which forms a lip round the dome of sap.
    /// </summary>
    private static MeshBuilder Pustule(this MeshBuilder mesh, float radius) =>
        mesh.Group(boil => boil
            .Lathe([(.85f, 0), (1, .35f), (.8f, .8f), (.5f, .95f), (.42f, .8f)], Boil, sides: 8).Gradient(Crust, Boil.Lighter(.15f))
            .Dome(.44f, Sap, sides: 7).Glow(.8f).At(0, .75f, 0)).Scale(radius);
}
