/*
 * Models natural ground scenery in code, from pebbles to a volcano. The public methods return an
 * unfinished MeshBuilder, which DecorAssets builds into a mesh. A modifier works on the shape,
 * group or added model just before it, so moving a line can change which part is scaled, coloured
 * or copied. PlantModels.Trio supplies the clusters of three, and Flagstone the stones for
 * Flagstones and Path.
 */
using Zentharo.Content.Art.Deposits;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Decor;

/// <summary>Stones, puddles, paths and remains.</summary>
internal static class GroundModels
{
    private static readonly Color Bone = Hex(0xFFF3DC), Granite = Hex(0xB4B9C6);

    public static MeshBuilder Pebbles(Color color) => PlantModels.Trio(pebble => pebble.Rock(.24f, color, seed: 2));

    /// <summary>
    /// Scale and the second At treat the added flowers as one piece and leave the rock as it is.
    /// </summary>
    public static MeshBuilder FlowersByStone() =>
        new MeshBuilder().Rock(.34f, Granite, seed: 4).At(.26f, 0, .16f).Add(PlantModels.Flowers(Hex(0xFF8FC0))).Scale(.85f).At(-.26f, 0, -.14f);

    public static MeshBuilder Boulder(Color color, Color top) =>
        new MeshBuilder().Rock(.6f, color, seed: 6).Top(top, 32).Rock(.24f, color, seed: 1).At(.6f, 0, -.3f);

    /// <summary>
    /// More stones are smaller ones: the radius is .38 for 1, .30 for 3 and .22 for 5, and would
    /// fall below zero at 11. A single stone stays in the middle, while several stand .42 out in a
    /// ring. Count also serves as the seed.
    /// </summary>
    public static MeshBuilder Flagstones(Color color, int count) =>
        new MeshBuilder().Flagstone(.42f - count * .04f, color, count).At(0, 0, count > 1 ? .42f : 0).Ring(count).Speckle(.02f);

    /// <summary>Stepping stones along z, which join up from one edge of a hex to its centre.</summary>
    public static MeshBuilder Path(Color color) =>
        new MeshBuilder()
            .Flagstone(.36f, color, 1).At(-.14f, 0, -1.05f)
            .Flagstone(.3f, color.Darker(.05f), 2).At(.2f, 0, -.36f)
            .Flagstone(.38f, color, 3).At(-.12f, 0, .34f)
            .Flagstone(.3f, color.Darker(.05f), 4).At(.16f, 0, 1.06f);

    /// <summary>
    /// Sunk by .05, so that the jittered foot does not show a gap above the ground.
    /// </summary>
    public static MeshBuilder Spires(Color color, float height, float glow = 0) =>
        PlantModels.Trio(spire => spire.Cone(.22f, height, color, sides: 5).Jitter(.03f).Gradient(color.Darker(.2f), color.Lighter(.35f)).Glow(glow).At(0, -.05f, 0));

    public static MeshBuilder Columns(Color color) =>
        PlantModels.Trio(column => column.Prism(6, .3f, .6f, color, bevel: .04f).Top(color.Lighter(.2f)), spread: 1.25f);

    /// <summary>
    /// The flat layers lie at .004, .01 and .016, since surfaces at one height would flicker
    /// through each other. Bank and liquid share seed 3 so that their outlines match and leave an
    /// even border.
    /// </summary>
    public static MeshBuilder Puddle(Color liquid, Color bank) =>
        new MeshBuilder()
            .Patch(.85f, bank, seed: 3).At(0, .004f, 0)
            .Patch(.7f, liquid, seed: 3).Glow(.4f).At(0, .01f, 0)
            .Patch(.16f, liquid.Lighter(.5f)).Scale(1.6f, 1, .6f).Glow(.6f).At(-.2f, .016f, .22f)
            .Patch(.18f, liquid).Glow(.4f).At(.95f, .01f, -.45f)
            .Dome(.09f, liquid.Lighter(.3f), sides: 6).At(.25f, .01f, -.15f);

    /// <summary>
    /// Warp comes after Repeat, so it sees the four domes in place at z -.9 to .9 and bends them as
    /// one trail. The width factor falls from 1.27 at the back to .73 at the front.
    /// </summary>
    public static MeshBuilder GooTrail() =>
        new MeshBuilder().Dome(.3f, Hex(0x9BE83C), sides: 7).Scale(1, .2f, 1.3f).At(0, 0, -.9f).Repeat(4, 0, 0, .6f)
            .Warp(p => p with { X = p.X * (1 - p.Z * .3f) + MathF.Sin(p.Z * 3) * .16f }).Glow(.4f);

