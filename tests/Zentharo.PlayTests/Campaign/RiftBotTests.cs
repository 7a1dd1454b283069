/*
 * Puts the hero in a time portal's area with its window already cancelled, then asks the bot to
 * take the rift. The bot has to bring the window back by itself, and the test checks the restart
 * count, level and map that follow.
 */
using Zentharo.Game.UI.TimeRift;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Campaign;

public sealed class RiftBotTests
{
    // The portal's window opened as the hero came near, and he sent it away; he still stands in the portal's area.
    [Fact]
    public void A_bot_that_stands_in_the_portal_s_area_with_its_window_closed_steps_out_and_back_in_to_take_the_rift()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithOnMap(
                """{ "+Obstacles": [{ "Id": "portal", "Type": "TimePortal", "Hex": "0_0", "At": [2.2, -1.2], "IsInteractionAreaVisible": true }] }"""
            )
        );
        game.GiveToken(game.Content.Config.FeaturesConfig.TimeRiftConfig.EnableToken);
        game.WalkTo("portal", until: () => game.FindAll<TimeRiftInfoWindow>().Count > 0);
        game.StopWalking();
        game.Click("TimeRiftInfoWindow/Cancel");
        game.RunUntil(() => game.FindAll<TimeRiftInfoWindow>().Count == 0, seconds: 2);
        // Proves the setup: the portal's interaction is still on although its window is gone.
        Assert.True(game.Entity("portal").IsEnabled<C_Interaction>());
        var bot = new CampaignBot(game);

        // With no quests to replay, the run ends once the rift is taken.
        bot.TakeTimeRiftAndReplay(quests: 0);

        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Equal(1, game.World.Singleton<C_TimeRiftFeatureData>().RestartAmount);
        Assert.Equal(("1", TestContent.StartMap), (bot.LevelAfterRift, bot.MapAfterRift));
    }
}
