using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Heroes;
using Zentharo.Game.UI.Maps;
using Zentharo.Game.UI.Popups;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Windows;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

/// <summary>
/// Plays the main line as a player does: reads the quest card and its arrows, walks, gathers, pays and presses the
/// buttons that windows offer, through the driver's input path only. It knows no quest by name.
/// </summary>
public sealed partial class CampaignBot(GameDriver game)
{
    /// <summary>Game time without any progress after which the bot calls the content unfinishable, in seconds.</summary>
    private const float StuckAfter = 90;

    /// <summary>Game time that one step of a quest may take while the hero earns its price, in seconds.</summary>
    private const float LongestStep = 600;

    private readonly Dictionary<string, float> playTime = [];
    private string? lastProgress;
    private string? lastStep;
    private int lastEarned;
    private double progressedAt;
    private double questProgressedAt;
    private double questStartedAt;
    private double clockAt;

    /// <summary>Seconds of game time played on each planet, by planet id.</summary>
    public IReadOnlyDictionary<string, float> PlayTime => playTime;

    /// <summary>Why the bot stopped before the end: what no player could get past.</summary>
    public string? Stuck { get; private set; }

    /// <summary>The quests finished, by name, in the order played.</summary>
    public List<string> Finished { get; } = [];

    /// <summary>Seconds of game time from the end of the quest before to the collection of each finished quest.</summary>
    public Dictionary<string, float> QuestTime { get; } = [];

    private ClientQuestManager Quests => ManagerFactory.GetManager<ClientQuestManager>();

    private Entity ActiveQuest => game.World.Single<C_ActiveQuestTag>();

    // Once the last quest is collected, no quest is active any more.
    private QuestConfig? Quest =>
        game.World.Query<C_ActiveQuestTag>().FirstOrDefault() is { IsNull: false } active
        && active.TryGet(out C_QuestConfig? held)
            ? held!.Config as QuestConfig
            : null;

    /// <summary>
    /// Plays until the story says that it is over, until <paramref name="stop"/> holds, or until nothing moves on for a
    /// while; <see cref="Stuck"/> then says why.
    /// </summary>
    public void PlayMainLine(Func<bool>? stop = null)
    {
        progressedAt = questProgressedAt = questStartedAt = clockAt = GameTime.Seconds;
        game.Stepped += WatchForKnockOut;
        try
        {
            Play(stop);
        }
        finally
        {
            game.Stepped -= WatchForKnockOut;
        }
    }

    private void Play(Func<bool>? stop)
    {
        for (var frames = game.FramesPlayed; stop?.Invoke() != true && Stuck == null; frames = LetTimePass(frames))
        {
            CountTime();
            WatchProgress();
            if (Stuck != null || AnswerWindows())
                continue;
            // Travel by teleport, or getting up after a fall, moves the hero by itself.
            if (!game.IsPlaying || game.Hero.IsEnabled<C_Respawn>())
            {
                game.Step();
                continue;
            }
            if (game.FindAll<ContentEndPopup>().Count > 0 || IsStoryOver())
                return;

            if (!Defend())
                PlayQuest();
        }
    }

    /// <summary>
    /// Ends a turn of the bot that played no frame with one: a scene that holds the finger, or a way that cannot be
    /// walked now, would otherwise be met again on the same frame for ever, and the game's clock, by which the bot
    /// calls itself stuck, would stand still with it.
    /// </summary>
    /// <returns>The frames played so far, for the next turn.</returns>
    private long LetTimePass(long framesBefore)
    {
        if (game.FramesPlayed == framesBefore)
            game.Step();
        return game.FramesPlayed;
    }

    /// <summary>Something other than the world asks for the player: a window, a dialog, a loading, a teleport, a scene.</summary>
    private bool IsInterrupted() =>
        !game.IsPlaying
        || game.Hero.IsEnabled<C_Respawn>()
        || game.Joystick.IsLocked
        || game.FindAll<DialogViewController>().Count > 0
        || game.FindAll<WindowBase>().Count > 0;

