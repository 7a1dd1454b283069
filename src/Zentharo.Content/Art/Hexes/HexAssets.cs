/*
 * Fills the asset catalog with the templates of hexes and then has BiomeMaterials add the colours.
 * A template pairs a key with a factory that puts together a node tree and returns its view.
 * Surface, Bridge and Overlay hold their meshes in a Lazy outside the factory, so a model is built
 * when its factory first runs and is shared by later instances, while nodes are new each time.
 * Views get their nodes and renderers handed to them here, so a change to a tree has to keep those
 * references right.
 */
namespace Zentharo.Content.Art.Hexes;

/// <summary>The templates of hexes: how each is hidden, its surface, and the overlays of spoilage.</summary>
public static class HexAssets
{
    private static readonly Material OpenLight = Material.Unlit(Color.Hex(0x7DFF6B));
    private static readonly Material ClosedLight = Material.Unlit(Color.Hex(0xFF5148));

    private static readonly Template[] Templates =
    [
        new Template<DefaultHexView>(AssetKeys.Of(HexHidingType.Water), Water),
        new Template<BridgeHexView>(AssetKeys.Of(HexHidingType.Bridge), () => new Node().Add(new BridgeHexView())),
        new Template<SpoilageHexView>(AssetKeys.Of(HexHidingType.Spoilage), Spoilage),
        Surface(HexChildViewType.DefaultGroundChildHexView, HexModels.Ground),
        Surface(HexChildViewType.DefaultWallChildHexView, HexModels.Cliff),
        Surface(HexChildViewType.HighGroundHexView, HexModels.Floor),
        Surface(HexChildViewType.HighWallHexView, HexModels.Bulkhead),
        Surface(HexChildViewType.Wall_p02_b03_Sewer, HexModels.Sewer),
        Surface(HexChildViewType.Wall_Planet_02_Biome_01_01, HexModels.TyreHeap),
        Surface(HexChildViewType.Wall_Planet_02_Biome_01_02, HexModels.CrateHeap),
        Surface(HexChildViewType.Wall_Planet_02_Biome_01_03, HexModels.PipeHeap),
        Bridge(HexChildViewType.CommonBridgeChildHexView, BridgeModels.Timber),
        Bridge(HexChildViewType.Wall_Planet_02_Biome_03_Bridge, BridgeModels.Steel),
        Bridge(HexChildViewType.Planet_03_Biome_03_Bridge, BridgeModels.Mossy),
        Overlay("Spoilage_01", SpoilageModels.Tentacles),
        Overlay("Spoilage_02", SpoilageModels.Boils),
        Overlay("Spoilage_03", SpoilageModels.Thorns),
    ];

    public static void Register()
    {
        foreach (var template in Templates)
            AssetCatalog.Add(template);
        BiomeMaterials.Register();
    }

    /// <summary>
    /// The splash is a ring of six emitters, one at the middle of each side of the hex, under a
    /// node that starts inactive.
    /// </summary>
    private static DefaultHexView Water()
    {
        var root = new Node();
        var splash = root.AddChild(new Node("Splash") { ActiveSelf = false });
        for (var side = 0; side < Constants.NHexSides; side++)
        {
            // Side 0 lies at (0, -0.8, 2.871), and each further side is turned by 60 degrees. That
            // step fits six sides, so it has to change together with NHexSides.
            var edge = splash.AddChild("Edge", Rotations.Yaw(side * 60).Rotate(new(0, -0.8f, HexModels.InnerRadius)));
            // Turns the emitter the same way as its place, so that the tilt of 20 degrees has the
            // same relation to each side.
            edge.LocalRotation = Rotations.Euler(20, side * 60, 0);
            edge.Add(
                new ParticleEmitter
                {
                    Burst = 12,
                    Area = new(1.3f, 0, 1.3f),
                    Speed = (5, 8),
                    Gravity = 20,
                    Lifetime = (0.5f, 0.75f),
                    Size = (0.16f, 0.38f),
                    OtherColor = Color.Hex(0xB5F1FF),
                }
            );
        }
        return root.Add(new DefaultHexView { Splash = splash });
    }

    /// <summary>
    /// Has no blight of its own, just an empty node for the view to use as its root. The crusts are
    /// templates in their own right, registered under the Spoilage_01 to Spoilage_03 keys.
    /// </summary>
    private static SpoilageHexView Spoilage()
    {
        var root = new Node();
        return root.Add(new SpoilageHexView { SpoilageViewRoot = root.AddChild("Overlay") });
    }

    private static Template Surface(HexChildViewType type, Func<MeshBuilder> model)
    {
        var mesh = new Lazy<Mesh>(() => model().Build());
        return new Template<DefaultHexChildView>(
            AssetKeys.Of(type),
            () =>
            {
                var root = new Node();
                var slab = root.AddMesh("Slab", mesh.Value);
                // Both references lead to the slab below the root, so moving or hiding ViewRoot
                // leaves the root with the view alone.
                return root.Add(new DefaultHexChildView { ViewRoot = slab.Node, MeshRenderer = slab });
            }
        );
    }

    private static Template Bridge(HexChildViewType type, Func<BridgeModel> model)
    {
        var bridge = new Lazy<BridgeModel>(model);
        return new Template<BridgeHexChildView>(AssetKeys.Of(type), () => BuildBridge(bridge.Value));
    }

    /// <summary>
    /// Makes new nodes around the shared meshes of the model. The frame is the ViewRoot, and lamps
    /// and boards hang below it, so they follow whatever happens to it.
    /// </summary>
    private static BridgeHexChildView BuildBridge(BridgeModel model)
    {
        var root = new Node();
        var frame = root.AddMesh("Frame", model.Frame);
        var lamps = frame.Node.AddMesh("Lamps", model.Lamps, material: ClosedLight);
        // The socket carries the board's place in the hex, so the board itself rests at its local
        // origin and can be moved from there. ToList matters: the query adds nodes, and running it
        // again would add a second set.
        var boards = model
            .Boards.Select(board => frame.Node.AddChild("Socket", board.Place).AddMesh("Board", board.Mesh).Node)
            .ToList();
        // The bridge starts out missing: boards hidden, lamps in the closed light.
        boards.ForEach(board => board.SetActive(false));
        return root.Add(
            new BridgeHexChildView
            {
                ViewRoot = frame.Node,
                MeshRenderer = frame,
                AdditionalData = new(boards, lamps, OpenLight, ClosedLight),
            }
        );
    }

    private static Template Overlay(string key, Func<MeshBuilder> model)
    {
        var mesh = new Lazy<Mesh>(() => model().Build());
        return new Template<SpoilageHexHidingView>(
            key,
            () =>
            {
                var root = new Node();
                root.AddMesh("Crust", mesh.Value);
                var dissolve = root.Add(new DissolveEffect { Duration = 0.9f, EdgeColor = SpoilageModels.Sap });
                // The view gets the very effect that was added to the same root, edged in the
                // colour of the sap on the models.
                return root.Add(new SpoilageHexHidingView { DissolveEffect = dissolve });
            }
        );
    }
}
