/*
 * Runs a line of quests on a game server and checks how phases advance, what they count, when
 * rewards are paid and what outlives a restart. A test writes its phases as JSON, Start turns each
 * list into one quest that pays one gold, and Play sends client messages and steps a few frames so
 * that short phases can follow one another. A completed quest waits until Collect asks for its
 * reward, and that request also brings on the next quest. The state is then read from the entity
 * of the active quest, from the replies and from the stored records.
 */
namespace Zentharo.GameTests.Server;

public sealed class QuestLineTests
{
    /// <summary>
    /// Two phases, not one: the first shows the dialog and the second waits for the client to
    /// finish it. It is a fragment, to be joined with commas into a longer list.
    /// </summary>
    private const string Talk = """{ "ShowDialog": "hello" }, { "WaitingFinishDialog": "hello" }""";
    /// <summary>
    /// A single phase with two branches, each run as a sub-quest of its own: the wood has index 0
    /// and the kill index 1, while the main quest has -1. The phase ends when both are done.
    /// </summary>
    private const string WoodAndKill = """
        { "Parallel": [
          { "Phases": [{ "GatherResource": "Wood 4" }] },
          { "Phases": [{ "Kills": { "MonsterType": "MushroomMonster", "Amount": 1 } }] }
        ] }
        """;

    /// <summary>
    /// The cave forbids main quests through its modifier. It is there for the test that moves the
    /// hero between a map where quests count and one where they don't.
    /// </summary>
    private static readonly TestContent Land = Maps
        .EveryKind.WithDialog("hello", """[{ "Hero": "hello" }]""")
        .WithSideMap(
            "cave",
            """
            {
              "MapProperties": { "MapBehaviorModifiers": ["WithoutMainQuests"] },
              "HexField": { "woods": ["0_0"] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }]
            }
            """
        );

    [Fact]
    public void A_line_with_every_kind_of_phase_runs_to_its_end_and_pays_each_reward_once()
    {
        // Three lists make three quests, so three gold is the most that the whole line can pay.
        using var server = Start(
            $$"""
            { "SetInteractionAreaVisibilityOnObject": { "ObjectFullId": "planet02/robot", "IsVisible": false } },
            { "WaitingInteractionWithObject": "planet02/robot" }, { "HideQuestPointer": "planet02/arrow" }, {{Talk}},
            { "GiveResourceFromObject": { "ObjectId": "planet02/robot", "Resources": ["Wood 10", "Plank 2"] } },
            { "GiveToken": "met" }, { "RunScenario": "wave" }
            """,
            """
            { "HasResource": "Wood 10" }, { "UnlockLockable": "planet02/1_0" }, { "UnlockHexWithAnimation": "planet02/1_-1" },
            { "GetResource": "Axe 2" }, { "GatherNonRecoverableDeposit": "planet02/fence" }, { "EquipSkin": 3 }
            """,
            $$"""{{WoodAndKill}}, { "TurnoffMapObject": "planet02/generator" }"""
        );

        Play(server);
        Assert.False(server.Received<SetInteractionAreaVisibilityNetworkMessage>().Single().IsVisible);
        // The phase waits for the robot. Touching another object must not end it, and the phase
        // after it, which hides the pointer, shows whether it did.
        Play(server, InteractionWithObjectRequestNetworkMessage.Spawn().SetData(server.Tag("acid")));
        Assert.Empty(server.Received<HideQuestPointerNetworkMessage>());
        Play(server, InteractionWithObjectRequestNetworkMessage.Spawn().SetData(server.Tag("robot")));
        Assert.Equal(server.Tag("arrow"), server.Received<HideQuestPointerNetworkMessage>().Single().TargetFullIdTag);
        Play(server, FinishDialog(), Collect());
        Assert.Equal("wave", server.Received<RunScenarioNetworkMessage>().Single().ScenarioId);
        Assert.True(server.HasToken("met"));

        server.Restart();
        // Three requests for the reward have now been made, two of them after a restart, and they
        // have paid one gold. The robot's wood and planks must not be handed over again either.
        Play(server, Collect(), Collect());
        Assert.Equal((10, 2, 1), (server.Held(ItemType.Wood), server.Held(ItemType.Plank), Rewards(server)));

        // The 10 wood from the first quest already meets the HasResource phase and is then spent
        // on the hex of the next one.
        server.Pay("1_0", ItemType.Wood, 10);
        server.Give(ItemType.Scarletite, 3);
        server.Pay("1_-1", ItemType.Scarletite, 3);
        Play(server);
        // Paying for the hex is not enough: phase 2 stays open until the client reports that the
        // animation has ended.
        Assert.Equal(2, PhaseOf(server).Idx);
        Play(server, UnlockHexWithAnimationCompleteNetworkMessage.Spawn().SetData(server.IdOf("1_-1")));
        // One axe of the two needed keeps phase 3 open; the next two end it.
        server.Give(ItemType.Axe, 1);
        Assert.Equal(3, PhaseOf(server).Idx);
        server.Give(ItemType.Axe, 2);
        // Emptying a tree must not end the phase that waits for the fence.
        Play(server, Empty(server, "tree"));
        Assert.Equal(4, PhaseOf(server).Idx);
        Play(server, Empty(server, "fence"));
        // The suit is not chosen through a client message here. The event that the quest listens
        // for is published directly.
        ManagerFactory.GetManager<EventManager>().Publish(EquipSkinEvent.Spawn().SetData(3));
        Play(server);
        Assert.Equal(5, server.Received<SetQuestProgressNetworkMessage>()[^1].Progress);

        Play(server, Collect());
        Play(server, Gather(ItemType.Wood, 4), Kill(server));
        Assert.True(server.Find("generator").IsNull);
        // Earlier replies are dropped, so that the end of the content is seen as the answer to the
        // last Collect. No further quest may be made active.
        server.ForgetReplies();
        Play(server, Collect());
        Assert.Single(server.Received<QuestContentEndNetworkMessage>());
        Assert.Empty(server.Received<SetActiveQuestNetworkMessage>());

        server.Restart();
        // With the line finished, a new request for the reward or for the active quest must
        // neither pay a fourth gold nor bring a quest back.
        Play(server, Collect(), RequestActiveQuestNetworkMessage.Spawn());
        Assert.Equal(3, Rewards(server));
        Assert.Empty(server.Received<SetActiveQuestNetworkMessage>());
        Assert.Equal(QuestLocator.EmptyLocator, QuestUtils.GetActiveQuestLocator(server.World));
    }

