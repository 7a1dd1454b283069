using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Quests;

namespace Zentharo.PlayTests.Story;

public sealed class QuestPanelTests
{
    private static readonly TestContent ThreeQuests = Maps.EveryKind.WithQuests(
        """{ "Name": "first_wood", "Icon": "Wood", "Pointers": ["planet02/tree", "planet02/arrow"], "Rewards": ["Experience 10", "HardCurrency 5", "Plank 3"], "Phases": [{ "HasResource": "Wood 2" }] }""",
        """{ "Name": "first_ore", "Icon": "Scarletite", "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Scarletite 7" }] }""",
        """{ "Name": "better_axe", "Icon": "Axe_02", "Pointers": ["planet02/workbench"], "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Axe 1" }] }"""
    );

    [Fact]
    public void A_finished_quest_pays_through_its_card_and_the_next_one_starts_from_nothing()
    {
        using var game = GameDriver.Start(ThreeQuests);
        var panel = game.Find<QuestUIController>();
        var sounds = game.World.Services.Get<SoundManager>();

        // The looking glass visits the nearer of the two pointers, and the camera comes back to the hero.
        game.Click(panel.QuestView.LookingGlassButton);
        var visited = Assert.Single(game.World.Query<C_QuestPointerView>(), IsVisited);
        var tree = game.Entity("tree").Get<LocalTransform>().Position;
        Assert.True(
            Vector3.Distance(tree with { Y = 0 }, visited.Get<LocalTransform>().Position with { Y = 0 }) < 0.5f
        );
        game.RunUntil(() => !game.World.Query<C_QuestPointerView>().Any(IsVisited), seconds: 10);

        game.Give(ItemType.Wood, 2);
        game.RunUntil(() => panel.RewardQuestView.Node.ActiveInHierarchy);
        Assert.Contains(sounds.ActiveAudioSources, sound => sound.SoundType == SoundType.QuestComplete);
        Assert.Equal(["x10", "x5", "x3"], game.TextsOn(panel.RewardQuestView).Where(text => text.StartsWith('x')));

        // A double click: the second lands on the same spot a frame later and must not pay again.
        game.Click(panel.RewardQuestView.CollectButton);
        game.Tap(panel.RewardQuestView.CollectButton.RectNode.ScreenRect.Center);
        game.RunUntil(() => game.FindAll<RewardIconParticleView>().Any(icon => icon.Node.ActiveInHierarchy));
        Assert.Equal(0, game.Held(ItemType.Plank));
        game.RunUntil(() => panel.QuestView.Node.ActiveInHierarchy && game.Sees("0/7"));
        Assert.Equal((5, 3), (game.Held(ItemType.HardCurrency), game.Held(ItemType.Plank)));
        game.Run(3);
        Assert.Equal((5, 3), (game.Held(ItemType.HardCurrency), game.Held(ItemType.Plank)));
    }

    [Fact]
    public void A_restart_mid_quest_brings_back_the_quest_and_its_count_and_the_planet_counts_the_quests_done()
    {
        using var game = GameDriver.Start(ThreeQuests);
        game.Give(ItemType.Wood, 1);
        game.RunUntil(() => game.Sees("1/2"));

        game.Restart();
        game.RunUntil(() => game.Sees("1/2"), seconds: 1);
        Assert.Equal(new C_PlanetProgress(3, 0, 0, true), Planet(game));

        game.Give(ItemType.Wood, 1);
        var panel = game.Find<QuestUIController>();
        game.RunUntil(() => panel.RewardQuestView.Node.ActiveInHierarchy);
        game.Click(panel.RewardQuestView.CollectButton);
        game.RunUntil(() => game.Sees("0/7"));
        game.Restart();
        game.RunUntil(() => game.Sees("0/7"), seconds: 1);
        Assert.Equal(new C_PlanetProgress(3, 1, 1 / 3f, true), Planet(game));
    }

