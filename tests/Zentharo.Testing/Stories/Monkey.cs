using Zentharo.Game.Config.Quests;
using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Popups;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Raids;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>Where in the campaign a monkey's save starts. Each is found by the quests' order, not their count.</summary>
public enum CampaignPoint
{
    NewGame,

    /// <summary>After the first hex is bought.</summary>
    FirstLand,

    /// <summary>Halfway through the first planet's quests: the magenta ore mined.</summary>
    MidFirstPlanet,

    /// <summary>Every quest of the first planet done.</summary>
    FirstPlanet,

    /// <summary>On the second planet, in the junkyard.</summary>
    Junkyard,

    /// <summary>Just landed on the third planet.</summary>
    Swamp,

    /// <summary>In Industrion's factory, with its printer open.</summary>
    Factory,

    /// <summary>In the corporation's base, its agent won over.</summary>
    CorpBase,

    /// <summary>In Paludra's caves.</summary>
    Caves,

    /// <summary>On Paludra's volcano.</summary>
    Volcano,

    /// <summary>After the story's last quest, with its closing popup up.</summary>
    StoryEnd,

    /// <summary>On a raid moon, the raid just begun, in the factory's days.</summary>
    Raid,

    /// <summary>A new game begun through the time rift at the story's end.</summary>
    SecondRun,
}

/// <summary>
/// Plays the shipped game at random, through the real input path: taps, double taps, drags, walks, clock jumps, lost
/// focus, minimising and restarts. It fails on an error in the log, a stock below zero, and a screen that the player
/// cannot leave. A seed gives the same play every time.
/// </summary>
public sealed class Monkey(int seed, CampaignPoint from)
{
    /// <summary>How long the player may be kept from the joystick before the monkey looks for a way out.</summary>
    private const float Patience = 90;

    /// <summary>How long the way out may take.</summary>
    private const float Escape = 60;

    /// <summary>
    /// Errors that the game logs for what a player may do: call off a purchase, tap a gift's claim twice before the
    /// server has answered the first, which it refuses, close the shop while an offer's buy button still bounces
    /// from the tap, start the raid level that the raids window showed when it opened, after the hero has grown
    /// out of it, which the server refuses.
    /// </summary>
    private static readonly string[] PlayersErrors =
    [
        "The purchase was cancelled",
        "Request reward before timer end",
        "Try to buy offer when popup was hidden",
        "Trying start raid with locator",
    ];

    private static readonly string[] WaysOut =
    [
        "Close",
        "Exit",
        "Leave",
        "Ok",
        "Cancel",
        "Skip",
        "Back",
        "Continue",
        "Claim",
        "Collect",
    ];

    private readonly Random random = new(seed);
    private long lastControl;
    private long lastHeroCheck;

    /// <summary>Runs after each of the monkey's doings, to plant a fault that the monkey has to find.</summary>
    public Action<GameDriver>? Meddle { get; init; }

    /// <summary>Frames this monkey has played, over all launches.</summary>
    public long Frames { get; private set; }

    /// <summary>Frames begun with the hero under the player's control: the rest went to windows, loading and fades.</summary>
    public long FramesInControl { get; private set; }

    /// <summary>What the monkey did last, newest last, to tell how a failure came about.</summary>
    public Queue<string> Trail { get; } = new();

    /// <summary>
    /// The distinct warnings that the game logged in the play, read from its log when the play ends: they pass the
    /// watch on errors, yet one may tell of a fault that the player does not see at once.
    /// </summary>
    public IReadOnlyList<string> Warnings { get; private set; } = [];

    /// <summary>Plays for at least this many frames.</summary>
    public void Play(long frames)
    {
        using var game = Start(from, seed);
        Array.ForEach(PlayersErrors, game.AllowError);
        var start = game.FramesPlayed;
        var end = start + frames;
        while (game.FramesPlayed < end)
        {
            try
            {
                var before = game.FramesPlayed;
                var inControl = game.HasControl;
                Act(game, inControl);
                if (inControl)
                    FramesInControl += game.FramesPlayed - before;
                Frames = game.FramesPlayed - start;
                Meddle?.Invoke(game);
                Check(game);
            }
            catch (Exception failure)
            {
                throw new DriverException(
                    $"Monkey {seed} from {from} failed after {game.FramesPlayed} frames: {failure.Message}\n"
                        + $"Last doings: {string.Join(", ", Trail)}",
                    failure
                );
            }
        }
        Warnings = LoggedWarnings(game.DataFolder);
    }

