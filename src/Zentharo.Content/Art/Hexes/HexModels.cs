/*
 * Builds the slabs on which hexes stand, from natural ground to walls and heaps of junk. The
 * public methods begin with one of two bases, Land for earth and turf or Plinth for built hexes,
 * given the height of the top, and then set details on it; the three heaps reach Land through
 * Heap. Shapes are chained: a call such as Turn, At, Ring or Slot works on the part or group just
 * before it, so the order of calls decides the result. Other models share the radii and the
 * surface height.
 */
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Hexes;

/// <summary>
/// The slabs that hexes are made of. They are modelled in greys: a tile's material gives the top its colour and the
/// sides its accent. Parts in slot 1 keep their own colours.
/// </summary>
internal static class HexModels
{
    /// <summary>
    /// From the centre to a corner. Corners lie on the x axis, and flat sides face ±z.
    /// </summary>
    public const float Radius = 3.315f;
    /// <summary>
    /// From the centre to the middle of a side: Radius times half the root of 3, so 3.315 gives
    /// 2.871. The two have to change together, or rings of parts would miss the sides.
    /// </summary>
    public const float InnerRadius = 2.871f;

    /// <summary>A hair under the ground, so that whatever lies flat at height 0 is drawn over it.</summary>
    public const float Surface = -.02f;

    /// <summary>
    /// The foot of both bases, whatever the height of their top. Land's lower block is top - .72 -
    /// Bottom high: .96 for the ground at -.02 and 2.03 for the cliff at 1.05. Raising a hex thus
    /// stretches its lower part and leaves the turf and the band beneath as they are.
    /// </summary>
    private const float Bottom = -1.7f;

    /// <summary>
    /// Real colours rather than greys, for parts in slot 1. In another slot the tile's material
    /// would tint them.
    /// </summary>
    private static readonly Color Rust = Hex(0xC4693C), Steel = Hex(0x8E9BB0), Rubber = Hex(0x3D4052);

    /// <summary>
    /// Plain land with its top at Surface, so that flat things at height 0 are drawn over it.
    /// </summary>
    public static MeshBuilder Ground() => Land(Surface);

    /// <summary>A mesa with crags on it.</summary>
    public static MeshBuilder Cliff() =>
        Land(1.05f)
            .Crag(1.15f, 1.3f).At(-.55f, 1.05f, .5f)
            .Crag(.8f, .7f).Turn(0, 25, 0).At(.85f, 1.05f, -.1f)
            .Crag(.45f, .35f).At(-.35f, 1.05f, -1.1f);

    /// <summary>Riveted plates on a ribbed plinth.</summary>
    public static MeshBuilder Floor() =>
        Plinth(Surface - .03f)
            .Slab([(-.42f, .8f), (.42f, .8f), (1.43f, 2.55f), (-1.43f, 2.55f)], .03f, Shade(.96f)).At(0, Surface - .03f, 0).Ring(6)
            .Hexagon(.8f, .03f, Shade(1)).At(0, Surface - .03f, 0)
            .Disc(.07f, Shade(.7f), sides: 6).At(1.1f, Surface + .005f, 2.36f).MirrorX().Ring(6);

    /// <summary>A built wall with a band of lights.</summary>
    public static MeshBuilder Bulkhead() =>
        Plinth(1.5f)
            .Hexagon(2.5f, .22f, Shade(.98f), bevel: .1f).At(0, 1.45f, 0)
            .Box(1.9f, .07f, .16f, Shade(.75f)).Accent().At(0, 1.66f, -.75f).Repeat(5, 0, 0, .37f)
            .Box(2, .2f, .1f, Hex(0x6FF3FF)).Glow().Slot(1).At(0, .55f, InnerRadius - .06f).Ring(6);

