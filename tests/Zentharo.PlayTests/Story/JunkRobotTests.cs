/*
 * Has a CampaignBot play the main line on Industrion until "suit_up" is finished, then checks
 * before and after a restart that the robot is gone and the knight suit worn.
 */
using Xunit.Abstractions;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Story;

public sealed class JunkRobotTests(ITestOutputHelper output)
{
    private const int KnightSuit = 6;

    [Fact]
    public void The_robot_woken_in_the_junk_pays_for_the_knight_suit_and_is_gone_for_good_once_it_has_left()
    {
        using var game = IndustrionAct.ArriveOnIndustrion();
        // The console goes, with its toggles: the bot's quick taps on a dialog would call it up.
        DebugConsoleModule.Instance!.SetToggleHandlers();
        DebugConsoleModule.Instance.Hide();
        // The robot stands here and no style token is held at the start, so its later absence and
        // the spent tokens are results of the play.
        Assert.False(game.Entity("broken_robot").IsNull);
        Assert.Equal(0, game.Held(ItemType.StyleToken));

        var bot = new CampaignBot(game);
        bot.PlayMainLine(stop: () => bot.Finished.Contains("suit_up"));

        output.WriteLine($"Finished: {string.Join(", ", bot.Finished)}");
        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Equal(["junk_robot", "suit_up"], bot.Finished[^2..]);
        // The suit took every token that the robot left, and nothing else paid for it.
        Assert.Equal(0, game.Held(ItemType.StyleToken));
        AssertTheRobotIsGoneAndTheSuitWorn(game);

        game.Restart();
        game.WaitForMap();
        AssertTheRobotIsGoneAndTheSuitWorn(game);
    }

    /// <summary>
    /// Looks for the robot among both entities and views, since a view could outlast its entity.
    /// The suit must be owned as well as selected.
    /// </summary>
    private static void AssertTheRobotIsGoneAndTheSuitWorn(GameDriver game)
    {
        Assert.Equal("Industrion", game.MapId);
        Assert.True(game.Entity("broken_robot").IsNull);
        Assert.DoesNotContain(game.FindAll<StateableObstacleView>(), view => view.Node.Name.Contains("BrokenRobot"));
        var skins = game.World.Singleton<C_Skins>();
        Assert.Equal(KnightSuit, skins.SelectedId);
        Assert.Contains(KnightSuit, skins.Ids);
    }
}
