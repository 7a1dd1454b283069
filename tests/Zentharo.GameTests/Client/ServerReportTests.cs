/*
 * Sends network messages through the server adapter, or unlocks objects in the server world, then
 * steps the game and checks what the client made of it. Sent messages take effect only once the
 * game steps, so each test queues its messages first and looks afterwards. Errors that a test
 * provokes on purpose are announced with ExpectError before the messages go out.
 */
namespace Zentharo.GameTests.Client;

/// <summary>The client is told things in the server's name, and must mirror them.</summary>
public sealed class ServerReportTests
{
    private const int Hero = Constants.HeroEntityID;
    /// <summary>
    /// An id that belongs to no entity in these games.
    /// </summary>
    private const int Nobody = 987654;

    private static IServerAdapter Server => NetworkAdapterFactory.Instance.ServerAdapter;

    [Fact]
    public void Amounts_are_states_and_come_before_tiers_and_an_unknown_owner_stops_nothing()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        List<(ItemType, int)> changes = [];
        game.HeroInventory.OnItemChange.Subscribe(change => changes.Add(change));
        game.ExpectError($"EntityId={Nobody}, transaction=[Wood, 1]");

        // The tiers are sent ahead of the amounts on purpose: the client must still apply the
        // amounts first.
        Server.ServerSendMessage(SetInventoryItemTiersNetworkMessage.Spawn().SetData(Nobody, ItemType.Axe, [0]));
        Server.ServerSendMessage(SetInventoryItemTiersNetworkMessage.Spawn().SetData(Hero, ItemType.Axe, [0, 1]));
        Server.ServerSendMessage(SetInventoryValueNetworkMessage.Spawn().SetData(Nobody, ItemType.Wood, 1));
        Server.ServerSendMessage(SetInventoryValueNetworkMessage.Spawn().SetData(Hero, ItemType.Wood, 9));
        Server.ServerSendMessage(SetInventoryValueNetworkMessage.Spawn().SetData(Hero, ItemType.Wood, 4));
        game.Step(2);

        // Wood goes to 9 and then to 4, not 13, because each message states the amount held. The
        // tier change comes last and carries NoAmount in place of a quantity.
        Assert.Equal([(ItemType.Wood, 9), (ItemType.Wood, 4), (ItemType.Axe, Inventory.NoAmount)], changes);
        Assert.Equal([0, 1], game.HeroInventory.GetTiersForItem(ItemType.Axe));
    }

    [Fact]
    public void The_last_word_on_an_interaction_area_holds_and_an_unknown_one_drops_the_rest_of_the_frame()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var robot = game.Entity("robot");
        var id = robot.Get<C_EntityId>().EntityId;
        game.ExpectError($"Entity with id={Nobody} was not found");

        // The order matters: show, hide, unknown id, show. The area ends hidden, which proves that
        // the hide replaced the first show and that the message after the unknown id was dropped.
        foreach (var (entityId, isVisible) in new[] { (id, true), (id, false), (Nobody, true), (id, true) })
            Server.ServerSendMessage(SetInteractionAreaVisibilityNetworkMessage.Spawn().SetData(entityId, isVisible));
        game.Step(3);

        Assert.False(robot.IsEnabled<CS_InteractableColliders>());
    }

    [Fact]
    public void A_turned_off_obstacle_leaves_the_client_and_a_tag_it_cannot_act_on_is_logged_by_the_system()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var plant = game.Entity("plant");
        // Picks any tagged entity outside the two kinds that can be turned off, to reach the error
        // about a missing processor.
        var other = game
            .World.Query<C_FullIdTag>()
            .First(entity =>
                entity.Get<C_FullIdTag>().FullIdTag.ObjectType
                    is not (ObjectType.LockableObject or ObjectType.StateableObstacle)
            );
        var (plantTag, otherTag) = (plant.Get<C_FullIdTag>().FullIdTag, other.Get<C_FullIdTag>().FullIdTag);
        // A tag of a valid kind on the same map, but with an id that no entity has.
        var ghost = new FullIdTag(plantTag.MapId, ObjectType.LockableObject, "ghost");
        game.ExpectError($"[S_TurnoffMapObject] message: Can not find processor for object type {otherTag.ObjectType}");
        game.ExpectError($"[S_TurnoffMapObject] message: Can not find entity for turn off with full id {ghost}");

        foreach (var tag in new[] { plantTag, otherTag, ghost })
            Server.ServerSendMessage(TurnoffMapObjectNetworkMessage.Spawn().SetData(tag));
        game.Step(3);

        // The unsupported entity stays, and its error does not keep the ghost's message from being
        // handled and logged as well.
        Assert.Equal((false, true), (plant.Exists, other.Exists));
    }

    [Fact]
    public void An_unlocked_machine_loses_its_platform_and_gives_its_reward_once()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        // Both are looked up before the unlock, since the platform is gone afterwards.
        var (generator, platform) = (game.Entity("generator"), game.Platform("generator"));

        UnlockUtils.UnlockLockableByFullIdTag(game.ServerWorld, generator.Get<C_FullIdTag>().FullIdTag);
        game.RunUntil(() => generator.Has<C_LockableLockState_Unlocked>());
        // Leaves another second in which a reward given twice would raise the count above one.
        game.Run(1);

        Assert.False(platform.Exists);
        Assert.Equal(1, game.Held(ItemType.Plank));
    }

    [Fact]
    public void A_spawner_lets_its_monster_out_until_it_is_unlocked()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var nest = game.Entity("nest");
        var guard = nest.Get<C_MonsterEntity>().Entity;
        // The spawner must be active before the unlock, or its deactivation would prove nothing
        // about a monster already out.
        game.RunUntil(() => nest.Has<C_LockableObjectSpawnerState_Active>());
        Assert.Equal(MonsterState.Spawned, guard.Get<C_MonsterState>().State);

        UnlockUtils.UnlockLockableByFullIdTag(game.ServerWorld, nest.Get<C_FullIdTag>().FullIdTag);

        game.RunUntil(() => nest.Has<C_LockableObjectSpawnerState_Deactivated>());
        // The guard may be at any stage of leaving: already gone, being destroyed, or marked for
        // removal after death.
        Assert.True(!guard.Exists || guard.IsDestroyed || guard.Has<C_RemoveMonsterAfterDeath>());
    }

    [Fact]
    public void Switching_on_a_lockable_object_that_spawns_nothing_is_reported()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var generator = game.Entity("generator");
        // ToList takes the snapshot now; a query left lazy would run only at the final comparison
        // and see the later state.
        var monsters = game.World.Query<C_MonsterState>().Select(monster => monster.Get<C_MonsterState>()).ToList();
        game.ExpectError(
            $"Config for lockableObject {generator.Get<C_FullIdTag>().FullIdTag} has not additional config for monster spawner"
        );

        Server.ServerSendMessage(
            ChangeLockableObjectSpawnerStateNetworkMessage
                .Spawn()
                .SetData(generator.Get<C_EntityId>().EntityId, SpawnerState.Activated, Nobody)
        );
        game.Step(3);

        // The same monsters in the same states: the refused message neither spawned nor changed
        // one.
        Assert.Equal(monsters, game.World.Query<C_MonsterState>().Select(monster => monster.Get<C_MonsterState>()));
    }
}