    [Fact]
    public void A_quest_that_opens_with_a_dialog_shows_it_again_after_a_restart()
    {
        using var server = Start("""{ "GiveToken": "begun" }""", Talk);
        Play(server, Collect());
        Assert.Single(server.Received<ShowDialogNetworkMessage>());

        // The dialog had been shown but not finished. If only the waiting phase were resumed, the
        // player would have nothing on screen to finish and the quest would be stuck.
        server.Restart();
        Assert.Equal(
            100_001,
            server.Received<SetActiveQuestNetworkMessage>().Single().QuestLocator.GlobalIdxForAnalytics
        );
        Assert.Single(server.Received<ShowDialogNetworkMessage>());

        Play(server, FinishDialog());
        Assert.Equal(QuestState.Completed, StateOf(server));
    }

    [Fact]
    public void What_the_hero_holds_is_counted_once_however_often_the_phase_resumes()
    {
        using var server = Start("""{ "HasResource": "Wood 10" }""");
        server.Give(ItemType.Wood, 4);

        // The phase resumes twice, after the restart and on the new map. If the 4 wood were added
        // again either time, 5 more would reach the goal of 10; counted once, they make 9.
        server.Restart();
        server.MoveToMap("lab");
        server.Give(ItemType.Wood, 5);
        Assert.Equal((9, QuestState.InProgress), (PhaseOf(server).ProgressPoints, StateOf(server)));

        server.Give(ItemType.Wood, 1);
        Assert.Equal(QuestState.Completed, StateOf(server));
    }

    [Fact]
    public void A_deposit_phase_is_not_fooled_by_the_same_id_on_another_map()
    {
        var content = WithQuests("""{ "GatherNonRecoverableDeposit": "grove/fence" }""")
            .WithSideMap(
                "grove",
                """
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "ResourceDeposits": [{ "Id": "fence", "Type": "WoodenFence", "Hex": "0_0", "At": [-2, 0] }]
                }
                """
            );
        // The deposit on planet02 is given the id of the one on grove, so the id in the message
        // cannot tell them apart, and the quest has to compare the map as well.
        using var server = ServerDriver.Start(
            content,
            config =>
                config.GetMapConfig("planet02").ResourceDeposits[2].Id = config
                    .GetMapConfig("grove")
                    .ResourceDeposits[0]
                    .Id
        );

        Play(server, Empty(server, "fence"));
        // The restart checks that the wrong fence is not accepted on resuming either, when the
        // phase looks at what has already happened.
        server.Restart();
        Assert.Equal(QuestState.InProgress, StateOf(server));

        server.MoveToMap("grove");
        Play(server, Empty(server, "fence"));
        Assert.Equal(QuestState.Completed, StateOf(server));
    }

