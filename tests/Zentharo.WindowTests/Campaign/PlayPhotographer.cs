using System.Text;
using Zentharo.Engine.Entities;
using Zentharo.Game.Config.Monsters;
using Zentharo.Game.Config.Quests;
using Zentharo.Game.UI.Dialogs;
using Zentharo.Game.UI.Quests;
using Zentharo.Game.UI.Windows.Appearance;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests.Campaign;

/// <summary>
/// Follows a long play frame by frame and saves a picture of each moment that a player would stop to judge: each
/// quest's start and end, each window once it has opened, each dialog, each arrival on a map and its loading screen,
/// the first blows of a fight, a knock-out, and a picture every minute of game time between. A window or a dialog that
/// is answered before it has settled is taken just before the tap. Every picture is listed in <c>shots.txt</c> beside
/// them, with what stood on the screen: the map, the quest, the open windows and the labels whose text overflows.
/// </summary>
public sealed class PlayPhotographer : IDisposable
{
    /// <summary>Game time between the pictures that only show how the play goes on, in seconds.</summary>
    private const double Every = 60;

    /// <summary>Game time between two pictures of fighting on one map, in seconds.</summary>
    private const double FightPause = 30;

    private readonly GameDriver game;
    private readonly string folder;
    private readonly StringBuilder list = new();
    private readonly List<(double At, string What)> planned = [];
    private readonly HashSet<WindowBase> pictured = [];
    private readonly Dictionary<string, double> foughtAt = [];
    private int count;
    private bool isTaking;
    private bool wasLoading;
    private bool hadDialog;
    private bool awaitsBubble;
    private bool awaitsCard;
    private bool wasDown;
    private string? map;
    private string? quest;
    private bool wasCompleted;
    private float heroHealth;
    private double nextMinute;

    /// <param name="folder">The folder under the artifacts, emptied first, so that this play's pictures stand alone.</param>
    public PlayPhotographer(GameDriver game, string folder)
    {
        this.game = game;
        this.folder = folder;
        var path = Path.Combine(GameDriver.ArtifactsFolder, folder);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        nextMinute = GameTime.Seconds + Every;
        game.Stepped += Watch;
        game.Pressing += BeforeTap;
    }

    /// <summary>The maps arrived on, in order, the first included.</summary>
    public List<string> Maps { get; } = [];

    /// <summary>The names of the pictures taken, in order.</summary>
    public List<string> Shots { get; } = [];

    /// <summary>Takes a picture now, as of a moment that the play itself chooses.</summary>
    public void Take(string what)
    {
        Plan(what, 0);
        TakeDue(double.MaxValue);
    }

    public void Dispose()
    {
        game.Stepped -= Watch;
        game.Pressing -= BeforeTap;
        File.WriteAllText(Path.Combine(GameDriver.ArtifactsFolder, folder, "shots.txt"), list.ToString());
    }

    private void Watch()
    {
        if (isTaking)
            return;
        var now = GameTime.Seconds;
        WatchLoading();
        if (game.IsPlaying)
        {
            WatchMap();
            WatchQuest();
            WatchWindows();
            WatchDialog();
            WatchHero();
            WatchMonsters(now);
        }
        if (now >= nextMinute)
        {
            nextMinute += Every;
            Plan($"minute-{(int)(now / 60):00}", 0);
        }
        TakeDue(now);
    }

    private void WatchLoading()
    {
        var isLoading = game.SceneObjects.LoadingScreen.IsShowed;
        if (isLoading && !wasLoading)
            Plan("loading", 0.5);
        wasLoading = isLoading;
    }

    private void WatchMap()
    {
        if (game.MapId == map)
            return;
        map = game.MapId;
        Maps.Add(map);
        // The fade is over by then, and the arrival scene has begun.
        Plan($"arrived-{map}", 1);
    }

    private void WatchQuest()
    {
        var active = game.World.Query<C_ActiveQuestTag>().FirstOrDefault();
        var config = !active.IsNull && active.TryGet(out C_QuestConfig? held) ? held!.Config as QuestConfig : null;
        if (config?.NameInList != quest)
            (quest, wasCompleted, awaitsCard) = (config?.NameInList, false, config != null);
        // The card comes a moment after the reward is taken, with a bounce.
        if (awaitsCard && game.SceneObjects.Hud.GetInChildren<ActiveQuestView>() is { Node.ActiveInHierarchy: true })
        {
            awaitsCard = false;
            Plan($"quest-{quest}-start", 0.5);
        }
        var isCompleted = config != null && active.Get<C_QuestState>().State == QuestState.Completed;
        if (isCompleted && !wasCompleted)
            Plan($"quest-{quest}-done", 1);
        wasCompleted = isCompleted;
    }

    /// <summary>A window is taken once it has come in; each opening anew.</summary>
    private void WatchWindows()
    {
        var open = game.FindAll<WindowBase>().Where(window => !window.IsClosing).ToHashSet();
        pictured.IntersectWith(open);
        foreach (var window in open.Where(window => !pictured.Contains(window)))
        {
            if (window.AppearanceAnimationState.CurrentValue != AppearanceState.Appeared)
                continue;
            pictured.Add(window);
            Plan($"window-{window.GetType().Name}", 0);
        }
    }

    /// <summary>A dialog is taken once its first bubble has grown in, which may be a while after it opens.</summary>
    private void WatchDialog()
    {
        var hasDialog = game.FindAll<DialogViewController>().Count > 0;
        if (hasDialog && !hadDialog)
            awaitsBubble = true;
        hadDialog = hasDialog;
        if (awaitsBubble && hasDialog && game.FindAll<DialogNodeView>().Count > 0)
        {
            awaitsBubble = false;
            Plan("dialog", 0.5);
        }
    }

