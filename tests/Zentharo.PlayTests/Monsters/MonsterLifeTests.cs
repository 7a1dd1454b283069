/*
 * Plays monster fights from first notice to death and return through GameDriver, with a fresh game
 * in each test. The fighting tests place the hero, let the game run until the monster reaches a
 * UnitState, a health value or a component, and then assert on the entity, the view or what the
 * hero holds. Each wait starts from the state the one before it left, so their order is part of
 * the test. Stats and loot are overwritten on the running game, before the step that reads them.
 */
using Zentharo.Game.Config;

namespace Zentharo.PlayTests.Monsters;

public sealed class MonsterLifeTests
{
    private static readonly Vector3 North = Vector3.UnitZ;

    /// <summary>
    /// Read from the enum, so a new MonsterType is tested without a change here.
    /// </summary>
    public static TheoryData<MonsterType> Kinds => [.. Enum.GetValues<MonsterType>()];

    /// <summary>A clip that lacks one of its events would leave the monster stuck for good.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_warns_attacks_again_and_again_dies_and_returns(MonsterType type)
    {
        // With 1000 health the hero outlives both attack rounds and the blow after the monster's
        // return.
        using var game = GameDriver.Start(Arena.With(type, distance: 3.5f).WithHeroHealth(1000));
        var monster = game.Monster;
        // A short step away turns the hero's back to the monster, so he does not strike it during
        // the rounds below.
        game.Walk(-North, 0.05f);
        game.Run(2);

        // The second round proves that the first attack ended and led back to Watching.
        for (var attack = 0; attack < 2; attack++)
        {
            game.RunUntil(() => monster.State == UnitState.Watching);
            game.RunUntil(() => monster.View.Warning.Node.ActiveSelf);
            // Measured from the moment the warning shows, so the player has at least half a second
            // to react.
            Assert.InRange(game.SecondsUntilHurt(), 0.5f, 2.5f);
            if (monster.Has<C_DamageDealer>())
                game.RunUntil(() => monster.State == UnitState.AttackFinish, 2);
        }

        game.Slay(monster);
        game.WaitForReturn(monster);
        Assert.Equal(monster.MonsterKind.MaxHealth, monster.Health);
        // Called for its wait alone: the returned monster must be able to hurt the hero again.
        game.SecondsUntilHurt();
    }

