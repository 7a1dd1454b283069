/*
 * Supplies the meshes of the title island. Each is built on first use and then kept, so showing
 * the title again, or using a mesh for several tiles, costs no second build.
 */
using Zentharo.Content.Art.Decor;
using Zentharo.Content.Art.Deposits;
using Zentharo.Content.Art.Hexes;

namespace Zentharo.Content.Art.Sessions;

internal static class TitleModels
{
    public static Mesh Hex => field ??= HexModels.Ground().Build();

    /// <summary>
    /// Profile points run from the tip at y = -5.6 up to the rim at y = -1.3. The fixed seed gives
    /// the same rock each time, and the turn of 30 degrees is half of one of its six sides.
    /// </summary>
    public static Mesh Roots =>
        field ??= new MeshBuilder()
            .Lathe([(0, -5.6f), (1.1f, -4.3f), (2.2f, -3.2f), (3.05f, -1.3f)], Color.White, sides: 6)
            .Jitter(0.2f, seed: 5)
            .Gradient(Color.Hex(0x5A4A8C), Color.Hex(0xB07D5C))
            .Turn(0, 30, 0)
            .Build();

    /// <summary>
    /// Merges the decoration into one mesh, measured from the island's pivot. Scale and At act on
    /// the model added just before them. Heights follow the tiles of TitleIsland: 0 in the middle,
    /// 0.7 on the -x side and 0.35 on the +x side.
    /// </summary>
    public static Mesh Scenery =>
        field ??= new MeshBuilder()
            .Add(Whole(TreeModels.Oak())).Scale(1.5f).At(-5.3f, 0.7f, 3.9f)
            .Add(Whole(TreeModels.Pine())).Scale(1.35f).At(-2.9f, 0.7f, 4.2f)
            .Add(Whole(TreeModels.Starfruit())).Scale(1.05f).At(-6.3f, 0.7f, 1.7f)
            .Add(Whole(TreeModels.Coral())).Scale(1.45f).At(4.2f, 0.35f, 4.2f)
            .Add(Whole(OreModels.Magentium())).Scale(1.4f).At(6.2f, 0.35f, 2.3f)
            .Add(Whole(OreModels.Diamond())).Scale(0.9f).At(4, 0.35f, 1.5f)
            .Add(Whole(OreModels.Scarletite())).Scale(0.8f).At(2, 0, -0.3f)
            .Add(PlantModels.Bush(Color.Hex(0x3DBB62), Color.Hex(0xFF6F91))).At(-3.9f, 0.7f, 1.3f)
            .Add(PlantModels.Flowers(Color.White)).Scale(1.3f).At(-1.9f, 0, -1.2f)
            .Add(PlantModels.Grass(Color.Hex(0x5CBF4A))).At(1, 0, -2.1f)
            .Add(PlantModels.Toadstools(Color.Hex(0xE8564F))).Scale(1.3f).At(-1.7f, 0, 1.2f)
            .Build();

    /// <summary>
    /// Joins a model's layers into one builder, so that Scale and At move the whole model and not
    /// just its last layer.
    /// </summary>
    private static MeshBuilder Whole(MeshBuilder[] layers) =>
        layers.Aggregate(new MeshBuilder(), (whole, layer) => whole.Add(layer));
}
