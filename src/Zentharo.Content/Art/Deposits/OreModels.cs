/*
 * Builds the meshes of minable ores as arrays of layers that are stacked to form one rock. An ore
 * method supplies a rock colour and an action that models one piece of mineral standing on the
 * pivot, and Vein places that piece six times over its four layers at different scales and angles.
 * The action therefore runs repeatedly and must depend only on the builder it receives. Small cuts
 * a finished ore down to its first three layers, and Scrap adds extra parts to the upper two.
 */
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Deposits;

/// <summary>
/// What the pickaxe breaks. A model is its layers, from the rubble up. Each mineral has a form as well as a colour.
/// </summary>
internal static class OreModels
{
    private static readonly Color Granite = Hex(0xAEB5C8), Slate = Hex(0x7F85AB), Sandstone = Hex(0xB9774E);

    /// <summary>
    /// This ore, LavaScarletite and Ice share one crystal shape and differ only in the two colours.
    /// </summary>
    public static MeshBuilder[] Scarletite() => Vein(Granite, Spike(Hex(0xF0433F)));

    public static MeshBuilder[] LavaScarletite() => Vein(Hex(0x40384A), Spike(Hex(0xFF5A2B)));

    public static MeshBuilder[] Ice() => Vein(Hex(0xDDEBFA), Spike(Hex(0x6FD4FF)));

    /// <summary>
    /// Centered comes before Turn so that the cube rotates about its own middle. At then lifts it
    /// by .42, which leaves its lowest corner near the pivot.
    /// </summary>
    public static MeshBuilder[] Magentium() =>
        Vein(Slate, cube => cube
            .Box(.5f, .5f, .5f, White, bevel: .04f).Centered().Turn(45, 0, 35).Lustre(Hex(0xD94BE8)).At(0, .42f, 0));

    /// <summary>
    /// Lustre is repeated because it acts on the column just added. Each column thus gets its own
    /// full gradient, whatever its height.
    /// </summary>
    public static MeshBuilder[] Verdelite() =>
        Vein(Hex(0xB3AA98), columns => columns
            .Prism(6, .17f, .95f, White, bevel: .05f).Lustre(Hex(0x35D98A)).At(.1f, 0, .06f)
            .Prism(6, .15f, .62f, White, bevel: .05f).Lustre(Hex(0x35D98A)).At(-.15f, 0, -.06f));

    /// <summary>
    /// The pairs are radius, then height: the gem starts as a point, is widest (.42) at .52 and
    /// narrows to .25 at its top.
    /// </summary>
    public static MeshBuilder[] Diamond() =>
        Vein(Hex(0x4E567A), gem => gem.Lathe([(0, 0), (.42f, .52f), (.25f, .72f)], White, sides: 6).Lustre(Hex(0x9FEFFF)));

    public static MeshBuilder[] Amberium() =>
        Vein(Hex(0x7A5A4A), drop => drop.Lathe([(.2f, 0), (.35f, .28f), (.28f, .56f), (0, .82f)], White, sides: 8).Lustre(Hex(0xFFA62B)));

    /// <summary>
    /// Uses its own gradient and a glow of .25 instead of Lustre, whose glow is .55, so the metal
    /// shines less than the gems.
    /// </summary>
    public static MeshBuilder[] Iron() =>
        Vein(Sandstone, bar => bar.Box(.46f, .62f, .34f, White, bevel: .07f).Jitter(.03f).Gradient(Hex(0x76829C), Hex(0xDCE4F0)).Glow(.25f));

    /// <summary>
    /// With a radius of .34 and a lift of .3, the nugget's centre stays just low enough for its
    /// underside to sink into the rock.
    /// </summary>
    public static MeshBuilder[] Gold() =>
        Vein(Hex(0x5C5468), nugget => nugget.Icosphere(.34f, White, detail: 0).Jitter(.05f).Lustre(Hex(0xFFCB2E)).At(0, .3f, 0));

    /// <summary>
    /// The bulb spans heights .34 to .86, so its lower part is hidden in the vent, whose mouth is
    /// at .52.
    /// </summary>
    public static MeshBuilder[] PinkOil() =>
        Vein(Hex(0x55506B), vent => vent
            .Lathe([(.36f, 0), (.22f, .45f), (.28f, .52f)], Hex(0x7A7396), sides: 7)
            .Sphere(.26f, White, sides: 7).Lustre(Hex(0xFF5FB0)).At(0, .6f, 0)
            .Capsule(.07f, .42f, Hex(0xFF5FB0), sides: 4).Glow(.4f).At(0, .14f, .27f).Ring(2));

    public static MeshBuilder[] Ammonite() =>
        Vein(Hex(0x6F8F94), shell => shell.Spiral(Hex(0xF2D6A6)).Turn(-35, 0, 0).At(0, .42f, 0));