    [Fact]
    public void One_hit_can_end_a_gather_phase_and_the_deposit_phase_after_it()
    {
        using var server = Start(
            """{ "GatherResource": "Wood 1" }, { "GatherNonRecoverableDeposit": "planet02/fence" }"""
        );

        // Both messages arrive together, so the one about the fence is already there when the
        // gather phase ends. The phase that follows must still take it into account.
        Play(server, Gather(ItemType.Wood, 1), Empty(server, "fence"));

        Assert.Equal(QuestState.Completed, StateOf(server));
    }

    [Fact]
    public void Every_match_of_one_frame_counts_even_past_the_goal()
    {
        using var server = Start("""{ "GatherResource": "Wood 1" }""");

        // The goal is 1 and two matches arrive in one frame. Both are counted, so the progress
        // reads 2 and whoever shows it must allow for more than the goal.
        Play(server, Gather(ItemType.Wood, 1), Gather(ItemType.Wood, 1));

        Assert.True(PhaseOf(server).IsFinished);
        Assert.Equal(2, server.Received<SetQuestProgressNetworkMessage>()[^1].Progress);
    }

    [Theory]
    [InlineData("""{ "EquipSkin": 3 }""", "suit")]
    [InlineData("""{ "UnlockLockable": "planet02/1_0" }""", "land")]
    [InlineData("""{ "HasResource": "Axe 1" }""", "axe")]
    public void A_phase_done_before_it_begins_ends_at_once_and_adds_nothing_to_its_quest(string phase, string done)
    {
        // The first quest completes by itself and its reward is left uncollected. That gives time
        // to meet the goal of the second quest before it begins.
        using var server = Start("""{ "GiveToken": "begun" }""", phase);
        Play(server);
        if (done == "suit")
            server.Send(SelectSkinRequestNetworkMessage.Spawn().SetData(3));
        else if (done == "land")
        {
            server.Give(ItemType.Wood, 10);
            server.Pay("1_0", ItemType.Wood, 10);
        }
        else
            server.Give(ItemType.Axe, 1);

        Play(server, Collect());

        Assert.Equal(QuestState.Completed, StateOf(server));
        // No points are earned, because the goal was met before the phase began and not during it.
        Assert.Equal(0, server.World.Single<C_ActiveQuestTag>().Get<C_QuestProgressPoints>().ProgressPoints);
    }

    [Theory]
    [InlineData("""{ "Kills": { "MonsterType": "FactoryRobot", "Amount": 1 } }""", QuestState.InProgress)]
    [InlineData(
        """{ "WaitingFinishDialog": { "DialogId": "hello", "HasImpactToProgress": false } }""",
        QuestState.Completed
    )]
    public void A_phase_earns_nothing_for_what_it_does_not_count(string phase, QuestState state)
    {
        using var server = Start(phase);

        // Both messages go to both cases. The first quest wants another type of monster and stays
        // open; the second ends with its dialog but is told not to add to the progress.
        Play(server, Kill(server), FinishDialog());

        Assert.Equal(state, StateOf(server));
        Assert.Equal(0, server.World.Single<C_ActiveQuestTag>().Get<C_QuestProgressPoints>().ProgressPoints);
    }

    [Fact]
    public void An_area_on_another_map_is_switched_once_the_hero_is_there()
    {
        var content = WithQuests(
                """{ "SetInteractionAreaVisibilityOnObject": { "ObjectFullId": "grove/robot", "IsVisible": false } }"""
            )
            .WithSideMap(
                "grove",
                """
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                  "Obstacles": [{ "Id": "robot", "Type": "Robot", "Hex": "0_0" }]
                }
                """
            );
        using var server = ServerDriver.Start(content);

        Play(server);
        // The robot is not on the hero's map, so there is nothing to switch yet. The phase waits
        // and must not end with its work undone.
        Assert.Equal(QuestState.InProgress, StateOf(server));

        server.MoveToMap("grove");
        Assert.Equal(QuestState.Completed, StateOf(server));
        Assert.False(server.Find("robot").IsEnabled<CS_InteractableColliders>());
    }