    /// <summary>A wall whose drains spill into the sea.</summary>
    public static MeshBuilder Sewer() =>
        Plinth(1.3f)
            .Group(drain => drain
                .Lathe([(.45f, 0), (.45f, .3f), (.55f, .3f), (.55f, .48f), (.36f, .48f), (.36f, .1f)], Rust).Turn(90, 0, 0).At(0, .4f, 0)
                .Tube([new(0, .25f, .1f), new(0, .2f, .55f), new(0, -.2f, .75f), new(0, -1.4f, .8f)], .2f, Hex(0x9BE83C)).Glow(.5f))
            .Slot(1).At(0, 0, InnerRadius - .15f).Ring(3)
            .Group(hatch => hatch
                .Cylinder(1.2f, .25f, Steel, bevel: .08f, sides: 12)
                .Torus(.55f, .09f, Rust).At(0, .42f, 0)
                .Box(.12f, .2f, .55f, Rust).At(0, .25f, .27f).Ring(3)).Slot(1).At(0, 1.3f, 0);

    /// <summary>
    /// Three tyres are stacked at heights 1, 1.42 and 1.84, each a little off the last. Three more
    /// lean round them: Turn tilts the tyre about its own middle, At moves it out by 1.5, and Ring
    /// then copies it about the centre. With Ring before At, the copies would move off together to
    /// one side.
    /// </summary>
    public static MeshBuilder TyreHeap() =>
        Heap(junk => junk
            .Torus(.55f, .24f, Rubber).At(0, 1, 0).Repeat(3, .07f, .42f, .04f)
            .Torus(.55f, .24f, Rubber.Lighter(.1f)).Turn(35, 0, 0).At(0, .75f, 1.5f).Ring(3)
            .Drum(Hex(0xF2B632)).Turn(20, 0, 15).At(1.5f, .2f, .9f)
            .Drum(Hex(0x3FA7D6)).Turn(-25, 0, 20).At(-.2f, .2f, -1.8f));

    /// <summary>
    /// Six ribs run along the container from z = -1.1 in steps of .44 to 1.1. They are .1 wider and
    /// .06 higher than the box, so they stand out from it. Box and ribs form a group so that they
    /// tilt as one.
    /// </summary>
    public static MeshBuilder CrateHeap() =>
        Heap(junk => junk
            .Group(box => box
                .Box(1.4f, 1.2f, 2.6f, Hex(0x3E9C9A), bevel: .06f)
                .Box(1.5f, 1.26f, .12f, Hex(0x2F7B7E)).At(0, 0, -1.1f).Repeat(6, 0, 0, .44f)).Turn(-14, 25, 6).At(-.5f, .6f, .2f)
            .Box(1, .9f, 1, Rust, bevel: .08f).Turn(12, 40, -16).At(1.3f, .4f, -.6f)
            .Drum(Hex(0xE2513F)).Turn(70, 40, 0).At(.8f, .7f, 1.1f));

    /// <summary>
    /// The pipe follows a path of points, rising from the heap and bending over its top; the other
    /// parts are tilted first and placed afterwards.
    /// </summary>
    public static MeshBuilder PipeHeap() =>
        Heap(junk => junk
            .Tube([new(-1.5f, .2f, .6f), new(-1.2f, 1.7f, .5f), new(-.6f, 2, .3f), new(.6f, 1.9f, 0)], .28f, Rust, sides: 7)
            .Rod(new(1.9f, .3f, 1), new(-.3f, 1.2f, 1.2f), .22f, Steel)
            .Gear(.85f, Hex(0xF2B632)).Turn(55, 20, 0).At(.5f, 1, -1)
            .Gear(.55f, Steel).Turn(-30, 0, 30).At(-1.3f, .8f, -.9f));

    /// <summary>A flat-topped hexagon, as the grid has them.</summary>
    public static MeshBuilder Hexagon(this MeshBuilder mesh, float radius, float height, Color color, float bevel = 0) =>
        mesh.Prism(6, radius, height, color, bevel).Turn(0, 30, 0);

    /// <summary>
    /// A rock with a cap of turf. The rock takes the tile's accent, the cap its top colour. The cap
    /// is wider than the rock's upper end and starts .1 below it, so no gap shows: for a radius of
    /// 1.15 and a height of 1.3 it is 1.08 wide against .99, and reaches from 1.2 to 1.46. The
    /// group lets a caller turn and place both at once.
    /// </summary>
    private static MeshBuilder Crag(this MeshBuilder mesh, float radius, float height) =>
        mesh.Group(crag => crag
            .Cone(radius, height, White, sides: 7, topRadius: radius * .86f).Gradient(Shade(.8f), Shade(1)).Speckle().Accent().Glow(.3f)
            .Prism(7, radius * .94f, .26f, Shade(1), bevel: .09f).At(0, height - .1f, 0));

