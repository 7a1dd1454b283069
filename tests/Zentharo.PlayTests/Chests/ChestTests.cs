/*
 * Places chests, and in one case a button, on small test maps and follows their views through
 * play: opening by advert or crystals, cooldown, dissolving, reuse from the pool, and appearing
 * only once the hero is out of the way. The tests act through the driver by walking and clicking,
 * and wait for a state with RunUntil before they assert. A restart replaces the running world, so
 * entities and views are fetched again after it.
 */
using Zentharo.Platform.Ads;

namespace Zentharo.PlayTests.Chests;

public sealed class ChestTests
{
    /// <summary>
    /// Looked up at each use, so that it follows whatever platform services are current.
    /// </summary>
    private static LocalAdNetwork Ads => PlatformServices.Current.Local.Ads;

    [Fact]
    public void A_repeatable_chest_taken_by_ad_stands_open_through_its_cooldown_and_a_restart_and_then_shuts()
    {
        using var game = GameDriver.Start(
            Maps.EveryKind.WithOnMap(
                """{ "Chests": [{ "Id": "chest", "Reward": "Wood 20", "IsRepeatable": true, "CooldownInSeconds": 600, "Hex": "0_1", "At": [-2, 1], "Rotation": 180 }] }"""
            )
        );
        var chest = ViewOf(game);
        game.WalkTo("chest");
        game.Click(chest.UIController.InteractionView.AdsButton);
        // The advert's start is awaited first; waiting only for its end would succeed at once,
        // before it had begun to play.
        game.RunUntil(() => Ads.Playing != null);
        game.RunUntil(() => Ads.Playing == null);

        game.RunUntil(() => game.Held(ItemType.Wood) == 20);
        game.RunUntil(() => chest.ChestAnimator.CurrentState == "Up");
        var countdown = chest.UIController.RewardPreviewView.RewardCooldown.TimerText;
        game.RunUntil(() => countdown.Node.ActiveInHierarchy);
        // The cooldown is 600 seconds, so moments after the chest opens the countdown has dropped
        // from ten minutes to nine and some seconds.
        Assert.Matches(@"^09m \d\ds$", countdown.Text);

        game.WalkTo(Vector3.Zero);
        game.Restart(away: TimeSpan.FromMinutes(5));
        chest = ViewOf(game);
        game.RunUntil(() => chest.ChestAnimator.CurrentState == "FoundUp");
        // Built standing open for its cooldown, the chest says so as it is shown.
        Assert.Contains("Component enabled True", GameLog(game));
        // Five of the ten minutes passed while the game was closed, and the seconds played besides
        // bring the rest just under five.
        Assert.Matches(@"^04m \d\ds$", chest.UIController.RewardPreviewView.RewardCooldown.TimerText.Text);
        Assert.False(game.Entity("chest").IsEnabled<CS_InteractableColliders>());
        game.WalkTo("chest");
        // A second of play gives the button time to show, so that its absence means something.
        game.Run(1);
        Assert.False(chest.UIController.InteractionView.AdsButton.Node.ActiveInHierarchy);

        // With the five minutes away, this brings the total past the 600 seconds of cooldown.
        game.SkipTime(TimeSpan.FromMinutes(5));
        game.RunUntil(() => chest.ChestAnimator.CurrentState == "Shut");
        game.WalkTo(Vector3.Zero);
        game.WalkTo("chest");
        game.Click(chest.UIController.InteractionView.AdsButton);
        // No advert is playing just after the click either, so the wood is what proves the second
        // reward: 20 from before and 20 more.
        game.RunUntil(() => Ads.Playing == null && game.Held(ItemType.Wood) == 40, seconds: 60);
    }

    [Fact]
    public void A_chest_for_one_time_only_dissolves_when_bought_and_stays_gone()
    {
        using var game = GameDriver.Start(
            Maps.EveryKind.WithOnMap(
                """{ "Chests": [{ "Id": "chest", "Reward": "Wood 20", "Hex": "0_1", "At": [-2, 1], "Rotation": 180 }] }"""
            ),
            holding: (ItemType.HardCurrency, 100)
        );
        var chest = ViewOf(game);
        game.WalkTo("chest");
        game.Click(chest.UIController.InteractionView.HardCurrencyButton);

        game.RunUntil(() => chest.DissolveEffect.IsPlaying);
        game.RunUntil(() => game.FindAll<ChestView>().Count == 0);
        Assert.Equal(20, game.Held(ItemType.Wood));
        Assert.True(game.Held(ItemType.HardCurrency) < 100);

        game.Restart();
        // A chest that wrongly came back would have this second to build its view.
        game.Run(1);
        Assert.Empty(game.FindAll<ChestView>());
        Assert.Empty(game.World.Query<C_ChestConfig>());
    }

