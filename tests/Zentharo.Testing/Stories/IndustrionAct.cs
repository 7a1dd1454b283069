/*
 * Plays the planet Industrion through the game driver, either as a quest story or as a sightseeing
 * walk. Both routes begin in ArriveOnIndustrion, which fast-forwards a new game past the first
 * planet and hands over the running driver. The story then does what each quest asks and calls
 * Collect, which names the quest it expects, so the steps must keep the order of the quest line.
 * Positions and deposits are read from the client's world, quest progress from the server's. The
 * class keeps no state between calls, and an unmet expectation ends the play with a
 * DriverException.
 */
using Zentharo.Game.Config.Maps;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Maps;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Skins;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>The second planet's first quests, played in the shipped game from the landing in the junkyard.</summary>
public static class IndustrionAct
{
    /// <summary>The tiers that a hero brings from the first planet: axe, pickaxe and sword.</summary>
    private const int AxeTier = 2,
        PickaxeTier = 2,
        SwordTier = 3;

    /// <summary>
    /// Each block does one quest's work and closes with its Collect. The next block relies on the
    /// quest that this brings up, and on the land opened so far, because deposits and rats are
    /// looked for on unlocked hexes only.
    /// </summary>
    public static void Play(DriverOptions? options = null)
    {
        using var game = ArriveOnIndustrion(options);
        game.Screenshot("industrion-1-landed");

        GatherUntil(game, ItemType.Bolt, 12, "first_scrap");
        Collect(game, "first_bolts");

        // The amount is what the hero must hold, not what he must add: bolts left from the quest
        // before count toward the 12.
        GatherUntil(game, ItemType.Bolt, 12, "first_scrap");
        game.WalkTo(game.Platform("1_1"));
        game.RunUntil(() => game.Entity("1_1").IsShownAndUnlocked());
        Collect(game, "clear_junk");

        TalkTo(game, "settler");
        Collect(game, "meet_settler");
        game.Screenshot("industrion-2-settler");

        // Counted before the talk, so that the settler's 20 bolts show as a difference. With 7
        // bolts here, at least 27 must be held after the reward; more is accepted.
        var bolts = game.Held(ItemType.Bolt);
        // Iron already in hand would satisfy the amount alone, so the quest's own 10 points are
        // asked for as well.
        GatherUntil(game, ItemType.Iron, 10, "first_engine", points: 10);
        TalkTo(game, "settler");
        Collect(game, "settler_iron");
        Expect(game.Held(ItemType.Bolt) >= bolts + 20, "The settler pays the iron back in bolts.");

        BuyHex(game, "2_-1", "first_scrap", "first_engine");
        // The server's quest state ends the hunt, not a count of rats. A round spent waiting uses
        // up a try like a fight does, so 20 rounds without a rat in reach give up after 100
        // seconds of play.
        for (var tries = 0; !IsDone(game); tries++)
        {
            Expect(tries < 20, "The rats can be found and beaten.");
            var rat = NearestLiving(game, MonsterType.Rat);
            if (rat.IsNull)
                game.Run(5);
            else
                Fight(game, rat);
        }
        Collect(game, "rat_trouble");

        BuyHex(game, "1_-1", "first_scrap", "first_engine");
        game.Gather("loot_container");
        Collect(game, "junk_loot");

        TalkTo(game, "robot", screenshot: "industrion-3-captain");
        Collect(game, "captain_call");

        BuyHex(game, "1_2", "first_scrap", "first_engine");
        Collect(game, "desert_edge");

        TalkTo(game, "agent", screenshot: "industrion-4-agent");
        Collect(game, "checkpoint");
        // No Collect follows here, so this check alone shows that the checkpoint's reward led on
        // to the right quest.
        Expect(ActiveQuest(game) == "junk_robot", "Turned back, the hero finds a robot in the junk.");
    }

