namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Paludra's stilt village and its land from the corporation's shore to the caves ask for less wood, as the willows
/// beside the way give less than the old prices took, and the robot's land no longer asks for fossils. A platform of
/// that land that a save had begun to pay starts anew at the new price, and what was paid on it goes back to the hero:
/// goods paid toward the old price could be more than the new one asks, or no longer asked for.
/// </summary>
public sealed class MigrationScript_469 : OnceMigrationScript
{
    /// <summary>Land whose price changed.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] RepricedLand =
    [
        ("planet03", new(-3, 1)),
        ("planet03", new(3, 1)),
        ("planet03", new(4, 1)),
        ("planet03", new(5, 2)),
        ("planet03", new(6, 2)),
    ];

    public override int ContentVersion => 469;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationScript_454.TakePlatformsOff(storage, RepricedLand);
}
