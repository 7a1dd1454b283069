/*
 * Starts a game at the arrival on Industrion and lets the campaign bot play the main line through
 * the quest camp_axe, then checks which quests it finished and the tier of axe it holds.
 */
using Xunit.Abstractions;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

public sealed class IndustrionBotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_bot_plays_the_junkyard_and_the_desert_with_the_tools_it_brings_and_sharpens_its_axe_there()
    {
        using var game = IndustrionAct.ArriveOnIndustrion();
        var bot = new CampaignBot(game);
        var act = game
            .Content.Config.QuestTreeConfig.QuestLines[0]
            .QuestGroups.Single(group => group.Name == "Industrion")
            .QuestBlocks.SelectMany(block => block.Quests)
            .Select(quest => quest.NameInList)
            .ToList();
        // The added one keeps camp_axe itself in the list.
        var untilTheAxe = act[..(act.IndexOf("camp_axe") + 1)];

        // Only the count stops the bot; names and order are compared afterwards.
        bot.PlayMainLine(stop: () => bot.Finished.Count == untilTheAxe.Count);

        foreach (var (planet, seconds) in bot.PlayTime)
            output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Equal(untilTheAxe, bot.Finished);
        Assert.Equal(3, game.HeroInventory.GetLastObtainedItemTier(ItemType.Axe));
    }
}
