/*
 * Plays resource deposits through damage, regrowth, saving and gathering bonuses in a running
 * game, and compares their components with what their views show. A typical test starts a game
 * from Grove, forces a deposit into a state with Strike, lets frames or seconds pass, then reads
 * the result through ViewOf and Remaining. Strike writes components and leaves the view alone, so
 * time has to run before the shown stage is checked. SaveFence and GrantHalfAsMuchAgain work on
 * the server world: a save shows after a restart, a bonus after a few frames. The state table and
 * the animation timing are tested more directly, without a strike.
 */
using Zentharo.Game.Config.Bonuses;

namespace Zentharo.PlayTests;

public sealed class DepositTests
{
    /// <summary>
    /// The Ids are the names that game.Entity looks up. "tree" is not among them because it already
    /// stands on TwoHexes. "underfoot" lies 0.7 from the hex centre, near enough to the hero's
    /// starting place to keep it from growing back, and its X of 0 is relied on by the collider
    /// test.
    /// </summary>
    private static readonly TestContent Grove = Maps.TwoHexes.WithOnMap(
        """
        {
          "+ResourceDeposits": [
            { "Id": "fence", "Type": "WoodenFence", "Hex": "0_0", "At": [0, -2.2] },
            { "Id": "underfoot", "Type": "Tree_01_01", "Hex": "0_0", "At": [0, -0.7] }
          ]
        }
        """
    );

    [Fact]
    public void A_tree_loses_its_layers_down_to_a_stump_and_grows_back_when_left_alone()
    {
        using var game = GameDriver.Start(Grove);
        var tree = game.Entity("tree");

        // Health is set outright and not subtracted. The second number counts the active stage
        // nodes: a tree keeps its lower layers on, so full health shows four and the bare stump
        // still shows one. Every strike restarts the respawn countdown, so the 15 seconds that
        // follow must stay shorter than the respawn time.
        foreach (var (health, layers) in new[] { (6, 4), (5, 3), (1, 2), (0, 1) })
        {
            Strike(tree, health);
            game.Run(15);
            Assert.Equal(layers, ViewOf(tree).Stages.Count(stage => stage.ActiveSelf));
        }

        // Stages count from 0, so stage 3 is the full tree with four layers. RunUntil stops as
        // soon as the stage changes, which is why the mesh can still be caught at zero scale on
        // the next line.
        game.RunUntil(() => ViewOf(tree).CurrentStage == 3, 6);
        Assert.Equal(Vector3.Zero, ViewOf(tree).MeshTransform.LocalScale);
        // The amount and the collider are back at the start of the growth, while the mesh is still
        // invisible; the scale catches up within the next second.
        Assert.Equal((4, true), (Remaining(tree), tree.IsEnabled<CS_Collider>()));
        game.Run(1);
        Assert.Equal(Vector3.One, ViewOf(tree).MeshTransform.LocalScale);
    }

    [Fact]
    public void Nothing_grows_back_under_the_hero_and_a_fence_never_does()
    {
        using var game = GameDriver.Start(Grove);
        var (stump, fence) = (game.Entity("underfoot"), game.Entity("fence"));
        Strike(stump, health: 0);
        Strike(fence, health: 0);

        // Thirty seconds outlast the stump's countdown, so from here on it is the hero's nearness
        // that holds it at stage 0.
        game.Run(30);
        Assert.Equal(0, ViewOf(stump).CurrentStage);

        // Moving away is enough: the countdown has already run out, so two frames bring the stump
        // back to stage 3 without a new wait. The fence is read at the same moment and must still
        // be at 0.
        game.Hero.Get<LocalTransform>().Position += new Vector3(0, 0, 0.5f);
        game.Step(2);
        Assert.Equal((3, 0), (ViewOf(stump).CurrentStage, ViewOf(fence).CurrentStage));
    }

    /// <summary>The hero stands beside the stump, this far past the sum of the two colliders' radii.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.0005f, false)]
    [InlineData(0.001f, true)]
    public void A_stump_grows_back_only_once_the_heros_collider_is_clear_of_its_own(float beyond, bool growsBack)
    {
        using var game = GameDriver.Start(Grove);
        var stump = game.Entity("underfoot");
        Strike(stump, health: 0);
        // The limit comes from the two configured radii, so the rows stay right when the
        // configuration changes. Exactly touching (0) still blocks the growth, and a gap of 0.001
        // allows it.
        var reach =
            game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius
            + stump.Get<C_ResourceDepositTypeConfigStruct>().ColliderDataRadius;
        var at = stump.Get<LocalTransform>().Position;
        // The hero's X is set below to reach + beyond with the stump's other coordinates kept, so
        // that number is the true distance between them only if the stump's own X is 0.
        Assert.Equal(0, at.X);

        game.Hero.Get<LocalTransform>().Position = at with { X = reach + beyond };
        // One second more than the respawn time, so that a stump which stays down does so because
        // of the hero and not because the wait was too short.
        game.Run((float)stump.Get<C_ResourceDepositTypeConfigStruct>().RespawnTime + 1);

        Assert.Equal(growsBack, stump.Get<C_HealthPoints>().HealthPoints > 0);
    }