    [Fact]
    public void A_quest_shown_afresh_bounces_its_count_once_more_on_the_next_frame()
    {
        using var game = GameDriver.Start(driver => driver.LaunchGame(ThreeQuests));
        var animations = ManagerFactory.GetManager<StandardAnimationManager>();
        game.RunUntil(
            () =>
                game.FindAll<QuestUIController>().FirstOrDefault() is { } panel
                && animations.IsHaveSequenceForTarget(panel.QuestView.Node),
            seconds: 30
        );
        var view = game.Find<QuestUIController>().QuestView;

        // The card and its count bounce together when it is set up; the count bounces again a frame later.
        game.RunUntil(() => !animations.IsHaveSequenceForTarget(view.Node));
        Assert.True(animations.IsHaveSequenceForTarget(view.ProgressText.Node));
    }

    [Fact]
    public void Quest_news_that_comes_while_the_reward_flies_waits_until_it_lands()
    {
        using var game = GameDriver.Start(ThreeQuests);
        var (panel, quests) = (game.Find<QuestUIController>(), game.World.Services.Get<ClientQuestManager>());
        var quest = game.World.Single<C_ActiveQuestTag>();
        var locator = quest.Get<C_QuestLocator>().Locator;
        game.Give(ItemType.Wood, 2);
        game.RunUntil(() => panel.RewardQuestView.Node.ActiveInHierarchy);
        game.Click(panel.RewardQuestView.CollectButton);
        Assert.True(quests.IsGettingRewardAnimationPlaying);

        var server = NetworkAdapterFactory.Instance.ServerAdapter;
        server.ServerSendMessage(SetQuestProgressNetworkMessage.Spawn().SetData(locator, 9));
        game.Step(3);
        Assert.Equal(2, quest.Get<C_QuestProgressPoints>().ProgressPoints);

        game.RunUntil(() => !quests.IsGettingRewardAnimationPlaying);
        game.Step();
        Assert.Equal(9, quest.Get<C_QuestProgressPoints>().ProgressPoints);
    }

    private static C_PlanetProgress Planet(GameDriver game) =>
        game
            .World.Query<C_PlanetTag>()
            .Select(planet => planet.Get<C_PlanetProgress>())
            .Single(planet => planet.IsActive);

    [Fact]
    public void A_tool_quest_lists_the_workbench_price_and_greens_each_count_that_is_held()
    {
        using var game = GameDriver.Start(
            ThreeQuests.WithQuests(
                """{ "Name": "better_axe", "Icon": "Axe_02", "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Axe 1" }] }"""
            )
        );
        var quest = game.Find<QuestUIController>().QuestView;

        Assert.False(quest.ProgressArea.ActiveInHierarchy);
        var counts = quest.NecessaryResourcesArea.GetAllInChildren<QuestNecessaryResourceItemView>();
        var price = game
            .Content.Config.GameObjectConfigs.GetWorkbenchTypeConfig(ToolType.Axe)
            .GetContract(0)
            .Requirements;
        Assert.Equal(price.Select(item => item.ItemType), counts.Select(item => item.Requirement.ItemType));

        game.Give(price[0].ItemType, price[0].Amount);
        Assert.Equal([true, false], counts.Select(item => item.Tick.ActiveSelf));
        Assert.Equal(counts[0].EnoughCountColor, counts[0].CountText.Color);
        Assert.NotEqual(counts[1].EnoughCountColor, counts[1].CountText.Color);
    }

    /// <summary>
    /// Once the workbench has made the axe, it offers the next tier; the card shows the axe that was made, ticked, and
    /// not that tier's price, for as long as the quest goes on.
    /// </summary>
    [Fact]
    public void A_tool_quest_shows_the_tier_that_was_made_and_not_the_next_ones_price_until_it_moves_on()
    {
        using var game = GameDriver.Start(
            ThreeQuests.WithQuests(
                """{ "Name": "better_axe", "Icon": "Axe_02", "Rewards": ["Experience 10"], "Phases": [{ "HasResource": "Axe 1" }, { "HasResource": "Wood 9999" }] }"""
            ),
            holding: [(ItemType.Wood, 15), (ItemType.Scarletite, 5)]
        );
        var quest = game.Find<QuestUIController>().QuestView;
        var bench = game.Entity("workbench");
        game.WalkTo(bench);
        game.Click(
            ((WorkbenchUIController)bench.Get<C_WorkbenchView>().View.UIController).ContractUIPanelView.StartButton
        );
        game.RunUntil(() => game.HeroInventory.HasItemAmount(ItemType.Axe, 1), seconds: 10);
        game.Step(2);

        Assert.Equal(QuestState.InProgress, game.ActiveQuestState);
        var shown = Assert.Single(quest.NecessaryResourcesArea.GetAllInChildren<QuestNecessaryResourceItemView>());
        Assert.Equal(
            (new ItemAmount(ItemType.Axe, 1), "2", true),
            (shown.Requirement, shown.CountText.Text, shown.Tick.ActiveSelf)
        );
        Assert.Same(
            ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(ItemType.Axe, 1),
            shown.ResourceIcon.Sprite
        );
    }

