/*
 * Leaves the first raid's rules unanswered, removes them by a restart, a kill or a move to another
 * map, and checks that no raid begins.
 */
using Zentharo.Game.UI.Raids;

namespace Zentharo.PlayTests.Raids;

public sealed class RaidRulesTests
{
    [Theory]
    [InlineData("restart")]
    [InlineData("kill")]
    [InlineData("travel")]
    public void The_first_raids_rules_swept_away_with_the_map_start_no_raid(string how)
    {
        using var game = GameDriver.Start(RaidMoon.On(Maps.TwoHexes));
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Explore");
        game.Click("RaidsWindow/Start");
        game.Find<RaidRulePopup>();

        if (how == "restart")
            game.Restart();
        else if (how == "kill")
            game.KillAndRestart();
        else
            game.MoveToMap(TestContent.StartMap);
        // Three seconds leave room for a raid still pending behind the popup to carry the hero
        // off.
        game.Run(3);

        Assert.Equal(TestContent.StartMap, game.MapId);
    }
}
