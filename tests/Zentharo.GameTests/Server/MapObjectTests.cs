/*
 * Drives a running server with messages that damage, move, switch, hide or remove map objects, and
 * checks both the replies and what the save keeps. The tests start a server of their own, register
 * the errors they expect before sending, and read results through Find, Received or Storage. A
 * Restart or a MoveToMap between the change and the check makes the state come back from what was
 * stored, not from the entity that was changed. Names such as "robot" mean the current map,
 * planet02 at the start, while "lab/robot" names the map outright.
 */
namespace Zentharo.GameTests.Server;

public sealed class MapObjectTests
{
    /// <summary>
    /// The side map is as small as it can be, with one hex carrying everything. The starting values
    /// matter to the tests: the lurker is hidden and the robot's area is visible, so a change or an
    /// unwanted reset shows. The plant says nothing of its area, so its expected value is read from
    /// the config.
    /// </summary>
    private static readonly TestContent WithFurnishedLab = Maps.EveryKind.WithSideMap(
        "lab",
        """
        {
          "HexField": { "woods": ["0_0"] },
          "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
          "Monsters": [{ "Id": "lurker", "Type": "MushroomMonster", "Hex": "0_0", "IsHidden": true }],
          "Obstacles": [{ "Id": "robot", "Type": "Robot", "Hex": "0_0", "IsInteractionAreaVisible": true }],
          "StateableObstacles": [{ "Id": "plant", "Type": "CavePlant", "Hex": "0_0" }]
        }
        """
    );

    [Fact]
    public void A_fence_keeps_its_damage_and_is_announced_when_it_is_gone()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        // The three numbers after the id come back below as health points 1, partial damage 0.5
        // and remaining amount 2, each in a component of its own.
        server.Send(DepositHealthPointChangedNetworkMessage.Spawn().SetData(server.IdOf("fence"), 1, 0.5f, 2));

        server.Restart();

        var fence = server.Find("fence");
        Assert.Equal(1, fence.Get<C_HealthPoints>().HealthPoints);
        Assert.Equal(0.5f, fence.Get<C_ResourceDepositPartialDamage>().PartialDamage);
        Assert.Equal(2, fence.Get<C_ResourceDepositRemainingResourceAmount>().Amount);

        // The watch must stand before the send, since it only gathers the events raised after it.
        var emptied = server.Watch((FullyGatherNonRecoverableDepositEvent gone) => gone.Id);
        server.ExpectError("Can not find deposit by id 9999");
        // The unknown id comes first to show that its error does not keep the next message of the
        // same batch from being handled. The event then names the deposit by its config id, not by
        // the entity id that was sent.
        server.Send(
            DepositHealthPointChangedNetworkMessage.Spawn().SetData(9999, 0, 0, 0),
            DepositHealthPointChangedNetworkMessage.Spawn().SetData(server.IdOf(fence), 0, 0, 0)
        );

