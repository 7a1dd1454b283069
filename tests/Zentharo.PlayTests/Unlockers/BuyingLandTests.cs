/*
 * Plays through buying land hexes in a running game: a hero carries wood onto a hex's platform,
 * the platform takes it in batches, and the hex opens once the price is met. Each test starts its
 * own GameDriver on a small map, walks or steers the hero, advances time until a state appears,
 * then compares inventory, platform texts, entity components and stored records. Private helpers
 * build one-platform maps and collect payment requests as they reach the server dispatcher.
 * Watching has to begin before the hero reaches a platform, because the list holds only what
 * arrives after subscribing.
 */
using Zentharo.Game.Config;
using Zentharo.Game.Messaging;
using Zentharo.Game.Messaging.Lockables;
using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Signs;

namespace Zentharo.PlayTests.Unlockers;

public sealed class BuyingLandTests
{
    /// <summary>
    /// The centre of hex 0_0 serves as the place off the platform to which tests send the hero so
    /// that paying stops.
    /// </summary>
    private static readonly Vector3 Start = new HexCoords(0, 0).ToFloat3();

    /// <summary>The saved unlocker records of one lockable.</summary>
    private static int Unlockers(GameDriver game, string lockable) =>
        ManagerFactory
            .GetManager<StorageManager>()
            .LoadItems("Unlockers")
            .Count(record => record["LockableEntityId"].AsInt32 == game.Entity(lockable).Get<C_EntityId>().EntityId);

