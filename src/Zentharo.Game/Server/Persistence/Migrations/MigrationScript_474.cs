namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// The first planet's coral isle asks little wood for its land, as no grove stands on it: its western hex asks for coral
/// in place of wood and for a little less red ore, and the smelter's hex for less wood. A platform of that land that a
/// save had begun to pay starts anew at the new price, and what was paid on it goes back to the hero, as wood paid toward
/// the old price could be more than the new one asks, or no longer asked for.
/// </summary>
public sealed class MigrationScript_474 : OnceMigrationScript
{
    /// <summary>Land whose price changed.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] RepricedLand =
    [
        ("planet02", new(-1, 5)),
        ("planet02", new(1, 5)),
    ];

    public override int ContentVersion => 474;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationScript_454.TakePlatformsOff(storage, RepricedLand);
}