    private static List<string> LoggedWarnings(string folder)
    {
        const string mark = "[Warning] ";
        const string repeat = " times so far) ";
        SortedSet<string> warnings = new(StringComparer.Ordinal);
        foreach (var name in new[] { "game.previous.log", "game.log" })
        {
            var path = Path.Combine(folder, "logs", name);
            if (!File.Exists(path))
                continue;
            foreach (var line in File.ReadLines(path))
            {
                var start = line.IndexOf(mark, StringComparison.Ordinal);
                if (start < 0)
                    continue;
                var text = line[(start + mark.Length)..];
                // A warning that keeps coming is written again with its count in front.
                if (text.StartsWith('(') && text.IndexOf(repeat, StringComparison.Ordinal) is var end and > 0)
                    text = text[(end + repeat.Length)..];
                warnings.Add(text);
            }
        }
        return [.. warnings];
    }

    /// <summary>
    /// Starts the game on a save at that point of the campaign, with the one-life monsters of the fights before it
    /// felled, as a player who got there would have; every restart plays on from there.
    /// </summary>
    /// <param name="folder">Where the save is kept, past the driver's end; left out, a folder that goes with it.</param>
    /// <param name="options">The world around the game, such as a window to draw in; its seed and folder are these.</param>
    public static GameDriver Start(CampaignPoint point, int seed, string? folder = null, DriverOptions? options = null)
    {
        var game = GameDriver.Start(
            driver =>
            {
                // Only the first launch gets the developer tools, which fast-forward the save.
                if (point != CampaignPoint.NewGame && driver.FramesPlayed == 0)
                    DebugProvider.Instance.Want();
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            },
            (options ?? new DriverOptions()) with
            {
                Seed = seed,
                DataFolder = folder,
            }
        );
        if (point == CampaignPoint.NewGame)
            return game;

        try
        {
            PlayTo(game, point);
            return game;
        }
        catch
        {
            // A start that fails midway ends its game, so that the next story can start one.
            game.Abandon();
            throw;
        }
    }

    /// <summary>Fast-forwards a new game to the point, and plays what the point begins with.</summary>
    private static void PlayTo(GameDriver game, CampaignPoint point)
    {
        var tree = game.Content.Config.QuestTreeConfig;
        var updater = DebugProvider.Instance.ProgressUpdater;
        updater.UpdateProgress(Preset(point, tree));
        game.RunFastForward(seconds: 300);
        if (point is CampaignPoint.StoryEnd or CampaignPoint.SecondRun)
        {
            // The last quest is left done but unpaid, so that its reward ends the story as it does in play.
            updater.CompleteQuest(updater.MainLineLocator(Line(tree).Quests.Last().GlobalIdx));
            game.RunFastForward(seconds: 300);
        }
        game.Restart();
        GoWhereTheQuestIs(game, tree);
        switch (point)
        {
            case CampaignPoint.Raid:
                BeginRaid(game);
                break;
            case CampaignPoint.StoryEnd:
                EndTheStory(game);
                break;
            case CampaignPoint.SecondRun:
                EndTheStory(game);
                ECSGameManager.ClientGameManager.RequestPrepareToTimeRift();
                game.WaitForMap();
                break;
        }
    }

    private static ProgressUpdateConfig Preset(CampaignPoint point, QuestTreeConfig tree)
    {
        var planets = Line(tree).QuestGroups;
        List<QuestConfig> first = [.. planets[0].QuestBlocks.SelectMany(block => block.Quests)];
        LocationProgressConfig firstLand = new() { MapId = "planet02", HexCoords = "1_0" };
        LocationProgressConfig junkyard = new() { MapId = "Industrion", HexCoords = "-1_-1" };
        // The tiers that the story's benches have given by then.
        ProgressUpdateConfig At(string quest, int axe, int pickaxe, int sword) =>
            new()
            {
                LastCollectedQuestId = Named(tree, quest),
                AxeLevel = axe,
                PickaxeLevel = pickaxe,
                SwordLevel = sword,
                Locations = [firstLand, junkyard],
            };
        return point switch
        {
            CampaignPoint.FirstLand => new()
            {
                LastCollectedQuestId = Named(tree, "first_land"),
                Locations = [firstLand],
            },
            CampaignPoint.MidFirstPlanet => new()
            {
                LastCollectedQuestId = Named(tree, "magenta_ore"),
                AxeLevel = 2,
                Locations = [firstLand],
            },
            CampaignPoint.FirstPlanet => new()
            {
                LastCollectedQuestId = first[^1].GlobalIdx,
                AxeLevel = 2,
                Locations = [firstLand],
            },
            CampaignPoint.Junkyard => At("clear_junk", axe: 3, pickaxe: 2, sword: 2),
            // Industrion's forge, its oil pickaxe and the swamp axe have been made by then.
            CampaignPoint.Swamp => new()
            {
                LastCollectedQuestId = planets[2].QuestBlocks[0].Quests[0].GlobalIdx,
                AxeLevel = 4,
                PickaxeLevel = 4,
                SwordLevel = 4,
                Locations = [firstLand, junkyard],
            },
            CampaignPoint.Factory or CampaignPoint.Raid => At("printer_bolts", axe: 3, pickaxe: 3, sword: 3),
            CampaignPoint.CorpBase => At("base_agent", axe: 3, pickaxe: 4, sword: 4),
            CampaignPoint.Caves => At("p3_cave_camp", axe: 5, pickaxe: 4, sword: 4),
            CampaignPoint.Volcano => At("p3_lava_ingots", axe: 5, pickaxe: 4, sword: 5),
            // The quest before the last, which the start then completes.
            _ => At(Line(tree).Quests.SkipLast(1).Last().NameInList, axe: 5, pickaxe: 5, sword: 5),
        };
    }

