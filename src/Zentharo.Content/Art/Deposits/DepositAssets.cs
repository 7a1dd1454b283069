/*
 * Ties each deposit type to its model and turns that model into a view the game can spawn.
 * Register puts the templates in the asset catalogue and then registers the impact effects. Tree,
 * Ore and Breakable differ only in the resource type they pass to Deposit, which delays the mesh
 * building and makes the template. Build then assembles the nodes for one instance, and the
 * resource type decides whether its meshes are layers shown together or states shown one at a
 * time.
 */
using static Zentharo.Game.World.ResourceDepositType;

namespace Zentharo.Content.Art.Deposits;

/// <summary>Which model each kind of deposit has. Its numbers are in <c>content/config/objects/deposits.json</c>.</summary>
public static class DepositAssets
{
    /// <summary>
    /// Creating this table builds no mesh, since the entries hold only functions. The small ores
    /// need a lambda because Small takes a finished ore as its argument.
    /// </summary>
    private static readonly Template[] Templates =
    [
        Tree(Tree_01_01, TreeModels.Oak),
        Tree(Treee_01_01_small, TreeModels.Sapling),
        Tree(Tree_01_02, TreeModels.Coral),
        Tree(Tree_01_03, TreeModels.Sprout),
        Tree(Tree_01_04, TreeModels.Starfruit),
        Tree(Tree_01_05, TreeModels.Pine),
        Tree(Tree_01_06, TreeModels.Parasol),
        Tree(Tree_01_07, TreeModels.SlimePlant),
        Tree(Tree_02_01, TreeModels.Saguaro),
        Tree(Tree_02_01_2, TreeModels.BarrelCactus),
        Tree(Tree_02_02, TreeModels.Palm),
        Tree(Tree_02_03, TreeModels.OilPlant),
        Tree(Tree_02_05, TreeModels.BombPlant),
        Tree(Tree_02_06, TreeModels.SnowPine),
        Tree(Tree_02_07, TreeModels.DeadTree),
        Tree(Tree_03_01, TreeModels.Willow),
        Tree(Tree_03_02, TreeModels.RedMushroom),
        Tree(Tree_03_04, TreeModels.CaveMushroom),
        Tree(Tree_03_05, TreeModels.Ember),
        Tree(GoldenTree, TreeModels.Golden),
        Ore(Ore_01_01, OreModels.Scarletite),
        Ore(Ore_01_02, OreModels.Magentium),
        Ore(Ore_01_02_small, () => OreModels.Small(OreModels.Magentium())),
        Ore(Ore_01_03, OreModels.Verdelite),
        Ore(Ore_01_04, OreModels.Diamond),
        Ore(Ore_01_05, OreModels.Amberium),
        Ore(Ore_02_01, OreModels.Iron),
        Ore(Ore_02_01_small, () => OreModels.Small(OreModels.Iron())),
        Ore(Ore_02_02, OreModels.Scrap),
        Ore(Ore_02_03, OreModels.PinkOil),
        Ore(Ore_02_04, OreModels.EngineBlock),
        Ore(Ore_02_05, OreModels.TarRock),
        Ore(Ore_02_06, OreModels.Ice),
        Ore(Ore_03_02, OreModels.Ammonite),
        Ore(Ore_03_03, OreModels.Gold),
        Ore(Ore_03_05, OreModels.LavaScarletite),
        Breakable(WoodenFence, BreakableModels.Fence),
        Breakable(Cart, BreakableModels.Cart),
        Breakable(Container, BreakableModels.Container),
        Breakable(LabSafe, BreakableModels.Safe),
        Breakable(LabTable, BreakableModels.Table),
        Breakable(LabBarrel, BreakableModels.Barrel),
        Breakable(StyleTokensBox, BreakableModels.GiftBox),
        Breakable(Web_03_04, BreakableModels.Web),
    ];

    public static void Register()
    {
        foreach (var template in Templates)
            AssetCatalog.Add(template);
        // The effects are registered here too, so one call covers the deposits and what flies off
        // them.
        ImpactEffects.Register();
    }

    private static Template Tree(ResourceDepositType type, Func<MeshBuilder[]> layers) =>
        Deposit(type, ResourceType.Wood, layers);

    private static Template Ore(ResourceDepositType type, Func<MeshBuilder[]> layers) =>
        Deposit(type, ResourceType.Ore, layers);

    /// <summary>
    /// The Damage type is what makes Build treat the meshes as alternative states instead of
    /// layers.
    /// </summary>
    private static Template Breakable(ResourceDepositType type, Func<MeshBuilder[]> states) =>
        Deposit(type, ResourceType.Damage, states);

    private static Template Deposit(ResourceDepositType type, ResourceType kind, Func<MeshBuilder[]> model)
    {
        // The meshes are built when the first instance is made, and later instances of this type
        // share them. An exception from the model is kept by Lazy and thrown again at each later
        // use.
        var meshes = new Lazy<Mesh[]>(() => [.. model().Select(stage => stage.Build())]);
        return new Template<ResourceDepositViewBase>(AssetKeys.Of(type), () => Build(kind, meshes.Value));
    }

    /// <summary>
    /// Needs at least one mesh, because Max throws on an empty array. The order of the meshes is
    /// kept in Stages.
    /// </summary>
    private static ResourceDepositViewBase Build(ResourceType kind, Mesh[] meshes)
    {
        var root = new Node();
        var body = root.AddChild("Mesh");
        var stages = meshes.Select((mesh, index) => body.AddMesh($"Stage{index}", mesh).Node).ToList();
        var height = meshes.Max(mesh => mesh.Bounds.Max.Y);
        // The popup floats .3 above the model but no higher than 2.3: a height of 1.25 puts it at
        // 1.55, a height of 3 at 2.3.
        var popup = root.AddChild("Popup", new(0, MathF.Min(height, 2) + 0.3f, 0));
        // Half the height, capped at .85, which is reached from a height of 1.7 upward. Mining
        // impacts and the resource animation both use this node.
        var heart = root.AddChild("Heart", new(0, MathF.Min(height * 0.5f, 0.85f), 0));
        if (kind != ResourceType.Damage)
            return root.Add(
                new ResourceDepositViewConsistentStep
                {
                    ResourceType = kind,
                    Stages = stages,
                    MeshTransform = body,
                    WorldPopupPosition = popup,
                    ResourceAnimationPosition = heart,
                    MiningImpactParent = heart,
                }
            );

        // Each state is complete, so only the last one, the whole prop, starts active. With the
        // others left on, wreckage and whole would overlap.
        stages[..^1].ForEach(stage => stage.SetActive(false));
        return root.Add(
            new ResourceDepositViewSingleStep
            {
                ResourceType = kind,
                Stages = stages,
                MeshTransform = body,
                WorldPopupPosition = popup,
                ResourceAnimationPosition = heart,
                MiningImpactParent = heart,
            }
        );
    }
}