    [Fact]
    public void A_quest_turns_off_only_lockable_objects_and_goes_on_past_any_other()
    {
        using var server = Start("""{ "GiveToken": "begun" }""", """{ "TurnoffMapObject": "planet02/plant" }""");
        Play(server);
        // The error is expected from the second quest, which begins with the Collect below. The
        // phase must end in spite of it, or the quest line would stop there for good.
        server.ExpectError("Can not find processor for object type StateableObstacle");

        Play(server, Collect());

        Assert.Equal(QuestState.Completed, StateOf(server));
        Assert.False(server.Find("plant").IsNull);
    }

    [Fact]
    public void Sub_quests_keep_their_progress_over_a_restart_and_leave_no_records_behind()
    {
        using var server = Start(WoodAndKill, WoodAndKill);
        // The scarletite is not wanted by either branch. The wood stands at 3 of 4 and the kill is
        // done.
        Play(server, Gather(ItemType.Wood, 3), Gather(ItemType.Scarletite, 9), Kill(server));

        server.Restart();
        // The main quest and its two sub-quests each have a record.
        Assert.Equal(3, server.Storage.LoadQuests().Count);
        // The saved 3 wood and these 2 make 5 for the branch, and the main quest adds the kill for
        // 6. Only the branch that moved and the main quest report, so the finished kill is not
        // sent again.
        Play(server, Gather(ItemType.Wood, 2));
        Assert.Equal(
            [(0, 5), (-1, 6)],
            server
                .Received<SetQuestProgressNetworkMessage>()
                .Select(sent => (sent.QuestLocator.SubQuestIdx, sent.Progress))
        );

        server.Restart();
        Assert.Equal(QuestState.Completed, StateOf(server));
        // The records of the sub-quests are gone once their phase is done. Left behind, they could
        // mix with the branches of the next quest, which use the same indexes.
        Assert.Single(server.Storage.LoadQuests());

        Play(server, Collect());
        Play(server, Gather(ItemType.Wood, 1));
        // The first report after the reward belongs to the second quest, so nothing of the first
        // one is still counting.
        Assert.Equal(1, server.Received<SetQuestProgressNetworkMessage>()[0].QuestLocator.GlobalIdx);
    }

    [Fact]
    public void A_kill_goal_lowered_since_the_save_is_met_by_the_kills_that_it_had_counted()
    {
        // The variable is captured by the configuration step below, which must run again on a
        // restart for the new value to take effect.
        var goal = 2;
        using var server = ServerDriver.Start(
            WithQuests(WoodAndKill),
            config =>
                QuestSteps
                    .Kills(config.QuestTreeConfig.QuestLines.SelectMany(line => line.Quests).Single().Phases)
                    .Single()
                    .Amount = goal
        );
        Play(server, Kill(server));

        // One kill of two was counted. With the goal now at 1 no further kill is due, so the
        // branch must be recognised as done without another event, and the wood alone completes
        // the quest.
        goal = 1;
        server.Restart();
        Play(server, Gather(ItemType.Wood, 4));

        Assert.Equal(QuestState.Completed, StateOf(server));
    }

    [Fact]
    public void Sub_quests_of_a_phase_saved_as_finished_are_closed_when_the_world_is_built()
    {
        using var server = Start(WoodAndKill + """, { "GetResource": "Ingot 1" }""");
        Play(server, Gather(ItemType.Wood, 3));
        // Makes a record that contradicts itself: the phase is marked finished while its branches
        // have 3 wood of 4 and no kill.
        var saved = server.Storage.LoadActiveQuest()!;
        saved.Phase.IsFinished = true;
        server.Storage.SaveSerializable(saved);

        server.Restart();

        // The finished phase wins. The quest goes on to its second phase, is no longer marked as
        // having sub-quests, and their records are removed.
        Assert.Equal(
            (1, false),
            (PhaseOf(server).Idx, server.World.Single<C_ActiveQuestTag>().IsEnabled<CS_SubQuest>())
        );
        Assert.Single(server.Storage.LoadQuests());
    }

    [Fact]
    public void A_quest_in_progress_without_a_phase_gains_nothing_and_stays_as_it_is()
    {
        using var server = Start(WoodAndKill);
        // The entity has a state and points but no phase, and ProcessQuest is called on it
        // directly. It must return 0 and change nothing, instead of failing on the missing
        // component.
        var quest = server
            .World.Create("Bare quest")
            .Add(new C_QuestState(QuestState.InProgress))
            .Add(new C_QuestProgressPoints(4));

        Assert.Equal(0, ManagerFactory.GetManager<ServerQuestManager>().ProcessQuest(quest));
        Assert.Equal(
            (QuestState.InProgress, 4),
            (quest.Get<C_QuestState>().State, quest.Get<C_QuestProgressPoints>().ProgressPoints)
        );
    }

