using Zentharo.Game.Config.Quests;
using Zentharo.Game.UI.Contracts;
using Zentharo.Game.UI.DailyRewards;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.Views.Chests;
using Zentharo.Platform.Ads;

namespace Zentharo.PlayTests.Soak;

/// <summary>
/// A grant that the game is killed in the middle of, at every frame from the player's doing to a while after the goods
/// came, leaves the next start, two seconds later, holding them once: either the grant had reached the save, with its
/// cause, or the player does it again. The ledger is what the server's hero holds once all is done.
/// </summary>
public sealed class KilledGrantTests
{
    private static LocalAdNetwork Ads => PlatformServices.Current.Local.Ads;

    /// <summary>Planks made slowly enough for a kill to fall in the middle of the contracts, which go on while dead.</summary>
    private static readonly TestContent SlowPlanks = Maps.EveryKind.WithConfig(
        """
        { "GameObjectConfigs": { "Converters": [{
          "ConverterType": "WoodToPlanks",
          "Contract": { "Reward": "Plank 1", "Requirements": ["Wood 2"], "Duration": 0.5 },
          "Colliders": [{ "Rect": { "Width": 3, "Height": 1.4 } }],
          "InteractionAreaConfig": { "DistanceFromObjectCenter": 1.7, "Visibility": true }
        }] } }
        """
    );

    /// <summary>An axe bench whose price the hero cannot gather on his way to it.</summary>
    private static readonly TestContent BoltBench = Maps.EveryKind.WithConfig(
        """
        { "GameObjectConfigs": { "Workbenches": [{
          "ToolType": "Axe",
          "Colliders": [{ "Rect": { "Width": 2.4, "Height": 1.4 } }],
          "InteractionAreaConfig": { "DistanceFromObjectCenter": 1.7, "Visibility": true },
          "Contracts": [{ "Reward": "Axe 1", "Requirements": ["Ingot 10", "Bolt 40"], "Duration": 5 }]
        }] } }
        """
    );

    /// <summary>Done as soon as it starts, with the ingot that the hero holds; the second keeps the card up after it.</summary>
    private static readonly TestContent PaidQuest = Maps.EveryKind.WithQuests(
        """{ "Name": "first_wood", "Icon": "Wood", "Rewards": ["Plank 3", "HardCurrency 5"], "Phases": [{ "HasResource": "Ingot 1" }] }""",
        """{ "Name": "first_ore", "Icon": "Scarletite", "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Scarletite 70" }] }"""
    );

    /// <summary>A grant: how to begin it, how to tell that it is done, and what the hero holds then.</summary>
    private sealed record Grant(
        TestContent Content,
        (ItemType Type, int Amount)[] Holding,
        Action<GameDriver, Func<bool>> Do,
        Func<GameDriver, bool> IsDone,
        (ItemType Type, int Amount)[] Ledger
    )
    {
        /// <summary>What the player has done before, such as opening a feature, played before the grant is counted.</summary>
        public Action<GameDriver>? Prepare { get; init; }
    }

