/*
 * Exercises how lockables on a map are paid for, opened, shown and saved, by running a game server
 * inside the test and checking what it holds and what it sends. A test starts a ServerDriver on a
 * map, gives the hero items, pays or sends messages, then steps frames before it asserts on
 * components, on the hero's stock and on received network messages. Restarting the driver in
 * mid-test checks that progress survives in storage. Small maps come from WithHexes, and Buy runs
 * a whole purchase where the payment itself is not what is tested.
 */
namespace Zentharo.GameTests.Server;

public sealed class LockableTests
{
    [Fact]
    public void Paying_a_platform_in_two_goes_unlocks_its_hex_and_shows_what_depends_on_it()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        // The price is 10: the first payment takes 7, and the second offers 8 but only the missing
        // 3 are taken, so 15 - 7 - 3 leaves 5. The restart between them means that the 7 must come
        // back from storage.
        server.Give(ItemType.Wood, 15);
        server.Pay("1_0", ItemType.Wood, 7);

        server.Restart();
        var unlocked = server.Watch((UnlockLockableEvent unlock) => unlock.LockableId);
        // Kept from before the second payment, so that the last check can tell that this very
        // platform went away with the unlock.
        var platform = server.Platform("1_0");
        Assert.False(server.Find("far_tree").Has<C_LockableShowState_Shown>());
        server.Pay("1_0", ItemType.Wood, 8);
        server.Step(3);

        Assert.Equal(5, server.Held(ItemType.Wood));
        Assert.Equal([server.Tag("1_0")], unlocked);
        Assert.Equal(server.IdOf("1_0"), server.Received<LockableUnlockNetworkMessage>().Single().EntityId);
        // Strict equivalence ignores order but fails on a missing or extra message. For 2_0 it is
        // the platform that is announced here, while far_tree and 2_-1 are announced themselves.
        Assert.Equivalent(
            new[] { server.IdOf("far_tree"), server.IdOf("2_-1"), server.IdOf(server.Platform("2_0")) },
            server.Received<LockableShowNetworkMessage>().Select(shown => shown.EntityId),
            strict: true
        );
        Assert.False(platform.Exists);

        server.Restart();