    /// <summary>
    /// Flies to the map of the active quest's goals: the fast-forward passes a quest that only waits for a talk or a
    /// dialog where it stands, which may be a planet before.
    /// </summary>
    private static void GoWhereTheQuestIs(GameDriver game, QuestTreeConfig tree)
    {
        var quest = tree.GetQuestConfig(QuestUtils.GetActiveQuestLocator(game.World));
        if (quest?.Pointers.FirstOrDefault()?.MapId is { } map && map != game.MapId)
            game.MoveToMap(map);
    }

    /// <summary>Takes the last quest's reward from the quest panel, which brings up the story's closing popup.</summary>
    private static void EndTheStory(GameDriver game)
    {
        var collect = game.Find<QuestUIController>().RewardQuestView.CollectButton;
        Press(
            game,
            until: () => game.FindAll<ContentEndPopup>().Count > 0,
            other: () => collect,
            what: "the story's closing popup"
        );
    }

    /// <summary>Opens the raids from the menu and starts the level offered, as a player does, until on the moon.</summary>
    private static void BeginRaid(GameDriver game) =>
        Press(
            game,
            until: () =>
                game.IsPlaying
                && game.SceneObjects.Hud.GetInChildren<RaidQuestPanel>() is { Node.ActiveInHierarchy: true },
            other: () => game.SceneObjects.Hud.GetInChildren<RaidsMenuItem>()?.Button,
            what: "a raid",
            raids => raids is RaidsWindow window ? window.StartButton : null
        );

    /// <summary>
    /// Answers the windows that the launch brings up, and presses <paramref name="other"/> while none is open, until
    /// <paramref name="until"/> holds.
    /// </summary>
    /// <param name="own">The button to press on a window of the way there, or null to close it.</param>
    private static void Press(
        GameDriver game,
        Func<bool> until,
        Func<IHasRect?> other,
        string what,
        Func<WindowBase, IHasRect?>? own = null
    )
    {
        for (var tries = 0; !until() && tries < 200; tries++)
        {
            var top = game.FindAll<WindowBase>()
                .Where(window => !window.IsClosing)
                .MaxBy(window => window.SortingOrder);
            var press =
                top == null
                    ? other()
                    : own?.Invoke(top)
                        ?? top.Node.GetAllInChildren<Button>()
                            .FirstOrDefault(button =>
                                button.Node.Name is "Ok" or "Explore" or "Claim" or "Collect" && game.CanClick(button)
                            )
                        ?? top.CloseButton;
            if (press != null && game.CanClick(press))
                game.Click(press);
            game.Run(0.5f);
        }
        if (!until())
            throw new DriverException(
                $"The monkey's start found no way to {what} on {game.MapId}: open ["
                    + string.Join(", ", game.FindAll<WindowBase>().Select(window => window.GetType().Name))
                    + "]."
            );
    }

    private static QuestLineConfig Line(QuestTreeConfig tree) => tree.GetLine(QuestTreeConfig.MainLineName)!;

    private static int Named(QuestTreeConfig tree, string quest) =>
        Line(tree).Quests.Single(config => config.NameInList == quest).GlobalIdx;

