/*
 * Plays the smelting quest twice and reads its count off the quest card. One run starts the driver
 * at the quest, raises whatever land is still locked and then hands over ingots; the other writes
 * an older save into storage during launch and lets the map load from it. Both expect land to stay
 * out of the ingot count.
 */
using LiteDB;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Windows;

namespace Zentharo.PlayTests.Story;

public sealed class SmeltingQuestTests
{
    [Fact]
    public void The_coral_isles_smelting_quest_counts_the_ingots_and_not_the_land_raised_before_them()
    {
        using var game = GameDriver.StartAtQuest("smelter_land");
        var smelting = game.ActiveQuest;

        // The land under the smelter is raised on the way there, by this quest or the one before it.
        foreach (var hex in (string[])["-1_5", "1_5"])
        {
            // A hex without this link has nothing left to buy, so the loop works whichever quest
            // raised it.
            if (game.Entity(hex).Has<C_UnlockerLink>())
                game.BuyWithItsPrice(hex);
        }
        var card = game.Find<QuestUIController>().QuestView;
        // The quest taken before the purchases must still be the active one, so a step on to
        // another quest ends in a timeout here.
        game.RunUntil(() => game.ActiveQuest == smelting && card.Node.ActiveInHierarchy, seconds: 30);
        Assert.Contains("0/5", game.TextsOn(card));

        game.ClickThroughDialog();
        game.Give(ItemType.Ingot, 2);
        game.RunUntil(() => game.TextsOn(card).Contains("2/5"));
    }

    [Fact]
    public void A_save_made_while_smelting_before_the_land_had_its_own_quest_goes_on_counting_the_ingots()
    {
        // The launch is stopped at the connection state because the save has to be in storage
        // before the map is loaded; written after WaitForMap, it would come too late to be read.
        using var game = GameDriver.Start(driver =>
        {
            driver.LaunchGame(TestContent.Shipped);
            driver.RunUntil(() => ECSGameManager.GameFsm?.ActiveKey == GameFSMStateTypes.ConnectToServer);
            var storage = ManagerFactory.GetManager<StorageManager>();
            storage.InitStorage();
            // LiteDB's own reader is used since these documents have unquoted keys and
            // single-quoted strings, which strict JSON forbids.
            foreach (var (collection, json) in OldSaveWhileSmelting)
                storage.SaveItem(collection, JsonSerializer.Deserialize(json).AsDocument);
            driver.WaitForMap();
        });

        var card = game.Find<QuestUIController>().QuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        Assert.Equal(("smelter_land", QuestState.InProgress), (game.ActiveQuest.NameInList, game.ActiveQuestState));
        // The saved quest total is 5, two hexes and three ingots, but its phase holds 3, and the
        // card must show the phase's number.
        Assert.Contains("3/5", game.TextsOn(card));
    }

    /// <summary>Three ingots of five made, after the two hexes that the smelting quest raised first.</summary>
    private static readonly (string Collection, string Json)[] OldSaveWhileSmelting =
    [
        ("Players", "{ ContentVersion: 452, CurrentMapId: 'planet02' }"),
        (
            "Quests",
            """
            { QuestLocator: { LineName: 'MainLine', GroupName: 'planet02', BlockName: 'Coral', QuestIdx: 1, SubQuestIdx: -1 },
              State: 2, ProgressPoints: 5, IsActiveQuest: true, Phase: { IsFinished: false, ProgressPoints: 3, Idx: 6 } }
            """
        ),
    ];
}
