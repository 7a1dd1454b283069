using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Raids;
using Zentharo.Game.UI.Windows;

namespace Zentharo.Testing.Bots;

// A raid, as a player plays one: the raids menu, the start button, every monster of the moon, the loot and home.
public sealed partial class CampaignBot
{
    /// <summary>Game time that a raid may take, from the menu back home, in seconds.</summary>
    private const float RaidTimeLimit = 300;

    /// <summary>The share of his health with which the hero takes on the next monster.</summary>
    private const float HealthyShare = 0.95f;

    /// <summary>The raid map of the last raid, once the hero has landed there.</summary>
    public string? RaidMap { get; private set; }

    /// <summary>
    /// Closes the story's end popup if it is up, opens the raids window from the menu, starts the level that it offers
    /// for the hero's level, defeats every monster of its moon, claims the loot and waits to be home again.
    /// </summary>
    /// <returns>Whether the raid was won and the hero is back; otherwise <see cref="Stuck"/> says why.</returns>
    public bool PlayRaid()
    {
        var home = game.MapId;
        var until = GameTime.Seconds + RaidTimeLimit;
        clockAt = GameTime.Seconds;
        RaidMap = null;

        if (!CloseTheEnd() || !StartRaid(until))
            return false;
        if (!WinRaid(until))
            return false;
        if (!ClaimRaidLoot(until))
            return false;

        if (!game.TryRunUntil(() => game.IsPlaying && game.MapId == home, seconds: 30))
            return StopRaid($"the hero did not come home to {home} after the raid on {RaidMap}");
        return true;
    }

    private bool StartRaid(double until)
    {
        for (var frames = game.FramesPlayed; GameTime.Seconds < until; frames = LetTimePass(frames))
        {
            CountTime();
            if (IsOnRaid() && game.FindAll<RaidsWindow>().Count == 0)
            {
                RaidMap = game.MapId;
                return true;
            }
            if (game.FindAll<RaidRulePopup>().FirstOrDefault() is { IsClosing: false } rules)
                PressButton(rules, "Ok");
            else if (game.FindAll<RaidsWindow>().FirstOrDefault() is { IsClosing: false } raids)
            {
                if (!raids.StartButton.Node.ActiveInHierarchy)
                    return StopRaid("the raids window offers no start for fuel: the tank is empty");
                PressButton(raids, "Start");
            }
            else if (!game.IsPlaying)
                game.Step();
            else if (!AnswerWindows())
                OpenRaidsWindow();
        }
        return StopRaid("the raid did not start");
    }

    private void OpenRaidsWindow()
    {
        // Let what waits to open come first: a popup that opens under the pointer takes the tap.
        game.Step(30);
        if (IsInterrupted())
            return;
        var item = game.SceneObjects.Hud.GetInChildren<RaidsMenuItem>();
        if (item is not { Node.ActiveInHierarchy: true } || !game.CanClick(item.Button))
        {
            Why = "the raids item of the menu is not shown";
            game.Step(10);
            return;
        }
        game.Click(item.Button);
        game.Step(10);
    }

    /// <summary>Fights until the quest panel offers the loot.</summary>
    private bool WinRaid(double until)
    {
        var panel = game.SceneObjects.Hud.GetInChildren<RaidQuestPanel>();
        for (var frames = game.FramesPlayed; GameTime.Seconds < until; frames = LetTimePass(frames))
        {
            CountTime();
            if (game.FindAll<RaidFailPopup>().FirstOrDefault() is { } fallen)
            {
                PressButton(fallen, "Exit");
                return StopRaid($"the hero fell on {RaidMap}, with {panel?.ProgressText.Text} monsters defeated");
            }
            if (panel is { CompleteButton.Node.ActiveInHierarchy: true })
                return true;
            if (AnswerRaidWindows())
                continue;
            // A scene plays, or the hero is down.
            if (game.Joystick.IsLocked)
            {
                game.Step();
                continue;
            }

            // A fight once begun is fought out, as the monster would heal while the hero stepped away.
            if (HealthShare() < HealthyShare && !IsEngaged() && Rest())
                continue;
            if (!Fight())
                return StopRaid(
                    $"no living monster of {RaidMap} can be reached ({panel?.ProgressText.Text}), and no land opened: {Why}"
                );
        }
        return StopRaid($"the raid on {RaidMap} was not won in {RaidTimeLimit} s ({panel?.ProgressText.Text})");
    }