    /// <summary>
    /// Stays at a deposit until it is mined out, unless something interrupts: a blow too, as a player who is struck at a
    /// tree turns to the monster, since the hero there keeps his axe and does not strike back.
    /// </summary>
    private void Gather(Entity deposit)
    {
        var health = game.Hero.Get<C_HealthPoints>().HealthPoints;
        bool IsDone() =>
            deposit.IsDestroyed
            || deposit.Get<C_HealthPoints>().HealthPoints <= 0
            || IsInterrupted()
            || game.Hero.Get<C_HealthPoints>().HealthPoints < health;

        game.WalkTo(deposit, until: IsDone);
        game.TryRunUntil(IsDone, seconds: 20);
        game.Step(5);
    }

    private bool IsStoryOver() =>
        game.SceneObjects.Hud.GetInChildren<QuestUIController>() is { NoQuestsLeft.RectNode.ActiveInHierarchy: true };

    private void PlayQuest()
    {
        if (Quest is not { } quest)
        {
            game.Step();
            return;
        }

        switch (ActiveQuest.Get<C_QuestState>().State)
        {
            case QuestState.Completed:
                CollectReward(quest);
                break;
            case QuestState.InProgress:
                PlayPhase(CurrentPhases(), quest);
                break;
            default:
                game.Step();
                break;
        }
    }

    private void CollectReward(QuestConfig quest)
    {
        var card = game.SceneObjects.Hud.GetInChildren<RewardQuestView>();
        // The card stays up for a frame after the tap.
        if (
            card is { CollectButton.RectNode.ActiveInHierarchy: true }
            && game.TryClick(card.CollectButton)
            && Finished.LastOrDefault() != quest.NameInList
        )
        {
            Finished.Add(quest.NameInList);
            QuestTime[quest.NameInList] = (float)(GameTime.Seconds - questStartedAt);
            questStartedAt = GameTime.Seconds;
        }
        game.Step(10);
    }

    /// <summary>The phases that run now: the quest's own, or one of each sub-quest of a parallel phase.</summary>
    public List<IQuestPhaseConfig> CurrentPhases()
    {
        var server = game.ServerWorld.Query<C_ActiveQuestTag>().FirstOrDefault();
        if (
            server.IsNull
            || !server.TryGet(out C_ActiveQuestPhase? phase)
            || Quest is not { } quest
            || phase!.Idx >= quest.Phases.Count
        )
            return [];

        if (!server.IsEnabled<CS_SubQuest>())
            return [quest.Phases[phase.Idx].Phase];

        List<IQuestPhaseConfig> running = [];
        foreach (var sub in server.Buffer<CS_SubQuest>())
        {
            var config = (SubQuestConfig)sub.SubQuest.Get<C_QuestConfig>().Config;
            if (sub.SubQuest.TryGet(out C_ActiveQuestPhase? at) && at!.Idx < config.Phases.Count && !at.IsFinished)
                running.Add(config.Phases[at.Idx].Phase);
        }
        return running;
    }

    /// <summary>Presses what a window asks for: the next line of a dialog, a reward, or else its close button; false when none asks.</summary>
    public bool AnswerWindows()
    {
        // A window may lie over the dialog: then that goes first.
        var dialog = game.FindAll<DialogViewController>().FirstOrDefault();
        if (dialog != null && game.TryClick(dialog.DialogPanel.NextNodeButton))
            return true;

        if (game.FindAll<PlanetWindow>().FirstOrDefault() is { IsClosing: false } planets && ChoosePlanet(planets))
            return true;

        var windows = game.FindAll<WindowBase>().Where(window => !window.IsClosing && window is not ContentEndPopup);
        if (windows.MaxBy(window => window.SortingOrder) is not { } top)
        {
            if (dialog == null)
                return false;
            game.Step();
            return true;
        }

        // A fallen hero gets up at the base for free; the other buttons cost crystals or an ad.
        if (top is RevivePopup revive && game.CanClick(revive.ReviveAtBaseButton))
        {
            game.Click(revive.ReviveAtBaseButton);
            return true;
        }

        if (AnswerSuitWindows(top))
            return true;

        var button =
            top.Node.GetAllInChildren<Button>().FirstOrDefault(IsPrimary)
            ?? top.CloseButton
            ?? top.Node.GetAllInChildren<Button>().FirstOrDefault(game.CanClick);
        if (button == null || !game.TryClick(button))
            game.Step();
        return true;

        bool IsPrimary(Button candidate) =>
            candidate.Node.Name is "Collect" or "Claim" or "Continue" or "Ok" or "Take" or "AtBase"
            && game.CanClick(candidate);
    }