    private void Act(GameDriver game, bool inControl)
    {
        var roll = random.Next(1000);
        switch (roll)
        {
            case < 400:
                TapSomething(game);
                break;
            case < 480:
                var point = RandomPoint();
                Note("double tap");
                game.Tap(point);
                game.Tap(point);
                break;
            case < 560:
                Note("drag");
                game.Drag(RandomPoint(), RandomPoint(), frames: random.Next(1, 40));
                break;
            case < 900 when inControl:
                Walk(game);
                break;
            case < 900:
                Leave(game);
                break;
            case < 960:
                Note("wait");
                game.Run(random.NextSingle() * 5);
                break;
            case < 975:
                var jump = TimeSpan.FromMinutes(Math.Pow(random.NextDouble(), 3) * 3 * 24 * 60);
                var isStall = random.Next(2) == 0;
                Note(isStall ? $"stall {jump:g}" : $"clock +{jump:g}");
                if (isStall)
                    game.SkipTime(jump);
                else
                    game.SetClockForward(jump);
                break;
            case < 980:
                var back = TimeSpan.FromMinutes(random.Next(1, 48 * 60));
                Note($"clock -{back:g}");
                game.SetClockBack(back);
                break;
            case < 988:
                Note("focus lost");
                game.Host.SetFocus(false);
                game.Step(random.Next(1, 30));
                game.Host.SetFocus(true);
                game.Step();
                break;
            case < 995:
                var away = TimeSpan.FromSeconds(random.Next(1, 4 * 3600));
                Note($"minimised {away:g}");
                game.Suspend(away);
                break;
            case < 998:
                Relaunch(game, "restart", game.Restart);
                break;
            default:
                Relaunch(game, "kill", game.KillAndRestart);
                break;
        }
    }

    private void Relaunch(GameDriver game, string how, Action<TimeSpan> relaunch)
    {
        Note(how);
        relaunch(TimeSpan.FromSeconds(random.Next(0, 600)));
        lastControl = game.FramesPlayed;
    }

    /// <summary>Mostly a control that would take the touch, for a random tap finds few of them.</summary>
    private void TapSomething(GameDriver game)
    {
        List<Control> controls = [.. game.FindAll<Control>().Where(control => control.IsInteractable)];
        if (controls.Count == 0 || random.Next(4) == 0)
        {
            Note("tap");
            game.Tap(RandomPoint());
            return;
        }

        var control = controls[random.Next(controls.Count)];
        var rect = control.RectNode.ScreenRect;
        Note($"tap {control.Node.Name}");
        game.Tap(new Vector2(rect.X + rect.Width * random.NextSingle(), rect.Y + rect.Height * random.NextSingle()));
    }

    /// <summary>
    /// Looks at what covers the game for a moment, as a player reads a window, and mostly taps a control that closes
    /// or answers it, else beside it, else any control that takes the touch. Whatever it taps, a window that no
    /// control ever closes still outlasts the patience.
    /// </summary>
    private void Leave(GameDriver game)
    {
        game.Step(random.Next(5, 60));
        var roll = random.Next(10);
        if (roll < 3)
        {
            // Beside a window: along the screen's top or bottom edge, where a panel seldom reaches.
            var y = random.NextSingle() * 0.12f;
            Note("tap beside");
            game.Tap(
                new Vector2(random.NextSingle() * Screen.Size.X, (random.Next(2) == 0 ? y : 1 - y) * Screen.Size.Y)
            );
            return;
        }

        List<Control> controls = [.. game.FindAll<Control>().Where(game.CanClick)];
        List<Control> exits = [.. controls.Where(IsWayOut(game).Invoke)];
        var pick = exits.Count > 0 && roll < 8 ? exits : controls;
        if (pick.Count == 0)
        {
            Note("tap");
            game.Tap(RandomPoint());
            return;
        }

        var control = pick[random.Next(pick.Count)];
        Note($"tap {control.Node.Name}");
        game.TryClick(control);
    }

    /// <summary>Steers for a while, now toward something to gather, to fight or to pay, now anywhere.</summary>
    private void Walk(GameDriver game)
    {
        var seconds = 0.3f + random.NextSingle() * 4;
        var world = game.World;
        var targets = world.Query<LocalTransform, C_AttackableTag>().ToList();
        targets.AddRange(world.Query<LocalTransform, C_UnlockerView>());
        Func<Vector3?> way;
        if (targets.Count > 0 && random.Next(3) > 0)
        {
            var target = targets[random.Next(targets.Count)];
            Note($"walk to {target}");
            way = () => target.Exists ? target.Get<LocalTransform>().Position - game.HeroPosition : null;
        }
        else
        {
            var angle = random.NextSingle() * MathF.Tau;
            Note("walk");
            way = () => new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        }

        Steer(game, (int)(seconds * 60), way);
    }