    private bool Fight()
    {
        var living = game.World.Query<C_MonsterTag>().Where(found => found.IsEnabled<C_IsAlive>()).ToList();
        if (living.Count == 0)
        {
            // The last blow has landed: the panel follows in a moment.
            game.Step(10);
            return true;
        }
        var monster = Nearest(living);
        if (monster.IsNull)
            return OpenLandOnTheMoon();
        bool IsOver() => !monster.IsEnabled<C_IsAlive>() || IsInterrupted();
        // A hero who is down, or a window that nothing here answers, ends the walk before it starts: time must still
        // pass, or the raid's clock would stand still and the loop with it.
        if (IsOver())
        {
            game.Step();
            return true;
        }
        game.WalkTo(monster, until: IsOver);
        game.TryRunUntil(IsOver, seconds: 3);
        return true;
    }

    /// <summary>Whether a living monster has the hero in its sight, so that a rest would only be a beating.</summary>
    private bool IsEngaged() =>
        game
            .World.Query<C_MonsterTag>()
            .Any(monster =>
                monster.IsEnabled<C_IsAlive>()
                && Distance(monster) < monster.Get<C_MonsterTypeConfig>().TypeConfig.AttentionRange + 1
            );

    /// <summary>Pays for the nearest closed land whose platform the hero can reach: the way on to the others.</summary>
    private bool OpenLandOnTheMoon()
    {
        var closed = game
            .World.Query<C_HexConfig, C_UnlockerLink>()
            .Where(hex => !hex.IsShownAndUnlocked() && hex.Get<C_UnlockerLink>().UnlockerEntity.Has<C_UnlockerView>())
            .ToList();
        var platform = Nearest(closed.Select(hex => hex.Get<C_UnlockerLink>().UnlockerEntity));
        return !platform.IsNull && Open(closed.First(hex => hex.Get<C_UnlockerLink>().UnlockerEntity == platform));
    }

    /// <summary>Waits out of the monsters' sight until his health is back.</summary>
    /// <returns>Whether it came back at all: on some moons it does only with a bonus.</returns>
    private bool Rest()
    {
        var before = HealthShare();
        game.StopWalking();
        game.TryRunUntil(() => HealthShare() >= HealthyShare || IsEngaged() || IsInterrupted(), seconds: 30);
        return HealthShare() > before;
    }

    /// <summary>Stays on the moon when the capsule asks, and closes what else opens on the way.</summary>
    private bool AnswerRaidWindows()
    {
        if (game.FindAll<LeaveRaidPopup>().FirstOrDefault() is { IsClosing: false } leave)
        {
            PressButton(leave, "Stay");
            return true;
        }
        return AnswerWindows();
    }

    private bool ClaimRaidLoot(double until)
    {
        for (var frames = game.FramesPlayed; GameTime.Seconds < until; frames = LetTimePass(frames))
        {
            CountTime();
            // The claim takes the hero home at once.
            if (!game.IsPlaying || game.MapId != RaidMap)
                return true;
            if (game.FindAll<RaidRewardPopup>().FirstOrDefault() is { IsClosing: false } loot)
            {
                if (game.CanClick(loot.ClaimButton))
                    game.Click(loot.ClaimButton);
                game.Step(10);
                continue;
            }
            var panel = game.SceneObjects.Hud.GetInChildren<RaidQuestPanel>();
            if (panel is { CompleteButton.Node.ActiveInHierarchy: true } && game.CanClick(panel.CompleteButton))
                game.Click(panel.CompleteButton);
            game.Step(10);
        }
        return StopRaid($"the loot of {RaidMap} could not be claimed");
    }

    /// <summary>Presses a button of the window as soon as it can be pressed: a window may still be opening.</summary>
    private void PressButton(WindowBase window, string name)
    {
        var button = window.Node.GetAllInChildren<Button>().FirstOrDefault(found => found.Node.Name == name);
        if (button != null && game.TryRunUntil(() => game.CanClick(button), seconds: 2))
            game.Click(button);
        game.Step(10);
    }

    /// <summary>A moon has been reached: the HUD shows the raid's quest in place of the story's.</summary>
    private bool IsOnRaid() =>
        game.IsPlaying && game.SceneObjects.Hud.GetInChildren<RaidQuestPanel>() is { Node.ActiveInHierarchy: true };

    private float HealthShare() => game.Hero.Get<C_HealthPoints>().HealthPoints / game.Hero.Get<C_MaxHP>().Value;

    private bool StopRaid(string why)
    {
        Stuck = why;
        return false;
    }
}
