/*
 * Models a bridge hex in three styles that differ in colours and in the number of sides of the
 * posts. Bridge builds the frame and the lamps as one mesh each, then calls Board once per index
 * for boards that can be shown one by one. The measures derive from the radii in HexModels, so the
 * boards keep filling the hex if those change.
 */
using static Zentharo.Content.Art.Hexes.HexModels;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Hexes;

/// <summary>A bridge along z: the frame that stands while it is missing, and the boards that then fill the hex.</summary>
/// <param name="Boards">Each around its own origin, with its place in the hex.</param>
internal sealed record BridgeModel(Mesh Frame, Mesh Lamps, IReadOnlyList<(Mesh Mesh, Vector3 Place)> Boards);

internal static class BridgeModels
{
    private const int BoardCount = 8;
    /// <summary>
    /// The hex is 5.742 deep along z, so each of the 8 boards gets about 0.718.
    /// </summary>
    private const float BoardDepth = InnerRadius * 2 / BoardCount;

    private static readonly Vector3 GatePost = new(Radius / 2 + .05f, 0, InnerRadius - .25f);
    /// <summary>
    /// Lies on the x axis, so it is mirrored in x alone; a mirror in z would put a second post into
    /// the first.
    /// </summary>
    private static readonly Vector3 SidePost = new(Radius - .2f, 0, 0);

    public static BridgeModel Timber() => Bridge(Hex(0xE0A763), Hex(0xB0733F), Hex(0xF3E0B0), postSides: 7);

    public static BridgeModel Steel() => Bridge(Hex(0xA9B5C7), Hex(0x566078), Hex(0xFFC93C), postSides: 4);

    public static BridgeModel Mossy() => Bridge(Hex(0x9A9460), Hex(0x5E4A3C), Hex(0x6CC24A), postSides: 5);

    private static BridgeModel Bridge(Color deck, Color post, Color rail, int postSides)
    {
        var frame = new MeshBuilder()
            .Group(pile => pile
                .Cylinder(.2f, 2.4f, post, bevel: .05f, postSides).Gradient(post.Darker(.15f), post.Lighter(.1f)).At(0, -1.7f, 0)
                .Cylinder(.24f, .14f, rail, sides: postSides).At(0, .38f, 0)
                .Cone(.27f, .12f, post, sides: 6, topRadius: .2f).At(0, .68f, 0)).At(GatePost).MirrorX().MirrorZ()
            .Cylinder(.2f, 2.35f, post, bevel: .05f, postSides).Gradient(post.Darker(.15f), post.Lighter(.1f)).At(SidePost.X, -1.7f, 0).MirrorX()
            .Tube([Up(GatePost, .45f), Up(Vector3.Lerp(GatePost, SidePost, .5f), .25f), Up(SidePost, .45f)], .06f, rail, sides: 5).MirrorX().MirrorZ()
            .Box(.3f, .26f, InnerRadius * 2, post).At(1.15f, -.55f, 0).MirrorX();
        // A mesh apart from the frame, so that the lamps can change material on their own.
        var lamps = new MeshBuilder().Sphere(.24f, White, sides: 8).Gradient(Gray, White).At(Up(GatePost, .96f)).MirrorX().MirrorZ();
        return new(frame.Build(), lamps.Build(), [.. Enumerable.Range(0, BoardCount).Select(index => Board(index, deck, post))]);
    }

    private static (Mesh, Vector3) Board(int index, Color deck, Color nail)
    {
        // The middle of the board: -2.51 for index 0, up to 2.51 for index 7.
        var z = (index + .5f) * BoardDepth - InnerRadius;
        // Takes .025 off each long side, which leaves a gap of .05 between neighbours.
        var half = BoardDepth / 2 - .025f;
        // Multiplication and remainder run from left to right, so the boards darken by 0, .1, .05,
        // 0, .1 and so on, and neighbours always differ.
        var color = deck.Darker(index * 5 % 3 * .05f);
        // The box starts 2 wide, and Warp pushes its ends out to the slanted sides of the hex. It
        // adds the same amount to each x on a side, so a bevel keeps its width instead of being
        // stretched. Warp has to come before At, as it reads p.Z from the board's middle.
        var board = new MeshBuilder()
            .Box(2, .26f, half * 2, color, bevel: .05f)
            .Warp(p => p with { X = MathF.CopySign(HalfWidthAt(z + p.Z) - 1 + MathF.Abs(p.X), p.X) }).At(0, Surface - .26f, 0)
            .Disc(.06f, nail, sides: 5).At(1.15f, Surface + .005f, .14f).MirrorX().MirrorZ()
            .Plane(.04f, half * 1.7f, color.Darker(.25f)).At(index % 2 - .5f, Surface + .005f, 0);
        return (board.Build(), new Vector3(0, 0, z));
    }

    /// <summary>
    /// Half the hex's width at a given z: the full 3.315 at z = 0, falling evenly to half of that
    /// at z = ±InnerRadius, where the flat sides are.
    /// </summary>
    private static float HalfWidthAt(float z) => Radius * (1 - MathF.Abs(z) / InnerRadius / 2);

    /// <summary>
    /// Replaces Y rather than adding to it.
    /// </summary>
    private static Vector3 Up(Vector3 point, float height) => point with { Y = height };
}
