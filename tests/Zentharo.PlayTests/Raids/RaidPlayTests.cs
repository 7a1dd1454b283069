/*
 * Plays raids from their unlocking to the return home, and checks fuel, crystals, rewards and the
 * hero's state on the way. Most tests run on the small Moon content, enter with EnterRaid, then
 * win by slaying "near" and "far" or lose through Fall; those on shipped content play the real
 * first moon. ArriveOn is the gate after each journey, since entities of the new map can be used
 * only once play has begun there. Restarts and second taps probe that nothing is paid or charged
 * twice.
 */
using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Raids;
using Zentharo.Platform.Ads;
using Zentharo.PlayTests.Monsters;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Raids;

public sealed class RaidPlayTests
{
    /// <summary>
    /// Shared by the tests as the base content; those that need other fuel or rewards lay their own
    /// config over it with WithConfig.
    /// </summary>
    private static readonly TestContent Moon = RaidMoon.On(Maps.TwoHexes);

    private static LocalAdNetwork Network => PlatformServices.Current.Local.Ads;

    /// <summary>
    /// The captain tells of the sword as the first monster's quest begins; a raid's monsters come after it, with the bridge
    /// that leads on from the monster's land.
    /// </summary>
    [Fact]
    public void The_raids_open_to_a_new_player_once_he_has_fought_the_first_monster()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        // The bot stops as soon as the unlock popup exists, so the asserts below describe the very
        // moment at which the raids open.
        new CampaignBot(game).PlayMainLine(stop: () => game.FindAll<RaidUnlockPopup>().Count > 0);

