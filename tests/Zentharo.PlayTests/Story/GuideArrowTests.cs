using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Signs;
using Zentharo.Testing.Bots;

namespace Zentharo.PlayTests.Story;

public sealed class GuideArrowTests
{
    /// <summary>The first planet's quests that lead over the coral isle, as they ship, and nothing before them.</summary>
    private static TestContent CoralQuests() => FirstPlanetQuests("coral_bridge", "coral_land", "smelter_land");

    /// <summary>These quests of the first planet, as they ship, and no others.</summary>
    private static TestContent FirstPlanetQuests(params string[] names)
    {
        var lines = File.ReadAllLines(
            Path.Combine(ContentFiles.ShippedFolder, "quests", "MainLine", "01-planet02.json")
        );
        string Quest(string name) => lines.Single(line => line.Contains($"\"Name\": \"{name}\"")).Trim().TrimEnd(',');
        return new TestContent(TestContent.Shipped.Files.Without("quests")).WithQuests([.. names.Select(Quest)]);
    }

    private static IEnumerable<string> Arrows(GameDriver game) =>
        game.World.Query<C_QuestPointTag, C_FullIdTag>().Select(arrow => arrow.Get<C_FullIdTag>().FullIdTag.Id).Order();

    /// <summary>Takes the reward of the quest in hand, and waits for the arrows of the next.</summary>
    private static void CollectAndWaitFor(GameDriver game, string nextQuest)
    {
        var card = game.Find<QuestUIController>().RewardQuestView;
        game.RunUntil(() => card.Node.ActiveInHierarchy);
        game.Click(card.CollectButton);
        game.RunUntil(() => game.ActiveQuest.DescriptionKey == nextQuest && Arrows(game).Any());
    }