    /// <summary>The lean is two rounds of a 0.1 s lean there and back; its lean to the other side runs on beside it.</summary>
    [Fact]
    public void A_shake_ends_with_the_longest_of_its_lean_its_swell_and_its_impact()
    {
        using var game = GameDriver.Start(Grove);
        var view = ViewOf(game.Entity("fence"));
        var settings = game.World.Services.Get<SettingsManager>();
        // These settings are shared by the game's services, so they are changed before the
        // animation is built and played. Known short durations make the expected length
        // computable.
        var mining = settings
            .ResourceAnimationSettings
            .ResourceDepositAnimationSettings
            .ResourceDepositMiningAnimationSettings;
        (mining.RotateDuration, mining.RotateLoopsCount, mining.ScaleUpDuration) = (0.1f, 2, 0.1f);
        var impact = settings.MapSettings.GetResourceMiningImpactPrefab(view.ResourceType).Value.PrototypeNode;
        // The lean takes 0.1 s there and 0.1 s back, twice, which gives 0.4 s. The impact effect
        // decides the length when its own duration is longer.
        var lasts = MathF.Max(impact.Get<EffectView>()!.EffectDuration, 0.4f);
        // A separate animation object drives the fence's view, so its completion can be read
        // without the view's own state changes coming in between.
        var animations = new DepositAnimations(view, ManagerFactory.GetManager<PoolManager>(), settings);

        animations.PlayMining();
        // The end is bracketed by 0.05 s on both sides. With an impact shorter than 0.4 s, the
        // shake must still run at 0.35 s and be over at 0.45 s.
        game.Run(lasts - 0.05f);
        Assert.False(animations.IsComplete);
        game.Run(0.1f);

        Assert.True(animations.IsComplete, $"still shaking after {lasts + 0.05f} s");
    }

    /// <summary>A hit that comes as the shake ends starts a tree's shake over, but another deposit's goes to rest.</summary>
    [Theory]
    [InlineData(true, "Mining", true, false, 2, true, "Mining")]
    [InlineData(false, "Mining", true, false, 2, true, "Idle")]
    [InlineData(false, "Mining", true, false, 2, false, "Mining")]
    [InlineData(true, "Mining", false, false, 0, true, "StumpIdle")]
    [InlineData(false, "Mining", false, false, 0, true, "Idle")]
    [InlineData(true, "Idle", true, true, 2, true, "Growing")]
    [InlineData(true, "StumpIdle", true, true, 0, true, "Mining")]
    [InlineData(true, "StumpIdle", false, true, 0, true, "Growing")]
    [InlineData(true, "StumpIdle", false, false, 1, true, "Idle")]
    [InlineData(false, "Growing", true, false, 2, true, "Mining")]
    [InlineData(false, "Growing", false, false, 2, true, "Idle")]
    [InlineData(false, "Idle", false, false, 2, true, null)]
    public void A_deposit_takes_the_first_change_of_state_that_holds(
        bool isTree,
        string state,
        bool isHit,
        bool isGrowing,
        int stage,
        bool isComplete,
        string? expected
    ) =>
        Assert.Equal(
            expected,
            ResourceDepositViewBase
                .NextState(
                    Enum.Parse<ResourceDepositViewBase.State>(state),
                    isTree,
                    isHit,
                    isGrowing,
                    stage,
                    isComplete
                )
                ?.ToString()
        );

