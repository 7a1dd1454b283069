using Zentharo.Game.Config.Quests;
using Zentharo.Game.UI.DailyRewards;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Offers;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Raids;
using Zentharo.PlayTests.Monsters;

namespace Zentharo.PlayTests.Story;

/// <summary>
/// The first planet's quests, played in order, with a quit and a restart in each. Prices are handed over, so that the play
/// stays short.
/// </summary>
public sealed class OpeningTests
{
    [Fact]
    public void The_first_planets_quests_lead_a_new_player_from_the_first_log_through_the_first_fight_across_restarts()
    {
        using var game = GameDriver.Start(TestContent.Shipped);

        Play(game, "first_wood", () => game.GatherUntilQuestEnds(ItemType.Wood));
        Play(game, "first_land", () => game.BuyWithItsPrice("1_0"));
        Play(game, "first_ore", () => game.GatherUntilQuestEnds(ItemType.Scarletite), hasDialog: true);
        Play(game, "second_land", () => game.BuyWithItsPrice("0_1"));
        Play(game, "sawmill_land", () => game.BuyWithItsPrice("1_1"));
        Play(
            game,
            "first_planks",
            () =>
            {
                game.Give(ItemType.Wood, 10);
                game.WalkTo("sawmill");
                game.ClickText("Convert");
            },
            hasDialog: true
        );
        Play(game, "bench_land", () => game.BuyWithItsPrice("2_-1"));
        Play(
            game,
            "better_axe",
            () =>
            {
                game.Give(ItemType.Wood, 15);
                game.Give(ItemType.Scarletite, 5);
                game.WalkTo("axe_bench");
                game.ClickText("Upgrade");
            }
        );
        Play(game, "monster_land", () => game.BuyWithItsPrice("0_2"));
        Play(
            game,
            "first_fight",
            () => game.WalkTo("first_monster", until: IsDone(game)),
            hasDialog: true,
            // The rating waits for the coral isle's smelter, clear of the fight's reward.
            beforeCollecting: () => Assert.False(Windows.IsOpened<RateUsPopup>())
        );

        game.RunUntil(() => Active(game).DescriptionKey == "coral_bridge");
        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("interstitials_enabled")));

        // The mushroom stays down once it has fallen: after the time in which a monster comes back, the player pays
        // for the coral bridge, on its platform beside the mushroom's ground, and nothing strikes him there.
        game.Run(45);
        var health = game.Hero.Health;
        game.BuyWithItsPrice("0_3");
        Assert.Equal(health, game.Hero.Health);
    }

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    private static void Play(
        GameDriver game,
        string quest,
        Action act,
        bool hasDialog = false,
        Action? beforeCollecting = null
    )
    {
        game.RunUntil(() => Active(game).DescriptionKey == quest && State(game) == QuestState.InProgress);

        // Quitting in any quest, and in the middle of its dialog, leaves the player free to go on.
        if (hasDialog)
        {
            var panel = game.Find<DialogPanelView>();
            game.RunUntil(() => panel.Node.ActiveInHierarchy);
            game.Click(panel.NextNodeButton);
        }
        game.Restart();
        Assert.False(game.SceneObjects.LockPanel.Node.ActiveInHierarchy);
        Assert.Equal(1, game.SceneObjects.HudCanvasGroup.Alpha);
        Assert.Equal((quest, QuestState.InProgress), (Active(game).DescriptionKey, State(game)));
        PutAwayAnnouncements(game);
        if (hasDialog)
        {
            game.ClickThroughDialog();
            // What the captain tells of may bring an offer or the rating after it.
            PutAwayAnnouncements(game);
        }
        act();
        game.RunUntil(() => State(game) == QuestState.Completed, seconds: 60);

        var card = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        PutAwayAnnouncements(game);
        beforeCollecting?.Invoke();
        game.Click(card.CollectButton);
        game.RunUntil(() => Active(game).DescriptionKey != quest || State(game) == QuestState.Collected);
    }

    /// <summary>Windows that the story's tokens and levels open on the way, and that the player puts away.</summary>
    private static readonly Type[] Announcements =
    [
        typeof(OfferPopup),
        typeof(DailyRewardWindow),
        typeof(RaidUnlockPopup),
    ];

    private static void PutAwayAnnouncements(GameDriver game)
    {
        game.Step(5);
        while (Announcements.FirstOrDefault(Windows.IsOpened) is { } window)
        {
            game.Click($"{window.Name}/Close");
            game.Run(0.5f);
        }
    }

    private static Func<bool> IsDone(GameDriver game) => () => State(game) != QuestState.InProgress;

    private static QuestConfig Active(GameDriver game) =>
        (QuestConfig)game.World.Single<C_ActiveQuestTag>().Get<C_QuestConfig>().Config;

    private static QuestState State(GameDriver game) => game.World.Single<C_ActiveQuestTag>().Get<C_QuestState>().State;
}
