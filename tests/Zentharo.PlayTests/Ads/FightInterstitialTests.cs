using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Testing.Bots;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Ads;

public sealed class FightInterstitialTests : AdTest
{
    /// <summary>Ten minutes apart, and looked at again every second that one is held back.</summary>
    private const string WatchfulInterstitials = """
        {
          "DefaultInterstitialsConfig": {
            "AdditionalDelayByConditionsInSeconds": 1,
            "InterstitialDynamicPartConfigsList": [{ "CooldownInSeconds": 600, "DelayByRewardedAdInSeconds": 600 }]
          }
        }
        """;

    /// <summary>Due a second after it is asked for, and looked at again in every frame that it is held back.</summary>
    private const string EveryFrame = """
        {
          "DefaultInterstitialsConfig": {
            "AdditionalDelayByConditionsInSeconds": 0,
            "InterstitialDynamicPartConfigsList": [{ "CooldownInSeconds": 1 }]
          }
        }
        """;

    /// <summary>
    /// The first planet's fights that its quests ask for, from the quest before, with the tools it has given by then:
    /// the grove's spitting plants, which aim and hold their aim before they shoot, and the golem of the mine.
    /// </summary>
    [Theory]
    [InlineData("grove_axe", 2, 2, 2)]
    [InlineData("mine_gate", 2, 2, 3)]
    public void An_interstitial_that_falls_due_in_a_quest_fight_waits_until_the_last_monster_falls(
        string questBefore,
        int axe,
        int pickaxe,
        int sword
    )
    {
        using var game = StartAfter(questBefore, axe, pickaxe, sword);
        var bot = new CampaignBot(game);
        bot.PlayMainLine(stop: () => Asked(game, bot) != null);
        var kills = Asked(game, bot) ?? throw new InvalidOperationException(bot.Stuck);
        var sight = game.Content.Config.UnitsTypeConfigs.GetMonsterTypeConfigByType(kills.MonsterType)!.AttentionRange;
        bool Engages(Entity monster) =>
            game.Hero.IsEnabled<C_IsAlive>()
            && Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition) < sight;
        List<string> intrusions = [];
        Ads.OnAnyAdStart += NoteIntrusion;
        game.GiveToken("interstitials_enabled");

        var end = GameTime.Seconds + 600;
        var isDue = false;
        while (Asked(game, bot) != null)
        {
            Assert.True(GameTime.Seconds < end, "The fight goes on without end.");
            var monster = NearestAlive(game, kills.MonsterType);
            if (monster.IsNull || !game.HasControl)
            {
                game.Run(1);
                continue;
            }
            if (!isDue)
            {
                // The wait runs out a second after the hero has come within the monster's sight.
                game.WalkTo(monster, until: () => Engages(monster));
                game.SkipTime(Ads.GetRemainingInterstitialTime() - TimeSpan.FromSeconds(1));
                isDue = true;
            }
            PlayerFight.Win(game, monster, offDegrees: 15);
        }

        Assert.Empty(intrusions);
        Assert.True(game.TryRunUntil(() => Network.Playing != null, seconds: 5), "No interstitial after the fight.");

        void NoteIntrusion()
        {
            var fighting = game
                .World.Query<C_MonsterTag, C_LockableShowState_Shown, C_IsAlive>()
                .Where(monster => monster.Get<C_MonsterConfig>().Config.Type == kills.MonsterType && Engages(monster))
                .Select(monster => $"{monster.Get<C_UnitState>().State}");
            if (fighting.Any())
                intrusions.Add(
                    $"at {GameTime.Seconds:F2} s with the {kills.MonsterType} {string.Join(", ", fighting)}"
                );
        }
    }

    /// <summary>Between its swings a damage dealer closes its attack window, and stands a while before it watches again.</summary>
    [Fact]
    public void An_interstitial_due_in_a_fight_with_a_damage_dealer_waits_until_it_falls()
    {
        using var game = GameDriver.Start(
            Arena.With(MonsterType.RobotMonster, distance: 8).WithHeroHealth(1000).WithConfig(EveryFrame)
        );
        var robot = game.Entity("monster");
        List<UnitState> intrusions = [];
        Ads.OnAnyAdStart += () => intrusions.Add(robot.Get<C_UnitState>().State);
        game.Walk(Vector3.UnitZ, 1);
        game.RunUntil(() => robot.Get<C_UnitState>().State != UnitState.Idle);
        game.GiveToken("interstitials_enabled");

        var won = PlayerFight.Win(game, robot, offDegrees: 0);

        Assert.Empty(intrusions);
        Assert.True(won);
        game.RunUntil(() => Network.Playing != null, seconds: 2);
    }

    private static GameDriver StartAfter(string quest, int axe, int pickaxe, int sword)
    {
        var content = TestContent.Shipped.WithConfig(WatchfulInterstitials);
        var game = GameDriver.Start(driver =>
        {
            // Only the first launch gets the developer tools, which fast-forward the save.
            if (driver.FramesPlayed == 0)
                DebugProvider.Instance.Want();
            driver.LaunchGame(content);
            driver.WaitForMap();
        });
        var quests = game.Content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests;
        var updater = DebugProvider.Instance.ProgressUpdater;
        updater.UpdateProgress(
            new()
            {
                LastCollectedQuestId = quests.Single(config => config.NameInList == quest).GlobalIdx,
                AxeLevel = axe,
                PickaxeLevel = pickaxe,
                SwordLevel = sword,
                Locations = [new() { MapId = "planet02", HexCoords = "1_0" }],
            }
        );
        game.RunUntil(() => !updater.IsRunning, seconds: 300);
        game.Restart();
        return game;
    }

    // Until its reward is taken, a quest still names the phase that it has finished.
    private static KillsQuestPhaseConfig? Asked(GameDriver game, CampaignBot bot) =>
        game.World.Query<C_ActiveQuestTag>().FirstOrDefault() is { IsNull: false } quest
        && quest.Get<C_QuestState>().State == QuestState.InProgress
            ? bot.CurrentPhases().OfType<KillsQuestPhaseConfig>().FirstOrDefault()
            : null;

    private static Entity NearestAlive(GameDriver game, MonsterType type) =>
        game
            .World.Query<C_MonsterTag, C_LockableShowState_Shown, C_IsAlive>()
            .Where(monster => monster.Get<C_MonsterConfig>().Config.Type == type)
            .OrderBy(monster => Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition))
            .FirstOrDefault(game.CanWalkTo);
}
