/*
 * Ties each listed kind of scenery to a model, a view and an asset key. Still, Moving and Swaying
 * wrap a model function in a template, and Register passes the templates to the catalogue.
 * Geometry is made lazily: the first time a template's factory runs it builds the mesh, and later
 * instances get new nodes and a new view around that same mesh. The shapes themselves come from
 * PlantModels, GroundModels, IndustryModels and SeaCreatureModels.
 */
using static Zentharo.Engine.Graphics.Color;
using static Zentharo.Game.World.DecorObjectType;

namespace Zentharo.Content.Art.Decor;

/// <summary>Which model each kind of scenery has.</summary>
public static class DecorAssets
{
    /// <summary>
    /// Go by the model and not by the name of the type: p03_b01_Rock_2 is a puddle and
    /// p02_b06_Icicle_02 a boulder. One function serves several types through its arguments, so a
    /// change to Boulder shows in Rock_01, p02_b06_Icicle_02, p03_b01_Rock_3 and p03_b04_Stone_03
    /// alike. Setting up this array models nothing, since the entries hold functions.
    /// </summary>
    private static readonly Template[] Templates =
    [
        // Woods, shores and highlands
        Still(Flower, () => PlantModels.Flowers(White)),
        Still(Stone, () => GroundModels.Pebbles(Hex(0xB4B9C6))),
        Still(FlowerAndStone, GroundModels.FlowersByStone),
        Still(GroundStone_01, () => GroundModels.Flagstones(Hex(0xD8D6CE), count: 1)),
        Still(GroundStone_02, () => GroundModels.Flagstones(Hex(0xD8D6CE), count: 3)),
        Still(GroundStone_03, () => GroundModels.Flagstones(Hex(0xC4BFB8), count: 5)),
        Still(Shells, GroundModels.Shells),
        Still(DryIvy, () => PlantModels.Ivy(Hex(0xD9823F))),
        Still(Rock_01, () => GroundModels.Boulder(Hex(0xA9AFBE), top: Hex(0x7CC455))),
        Still(Mushrooms_01, () => PlantModels.Toadstools(Hex(0xF2654F))),
        Still(Mushrooms_02, () => PlantModels.Bonnets(Hex(0x9A6BF0))),
        Still(Mushrooms_03, () => PlantModels.Trumpets(Hex(0xFFB02E))),
        Still(Mushrooms_04, () => PlantModels.Toadstools(Hex(0x4FC8F5), glow: 0.6f)),
        Still(Mushrooms_05, () => PlantModels.Bonnets(Hex(0x9BF05A), glow: 0.6f)),
        Still(Plant_5, () => PlantModels.Lanterns(Hex(0x2F9C86), Hex(0xFFE873))),
        Still(Biome_01_Plant_01, () => PlantModels.Grass(Hex(0x58B947))),
        Still(Biome_01_Plant_02, () => PlantModels.Bush(Hex(0x4CBB55), berry: Hex(0xFF6F8F))),
        Still(Biome_02_Plant_01, () => PlantModels.Trumpets(Hex(0xB77DF0))),
        Still(Biome_02_Plant_02, () => PlantModels.Agave(Hex(0x3FA9D6))),
        Still(Biome_03_Plant_02, () => PlantModels.Tulips(Hex(0xFF7A59))),
        Still(Biome_04_Plant_01, () => PlantModels.Flowers(Hex(0x7FA8FF), petals: 6)),
        Still(Biome_04_Plant_02, () => PlantModels.Lanterns(Hex(0x6B5BC9), Hex(0x8FF5FF))),
        Still(Biome_06_Puddle, () => GroundModels.Puddle(Hex(0x5CCDF0), bank: Hex(0xE3CE94))),
        Still(Biome_06_Flowerbed, PlantModels.Flowerbed),
        Still(p01_b01_Road, () => GroundModels.Path(Hex(0xEADFC0))),
        Still(p01_b02_Road, () => GroundModels.Path(Hex(0xA79AB8))),
        // Mines, junkyards, deserts, factories and laboratories
        Still(WireBent, IndustryModels.BentWire),
        Still(WireShort, IndustryModels.ShortWire),
        Still(WireStraight, IndustryModels.StraightWire),
        Still(p02_b01_Can_01, IndustryModels.Cans),
        Still(p02_b01_Can_02, IndustryModels.SpiltDrum),
        Still(p02_b01_Can_03, IndustryModels.Tyre),
        Still(p02_b01_DryGrass, () => PlantModels.Grass(Hex(0xC99A45))),
        Still(p02_b02_Cactus_small, PlantModels.SmallCactus),
        Still(p02_b02_Rails, IndustryModels.Rails),
        Still(p02_b02_Bones_01, GroundModels.Ribs),
        Still(p02_b02_Bones_02, GroundModels.Skull),
        Still(p02_b02_RocketPlatform, IndustryModels.LaunchPad),
        Still(p02_b03_PipeSewer_01, IndustryModels.PipeLoop),
        Still(p02_b03_PipeSewer_02, IndustryModels.Manhole),
        Still(p02_b04_OilPuddle, () => GroundModels.Puddle(Hex(0xFF5FB0), bank: Hex(0x6B5570))),
        Moving(p02_b04_Fan, IndustryModels.Vent, IndustryModels.Blades, 0.16f, fan => new FanView { Fan = fan }),
        Moving(p02_b05_Camera, IndustryModels.Mast, IndustryModels.Camera, 1.3f, Scanning),
        Still(p02_b05_RedPlant_01, () => PlantModels.Agave(Hex(0xE2513F))),
        Still(p02_b06_Icicle_01, () => GroundModels.Spires(Hex(0x9FDFFF), height: 0.9f, glow: 0.3f)),
        Still(p02_b06_Icicle_02, () => GroundModels.Boulder(Hex(0x8FB4D9), top: White)),
        Still(p02_b07_WallTerminal, IndustryModels.Terminal),
        // Swamps, jungles, caves and volcanoes
        Still(p03_b01_Grass, () => PlantModels.Grass(Hex(0x2F9C86))),
        Still(p03_b01_Rock_1, () => GroundModels.Columns(Hex(0x54485A))),
        Still(p03_b01_Rock_2, () => GroundModels.Puddle(Hex(0xFF8A2B), bank: Hex(0x453A45))),
        Still(p03_b01_Rock_3, () => GroundModels.Boulder(Hex(0x453A45), top: Hex(0xFF8A2B))),
        Still(p03_b02_Nest, GroundModels.Nest),
        Still(p03_b02_Flower_1, () => PlantModels.Tulips(Hex(0xF25BD0))),
        Still(p03_b02_Flower_2, () => PlantModels.Flowers(Hex(0xFFD84A), petals: 6)),
        Still(p03_b03_Grass, () => PlantModels.Grass(Hex(0xA8C94A))),
        Still(p03_b03_LilyPad, PlantModels.LilyPads),
        Still(p03_b03_HomeTreeSolar, IndustryModels.SolarPanel),
        Moving(p03_b03_HomeTreeWind, IndustryModels.Mast, IndustryModels.WindCups, 1.3f, Spinning),
        Still(p03_b04_Stone_01, () => GroundModels.Spires(Hex(0x7A74AD), height: 1)),
        Still(p03_b04_Stone_02, () => GroundModels.Spires(Hex(0x5FD6F0), height: .7f, glow: .5f)),
        Still(p03_b04_Stone_03, () => GroundModels.Boulder(Hex(0x6B649C), top: Hex(0x9BF05A))),
        Still(p03_b04_HangingWeb, GroundModels.Cobweb),
        Still(p03_b05_Fern, () => PlantModels.Fern(Hex(0x2FA869))),
        Still(p03_b05_Volcano, GroundModels.Volcano),
        Still(p03_b07_DryTree, PlantModels.DryTree),
        Still(p03_b07_Reed_1, () => PlantModels.Reeds(Hex(0x8A5A3A), height: 1.1f)),
        Still(p03_b07_Reed_2, () => PlantModels.Reeds(Hex(0xE8D27A), height: .7f)),
        Still(p03_b07_GooTrail, GroundModels.GooTrail),
        Swaying(WaterMonster, SeaCreatureModels.Serpent),
    ];