    /// <summary>Steers while the player has control of the same world, and lets go.</summary>
    /// <param name="way">Null ends the walk early.</param>
    private void Steer(GameDriver game, int frames, Func<Vector3?> way)
    {
        var world = game.World;
        try
        {
            for (var frame = 0; frame < frames && game.HasControl && game.World == world; frame++)
            {
                if (way() is not { } direction)
                    break;
                game.Steer(direction);
            }
        }
        catch (DriverException refused)
            when (refused.Message.StartsWith("The joystick cannot", StringComparison.Ordinal))
        {
            // A window came up in mid-walk and took the joystick; the watch on control judges whether it goes.
            Note("walk cut short");
        }
        game.StopWalking();
    }

    private void Check(GameDriver game)
    {
        CheckStocks(game);
        if (game.HasControl)
        {
            lastControl = game.FramesPlayed;
            if (game.FramesPlayed - lastHeroCheck > 20_000)
            {
                lastHeroCheck = game.FramesPlayed;
                CheckHeroCanMove(game);
            }
        }
        else if (game.FramesPlayed - lastControl > Patience * 60)
        {
            LookForAWayOut(game);
            lastControl = game.FramesPlayed;
        }
    }

    private static void CheckStocks(GameDriver game)
    {
        if (!game.IsPlaying)
            return;
        Check("client", game.HeroInventory);
        if (
            ManagerFactory.GetManager<SessionManager>().CurrentSession?.World is { IsDisposed: false } server
            && server.Query<C_HeroTag>().Count() == 1
        )
            Check("server", server.Single<C_HeroTag>().Get<C_Inventory>().Inventory);

        static void Check(string side, Inventory inventory)
        {
            foreach (var (type, amount) in inventory.StackableItems)
            {
                if (amount < 0)
                    throw new DriverException($"The hero holds {amount} {type} on the {side}.");
            }
        }
    }

    /// <summary>Tries the buttons that close things, then any that can be reached, then the screen anywhere.</summary>
    private void LookForAWayOut(GameDriver game)
    {
        Note("looking for a way out");
        var end = game.FramesPlayed + (long)(Escape * 60);
        while (game.FramesPlayed < end)
        {
            if (game.HasControl)
                return;
            List<Control> controls = [.. game.FindAll<Control>().Where(game.CanClick)];
            var exit = controls.Find(IsWayOut(game));
            if (exit != null)
                game.Tap(exit.RectNode.ScreenRect.Center);
            else if (controls.Count > 0)
                game.Tap(controls[random.Next(controls.Count)].RectNode.ScreenRect.Center);
            else
                game.Tap(RandomPoint());
            game.Run(0.5f);
        }

        throw new DriverException(
            $"The player has been kept from the game for {Patience + Escape} s{(game.IsPlaying ? $" on {game.MapId}" : "")}, held by: "
                + $"{string.Join("; ", game.InputHolders())}."
        );
    }

    /// <summary>A window's own close button, or a control named as one that closes or answers.</summary>
    private static Predicate<Control> IsWayOut(GameDriver game)
    {
        HashSet<Control> closers =
        [
            .. game.FindAll<WindowAbstractBase>().Select(window => window.CloseButton).OfType<Control>(),
        ];
        return control => closers.Contains(control) || WaysOut.Contains(control.Node.Name);
    }

    private void CheckHeroCanMove(GameDriver game)
    {
        var start = game.HeroPosition;
        var farthest = 0f;
        for (var side = 0; side < 6 && farthest < 0.3f && game.HasControl; side++)
        {
            var angle = side * MathF.Tau / 6;
            Steer(game, 30, () => new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
            farthest = MathF.Max(farthest, Vector3.Distance(start, game.HeroPosition));
        }

        if (game.HasControl && farthest < 0.3f)
            throw new DriverException(
                $"The hero is stuck at {start} on {game.MapId}: alive {game.Hero.IsEnabled<C_IsAlive>()}, "
                    + $"speed {game.Hero.Get<C_MoveSpeed>().Value}, near [{string.Join("; ", CollidersNear(game, start))}]."
            );
    }

    private static IEnumerable<string> CollidersNear(GameDriver game, Vector3 point) =>
        from entity in game.World.Query<LocalTransform, CS_Collider>()
        let position = entity.Get<LocalTransform>().Position
        where Vector3.Distance(position, point) < 3
        select $"{entity} at {position}{(entity.IsEnabled<CS_Collider>() ? "" : ", off")}";

    private Vector2 RandomPoint() => new(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y);

    private void Note(string doing)
    {
        Trail.Enqueue(doing);
        if (Trail.Count > 30)
            Trail.Dequeue();
    }
}
