/*
 * Opens the windows of raids and the time rift, lands on raid moons, and checks that texts fit,
 * that bought land rises and that monsters have their views. Several tests land through
 * LandOnTheMoonOnOffer, which closes windows, starts the raid on offer and waits for the named
 * map. SlayEveryMonster then clears the field where a walk or a victory is needed. The moon on
 * offer depends on the hero's level, so a test either gives HeroLevel or replaces the raid config
 * to get the moon it names.
 */
using Zentharo.Game.Foundation;
using Zentharo.Game.Messaging;
using Zentharo.Game.Messaging.Units;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Raids;
using Zentharo.Game.UI.TimeRift;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests.Interface;

public sealed class RaidWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void Every_window_of_raids_and_the_time_rift_reads_in_each_language(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(
            RaidMoon.On(Maps.TwoHexes),
            window.Options,
            [(ItemType.HardCurrency, 45), (ItemType.RiftShard, 5)]
        );
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        var windows = game.World.Services.Get<UIManager>().WindowsManager;

        game.GiveToken(game.Content.Config.FeaturesConfig.RaidsConfig.EnableToken);
        game.Find<RaidUnlockPopup>();
        Look("unlock");
        game.Click("RaidUnlockPopup/Explore");
        Look("window");
        windows.RemoveAllWindows(instant: true);

        // The two popups share one loop. The picture is named by which of them is open, so the
        // windows must be removed after each pass.
        foreach (var open in (Action[])[() => windows.Open<RaidRewardPopup>(), () => windows.Open<RaidFailPopup>()])
        {
            open();
            Look(windows.IsOpened<RaidRewardPopup>() ? "reward" : "fail");
            windows.RemoveAllWindows(instant: true);
        }
        windows.Open<RaidBonusesPopup>();
        Look("bonuses");
        game.Click("RaidBonusElement/Get");
        Look("bonus");
        windows.RemoveAllWindows(instant: true);
        windows.Open<TimeRiftInfoWindow>();
        Look("time-rift");
        windows.RemoveAllWindows(instant: true);
        windows.Open<TimeRiftBonusesPopup>();
        Look("time-rift-bonuses");
        windows.RemoveAllWindows(instant: true);

        game.Click("Menu/Raids");
        game.Click("RaidsWindow/Start");
        Look("rules");
        // The rules are left with Close here, while LandOnTheMoonOnOffer presses Ok; the raid is
        // awaited after either.
        game.Click("RaidRulePopup/Close");
        // IsPlaying alone could still be true of the old map, so the map's id is checked as well.
        game.RunUntil(() => game.IsPlaying && game.MapId == RaidMoon.Map);
        Look("raid-hud");
        windows.Open<LeaveRaidPopup>();
        Look("leave");
        windows.RemoveAllWindows(instant: true);
        SlayEveryMonster(game);
        game.RunUntil(() => game.Find<RaidQuestPanel>().CompleteButton.Node.ActiveSelf);
        Look("raid-won");
        Assert.Empty(Localizer.Current.MissingTexts);

        void Look(string name)
        {
            game.Run(0.6f);
            game.Screenshot($"raids-{language}-{name}");
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        }
    }

    [Theory]
    [InlineData("raid_moon_05", "0_5", ItemType.Slime, 21, "en")]
    [InlineData("raid_moon_06", "0_3", ItemType.SpiderWeb, 27, "es")]
    [InlineData("raid_moon_06", "0_3", ItemType.SpiderWeb, 27, "ja")]
    public void The_land_bought_with_a_moons_loot_rises_before_the_guide_speaks(
        string moon,
        string hex,
        ItemType loot,
        int heroLevel,
        string language
    )
    {
        using var window = new DriverWindow(540, 960);
        // HeroLevel is given as one less than wanted, since a new hero already has level 1: level
        // 21 needs 20 more.
        using var game = GameDriver.Start(
            TestContent.Shipped,
            window.Options,
            [(ItemType.HeroLevel, heroLevel - 1), (ItemType.Sword, 5), (loot, 10)]
        );
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        LandOnTheMoonOnOffer(game, moon);
        // The monsters keep still, so that the walk to the platform is only a walk.
        SlayEveryMonster(game);

        // The walk stops when a dialog appears; the wait after it allows 10 s more if he arrives
        // first.
        game.WalkTo(game.Platform(hex), until: () => game.FindAll<DialogViewController>().Count > 0);
        game.RunUntil(() => game.FindAll<DialogViewController>().Count > 0, 10);
        game.Run(0.6f);

        game.Screenshot($"raid-land-{moon}-{language}");
        // The land must already be up while the dialog shows, which is the order that the test is
        // named for.
        Assert.True(game.Entity(hex).IsShownAndUnlocked());
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        Assert.Empty(Localizer.Current.MissingTexts);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_scrap_moons_console_tells_what_waits_in_the_yard(string language)
    {
        using var window = new DriverWindow(540, 960);
        // 15 more levels make a hero of level 16, which falls in the range 14 - 18 whose moon is
        // wanted here.
        using var game = GameDriver.Start(TestContent.Shipped, window.Options, [(ItemType.HeroLevel, 15)]);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        LandOnTheMoonOnOffer(game, "raid_moon_04");
        SlayEveryMonster(game);
        var console = game.Entity("yard_console").Get<C_InteractionButtonView>().View.UIController;

        game.WalkTo("yard_console");
        // The button must be both shown and clickable, since being active does not prove that
        // nothing covers it.
        game.RunUntil(() => console.AnimationObject.ActiveSelf && game.CanClick(console.InteractionButton));
        game.Screenshot($"raid-console-{language}");
        game.Click(console.InteractionButton);
        game.RunUntil(() => game.FindAll<DialogViewController>().Count > 0);
        game.Run(0.6f);

        game.Screenshot($"raid-console-briefing-{language}");
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        Assert.Empty(Localizer.Current.MissingTexts);
    }

    [Theory]
    [InlineData(1, "1 - 5", "Verdara", 3)]
    [InlineData(12, "10 - 13", "Verdara", 3)]
    [InlineData(16, "14 - 18", "Industrion", 1)]
    [InlineData(30, "25 - 30", "Paludra", 2)]
    public void The_raids_window_offers_the_moon_of_the_heros_level_among_its_planets_moons(
        int heroLevel,
        string range,
        string planet,
        int moons
    )
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options, [(ItemType.HeroLevel, heroLevel - 1)]);
        var windows = game.World.Services.Get<UIManager>().WindowsManager;
        windows.RemoveAllWindows(instant: true);
        game.RunUntil(() => game.IsPlaying);
        windows.Open<RaidsWindow>();
        game.Run(0.6f);

        game.Screenshot($"raids-window-level-{heroLevel}");
        var satellites = game.FindAll<SatelliteButton>();
        Assert.Equal(moons, satellites.Count);
        // Single with a predicate demands exactly one marked moon: none or two would fail.
        Assert.Single(satellites, satellite => satellite.ActiveIcon.ActiveSelf);
        Assert.True(game.Sees(range) && game.Sees(planet));
        Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
    }

    [Theory]
    [InlineData("raid_moon_01")]
    [InlineData("raid_moon_02")]
    [InlineData("raid_moon_03")]
    [InlineData("raid_moon_04")]
    [InlineData("raid_moon_05")]
    [InlineData("raid_moon_06")]
    public void Every_raid_moon_shows_its_monsters_around_its_capsule(string moon)
    {
        using var window = new DriverWindow(540, 960);
        // One level from 1 to 30 puts this moon on offer for a hero anywhere in that range. In a
        // raw string that starts with $$, {{moon}} is filled in, while a single brace stays as
        // JSON.
        var level =
            $$"""{ "Map": "{{moon}}", "MinHeroLevel": 1, "MaxHeroLevel": 30, "HardCurrencyBonusInPercent": 50, "AdsBonusInPercent": 50 }""";
        using var game = GameDriver.Start(
            TestContent.Shipped.WithConfig(
                $$"""{ "FeaturesConfig": { "RaidsConfig": { "Planets": [{ "PlanetId": "planet02", "Levels": [{{level}}] }] } } }"""
            ),
            window.Options
        );
        LandOnTheMoonOnOffer(game, moon);
        game.Run(1);

        game.Screenshot($"raid-moon-{moon}");
        var monsters = game.World.Query<C_MonsterTag>().ToList();
        // The moon's own config gives the expected number, so monsters can be added to a moon
        // without a change here.
        Assert.Equal(game.Content.Config.GetMapConfig(moon).Units.Monsters.Count, monsters.Count);
        Assert.All(monsters, monster => Assert.True(monster.Has<C_MonsterViewController>()));
    }

    /// <summary>Starts the raid that the window offers, through its first-time rules, and waits for the landing.</summary>
    private static void LandOnTheMoonOnOffer(GameDriver game, string moon)
    {
        var windows = game.World.Services.Get<UIManager>().WindowsManager;
        // Windows that are open at the start are removed first, as they could cover the raids
        // window or hold back play.
        windows.RemoveAllWindows(instant: true);
        game.RunUntil(() => game.IsPlaying);
        windows.Open<RaidsWindow>();
        game.Click("RaidsWindow/Start");
        // This click needs the rules popup, so the method suits a player who has not yet been
        // through the rules.
        game.Click("RaidRulePopup/Ok");
        // Waits up to 30 s for both conditions. If the window offered another moon than the one
        // named, the wait would not be met.
        game.RunUntil(() => game.IsPlaying && game.MapId == moon, 30);
    }

    /// <summary>Strikes down every monster through the server, as the hero's blows would.</summary>
    private static void SlayEveryMonster(GameDriver game)
    {
        // ToList takes the whole set before the first message, because a death could change the
        // query while it is being walked. The hero is named as the striker, and 9999 must stay
        // above the health of the toughest monster for one message each to be enough.
        foreach (var monster in game.World.Query<C_MonsterTag>().ToList())
            NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
                UnitDamageNetworkMessage
                    .Spawn()
                    .SetData(monster.Get<C_EntityId>().EntityId, Constants.HeroEntityID, 9999)
            );
    }
}