        Assert.Equal("coral_bridge", game.ActiveQuest.DescriptionKey);
        Assert.False(game.Entity("first_monster").IsEnabled<C_IsAlive>());
    }

    [Fact]
    public void The_first_raid_shows_its_rules_counts_its_kills_and_pays_a_raised_reward_once()
    {
        using var game = GameDriver.Start(Moon, holding: (ItemType.HardCurrency, 20));
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Explore");

        game.Click("RaidsWindow/Start");
        game.Find<RaidRulePopup>();
        game.Run(1);
        // While the rules are still on screen the hero has not left and all 3 units of fuel
        // remain; one is gone only after Ok and the landing.
        Assert.Equal((TestContent.StartMap, 3), (game.MapId, game.Held(ItemType.Fuel)));
        game.Click("RaidRulePopup/Ok");
        ArriveOn(game, RaidMoon.Map);
        game.RunUntil(() => game.Held(ItemType.Fuel) == 2);

        var panel = game.Find<RaidQuestPanel>();
        Assert.Contains("0/2", game.TextsOn(panel));
        game.Slay(game.Entity("near"));
        game.RunUntil(() => game.TextsOn(panel).Contains("1/2"));
        game.Slay(game.Entity("far"));
        game.Click("RaidQuestPanel/Complete");
        Assert.Equal("2/2", panel.ProgressText.Text);

        game.Click("RaidRewardPopup/ForCrystals");
        game.Run(0.5f);
        // Each reward shows its plain and its raised amount: 10 becomes 15, and 7 becomes 11,
        // since half as much again is 10.5 and the amount is whole.
        Assert.Equal(["10", "15", "7", "11"], game.TextsOn(game.Find<RaidRewardPopup>().Rewards));
        var claim = game.Find<Button>("RaidRewardPopup/Claim");
        game.Click(claim);
        // A second tap on the same button while the claim is under way; a double payment would
        // leave 30 wood in place of 15.
        game.Tap(claim);
        game.RunUntil(() => game.Held(ItemType.Wood) == 15);
        game.Run(1.5f);
        // The reward is in hand a while before the journey, so the hero must still be on the moon
        // here.
        Assert.Equal(RaidMoon.Map, game.MapId);
        ArriveOn(game, TestContent.StartMap);

        // Of the 20 crystals held at the start, 5 went on the raised reward.
        Assert.Equal(
            (15, 11, 15),
            (game.Held(ItemType.Wood), game.Held(ItemType.Scarletite), game.Held(ItemType.HardCurrency))
        );
    }

    [Fact]
    public void A_fallen_raider_may_give_up_after_a_skipped_ad_and_revives_once_a_raid_for_one_charge()
    {
        using var game = GameDriver.Start(Moon, holding: (ItemType.HardCurrency, 25));
        EnterRaid(game);
        Fall(game);
        game.Click("RaidFailPopup/ForAd");
        game.RunUntil(() => Network.Playing != null);
        // Closing the ad before its end earns no revival, and the popup must then still let the
        // player leave through Exit.
        Network.Playing!.Close();
        game.RunUntil(() => Network.Playing == null);
        game.Step(5);
        game.Click("RaidFailPopup/Exit");
        ArriveOn(game, TestContent.StartMap);

        EnterRaid(game);
        Fall(game);
        var revive = game.Find<Button>("RaidFailPopup/ForCrystals");
        game.Click(revive);
        // The second tap must not be charged: one revival takes the 25 crystals to 15, two would
        // leave 5.
        game.Tap(revive);
        // Being alive is not enough; the respawn must have ended too before health is compared
        // with its maximum.
        game.RunUntil(() => game.Hero.IsAlive && !game.Hero.IsEnabled<C_Respawn>());
        Assert.Equal(15, game.Held(ItemType.HardCurrency));
        Assert.Equal(game.Hero.Get<C_MaxHP>().Value, game.Hero.Health);

        // The second fall comes in the same raid, where the revival has been used, so the popup
        // keeps only its exit.
        Fall(game);
        Assert.False(game.Find<RaidFailPopup>().ReviveButtonsBlock.ActiveSelf);
        game.Click("RaidFailPopup/Exit");
        ArriveOn(game, TestContent.StartMap);

        // A new raid offers the revival again, and falling in it costs no crystals by itself.
        EnterRaid(game);
        Fall(game);
        Assert.True(game.Find<RaidFailPopup>().ReviveButtonsBlock.ActiveSelf);
        Assert.Equal(15, game.Held(ItemType.HardCurrency));
    }

    [Fact]
    public void Without_fuel_an_ad_starts_one_raid_a_day_and_midnight_fills_the_tank()
    {
        // With a tank of one, the first raid empties it and the next has to be started by an ad.
        using var game = GameDriver.Start(
            Moon.WithConfig("""{ "FeaturesConfig": { "RaidsConfig": { "MaxFuelCount": 1 } } }""")
        );
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Close");
        EnterRaid(game);
        game.WalkTo("capsule", until: () => game.FindAll<LeaveRaidPopup>().Count > 0);
        game.StopWalking();
        game.Click("LeaveRaidPopup/Leave");
        ArriveOn(game, TestContent.StartMap);
        Assert.Equal(0, game.Held(ItemType.Fuel));

        game.Click("Menu/Raids");
        game.Click("RaidsWindow/AdsButtons/ForAd");
        ArriveOn(game, RaidMoon.Map);
        // Opened directly, which spares the walk to the capsule that the first raid has already
        // covered.
        game.World.Services.Get<UIManager>().WindowsManager.Open<LeaveRaidPopup>();
        game.Click("LeaveRaidPopup/Leave");
        ArriveOn(game, TestContent.StartMap);
        game.Click("Menu/Raids");
        game.Run(0.5f);
        // The day's ad raid is used up, so with no fuel left only the locked button remains, and
        // it answers with a message.
        Assert.False(game.Find<RaidsWindow>().AdsButtons.Node.ActiveSelf);
        game.Click("RaidsWindow/Locked");
        game.RunUntil(() => game.Sees("Not enough fuel"));

        // Goes one second past the next midnight: at 10:00 the skip would be 14 hours and 1
        // second.
        game.SkipTime(Clock.Now.Date.AddDays(1) - Clock.Now + TimeSpan.FromSeconds(1));
        game.RunUntil(() => game.Held(ItemType.Fuel) == 1);
        Assert.True(game.Find<RaidsMenuItem>().Counter.Node.ActiveSelf);
        // The window has stayed open over midnight, so its start button must return without the
        // window being opened anew.
        Assert.True(game.Find<RaidsWindow>().StartButton.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("on its moon", RaidMoon.Map, 0)]
    [InlineData("won", TestContent.StartMap, 10)]
    [InlineData("collecting", TestContent.StartMap, 10)]
    [InlineData("fallen", TestContent.StartMap, 0)]
    public void A_game_quit_in_a_raid_comes_back_playable_having_paid_once(string point, string map, int wood)
    {
        // The cases quit at four points: in the middle of the raid, with the win confirmed but
        // unclaimed, with the wood just paid, and with the hero down. Both won cases must end with
        // 10 wood, whether it was paid before the quit or after it.
        using var game = GameDriver.Start(Moon);
        EnterRaid(game);
        if (point is "won" or "collecting")
        {
            game.Slay(game.Entity("near"));
            game.Slay(game.Entity("far"));
            game.Click("RaidQuestPanel/Complete");
        }
        if (point == "collecting")
        {
            game.Click("RaidRewardPopup/Claim");
            game.RunUntil(() => game.Held(ItemType.Wood) == 10);
        }
        if (point == "fallen")
            Fall(game);

        game.KillAndRestart();
        ArriveOn(game, map);
        // The second kill catches a reward or a journey that would be repeated at every launch.
        game.KillAndRestart();
        ArriveOn(game, map);

        // Fuel is 2 in each case: the raid took one of 3 on entry, and quitting neither returns it
        // nor takes another.
        Assert.Equal((wood, 2), (game.Held(ItemType.Wood), game.Held(ItemType.Fuel)));
        Assert.True(game.Hero.IsAlive);
        Assert.Empty(game.FindAll<RaidFailPopup>());
        var start = game.HeroPosition;
        // Being alive on the right map does not prove that the player has control, so the hero has
        // to move.
        game.Walk(Vector3.UnitZ, 0.5f);
        Assert.NotEqual(start, game.HeroPosition);
    }

    [Fact]
    public void Rift_shards_won_in_a_raid_are_kept_though_their_tile_has_never_shown()
    {
        // Replaces the raid's level with one that pays shards beside the wood, while the test
        // never has the player hold a shard before the claim.
        using var game = GameDriver.Start(
            Moon.WithConfig(
                $$"""
                { "FeaturesConfig": { "RaidsConfig": { "Planets": [{ "PlanetId": "{{TestContent.StartMap}}", "Levels": [
                  { "Map": "{{RaidMoon.Map}}", "MinHeroLevel": 1, "MaxHeroLevel": 30, "Rewards": ["Wood 10", "RiftShard 2"],
                    "HardCurrencyBonusInPercent": 50, "HardCurrencyBonusPrice": 5, "AdsBonusInPercent": 50 }
                ] }] } } }
                """
            )
        );
        EnterRaid(game);
        game.Slay(game.Entity("near"));
        game.Slay(game.Entity("far"));
        game.Click("RaidQuestPanel/Complete");

        game.Click("RaidRewardPopup/Claim");

        game.RunUntil(() => game.Held(ItemType.RiftShard) == 2);
        ArriveOn(game, TestContent.StartMap);
        Assert.Equal((10, 2), (game.Held(ItemType.Wood), game.Held(ItemType.RiftShard)));
    }

    [Fact]
    public void The_bonus_terminal_sells_a_boost_that_the_list_marks_active_at_once()
    {
        using var game = GameDriver.Start(Moon, holding: (ItemType.HardCurrency, 12));
        EnterRaid(game);
        var health = game.Hero.Get<C_MaxHP>().Value;

        game.WalkTo("boosts", until: () => game.FindAll<RaidBonusesPopup>().Count > 0);
        game.StopWalking();
        // Single makes the test fail if the list offers this bonus twice or not at all.
        var thick = game.FindAll<RaidBonusElementView>().Single(row => row.BonusType == BonusType.MaxHP_Absolute);
        game.Click(thick.GetButton);
        game.Click("RaidBonusPurchasePopup/ForCrystals");
        game.RunUntil(() => game.FindAll<RaidBonusPurchasePopup>().Count == 0);

        Assert.False(thick.GetButton.Interactable);
        // The boost costs 10 of the 12 crystals and adds 15 to the maximum health read before the
        // purchase.
        Assert.Equal((2, health + 15), (game.Held(ItemType.HardCurrency), game.Hero.Get<C_MaxHP>().Value));
    }

    /// <summary>Opens the raids, wins the first moon by slaying its monsters, claims the reward and lands home.</summary>
    private static void WinTheFirstRaidAndComeHome(GameDriver game)
    {
        // Needs a game in which the raids are still closed and no raid has been started, since it
        // clicks through the unlock popup and the rules without checking that they appear.
        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Click("RaidUnlockPopup/Explore");
        game.Click("RaidsWindow/Start");
        game.Click("RaidRulePopup/Ok");
        ArriveOn(game, "raid_moon_01");
        // The monsters are copied to a list first, because slaying them changes the world that the
        // query reads.
        foreach (var monster in game.World.Query<C_MonsterTag>().ToList())
            game.Slay(monster);
        game.Click("RaidQuestPanel/Complete");
        game.Click("RaidRewardPopup/Claim");
        // Waits for play to stop, which marks the departure, before the landing is awaited with
        // its longer limit.
        game.RunUntil(() => !game.IsPlaying);

        ArriveOn(game, TestContent.StartMap);
    }

    /// <summary>The module lands the hero at a launch; back from a raid he is home at once, with the HUD.</summary>
    [Fact]
    public void Coming_home_from_a_won_raid_shows_the_hero_and_the_hud_at_once()
    {
        using var game = GameDriver.Start(TestContent.Shipped, holding: (ItemType.HardCurrency, 20));
        game.RunUntil(() => game.HasControl);
        WinTheFirstRaidAndComeHome(game);
        // Two frames are all that the HUD and the hero get, so a landing scene or a slow fade
        // would fail here.
        game.Step(2);
        Assert.Equal(1, game.SceneObjects.HudCanvasGroup.Alpha);
        Assert.True(game.Hero.Get<C_HeroView>().View.Node.ActiveInHierarchy);
        Assert.False(game.Joystick.IsLocked);
    }

    /// <summary>A raid sends the hero home to the spawn point of the map that he left, wherever he stood on it.</summary>
    [Fact]
    public void A_hero_back_from_a_raid_stands_at_the_spawn_point_of_the_map_that_he_left()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        game.RunUntil(() => game.HasControl);
        game.Walk(new Vector3(1, 0, 1), 1.5f);
        var map = game.Content.Config.GetMapConfig(TestContent.StartMap);
        var home = map.MapPoints.GetHeroSpawnPoint(map.MapProperties.SpawnPoint)!.Position;
        // Makes sure that the walk led well away from the spawn point; otherwise the last assert
        // would hold even if the hero were never moved.
        Assert.True(Vector3.Distance(home, game.HeroPosition) > 2);
        WinTheFirstRaidAndComeHome(game);
        Assert.True(Vector3.Distance(home, game.HeroPosition) < 0.01f);
    }

    /// <summary>
    /// Opens the window through its manager, so it works whatever the menu shows. The rules come up
    /// only on some entries, so they are given half a second to appear and are skipped if they
    /// don't. Returns once play has begun on the moon.
    /// </summary>
    private static void EnterRaid(GameDriver game)
    {
        game.World.Services.Get<UIManager>().WindowsManager.Open<RaidsWindow>();
        game.Click("RaidsWindow/Start");
        if (game.TryRunUntil(() => game.FindAll<RaidRulePopup>().Count > 0, 0.5f))
            game.Click("RaidRulePopup/Ok");
        ArriveOn(game, RaidMoon.Map);
    }

    /// <summary>
    /// Both conditions are needed: the map's id alone does not show that play has begun, and play
    /// alone may still be on the old map. The limit is 30 seconds.
    /// </summary>
    private static void ArriveOn(GameDriver game, string map) =>
        game.RunUntil(() => game.IsPlaying && game.MapId == map, 30);

    /// <summary>The far monster strikes the hero down, through the server as a real blow would.</summary>
    private static void Fall(GameDriver game)
    {
        // The blow names "far" as its source, so this works only on the raid's map, with that
        // monster still there.
        var blow = UnitDamageNetworkMessage
            .Spawn()
            .SetData(Constants.HeroEntityID, game.Entity("far").Get<C_EntityId>().EntityId, 9999);
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(blow);
        game.Find<RaidFailPopup>();
        // Gives the popup time after it is found, so that callers can click or read its buttons
        // directly.
        game.Run(0.6f);
    }
}
