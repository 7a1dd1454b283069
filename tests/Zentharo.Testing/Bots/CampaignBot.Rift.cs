using Zentharo.Game.UI.Hud;
using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Popups;
using Zentharo.Game.UI.TimeRift;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

// After the story's end: the time rift, a bonus bought with rift shards where they reach, and the first quests again.
public sealed partial class CampaignBot
{
    /// <summary>The bonus kinds whose tier the bot bought before it stepped through.</summary>
    public List<TieredBonusType> RiftBonusesBought { get; } = [];

    /// <summary>The hero's level as the new game began, as the HUD shows it; null until the rift is taken.</summary>
    public string? LevelAfterRift { get; private set; }

    /// <summary>The map on which the new game began; null until the rift is taken.</summary>
    public string? MapAfterRift { get; private set; }

    /// <summary>
    /// Closes the story's last popup, buys what the rift shards pay for, walks into the time portal, confirms, and
    /// plays the new game's first quests; <see cref="Stuck"/> says why if any of it fails.
    /// </summary>
    public void TakeTimeRiftAndReplay(int quests = 3)
    {
        progressedAt = clockAt = GameTime.Seconds;
        if (!CloseTheEnd() || !BuyRiftBonuses() || !StepThroughTheRift())
            return;

        LevelAfterRift = game.SceneObjects.Hud.GetInChildren<ExperiencePanelView>()?.LevelText.Text;
        MapAfterRift = game.MapId;
        var replayed = Finished.Count + quests;
        PlayMainLine(stop: () => Finished.Count >= replayed);
    }

    /// <summary>Presses the button of the popup that tells that the story is over, if it is up.</summary>
    private bool CloseTheEnd()
    {
        if (game.FindAll<ContentEndPopup>().FirstOrDefault() is not { } end)
            return true;
        game.Click(end.Node.GetAllInChildren<Button>().First(button => button.Node.Name == "Ok"));
        if (game.TryRunUntil(() => game.FindAll<ContentEndPopup>().Count == 0, seconds: 5))
            return true;
        Stuck = "the story's last popup does not close";
        return false;
    }

    /// <summary>Opens the bonuses from the menu while it shows that the shards buy something, and buys while they do.</summary>
    private bool BuyRiftBonuses()
    {
        var menu = game.FindAll<TimeRiftBonusesMenuItem>().FirstOrDefault(item => game.CanClick(item.Button));
        if (menu == null)
            return true;
        game.Click(menu.Button);
        if (!game.TryRunUntil(() => Open<TimeRiftBonusesPopup>() != null, seconds: 3))
            return Give("the time rift's bonuses do not open from the menu");

        var popup = Open<TimeRiftBonusesPopup>()!;
        for (var bought = 0; bought < 10; bought++)
        {
            var cell = popup
                .Node.GetAllInChildren<TimeRiftBonusCell>()
                .FirstOrDefault(cell =>
                    cell.UpgradeButtonBackground.Sprite == cell.AffordableBackground
                    && game.CanClick(cell.UpgradeButton)
                );
            if (cell == null)
                break;
            var (kind, tier) = (cell.TieredBonusType, cell.CurrentTier);
            game.Click(cell.UpgradeButton);
            if (!game.TryRunUntil(() => cell.CurrentTier > tier || cell.TieredBonusType != kind, seconds: 3))
                return Give($"the rift bonus {kind} shows that it is affordable, but buying it does nothing");
            RiftBonusesBought.Add(kind);
        }

        game.Click(popup.CloseButton!);
        return game.TryRunUntil(() => Open<TimeRiftBonusesPopup>() == null, seconds: 3)
            || Give("the time rift's bonuses do not close");
    }

    /// <summary>Walks up to the portal, which opens its window, enters, and confirms; then waits for the new game.</summary>
    private bool StepThroughTheRift()
    {
        var portal = Nearest(
            game.World.Query<C_ObstacleTypeConfig>()
                .Where(obstacle => obstacle.Get<C_ObstacleTypeConfig>().TypeConfig.Type == ObstacleType.TimePortal)
        );
        if (portal.IsNull)
            return Give("no time portal stands where the hero can reach");

        // The end of the story brings up other windows too, such as the rating popup, which go first.
        bool AtPortal() => Open<TimeRiftInfoWindow>() != null;
        for (var tries = 0; !AtPortal() && tries < 20; tries++)
        {
            for (var answered = 0; !AtPortal() && answered < 100 && AnswerWindows(); answered++) { }
            if (AtPortal() || IsInterrupted())
            {
                game.Step();
                continue;
            }
            // The window came up when the hero first stood in the portal's area, as when the land opened round him,
            // and was sent away: the portal answers again only once he has left its area.
            if (portal.IsEnabled<C_Interaction>())
            {
                StepAwayFrom(portal, isClear: () => !portal.IsEnabled<C_Interaction>());
                game.TryRunUntil(() => !portal.IsEnabled<C_Interaction>() || IsInterrupted(), seconds: 1);
            }
            game.WalkTo(portal, until: () => AtPortal() || IsInterrupted());
            game.TryRunUntil(() => AtPortal() || IsInterrupted(), seconds: 3);
        }
        if (!AtPortal())
            return Give(
                $"the time portal opens no window, {Distance(portal):0.0} m from the hero, interaction "
                    + $"{(portal.IsEnabled<C_Interaction>() ? portal.Get<C_Interaction>().State : "none")}; open: "
                    + string.Join(", ", game.FindAll<WindowBase>().Select(window => window.GetType().Name))
            );
        game.Click(Open<TimeRiftInfoWindow>()!.EnterButton);
        if (!game.TryRunUntil(() => Open<ConfirmationPopup>() != null, seconds: 3))
            return Give("entering the time rift asks for no confirmation");
        game.Click(Open<ConfirmationPopup>()!.ConfirmButton);

        var (left, restarts) = (game.MapId, Restarts());
        return game.TryRunUntil(() => game.IsPlaying && Restarts() > restarts, seconds: 60)
            || Give($"the time rift does not start a new game; the hero stays on {left}");
    }

    /// <summary>How often the story has been started over, as the game that runs now counts it.</summary>
    private int Restarts() => game.World.Singleton<C_TimeRiftFeatureData>().RestartAmount;

    private T? Open<T>()
        where T : WindowBase => game.FindAll<T>().FirstOrDefault(window => !window.IsClosing);

    private bool Give(string why)
    {
        Stuck = $"at the time rift: {why}";
        return false;
    }
}