    /// <summary>
    /// Scenery that is missing from Templates gets no entry from here, so a new type needs a line
    /// in the array.
    /// </summary>
    public static void Register()
    {
        foreach (var template in Templates)
            AssetCatalog.Add(template);
    }

    /// <summary>
    /// Takes a function and not a mesh, so that a kind which is not shown costs no modelling. Type
    /// is used only for the key.
    /// </summary>
    private static Template Still(DecorObjectType type, Func<MeshBuilder> model)
    {
        // The Lazy lives outside the factory below and is captured by it. Moved inside, it would
        // build a new mesh for each instance. Lazy also keeps an exception from its function and
        // throws it again on later reads, so a model that fails once goes on failing.
        var mesh = new Lazy<Mesh>(() => model().Build());
        // The mesh is shared between instances, so changing it through one of them would change
        // the others. The node and the view belong to a single instance.
        return new Template<DecorView>(AssetKeys.Of(type), () => Showing(mesh.Value).Add(new DecorView()));
    }

    /// <summary>A stand with a part on it, at a height, which the view moves.</summary>
    private static Template Moving(
        DecorObjectType type,
        Func<MeshBuilder> stand,
        Func<MeshBuilder> part,
        float height,
        Func<Node, DecorView> view
    )
    {
        // Stand and part are built together on the first read, and kept as a pair.
        var meshes = new Lazy<(Mesh Stand, Mesh Part)>(() => (stand().Build(), part().Build()));
        return new Template<DecorView>(
            AssetKeys.Of(type),
            () =>
            {
                // The stand is drawn by the root itself and the part by a child, so turning the
                // part leaves the stand still.
                var root = Showing(meshes.Value.Stand);
                // The part's node is made before the view, because view needs it as an argument.
                // Height is where the part's own origin goes: 1.3 for the camera and the wind cups
                // is the length of the pole in IndustryModels.Mast, and .16 holds the fan blades
                // above the vent's dark disc at .12.
                return root.Add(view(root.AddMesh("Part", meshes.Value.Part, new(0, height, 0)).Node));
            }
        );
    }