        Assert.True(server.Find("1_0").IsShownAndUnlocked());
        Assert.True(server.Find("2_-1").IsShownAndUnlocked());
        // Once the hex is open, the saved world no longer keeps an entry for it among the
        // unlockers.
        Assert.DoesNotContain(server.IdOf("1_0"), server.Storage.LoadWorld("planet02").UnlockersByEntityId.Keys);
    }

    /// <summary>
    /// The ways in which a run ends after the unlock; each must leave the payment in storage.
    /// </summary>
    public enum Leaving
    {
        AfterTheHold,
        ToTheBackground,
        ByQuitting,
    }

    [Theory]
    [InlineData(Leaving.AfterTheHold)]
    [InlineData(Leaving.ToTheBackground)]
    [InlineData(Leaving.ByQuitting)]
    public void A_paid_platform_whose_lockable_cannot_be_saved_keeps_its_payment_through_a_restart(Leaving leaving)
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        server.Give(ItemType.Scarletite, 5);
        // Both errors are expected once the data component is removed, and allowing them keeps
        // them from failing the test.
        server.Game.AllowError("LockableObjectSerializableHandler");
        server.Game.AllowError(nameof(C_LockableObjectData));
        // Without its data the generator's record cannot be made.
        server.Find("generator").Remove<C_LockableObjectData>();

        server.Pay("generator", ItemType.Scarletite, 5);
        server.Step(2);
        // The unlock does happen in this run, although it cannot be recorded; the same check after
        // the switch is therefore about what storage brought back.
        Assert.True(server.Find("generator").Has<C_LockableLockState_Unlocked>());
        switch (leaving)
        {
            case Leaving.AfterTheHold:
                // Game time passes before the restart here, whereas the other two cases leave
                // right after the unlock's frames.
                server.SkipSeconds(6);
                server.Restart();
                break;
            case Leaving.ToTheBackground:
                server.Storage.OnPause(true);
                server.Restart();
                break;
            case Leaving.ByQuitting:
                // Restarts the game itself instead of going through the driver's Restart, so the
                // map has to be entered again by hand.
                server.Game.Restart();
                server.EnterMap();
                break;
        }

        // The payment was saved in the frame before the opening, so the new run opens the generator from it.
        Assert.True(server.Find("generator").Has<C_LockableLockState_Unlocked>());
        // The 5 paid are neither refunded nor lost: they bought the generator, and the hero starts
        // the new run without them.
        Assert.Equal(0, server.Held(ItemType.Scarletite));
    }

    [Fact]
    public void A_platform_takes_only_its_price_and_counts_only_once_its_own_condition_is_met()
    {
        using var server = ServerDriver.Start(
            WithHexes("""{ "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 2"], "PlatformNeeds": ["Token permit"] }""")
        );
        server.Give(ItemType.Wood, 2);
        server.Give(ItemType.Plank, 2);

        // Plank is not in the price, so the hero keeps both, whereas the 2 Wood cover the price in
        // full.
        server.Pay("1_0", ItemType.Plank, 2);
        server.Pay("1_0", ItemType.Wood, 2);
        // Frames enough for a paid hex to open, so that it is the missing token that keeps it
        // shut.
        server.Step(3);
        Assert.Equal(2, server.Held(ItemType.Plank));
        Assert.False(server.Find("1_0").IsShownAndUnlocked());

        server.GiveToken("permit");
        server.Step();
        Assert.True(server.Find("1_0").IsShownAndUnlocked());
    }

    [Fact]
    public void A_delivery_that_completes_the_price_unlocks_in_the_next_frame_and_a_late_offer_moves_nothing()
    {
        using var server = ServerDriver.Start(WithHexes("""{ "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10"] }"""));
        server.Give(ItemType.Wood, 12);
        // Read before the unlock, because the platform is gone afterwards and its id is still
        // needed to match the replies.
        var platform = server.IdOf(server.Platform("1_0"));

        server.Pay("1_0", ItemType.Wood, 10);
        // The delivery has arrived but the hex is still shut: the unlock comes one frame later,
        // and the next offer falls into that frame.
        Assert.Equal(10, server.Platform("1_0").Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Wood));
        Assert.False(server.Find("1_0").IsShownAndUnlocked());

        // An offer of the unlock's frame is clamped to nothing, and still answered for both sides.
        server.ForgetReplies();
        server.Pay("1_0", ItemType.Wood, 2);

        Assert.True(server.Find("1_0").IsShownAndUnlocked());
        Assert.Equal(2, server.Held(ItemType.Wood));
        // Each side is told its unchanged amount, 2 for the hero and 10 for the platform, even
        // though nothing moved.
        Assert.Equivalent(
            new[] { (Constants.HeroEntityID, 2), (platform, 10) },
            server.Received<SetInventoryValueNetworkMessage>().Select(set => (set.EntityId, set.Amount)),
            strict: true
        );
    }

    [Fact]
    public void Offers_of_one_frame_take_no_more_than_each_platform_lacks_and_one_the_hero_cannot_pay_moves_nothing()
    {
        using var server = ServerDriver.Start(
            WithHexes(
                """
                { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 3"] },
                { "Hex": "-1_0", "Parent": "0_0", "Price": ["Wood 10"] }
                """
            )
        );
        // With 6 Wood, the first offer moves 2 and the second is cut to the 1 that 1_0 still
        // lacks, leaving 3. The third moves 2 to the other platform, leaving 1. The fourth asks
        // for 2, which that platform still lacks but the hero does not have, so it fails as a
        // whole instead of moving the last 1.
        server.Give(ItemType.Wood, 6);
        server.ExpectError("source has not enough resources");

        // The client offers from a stock that it sees a round trip late, so offers may overlap.
        server.Send(
            Offer(server, "1_0", 2),
            Offer(server, "1_0", 2),
            Offer(server, "-1_0", 2),
            Offer(server, "-1_0", 2)
        );
        server.Step(2);

        Assert.Equal(1, server.Held(ItemType.Wood));
        Assert.True(server.Find("1_0").IsShownAndUnlocked());
        Assert.Equal(2, server.Platform("-1_0").Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Wood));
        // The same amounts must come back from storage, so the refused offer left no trace there
        // either.
        server.Restart();
        Assert.Equal(1, server.Held(ItemType.Wood));
        Assert.Equal(2, server.Platform("-1_0").Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Wood));
    }

    /// <remarks>2_0 has no price, so it is open while it is still hidden, and appearing is all it waits for.</remarks>
    [Theory]
    [InlineData("\"HexUnlocked 1_0\", \"HexUnlocked 2_0\"")]
    [InlineData("\"HexUnlocked 2_0\"")]
    public void A_hex_that_waits_for_an_open_hidden_hex_appears_when_the_first_brings_the_second(string thirdWaitsFor)
    {
        using var server = ServerDriver.Start(
            WithHexes(
                $$"""
                { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 1"] },
                { "Hex": "2_0", "ShowAfter": ["HexUnlocked 1_0"] },
                { "Hex": "3_0", "ShowAfter": [{{thirdWaitsFor}}] }
                """
            )
        );

        // One purchase has to run the whole chain: 1_0 opens, 2_0 appears, and that in turn lets
        // 3_0 appear, all within the frames that Buy steps.
        Buy(server, "1_0", wood: 1);

        Assert.True(server.Find("3_0").IsShownAndUnlocked());
    }

    [Fact]
    public void An_objects_platform_appears_when_the_last_of_its_hexes_opens()
    {
        using var server = ServerDriver.Start(
            WithHexes(
                    """
                    { "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 1"] },
                    { "Hex": "-1_0", "Parent": "0_0", "Price": ["Wood 1"] }
                    """
                )
                .WithOnMap(
                    """{ "LockableObjects": [{ "Id": "gate", "Type": "PowerGenerator", "Price": ["Wood 1"], "Hex": "0_0" }] }"""
                ),
            config =>
                config.GetMapConfig("planet02").LockableObjects[0].UnlockPlatformShowRequirements = [
                    new(ItemType.HexUnlocked, 0, "1_0"),
                    new(ItemType.HexUnlocked, 0, "-1_0"),
                ]
        );

        // One of the two required hexes is not enough; the platform waits for both.
        Buy(server, "1_0", wood: 1);
        Assert.False(server.Platform("gate").Has<C_LockableShowState_Shown>());

        Buy(server, "-1_0", wood: 1);
        Assert.True(server.Platform("gate").Has<C_LockableShowState_Shown>());
    }

    [Fact]
    public void A_platform_is_held_back_while_its_object_offers_an_interaction()
    {
        using var server = ServerDriver.Start(
            Maps.EveryKind,
            config =>
            {
                // Picked by position, so the test relies on the generator being the first lockable
                // object of this map.
                var generator = config.GetMapConfig("planet02").LockableObjects[0];
                generator.IsInteractionAreaShown = true;
                generator.InteractionArea = new InteractionAreaRunScenarioForLockableObject { Scenario = new() };
            }
        );
        server.Step(2);
        Assert.False(server.Platform("generator").Has<C_LockableShowState_Shown>());

        // Hiding the interaction area is what releases the platform, and it shows in the next
        // frame.
        server.Send(RequestInteractionAreaVisibilityNetworkMessage.Spawn().SetData(server.Tag("generator"), false));
        server.Step();

        Assert.True(server.Platform("generator").Has<C_LockableShowState_Shown>());
    }

    [Fact]
    public void A_forced_unlock_opens_the_way_to_its_hex_and_costs_the_hero_nothing()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);

        // These calls act on the world directly, without a payment. 1_0 is never named, yet it
        // must end up open because it lies on the way to 2_0.
        UnlockUtils.UnlockHexById(server.World, "2_0");
        UnlockUtils.UnlockTeleportByFullIdTag(server.World, server.Tag("teleport"));
        UnlockUtils.UnlockHexById(server.World, "2_-1");
        // Shown at once, before the hex that it waits for is open.
        Assert.True(server.Find("2_-1").Has<C_LockableShowState_Shown>());
        server.Step(5);

        Assert.All(["1_0", "2_0", "2_-1", "teleport"], name => Assert.True(server.Find(name).IsShownAndUnlocked()));
        Assert.Equal(0, server.Held(ItemType.Wood));
    }

    [Fact]
    public void A_forced_unlock_of_what_is_already_bought_hands_the_hero_none_of_its_price()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        Buy(server, "nest", wood: 5);

        // Succeeds even though the nest is already open; a price handed out for this unlock would
        // show up as 5 Wood below.
        Assert.True(UnlockUtils.UnlockLockableByFullIdTag(server.World, server.Tag("nest")));
        server.Step(4);

        Assert.Equal(0, server.Held(ItemType.Wood));
    }

    [Fact]
    public void A_spawners_monster_returns_until_the_spawner_is_unlocked()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var guard = server.IdOf("guard");
        // Sent at the start, since the nest is visible from the beginning on this map. It stays in
        // the received list, which is why the deactivation is later read at index 1.
        var activation = server.Received<ChangeLockableObjectSpawnerStateNetworkMessage>().Single();
        Assert.Equal((SpawnerState.Activated, guard), (activation.State, activation.MonsterEntityId));

        KillGuard();
        Assert.True(server.Find("guard").IsEnabled<C_IsAlive>());

        Buy(server, "nest", wood: 5);
        Assert.Equal(
            SpawnerState.Deactivated,
            server.Received<ChangeLockableObjectSpawnerStateNetworkMessage>()[1].State
        );
        KillGuard();
        Assert.True(server.Find("guard").IsNull);

        // Kills the guard, permits its respawn and then lets an hour pass. The first call shows
        // that this wait is long enough for a return, so its absence after the second call comes
        // from the unlocked nest and not from a short wait.
        void KillGuard()
        {
            server.Send(UnitDamageNetworkMessage.Spawn().SetData(guard, Constants.HeroEntityID, 1000));
            server.Send(UnitSetCanRespawnNetworkMessage.Spawn().SetData(guard, true));
            server.SkipSeconds(3600);
        }
    }

    [Fact]
    public void A_spawners_monster_first_comes_out_a_little_after_the_spawner_appears()
    {
        using var server = ServerDriver.Start(
            Maps.EveryKind,
            config =>
                config.GetMapConfig("planet02").LockableObjects[1].ShowRequirements = [
                    new(ItemType.HexUnlocked, 0, "1_0"),
                ]
        );
        // The nest now waits for 1_0, and a hidden spawner activates nothing.
        Assert.Empty(server.Received<ChangeLockableObjectSpawnerStateNetworkMessage>());

        Buy(server, "1_0", wood: 10);
        Assert.Single(server.Received<ChangeLockableObjectSpawnerStateNetworkMessage>());
        var guard = server.Find("guard");
        var cooldown = guard.Get<C_MonsterTypeConfig>().TypeConfig.RespawnCooldown;

        // The guard's entity exists already but is not alive. It is still out at the cooldown plus
        // 3.5 seconds and has come out one second later, so the extra delay lies between about 3.5
        // and 4.5 seconds.
        server.SkipSeconds(cooldown + 3.5);
        Assert.False(guard.IsEnabled<C_IsAlive>());
        server.SkipSeconds(1);
        Assert.True(guard.IsEnabled<C_IsAlive>());
    }

    [Fact]
    public void An_object_that_vanishes_when_unlocked_stays_gone()
    {
        using var server = ServerDriver.Start(
            Maps.EveryKind,
            config => config.GetMapConfig("planet02").LockableObjects[1].TurnOffOnUnlock = true
        );

        Buy(server, "nest", wood: 5);

        // Clients are told by tag to remove the object, and after the restart it is not created
        // again.
        Assert.Equal(server.Tag("nest"), server.Received<TurnoffMapObjectNetworkMessage>().Single().ObjectFullIdTag);
        server.Restart();
        Assert.True(server.Find("nest").IsNull);
    }

    /// <summary>
    /// Builds a map whose start hex 0_0 has no price and holds the spawn point. The argument is one
    /// or more JSON entries separated by commas, placed after 0_0 in the same array.
    /// </summary>
    private static TestContent WithHexes(string hexes) =>
        TestContent.Bare.WithMap(
            $$"""{ "HexField": { "woods": ["0_0", {{hexes}}] }, "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }] }"""
        );

    /// <summary>
    /// Only builds the message, so that several offers can be sent together and meet in one frame.
    /// The amount is what is offered, which may be more than the platform takes.
    /// </summary>
    private static LockableTransactionRequestNetworkMessage Offer(ServerDriver server, string lockable, int wood) =>
        LockableTransactionRequestNetworkMessage
            .Spawn()
            .SetData(new(ItemType.Wood, wood), Constants.HeroEntityID, server.IdOf(server.Platform(lockable)));

    /// <summary>
    /// Gives the hero the Wood first, so a call with the exact price leaves the stock as it was.
    /// The four frames afterwards leave time for the unlock and for what it makes appear.
    /// </summary>
    private static void Buy(ServerDriver server, string lockable, int wood)
    {
        server.Give(ItemType.Wood, wood);
        server.Pay(lockable, ItemType.Wood, wood);
        server.Step(4);
    }
}
