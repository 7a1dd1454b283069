namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>
/// Industrion's works, from the printer's floor to the foundry, ask for less iron, as the rocks beside the way gave less
/// than the old prices took and a player stood by them while they grew back. A platform of that land that a save had
/// begun to pay starts anew at the new price, and what was paid on it goes back to the hero: iron paid toward the old
/// price could be more than the new one asks. The land east of the pump now waits for the swamp axe, as the quests up to
/// it ask for the cactus and wood that its platform took from a hero who crossed the pump's land; a platform of it that a
/// save had begun to pay gives back what was paid too, rather than hold it out of sight until then.
/// </summary>
public sealed class MigrationScript_472 : OnceMigrationScript
{
    /// <summary>Land whose price changed.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] RepricedLand =
    [
        ("Industrion", new(7, -1)),
        ("Industrion", new(8, 0)),
        ("Industrion", new(9, 0)),
        ("Industrion", new(10, -1)),
        ("Industrion", new(11, -1)),
    ];

    /// <summary>Land whose platform waits for a later quest now.</summary>
    internal static readonly (string MapId, HexCoords Hex)[] WaitingLand = [("Industrion", new(3, 2))];

    public override int ContentVersion => 472;

    protected override void MigrateOnce(StorageManager storage, QuestTreeConfig questTree) =>
        MigrationScript_454.TakePlatformsOff(storage, RepricedLand.Concat(WaitingLand));
}