    private void WatchHero()
    {
        var hero = game.Hero;
        var health = hero.Get<C_HealthPoints>().HealthPoints;
        // A respawn also carries the hero on at every arrival: only his health tells a knock-out.
        var isDown = health <= 0;
        if (isDown && !wasDown)
            Plan("knocked-out", 0.3);
        wasDown = isDown;
        if (health < heroHealth && !isDown && IsFighting(out var type))
            PlanFight(type);
        heroHealth = health;
    }

    /// <summary>A monster that has lost health with the hero close by is being fought.</summary>
    private void WatchMonsters(double now)
    {
        if (foughtAt.GetValueOrDefault(game.MapId, double.MinValue) + FightPause > now)
            return;
        foreach (var monster in game.World.Query<C_MonsterTag>())
        {
            if (!monster.IsEnabled<C_IsAlive>() || !IsNear(monster))
                continue;
            var kind = monster.Get<C_MonsterTypeConfig>().TypeConfig;
            var full = monster.Has<C_MaxHP>() ? monster.Get<C_MaxHP>().Value : kind.MaxHealth;
            if (monster.Get<C_HealthPoints>().HealthPoints < full)
            {
                PlanFight(kind.Type);
                return;
            }
        }
    }

    private bool IsFighting(out MonsterType type)
    {
        var near = game
            .World.Query<C_MonsterTag>()
            .FirstOrDefault(monster => monster.IsEnabled<C_IsAlive>() && IsNear(monster));
        type = near.IsNull ? default : near.Get<C_MonsterTypeConfig>().TypeConfig.Type;
        return !near.IsNull;
    }

    private bool IsNear(Entity monster) =>
        Vector3.Distance(monster.Get<LocalTransform>().Position, game.HeroPosition)
        < monster.Get<C_MonsterTypeConfig>().TypeConfig.AttentionRange + 1;

    private void PlanFight(MonsterType type)
    {
        var now = GameTime.Seconds;
        // An advert that covers the screen hides the fight: the next blow is taken instead.
        if (
            foughtAt.GetValueOrDefault(game.MapId, double.MinValue) + FightPause > now
            || game.FindAll("AdCard").Count > 0
        )
            return;
        foughtAt[game.MapId] = now;
        Plan($"fight-{type}", 0);
    }

    private void Plan(string what, double after) => planned.Add((GameTime.Seconds + after, what));

    /// <summary>
    /// What is about to be tapped in the interface is taken as it stands, with what was planned for the moments after.
    /// A window that is still coming in, or a dialog's first bubble that is still growing, is let settle first, as a
    /// player would wait for it before he taps.
    /// </summary>
    private void BeforeTap(Vector2 point)
    {
        // A finger that goes down on the world only steers the hero.
        if (isTaking || !game.IsPlaying || Canvases.HitTest(point)?.GetInParents<Control>() == null)
            return;
        var unseen = game.FindAll<WindowBase>()
            .Where(window => !window.IsClosing && !pictured.Contains(window))
            .ToList();
        var awaitsDialog = planned.Any(shot => shot.What == "dialog");
        bool HasSettled() =>
            unseen.All(window => window.AppearanceAnimationState.CurrentValue != AppearanceState.Appearing)
            && (
                !awaitsDialog
                || game.FindAll<DialogNodeView>()
                    .All(bubble => MathF.Abs(bubble.SpeechBubble.LocalScale.X - 1) < 0.001f)
            );
        if (!HasSettled())
        {
            isTaking = true;
            try
            {
                game.TryRunUntil(HasSettled, seconds: 1);
            }
            finally
            {
                isTaking = false;
            }
        }
        foreach (var window in unseen.Where(window => !window.IsClosing && pictured.Add(window)))
            Plan($"window-{window.GetType().Name}", 0);
        if (planned.Count > 0)
            TakeDue(double.MaxValue);
    }

    /// <summary>Takes one picture for all that is due, named after each.</summary>
    private void TakeDue(double now)
    {
        var due = planned.Where(shot => shot.At <= now).Select(shot => shot.What).Distinct().ToList();
        if (due.Count == 0)
            return;
        planned.RemoveAll(shot => shot.At <= now);
        var seconds = (int)GameTime.Seconds;
        var name = $"{++count:000}-{seconds / 60:00}m{seconds % 60:00}-{string.Join("+", due)}";
        if (name.Length > 120)
            name = name[..120];
        isTaking = true;
        try
        {
            game.Screenshot($"{folder}/{name}");
        }
        finally
        {
            isTaking = false;
        }
        Shots.Add(name);
        Describe(name);
    }

    private void Describe(string name)
    {
        list.AppendLine(name);
        if (!game.IsPlaying)
            return;
        var windows = game.FindAll<WindowBase>()
            .Where(window => !window.IsClosing)
            .Select(window => window.GetType().Name);
        list.AppendLine($"  map {game.MapId}, quest {quest ?? "none"}, windows: {string.Join(", ", windows)}");
        var health = game.Hero.Get<C_HealthPoints>().HealthPoints;
        list.AppendLine($"  hero health {health:0}/{game.Hero.Get<C_MaxHP>().Value}");
        foreach (var label in game.OverflowingLabels)
            list.AppendLine($"  overflows: \"{label.Text}\" in {label.Node.Parent?.Name}/{label.Node.Name}");
    }
}
