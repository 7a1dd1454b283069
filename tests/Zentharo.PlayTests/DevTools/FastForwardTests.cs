/*
 * Runs the progress updater on the shipped content and checks where it leaves the game. One test
 * goes to a fixed target with a tool level and hexes on two planets, the other to the end of a
 * chosen quest of the main line. Both launch with the debug tools wanted, call UpdateProgress,
 * step the game until IsRunning drops, and then read the server world.
 */
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;

namespace Zentharo.PlayTests.DevTools;

public sealed class FastForwardTests
{
    /// <summary>
    /// The id names the last quest to be collected, so the run must end with quest 3 active and in
    /// progress. The locations span two maps, and the hero is expected on the later one,
    /// Industrion.
    /// </summary>
    private static readonly ProgressUpdateConfig ToTheJunkyard = new()
    {
        LastCollectedQuestId = 2,
        AxeLevel = 2,
        Locations =
        [
            new() { MapId = "planet02", HexCoords = "1_0" },
            new() { MapId = "Industrion", HexCoords = "-1_-1" },
        ],
    };

    [Fact]
    public void A_new_game_is_carried_through_its_quests_to_another_planet_and_its_preset_hexes()
    {
        using var game = GameDriver.Start(driver =>
        {
            DebugProvider.Instance.Want();
            driver.LaunchGame(TestContent.Shipped);
            driver.WaitForMap();
        });
        var updater = DebugProvider.Instance.ProgressUpdater;

        updater.UpdateProgress(ToTheJunkyard);

        game.RunUntil(() => !updater.IsRunning, seconds: 120);
        game.WaitForMap();
        var server = game.ServerWorld;
        // Single also fails if the fast-forward leaves two quests active, or none.
        var quest = server.Query<C_ActiveQuestTag>().Single();
        Assert.Equal(3, quest.Get<C_QuestLocator>().Locator.GlobalIdx);
        Assert.Equal(QuestState.InProgress, quest.Get<C_QuestState>().State);
        Assert.Equal(2, game.HeroInventory.GetLastObtainedItemTier(ItemType.Axe));
        // The forced mode and the loading window belong to the run alone; either one left on would
        // hamper play afterwards.
        Assert.False(ECSGameManager.ForcedGameplay);
        Assert.False(ManagerFactory.GetManager<UIManager>().WindowsManager.IsOpened<SignInLoadingWindow>());
        Assert.Equal("Industrion", game.MapId);
        Assert.True(game.Entity("-1_-1").IsShownAndUnlocked());
        // The next quest's own hex: the fast-forward stops at its target.
        Assert.False(game.Entity("1_1").IsShownAndUnlocked());
    }

    /// <summary>Each kind of phase must be able to bring about its own end, or the fast-forward waits for ever.</summary>
    [Theory]
    [InlineData("captain_call")]
    [InlineData("")]
    public void A_fast_forward_reaches_the_end_of_any_quest_of_the_main_line(string last)
    {
        using var game = GameDriver.Start(driver =>
        {
            DebugProvider.Instance.Want();
            driver.LaunchGame(TestContent.Shipped);
            driver.WaitForMap();
        });
        var quests = game.Content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests.ToList();
        // Single throws when a name matches no quest or several, so a renamed quest shows up here.
        var target = last == "" ? quests[^1] : quests.Single(quest => quest.NameInList == last);
        var updater = DebugProvider.Instance.ProgressUpdater;

        updater.UpdateProgress(new() { LastCollectedQuestId = target.GlobalIdx });

        game.RunUntil(() => !updater.IsRunning, seconds: 300);
        // No quest need be active once the line is finished, so this may be a null entity, which
        // the last branch accepts.
        var active = game.ServerWorld.Query<C_ActiveQuestTag>().FirstOrDefault();
        // With ten quests and the target at index 9, next is 10, equal to the count, and there is
        // no follower to compare.
        var next = quests.IndexOf(target) + 1;
        if (next < quests.Count)
            Assert.Equal(quests[next].GlobalIdx, active.Get<C_QuestLocator>().Locator.GlobalIdx);
        else
            Assert.True(active.IsNull || active.Get<C_QuestState>().State == QuestState.Collected);
        Assert.False(ManagerFactory.GetManager<UIManager>().WindowsManager.IsOpened<SignInLoadingWindow>());
    }
}