    private static readonly Dictionary<string, Grant> Grants = new()
    {
        // An object whose opening pays goods of its own, as the volcano's drill does.
        ["object's rewards on opening"] = new(
            Maps.EveryKind,
            [(ItemType.Scarletite, 5)],
            (game, until) => game.WalkTo(game.Platform("generator"), until),
            game => game.Entity("generator").IsShownAndUnlocked(),
            [(ItemType.Scarletite, 0), (ItemType.Plank, 1)]
        ),
        // The same, where the object goes from the map as it opens, as the drill does once stopped.
        ["object's rewards on opening, when it goes"] = new(
            Maps.EveryKind.WithOnMap(
                """{ "LockableObjects": [{ "Id": "generator", "Type": "PowerGenerator", "Price": ["Scarletite 5"], "RewardsOnUnlock": ["Plank 1"], "TurnOffOnUnlock": true, "Hex": "1_1", "At": [0, 1.5], "Rotation": 180 }] }"""
            ),
            [(ItemType.Scarletite, 5)],
            (game, until) => game.WalkTo(game.Platform("generator"), until),
            game => game.Entity("generator") is var generator && (generator.IsNull || generator.IsShownAndUnlocked()),
            [(ItemType.Scarletite, 0), (ItemType.Plank, 1)]
        ),
        ["chest"] = new(
            Maps.EveryKind.WithOnMap(
                """{ "Chests": [{ "Id": "chest", "Reward": "Ingot 20", "IsRepeatable": true, "CooldownInSeconds": 600, "Hex": "0_1", "At": [-2, 1], "Rotation": 180 }] }"""
            ),
            [],
            (game, until) =>
            {
                game.WalkTo("chest", until);
                if (!until())
                    game.Click(game.Entity("chest").Get<C_ChestView>().View.UIController.InteractionView.AdsButton);
            },
            game => game.Entity("chest").IsCoolingDown,
            [(ItemType.Ingot, 20)]
        ),
        ["converter's contracts"] = new(
            SlowPlanks,
            [(ItemType.Wood, 10)],
            (game, until) =>
            {
                var converter = game.Entity("converter");
                var card = (
                    (ConverterUIController)converter.Get<C_ConverterView>().View.UIController
                ).ContractUIPanelView;
                game.WalkTo(converter, until);
                if (!until() && game.TryRunUntil(() => card.IsOpen || until(), seconds: 5) && !until())
                    game.Click(card.StartButton);
            },
            game => game.Held(ItemType.Plank) > 0 || game.Held(ItemType.Wood) < 10,
            [(ItemType.Wood, 4), (ItemType.Plank, 3)]
        ),
        // What the hero pays into a bench comes back as the tool once its time is up, as the lava pickaxe does.
        ["bench's tool"] = new(
            BoltBench,
            [(ItemType.Ingot, 10), (ItemType.Bolt, 40)],
            (game, until) =>
            {
                var bench = game.Entity("workbench");
                game.WalkTo(bench, until);
                if (!until())
                    game.Click(
                        ((WorkbenchUIController)bench.Get<C_WorkbenchView>().View.UIController)
                            .ContractUIPanelView
                            .StartButton
                    );
            },
            game => game.Held(ItemType.Bolt) < 40,
            [(ItemType.Ingot, 0), (ItemType.Bolt, 0), (ItemType.Axe, 1)]
        ),
        ["quest's reward"] = new(
            PaidQuest,
            [(ItemType.Ingot, 1)],
            (game, until) =>
            {
                var card = game.Find<QuestUIController>().RewardQuestView;
                if (game.TryRunUntil(() => card.CollectButton.RectNode.ActiveInHierarchy || until(), seconds: 10))
                    if (!until())
                        game.Click(card.CollectButton);
            },
            game =>
                game.ServerWorld.Single<C_ActiveQuestTag>().Get<C_QuestConfig>().Config
                    is QuestConfig { NameInList: "first_ore" },
            [(ItemType.Ingot, 1), (ItemType.Plank, 3), (ItemType.HardCurrency, 5)]
        ),
        // The first day of the calendar, opened the day before, from the window that the start brings up.
        ["daily reward"] = new(
            Maps.TwoHexes,
            [],
            (game, until) =>
            {
                var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
                if (!windows.IsOpened<DailyRewardWindow>())
                    game.Click("Menu/DailyReward");
                game.RunUntil(() => windows.IsOpened<DailyRewardWindow>() || until());
                if (!until())
                    game.Click(
                        game.FindAll<DailyRewardItemView>()
                            .Single(day => day is { DayIndex: 0, IsPaid: false })
                            .CollectButton
                    );
            },
            game =>
                game.ServerWorld.Query<C_DayReward>()
                    .Any(day => day.Get<C_DayReward>() is { DayIndex: 0, IsPaid: false, IsCollected: true }),
            [(ItemType.HardCurrency, 10)]
        )
        {
            Prepare = game =>
            {
                game.GiveToken("daily_rewards_enabled");
                game.Step(3);
                game.Restart(away: TimeSpan.FromDays(1));
            },
        },
    };

    public static TheoryData<string> Names => [.. Grants.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_grant_killed_at_any_frame_is_had_once_after_the_next_start(string name)
    {
        var grant = Grants[name];
        var frames = FramesUntilDone(grant);
        List<string> wrong = [];
        for (var kill = 0; kill <= frames + 150; kill += kill < frames - 10 || kill > frames + 40 ? 5 : 1)
        {
            using var game = GameDriver.Start(grant.Content, holding: grant.Holding);
            grant.Prepare?.Invoke(game);
            var start = game.FramesPlayed;
            bool IsKillFrame() => game.FramesPlayed - start >= kill;
            grant.Do(game, IsKillFrame);
            game.TryRunUntil(IsKillFrame, seconds: 60);

            game.KillAndRestart(away: TimeSpan.FromSeconds(2));
            if (!grant.IsDone(game))
            {
                grant.Do(game, () => grant.IsDone(game));
                game.RunUntil(() => grant.IsDone(game));
            }
            Settle(game);

            var held = Held(game, grant.Ledger);
            if (!held.SequenceEqual(grant.Ledger))
                wrong.Add($"killed {kill} frames in: {string.Join(", ", held)}");
        }
        Assert.True(wrong.Count == 0, $"{name}, done in {frames} frames:\n" + string.Join("\n", wrong));
    }

    private static int FramesUntilDone(Grant grant)
    {
        using var game = GameDriver.Start(grant.Content, holding: grant.Holding);
        grant.Prepare?.Invoke(game);
        var start = game.FramesPlayed;
        grant.Do(game, () => grant.IsDone(game));
        game.RunUntil(() => grant.IsDone(game));
        var frames = (int)(game.FramesPlayed - start);
        Settle(game);
        Assert.Equal(grant.Ledger, Held(game, grant.Ledger));
        return frames;
    }

    /// <summary>Waits out an ad and the contracts that are under way, the longest of five seconds.</summary>
    private static void Settle(GameDriver game)
    {
        game.RunUntil(() => Ads.Playing == null, seconds: 60);
        game.Run(7);
    }

    private static (ItemType, int)[] Held(GameDriver game, (ItemType Type, int Amount)[] ledger)
    {
        var hero = game.ServerWorld.Query<C_HeroTag>().First().Get<C_Inventory>().Inventory;
        return
        [
            .. ledger.Select(entry =>
                (
                    entry.Type,
                    StaticCaches.TieredItems.Contains(entry.Type)
                        ? hero.GetLastObtainedItemTier(entry.Type)
                        : hero.GetItemAmount(entry.Type)
                )
            ),
        ];
    }
}