    /// <summary>
    /// Low land with a mound in the tile's accent. The junk is added as one group, so that the
    /// closing Slot(1) covers whatever the callback adds and keeps its colours.
    /// </summary>
    private static MeshBuilder Heap(Action<MeshBuilder> addJunk) =>
        Land(.2f).Rock(2.2f, Shade(.9f), seed: 4, height: .36f).Accent().At(0, .1f, 0).Group(addJunk).Slot(1);

    /// <summary>Turf that hangs over banded earth.</summary>
    private static MeshBuilder Land(float top) =>
        new MeshBuilder()
            .Hexagon(Radius - .07f, top - .72f - Bottom, White).Gradient(Shade(.72f), Shade(.86f)).Accent().Glow(.3f).At(0, Bottom, 0)
            .Hexagon(Radius - .15f, .5f, White).Gradient(Shade(1), Shade(.9f)).Accent().Glow(.3f).At(0, top - .72f, 0)
            .Icosphere(.2f, Shade(1), detail: 0).Scale(1.5f, .8f, .6f).Accent().Glow(.3f).At(.7f, top - .92f, InnerRadius - .06f).Ring(6)
            .Lathe([(Radius, -.3f), (Radius, -.12f), (Radius - .16f, 0)], Shade(.96f), sides: 6).Turn(0, 30, 0)
            .Paint((_, normal) => normal.Y < .99f ? Shade(normal.Y > .1f ? 1 : .96f) : null).At(0, top, 0)
            .Extrude([(-1.65f, 0), (-1.35f, -.16f), (-.95f, -.2f), (-.6f, -.04f), (-.2f, -.14f), (.2f, -.24f), (.65f, -.06f), (1.1f, -.18f), (1.65f, 0)], .06f, Shade(.96f))
            .At(0, top - .3f, InnerRadius - .03f).Ring(6)
            .Group(marks => marks
                .Patch(.95f, Shade(1), seed: 1).At(-1.1f, .004f, .9f)
                .Patch(.5f, Shade(1), seed: 2).At(-.1f, .004f, 1.7f)
                .Patch(.75f, Shade(.925f), seed: 3).At(1.35f, .008f, -.75f)
                .Patch(.32f, Shade(.925f), seed: 4).At(.35f, .008f, -1.5f)
                .Patch(.36f, Shade(1), seed: 5).At(-1.3f, .004f, -1.5f)
                .Tuft(.32f, Shade(.76f)).At(1.5f, 0, 1.3f)
                .Tuft(.22f, Shade(.76f)).At(1.8f, 0, 1.05f)
                .Tuft(.3f, Shade(.76f)).At(-2.1f, 0, -.5f)
                .Tuft(.26f, Shade(.76f)).At(.9f, 0, -2.1f)).At(0, top, 0);

    /// <summary>
    /// The body ends .2 below the top, while the rim starts .32 below it, so they overlap by .12.
    /// For a top of 1.5 the body is 3 high and the rim runs from 1.18 to 1.5. The rim is also wider
    /// than the body, by .14.
    /// </summary>
    private static MeshBuilder Plinth(float top) =>
        new MeshBuilder()
            .Hexagon(Radius - .14f, top - .2f - Bottom, White).Gradient(Shade(.8f), Shade(1)).Accent().Glow(.3f).At(0, Bottom, 0)
            .Box(.26f, top - .2f - Bottom, .2f, Shade(.8f)).Accent().At(1.2f, Bottom, InnerRadius - .12f).MirrorX().Ring(6)
            .Hexagon(Radius, .32f, Shade(.86f), bevel: .1f).At(0, top - .32f, 0);

    /// <summary>
    /// Equal channels, so a shade changes how light the tile's colour is but not its hue.
    /// </summary>
    private static Color Shade(float light) => new(light, light, light);
}
