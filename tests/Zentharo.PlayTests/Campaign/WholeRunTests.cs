/*
 * Plays one new game through the whole story, then a raid, the time rift and the opening quests
 * once more, all with the same bot. Each stage starts only if the bot is not stuck. Times and
 * results are gathered on the way and written out even when a stage throws; the asserts come after
 * that.
 */
using Xunit.Abstractions;
using Zentharo.Game.UI.Popups;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Campaign;

public sealed class WholeRunTests(ITestOutputHelper output)
{
    // The driver fails the run on any error the game logs, so reaching the asserts means none was logged.
    [Fact]
    public void A_bot_plays_a_new_game_to_the_end_of_the_story_then_a_raid_the_time_rift_and_the_first_quests_again()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        var groups = game.Content.Config.QuestTreeConfig.QuestLines[0].QuestGroups;
        var mainLine = groups
            .SelectMany(group => group.QuestBlocks)
            .SelectMany(block => block.Quests)
            .Select(quest => quest.NameInList)
            .ToList();
        // The landing and the workshop that follows: the first land bought, the first tools made.
        var replay = groups[0]
            .QuestBlocks.Take(2)
            .SelectMany(block => block.Quests)
            .Select(quest => quest.NameInList)
            .ToList();
        // These are declared outside the try so that the finally block can report them, with their
        // starting values for stages that were not reached.
        Dictionary<string, float> story = [];
        var (endReached, raidWon) = (false, false);
        var (raidSeconds, riftSeconds) = (0.0, 0.0);

        try
        {
            bot.PlayMainLine();
            // A copy taken now keeps the raid and the replay out of the story's times.
            story = bot.PlayTime.ToDictionary();
            // Looked up before the raid, while the popup that ends the story can still be on
            // screen.
            endReached = game.FindAll<ContentEndPopup>().Count > 0;

            var start = GameTime.Seconds;
            if (bot.Stuck == null)
                raidWon = bot.PlayRaid();
            raidSeconds = GameTime.Seconds - start;

            start = GameTime.Seconds;
            if (bot.Stuck == null)
                bot.TakeTimeRiftAndReplay(quests: replay.Count);
            riftSeconds = GameTime.Seconds - start;
        }
        finally
        {
            foreach (var (planet, seconds) in story)
                output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
            output.WriteLine($"Raid on {bot.RaidMap}: {raidSeconds / 60:0.0} min, {(raidWon ? "won" : "not won")}");
            // Finished holds the story and the replay in one list, so the difference is the number
            // replayed; it is negative if the bot stopped within the story.
            output.WriteLine(
                $"Time rift and {bot.Finished.Count - mainLine.Count} quests again: {riftSeconds / 60:0.0} min"
            );
            foreach (var quest in bot.Finished)
                output.WriteLine($"  {quest}: {bot.QuestTime[quest]:0} s");
            output.WriteLine($"Stopped: {bot.Stuck ?? "after the first quests of the new game"}");
        }

        // Checked first, so that a stuck bot fails with its own reason rather than with a later
        // mismatch.
        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.True(endReached, "the story's end popup never showed");
        Assert.Equal(mainLine, bot.Finished.Take(mainLine.Count));
        Assert.True(raidWon, "the raid after the story was not won");
        Assert.Equal(1, game.World.Singleton<C_TimeRiftFeatureData>().RestartAmount);
        Assert.Equal(("1", TestContent.StartMap), (bot.LevelAfterRift, bot.MapAfterRift));
        Assert.Equal(replay, bot.Finished.Skip(mainLine.Count));
    }
}
