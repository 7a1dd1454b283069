/*
 * Plays the hero's gathering from walking up to a deposit to the loot, the tool in his hand and
 * what is kept after a restart. Most tests use the Quarry ground, whose health and amounts fix the
 * expected numbers. Tools change by themselves as he nears a deposit; Reward gives him better ones
 * through the server. Since blows land over many frames, the tests wait on the held amount or the
 * deposit's health rather than on fixed times.
 */
namespace Zentharo.PlayTests.Heroes;

public sealed class GatheringTests
{
    [Theory]
    [InlineData(1, new[] { 1, 2, 1 })]
    [InlineData(2, new[] { 2, 4, 2 })]
    public void The_axe_comes_unasked_and_fells_a_tree_in_three_blows(float multiplier, int[] expected)
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        var tree = game.Entity("tree");
        var loot = tree.Get<C_LootMultiplier>();
        // Base is set along with Value, so the multiplier holds whichever of the two the game
        // reads.
        loot.Value = loot.Base = multiplier;
        Assert.Equal(["Pickaxe_01"], game.ToolsInHand);

        game.WalkTo(tree);
        List<int> yields = [];
        // Each pass waits for one blow to pay out and notes the gain. The tree holds 4 wood, so
        // the gains 1, 2, 1 empty it in three blows, and a multiplier of 2 doubles each gain.
        while (yields.Count < expected.Length)
        {
            var before = game.Held(ItemType.Wood);
            game.RunUntil(() => game.Held(ItemType.Wood) > before, seconds: 1);
            yields.Add(game.Held(ItemType.Wood) - before);
            Assert.Contains($"+{yields[^1]}", game.Texts);
        }

