/*
 * Pairs eight teleport types with the TeleportModels methods that build their views, and puts each
 * pair into AssetCatalog as a template.
 */
namespace Zentharo.Content.Art.Teleports;

/// <summary>Which model each kind of teleport has.</summary>
public static class TeleportAssets
{
    public static void Register()
    {
        Add(TeleportType.GroundTeleport, TeleportModels.GroundTeleport);
        Add(TeleportType.BunkerDoorTeleport, TeleportModels.Bunker);
        Add(TeleportType.BossHideout, TeleportModels.BossHideout);
        Add(TeleportType.CaveGate, TeleportModels.CaveGate);
        Add(TeleportType.SewerGates, TeleportModels.SewerGates);
        Add(TeleportType.SunkenSpaceship, TeleportModels.SunkenSpaceship);
        Add(TeleportType.CorpHeadquarters, TeleportModels.CorpHeadquarters);
        Add(TeleportType.CorpBaseGates, TeleportModels.CorpBaseGates);
    }

    /// <summary>
    /// The build method is handed over as a delegate and not called here. A further teleport type
    /// needs its own line in Register to get a model from this class.
    /// </summary>
    private static void Add(TeleportType type, Func<TeleportView> build) =>
        AssetCatalog.Add(new Template<TeleportView>(AssetKeys.Of(type), build));
}
