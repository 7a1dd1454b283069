using Xunit.Abstractions;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Campaign;

public sealed class IndustrionBotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_bot_plays_the_junk_planet_from_its_landing_to_the_flight_onward_with_the_tools_it_brings()
    {
        using var game = IndustrionAct.ArriveOnIndustrion();
        var bot = new CampaignBot(game);

        bot.PlayMainLine(stop: () => game.IsPlaying && game.MapId == "planet03");

        foreach (var (planet, seconds) in bot.PlayTime)
            output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
        output.WriteLine($"Finished: {string.Join(", ", bot.Finished)}");
        output.WriteLine($"Stopped: {bot.Stuck ?? "on the third planet"}");
        Assert.Null(bot.Stuck);
        var act = game.Content.Config.QuestTreeConfig.QuestLines[0].QuestGroups.Single(group => group.Name == "Industrion");
        Assert.Equal(act.QuestBlocks.SelectMany(block => block.Quests).Select(quest => quest.NameInList), bot.Finished);
        foreach (var tool in (ItemType[])[ItemType.Axe, ItemType.Pickaxe, ItemType.Sword])
            Assert.Equal(4, game.HeroInventory.GetLastObtainedItemTier(tool));
    }
}
