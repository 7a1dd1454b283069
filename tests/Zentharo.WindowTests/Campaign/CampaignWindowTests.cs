using Xunit.Abstractions;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.World.Components;
using Zentharo.Testing.Bots;

namespace Zentharo.WindowTests.Campaign;

/// <summary>
/// The first planet played in the real window at 540 × 960, from a new game to the flight onward, for the pictures: it
/// takes one to two minutes, so it runs only when asked, as in
/// <code>
/// WINDOW_PLAY=1 xvfb-run --auto-servernum --server-args="-screen 0 2560x2560x24" \
///   dotnet test tests/Zentharo.WindowTests -c Release --filter CampaignWindowTests
/// </code>
/// The pictures land in <c>artifacts/campaign-window/</c>, listed in its <c>shots.txt</c>.
/// </summary>
public sealed class CampaignWindowTests(ITestOutputHelper output)
{
    [WindowPlayFact]
    public void The_bot_plays_the_first_planet_in_the_window_with_a_raid_and_the_laboratory_on_the_way()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var bot = new CampaignBot(game);
        var mainLine = game.Content.Config.QuestTreeConfig.QuestLines[0];
        var names = mainLine
            .QuestGroups[0]
            .QuestBlocks.SelectMany(block => block.Quests)
            .Select(quest => quest.NameInList)
            .ToList();
        var nextPlanet = mainLine.QuestGroups[1].EventOrPlanetName;
        var raidWon = false;

        using (var photographer = new PlayPhotographer(game, "campaign-window"))
        {
            try
            {
                // A raid as soon as the raids open, with the quest line half done, as a new player is asked to.
                bot.PlayMainLine(stop: () => game.IsPlaying && game.World.Singleton<C_RaidsFeatureData>().IsEnabled);
                if (bot.Stuck == null)
                    raidWon = bot.PlayRaid();
                if (bot.Stuck == null)
                    bot.PlayMainLine(stop: () => bot.PlayTime.ContainsKey(nextPlanet));
                game.Run(2);
                photographer.Take("the-end");
            }
            finally
            {
                output.WriteLine($"Maps: {string.Join(", ", photographer.Maps)}");
                output.WriteLine($"Raid on {bot.RaidMap}: {(raidWon ? "won" : "not won")}");
                output.WriteLine($"{photographer.Shots.Count} pictures; stopped: {bot.Stuck ?? "at the next planet"}");
                output.WriteLine($"Knocked out {bot.KnockOuts.Count} times");
                foreach (var fall in bot.KnockOuts)
                    output.WriteLine($"  {fall}");
            }

            Assert.True(bot.Stuck == null, bot.Stuck);
            Assert.True(raidWon);
            Assert.Contains("lab", photographer.Maps);
            Assert.Contains(bot.RaidMap, photographer.Maps);
        }
        Assert.Equal(names, bot.Finished);
        Assert.Equal(nextPlanet, game.Content.Config.PlanetsConfig.GetPlanetByMap(game.MapId)?.Id);
    }

    /// <summary>
    /// The planets after the first, played on from where the first ends, to the story's end: the pictures of every later
    /// planet land in <c>artifacts/campaign-window-later/</c>.
    /// </summary>
    [WindowPlayFact]
    public void The_bot_plays_on_from_the_first_planets_end_through_every_later_planet_in_the_window()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        var bot = new CampaignBot(game);
        var quests = game.Content.Config.QuestTreeConfig;
        var mainLine = quests.GetLine(QuestTreeConfig.MainLineName)!.Quests.Select(quest => quest.NameInList).ToList();
        var secondPlanet = quests.QuestLines[0].QuestGroups[1].EventOrPlanetName;
        bot.PlayMainLine(stop: () => bot.PlayTime.ContainsKey(secondPlanet));
        Assert.True(bot.Stuck == null, bot.Stuck);
        var fallsBefore = bot.KnockOuts.Count;

        using (var photographer = new PlayPhotographer(game, "campaign-window-later"))
        {
            try
            {
                bot.PlayMainLine();
                game.Run(2);
                photographer.Take("the-end");
            }
            finally
            {
                output.WriteLine($"Maps: {string.Join(", ", photographer.Maps)}");
                foreach (var (planet, seconds) in bot.PlayTime)
                    output.WriteLine($"{planet}: {seconds / 60:0.0} min of play");
                output.WriteLine($"{photographer.Shots.Count} pictures; stopped: {bot.Stuck ?? "at the story's end"}");
                output.WriteLine($"Knocked out {bot.KnockOuts.Count - fallsBefore} times on the later planets");
                foreach (var fall in bot.KnockOuts.Skip(fallsBefore))
                    output.WriteLine($"  {fall}");
            }
        }

        Assert.True(bot.Stuck == null, bot.Stuck);
        Assert.Equal(mainLine, bot.Finished);
    }

    /// <summary>
    /// A later planet played in the window from the end of the one before, as the quest line leaves the hero there,
    /// with its pictures in <c>artifacts/campaign-window-{planet}/</c>. The last planet ends with the story.
    /// </summary>
    [WindowPlayFact]
    public void The_bot_plays_Industrion_in_the_window_from_the_end_of_the_first_planet() => PlayPlanet(1);

    [WindowPlayFact]
    public void The_bot_plays_Paludra_in_the_window_from_the_end_of_Industrion() => PlayPlanet(2);

    private void PlayPlanet(int group)
    {
        using var window = new DriverWindow();
        var mainLine = TestContent.Shipped.Load().Config.QuestTreeConfig.QuestLines[0];
        var planet = mainLine.QuestGroups[group];
        var names = planet.QuestBlocks.SelectMany(block => block.Quests).Select(quest => quest.NameInList).ToList();
        var next = group + 1 < mainLine.QuestGroups.Count ? mainLine.QuestGroups[group + 1].EventOrPlanetName : null;
        using var game = GameDriver.Start(
            driver =>
            {
                DebugProvider.Instance.Want();
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            },
            window.Options
        );
        game.FastForwardTo(names[0]);
        var bot = new CampaignBot(game);
        using (var photographer = new PlayPhotographer(game, $"campaign-window-{planet.EventOrPlanetName}"))
        {
            try
            {
                bot.PlayMainLine(stop: () =>
                    next is null ? bot.Finished.Contains(names[^1]) : bot.PlayTime.ContainsKey(next)
                );
                game.Run(2);
                photographer.Take("the-end");
            }
            finally
            {
                output.WriteLine($"Maps: {string.Join(", ", photographer.Maps)}");
                output.WriteLine($"{photographer.Shots.Count} pictures; stopped: {bot.Stuck ?? "at the planet's end"}");
                output.WriteLine($"Knocked out {bot.KnockOuts.Count} times");
                foreach (var fall in bot.KnockOuts)
                    output.WriteLine($"  {fall}");
            }
            Assert.True(bot.Stuck == null, bot.Stuck);
        }
        Assert.Equal(names, bot.Finished);
    }

    /// <summary>Runs only with <c>WINDOW_PLAY=1</c> set.</summary>
    private sealed class WindowPlayFactAttribute : FactAttribute
    {
        public WindowPlayFactAttribute() =>
            Skip =
                Environment.GetEnvironmentVariable("WINDOW_PLAY") == "1"
                    ? null
                    : "A long play in the window; set WINDOW_PLAY=1 to run it.";
    }
}