        Assert.Equal([fence.Get<C_ResourceDepositConfig>().Config.Id], emptied);
    }

    [Fact]
    public void What_scenarios_do_to_this_maps_objects_is_confirmed_and_kept()
    {
        using var server = ServerDriver.Start(WithFurnishedLab, GiveObstaclesASecondPlace);
        // State 1 exists for the plant and state 2 does not. The other error comes from the
        // attempt to move the hero, whose entity id is 1.
        server.ExpectError("Requested stateidx=[2]");
        server.ExpectError("entity with id 1 is not Obstacle or StateableObstacle");

        // Valid and refused requests are mixed in one batch, so the checks below also show that a
        // refusal undoes nothing that was accepted before it and stops nothing after it.
        server.Send(
            ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(server.Tag("plant"), 1),
            ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(server.Tag("plant"), 2),
            ChangeObstacleTransformNetworkMessage.Spawn().SetData(server.IdOf("robot"), 0),
            ChangeObstacleTransformNetworkMessage.Spawn().SetData(server.IdOf("plant"), 0),
            ChangeObstacleTransformNetworkMessage.Spawn().SetData(Constants.HeroEntityID, 0),
            RequestInteractionAreaVisibilityNetworkMessage.Spawn().SetData(server.Tag("robot"), false),
            RequestInteractionAreaVisibilityNetworkMessage.Spawn().SetData(server.Tag("lab/robot"), true)
        );

        // Single does two jobs: state 1 is confirmed, and the refused state 2 has sent no
        // confirmation.
        Assert.Equal(1, server.Received<ChangeStateableObstacleStateNetworkMessage>().Single().StateIdx);
        // The only reply is for the robot of this map. The request for lab/robot, a map that is
        // not running, sends none; had it done so, Single would throw.
        Assert.False(server.Received<SetInteractionAreaVisibilityNetworkMessage>().Single().IsVisible);
        Assert.False(server.Find("plant").IsEnabled<CS_Collider>());

        server.Restart();

        Assert.Equal(1, server.Find("plant").Get<C_Index>().Idx);
        Assert.Equal(0, server.Find("plant").Get<C_ObstacleTransformIdx>().Index);
        Assert.Equal(0, server.Find("robot").Get<C_ObstacleTransformIdx>().Index);
        Assert.False(server.Find("robot").IsEnabled<CS_InteractableColliders>());
    }

    [Fact]
    public void Changes_to_a_map_never_visited_are_there_on_arrival()
    {
        using var server = ServerDriver.Start(WithFurnishedLab, GiveObstaclesASecondPlace);

        // These messages name their targets by full tag because objects of a map that is not
        // running have no entity id to send. Nothing of the lab has been entered yet in this test.
        server.Send(
            Move(server.Tag("lab/robot"), 0),
            Move(server.Tag("lab/plant"), 0),
            ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(server.Tag("lab/plant"), 1),
            RequestEnableMonsterNetworkMessage.Spawn().SetData(server.Tag("lab/lurker"))
        );
        server.MoveToMap("lab");

        Assert.Equal(0, server.Find("robot").Get<C_ObstacleTransformIdx>().Index);
        Assert.Equal(0, server.Find("plant").Get<C_ObstacleTransformIdx>().Index);
        Assert.Equal(1, server.Find("plant").Get<C_Index>().Idx);
        // The requests moved the robot without a word about its area, so it must still be visible,
        // as the map's config has it.
        Assert.True(server.Find("robot").IsEnabled<CS_InteractableColliders>());
        Assert.Equal(MonsterState.Spawned, StateOf(server, "lurker"));
        // A record made away from the map keeps the plant's area as the map has it.
        Assert.Equal(
            server.Content.Config.GetMapConfig("lab").StateableObstacles[0].InteractionAreaVisible,
            server.Find("plant").IsEnabled<CS_InteractableColliders>()
        );
    }

    [Fact]
    public void A_change_to_a_map_visited_before_keeps_what_it_does_not_name()
    {
        using var server = ServerDriver.Start(WithFurnishedLab, GiveObstaclesASecondPlace);
        // Entering the lab and leaving it again comes first, so the changes below meet a map that
        // already has a past, unlike in the test above.
        server.MoveToMap("lab");
        server.MoveToMap("planet02");

        // The order is part of the test. The plant's state is set before its two moves, so both
        // moves have to carry state 1 along, and the last move of each obstacle, to -1, has to win
        // over the earlier one to 0.
        server.Send(
            Move(server.Tag("lab/robot"), 0),
            ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(server.Tag("lab/plant"), 1),
            Move(server.Tag("lab/plant"), 0),
            Move(server.Tag("lab/robot"), -1),
            Move(server.Tag("lab/plant"), -1),
            RequestEnableMonsterNetworkMessage.Spawn().SetData(server.Tag("lab/lurker"))
        );
        server.MoveToMap("lab");

        Assert.Equal(-1, server.Find("robot").Get<C_ObstacleTransformIdx>().Index);
        Assert.True(server.Find("robot").IsEnabled<CS_InteractableColliders>());
        Assert.Equal(
            (-1, 1),
            (server.Find("plant").Get<C_ObstacleTransformIdx>().Index, server.Find("plant").Get<C_Index>().Idx)
        );
        Assert.Equal(MonsterState.Spawned, StateOf(server, "lurker"));
    }

    [Fact]
    public void A_state_change_reaches_the_saved_record_of_an_obstacle_that_its_map_lists_no_more()
    {
        using var server = ServerDriver.Start(WithFurnishedLab);
        server.MoveToMap("lab");
        server.MoveToMap("planet02");
        var plant = server.Tag("lab/plant");
        // The list is emptied only after the visit and after the tag is taken, so the saved record
        // is all that is left to receive the change.
        server.Content.Config.GetMapConfig("lab").StateableObstacles.Clear();

        server.Send(ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(plant, 1));

        // A missing record gives null here, which is not equal to 1, so this checks that the
        // record exists as well as its state.
        Assert.Equal((short)1, server.Storage.LoadStateableObstacle("lab", "plant")?.StateIdx);
    }

    [Fact]
    public void A_monster_that_a_scenario_lets_out_on_this_map_is_out_after_a_restart()
    {
        using var server = ServerDriver.Start(WithFurnishedLab);
        server.MoveToMap("lab");
        // Without this check the test would also pass for a monster that was out from the
        // beginning.
        Assert.Equal(MonsterState.Hidden, StateOf(server, "lurker"));

        server.Send(ChangeMonsterStateNetworkMessage.Spawn().SetData(server.IdOf("lurker"), MonsterState.Spawned));
        server.Restart();

        Assert.Equal(MonsterState.Spawned, StateOf(server, "lurker"));
    }

    /// <summary>
    /// With one transform configured, -1 and 0 are the valid indexes, so 1 and -2 lie just outside
    /// at either end. The third case has a valid index but names the current map, where this
    /// request is refused.
    /// </summary>
    [Theory]
    [InlineData("lab/robot", 1, "with 1 positions do not contain position for index 1")]
    [InlineData("lab/robot", -2, "do not contain position for index -2")]
    [InlineData("planet02/robot", 0, "Object changes [ChangePosition] for current map")]
    public void An_impossible_move_writes_nothing(string obstacle, short index, string error)
    {
        using var server = ServerDriver.Start(WithFurnishedLab, GiveObstaclesASecondPlace);
        var tag = server.Tag(obstacle);
        server.ExpectError(error);

        server.Send(Move(tag, index));

        // No record and a record that still says -1 both count as nothing written.
        Assert.Equal(-1, server.Storage.LoadObstacle(tag.MapId, tag.Id)?.TransformIdx ?? -1);
    }

    [Theory]
    [InlineData("plant")]
    [InlineData("generator")]
    public void An_object_that_is_turned_off_stays_gone(string name)
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        // The count and the link are read before the request, because the entity that tells
        // whether there is a platform is gone afterwards. With a platform the save must hold one
        // fewer, without one the same number.
        var platforms = server.Storage.LoadWorld("planet02").UnlockersByEntityId.Count;
        var hasPlatform = server.Find(name).Has<C_UnlockerLink>();

        server.Send(RequestTurnOffMapObjectNetworkMessage.Spawn().SetData(server.Tag(name)));

        Assert.Equal(server.Tag(name), server.Received<TurnoffMapObjectNetworkMessage>().Single().ObjectFullIdTag);
        Assert.True(server.Find(name).IsNull);
        // The object is looked for right after the request and again after one more step and a
        // restart, so a removal that was not saved would bring it back and fail here.
        server.Step();
        server.Restart();
        Assert.True(server.Find(name).IsNull);
        // Its platform goes with it, from the map and from the save.
        Assert.Equal(platforms - (hasPlatform ? 1 : 0), server.Storage.LoadWorld("planet02").UnlockersByEntityId.Count);
    }

    [Theory]
    [InlineData("planet02/nowhere", "Can not find entity for turn off with full id")]
    [InlineData("planet02/robot", "Can not find processor for object type Obstacle")]
    public void A_turn_off_of_what_has_no_way_to_go_changes_nothing(string name, string error)
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        // The tag for the missing object is put together by hand, as the map has nothing by that
        // id. The robot does exist, but its object type has no processor for being turned off.
        var tag =
            name == "planet02/nowhere"
                ? new FullIdTag("planet02", ObjectType.LockableObject, "nowhere")
                : server.Tag(name);
        server.ExpectError(error);

        server.Send(RequestTurnOffMapObjectNetworkMessage.Spawn().SetData(tag));

        Assert.Empty(server.Received<TurnoffMapObjectNetworkMessage>());
        // The robot must not even be marked for removal. For the missing object the search finds
        // nothing, and the check counts on Has answering false for it.
        Assert.False(server.World.FindObjectByFullIdTag<C_FullIdTag>(tag).Has<C_RemoveTag>());
    }

    private static MonsterState StateOf(ServerDriver server, string monster) =>
        server.Find(monster).Get<C_MonsterState>().State;

    /// <summary>
    /// The index picks an entry of the obstacle's Transforms, and -1 puts it back at the place that
    /// the map gives it.
    /// </summary>
    private static RequestMapObjectChangePositionNetworkMessage Move(FullIdTag obstacle, short index) =>
        RequestMapObjectChangePositionNetworkMessage.Spawn().SetData(obstacle, index);

    /// <summary>
    /// Changes the config in place before the server uses it. The first obstacle and the first
    /// stateable obstacle of a map share one config object with a single transform, so 0 is its
    /// only index. Every map must list at least one of both kinds, or the [0] throws.
    /// </summary>
    private static void GiveObstaclesASecondPlace(GameConfig config)
    {
        foreach (var map in config.MapConfigs)
        {
            map.Obstacles[0].AdditionalConfig = map.StateableObstacles[0].AdditionalConfig =
                new TransformsAdditionalConfig { Transforms = [new() { Position = new(1, 0, 1) }] };
        }
    }
}
