/*
 * Brings up a window that waits for the player, removes it unanswered through SweepAway, and
 * checks that nothing of it carries over: the game is still on the start map, or it plays on.
 */
using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Raids;

namespace Zentharo.PlayTests.Soak;

/// <summary>What a window that is waiting for the player does when a restart or a kill sweeps it away with the map.</summary>
public sealed class TeardownTests
{
    [Theory]
    [InlineData("restart")]
    [InlineData("kill")]
    [InlineData("travel")]
    public void The_first_raids_rules_swept_away_start_no_raid(string how)
    {
        using var game = GameDriver.Start(RaidMoon.On(Maps.TwoHexes));
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Explore");
        game.Click("RaidsWindow/Start");
        game.Find<RaidRulePopup>();

        SweepAway(game, how);

        Assert.Equal(TestContent.StartMap, game.MapId);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("kill")]
    public void An_offer_shown_at_launch_and_swept_away_leaves_the_next_start_whole(string how)
    {
        using var game = GameDriver.Start(LaunchOffer.On(Maps.EveryKind));
        game.GiveToken(LaunchOffer.StartToken);
        game.Run(2);
        // The token is given in play, and this restart makes the launch at which the offer shows.
        game.Restart();
        game.Find<OfferPopup>();

        SweepAway(game, how);

        Assert.True(game.IsPlaying);
    }

    private static void SweepAway(GameDriver game, string how)
    {
        if (how == "restart")
            game.Restart();
        else if (how == "kill")
            game.KillAndRestart();
        else
            game.MoveToMap(TestContent.StartMap);
        // Anything the swept window had still pending gets three seconds to take effect before the
        // caller asserts.
        game.Run(3);
    }
}
