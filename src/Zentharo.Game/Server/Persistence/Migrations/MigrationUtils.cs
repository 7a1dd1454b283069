using LiteDB;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Migrations;

/// <summary>A token that a player has earned by unlocking a hex.</summary>
public readonly record struct HexToken(string MapId, HexCoords Hex, string Token);

public static class MigrationUtils
{
    /// <summary>Changes every document of a collection and writes it back.</summary>
    public static void Rewrite(this StorageManager storage, string collection, Action<BsonDocument> change)
    {
        foreach (var document in storage.LoadItems(collection))
        {
            change(document);
            storage.SaveItem(collection, document);
        }
    }

    /// <summary>The sub-documents in an array field; none when the field is missing or null.</summary>
    public static IEnumerable<BsonDocument> Elements(this BsonDocument document, string field) =>
        document[field].AsArray?.OfType<BsonDocument>() ?? [];

    /// <summary>Adds an item to the stored hero's inventory; experience raises his level as it would in play.</summary>
    public static void GiveToHero(StorageManager storage, ItemType type, int amount)
    {
        if (storage.LoadItems("Hero") is not [var hero] || !hero["Inventory"].IsDocument)
            return;

        var levels = ManagerFactory.GetManager<ConfigManager>().GameConfig.HeroConfig.ExperienceLevels;
        var inventory = InventorySerializeHelper.DeserializeInventory(
            SaveMapper.Read<InventorySerializable>(hero["Inventory"])
        );
        inventory.RegisterHandler(
            ItemType.Experience,
            new ExperienceInventoryHandler(levels, hero["EntityId"].AsStoredInt32, adapter: null)
        );
        inventory.AddItem(type, amount);
        hero["Inventory"] = SaveMapper.ToValue(InventorySerializeHelper.SerializeInventory(inventory));
        storage.SaveItem("Hero", hero);
    }

    /// <summary>A name that the tree does not have gives the index 0; of equal names the last counts.</summary>
    public static bool GetQuestLocatorByBson(QuestTreeConfig tree, BsonValue stored, out QuestLocator locator)
    {
        locator = default;
        if (stored is not BsonDocument names || !names.ContainsKey("QuestIdx"))
            return false;

        locator = locator with { QuestIdx = names["QuestIdx"].AsStoredInt32 };
        foreach (
            var (lineIdx, line) in tree
                .QuestLines.Index()
                .Where(line => line.Item.Name == names["LineName"].AsStoredString)
        )
        {
            locator = locator with { LineIdx = lineIdx };
            foreach (
                var (groupIdx, group) in line
                    .QuestGroups.Index()
                    .Where(group => group.Item.Name == names["GroupName"].AsStoredString)
            )
            {
                var blockIdx = group.QuestBlocks.FindLastIndex(block =>
                    block.Name == names["BlockName"].AsStoredString
                );
                locator = locator with { GroupIdx = groupIdx, BlockIdx = blockIdx < 0 ? locator.BlockIdx : blockIdx };
            }
        }
        return true;
    }

    /// <returns>Null for a stored quest that has no locator, or that the tree no longer has.</returns>
    public static int? GlobalIdxOf(QuestTreeConfig tree, BsonDocument quest) =>
        GetQuestLocatorByBson(tree, quest["QuestLocator"], out var locator)
            ? tree
                .QuestLines.ElementAtOrDefault(locator.LineIdx)
                ?.QuestGroups.ElementAtOrDefault(locator.GroupIdx)
                ?.QuestBlocks.ElementAtOrDefault(locator.BlockIdx)
                ?.Quests.ElementAtOrDefault(locator.QuestIdx)
                ?.GlobalIdx
            : null;

    /// <summary>
    /// Whether the stored quest stands past the quest of the line with <paramref name="globalIdx"/>: it is a later quest,
    /// or that quest itself, done.
    /// </summary>
    public static bool IsPast(QuestTreeConfig tree, BsonDocument quest, int? globalIdx)
    {
        var idx = GlobalIdxOf(tree, quest);
        return globalIdx is not null
            && idx is not null
            && (
                idx > globalIdx
                || (
                    idx == globalIdx
                    && quest["State"].AsStoredInt32 is (int)QuestState.Completed or (int)QuestState.Collected
                )
            );
    }

    /// <summary>
    /// Gives the hero each token of <paramref name="table"/> whose quest of the main line his stored main quests have
    /// passed or finished, for a step that hands it out and that such a save never ran.
    /// </summary>
    public static void GiveTokensOfQuestsPassed(
        StorageManager storage,
        QuestTreeConfig questTree,
        IReadOnlyList<(string Quest, string Token)> table
    )
    {
        if (questTree.GetLine(QuestTreeConfig.MainLineName) is not { } line)
            return;

        // A sub-quest's state is its own branch's, not its quest's, so only the main quests tell how far the hero is.
        var quests = storage
            .LoadItems("Quests")
            .Where(quest => MigrationScript_453.IsMainQuest(quest["QuestLocator"], out _))
            .ToList();
        GiveTokens(
            storage,
            _ =>
                table
                    .Where(entry =>
                    {
                        var passed = line.Quests.FirstOrDefault(quest => quest.NameInList == entry.Quest)?.GlobalIdx;
                        return quests.Exists(quest => IsPast(questTree, quest, passed));
                    })
                    .Select(entry => TokenRegistry.GetIntToken(entry.Token))
        );
    }

    public static void GiveTokenOnUnlockedHex(StorageManager storage, params HexToken[] table) =>
        GiveTokens(storage, _ => EarnedTokens(storage, table));

    /// <summary>
    /// Adds to the stored hero the tokens that <paramref name="earned"/> finds from his inventory, other than those he
    /// holds already; a hero who gains none is not written again.
    /// </summary>
    public static void GiveTokens(StorageManager storage, Func<InventorySerializable, IEnumerable<int>> earned)
    {
        if (storage.LoadItems("Hero") is not [var hero] || !hero["Inventory"].IsDocument)
            return;

        var inventory = SaveMapper.Read<InventorySerializable>(hero["Inventory"]);
        var tokens = earned(inventory).Where(token => !inventory.HasToken(token)).ToList();
        if (tokens.Count == 0)
            return;

        tokens.ForEach(inventory.AddToken);
        hero["Inventory"] = SaveMapper.ToValue(inventory);
        storage.SaveItem("Hero", hero);
    }

    public static List<int> EarnedTokens(StorageManager storage, HexToken[] table) =>
        [
            .. from hex in storage.LoadItems("Hexes")
            from entry in table
            where hex["MapId"] == entry.MapId && hex["HexId"] == entry.Hex.ToId() && hex["IsUnlocked"] == true
            select TokenRegistry.GetIntToken(entry.Token),
        ];
}
