using Xunit.Abstractions;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Campaign;

public sealed class CampaignBotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_bot_that_only_walks_and_taps_plays_the_first_planet_to_the_flight_onward()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var bot = new CampaignBot(game);
        var mainLine = game.Content.Config.QuestTreeConfig.QuestLines[0];
        var firstPlanet = mainLine.QuestGroups[0];
        var names = firstPlanet
            .QuestBlocks.SelectMany(block => block.Quests)
            .Select(quest => quest.NameInList)
            .ToList();
        var nextPlanet = mainLine.QuestGroups[1].EventOrPlanetName;

        bot.PlayMainLine(stop: () => bot.PlayTime.ContainsKey(nextPlanet));

        foreach (var (planet, seconds) in bot.PlayTime)
            output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
        foreach (var quest in bot.Finished)
            output.WriteLine($"  {quest}: {bot.QuestTime[quest]:0} s");
        output.WriteLine($"Stopped: {bot.Stuck ?? "on arrival at the next planet"}");
        output.WriteLine($"Knocked out {bot.KnockOuts.Count} times");
        foreach (var fall in bot.KnockOuts)
            output.WriteLine($"  {fall}");

        Assert.Equal(names, bot.Finished);
        Assert.True(bot.Stuck == null, bot.Stuck);
        // The quests lead to no fight that the tools and level that they give cannot win.
        Assert.Empty(bot.KnockOuts);
        Assert.Equal(nextPlanet, game.Content.Config.PlanetsConfig.GetPlanetByMap(game.MapId)?.Id);
    }

    /// <summary>
    /// A monster waits at the edge of land still to buy, beside the tree that the quest sends the bot to. It comes at
    /// nobody and cannot be struck across the edge, so the bot gathers beside it, as a player does, and goes on.
    /// </summary>
    [Fact]
    public void A_bot_gathers_beside_a_monster_that_waits_on_land_still_to_buy()
    {
        var content = Maps
            .TwoHexes.WithOnMap(
                """
                {
                  "ResourceDeposits": [{ "Id": "tree", "Type": "Tree_01_01", "Hex": "0_0", "At": [1.8, -1.2] }],
                  "Monsters": [{ "Id": "monster", "Type": "MushroomMonster", "Hex": "1_0", "At": [-2.4, 1.4] }]
                }
                """
            )
            .WithQuests(
                """{ "Name": "first_wood", "Rewards": ["Experience 1"], "Phases": [{ "GatherResource": "Wood 3" }] }"""
            );
        using var game = GameDriver.Start(content);
        var monster = game.Entity("monster");
        Assert.True(monster.IsEnabled<C_IsAlive>() && !game.Entity("1_0").IsShownAndUnlocked());
        var bot = new CampaignBot(game);

        bot.PlayMainLine(stop: () => bot.Finished.Count == 1);

        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.True(monster.IsEnabled<C_IsAlive>());
    }

    /// <summary>
    /// A scene takes the finger away just as the quest asks for land. The bot waits as a player does, and plays on when
    /// the finger is back; a scene that keeps it for an hour stops the bot with its name. Either way the game's clock
    /// goes on: the bot never turns without letting time pass.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bot_waits_out_a_scene_that_holds_the_finger_and_names_one_that_does_not_let_go(bool givesBack)
    {
        var hold = givesBack
            ? """[{ "SetUserInputEnabled": false }, { "WaitingForSeconds": 1.5 }, { "SetUserInputEnabled": true }]"""
            : """[{ "SetUserInputEnabled": false }, { "WaitingForSeconds": 3600 }, { "SetUserInputEnabled": true }]""";
        var content = Maps
            .TwoHexes.WithScenario("hold", hold)
            .WithQuests(
                """{ "Name": "first_wood", "Rewards": ["Experience 1"], "Phases": [{ "HasResource": "Wood 1" }] }""",
                $$"""{ "Name": "first_land", "Pointers": ["{{TestContent.StartMap}}/1_0"], "Phases": [{ "RunScenario": "hold" }, { "UnlockLockable": "{{TestContent.StartMap}}/1_0" }] }"""
            );
        using var game = GameDriver.Start(content, holding: (ItemType.Wood, 10));
        var bot = new CampaignBot(game);
        var (turns, frames) = (0, game.FramesPlayed);

        bot.PlayMainLine(stop: () => ++turns > 20_000 || game.Entity("1_0").IsShownAndUnlocked());

        var played = $"{turns} turns in {game.FramesPlayed - frames} frames: {bot.Stuck}";
        output.WriteLine(played);
        Assert.Equal(givesBack, game.Entity("1_0").IsShownAndUnlocked());
        if (givesBack)
            Assert.True(bot.Stuck == null, played);
        else
            Assert.True(bot.Stuck?.Contains("the player has no control: scenario 'hold'") == true, played);
    }
}