    [Fact]
    public void A_map_without_main_quests_neither_counts_nor_pays()
    {
        using var server = Start("""{ "GetResource": "Wood 2" }""");

        server.MoveToMap("cave");
        // The wood is kept but not counted. GetResource looks at what is gained while it is
        // active, so the 5 wood brought back still leave it at 0.
        server.Give(ItemType.Wood, 5);
        server.MoveToMap("planet02");
        Assert.Equal(0, PhaseOf(server).ProgressPoints);

        server.Give(ItemType.Wood, 2);
        server.MoveToMap("cave");
        // The quest was completed on planet02, but a request made in the cave pays nothing, and
        // the quest stays completed with its reward still to be collected.
        Play(server, Collect());
        Assert.Equal((QuestState.Completed, 0), (StateOf(server), Rewards(server)));
    }

    [Fact]
    public void A_quest_reports_the_time_played_on_it_and_not_the_time_away()
    {
        using var server = Start("""{ "GetResource": "Wood 2" }""", """{ "GetResource": "Wood 1" }""");
        server.SkipSeconds(100);
        server.Give(ItemType.Wood, 1);

        // The 100 seconds before the restart and the 50 after it make 150; the five hours in
        // between are left out. The tolerance of one second absorbs the frames used by the steps
        // in between.
        server.Restart(away: TimeSpan.FromHours(5));
        server.SkipSeconds(50);
        server.Give(ItemType.Wood, 1);
        Assert.Equal(150, server.Received<SetQuestStateNetworkMessage>().Single().Duration, tolerance: 1);

        Play(server, Collect());
        var next = server.Received<SetQuestStateNetworkMessage>()[^1];
        Assert.Equal((QuestState.InProgress, 100_001), (next.State, next.QuestLocator.GlobalIdxForAnalytics));
        // The second quest begins its own count at its start and does not carry on from the 150
        // seconds of the first.
        server.SkipSeconds(30);
        server.Give(ItemType.Wood, 1);
        Assert.Equal(30, server.Received<SetQuestStateNetworkMessage>()[^1].Duration, tolerance: 1);
    }

    /// <summary>
    /// Together the rows take the forcing through phases that count, hold, wait, talk, unlock and
    /// branch.
    /// </summary>
    [Theory]
    [InlineData("""{ "GatherResource": "Wood 5" }, { "GetResource": "Plank 3" }, { "HasResource": "Wood 8" }""")]
    [InlineData("""{ "HasResource": "Axe 1" }, { "WaitingInteractionWithObject": "planet02/robot" }, """ + Talk)]
    [InlineData("""{ "UnlockLockable": "planet02/2_0" }, { "UnlockLockable": "planet02/teleport" }""")]
    [InlineData(WoodAndKill + """, { "UnlockLockable": "planet02/generator" }""")]
    public void A_developer_can_force_a_quest_to_its_end_without_touching_the_next(string phases)
    {
        using var server = Start(phases, """{ "GetResource": "Ingot 1" }""");
        ManagerFactory.GetManager<ServerQuestManager>().NeedCompleteQuest = true;

        server.Game.RunUntil(() => StateOf(server) == QuestState.Completed, 2);
        // The next quest must still be in progress after several frames. If the wish to complete
        // were kept, it would run through that one too.
        Play(server, Collect());

        Assert.Equal((QuestState.InProgress, 1), (StateOf(server), Rewards(server)));
    }

    [Fact]
    public void Forcing_stops_at_each_completed_quest_yet_reaches_every_sub_quest_and_the_phases_after_them()
    {
        using var server = Start(WoodAndKill + ", " + Talk);
        var quests = ManagerFactory.GetManager<ServerQuestManager>();
        // The flag is read at the moment of each change, not after the run, so the list shows
        // whether it was already off when a quest was reported as completed.
        var completions = server.Watch(
            (ChangedQuestStatusEvent changed) =>
                (changed.QuestLocator.SubQuestIdx, changed.Status, quests.NeedCompleteQuest)
        );
        quests.NeedCompleteQuest = true;

        server.Game.RunUntil(() => StateOf(server) == QuestState.Completed, 2);

        // Both branches complete before the main quest, and the flag is off at each of the three.
        // The dialog phases after the branches are passed as well, though the flag had been off at
        // the branches.
        Assert.Equal(
            [(0, QuestState.Completed, false), (1, QuestState.Completed, false), (-1, QuestState.Completed, false)],
            completions.Where(change => change.Status == QuestState.Completed)
        );
        Assert.False(quests.NeedCompleteQuest);
    }