    public static MeshBuilder[] Scrap()
    {
        // Vein returns four layers, and the gears are added in place to the upper two. Each gear
        // then disappears with its layer, and the indexes rely on that count.
        var layers = Vein(Hex(0x8A5F4A), bolt => bolt.Bolt(Hex(0x8FA3BF)).Scale(.85f));
        layers[2].Gear(.42f, Hex(0xF2B632)).Turn(-50, 0, 0).At(0, .4f, -.62f);
        layers[3].Gear(.34f, Hex(0x3E9C9A)).Turn(50, 30, 0).At(.25f, .4f, .6f);
        return layers;
    }

    /// <summary>Rusted engine blocks in a heap of slag, with their pistons sticking out: iron from the junk.</summary>
    public static MeshBuilder[] EngineBlock() =>
        Vein(Hex(0x5E4E4A), block => block
            .Box(.52f, .42f, .4f, Hex(0xD0703A), bevel: .06f).Gradient(Hex(0x9A4A2A), Hex(0xE88A4A)).Speckle(.12f)
            .Cylinder(.11f, .3f, Hex(0xC9D2E0), sides: 6).At(-.13f, .34f, 0).Repeat(2, .26f, 0, 0)
            .Disc(.12f, Hex(0x3A3F55), sides: 6).At(-.13f, .65f, 0).Repeat(2, .26f, 0, 0));

    /// <summary>Tar seeping from a sandstone ledge in glossy pink drops: oil that a light pickaxe can reach.</summary>
    public static MeshBuilder[] TarRock() =>
        Vein(Hex(0xD9A66B), tar => tar
            .Lathe([(.4f, 0), (.36f, .16f), (.2f, .48f), (0, .8f)], White, sides: 7).Gradient(Hex(0xB0307A), Hex(0xFF7FC4)).Glow(.45f)
            .Disc(.5f, Hex(0x8A2A66), sides: 7).At(0, .02f, 0));

    /// <summary>The same ore as an outcrop of two layers.</summary>
    public static MeshBuilder[] Small(MeshBuilder[] ore) => [.. ore[..3].Select(layer => new MeshBuilder().Add(layer).Scale(.72f))];

    /// <summary>A coiled shell around the pivot, upright across z.</summary>
    public static MeshBuilder Spiral(this MeshBuilder mesh, Color color)
    {
        // The coil makes 14 steps of .7 radians, about one and a half turns, while its reach
        // shrinks from .32 to .04. Dividing by steps + 2 keeps the reach above zero at the last
        // step, and the float suffix matters: in integers i / 16 would be 0 throughout and the
        // coil would be a circle.
        const int steps = 14;
        var coil = Enumerable.Range(0, steps + 1).Select(i => (Angle: i * .7f, Reach: .32f * (1 - i / (steps + 2f))));
        return mesh.Tube([.. coil.Select(at => new Vector3(MathF.Sin(at.Angle), -MathF.Cos(at.Angle), 0) * at.Reach)], .16f, color, sides: 5, endRadius: .05f)
            .Paint((middle, _) => MathF.Sin(9 * MathF.Atan2(middle.X, middle.Y)) > .4f ? color.Darker(.2f) : null).Glow(.4f);
    }

    /// <summary>Boulders, with pieces of one mineral growing out of them.</summary>
    private static MeshBuilder[] Vein(Color rock, Action<MeshBuilder> mineral) =>
    [
        new MeshBuilder()
            .Rock(.46f, rock, seed: 2, height: .2f)
            .Rock(.15f, rock, seed: 1).At(0, 0, .78f).Ring(3).Turn(0, 50, 0)
            .Group(mineral).Scale(.3f).Turn(20, 0, 10).At(.05f, .04f, 0),
        new MeshBuilder()
            .Rock(.62f, rock, seed: 3, height: .9f).At(0, 0, .05f)
            .Group(mineral).Scale(.9f).Turn(-30, 0, 14).At(-.12f, .42f, -.25f),
        new MeshBuilder()
            .Rock(.44f, rock, seed: 4, height: .95f).At(.52f, 0, -.2f)
            .Group(mineral).Scale(.95f).Turn(-8, 0, -32).At(.4f, .36f, -.1f)
            .Group(mineral).Scale(.8f).Turn(55, 0, -10).At(.12f, .36f, .4f),
        new MeshBuilder()
            .Rock(.42f, rock, seed: 5, height: .95f).At(-.54f, 0, .18f)
            .Group(mineral).Scale(1.25f).Turn(2, 25, 4).At(0, .58f, .1f)
            .Group(mineral).Scale(.85f).Turn(10, 0, 40).At(-.48f, .34f, .18f),
    ];

    /// <summary>
    /// Returns an action rather than a mesh, because Vein needs a fresh crystal for each place it
    /// fills.
    /// </summary>
    private static Action<MeshBuilder> Spike(Color color) => spike => spike.Crystal(.24f, .95f, White).Lustre(color);

    /// <summary>
    /// Parts given to this start White, and their hue comes from this gradient, from slightly
    /// darker to much lighter than the colour.
    /// </summary>
    private static MeshBuilder Lustre(this MeshBuilder mesh, Color color) =>
        mesh.Gradient(color.Darker(.08f), color.Lighter(.3f)).Speckle(.1f).Glow(.55f);
}