    /// <summary>Walks through each land of the planet and its base, with the way opened by the developer tools.</summary>
    public static void Tour(DriverOptions? options = null)
    {
        using var game = ArriveOnIndustrion(options);
        // Set off from the sewer's top, clear of the landing module and its star map.
        Open(game, "Industrion", "3_0");
        game.MoveToMap("Industrion", game.Content.Index.Tag("Industrion/sewer_top"));
        game.Run(1);
        game.Screenshot("industrion-sewer");
        Open(game, "Industrion", "3_-3");
        Stroll(game, "3_-2");
        game.Screenshot("industrion-junk");

        Stroll(game, "0_0");
        game.Screenshot("industrion-camp");

        Open(game, "Industrion", "-3_3");
        // Arriving again, the hero knows the ways through the land just opened.
        game.MoveToMap("Industrion", game.Content.Index.Tag("Industrion/sewer_top"));
        Stroll(game, "0_0");
        Stroll(game, "-3_1");
        Stroll(game, "-3_3");
        game.Screenshot("industrion-wreck");
        Stroll(game, "0_0");

        Open(game, "Industrion", "0_6");
        Stroll(game, "1_2");
        game.Screenshot("industrion-desert");

        // Moves him to the factory's tag directly, so the walks from here on do not depend on a
        // way through from the desert.
        game.MoveToMap("Industrion", game.Content.Index.Tag("Industrion/factory"));
        Open(game, "Industrion", "11_-2");
        Stroll(game, "5_0");
        game.Screenshot("industrion-factory-way-back");
        Stroll(game, "7_0");
        game.Screenshot("industrion-benches");
        Stroll(game, "9_0");
        game.Screenshot("industrion-factory");
        Stroll(game, "10_-1");
        game.Screenshot("industrion-foundry");
        Stroll(game, "9_2");
        game.Screenshot("industrion-base-gates");

        Open(game, "Industrion", "6_3");
        game.MoveToMap("Industrion", game.Content.Index.Tag("Industrion/base"));
        Stroll(game, "7_5");
        game.Screenshot("industrion-yard-way-back");

        // The flight comes before Open, because Open waits for a hex by its id alone, and that hex
        // has to be on the map being played.
        game.MoveToMap("CorpBase");
        Open(game, "CorpBase", "0_2");
        game.Run(1);
        game.Screenshot("industrion-corpbase-exit");
        Stroll(game, "0_1");
        game.Screenshot("industrion-corpbase");
    }

    /// <summary>A game whose first planet is done, on the junk planet's landing, with the junk planet's first quest on.</summary>
    public static GameDriver ArriveOnIndustrion(DriverOptions? options = null)
    {
        // The caller owns the returned driver and has to dispose of it, as Play and Tour do with
        // their using declarations.
        var game = GameDriver.Start(
            driver =>
            {
                // Asked for before the launch, since the progress updater used below, and later by
                // Open, belongs to these tools.
                DebugProvider.Instance.Want();
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            },
            options
        );
        // The last quest of the last block in the main line's first group marks the whole first
        // planet as collected, however many quests it has.
        var line = game.Content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!;
        var updater = DebugProvider.Instance.ProgressUpdater;
        updater.UpdateProgress(
            new ProgressUpdateConfig
            {
                LastCollectedQuestId = line.QuestGroups[0].QuestBlocks[^1].Quests[^1].GlobalIdx,
                SwordLevel = SwordTier,
                AxeLevel = AxeTier,
                PickaxeLevel = PickaxeTier,
            }
        );
        game.RunFastForward(seconds: 120);
        game.WaitForMap();
        // As the console's own switch does: quick taps through a dialog would otherwise open it.
        DebugConsoleModule.Instance?.SetToggleHandlers();

        // The map is changed only after the fast-forward, so that the arrival finds the first
        // planet done and the story can go on to first_bolts.
        game.MoveToMap("Industrion");
        Expect(ActiveQuest(game) == "first_bolts", "The junk planet's story starts on arrival.");
        return game;
    }

    /// <summary>
    /// Walks to the middle of a hex, closing the star map if the way passes the landing module, and the suits if it
    /// passes the suit stand.
    /// </summary>
    private static void Stroll(GameDriver game, string hex)
    {
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        // A walk that ends with none of these windows open needs no other try. One that a window
        // cut short is taken up again once the window is closed, up to four walks in all.
        for (var tries = 0; tries < 4; tries++)
        {
            game.WalkTo(game.Entity(hex), until: () => IsWayside(windows));
            if (!IsWayside(windows))
                break;
            CloseIfOpen<PlanetWindow>(game, windows);
            CloseIfOpen<SkinInfoWindow>(game, windows);
            CloseIfOpen<SkinsWindow>(game, windows);
        }
        game.Run(1);
    }