    [Fact]
    public void A_flurry_of_hits_throws_one_burst_of_chips_at_a_time_and_leaves_the_deposit_upright()
    {
        using var game = GameDriver.Start(Grove);
        var view = ViewOf(game.Entity("fence"));

        // The hits come four frames apart, so a new one arrives while the mesh is still tilted
        // from the last, as the rotation check confirms.
        for (var hit = 0; hit < 5; hit++)
        {
            view.OnHit();
            game.Step(4);
            Assert.NotEqual(Quaternion.Identity, view.MeshTransform.LocalRotation);
            // Assert.Single also fails when bursts pile up, so a new hit must not leave the
            // previous effect beside its own.
            var chips = Assert.Single(view.Node.GetAllInChildren<EffectView>()).Particles;
            Assert.False(chips.Particles.IsEmpty);
            // Takes the position at which the chip is drawn, which must lie near the deposit.
            Assert.InRange(
                Vector3.Distance(chips.Appearance(chips.Particles[0]).Position, view.Node.Position),
                0,
                2.5f
            );
        }

        game.Run(1);
        // Shakes that were cut short must not add up: rotation and scale have to return to exactly
        // their resting values.
        Assert.Equal(
            (Quaternion.Identity, Vector3.One),
            (view.MeshTransform.LocalRotation, view.MeshTransform.LocalScale)
        );
        Assert.Empty(view.Node.GetAllInChildren<EffectView>());
    }

    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(0, 0, false)]
    public void A_broken_fence_returns_at_its_stage_and_at_full_size(int health, int stage, bool blocks)
    {
        using var game = GameDriver.Start(Grove);
        SaveFence(game, health, remaining: 2);
        // The tree is struck but not saved. Its return at full stage 3 after the restart shows
        // that the fence's lower stage comes from the save.
        Strike(game.Entity("tree"), health: 0);

        game.Restart();
        game.Run(1);

        var fence = game.Entity("fence");
        // Unlike a tree, a fence shows a single stage node at a time, so the list must hold just
        // the one name.
        Assert.Equal([$"Stage{stage}"], ViewOf(fence).Stages.Where(node => node.ActiveSelf).Select(node => node.Name));
        Assert.Equal((Vector3.One, blocks), (ViewOf(fence).MeshTransform.LocalScale, fence.IsEnabled<CS_Collider>()));
        Assert.Equal(3, ViewOf(game.Entity("tree")).CurrentStage);
    }

    [Fact]
    public void A_gathering_bonus_scales_what_is_left_once_however_often_the_deposit_is_recalculated()
    {
        using var game = GameDriver.Start(Grove);
        // Two is half of the tree's full amount of 4, so the bonus has a partial remainder to
        // scale: 2 × 1.5 = 3.
        var tree = game.Entity("tree").Set(new C_ResourceDepositRemainingResourceAmount(2));

        GrantHalfAsMuchAgain(game, ItemType.Wood);
        Assert.Equal(3, Remaining(tree));

        // Forces another recalculation. Scaling the current 3 again would give 4.5, so the
        // unchanged 3 proves that the bonus is not applied on top of itself.
        tree.SetEnabled<C_CalculatableValueDirtyTag>(true);
        game.Step(2);
        Assert.Equal(3, Remaining(tree));

        // Grown back while the bonus lasts, it is full at its enlarged size.
        Strike(tree, 0);
        // The full amount is now 4 × 1.5 = 6.
        game.RunUntil(() => tree.Get<C_HealthPoints>().HealthPoints > 0, 30);
        Assert.Equal(6, Remaining(tree));

        // The bonus lasts one hour, so two hours end it, and the amount must fall from 6 back to
        // the plain 4.
        game.SkipTime(TimeSpan.FromHours(2));
        game.RunUntil(() => Remaining(tree) == 4, 2);
    }

    [Theory]
    [InlineData(ItemType.Wood, true)]
    [InlineData(ItemType.Plank, false)]
    public void The_number_that_rises_from_a_tree_is_marked_by_a_gathering_bonus_for_wood_only(
        ItemType boosted,
        bool isMarked
    )
    {
        using var game = GameDriver.Start(Grove);
        GrantHalfAsMuchAgain(game, boosted);
        var popups = game.SceneObjects.MapView.WorldPopupParent;
        // Inactive popups are passed over, so the result is null until a number is really showing.
        WorldPopupView? Risen() =>
            popups.GetAllInChildren<WorldPopupView>().FirstOrDefault(popup => popup.Node.ActiveInHierarchy);

        // The walk may end at the tree before a number has risen; the wait after it covers that
        // case and passes at once otherwise.
        game.WalkTo("tree", until: () => Risen() != null);
        game.RunUntil(() => Risen() != null);

        var colors = game.Content.Settings.WorldPopupsSettings;
        // No frame runs between the wait and this line, so the popup found again here is still
        // active.
        Assert.Equal(isMarked ? colors.WithBonusColor : colors.DefaultColor, Risen()!.Text.Color);
    }

    [Fact]
    public void A_saved_bonus_fills_fresh_deposits_and_leaves_a_saved_remainder_alone()
    {
        using var game = GameDriver.Start(Grove);
        GrantHalfAsMuchAgain(game, ItemType.Wood);
        GrantHalfAsMuchAgain(game, ItemType.Plank);
        // Health 8 and a remainder of 4 are stored while the bonus is running. After the restart
        // the maximum must be 4 × 1.5 = 6 and the saved 4 must stay 4, whereas the unsaved tree
        // starts full at 6.
        SaveFence(game, health: 8, remaining: 4);

        game.Restart();
        game.Step(2);

        Assert.Equal(6, game.Entity("fence").Get<C_MaxResourceAmount>().Value);
        Assert.Equal((6, 4), (Remaining(game.Entity("tree")), Remaining(game.Entity("fence"))));
    }

    private static ResourceDepositViewBase ViewOf(Entity deposit) => deposit.Get<C_DepositView>().View;

    private static int Remaining(Entity deposit) => deposit.Get<C_ResourceDepositRemainingResourceAmount>().Amount;

    [Fact]
    public void A_deposit_that_cannot_be_shown_is_tried_once_walked_through_and_never_swung_at()
    {
        var tries = 0;
        void CountTry(LogEntry entry) => tries += entry.Message.Contains("resourceManager return null") ? 1 : 0;
        // Subscribed before the game starts, so that errors logged while the map loads are counted
        // too. The event is static and outlives the game, so the handler is taken off again at the
        // end.
        Log.ErrorWritten += CountTry;
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(Maps.TwoHexes);
            // Puts a node without a deposit view under the tree's asset key, so that loading the
            // deposit's view yields null. This has to happen before WaitForMap, while the tree has
            // not been shown yet.
            AssetCatalog.Add(
                new Template<DecorView>(
                    AssetKeys.Of(ResourceDepositType.Tree_01_01),
                    () => new Node().Add(new DecorView())
                )
            );
            game.ExpectError("resourceManager return null instance");
            game.WaitForMap();
        });
        var tree = game.Entity("tree");
        var health = tree.Get<C_HealthPoints>().HealthPoints;
        var inReach = 0;

        // Getting within 0.2 of the tree's own position is possible only if its collider does not
        // stop the hero.
        game.WalkTo(tree.Get<LocalTransform>().Position, reach: 0.2f);
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step(1);
            // Sums over 120 frames, so a target that was in reach for even a single frame makes
            // the total differ from 0.
            inReach += game.Hero.Buffer<CS_HeroAttackableEntities>().Count;
        }

        Assert.Equal(0, inReach);
        Assert.Equal(
            (false, false, health),
            (tree.IsEnabled<CS_Collider>(), tree.IsEnabled<C_AttackableTag>(), tree.Get<C_HealthPoints>().HealthPoints)
        );
        Log.ErrorWritten -= CountTry;
        Assert.Equal(1, tries);
    }

    /// <summary>
    /// Puts a deposit in the state that follows a hit: the given health, nothing left to gather and
    /// a freshly started respawn countdown. The collider stays on only while health is above 0. The
    /// remainder becomes 0 even when health is left, so a test that needs another amount must set
    /// it afterwards.
    /// </summary>
    private static void Strike(Entity deposit, float health) =>
        deposit
            .Set(new C_HealthPoints(health))
            .Set(new C_ResourceDepositRemainingResourceAmount(0))
            .Set(
                new C_ResourceDepositLastInteractionTime(
                    Countdown.Start(deposit.Get<C_ResourceDepositTypeConfigStruct>().RespawnTime)
                )
            )
            .SetEnabled<C_ResourceDepositLastInteractionTime>(true)
            .SetEnabled<CS_Collider>(health > 0);

    /// <summary>
    /// Changes the server's fence and stores it. The running client is not touched; tests call
    /// Restart to load the saved values.
    /// </summary>
    private static void SaveFence(GameDriver game, float health, int remaining)
    {
        var fence = game.ServerWorld.FindNamed(game.Content, "fence");
        fence.Set(new C_HealthPoints(health)).Set(new C_ResourceDepositRemainingResourceAmount(remaining));
        ManagerFactory.GetManager<StorageManager>().SaveData(fence, true);
    }

    /// <summary>
    /// Multiplies what deposits of this resource yield by 1.5 for one hour, so 4 becomes 6. The
    /// bonus goes to the server's hero, and the five frames let it reach the client before the
    /// caller goes on.
    /// </summary>
    private static void GrantHalfAsMuchAgain(GameDriver game, ItemType resource)
    {
        var bonus = new BonusCreationData
        {
            BonusType = BonusType.ResourceGather,
            BonusFeatureType = BonusFeatureType.ObstacleInteraction,
            BonusValue = 1.5f,
            BonusTargetTime = Clock.UtcNow.AddHours(1),
            BonusAdditionalData = new ResourceBonusAdditionalData { ItemType = resource },
        };
        game.ServerWorld.Services.Get<BonusManager>()
            .AddBonusToEntity(game.ServerWorld.Single<C_HeroTag>(), bonus, needSync: true);
        game.Step(5);
    }
}
