using Zentharo.Game.Config.Scenarios;
using Zentharo.Testing.Driving;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Soak;

/// <summary>Short forms of the long runs of the soak program; its README line gives the long ones.</summary>
public sealed class SoakTests
{
    public static TheoryData<CampaignPoint> Points => [.. Enum.GetValues<CampaignPoint>()];

    /// <summary>A few thousand frames from each point of the campaign; the soak program plays the long run.</summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void A_monkey_finds_no_error_no_debt_and_no_screen_without_a_way_out(CampaignPoint from) =>
        new Monkey(seed: 7, from).Play(frames: 6_000);

    /// <summary>
    /// A hold that nothing lifts, put back after every doing and every restart, must not go unseen, and the failure
    /// names what holds the player.
    /// </summary>
    [Theory]
    [InlineData("lock panel", "the lock panel shows")]
    [InlineData("scenario", "scenario 'stuck' at phase 1 (WaitingFinishDialog_ScenarioPhaseHandler)")]
    public void A_monkey_fails_on_a_hold_that_no_control_lifts_and_names_it(string hold, string named)
    {
        ScenarioConfig stuck = new()
        {
            Id = "stuck",
            Phases =
            [
                new SetUserInputEnabled_ScenarioPhaseConfig { IsEnabled = false },
                new WaitingFinishDialog_ScenarioPhaseConfig { DialogId = "never_shown" },
            ],
        };
        var monkey = new Monkey(seed: 7, CampaignPoint.FirstLand)
        {
            Meddle = game =>
            {
                if (!game.IsPlaying)
                    return;
                var scenarios = ManagerFactory.GetManager<ScenarioManager>();
                if (hold == "lock panel")
                    game.SceneObjects.LockPanel.SetVisible(true);
                else if (!scenarios.HasActiveScenarios)
                {
                    // The next launch looks for the scenario that it was told of, which the content lacks.
                    game.AllowError("'stuck' was not found");
                    scenarios.RequestRunScenario(stuck);
                }
            },
        };
        var failure = Assert.Throws<DriverException>(() => monkey.Play(frames: 30_000));
        Assert.Contains("kept from the game", failure.Message, StringComparison.Ordinal);
        Assert.Contains(named, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>A player who has bought a kept product starts again, and the store reports it as owned.</summary>
    [Fact]
    public void A_monkey_plays_on_after_a_restart_that_the_store_answers_with_an_owned_suit()
    {
        var bought = false;
        var monkey = new Monkey(seed: 7, CampaignPoint.FirstLand)
        {
            Meddle = game =>
            {
                if (bought || !game.IsPlaying)
                    return;
                bought = true;
                var store = PlatformServices.Current.Local.Store;
                ManagerFactory.GetManager<ClientIAPManager>().Buy("skin_dragon");
                // A sheet that the monkey has opened comes first in the store's queue.
                game.RunUntil(() =>
                {
                    store.Checkout?.Confirm();
                    return game.ServerWorld.Singleton<C_Purchases>().Purchases.ContainsKey("skin_dragon");
                });
                game.Restart();
            },
        };
        monkey.Play(frames: 600);
        Assert.True(bought);
    }

    /// <summary>
    /// A warning that keeps coming, across a restart, is told once, without the count that the log writes before its
    /// repeats.
    /// </summary>
    [Fact]
    public void A_monkey_tells_each_warning_of_its_play_once()
    {
        var logged = 0;
        var monkey = new Monkey(seed: 7, CampaignPoint.NewGame)
        {
            Meddle = game =>
            {
                if (logged == 13 || !game.IsPlaying)
                    return;
                Log.Warning("The planted warning");
                if (++logged == 3)
                    game.Restart();
            },
        };
        monkey.Play(frames: 3_000);
        Assert.Equal(13, logged);
        Assert.Single(monkey.Warnings, warning => warning.Contains("planted", StringComparison.Ordinal));
        Assert.Contains("The planted warning", monkey.Warnings);
    }

    /// <summary>
    /// From a new game, and from a later save that meets the daily gift and an offer at every start: the busy player
    /// also buys, so that the check of each sale is made at all.
    /// </summary>
    [Theory]
    [InlineData(CampaignPoint.NewGame)]
    [InlineData(CampaignPoint.Junkyard)]
    public void A_game_killed_in_busy_play_always_starts_again_with_at_most_its_last_second_lost(CampaignPoint from)
    {
        var sold = KilledPlay.Run(
            Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"),
            kills: 10,
            seed: 3,
            from: from
        );
        Assert.True(sold > 0, "The busy game never bought, so no sale was checked.");
    }

    [Fact]
    public void Two_devices_that_take_turns_and_are_killed_at_random_never_start_behind_the_cloud()
    {
        var handovers = TwoDevicePlay.Run(
            Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"),
            turns: 5,
            seed: 3
        );
        Assert.True(handovers > 0, "One device played every turn, so no copy went from one to the other.");
    }
}
