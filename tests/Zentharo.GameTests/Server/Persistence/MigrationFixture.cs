using LiteDB;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>A save written in the raw form of an older version, and the upgrades that the game runs at its start.</summary>
public abstract class MigrationFixture : SaveFixture
{
    private static GameContent? shippedContent;

    /// <summary>The shipped content, read once, for the upgrades that follow its quests and the tests that read its maps.</summary>
    protected static GameContent ShippedContent => shippedContent ??= TestContent.Shipped.Load();

    protected static void Migrate() => ManagerFactory.GetManager<MigrationManager>().TryMigrate();

    protected void Put(string collection, params string[] documents)
    {
        foreach (var json in documents)
            Storage.SaveItem(collection, JsonSerializer.Deserialize(json).AsDocument);
    }

    /// <summary>A program of <paramref name="version"/> with the shipped quests, and a save of the version before it.</summary>
    protected void UpgradeToWithShippedQuests(int version)
    {
        Config.ContentVersion = version;
        Config.QuestTreeConfig = ShippedContent.Config.QuestTreeConfig;
        Put("Players", $"{{ ContentVersion: {version - 1} }}");
    }

    /// <summary>The stored record of a hex, shown once it is open unless <paramref name="isShown"/> says otherwise.</summary>
    protected static string Hex(string map, string hex, bool isUnlocked, int entityId = 1, bool? isShown = null) =>
        $"{{ MapId: '{map}', HexId: {HexCoords.From(hex)!.Value.ToId()}, EntityId: {entityId}, IsShown: {Bool(isShown ?? isUnlocked)}, IsUnlocked: {Bool(isUnlocked)} }}";

    /// <summary>The platform of the lockable with the entity <paramref name="of"/>, with a delivery on it.</summary>
    protected static string Platform(string map, int of, ItemType paid, int amount) =>
        $"{{ MapId: '{map}', EntityId: {100 + of}, LockableEntityId: {of}, IsShown: true, IsUnlocked: true, Inventory: {Inventory(paid, amount)} }}";

    protected static string Inventory(ItemType type, int amount) =>
        $"{{ StackableItems: [{{ k: {(int)type}, v: {amount} }}], TieredItems: [], DataItems: [] }}";

    /// <summary>Every stored hex: its map, its coordinates and whether it is open.</summary>
    protected List<(string Map, string Hex, bool IsUnlocked)> Land() =>
        [
            .. Storage
                .LoadItems("Hexes")
                .Select(hex =>
                    (
                        hex["MapId"].AsString,
                        HexCoords.From(hex["HexId"].AsInt32).ToString(),
                        hex["IsUnlocked"].AsBoolean
                    )
                ),
        ];

    private static string Bool(bool value) => value ? "true" : "false";
}
