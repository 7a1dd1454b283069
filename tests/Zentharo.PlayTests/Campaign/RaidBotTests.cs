/*
 * Sends the campaign bot on raids and checks which moon it flies to and how the raid ends. One
 * test moves a new game forward with the debug progress updater until raids open; the others start
 * with a given hero level and hand over the token that enables raids. All then call PlayRaid,
 * whose result tells of victory, while the bot's Stuck text gives the reason for a failure.
 */
using Xunit.Abstractions;
using Zentharo.Game.Config;
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Campaign;

public sealed class RaidBotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_bot_that_only_walks_and_taps_wins_the_raid_of_its_level_as_soon_as_raids_open()
    {
        using var game = GameDriver.Start(driver =>
        {
            DebugProvider.Instance.Want();
            driver.LaunchGame(TestContent.Shipped);
            driver.WaitForMap();
        });
        var token = game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken;
        var updater = DebugProvider.Instance.ProgressUpdater;
        // The update runs on over later frames, so the test first waits for the updater to finish
        // and then for the map, before it reads anything from the world.
        updater.UpdateProgress(ToTheLandThatOpensRaids(game.Content.Config, token));
        game.RunUntil(() => !updater.IsRunning, seconds: 120);
        game.WaitForMap();
        // The console goes, with its toggles: the bot's quick taps on a dialog would call it up.
        DebugConsoleModule.Instance!.SetToggleHandlers();
        DebugConsoleModule.Instance.Hide();
        Assert.True(game.World.Singleton<C_RaidsFeatureData>().IsEnabled);
        // Both are noted before the raid: the level must be the one he set out with, and the map
        // the one he has to be back on afterwards.
        var (home, heroLevel) = (game.MapId, game.Held(ItemType.HeroLevel));

        var bot = new CampaignBot(game);
        var won = bot.PlayRaid();

        output.WriteLine($"Hero level {heroLevel}, raid on {bot.RaidMap}: {bot.Stuck ?? "won"}");
        Assert.True(won, bot.Stuck);
        var level = game
            .Content.Config.FeaturesConfig.RaidsConfig.Planets.SelectMany(planet => planet.Levels)
            .Single(level => level.Map.Id == bot.RaidMap);
        Assert.InRange(heroLevel, level.MinHeroLevel, level.MaxHeroLevel);
        Assert.Equal(home, game.MapId);
        // One unit below a full tank: the flight is paid for once.
        Assert.Equal(game.Content.Config.FeaturesConfig.RaidsConfig.MaxFuelCount - 1, game.Held(ItemType.Fuel));
    }

    /// <param name="sword">The sword tier that a hero of that level has earned in the story by then.</param>
    [Theory]
    [InlineData(7, 1, "raid_moon_02")]
    [InlineData(11, 3, "raid_moon_03")]
    [InlineData(16, 3, "raid_moon_04")]
    [InlineData(21, 4, "raid_moon_05")]
    [InlineData(27, 5, "raid_moon_06")]
    public void Every_later_raid_moon_can_be_won_with_the_sword_of_its_heroes(int heroLevel, int sword, string moon)
    {
        // The amount held is one less than the level named, so the row for level 27 passes 26, as
        // the test of the weak bot below does too.
        using var game = GameDriver.Start(
            TestContent.Shipped,
            holding: [(ItemType.HeroLevel, heroLevel - 1), (ItemType.Sword, sword)]
        );
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        var bot = new CampaignBot(game);

        var won = bot.PlayRaid();

        output.WriteLine($"Hero level {heroLevel}, sword {sword}, raid on {bot.RaidMap}: {bot.Stuck ?? "won"}");
        Assert.Equal(moon, bot.RaidMap);
        Assert.True(won, bot.Stuck);
    }

    [Fact]
    public void A_bot_too_weak_for_its_moon_says_that_it_fell_and_gives_up()
    {
        // The same level amount as in the row for raid_moon_06 above, but with no sword given,
        // which makes the fight too hard.
        using var game = GameDriver.Start(TestContent.Shipped, holding: (ItemType.HeroLevel, 26));
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        var bot = new CampaignBot(game);

        Assert.False(bot.PlayRaid());

        Assert.StartsWith("the hero fell on raid_moon_06", bot.Stuck);
        // Losing must not strand the hero: within 30 seconds he has to be in play on the start map
        // again.
        game.RunUntil(() => game.IsPlaying && game.MapId == TestContent.StartMap, 30);
    }

    /// <summary>The main quests up to the first that buys land which hands out the token, and that land.</summary>
    private static ProgressUpdateConfig ToTheLandThatOpensRaids(GameConfig config, string token)
    {
        // Land is keyed by map id and the text of its coordinates, so that it can be compared with
        // the ids that the quests' unlock phases hold.
        var opening = config
            .MapConfigs.SelectMany(map =>
                map.HexField.Where(hex => hex.OnUnlockHexToken == token)
                    .Select(hex => (map.Id, Hex: hex.Coords.ToString()))
            )
            .ToHashSet();
        // Quests are searched in story order, and First throws if none of them buys such land.
        var (quest, land) = config
            .QuestTreeConfig.QuestLines[0]
            .Quests.SelectMany(quest =>
                quest
                    .Phases.Select(entry => entry.Phase)
                    .OfType<UnlockLockableQuestPhaseConfig>()
                    .Select(unlock => (Quest: quest, Land: (unlock.LockableId.MapId, Hex: unlock.LockableId.Id)))
            )
            .First(step => opening.Contains(step.Land));
        return new()
        {
            LastCollectedQuestId = quest.GlobalIdx,
            Locations = [new() { MapId = land.MapId, HexCoords = land.Hex }],
        };
    }
}