    [Fact]
    public void A_chest_that_appears_grows_from_the_scale_its_view_stands_at()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithOnMap(
                """
                { "Chests": [
                  { "Id": "used", "Reward": "Wood 20", "Hex": "0_0", "At": [1.5, -2], "Rotation": 180 },
                  { "Id": "late", "Reward": "Wood 20", "Hex": "1_0", "At": [1, 2], "Rotation": 180 }
                ] }
                """
            ),
            holding: (ItemType.HardCurrency, 100)
        );
        // Kept so that the pooled view can be recognised later, after its chest is gone.
        var used = game.Entity("used").Get<C_ChestView>().View;
        game.WalkTo("used");
        game.Click(used.UIController.InteractionView.HardCurrencyButton);
        game.RunUntil(() => game.FindAll<ChestView>().Count == 0);
        Assert.Equal(Vector3.One, used.MeshTransform.LocalScale);

        // The one view there was comes back from its pool for the chest on the new land.
        game.WalkTo("tree");
        game.RunUntil(() => game.Held(ItemType.Wood) >= 10);
        game.WalkTo(game.Platform("1_0"));
        var late = game.Entity("late");
        game.RunUntil(() => late.Has<C_ChestView>());
        Assert.True(late.Has<C_LockableShowState_Appearing>());
        Assert.Same(used, late.Get<C_ChestView>().View);
        // Height is left out of the comparison because the chest may be partway through growing;
        // width and depth must already be at full scale.
        Assert.Equal(Vector3.One, used.MeshTransform.LocalScale with { Y = 1 });
    }

    [Theory]
    [InlineData("chest", false)]
    [InlineData("chest", true)]
    [InlineData("button", false)]
    public void An_object_the_hero_stands_on_as_the_map_loads_gets_its_view_only_once_he_has_stepped_off(
        string id,
        bool isCoolingDown
    )
    {
        // The hero arrives at the middle of 0_0, inside the object's body.
        var onMap =
            id == "chest"
                ? """{ "Chests": [{ "Id": "chest", "Reward": "Wood 20", "IsRepeatable": true, "CooldownInSeconds": 600, "Hex": "0_0", "At": [0.8, 0], "Rotation": 180 }] }"""
                : """{ "InteractionButtons": [{ "Id": "button", "ScenarioConfig": "wave", "Hex": "0_0", "At": [-0.7, 0] }] }""";
        using var game = GameDriver.Start(Maps.EveryKind.WithOnMap(onMap));
        // For the cooldown case the chest is first taken by advert, and the restart then puts the
        // hero back inside it while it stands open.
        if (isCoolingDown)
        {
            StepOff(game, game.Entity(id));
            // Right beside the chest its card stands aside for the hero, so he comes to it as a player would.
            game.WalkTo("tree");
            game.WalkTo(id);
            game.Click(ViewOf(game).UIController.InteractionView.AdsButton);
            game.RunUntil(() => Ads.Playing != null);
            game.RunUntil(() => Ads.Playing == null);
            game.RunUntil(() => ViewOf(game).ChestAnimator.CurrentState == "Up");
            game.Restart();
        }

        var entity = game.Entity(id);
        StepOff(game, entity);

        // Nothing runs between StepOff and this check, so the view must exist by the frame that
        // StepOff ends with.
        Assert.True(HasView(entity), $"{id} has no view in the frame after the hero stepped off");
        Assert.True(entity.IsEnabled<CS_Collider>());
        if (isCoolingDown)
            game.RunUntil(() => ViewOf(game).ChestAnimator.CurrentState == "FoundUp");
    }

    /// <summary>
    /// Walks the hero out of the object, which stays unseen and passable as long as he stands in it, and plays the
    /// frame in which he lets go of the stick.
    /// </summary>
    private static void StepOff(GameDriver game, Entity entity)
    {
        // Points from the object to the hero: with the chest at 0.8 and him at 0 he is steered
        // towards negative x, the shortest way out.
        var away = game.HeroPosition - entity.Get<LocalTransform>().Position;
        // Without this the loop could be skipped and the test would pass without having checked
        // anything.
        Assert.True(entity.IsUnderHero());
        while (entity.IsUnderHero())
        {
            Assert.False(HasView(entity), "a view is made while the hero stands on it");
            Assert.False(entity.IsEnabled<CS_Collider>());
            game.Steer(away);
        }
        game.StopWalking();
    }

    private static bool HasView(Entity entity) => entity.Has<C_ChestView>() || entity.Has<C_InteractionButtonView>();

    private static ChestView ViewOf(GameDriver game) => game.Entity("chest").Get<C_ChestView>().View;

    private static string GameLog(GameDriver game)
    {
        // The running game may still have its log open for writing, so the file is opened with
        // sharing that allows it.
        using var file = File.Open(
            Path.Combine(game.DataFolder, "logs", "game.log"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        return new StreamReader(file).ReadToEnd();
    }
}
