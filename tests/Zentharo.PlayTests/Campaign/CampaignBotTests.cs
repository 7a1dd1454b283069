using Xunit.Abstractions;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Campaign;

public sealed class CampaignBotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_bot_that_only_walks_and_taps_plays_the_main_line_as_far_as_a_player_can()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);

        bot.PlayMainLine();

        foreach (var (planet, seconds) in bot.PlayTime)
            output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
        output.WriteLine($"Finished: {string.Join(", ", bot.Finished)}");
        output.WriteLine($"Stopped: {bot.Stuck ?? "at the end of the story"}");

        // The first planet's quests need nothing from later ones, so they can always be played through.
        var mainLine = game.Content.Config.QuestTreeConfig.QuestLines[0];
        var firstPlanet = mainLine.QuestGroups[0].QuestBlocks.SelectMany(block => block.Quests);
        Assert.Subset(bot.Finished.ToHashSet(), firstPlanet.Select(quest => quest.NameInList).ToHashSet());
        Assert.True(bot.Stuck == null || bot.Finished.Count >= firstPlanet.Count(), bot.Stuck);
    }
}
