/*
 * Checks the timing and the callbacks of two managers: standard animations, which scale a single
 * node, and reward animations, which send icons from a start area to a target. The tests start an
 * animation, advance the game by fixed amounts and compare scales, positions or the order of
 * callbacks at those moments. Reward tests count icons through the Icons helper, and those about
 * callbacks write them into a story list whose order is part of the check.
 */
using Zentharo.Game.Config;
using static Zentharo.Game.Config.StandardAnimationType;

namespace Zentharo.PlayTests.Interface;

public sealed class AnimationTests
{
    private static StandardAnimationManager Standard => ManagerFactory.GetManager<StandardAnimationManager>();

    private static RewardAnimationManager Rewards => ManagerFactory.GetManager<RewardAnimationManager>();

    [Fact]
    public void A_standard_animation_starts_at_its_first_value_and_passes_through_the_rest_evenly()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // A new record, since the game keeps the step time of one that it has played.
        var configs = game.Content.Config.StandardAnimationTypesConfig.AnimationTypeConfigs;
        // Three values make two equal legs of 0.2 s: from 0 up to 1.2, then down to 1. The checks
        // fall at the peak and at 0.42 s, just past the end.
        configs[DefaultScaleIn] = new()
        {
            SubType = configs[DefaultScaleIn].SubType,
            Values = [0, 1.2f, 1],
            AnimationDuration = 0.4f,
        };
        var node = Scene.Add(new Node());

        Standard.PlayStandardAnimationByType(DefaultScaleIn, node);
        // No time has run yet, so the first value is applied by the call itself and the node is
        // not seen at full size for a frame.
        Assert.Equal(0, node.LocalScale.X);
        game.Run(0.2f);
        Assert.Equal(1.2f, node.LocalScale.X, 0.02f);
        game.Run(0.22f);

        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.False(Standard.IsHaveSequenceForTarget(node));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_animation_on_a_node_replaces_the_first_which_completes_only_if_it_asked_to(bool completes)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var node = Scene.Add(new Node());
        var hasCompleted = false;

        Standard.PlayStandardAnimationByType(DefaultScaleOut, node, null, _ => hasCompleted = true, completes);
        Standard.PlayStandardAnimationByType(DefaultScaleBounce, node);
        // Scaling out had begun, yet the node is at full size as soon as the second animation
        // takes over.
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.True(Standard.IsHaveSequenceForTarget(node));
        game.Run(1);

        // The check waits a second, so a callback that came late from the replaced animation would
        // be caught too.
        Assert.Equal(completes, hasCompleted);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void Icons_pop_up_each_in_its_turn_wait_for_the_last_and_then_fly_in_order()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var target = new Vector3(500, 900, 0);
        Rewards.CreateRewardAnimation(new RewardAnimationData(ItemType.Wood, 3, StartArea(game), target));
        // The list is kept because Icons returns running icons only; the later checks need the
        // same three, in the same order.
        var icons = Icons(game);

        game.Run(0.05f);
        // The moments checked are 0.05, 0.25, 0.63 and 1.13 s. At the first one icon has popped
        // up; at the second all three show but are still below 600 on the way to 900.
        Assert.Equal([true, false, false], icons.Select(icon => icon.Node.LocalScale.X > 0));
        game.Run(0.2f);
        Assert.All(icons, icon => Assert.True(icon.Node.LocalScale.X > 0 && icon.Node.Position.Y < 600));
        game.Run(0.38f);
        // Only the first icon has arrived at 0.63 s, which shows that they leave one after
        // another. By 1.13 s all of them are done.
        Assert.Equal([true, false, false], icons.Select(icon => Vector3.Distance(icon.Node.Position, target) < 0.1f));
        game.Run(0.5f);
        Assert.Empty(Icons(game));
    }

    [Theory]
    [InlineData(40, ItemType.Wood)]
    [InlineData(40, ItemType.Wood, ItemType.Wood, ItemType.Token)]
    [InlineData(42, ItemType.Wood, ItemType.Iron, ItemType.Gold)]
    [InlineData(50, ItemType.Wood, ItemType.Iron, ItemType.Gold, ItemType.Bolt, ItemType.Plank)]
    [InlineData(11, ItemType.HardCurrency, ItemType.Axe)]
    public void A_bundle_shares_its_icons_among_its_kinds_and_needs_no_callbacks(int icons, params ItemType[] items)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);

        // The expected counts split evenly among the kinds: 42 is 14 for each of three, 50 is 10
        // for each of five. A repeated kind gets no share of its own, or the row with Wood twice
        // would give 42 instead of 40.
        Rewards.GenerateBuyListResourcesAnimation(
            [.. items.Select(item => new ItemAmountSerializable(item, 1))],
            StartArea(game),
            false
        );

        Assert.Equal(icons, Icons(game).Count);
        // Waiting for the last icon carries the flight past the points where callbacks would be
        // due, with none given.
        game.RunUntil(() => Icons(game).Count == 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundle_counts_its_crystals_up_and_hands_everything_back_even_when_cut_short(bool isCutShort)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var story = new List<string>();
        var counted = 0;
        Rewards.DestinationVisibilityRequested += (item, isShown) => story.Add($"{item} {isShown}");

        Rewards.GenerateBuyListResourcesAnimation(
            [new(ItemType.HardCurrency, 1000), new(ItemType.Axe, 2)],
            StartArea(game),
            isShopOffer: true,
            follows => story.Add($"follows {follows}"),
            step => counted += step,
            () => story.Add("done")
        );
        // The counter stops following the wallet at once, as the crystals reach it before their turn to fly.
        Assert.Equal(["follows False"], story);
        game.Run(isCutShort ? 0.5f : 4);
        // Reset cuts the flight short after 0.5 s. After 4 s it comes when the flight is over, and
        // must then add nothing to the story.
        Rewards.Reset();

        // The steps add up to the full 1000 in both cases, so a cut flight still hands over what
        // its crystals had not yet counted.
        Assert.Equal(1000, counted);
        Assert.Equal(["follows False", "Axe True", "Axe False", "follows True", "done"], story);
        Assert.Empty(Icons(game));
    }

    [Fact]
    public void A_flight_that_its_window_kills_leaves_no_icons_behind()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var story = new List<string>();
        var flight = Rewards.CreateRewardAnimationForShopHardCurrencyAndDailyDeals(
            new(ItemType.HardCurrency, 100),
            10,
            StartArea(game),
            follows => story.Add($"follows {follows}"),
            onComplete: _ => story.Add("done"),
            onKill: () => story.Add("killed")
        );
        game.Run(0.5f);

        flight.Kill();
        Rewards.Reset();

        // Killing takes another way out than Reset: only onKill runs. The Reset that follows finds
        // nothing to complete, so neither "follows True" nor "done" appears.
        Assert.Equal(["follows False", "killed"], story);
        Assert.Empty(Icons(game));
    }

    private static RectNode StartArea(GameDriver game) => game.SceneObjects.Hud.AddRect("Start").Size(100);

    /// <summary>
    /// A view may stay under the parent after its flight, so only those still running are counted.
    /// </summary>
    private static List<RewardIconParticleView> Icons(GameDriver game) =>
        [
            .. game
                .SceneObjects.RewardAnimationParent.GetAllInChildren<RewardIconParticleView>()
                .Where(icon => icon.IsRunning),
        ];
}