    [Fact]
    public void Over_the_coral_isle_each_arrow_stands_over_its_platform_and_goes_once_it_is_reached()
    {
        using var game = GameDriver.Start(CoralQuests());
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "0_2"])
            game.BuyWithItsPrice(hex);
        Assert.Equal(["over_0_3", "over_0_4"], Arrows(game));

        game.BuyWithItsPrice("0_3");
        game.Click("RaidUnlockPopup/Close");
        game.Step(5);
        Assert.Equal(["over_0_4"], Arrows(game));

        game.BuyWithItsPrice("0_4");
        CollectAndWaitFor(game, "coral_land");
        Assert.Equal(["over_-1_5", "over_1_5"], Arrows(game));
        game.Step(5);
        Assert.All(["-1_5", "1_5"], hex => Assert.True(game.Platform(hex).Has<C_UnlockerView>(), hex));

        game.BuyWithItsPrice("-1_5");
        game.Step(5);
        Assert.Equal(["over_1_5"], Arrows(game));
        game.BuyWithItsPrice("1_5");
        CollectAndWaitFor(game, "smelter_land");
        Assert.Single(Arrows(game), id => !id.StartsWith("over_-1_5") && !id.StartsWith("over_1_5"));
    }

    /// <summary>The coral isle's two platforms count in either order, and the magnifier looks for the one left.</summary>
    [Fact]
    public void The_coral_isle_counts_its_platforms_in_either_order_and_looks_for_the_one_left()
    {
        using var game = GameDriver.Start(CoralQuests());
        var card = game.Find<QuestUIController>().QuestView;
        foreach (var hex in (string[])["1_0", "0_1", "1_1", "0_2", "0_3"])
            game.BuyWithItsPrice(hex);
        game.CloseWindows();
        game.BuyWithItsPrice("0_4");
        CollectAndWaitFor(game, "coral_land");
        game.RunUntil(() => card.ProgressText.Text == "0/2");

        game.BuyWithItsPrice("1_5");
        game.RunUntil(() => card.ProgressText.Text == "1/2");
        game.Step(5);
        Assert.Equal(["over_-1_5"], Arrows(game));
        game.Click(card.LookingGlassButton);
        game.Step(2);
        var looked = game.World.Query<C_QuestPointTag, C_FullIdTag, C_CameraTemporaryTarget>();
        Assert.Equal("over_-1_5", Assert.Single(looked).Get<C_FullIdTag>().FullIdTag.Id);

        game.BuyWithItsPrice("-1_5");
        game.RunUntil(() => card.ProgressText.Text == "2/2" || game.ActiveQuestState == QuestState.Completed);
    }

    [Fact]
    public void An_arrow_taken_off_by_one_quest_shows_again_for_the_next()
    {
        var content = new TestContent(TestContent.Shipped.Files.Without("quests")).WithQuests(
            """{ "Name": "first_land", "Icon": "Hex", "Pointers": ["planet02/1_0", "planet02/0_1"], "Phases": [{ "UnlockLockable": "planet02/1_0" }, { "HideQuestPointer": "planet02/1_0" }, { "UnlockLockable": "planet02/0_1" }] }""",
            """{ "Name": "second_land", "Icon": "Hex", "Pointers": ["planet02/1_0"], "Phases": [{ "GatherResource": "Wood 9999" }] }"""
        );
        using var game = GameDriver.Start(content);
        game.BuyWithItsPrice("1_0");
        game.Step(5);
        Assert.Equal(["over_0_1"], Arrows(game));

        game.BuyWithItsPrice("0_1");
        CollectAndWaitFor(game, "second_land");
        Assert.Equal(["over_1_0"], Arrows(game));
    }

    /// <summary>
    /// Past the robot, the first planet leads a step at a time: the arrow and the magnifier go to the land beside the
    /// sawmill alone, and the card of the magenta ore counts the ore, not the pickaxe's next price.
    /// </summary>
    [Fact]
    public void Past_the_robot_the_arrow_the_magnifier_and_the_card_speak_of_the_next_step_only()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        var (bot, card) = (new CampaignBot(game), game.Find<QuestUIController>().QuestView);
        bool IsAt(string quest, int phase) =>
            game.IsPlaying
            && game.ActiveQuestState == QuestState.InProgress
            && game.ActiveQuest.DescriptionKey == quest
            && game.ServerWorld.Single<C_ActiveQuestTag>().Get<C_ActiveQuestPhase>().Idx >= phase;

        bot.PlayMainLine(stop: () => (IsAt("workshop_land", 0) || IsAt("meet_robot", 4)) && Arrows(game).Any());
        game.Run(5);
        Assert.Equal(["over_2_0"], Arrows(game));
        game.Click(card.LookingGlassButton);
        game.Step(2);
        var looked = game.World.Query<C_QuestPointTag, C_FullIdTag, C_CameraTemporaryTarget>();
        Assert.Equal("over_2_0", Assert.Single(looked).Get<C_FullIdTag>().FullIdTag.Id);

        bot.PlayMainLine(stop: () => IsAt("magenta_ore", 1) || IsAt("meet_robot", 9));
        game.Step(5);
        Assert.True(card.ProgressArea.ActiveInHierarchy);
        Assert.False(card.NecessaryResourcesArea.ActiveInHierarchy);
    }

    /// <summary>Up to the grove, each quest step that looks for its goal on the map begins on the goal's map.</summary>
    [Fact]
    public void From_the_laboratory_to_the_grove_no_step_looks_for_its_goal_on_another_map()
    {
        List<string> misses = [];
        void Watch(LogEntry entry)
        {
            if (entry.Message.Contains("was not found on current map"))
                misses.Add(entry.Message);
        }

        Log.Written += Watch;
        try
        {
            using var game = GameDriver.Start(TestContent.Shipped);
            new CampaignBot(game).PlayMainLine(stop: () =>
                game.IsPlaying && game.ActiveQuest.DescriptionKey == "grove_axe"
            );
        }
        finally
        {
            Log.Written -= Watch;
        }
        Assert.Empty(misses);
    }

    /// <summary>
    /// The first planet ends with the ingots at the smelter, then the module that they mend. From the landing, where the
    /// module stands nearer, the arrow, the magnifier and the card speak of the ingots alone until they are made.
    /// </summary>
    [Fact]
    public void The_ingots_lead_to_the_smelter_alone_and_only_then_the_module_shows_its_arrow()
    {
        using var game = GameDriver.Start(FirstPlanetQuests("module_ingots", "leave_verdara"));
        var card = game.Find<QuestUIController>().QuestView;
        string Over(string name) => $"over_{game.Content.Index.Tag($"planet02/{name}").Id}";
        game.RunUntil(() => Arrows(game).Any());
        Assert.Equal([Over("smelter")], Arrows(game));
        game.Click(card.LookingGlassButton);
        game.Step(2);
        var looked = game.World.Query<C_QuestPointTag, C_FullIdTag, C_CameraTemporaryTarget>();
        Assert.Equal(Over("smelter"), Assert.Single(looked).Get<C_FullIdTag>().FullIdTag.Id);

        game.Give(ItemType.Ingot, 4);
        game.RunUntil(() => card.ProgressText.Text == "4/10");
        game.Give(ItemType.Ingot, 6);
        CollectAndWaitFor(game, "leave_verdara");
        Assert.Equal([Over("module")], Arrows(game));
    }

    /// <summary>
    /// The road to the mine takes the arrows off each stretch of land raised, and goes on to the stretches after them.
    /// Its save lags behind the play by the phase that takes off the last arrow.
    /// </summary>
    [Theory]
    [InlineData("restart")]
    [InlineData("map change")]
    public void Arrows_taken_off_the_goals_reached_stay_off_when_the_quest_resumes(string leaving)
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        new CampaignBot(game).PlayMainLine(stop: () =>
            game.IsPlaying
            && game.ActiveQuest.DescriptionKey == "ore_road"
            && game.ServerWorld.Single<C_ActiveQuestTag>().Get<C_ActiveQuestPhase>().Idx >= 4
        );
        game.Step(5);
        var ahead = game.ActiveQuest.Pointers.Skip(2).Select(pointer => pointer.Id).Order();
        Assert.Equal(ahead, Arrows(game));

        if (leaving == "restart")
            game.Restart();
        else
        {
            game.MoveToMap("lab");
            game.MoveToMap(TestContent.StartMap);
        }
        game.RunUntil(() => Arrows(game).Any());
        game.Run(1);

        Assert.Equal("ore_road", game.ActiveQuest.DescriptionKey);
        Assert.Equal(ahead, Arrows(game));

        // Asked for again, the quest shows its arrows anew: those taken off since the map was built stay off too.
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage<RequestActiveQuestNetworkMessage>();
        game.Step(5);
        Assert.Equal(ahead, Arrows(game));
    }
}

