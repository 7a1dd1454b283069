using Xunit.Abstractions;
using Zentharo.Game.UI.Popups;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Campaign;

public sealed class WholeRunTests(ITestOutputHelper output)
{
    // The driver fails the run on any error the game logs, so reaching the asserts means none was logged.
    [Fact]
    public void A_bot_plays_a_new_game_through_every_planet_to_the_end_of_the_story()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        var mainLine = game
            .Content.Config.QuestTreeConfig.QuestLines[0]
            .QuestGroups.SelectMany(group => group.QuestBlocks)
            .SelectMany(block => block.Quests)
            .Select(quest => quest.NameInList)
            .ToList();

        try
        {
            bot.PlayMainLine();
        }
        finally
        {
            foreach (var (planet, seconds) in bot.PlayTime)
                output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
            foreach (var quest in bot.Finished)
                output.WriteLine($"  {quest}: {bot.QuestTime[quest]:0} s");
            output.WriteLine($"Stopped: {bot.Stuck ?? "at the end of the story"}");
        }

        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Equal(mainLine, bot.Finished);
        Assert.NotEmpty(game.FindAll<ContentEndPopup>());
    }
}