        Assert.Equal(expected, yields);
        Assert.Equal(["Axe_01"], game.ToolsInHand);
        // He now stands where the felled tree was; with no health left there, it must not draw
        // another swing.
        game.WalkTo(tree.Get<LocalTransform>().Position);
        game.Run(1);
        Assert.False(game.Hero.Get<C_HeroView>().View.Skin.IsSwinging);
    }

    [Fact]
    public void Wood_gathered_a_second_before_the_game_is_killed_is_on_the_hud_after_the_start()
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        game.WalkTo("tree");
        // Three wood are in after the second blow, so the tree still stands and he must walk off
        // to stop gathering.
        game.RunUntil(() => game.Held(ItemType.Wood) >= 3);
        var wood = game.Held(ItemType.Wood);
        game.WalkTo(Vector3.Zero with { Z = 1 });
        Assert.Equal(wood, game.Held(ItemType.Wood));
        // A kill gives no chance to save on quitting, so the wood must reach the disk during this
        // second of play.
        game.Run(1);

        game.KillAndRestart();

        Assert.Equal(wood, game.Held(ItemType.Wood));
        game.RunUntil(() => game.TextsOn(game.SceneObjects.Hud).Contains($"{wood}"), seconds: 1);
    }

    [Fact]
    public void A_hard_ore_asks_for_the_second_pickaxe_and_yields_to_it()
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        var ore = game.Entity("hard_ore");

        game.WalkTo(ore);
        game.RunUntil(() => game.Texts.Contains("Needs a level 2 pickaxe"));

        // Each swing is refused again, and its refusal shows over the one that still stands there.
        var mostShown = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            mostShown = Math.Max(mostShown, game.Texts.Count(text => text == "Needs a level 2 pickaxe"));
        }
        Assert.True(mostShown >= 2, $"At most {mostShown} showed at once.");
        // A refused swing does no damage: the ore keeps its full health.
        Assert.Equal(20, ore.Get<C_HealthPoints>().HealthPoints);

        // Tiers count from zero, so 1 is the second pickaxe. It meets the ore's MinToolLevel of 1,
        // which the refusal words as level 2.
        Reward(game, new(ItemType.Pickaxe, 1));
        game.Gather(ore);

        Assert.Equal(5, game.Held(ItemType.Magentium));
        Assert.Equal(["Pickaxe_02"], game.ToolsInHand);
    }

    [Fact]
    public void Two_hard_ores_side_by_side_each_say_the_pickaxe_that_they_need()
    {
        // Only the map is replaced; Quarry's config still makes Ore_01_02 too hard for the first
        // pickaxe. The ores stand 1.6 apart, a walk short enough for the first refusal to be still
        // showing.
        using var game = GameDriver.Start(
            Grounds.Quarry.WithMap(
                """
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "Rotation": 180 }],
                  "ResourceDeposits": [
                    { "Id": "near", "Type": "Ore_01_02", "Hex": "0_0", "At": [1.6, 0.7] },
                    { "Id": "far", "Type": "Ore_01_02", "Hex": "0_0", "At": [1.6, -0.9] }
                  ]
                }
                """
            )
        );
        const string refusal = "Needs a level 2 pickaxe";

        // The hero turns from one ore to the other while the first refusal still shows.
        var mostShown = 0;
        game.WalkTo("near");
        game.RunUntil(() => game.Texts.Contains(refusal));
        game.WalkTo(
            "far",
            until: () =>
            {
                Watch();
                return false;
            }
        );
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            Watch();
        }

        Assert.True(mostShown >= 2, $"At most {mostShown} showed at once.");

        void Watch() => mostShown = Math.Max(mostShown, game.Texts.Count(text => text == refusal));
    }

    [Fact]
    public void A_new_tier_goes_into_the_hand_and_is_still_there_after_a_restart()
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        var tier = game.Content.Config.ToolsConfig.GetTool(ToolType.Axe).Tiers[1];

        Reward(game, new(ItemType.Axe, 1));
        game.Run(0.3f);

        // The values are read from the tool entity in use, so a new look with the old tier's
        // damage or speed would fail.
        var axe = game.Hero.Get<C_HeroActiveTool>().E_activeTool;
        Assert.Equal(["Axe_02"], game.ToolsInHand);
        Assert.Equal(tier.Damage, axe.Get<C_ToolDamage>().Value);
        Assert.Equal(tier.SwingAnimationSpeedMultiplier, axe.Get<C_InteractionSpeed>().Value);

        game.Restart();
        game.Gather("tree");
        Assert.Equal(["Axe_02"], game.ToolsInHand);
    }

    [Fact]
    public void Blows_too_weak_for_an_item_are_remembered_by_a_fence_over_a_restart()
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        game.WalkTo("tree");
        game.RunUntil(() => game.Held(ItemType.Wood) > 0);
        // He leaves the tree wounded but not felled, so that the restart has something to heal.
        game.WalkTo("fence");
        Assert.InRange(game.Entity("tree").Get<C_ResourceDepositRemainingResourceAmount>().Amount, 1, 3);
        game.RunUntil(() => game.Entity("fence").Get<C_HealthPoints>().HealthPoints == 9);
        game.Step(5);
        Assert.Equal(["Sword_01"], game.ToolsInHand);
        Assert.Equal(0, game.Held(ItemType.Plank));

        // A tree grows whole again while the game is closed; what cannot grow back keeps its wounds.
        Assert.InRange(game.Entity("tree").Get<C_ResourceDepositRemainingResourceAmount>().Amount, 1, 3);
        game.Restart();
        var (tree, fence) = (game.Entity("tree"), game.Entity("fence"));
        Assert.Equal(
            (8f, 4),
            (tree.Get<C_HealthPoints>().HealthPoints, tree.Get<C_ResourceDepositRemainingResourceAmount>().Amount)
        );
        Assert.Equal(
            (9f, 2),
            (fence.Get<C_HealthPoints>().HealthPoints, fence.Get<C_ResourceDepositRemainingResourceAmount>().Amount)
        );
        // The blows took 6 of the fence's 15 health, and 6/15 of its 2 planks is 0.8: too little
        // for a whole plank, so it is carried over. The remaining 9 health bring the total to 2.
        Assert.Equal(0.8f, fence.Get<C_ResourceDepositPartialDamage>().PartialDamage, 0.001);
        game.Gather("fence");

        Assert.Equal(2, game.Held(ItemType.Plank));
    }

    /// <summary>
    /// The reward is only queued, so the game has to run on before the item can be used.
    /// </summary>
    private static void Reward(GameDriver game, ItemAmount item) =>
        game.ServerWorld.Services.Get<ServerTransactionManager>().QueueReward(item);

    [Fact]
    public void One_swing_at_many_listed_deposits_sounds_no_more_impacts_than_allowed()
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        var tree = game.Entity("tree");
        var services = game.World.Services;
        services.Get<SettingsManager>().SoundSettings.MaxImpactEffectsPerAttack = 2;
        // The same tree is listed three times, so without the limit of 2 there would be three
        // impacts to sound.
        game.Swing(ToolType.Axe, tree, tree, tree);
        game.Step(10);

        var sounds = services.Get<SoundManager>().ActiveAudioSources;
        Assert.Equal(2, sounds.Count(source => source.SoundType == SoundType.GatherTree));
    }

    [Fact]
    public void A_stump_that_the_hero_is_pressed_against_grows_back_once_he_steps_away_and_is_felled_again()
    {
        using var game = GameDriver.Start(Grounds.Quarry);
        var tree = game.Entity("tree");
        game.WalkTo(tree);
        // Pressed against the trunk, as a drag held into it leaves him, then let go.
        var toTree = tree.Get<LocalTransform>().Position - game.HeroPosition;
        game.Walk(toTree, seconds: 0.5f);
        game.RunUntil(() => tree.Get<C_HealthPoints>().HealthPoints <= 0);
        game.Step(5);
        var felled = game.Held(ItemType.Wood);

        game.Run((float)tree.Get<C_ResourceDepositTypeConfigStruct>().RespawnTime + 1);
        // The respawn time has passed by a second, yet the stump must stay down while he stands
        // against it, or the tree would grow into him.
        Assert.True(tree.Get<C_HealthPoints>().HealthPoints <= 0);

        // He backs off along the line he came by, which frees the spot; the overdue tree must then
        // return within a second.
        game.Walk(-toTree, seconds: 0.2f);
        game.RunUntil(() => tree.Get<C_HealthPoints>().HealthPoints > 0, seconds: 1);
        game.WalkTo(tree);
        game.RunUntil(() => game.Held(ItemType.Wood) > felled, seconds: 5);
        Assert.Equal(["Axe_01"], game.ToolsInHand);
    }
}