    public static MeshBuilder Shells() =>
        new MeshBuilder()
            .Star(.26f, Hex(0xFF8A5C)).At(-.3f, .04f, .1f)
            .Capsule(.055f, .36f, Hex(0xFFDDE6), sides: 4).Turn(78, 0, 0).Ring(5, arc: 110).At(.2f, .03f, 0)
            .Spiral(Bone).Scale(.45f).Turn(80, 0, 0).At(.1f, .06f, -.36f);

    /// <summary>
    /// One rib is moved and mirrored into a pair, then repeated at z -.55, -.23, .09 and .41,
    /// sinking by .05 each time.
    /// </summary>
    public static MeshBuilder Ribs() =>
        new MeshBuilder()
            .Tube([new(0, .06f, -.75f), new(0, .08f, 0), new(.1f, .04f, .95f)], .08f, Bone, sides: 5, endRadius: .04f)
            .Tube([new(0, .06f, 0), new(.36f, .16f, 0), new(.44f, .45f, 0), new(.24f, .7f, 0)], .06f, Bone, sides: 4, endRadius: .02f)
            .At(0, 0, -.55f).MirrorX().Repeat(4, 0, -.05f, .32f);

    public static MeshBuilder Skull() =>
        new MeshBuilder()
            .Box(.5f, .32f, .44f, Bone, bevel: .1f)
            .Box(.3f, .2f, .36f, Bone, bevel: .06f).At(0, 0, .32f)
            .Icosphere(.08f, Hex(0x55404A), detail: 0).At(.13f, .26f, .16f).MirrorX()
            .Tube([new(.2f, .2f, -.08f), new(.48f, .26f, -.06f), new(.56f, .5f, .06f)], .08f, Hex(0xE3CFAE), sides: 5, endRadius: .01f).MirrorX();

    /// <summary>
    /// The disc of .4 reaches under the ring, whose hole is only about .26 wide from the middle,
    /// and so closes the floor.
    /// </summary>
    public static MeshBuilder Nest() =>
        new MeshBuilder()
            .Torus(.42f, .16f, Hex(0xB08A4E), sides: 9, tubeSides: 5).Jitter(.04f).Speckle(.14f).At(0, .12f, 0)
            .Disc(.4f, Hex(0x7A5A36), sides: 9).At(0, .06f, 0)
            .Sphere(.15f, Hex(0xBFEFF0), sides: 7).Scale(1, 1.3f, 1).At(0, .22f, .16f).Ring(3);

    public static MeshBuilder Cobweb() =>
        new MeshBuilder().Web(.55f, Hex(0xDAD6EE)).Turn(25, 0, 0).At(0, .28f, 0).Cone(.2f, .75f, Hex(0x6C7194), sides: 5).At(0, 0, -.58f);

    /// <summary>Rises out of the sea, where it may stand.</summary>
    public static MeshBuilder Volcano()
    {
        var (rock, lava) = (Hex(0x54485A), Hex(0xFF7A2B));
        // The profile gives radius and height, up the slope, over the rim and down into the
        // crater. The lava disc of .9 is wider than the crater at its height, about .79, so its
        // edge is buried in the rock even after the jitter.
        return new MeshBuilder()
            .Lathe([(3.4f, -1.5f), (2.3f, .2f), (1.5f, 1.8f), (1.15f, 2.9f), (.85f, 2.85f), (.7f, 2.4f)], rock, sides: 9)
            .Jitter(.13f).Gradient(rock.Darker(.25f), rock.Lighter(.15f)).Speckle()
            .Disc(.9f, Hex(0xFFC93C), sides: 9).Glow().At(0, 2.68f, 0)
            .Tube([new(0, 2.7f, .7f), new(0, 2.8f, 1.12f), new(.15f, 1.8f, 1.48f), new(-.1f, .9f, 1.92f), new(.1f, .1f, 2.3f)], .24f, lava, sides: 5, endRadius: .08f)
            .Gradient(Hex(0xF0432B), Hex(0xFFB02E)).Glow().Ring(3);
    }

    /// <summary>
    /// The noise depends on the rounded bearing of a point, so the upper and lower corners of one
    /// side shift by the same factor. Y is taken from the point before scaling: the stone keeps its
    /// .07 thickness and is sunk by .03. The seed also turns it, by 46 degrees for 2.
    /// </summary>
    private static MeshBuilder Flagstone(this MeshBuilder mesh, float radius, Color color, int seed) =>
        mesh.Cone(radius, .07f, color, sides: 6, topRadius: radius * .86f)
            .Warp(p => (p * (1 + .16f * Noise.At(new Vector3(MathF.Round(MathF.Atan2(p.X, p.Z))), seed))) with { Y = p.Y - .03f }).Turn(0, seed * 23, 0);
}