public sealed class GuideArrowOverTheHeroTests
{
    /// <summary>
    /// Round the first tree and its arrow, stood still wherever the land lets him: an arrow that shows never covers the
    /// hero, and fades only while it would.
    /// </summary>
    [Fact]
    public void The_arrow_over_the_first_tree_fades_while_the_hero_stands_under_it_and_never_covers_him()
    {
        var quests = new TestContent(TestContent.Shipped.Files.Without("quests")).WithQuests(
            """{ "Name": "first_wood", "Icon": "Wood", "Pointers": ["planet02/first_tree"], "Phases": [{ "GatherResource": "Wood 9999" }] }"""
        );
        using var game = GameDriver.Start(quests);
        game.RunUntil(() => game.HasControl && game.World.Query<C_QuestPointerView>().Any());
        var arrow = game.World.Single<C_QuestPointerView>().Get<C_QuestPointerView>().View;
        var camera = game.SceneObjects.Camera.Camera;
        var hero = new HeroFigure(game.World);
        var goal = arrow.Node.Position;

        var (faded, shown) = (0, 0);
        foreach (var reach in (float[])[0.9f, 1.8f, 2.7f])
        {
            for (var turn = 0; turn < 360; turn += 30)
            {
                var spot = goal + Rotations.Yaw(turn).Rotate(new Vector3(0, 0, reach));
                try
                {
                    game.WalkTo(spot, reach: 0.2f);
                }
                catch (DriverException)
                {
                    continue;
                }
                // Until the camera has come to rest over him.
                game.Run(2);
                var covers = ScreenFootprint.Overlap(
                    arrow.Picture.RectNode.ScreenRectSeenBy(camera),
                    hero.ScreenBox(camera)!.Value
                );
                Assert.False(
                    covers && arrow.Picture.Alpha > QuestPointerView.FadedAlpha,
                    $"The arrow covers the hero at {game.HeroPosition}."
                );
                if (covers)
                    faded++;
                else if (arrow.Picture.Alpha == 1)
                    shown++;
            }
        }
        Assert.True(faded > 0 && shown > 0, $"It faded at {faded} places and showed whole at {shown}.");
    }
}
