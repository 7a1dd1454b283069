using Zentharo.Game.Config.Maps;
using Zentharo.Game.DevTools.Cheats;

namespace Zentharo.PlayTests.DevTools;

public sealed class FastForwardTests
{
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
        var quest = server.Query<C_ActiveQuestTag>().Single();
        Assert.Equal(3, quest.Get<C_QuestLocator>().Locator.GlobalIdx);
        Assert.Equal(QuestState.InProgress, quest.Get<C_QuestState>().State);
        Assert.Equal(2, game.HeroInventory.GetLastObtainedItemTier(ItemType.Axe));
        Assert.False(ECSGameManager.ForcedGameplay);
        Assert.False(ManagerFactory.GetManager<UIManager>().WindowsManager.IsOpened<SignInLoadingWindow>());
        Assert.Equal("Industrion", game.MapId);
        Assert.True(game.Entity("-1_-1").IsShownAndUnlocked());
        // The next quest's own hex: the fast-forward stops at its target.
        Assert.False(game.Entity("1_1").IsShownAndUnlocked());
    }
}
