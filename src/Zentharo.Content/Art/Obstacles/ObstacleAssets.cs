/*
 * Fills the asset catalog with a template for each obstacle listed here, keyed by its type.
 * Register passes a type and its builder to one of three helpers, chosen by how much the builder
 * already makes: a finished view, a bare node, or just a mesh shape. AddStill wraps a shape into a
 * node and goes through AddPlain, which attaches a basic view and goes through Add, so every entry
 * ends in AssetCatalog.Add.
 */
using static Zentharo.Game.World.ObstacleType;

namespace Zentharo.Content.Art.Obstacles;

/// <summary>Which model, and with it which behaviour, each kind of obstacle has.</summary>
public static class ObstacleAssets
{
    /// <summary>
    /// Bare names in the first argument are ObstacleType members, brought in by the static using,
    /// while the second argument names a builder method. The two can read the same, as with
    /// AcidPuddle.
    /// </summary>
    public static void Register()
    {
        Add(PlanetLandingModule, StationModels.PlanetLandingModule);
        Add(RaidLandingModule, StationModels.RaidLandingModule);
        Add(MainShipTerminal, StationModels.MainTerminal);
        Add(RaidBonusTerminal, StationModels.RaidBonusTerminal);
        Add(Wardrobe, StationModels.Wardrobe);
        Add(SkinPlatform, StationModels.SkinPlatform);
        Add(TimePortal, StationModels.TimePortal);
        Add(Sign, StationModels.Sign);

        Add(AcidPuddle, HazardModels.AcidPuddle);
        Add(SpiderEggs, HazardModels.SpiderEggs);
        AddStill(SpiderWeb, HazardModels.SpiderWeb);

        AddPlain(Robot, FigureModels.Robot);
        AddPlain(Scientist, FigureModels.Scientist);
        AddPlain(Captain, FigureModels.Captain);
        AddPlain(Fishman, FigureModels.Fishman);
        AddPlain(CapturedSettler, FigureModels.Settler);
        AddPlain(Agent_Sanyago, FigureModels.Agent);
        AddPlain(CapturedScientist, FigureModels.CapturedScientist);
        AddPlain(NPC_Slug, FigureModels.Slug);
        AddPlain(Indian, FigureModels.GroveFolk);
        AddPlain(IndianLeader, FigureModels.GroveChief);
        // The enum picks the overload here: a StateableObstacleType leads to the Add whose builder
        // must return a StateableObstacleView.
        Add(StateableObstacleType.CavePlant, FigureModels.CavePlant);
        Add(StateableObstacleType.ScientistReptiloid, FigureModels.ScientistReptiloid);
        Add(StateableObstacleType.BrokenRobot_p03, FigureModels.BrokenRobot);

        // The first planet and its laboratory
        AddPlain(SatelliteDish, SceneryModels.SatelliteDish);
        AddPlain(Bonfire, SceneryModels.Bonfire);
        AddPlain(Biome_06_AcidCapsule, SceneryModels.AcidCapsule);
        AddStill(EscapeCapsule, SceneryModels.EscapeCapsule);
        AddStill(Bones, SceneryModels.Bones);
        AddStill(Computer, SceneryModels.Computer);
        AddStill(Biome_06_BarrelAcid, SceneryModels.AcidBarrels);
        AddStill(Biome_06_LabTable, SceneryModels.LabTable);

        // Junkyards and factories
        AddPlain(Machine, SceneryModels.Machine);
        AddStill(Container, SceneryModels.Container);
        AddStill(Lamp, SceneryModels.Lamp);
        AddStill(Truck, SceneryModels.Truck);
        AddStill(RobotHead, SceneryModels.GiantRobotHead);
        AddStill(p02_b02_Abandoned_mine, SceneryModels.AbandonedMine);
        AddStill(p02_b03_MetalFence, SceneryModels.MetalFence);
        AddStill(p02_b04_FactoryPipe_01, SceneryModels.FactoryPipe);

        // Swamps and caves
        AddStill(DinoSkull, SceneryModels.DinoSkull);
        AddStill(p03_b01_Wheel, SceneryModels.StoneWheel);
        AddStill(p03_b03_Home, SceneryModels.StiltHut);
        AddStill(p03_b06_CorpShipTerminal, SceneryModels.CorpTerminal);
        AddStill(p03_b06_CorpMainShipTerminal, SceneryModels.CorpDrillConsole);
        AddStill(p03_b06_Corp_Ship_Wall_1, SceneryModels.CorpHullPlate);
        AddStill(p03_b06_Corp_Ship_Wall_2, SceneryModels.CorpHullWindow);
        AddStill(p03_b06_Corp_Ship_Wall_Door, SceneryModels.CorpHullDoor);
    }

    /// <summary>
    /// The builder is passed on as a delegate and not called here; the key comes from the type
    /// alone.
    /// </summary>
    private static void Add(ObstacleType type, Func<ObstacleView> build) =>
        AssetCatalog.Add(new Template<ObstacleView>(AssetKeys.Of(type), build));

    private static void Add(StateableObstacleType type, Func<StateableObstacleView> build) =>
        AssetCatalog.Add(new Template<StateableObstacleView>(AssetKeys.Of(type), build));

    /// <summary>
    /// The lambda builds the node and attaches a plain ObstacleView in one step, so a builder used
    /// here must not add a view of its own.
    /// </summary>
    private static void AddPlain(ObstacleType type, Func<Node> build) =>
        Add(type, () => build().Add(new ObstacleView()));

    /// <summary>
    /// The shape is a function from builder to builder. Props.Model runs it inside the lambda, so
    /// the mesh work waits until the lambda is called.
    /// </summary>
    private static void AddStill(ObstacleType type, Func<MeshBuilder, MeshBuilder> shape) =>
        AddPlain(type, () => Props.Model(shape));
}