    [Fact]
    public void A_half_paid_platform_remembers_its_wood_after_a_restart_and_the_rest_opens_the_hex_for_good()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.Wood, 7));
        game.WalkTo(game.Platform("1_0"));
        game.RunUntil(() => game.Held(ItemType.Wood) == 0);
        Assert.Equal(["7", "/10"], game.TextsOn(game.Platform("1_0")));
        game.WalkTo(Start);

        game.Restart();

        Assert.Equal(["7", "/10"], game.TextsOn(game.Platform("1_0")));
        Assert.Equal(0, game.Held(ItemType.Wood));
        // The partial payment is backed by exactly one stored record; the same count drops to zero
        // once the hex is open.
        Assert.Equal(1, Unlockers(game, "1_0"));

        // The last three open the hex with what stands on it, bring the next platform and drop the record.
        game.Give(ItemType.Wood, 3);
        game.WalkTo(game.Platform("1_0"));
        game.RunUntil(() => game.Entity("1_0").IsShownAndUnlocked());
        game.RunUntil(() => game.Platform("2_0").Has<C_UnlockerView>());
        Assert.Equal(0, game.Held(ItemType.Wood));
        Assert.Equal(0, Unlockers(game, "1_0"));
        // With the record gone, a second restart shows that the open state does not depend on it.
        game.Restart();
        Assert.True(game.Entity("1_0").IsShownAndUnlocked());
        Assert.Equal(0, Unlockers(game, "1_0"));
    }

    [Fact]
    public void A_platform_takes_exactly_its_price_in_growing_batches_and_keeps_them_when_the_hero_steps_off()
    {
        using var game = GameDriver.Start(Land(""" "Price": ["Wood 1500"] """), holding: (ItemType.Wood, 2000));
        var batches = WatchPayments();

        game.WalkTo(game.Platform("1_0"));
        // Waits until more than 100 wood has gone, so that several batches have been sent and
        // their size has had time to grow.
        game.RunUntil(() => game.Held(ItemType.Wood) < 1900);
        Assert.NotEmpty(game.FindAll<ResourceObjectView>());
        game.WalkTo(Start);
        game.Step(5);
        // The total and count are fixed before the further run. A batch sent after the hero
        // stepped off would make the held wood differ from 2000 - paid.
        var (paid, count) = (batches.Sum(), batches.Count);
        game.Run(2);
        Assert.Equal([$"{paid}", "/1.5 K"], game.TextsOn(game.Platform("1_0")));
        Assert.Equal(2000 - paid, game.Held(ItemType.Wood));
        Assert.True(batches[^1] >= 8 * batches[0]);

        game.Buy("1_0");
        // count was taken before the second visit, so batches[count] is that visit's first batch.
        // Its equality with batches[0] shows that growth starts over after stepping off.
        Assert.Equal(batches[0], batches[count]);
        // 2000 held less the price of 1500 leaves 500, so the last batch is cut to what is still
        // owed.
        Assert.Equal(500, game.Held(ItemType.Wood));
    }

    [Fact]
    public void The_platform_shrinks_away_the_hex_opens_and_only_then_the_next_platform_appears()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.Wood, 10));
        // The view is kept from before the purchase so that its node can still be checked while
        // the platform goes away.
        var platform = game.Platform("1_0").Get<C_UnlockerView>().View;
        var (hex, next) = (game.Entity("1_0"), game.Platform("2_0"));
        AssertFacesItsParent(game.Platform("1_0"), new HexCoords(1, 0), new HexCoords(0, 0));

        game.WalkTo(game.Platform("1_0"));
        game.RunUntil(() => hex.Has<C_LockableLockState_Unlocking>());
        game.RunUntil(() => !platform.Node.ActiveSelf);
        Assert.False(hex.IsShownAndUnlocked());
        // Stops at whichever comes first, the hex opening or the next platform ceasing to be
        // hidden. The assertion after it then proves the order, since the next platform must still
        // be hidden at that moment.
        game.RunUntil(() => hex.IsShownAndUnlocked() || !next.Has<C_LockableShowState_Hidden>());
        Assert.True(next.Has<C_LockableShowState_Hidden>());
        game.RunUntil(() => next.Has<C_UnlockerView>());

        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("first_land")));
        Assert.Equal(2, next.Get<C_UnlockerView>().View.Requirements.Count);
        AssertFacesItsParent(next, new HexCoords(2, 0), new HexCoords(1, 0));

        game.Restart();
        Assert.True(game.Entity("1_0").IsShownAndUnlocked());
        // Passes if the link is gone or if it leads to a platform without a view. The link is
        // tested first, so the platform is looked up only when there is one.
        Assert.False(game.Entity("1_0").Has<C_UnlockerLink>() && game.Platform("1_0").Has<C_UnlockerView>());
        Assert.True(game.Platform("2_0").Has<C_UnlockerView>());
    }

    // A platform stands out from its hex's centre on the side that the parent hex lies across.
    private static void AssertFacesItsParent(Entity platform, HexCoords hex, HexCoords parent)
    {
        // The transform sits at the hex's centre, and its forward vector carries the direction.
        // Height is dropped from both vectors, and a dot product above 0.95 allows about 18
        // degrees of error, whereas a neighbouring side, 60 degrees off, would give only 0.5.
        var placing = platform.Get<LocalTransform>();
        Assert.Equal(0, Vector3.Distance(hex.ToFloat3(), placing.Position), 0.01);
        var offset = placing.Forward;
        var towards = parent.ToFloat3() - hex.ToFloat3();
        Assert.True(
            Vector3.Dot(Vector3.Normalize(offset with { Y = 0 }), Vector3.Normalize(towards with { Y = 0 })) > 0.95f,
            $"The platform stands {offset} of its hex, not towards {towards}."
        );
    }

    [Theory]
    [InlineData("-1_0", 1)]
    [InlineData("0_-1", 0)]
    public void Only_the_listed_hexes_are_reported_to_analytics(string hex, int reports)
    {
        // Both cases use the same price and parent, so only the hex's coordinates can account for
        // the different number of reports.
        using var game = GameDriver.Start(Land(""" "Price": ["Wood 1"] """, hex), holding: (ItemType.Wood, 1));

        game.Buy(hex);

        Assert.Equal(reports, game.Analytics.Count(record => record.Event == AnalyticEvents.EventHexUnlocked));
    }

    [Fact]
    public void A_hero_who_waits_on_a_platform_for_minutes_still_pays_what_he_gets()
    {
        using var game = GameDriver.Start(Maps.TwoHexes, holding: (ItemType.Wood, 1));
        game.WalkTo(game.Platform("1_0"));
        game.Run(90);

        game.Give(ItemType.Wood, 20);

        // The short limit makes a payment that resumes late fail. The 1 + 20 wood less the price
        // of 10 leaves 11.
        game.RunUntil(() => game.Entity("1_0").IsShownAndUnlocked(), seconds: 3);
        Assert.Equal(11, game.Held(ItemType.Wood));
    }

    [Fact]
    public void A_hero_on_two_platforms_at_once_offers_each_item_once()
    {
        // Both platforms have the start hex as parent and cost 10, while the hero has only 3 wood.
        // Offering the same items to both would push the requested sum above 3.
        using var game = GameDriver.Start(
            TestContent.Bare.WithMap(
                """
                {
                  "HexField": {
                    "woods": [
                      "0_0", "1_0",
                      { "Hex": "1_-1", "Parent": "1_0", "Price": ["Wood 10"] },
                      { "Hex": "2_-1", "Parent": "1_0", "Price": ["Wood 10"] }
                    ]
                  },
                  "SpawnPoints": [{ "Id": "start", "Hex": "1_0" }]
                }
                """
            ),
            holding: (ItemType.Wood, 3)
        );
        var batches = WatchPayments();
        var (first, second) = (game.Platform("1_-1"), game.Platform("2_-1"));

        // Toward the corner where the two platforms meet, until the hero stands on both.
        var corner = Vector3.Lerp(ViewPosition(first), ViewPosition(second), 0.5f);
        bool OnBoth() =>
            first.Has<CS_TransitResourcesToUnlockerProcess>() && second.Has<CS_TransitResourcesToUnlockerProcess>();
        // Steering is aimed afresh on every pass because the hero's position changes. The loop may
        // run out after 180 passes, hence the assertion that he really stands on both.
        for (var frame = 0; frame < 180 && !OnBoth(); frame++)
            game.Steer(corner - game.HeroPosition);
        game.StopWalking();
        Assert.True(OnBoth());
        game.Run(2);

        Assert.Equal(3, batches.Sum());
        Assert.Equal(0, game.Held(ItemType.Wood));
        // Each platform's counter shows what the server took.
        Assert.Equal(3, PaidTo(game, first) + PaidTo(game, second));
    }

    [Theory]
    [InlineData("HeroLevel 3", new[] { "Needs level 3" })]
    [InlineData("Token gate", new string[0])]
    public void A_locked_platform_takes_nothing_and_says_what_it_can(string gate, string[] prompts)
    {
        using var game = StartBehind(gate);

        game.WalkTo(game.Platform("1_0"));
        game.Run(0.5f);

        // The level gate's prompt appears under the world popup parent, not on the platform, which
        // shows no texts; the token gate gives no prompt at all.
        Assert.Equal(prompts, game.TextsOn(game.SceneObjects.MapView.WorldPopupParent));
        Assert.Empty(game.TextsOn(game.Platform("1_0")));
        Assert.Equal(5, game.Held(ItemType.Wood));
    }

    [Fact]
    public void A_platform_that_opens_under_the_hero_waits_for_him_to_come_again_also_after_a_quit()
    {
        using var game = StartBehind("Token gate");
        game.WalkTo(game.Platform("1_0"));

        // The gate opens while the hero already stands there with the full price of 5, yet the
        // counter must stay at 0 until he leaves and returns.
        game.GiveToken("gate");
        game.GiveToken(game.Content.Config.FeaturesConfig.TimeRiftConfig.EnableToken);
        game.Run(1);
        Assert.Equal(["0", "/5"], game.TextsOn(game.Platform("1_0")));

        // The tokens outlive a quit: the platform still takes wood and the feature it opened stays on.
        game.WalkTo(Start);
        game.Restart();
        Assert.Equal(["0", "/5"], game.TextsOn(game.Platform("1_0")));
        game.RunUntil(() => game.Find<TimeRiftBonusesMenuItem>().Node.ActiveSelf, seconds: 1);
        game.Buy("1_0");
        Assert.True(game.Entity("1_0").IsShownAndUnlocked());
    }

    [Fact]
    public void A_platform_that_is_shrinking_when_the_map_is_left_does_not_come_along()
    {
        using var game = GameDriver.Start(Maps.EveryKind, holding: (ItemType.Wood, 10));
        var hex = game.Entity("1_0");
        // Stretching the scale-out to 60 before the purchase keeps the platform shrinking when the
        // map changes; at a short duration it could be gone already and the check would prove
        // nothing.
        game.Content
            .Config
            .StandardAnimationTypesConfig
            .AnimationTypeConfigs[StandardAnimationType.DefaultScaleOut]
            .AnimationDuration = 60;
        game.WalkTo(game.Platform("1_0"));
        game.RunUntil(() => hex.Has<C_LockableLockState_Unlocking>());

        game.MoveToMap("lab");

        Assert.Empty(game.SceneObjects.MapView.UnlockerPanelsParent.Children);
    }

    /// <summary>
    /// The hero holds exactly the price, so a refusal to take wood can come only from the gate.
    /// </summary>
    private static GameDriver StartBehind(string gate) =>
        GameDriver.Start(
            Land($$""" "Price": ["Wood 5"], "PlatformNeeds": ["{{gate}}"] """),
            holding: (ItemType.Wood, 5)
        );

    /// <summary>
    /// The terms are pasted into the hex's JSON object after a comma, so they must be bare
    /// properties without a leading or trailing comma. Only doubled braces are filled in; single
    /// ones are literal JSON.
    /// </summary>
    private static TestContent Land(string terms, string hex = "1_0") =>
        TestContent.Bare.WithMap(
            $$"""
            {
              "HexField": { "woods": ["0_0", { "Hex": "{{hex}}", "Parent": "0_0", {{terms}} }] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }]
            }
            """
        );

    /// <summary>
    /// The first text is the amount paid and the second the price, as in "7" and "/10". Parsing
    /// needs the first to be plain digits.
    /// </summary>
    private static int PaidTo(GameDriver game, Entity platform) => int.Parse(game.TextsOn(platform)[0]);

    private static Vector3 ViewPosition(Entity platform) => platform.Get<C_UnlockerView>().View.Node.Position;

    private static List<int> WatchPayments()
    {
        // The handler keeps adding to this list after it is returned, in order of arrival. Amounts
        // are recorded without their platform, so two platforms paid at once share one list.
        List<int> batches = [];
        NetworkAdapterFactory.Instance.ServerNetworkMessageDispatcher.Subscribe<LockableTransactionRequestNetworkMessage>(
            request => batches.Add(request.ItemAmount.Amount)
        );
        return batches;
    }

    [Fact]
    public void The_guide_to_a_platform_claims_its_room_with_the_platform_s_price()
    {
        using var game = GameDriver.Start(
            Maps.EveryKind.WithQuests(
                """{ "Name": "land", "Icon": "Hex", "Pointers": ["planet02/1_0"], "Phases": [{ "UnlockLockable": "planet02/1_0" }] }"""
            )
        );

        var guide = Assert.Single(game.World.Query<C_QuestPointerView>()).Get<C_QuestPointerView>().View.Sign;
        var price = game.Platform("1_0").Get<C_UnlockerView>().View.RequirementViewCanvas.Get<WorldSign>()!;
        // Checked before the comparison, since two missing points would also count as equal.
        Assert.NotNull(guide.Point);
        Assert.Equal(guide.Point, price.Point);
    }
}
