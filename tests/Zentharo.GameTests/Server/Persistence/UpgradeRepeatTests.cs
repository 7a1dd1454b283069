using LiteDB;
using Zentharo.Game.Server.Persistence.Migrations;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>
/// The deal ticks upgrade runs on every pass and sets the save's version back to its own, so every upgrade after it runs
/// again in each pass, and has to leave a save that it has changed as it is.
/// </summary>
public sealed class UpgradeRepeatTests : ShippedQuestsUpgradeFixture
{
    private static readonly string[] Collections =
    [
        "Players",
        "Hero",
        "Hexes",
        "Monsters",
        "Purchases",
        "Quests",
        "ShopDailyDeals",
    ];

    public UpgradeRepeatTests()
        : base(programVersion: 460, saveVersion: 0) { }

    /// <summary>The save is one version short of the script, with a record that the script changes.</summary>
    [Theory]
    [InlineData(450)]
    [InlineData(451)]
    [InlineData(452)]
    [InlineData(453)]
    [InlineData(454)]
    [InlineData(455)]
    [InlineData(456)]
    [InlineData(457)]
    [InlineData(458)]
    [InlineData(459)]
    [InlineData(460)]
    [InlineData(461)]
    [InlineData(462)]
    [InlineData(463)]
    public void A_second_pass_changes_nothing_that_the_first_left(int script)
    {
        Config.ContentVersion = Math.Max(script, Config.ContentVersion);
        SetSaveVersion(script - 1);
        PutChangedBy(script);
        var before = Snapshot();

        Migrate();
        var once = Snapshot();
        Migrate();

        Assert.NotEqual(before.Skip(1), once.Skip(1));
        Assert.Equal(once, Snapshot());
    }

    /// <summary>What the player did after the upgrades is no longer the old form that they would move on.</summary>
    [Fact]
    public void A_save_that_has_had_every_upgrade_keeps_the_steps_played_since()
    {
        SetSaveVersion(460);
        Put(
            "Quests",
            Quest("Industrion", "Desert", 4, QuestState.InProgress, phase: 1, phasePoints: 0, questPoints: 0),
            Quest("planet02", "Grove", 2, QuestState.InProgress, phase: 4, phasePoints: 1, questPoints: 3),
            Quest("planet02", "Highlands", 1, QuestState.InProgress, phase: 0, phasePoints: 0, questPoints: 0)
        );
        Put("Monsters", Mushroom(MonsterState.Spawned));
        var played = Snapshot();

        Migrate();

        Assert.Equal(played.Skip(1), Snapshot().Skip(1));
    }

    /// <summary>
    /// A pass that stops in the every-pass script or the two after it leaves a save that had had every upgrade at 450 or
    /// 451; any other version tells which upgrades the save has had, whatever its mark.
    /// </summary>
    [Theory]
    [InlineData(450, 460, 1)]
    [InlineData(451, 460, 1)]
    [InlineData(452, 0, 2)]
    [InlineData(449, 460, 2)]
    public void A_save_set_back_by_a_pass_that_stopped_keeps_the_upgrades_that_it_had(int version, int mark, int step)
    {
        var player = Storage.LoadItems("Players").Single();
        (player["ContentVersion"], player["LastOnceUpgrade"]) = (version, mark);
        Storage.SaveItem("Players", player);
        Put(
            "Quests",
            Quest("Industrion", "Desert", 4, QuestState.InProgress, phase: 1, phasePoints: 0, questPoints: 0)
        );

        Migrate();

        Assert.Equal((460, step), (Storage.GetSaveContentVersion(), Assert.Single(Storage.LoadQuests()).Phase.Idx));
    }

    /// <summary>The version goes back to 450 in every pass, and each script after it sets it to its own number.</summary>
    [Theory]
    [InlineData(460, 460, 460, ProductType.Consumable)]
    [InlineData(452, 452, 452, ProductType.Consumable)]
    [InlineData(452, 451, 451, ProductType.NonConsumable)]
    [InlineData(452, 450, 450, ProductType.NonConsumable)]
    [InlineData(451, 450, 450, ProductType.NonConsumable)]
    public void Each_script_sets_the_saves_version_to_its_own_number(
        int saveVersion,
        int programVersion,
        int versionAfter,
        ProductType purchase
    )
    {
        Config.ContentVersion = programVersion;
        SetSaveVersion(saveVersion);
        Put("Purchases", "{ Purchases: [{ ProductId: 'gems', ProductType: 1 }] }");

        Migrate();

        Assert.Equal(
            (versionAfter, (int)purchase),
            (Storage.GetSaveContentVersion(), Storage.LoadItems("Purchases")[0]["Purchases"][0]["ProductType"].AsInt32)
        );
    }