    /// <summary>
    /// Serves both to stop a walk and to tell afterwards why it stopped, so a window added here
    /// also needs its CloseIfOpen in Stroll.
    /// </summary>
    private static bool IsWayside(WindowsManager windows) =>
        windows.IsOpened<PlanetWindow>() || windows.IsOpened<SkinsWindow>() || windows.IsOpened<SkinInfoWindow>();

    private static void CloseIfOpen<TWindow>(GameDriver game, WindowsManager windows)
        where TWindow : WindowBase
    {
        if (!windows.IsOpened<TWindow>())
            return;
        game.Click(game.Find<TWindow>().CloseButton!);
        // Waits until the window no longer counts as opened; otherwise IsWayside would still hold
        // and cut the next walk short at once.
        game.RunUntil(() => !windows.IsOpened<TWindow>());
    }

    /// <summary>Opens the land up to a hex, as the developer tools do, with the first planet done.</summary>
    public static void Open(GameDriver game, string map, string hex)
    {
        // Works only in a game launched with the developer tools, as ArriveOnIndustrion does it.
        var updater = DebugProvider.Instance.ProgressUpdater;
        var done = game.Content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.QuestGroups[0];
        updater.UpdateProgress(
            new ProgressUpdateConfig
            {
                LastCollectedQuestId = done.QuestBlocks[^1].Quests[^1].GlobalIdx,
                // No tier, so that no workbench of the map shows an upgrade.
                SwordLevel = -1,
                AxeLevel = -1,
                PickaxeLevel = -1,
                Locations = [new() { MapId = map, HexCoords = hex }],
            }
        );
        game.RunFastForward(seconds: 60);
        // The map's name goes to the updater only; this lookup has just the hex's id, so the hero
        // must already be on that map.
        game.RunUntil(() => game.Entity(hex).IsShownAndUnlocked());
    }

    /// <summary>Mines the hex's price, bolts from scrap and iron from engine blocks, and pays for it.</summary>
    private static void BuyHex(GameDriver game, string hex, string bolts, string iron)
    {
        // Nothing is paid until the whole price is in hand, so what one round gathers is still
        // there after the next. Iron comes from the iron deposit's kind, and whatever else is
        // asked from the bolts' kind.
        foreach (var price in game.Entity(hex).Get<C_HexConfig>().HexConfig.UnlockRequirements)
            GatherUntil(game, price.ItemType, price.Amount, price.ItemType == ItemType.Iron ? iron : bolts);
        // Standing at the platform is what pays; the wait below ends when the hex has opened.
        game.WalkTo(game.Platform(hex));
        game.RunUntil(() => game.Entity(hex).IsShownAndUnlocked());
    }

    /// <summary>
    /// Gives no order to strike: it keeps the hero beside the monster, following it as it moves,
    /// and lets half a second pass each round. After 40 rounds with the monster still alive it
    /// throws.
    /// </summary>
    private static void Fight(GameDriver game, Entity monster)
    {
        for (var tries = 0; monster.IsEnabled<C_IsAlive>(); tries++)
        {
            Expect(tries < 40, "The monster falls to the sword.");
            game.WalkTo(monster, until: () => !monster.IsEnabled<C_IsAlive>());
            game.Run(0.5f);
        }
    }

    /// <summary>
    /// Gives the default entity when no such monster is in reach, which the caller recognises by
    /// IsNull and answers by waiting.
    /// </summary>
    private static Entity NearestLiving(GameDriver game, MonsterType type) =>
        game
            .World.Query<C_MonsterConfig>()
            .Where(found => found.Get<C_MonsterConfig>().Config.Type == type && found.IsEnabled<C_IsAlive>())
            .Where(found => IsOnOpenLand(game, found))
            .OrderBy(found => Vector3.Distance(found.Get<LocalTransform>().Position, game.HeroPosition))
            .FirstOrDefault();

    /// <summary>
    /// An unlocked hex is not enough, since what stands on it may still be out of reach; the path
    /// is asked for only once the hex has passed.
    /// </summary>
    private static bool IsOnOpenLand(GameDriver game, Entity found) =>
        game.World.FindHex(HexMathUtils.GetHexCoordsFromPoint(found.Get<LocalTransform>().Position).ToId())
            .IsShownAndUnlocked() && game.CanWalkTo(found);

