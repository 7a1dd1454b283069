/*
 * Stages short fights between the hero and one monster, and checks when an attack hurts, misses or
 * ends, and where its number rises. A typical test starts its own game, walks the hero into reach,
 * waits for a UnitState or for a shot or zone to appear, then moves him or kills the monster and
 * compares health or game time. One test does without a monster: it puts still shots on a bare map
 * through Fire and goes through a table of positions. The order of waits matters, since a measured
 * time starts where the wait before it ended.
 */
using Zentharo.Game.Config;
using Zentharo.Game.Config.Monsters;

namespace Zentharo.PlayTests.Monsters;

public sealed class MonsterAttackTests
{
    /// <summary>
    /// Tolerance in seconds for measured times: a wait notices a change only as the game advances,
    /// so a measured 0.9 may come out a few frames off.
    /// </summary>
    private const float Frames = 0.07f;

    private static readonly Vector3 North = Vector3.UnitZ;
    private static readonly Vector3 East = Vector3.UnitX;

    /// <summary>A body a little ahead of his feet, where the number of a hit is to rise.</summary>
    private const string BodyAhead =
        """{ "HeroConfig": { "ColliderData": { "Offset": [0.3, 0, 0.3], "Radius": 0.4 } } }""";

    [Fact]
    public void A_step_back_during_the_wind_up_dodges_a_blow()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.MushroomMonster, distance: 5));
        game.WalkTo(North);
        game.Walk(-North, 0.05f);
        game.RunUntil(() => game.Monster.State == UnitState.Attack);

        // He stands still for the first 0.3 s of the attack and only then steps back, so the
        // attack has begun with him in reach. Waiting for the state to leave Attack makes sure the
        // blow is over before his health is read.
        game.Run(0.3f);
        game.Walk(-North, 0.3f);
        game.RunUntil(() => game.Monster.State != UnitState.Attack);

        Assert.Equal(20, game.Hero.Health);
    }

    /// <summary>
    /// Has two halves: in the first the hero sidesteps after the lock and keeps his 20 health, in
    /// the second he stands still, is hit, and the length of each phase is measured.
    /// </summary>
    [Fact]
    public void A_shooter_tracks_the_hero_then_freezes_so_that_a_sidestep_dodges_the_shot()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.PlantMonster, distance: 6));
        var plant = game.Monster;
        game.WalkTo(2 * North, until: () => plant.State == UnitState.Aim);

        // Moving sideways during Aim forces the plant to turn; the angle checked at the lock shows
        // that it followed him.
        game.Walk(East, 0.15f);
        game.RunUntil(() => plant.State == UnitState.TargetLocked);
        var aim = plant.Placement;
        Assert.InRange(Vectors.Angle(aim.Forward, game.HeroPosition - aim.Position), 0, 1);
        // He now goes the other way. The plant's placement must still equal the one read at the
        // lock once the shot is out, which shows that it stopped tracking.
        game.Walk(-East, 0.3f);
        game.RunUntil(() => game.World.Query<C_ProjectileTag>().Any());
        Assert.Equal(aim, plant.Placement);
        // With the last projectile view gone the shot can no longer hit, so full health here means
        // a miss and not a shot still on its way.
        game.RunUntil(() => game.World.Query<C_ProjectileView>().IsEmpty);
        Assert.Equal(20, game.Hero.Health);

        game.WalkTo(2 * North);
        // Passing through Watching first makes the next wait end at the start of a new Aim.
        // Otherwise the 0.9 s could be measured from the middle of one.
        game.RunUntil(() => plant.State == UnitState.Watching);
        game.RunUntil(() => plant.State == UnitState.Aim);
        Assert.Equal(0.9f, game.SecondsUntil(() => plant.State == UnitState.TargetLocked), Frames);
        Assert.Equal(0.5f, game.SecondsUntil(() => plant.State == UnitState.Attack), Frames);
        game.SecondsUntilHurt();
        game.RunUntil(() => game.Sees($"-{plant.MonsterKind.AttackConfig.Damage}"), 1);
        // Counted from the moment the number is seen: the projectile's view outlasts the hit by
        // about 0.4 s.
        Assert.Equal(0.4f, game.SecondsUntil(() => game.World.Query<C_ProjectileView>().IsEmpty), Frames);
    }

    [Fact]
    public void A_shot_in_flight_hurts_and_is_reported_after_its_shooter_is_gone()
    {
        // BodyAhead moves the collider 0.3 along x and z from the hero's position, so the two
        // checks on the number's place can tell the body's middle from his feet.
        using var game = GameDriver.Start(Arena.With(MonsterType.PlantMonster, distance: 4.5f).WithConfig(BodyAhead));
        var plant = game.Monster;
        // Read while the plant still exists, as it is destroyed below.
        var damage = plant.MonsterKind.AttackConfig.Damage;
        game.Walk(East, 0.05f);
        game.RunUntil(() => game.World.Query<C_ProjectileTag>().Any());

        // The shooter goes while its shot is in the air, so the hit and its number have to come
        // from what the shot itself carries.
        plant.Destroy();
        game.SecondsUntilHurt();
        // The hero's own blows at the mushroom show their numbers over it.
        var popup = game
            .SceneObjects.MapView.WorldPopupParent.GetAllInChildren<WorldPopupView>()
            .Single(view => Vector3.Distance(view.Node.Position, game.HeroPosition) < 1.5f);
        var middle = game.Hero.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position;
        Assert.Equal(middle, popup.Node.Position);
        Assert.NotEqual(game.HeroPosition, popup.Node.Position);
        // The client's hero is hurt first; two more steps let the server's world take the same
        // damage before both are compared.
        game.Step(2);

        var serverHero = game.ServerWorld.Query<C_HeroTag>().Single();
        Assert.Equal(20 - damage, game.Hero.Health);
        Assert.Equal(20 - damage, serverHero.Get<C_HealthPoints>().HealthPoints);
    }

    /// <summary>
    /// The wound's name picks both the map and the walk: a mushroom to the north, or a puddle that
    /// he walks towards until its interaction is enabled. The checks after that are shared.
    /// </summary>
    [Theory]
    [InlineData("a blow")]
    [InlineData("a burning puddle")]
    public void The_number_of_a_wound_rises_from_the_middle_of_the_heros_body(string wound)
    {
        var acid =
            """{ "Obstacles": [{ "Id": "acid", "Type": "AcidPuddle", "Hex": "0_0", "At": [1.5, -1.5], "IsInteractionEnable": true, "AdditionalConfig": "Damage" }] }""";
        using var game = GameDriver.Start(
            (
                wound == "a blow" ? Arena.With(MonsterType.MushroomMonster, distance: 5) : Maps.TwoHexes.WithOnMap(acid)
            ).WithConfig(BodyAhead)
        );
        if (wound == "a blow")
            game.WalkTo(North);
        else
            game.WalkTo(
                game.Entity("acid").Get<LocalTransform>().Position,
                until: () => game.Entity("acid").IsEnabled<C_Interaction>()
            );

        game.SecondsUntilHurt();

        // The hero's own blows at the mushroom show their numbers over it.
        var popup = game
            .SceneObjects.MapView.WorldPopupParent.GetAllInChildren<WorldPopupView>()
            .Single(view => Vector3.Distance(view.Node.Position, game.HeroPosition) < 1.5f);
        Assert.Equal(game.Hero.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position, popup.Node.Position);
        Assert.NotEqual(game.HeroPosition, popup.Node.Position);
    }

    [Fact]
    public void A_shot_flies_its_speed_level_with_the_muzzle_and_carries_its_body_along()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.PlantMonster, distance: 4.5f));
        game.Walk(East, 0.05f);
        game.RunUntil(() => game.World.Query<C_ProjectileTag>().Any());
        var shot = game.World.Query<C_ProjectileTag>().Single();
        var (muzzle, start) = (shot.Get<LocalTransform>().Position, GameTime.Seconds);

        // The shot has to be in flight still after these steps, as its transform and collider are
        // read from the entity below.
        game.Step(5);

        var flown = shot.Get<LocalTransform>().Position;
        var seconds = (float)(GameTime.Seconds - start);
        Assert.Equal(muzzle.Y, flown.Y);
        // Distance is speed times the game time that passed, to three decimals, so the test does
        // not depend on how long a step is.
        Assert.Equal(seconds * shot.Get<C_ProjectileConfig>().Config.FlySpeed, Vector3.Distance(muzzle, flown), 3);
        // The collider holds a transform of its own; were it left behind, the shot would be seen
        // in one place and hit in another.
        Assert.Equal(flown, shot.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position);
    }

    [Fact]
    public void A_rock_in_the_line_stops_a_shot()
    {
        // The rock lies 2.7 along the line to a plant 4.5 away, so a shot meets it before it can
        // reach the hero.
        using var game = GameDriver.Start(
            Arena
                .With(MonsterType.PlantMonster, distance: 4.5f)
                .WithOnMap("""{ "ResourceDeposits": [{ "Type": "Ore_01_01", "Position": [0, 2.7] }] }""")
        );

        game.RunUntil(() => game.World.Query<C_ProjectileTag>().Any());
        // Gives the shot ample time to arrive. A last damage still at its default then means that
        // nothing has hurt him since the start.
        game.Run(5);

        Assert.Equal(default, game.Hero.Get<C_LastTakenDamage>());
    }

    /// <summary>
    /// Shots placed by hand, which stand still, say what a shot hits where it is: the hero's body, but cover first, and
    /// only what stands on open land; a wall hex only well inside it. Each row tells whether the hero is hurt and
    /// whether the shot ends.
    /// </summary>
    [Fact]
    public void A_shot_hits_what_its_circle_overlaps_cover_before_the_hero_and_only_on_open_land()
    {
        // Hexes 0_0 and 0_1 are open, -1_0 is a wall and 1_0 is closed behind a price. The hero
        // gets 100 health because wounds add up from row to row: the rows that hurt take 3 and 6.
        using var game = GameDriver.Start(
            TestContent
                .Bare.WithMap(
                    """
                    {
                      "HexField": { "woods": ["0_0", "0_1", { "Hex": "-1_0", "Tile": "Wall" }, { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10"] }] },
                      "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                      "ResourceDeposits": [
                        { "Id": "rock", "Type": "Ore_01_01", "Hex": "0_1", "At": [0, 0] },
                        { "Id": "tree", "Type": "Tree_01_01", "Hex": "1_0", "At": [0, 0] }
                      ]
                    }
                    """
                )
                .WithHeroHealth(100)
        );
        // The rows near the hero are measured from this radius: with the centres 0.001 further
        // apart than both radii the circles miss, and 0.01 nearer they overlap.
        const float Shot = 0.3f;
        var (rock, tree) = (Solid(game.Entity("rock")), Solid(game.Entity("tree")));
        // Things on closed land are not solid; this one is, to show that the land alone lets the shot by.
        game.Entity("tree").SetEnabled<CS_Collider>(true);
        var (wall, start) = (new HexCoords(-1, 0).ToFloat3(), game.HeroPosition);
        // Unit vector from the rock towards the hero's start, used to set both him and the shot on
        // the same side of the rock.
        var beside = Vector3.Normalize(start - rock.LocalTransform.Position);
        (string Row, Vector3 Hero, Vector3[] Shots, float FlownBeyondRange, bool Hurts, bool Ends)[] cases =
        [
            ("clear of the hero", start, [Body(start) + East * (Radius() + Shot + 0.001f)], 0, false, false),
            ("on the hero", start, [Body(start) + East * (Radius() + Shot - 0.01f)], 0, true, true),
            ("two on the hero", start, [Body(start), Body(start) + North * 0.1f], 0, true, true),
            (
                "between the hero and a rock",
                RockSide(),
                [rock.LocalTransform.Position + beside * (rock.WidthOrRadius + 0.02f)],
                0,
                false,
                true
            ),
            ("on a tree on closed land", start, [tree.LocalTransform.Position], 0, false, false),
            ("inside a wall hex", start, [wall], 0, false, true),
            (
                "over a wall hex near its side",
                start,
                [wall + Vector3.Normalize(start - wall) * (HexMathUtils.InnerRadius - 0.2f)],
                0,
                false,
                false
            ),
            ("at the end of its range", start, [start - North * 1.5f], 0, false, false),
            ("past the end of its range", start, [start - North * 1.5f], 0.01f, false, true),
        ];

        foreach (var (row, hero, shots, beyond, hurts, ends) in cases)
        {
            // The step lets the move take effect before the shots exist, and health is read after
            // it, so a row is judged only by its own shots.
            UnitMover.Place(game.Hero, hero);
            game.Step();
            var health = game.Hero.Health;
            // ToArray makes the shots here. Left lazy, Select would make none before the step and
            // a fresh set at each later pass over it.
            var fired = shots.Select(at => Fire(game, at, Shot, beyond)).ToArray();
            game.Step();

            // The comparison binds tighter than the equality, so this reads hurts == (health >
            // present health).
            Assert.True(hurts == health > game.Hero.Health, $"{row}: health {health} -> {game.Hero.Health}");
            // A shot that has ended loses its C_ProjectileTag while its entity can still be asked,
            // so having the tag must be the opposite of ends.
            Assert.True(Array.TrueForAll(fired, shot => shot.Has<C_ProjectileTag>() != ends), $"{row}: ends");
            if (hurts)
            {
                // The server's hero lags behind the client's, hence two more steps. Each shot
                // deals 3, so the row with two shots must leave health - 6.
                game.Step(2);
                Assert.Equal(
                    health - 3 * shots.Length,
                    game.ServerWorld.Single<C_HeroTag>().Get<C_HealthPoints>().HealthPoints
                );
            }
            // Shots that have not ended stand still where they are, and would hit the hero or
            // crowd the next row.
            Array.ForEach(fired, shot => shot.Destroy());
        }

        // Adds the collider's offset from the hero's position to the given point, so that shots
        // are aimed at his body and not his feet. It runs while the table is built, with the hero
        // still at his start.
        Vector3 Body(Vector3 at) =>
            at + game.Hero.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position - game.HeroPosition;
        float Radius() => game.Hero.Buffer<CS_Collider>()[0].Collider.WidthOrRadius;
        // Leaves a gap of 0.1 between rock and hero. The shot's centre is 0.02 outside the rock
        // and its radius 0.3, so it overlaps both, and only the order of the checks spares him.
        Vector3 RockSide() => rock.LocalTransform.Position + beside * (rock.WidthOrRadius + Radius() + 0.1f);
    }

    private static ColliderData Solid(Entity deposit) => deposit.Buffer<CS_Collider>()[0].Collider;

    /// <summary>A shot of no one that stands where it is put, having flown its range of 3 and a little more.</summary>
    private static Entity Fire(GameDriver game, Vector3 at, float radius, float beyondRange)
    {
        // With a speed of 0 the distance flown has to be made up: the shot's data gets a point 3 +
        // beyondRange to the east. At 0 that is exactly the range of 3 and the shot stays; at 0.01
        // it is 3.01 and the shot ends.
        var placement = new LocalTransform(at with { Y = 0.5f }, Quaternion.Identity);
        var shot = game
            .World.Create("shot")
            .Add<C_ProjectileTag>()
            .Add(placement)
            .Add(new C_ProjectileConfig(new ProjectileConfig { FlyDistance = 3, FlySpeed = 0 }))
            .Add(new C_ProjectileData(Entity.Null, placement.Position + East * (3 + beyondRange), 3, 77))
            .Add<C_ProjectileInteract>(enabled: false);
        shot.AddBuffer<CS_Collider>().Add(new(new(ColliderType.Circle, placement, radius, 0)));
        return shot;
    }

    /// <summary>
    /// The rows kill the monster while it aims, after it has locked its target and in the middle of
    /// its attack.
    /// </summary>
    [Theory]
    [InlineData(MonsterType.PlantMonster, UnitState.Aim)]
    [InlineData(MonsterType.PlantMonster, UnitState.TargetLocked)]
    [InlineData(MonsterType.Lizard, UnitState.Attack)]
    public void Death_ends_an_attack(MonsterType type, UnitState during)
    {
        using var game = GameDriver.Start(Arena.With(type, distance: 3.5f));
        var monster = game.Monster;
        game.RunUntil(() => monster.State == UnitState.Watching);
        game.RunUntil(() => monster.State == during);
        // A few steps into the state, so that death interrupts something already under way.
        game.Step(5);

        game.Slay(monster);
        // The last wound is read only after these steps, so one that lands together with the death
        // is not held against the dead monster.
        game.Step(3);
        var lastWound = game.Hero.Get<C_LastTakenDamage>();

        Assert.False(monster.View.Vfx?.ActiveSelf ?? false);
        // The wait is meant to fail: for 3 s the state must not leave Dead, and the checks after
        // it then cover that whole time.
        Assert.False(game.TryRunUntil(() => monster.State != UnitState.Dead, 3));
        Assert.Equal(lastWound, game.Hero.Get<C_LastTakenDamage>());
        Assert.DoesNotContain(
            game.World.Services.Get<SoundManager>().ActiveAudioSources,
            sound => sound.SoundType == SoundType.Lizard_Attack
        );
    }

    [Fact]
    public void A_zone_hurts_on_entry_and_at_intervals_until_it_vanishes()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.Mushroom, distance: 5).WithConfig(BodyAhead));
        // Holds the live counter, while idBefore keeps its value. Equal at the end, they show that
        // casting the zone used up no entity id.
        var nextId = game.World.Services.Get<EntityRegistry>().LastAvailableEntityId;
        var idBefore = nextId.CurrentValue;
        game.WalkTo(North);
        game.RunUntil(() => game.Monster.State == UnitState.Attack);
        // Stepping back during the attack lets the zone be cast without the hero in it, so his
        // first wound can be timed to his entry.
        game.Walk(-North, 0.35f);
        game.RunUntil(() => game.World.Query<C_CastedEffect>().Any());
        var (zone, castAt) = (game.World.Single<C_CastedEffect>(), GameTime.Seconds);
        // With the mushroom dead only the zone can hurt him from here on, and it has to outlive
        // its caster.
        game.Slay(game.Monster);
        Assert.Equal(20, game.Hero.Health);

        game.WalkTo(zone.Placement.Position, until: () => zone.IsEnabled<C_Interaction>());
        Assert.Equal(19, game.Hero.Health);
        // The hero's own blows at the mushroom show their numbers over it.
        var popup = game
            .SceneObjects.MapView.WorldPopupParent.GetAllInChildren<WorldPopupView>()
            .Single(view => Vector3.Distance(view.Node.Position, game.HeroPosition) < 1.5f);
        Assert.Equal(game.Hero.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position, popup.Node.Position);
        // This call only brings the test to the moment of a wound; the next one then measures a
        // full interval of 0.6 s.
        game.SecondsUntilHurt();
        Assert.Equal(0.6f, game.SecondsUntilHurt(), Frames);
        Assert.Single(game.FindAll<CastedEffectView>());

        game.RunUntil(() => !zone.Exists);
        // Both the cast and the end are noticed a little late, so the tolerance is doubled.
        Assert.Equal(2.5, GameTime.Seconds - castAt, 2 * Frames);
        Assert.Empty(game.FindAll<CastedEffectView>());
        Assert.Equal(idBefore, nextId.CurrentValue);
    }

    [Fact]
    public void A_zone_whose_view_cannot_be_made_hurts_all_the_same()
    {
        // Launching and waiting for the map are separate here, so that the zone's asset can be
        // replaced in between. The new template carries a DecorView and no CastedEffectView, and
        // the error is announced before the zone is cast.
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(Arena.With(MonsterType.Mushroom, distance: 5));
            AssetCatalog.Add(
                new Template<DecorView>(
                    AssetKeys.Of(MonsterCastedEffectType.MushroomCastedEffect),
                    () => new Node().Add(new DecorView())
                )
            );
            game.ExpectError("resourceManager return null instance");
            game.WaitForMap();
        });
        game.WalkTo(North);
        game.RunUntil(() => game.Monster.State == UnitState.Attack);
        game.Walk(-North, 0.35f);
        game.RunUntil(() => game.World.Query<C_CastedEffect>().Any());
        var zone = game.World.Single<C_CastedEffect>();
        game.Slay(game.Monster);

        game.WalkTo(zone.Placement.Position, until: () => zone.IsEnabled<C_Interaction>());

        // The zone is marked as having no valid view, yet entering it still costs 1 of 20 health.
        Assert.Equal((true, 19f), (zone.Has<C_InvalidViewTag>(), game.Hero.Health));
        Assert.Empty(game.FindAll<CastedEffectView>());
    }

    [Fact]
    public void A_damage_dealer_that_cannot_walk_still_turns_its_attack_to_the_hero_and_home_again()
    {
        using var game = GameDriver.Start(Arena.With(MonsterType.Lizard, distance: 5.5f));
        // Without this tag the lizard cannot come after him, so its attack reaches him only if it
        // turns on the spot.
        var lizard = game.Monster.Remove<C_MovableUnitTag>();
        // Going out to x = 6 first makes the hero approach along z = 5.5, from the lizard's side
        // and not from the front.
        game.WalkTo(new Vector3(6, 0, 5.5f));

        game.WalkTo(new Vector3(3, 0, 5.5f));
        game.RunUntil(() => lizard.State == UnitState.Attack);

        // The first wound comes with the start of the attack, and the next one 0.4 s later.
        Assert.InRange(game.SecondsUntilHurt(), 0, Frames);
        Assert.Equal(0.4f, game.SecondsUntilHurt(), Frames);

        game.Slay(lizard);
        // He leaves before the lizard returns, so that it does not turn to him again. Its collider
        // must then have the same transform as the lizard itself.
        game.WalkTo(new Vector3(-5, 0, -5));
        game.WaitForReturn(lizard);
        Assert.Equal(lizard.Placement, lizard.Buffer<CS_InteractableColliders>()[0].Collider.LocalTransform);
    }

    /// <summary>Only shooters aim without a turning speed; a blow or a cast lands where the monster already looks.</summary>
    [Theory]
    [InlineData(MonsterType.CyclopsMonster, UnitState.Watching, false)]
    [InlineData(MonsterType.PlantMonster, UnitState.Aim, true)]
    public void A_monster_without_turning_speed_faces_the_hero_only_if_it_shoots(
        MonsterType type,
        UnitState facing,
        bool turns
    )
    {
        using var game = GameDriver.Start(Arena.With(type, distance: 3));
        var monster = game.Monster.Remove<C_MovableUnitTag>();
        // Set before the hero comes near, so no turn has been made at the usual speed; the
        // rotation to compare with is read next.
        monster.MonsterKind.RotationSpeed = 0;
        var before = monster.Placement.Rotation;

        // A place off to the side, where facing him takes a visible turn. Two steps in the awaited
        // state then give that turn time to show.
        game.WalkTo(new Vector3(1.5f, 0, 2));
        game.RunUntil(() => monster.State == facing);
        game.Step(2);

        Assert.Equal(turns, monster.Placement.Rotation != before);
    }
}