    [Fact]
    public void A_monster_on_closed_land_shows_with_it_turns_solid_once_whole_and_takes_its_view_when_it_goes()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithOnMap(
                """{ "Monsters": [{ "Id": "monster", "Type": "Rat", "Hex": "1_0", "At": [2, -1] }] }"""
            ),
            holding: (ItemType.Wood, 10)
        );
        var monster = game.Monster;
        game.Step(5);
        // The entity exists while its hex is still closed, but it has no view yet.
        Assert.False(monster.Has<C_MonsterViewController>());

        game.WalkTo(game.Platform("1_0"));
        game.RunUntil(() => monster.Has<C_MonsterViewController>());
        Assert.Equal((true, false), (monster.Has<C_LockableShowState_Appearing>(), monster.IsEnabled<CS_Collider>()));
        // Heard after the monster's own end of the materialising: it is shown by then, not at a later update.
        var isShownOnceWhole = false;
        monster.View.Dissolver.Materialize(() => isShownOnceWhole = monster.Has<C_LockableShowState_Shown>());
        var solidWhileAppearing = false;
        game.RunUntil(() =>
        {
            // Gathered at every check, because a look at the end alone would miss a moment of
            // being solid too early.
            solidWhileAppearing |= monster.IsEnabled<CS_Collider>() && !monster.Has<C_LockableShowState_Shown>();
            return monster.Has<C_LockableShowState_Shown>();
        });
        Assert.Equal(
            (true, false, true, false),
            (
                isShownOnceWhole,
                solidWhileAppearing,
                monster.IsEnabled<CS_Collider>(),
                monster.Has<C_LockableShowState_Appearing>()
            )
        );

        // Kept before Destroy, since the view is checked after the entity is gone.
        var view = monster.View;
        monster.Destroy();
        game.Step(2);
        Assert.Equal((false, false), (monster.Exists, view.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_monster_chases_and_hits_then_gives_up_walks_home_and_heals()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.CyclopsMonster, distance: 6));
        var (monster, home) = (game.Monster, game.Monster.Placement);
        monster.MonsterKind.HealthRecoverySpeed = 0.05f;
        game.Run(1);
        Assert.Equal(UnitState.Idle, monster.State);

        game.WalkTo(new Vector3(1, 0, 2.5f));
        // The hero must face the monster to strike back; the wait for its health to fall to 28
        // depends on his blows.
        game.Face(monster);
        game.SecondsUntilHurt();
        game.RunUntil(() => game.Sees("-4"), 1);
        Assert.True(game.Hero.Get<C_HeroView>().View.HealthBar.Node.ActiveSelf);
        game.RunUntil(() => monster.Health <= 28);

        game.Walk(-North, 2.6f);
        game.RunUntil(() => monster.State == UnitState.Returning);
        var wounded = monster.Health;
        game.RunUntil(() => monster.Health > wounded);
        // Timing starts right after one healing step, so the range below covers one full interval
        // of about a second and not the delay before the first step.
        wounded = monster.Health;
        Assert.InRange(game.SecondsUntil(() => monster.Health > wounded), 0.98f, 1.1f);

        game.RunUntil(() => monster.State == UnitState.Idle);
        Assert.InRange(Vector3.Distance(home.Position, monster.Placement.Position), 0, 0.1f);
        Assert.Equal(home.Rotation, monster.Placement.Rotation);
    }

    [Fact]
    public void A_busy_hero_is_out_of_every_range_so_a_chasing_monster_gives_up_until_it_ends()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.CyclopsMonster, distance: 6));
        var monster = game.Monster;
        game.WalkTo(new Vector3(0, 0, 2));
        game.RunUntil(() => monster.State == UnitState.Following);

        // The hero stays where he is, so the busy flag alone accounts for the cleared ranges and,
        // once it is lifted, for the new chase.
        game.Hero.SetEnabled<C_IsBusy>(true);
        game.Step(1);
        Assert.Equal(default, monster.Get<C_InRangeFlags>());
        game.RunUntil(() => monster.State == UnitState.Returning);

        game.Hero.SetEnabled<C_IsBusy>(false);
        game.RunUntil(() => monster.State == UnitState.Following);
    }

    [Fact]
    public void A_slain_monster_drops_its_loot_once_and_returns_to_its_place_with_other_loot()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.MushroomMonster, distance: 6));
        var (monster, home) = (game.Monster, game.Monster.Placement);
        (monster.MonsterKind.Loot, monster.MonsterKind.AlternativeLoot) = (
            [Item(ItemType.Wood, 3), Item(ItemType.MineKey, 2)],
            [Item(ItemType.Plank, 2)]
        );
        // Wood 3 times 1.5 is 4.5 and ends as 4, while the 2 mine keys stay 2. That makes the 6
        // objects on the ground below.
        monster.Get<C_LootMultiplier>().Value = 1.5f;
        var kills = 0;
        using var counting = game.World.Services.Get<ClientEventManager>().Subscribe<MonsterKillEvent>(_ => kills++);

        game.WalkTo(new Vector3(0, 0, 2));
        game.Run(0.3f);
        Assert.Equal(UnitState.Following, monster.State);
        game.Slay(monster);
        // A second death message for a monster already slain: the loot and the kill count must
        // stay as one death gives them.
        NetworkAdapterFactory.Instance.ServerAdapter.ServerSendMessage(
            UnitDeathNetworkMessage.Spawn().SetData(monster.Get<C_EntityId>().EntityId, Constants.HeroEntityID, false)
        );
        game.Step(3);
        Assert.Equal(6, game.FindAll<ResourceObjectView>().Count());
        game.WalkTo(-2 * North);
        Assert.Equal((4, 2, 1), (game.Held(ItemType.Wood), game.Held(ItemType.MineKey), kills));

        game.WaitForReturn(monster);
        game.Run(1);
        Assert.Equal(home, monster.Placement);
        // The monster died away from home after a chase, so its colliders must have been moved
        // back along with its placement.
        Assert.All(
            monster.Buffer<CS_Collider>(),
            solid => Assert.Equal(home.Position, solid.Collider.LocalTransform.Position)
        );

        game.WalkTo(monster);
        game.RunUntil(() => !monster.IsAlive);
        game.Run(1);
        // The second death gives only the alternative loot, 2 planks times 1.5 being 3, and raises
        // no further MonsterKillEvent.
        Assert.Equal((4, 3, 1), (game.Held(ItemType.Wood), game.Held(ItemType.Plank), kills));
    }

    [Fact]
    public void A_monster_with_one_life_and_no_loot_counts_as_killed_and_stays_dead()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.Rat, distance: 8, "\"HasOnlyOneLife\": true"));
        var monster = game.Monster;
        // Empty loot shows that the kill is reported even when nothing drops.
        monster.MonsterKind.Loot = [];
        var kills = new List<MonsterType>();
        using var counting = game
            .World.Services.Get<ClientEventManager>()
            .Subscribe<MonsterKillEvent>(kill => kills.Add(kill.MonsterType));

        game.Slay(monster);
        game.Run(2);
        game.SkipTime(TimeSpan.FromHours(1));
        game.Run(1);

        Assert.Equal([MonsterType.Rat], kills);
        Assert.Equal(MonsterState.WasDead, monster.Get<C_MonsterState>().State);
        Assert.False(monster.View.Node.ActiveSelf);

        game.Restart(away: TimeSpan.FromDays(2));
        game.Run(2);
        // Searched across the whole restarted game, as the monster variable was taken before the
        // restart.
        Assert.DoesNotContain(game.FindAll<MonsterView>(), view => view.Node.ActiveInHierarchy);
        Assert.DoesNotContain(game.World.Query<C_MonsterState>(), entity => entity.IsEnabled<C_IsAlive>());
    }

    [Fact]
    public void Monsters_that_crowd_the_hero_do_not_walk_through_each_other()
    {
        // Five rats at x from -2 to 2, one unit apart in a row at z 3.5.
        var pack = string.Join(
            ", ",
            Enumerable.Range(-2, 5).Select(x => $$"""{ "Type": "Rat", "Position": [{{x}}, 3.5] }""")
        );
        using var game = GameDriver.Start(
            Arena.Field(3).WithHeroHealth(1000).WithOnMap($$"""{ "Monsters": [{{pack}}] }""")
        );

        game.Walk(-North, 1.5f);
        game.Run(3);

        var places = game.World.Query<C_MonsterTag>().Select(rat => rat.Placement.Position).ToList();
        // The rats start one unit apart, so the spacing check below would also pass if they never
        // moved; this proves that they closed in on the hero.
        Assert.All(places, place => Assert.True(place.Z < 0));
        // Each place matches itself at distance 0, so a single match means that no other rat is
        // nearer than 0.89.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) < 0.89f));
    }

    /// <summary>One that is pushed off its place by a tree or a rock would never arrive home.</summary>
    [Fact]
    public void Every_monster_of_the_first_map_has_room_at_its_place()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var scenery = game.World.All.WithPresent<CS_Collider>().Without<C_MonsterTag, C_HeroTag>();
        // Flattened once, then each monster's first collider is tested against the whole array.
        ColliderData[] solids =
        [
            .. scenery.SelectMany(thing => thing.Buffer<CS_Collider>()).Select(solid => solid.Collider),
        ];

        Assert.All(
            game.World.Query<C_MonsterTag>(),
            monster =>
                Assert.False(
                    ColliderUtils.AreCollidersOverlaps(monster.Buffer<CS_Collider>()[0].Collider, solids),
                    $"{monster.Get<C_MonsterConfig>().Config.Type}"
                )
        );
    }

    private static ItemAmountSerializable Item(ItemType type, int amount) => new() { ItemType = type, Amount = amount };

    [Fact]
    public void A_blow_stronger_than_the_life_left_puts_the_monster_at_zero_not_below()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.Rat, distance: 8));
        var monster = game.Monster;
        var sword = game.World.Query<C_ToolType>().First(tool => tool.Get<C_ToolType>().ToolType == ToolType.Sword);
        // Half the sword's damage is left: at a damage of 10 the monster has 5, and plain
        // subtraction would give -5.
        monster.Get<C_HealthPoints>().HealthPoints = sword.Get<C_ToolDamage>().Value / 2f;

        game.Swing(ToolType.Sword, monster);

        Assert.Equal(0, monster.Health);
    }
}