    /// <summary>A creature of the sea, which sways where it stands.</summary>
    private static Template Swaying(DecorObjectType type, Func<MeshBuilder> model)
    {
        // Works as in Still, and differs only in the view that the instance gets.
        var mesh = new Lazy<Mesh>(() => model().Build());
        return new Template<DecorView>(AssetKeys.Of(type), () => Showing(mesh.Value).Add(new WaterMonsterView()));
    }

    /// <summary>
    /// Returns the node and not the renderer, so that callers can add a view or a child to it.
    /// </summary>
    private static Node Showing(Mesh mesh) => new Node().Add(new MeshRenderer(mesh)).Node;

    /// <summary>
    /// Turns the part about the upright axis, with 2 as the time of one turn. The end value, ease
    /// and loop type are left at the defaults of the view.
    /// </summary>
    private static LocalRotatableDecorView Spinning(Node part) =>
        new()
        {
            RotateAnchor = part,
            RotationVector = new(0, 1, 0),
            OneTurnRotationDuration = 2,
        };

    /// <summary>
    /// Swings to and fro instead of going round: Yoyo runs the turn backwards after each pass, and
    /// the sine ease slows it at both ends. EndValue is set to 100 here, unlike in Spinning.
    /// </summary>
    private static LocalRotatableDecorView Scanning(Node part) =>
        new()
        {
            RotateAnchor = part,
            RotationVector = new(0, 1, 0),
            EndValue = 100,
            OneTurnRotationDuration = 3,
            RotationEase = Ease.InOutSine,
            LoopType = LoopType.Yoyo,
        };
}