    /// <summary>
    /// Single throws unless the server has exactly one active quest, here and in the two other
    /// readers of it.
    /// </summary>
    private static int Points(GameDriver game) =>
        game.ServerWorld.Query<C_ActiveQuestTag>().Single().Get<C_QuestProgressPoints>().ProgressPoints;

    /// <summary>
    /// A completed quest stays the active one until its reward is collected, so this holds from the
    /// last goal until Collect.
    /// </summary>
    private static bool IsDone(GameDriver game) =>
        game.ServerWorld.Query<C_ActiveQuestTag>().Single().Get<C_QuestState>().State == QuestState.Completed;

    /// <summary>Mines deposits of the first one's kind until the hero holds the amount and the quest has its points.</summary>
    private static void GatherUntil(GameDriver game, ItemType item, int amount, string first, int points = 0)
    {
        // The named deposit only tells which kind to mine; the nearest living one of that kind is
        // taken each round, and it may be another.
        var kind = game.Entity(first).Get<C_ResourceDepositConfig>().Config.Type;
        // Goes on while either target is unmet. Holding 9 of 12, the hero mines until he has 3
        // more; with points left at 0, the amount alone decides.
        for (var tries = 0; game.Held(item) < amount || Points(game) < points; tries++)
        {
            Expect(tries < 40, $"There is {item} to be mined.");
            var deposit = game
                .World.Query<C_ResourceDepositConfig, C_HealthPoints>()
                .Where(found => found.Get<C_ResourceDepositConfig>().Config.Type == kind)
                .Where(found => found.Get<C_HealthPoints>().HealthPoints > 0 && IsOnOpenLand(game, found))
                .OrderBy(found => Vector3.Distance(found.Get<LocalTransform>().Position, game.HeroPosition))
                .FirstOrDefault();
            // With no deposit to mine just now, 5 seconds pass before the next look, and that
            // counts as one of the 40 tries.
            if (deposit.IsNull)
                game.Run(5);
            else
                game.Gather(deposit);
        }
    }

    /// <summary>Walks up to someone, and clicks through what they have to say.</summary>
    private static void TalkTo(GameDriver game, string who, string? screenshot = null)
    {
        bool IsTalking() => game.FindAll<DialogPanelView>().Any(panel => panel.Node.ActiveInHierarchy);
        game.WalkTo(who, until: IsTalking);
        // The walk may also end by arriving, before the dialog is up, and the panel can be clicked
        // only once it shows.
        game.RunUntil(IsTalking);
        var panel = game.Find<DialogPanelView>();
        if (screenshot is not null)
        {
            // Goes one step into the talk, and gives it 0.6 seconds, so that the picture shows the
            // second thing said.
            game.Click(panel.NextNodeButton);
            game.Run(0.6f);
            game.Screenshot(screenshot);
        }
        while (panel.Node.ActiveInHierarchy)
        {
            game.Click(panel.NextNodeButton);
            game.Run(0.3f);
        }
    }

    private static void Collect(GameDriver game, string quest)
    {
        var panel = game.Find<QuestUIController>();
        // Checked before the wait, so that a story out of step fails at once and by name, not
        // after 30 seconds without a reward.
        Expect(ActiveQuest(game) == quest, $"The quest under way is {quest}.");
        game.RunUntil(() => panel.RewardQuestView.Node.ActiveInHierarchy, seconds: 30);
        game.Click(panel.RewardQuestView.CollectButton);
        // The click acts on the client, while the quest is read from the server. Returning sooner
        // would let the next step read the old quest's points or its completed state as the new
        // one's.
        game.RunUntil(() => ActiveQuest(game) != quest);
    }

    /// <summary>
    /// The text says what should have been true, and becomes the error's message when it is not.
    /// </summary>
    private static void Expect(bool holds, string what)
    {
        if (!holds)
            throw new DriverException(what);
    }

    /// <summary>
    /// The server's quest carries only a locator; the name that the story compares comes from the
    /// quest's entry in the config tree.
    /// </summary>
    private static string ActiveQuest(GameDriver game)
    {
        var quest = game.ServerWorld.Query<C_ActiveQuestTag>().Single();
        var locator = quest.Get<C_QuestLocator>().Locator;
        return game.Content.Config.QuestTreeConfig.GetQuestConfig(locator)!.NameInList;
    }
}