    /// <summary>
    /// In the second case the token is given first, so the wish to complete has to last until the
    /// phase with the object is reached.
    /// </summary>
    [Theory]
    [InlineData("""{ "UnlockLockable": "lab/exit" }""", "planet02", "lab")]
    [InlineData("""{ "GiveToken": "begun" }, { "TurnoffMapObject": "planet02/generator" }""", "lab", "planet02")]
    public void A_forced_quest_asks_for_the_map_that_its_object_is_on(string phases, string from, string objectMap)
    {
        using var server = Start(phases);
        if (from != "planet02")
            server.MoveToMap(from);
        var maps = server.Watch((NeedMoveToMapForCompleteQuestEvent move) => move.MapId);
        ManagerFactory.GetManager<ServerQuestManager>().NeedCompleteQuest = true;

        server.Step(4);
        // The last two requests are compared because the server goes on asking while the hero is
        // elsewhere. One request that went unheard would leave the quest stuck.
        Assert.Equal([objectMap, objectMap], maps[^2..]);

        // Arriving is enough: the quest is still being forced and completes without a further
        // command.
        server.MoveToMap(objectMap);
        Assert.Equal(QuestState.Completed, StateOf(server));
    }

    /// <summary>One quest for each list of phases, each rewarded with one gold.</summary>
    private static TestContent WithQuests(params string[] phases) =>
        Land.WithQuests([
            .. phases.Select(
                (list, index) =>
                    $$"""{ "Name": "quest_{{index}}", "Icon": "Wood", "Rewards": ["Gold 1"], "Phases": [{{list}}] }"""
            ),
        ]);

    private static ServerDriver Start(params string[] phases) => ServerDriver.Start(WithQuests(phases));

    /// <summary>Sends the messages, and leaves time for a run of phases that take one frame each.</summary>
    private static void Play(ServerDriver server, params IToServer[] messages)
    {
        // Without messages this just lets time pass. The messages go in one Send, so a test that
        // needs them handled apart has to call Play once for each.
        server.Send(messages);
        server.Step(6);
    }

    /// <summary>
    /// The count of gold equals the number of rewards paid as long as a test gives the hero no gold
    /// by other means.
    /// </summary>
    private static int Rewards(ServerDriver server) => server.Held(ItemType.Gold);

    /// <summary>
    /// Reads the main quest even while sub-quests run, since they do not carry the tag. It needs an
    /// active quest, so it is of no use once the line has ended.
    /// </summary>
    private static QuestState StateOf(ServerDriver server) =>
        server.World.Single<C_ActiveQuestTag>().Get<C_QuestState>().State;

    /// <summary>
    /// Idx counts the phases of the quest from 0, so 2 means that the third one is running.
    /// </summary>
    private static C_ActiveQuestPhase PhaseOf(ServerDriver server) =>
        server.World.Single<C_ActiveQuestTag>().Get<C_ActiveQuestPhase>();

    private static CollectQuestRewardRequestNetworkMessage Collect() => CollectQuestRewardRequestNetworkMessage.Spawn();

    private static DialogFinishedNetworkMessage FinishDialog() => DialogFinishedNetworkMessage.Spawn().SetData("hello");

    /// <summary>
    /// Reports a gathering by its type and amount alone. No deposit is looked up, so it works on a
    /// map without a matching one.
    /// </summary>
    private static GatherDepositRequestNetworkMessage Gather(ItemType type, int amount) =>
        GatherDepositRequestNetworkMessage.Spawn().SetData(0, new(type, amount));

    /// <summary>
    /// The id is looked up in the current world, so the hero must be on the deposit's map when the
    /// message is built.
    /// </summary>
    private static DepositHealthPointChangedNetworkMessage Empty(ServerDriver server, string deposit) =>
        DepositHealthPointChangedNetworkMessage.Spawn().SetData(server.IdOf(deposit), 0, 0, 0);

    /// <summary>
    /// The damage comes from the hero and is meant to kill with one message, so the tests count
    /// each call as one kill.
    /// </summary>
    private static UnitDamageNetworkMessage Kill(ServerDriver server) =>
        UnitDamageNetworkMessage.Spawn().SetData(server.IdOf("monster"), Constants.HeroEntityID, 1000);
}