    /// <summary>A quest that asks for a talk counts the talk, as it counts anything else it asks for.</summary>
    [Theory]
    [InlineData("captain_call", "robot")]
    [InlineData("junk_robot", "broken_robot")]
    public void A_talk_quest_counts_the_talk_on_its_card(string quest, string person)
    {
        using var game = GameDriver.StartAtQuest(quest);
        var panel = game.Find<QuestUIController>();
        game.RunUntil(() => game.TextsOn(panel.QuestView).Contains("0/1"));

        game.WalkTo(person, until: () => game.FindAll<DialogViewController>().Count > 0);
        game.ClickThroughDialog();

        game.RunUntil(() => panel.RewardQuestView.Node.ActiveInHierarchy, seconds: 30);
        Assert.Equal("1/1", panel.QuestView.ProgressText.Text);
    }

    /// <summary>
    /// The agent asks for oil that the hero brings him: oil held before the quest does not show, so the card counts the
    /// oil that comes in while it runs, from nothing, even for a hero who holds plenty.
    /// </summary>
    [Fact]
    public void The_agents_oil_counts_on_the_card_as_it_comes_in()
    {
        using var game = GameDriver.StartAtQuest("camp_axe");
        game.Give(ItemType.PinkOil, 20);
        game.FastForwardTo("agent_doubts");
        var panel = game.Find<QuestUIController>();
        game.Run(1);
        Assert.Equal("0/5", panel.QuestView.ProgressText.Text);

        game.Give(ItemType.PinkOil, 3);
        game.RunUntil(() => panel.QuestView.ProgressText.Text == "3/5");
        game.Give(ItemType.PinkOil, 2);
        game.RunUntil(() => panel.QuestView.ProgressText.Text == "5/5");
    }

    /// <summary>
    /// The step counts all that one gift brings, so two drops on a count of four make six; the card, which waits for the
    /// talk after the oil, reads its goal, not 6/5.
    /// </summary>
    [Fact]
    public void A_count_that_passes_its_goal_reads_the_goal_on_the_card()
    {
        using var game = GameDriver.StartAtQuest("agent_doubts");
        var panel = game.Find<QuestUIController>();
        var quest = game.World.Single<C_ActiveQuestTag>();
        game.Give(ItemType.PinkOil, 4);
        game.RunUntil(() => panel.QuestView.ProgressText.Text == "4/5");

        game.Give(ItemType.PinkOil, 2);
        game.RunUntil(() => quest.Get<C_QuestProgressPoints>().ProgressPoints == 6);
        game.Step(2);

        Assert.Equal(QuestState.InProgress, game.ActiveQuestState);
        Assert.Equal("5/5", panel.QuestView.ProgressText.Text);
    }

    /// <summary>
    /// The time rift's talk begins by itself as the camera turns to the rift, and its card counts it, 0/1, on every frame
    /// that it shows until the reward takes its place.
    /// </summary>
    [Fact]
    public void The_time_rifts_talk_counts_on_its_card_from_its_first_frame()
    {
        using var game = GameDriver.StartAtQuest("p3_time_rift");
        var panel = game.Find<QuestUIController>();
        var shown = new HashSet<string>();
        bool Notes(Func<bool> condition)
        {
            if (panel.QuestView.Node.ActiveInHierarchy)
                shown.Add(panel.QuestView.ProgressText.Text);
            return condition();
        }

        game.RunUntil(() => Notes(() => game.FindAll<DialogViewController>().Count > 0), seconds: 30);
        game.ClickThroughDialog();
        game.RunUntil(() => Notes(() => panel.RewardQuestView.Node.ActiveInHierarchy), seconds: 30);

        Assert.Equal(["0/1"], shown);
    }

    private static bool IsVisited(Entity pointer) => pointer.IsEnabled<C_CameraTemporaryTarget>();
}