    private void SetSaveVersion(int version)
    {
        var player = Storage.LoadItems("Players").Single();
        player["ContentVersion"] = version;
        Storage.SaveItem("Players", player);
    }

    /// <summary>The step of the main line that each script of the quests moves on: the quest, its step and points.</summary>
    private static readonly Dictionary<
        int,
        (string Group, string Block, int Quest, int Phase, int PhasePoints, int QuestPoints)
    > QuestStepChangedBy = new()
    {
        [453] = ("Industrion", "Desert", 4, 1, 0, 0),
        [454] = ("planet02", "Mine", 0, 0, 0, 0),
        [455] = ("planet02", "Highlands", 1, 4, 0, 2),
        [456] = ("planet02", "Grove", 2, 4, 1, 3),
        [457] = ("planet02", "Mine", 5, 2, 0, 10),
        [459] = ("Industrion", "CorpBase", 5, 4, 0, 0),
        [461] = ("Industrion", "Desert", 4, 2, 7, 8),
    };

    private void PutChangedBy(int script)
    {
        if (QuestStepChangedBy.TryGetValue(script, out var step))
        {
            var (group, block, quest, phase, phasePoints, questPoints) = step;
            Put("Quests", Quest(group, block, quest, QuestState.InProgress, phase, phasePoints, questPoints));
            return;
        }
        switch (script)
        {
            case 450:
                Put("ShopDailyDeals", "{ RefreshTime: { $date: '2024-02-03T04:05:06Z' }, Items: [] }");
                break;
            case 451:
                var (mapId, hex, _) = MigrationScript_451.RaidsHex;
                Put("Hexes", $"{{ MapId: '{mapId}', HexId: {hex.ToId()}, EntityId: 15, IsUnlocked: true }}");
                PutHero(level: 3, experience: 0);
                break;
            case 452:
                Put("Purchases", "{ Purchases: [{ ProductId: 'gems', ProductType: 1 }] }");
                break;
            case 458:
                Put("Monsters", Mushroom(MonsterState.Spawned));
                break;
            case 460:
                Put(
                    "Hero",
                    "{ EntityId: 1, Inventory: { StackableItems: [], TieredItems: [{ k: 14, v: [0, 1, 2] }], DataItems: [] } }"
                );
                break;
            case 462:
                // The soldier moved onto -2_5 takes the id of the one there, who takes the next.
                Put(
                    "Monsters",
                    "{ MapId: 'Industrion', Id: 568400721, EntityId: 41, State: 2 }",
                    "{ MapId: 'Industrion', Id: 711080280, EntityId: 42, State: 1 }"
                );
                break;
            case 463:
                var (rockMap, rock, _) = MigrationScript_463.RockLand[0];
                Put("Hexes", $"{{ MapId: '{rockMap}', HexId: {rock.ToId()}, EntityId: 15, IsUnlocked: true }}");
                Put("Hero", "{ EntityId: 1, Inventory: { StackableItems: [], TieredItems: [], DataItems: [] } }");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(script), script, "no record of the form that it changes");
        }
    }

    private static string Mushroom(MonsterState state)
    {
        var (mapId, id, _, _) = MigrationScript_458.Mushroom;
        return $"{{ MapId: '{mapId}', Id: {id}, State: {(int)state} }}";
    }

    /// <summary>Every document of the collections that the scripts touch, the player record first.</summary>
    private List<string> Snapshot() =>
        [
            .. Collections.Select(collection =>
                string.Join(
                    "\n",
                    Storage.LoadItems(collection).Select(document => JsonSerializer.Serialize(Sorted(document)))
                )
            ),
        ];

    private static BsonDocument Sorted(BsonDocument document) =>
        new(document.OrderBy(field => field.Key).ToDictionary(field => field.Key, field => field.Value));
}