    /// <summary>Flies to the planet of the quest's goals, reading the planets' names.</summary>
    private bool ChoosePlanet(PlanetWindow window)
    {
        var goal = Quest?.Pointers.FirstOrDefault()?.MapId;
        if (goal == null || PlanetOf(goal) == PlanetOf(game.MapId))
            return false;
        var planet = game.Content.Config.PlanetsConfig.Planets.First(planet => planet.Id == PlanetOf(goal));
        var name = ManagerFactory.GetManager<LocalizationManager>().GetString("Planets", planet.NameKey);
        var cell = window.Cells.FirstOrDefault(cell =>
            cell.CellButton.RectNode.ActiveInHierarchy && cell.PlanetName.Text == name
        );
        if (cell == null)
            return false;
        game.TryClick(cell.CellButton);
        game.Step(10);
        return true;
    }

    private void WatchProgress()
    {
        var now = GameTime.Seconds;
        var quest = game.IsPlaying ? Quest : null;
        var windows = string.Join(",", game.FindAll<WindowBase>().Select(window => window.GetType().Name));
        var dialog = game.FindAll<DialogViewController>().Count > 0 ? "a dialog" : "";
        // Where the quest stands, apart from the windows and maps around it: a hero knocked out again and again, or
        // carried back and forth between two lands, changes the rest for ever without a step forward.
        var step =
            !game.IsPlaying ? lastStep
            : quest == null ? "no quest"
            : $"{quest.NameInList} {ActiveQuest.Get<C_QuestState>().State} "
                + $"{ActiveQuest.Get<C_QuestProgressPoints>().ProgressPoints} "
                + string.Join(",", CurrentPhases().Select(phase => phase.GetType().Name));
        var state = !game.IsPlaying ? $"{step} loading {windows}" : $"{windows} {dialog} {step}";
        // Gathering for a price moves the game on too, though not for ever.
        var earned = game.IsPlaying ? StaticCaches.ResourceItems.Sum(game.Held) : lastEarned;
        if (step != lastStep)
            (lastStep, questProgressedAt) = (step, now);
        if (state != lastProgress)
            (lastProgress, progressedAt) = (state, now);
        else if (earned != lastEarned)
            progressedAt = now;
        lastEarned = earned;

        if (now - progressedAt > StuckAfter)
            Stuck =
                (windows + dialog).Length > 0
                    ? $"no progress for {StuckAfter} s in quest \"{ActiveQuestName}\" while {windows}{dialog} stays open, "
                        + "with nothing in it that can be pressed"
                    : $"no progress for {StuckAfter} s in quest \"{ActiveQuestName}\" on {game.MapId}: "
                        + string.Join("; ", ((string[])[Why, Held()]).Where(part => part.Length > 0));
        else if (now - questProgressedAt > LongestStep)
            Stuck = $"{LongestStep / 60} min of gathering in quest \"{ActiveQuestName}\" without a step forward: {Why}";
    }

    /// <summary>What keeps the finger from the joystick, when something does: a scene, a fade, a hero who is down.</summary>
    private string Held() =>
        game.HasControl ? "" : $"the player has no control: {string.Join("; ", game.InputHolders())}";

    private string? lastQuest;

    private string? ActiveQuestName => lastQuest = game.IsPlaying ? Quest?.NameInList ?? lastQuest : lastQuest;

    private void CountTime()
    {
        var now = GameTime.Seconds;
        if (game.IsPlaying && PlanetOf(game.MapId) is { } planet)
            playTime[planet] = playTime.GetValueOrDefault(planet) + (float)(now - clockAt);
        clockAt = now;
    }

    private string? PlanetOf(string mapId) => game.Content.Config.PlanetsConfig.GetPlanetByMap(mapId)?.Id;
}
