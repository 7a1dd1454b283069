/*
 * Displays the respawn bonus with a countdown that is worked out anew on each update from the
 * bonus's end time. SetWorld fills in the icon and the factor and builds the shine, and
 * SetVisibilityPanel then plays or pauses that shine as the panel appears and goes. A world must
 * be set before the panel is shown, because showing it reads the time at once; hiding it works
 * without one.
 */
using System.Globalization;

namespace Zentharo.Game.UI.Hud.TopPanels;

/// <summary>The bonus that a revive gave: its icon, its factor and the time it has left, under a turning shine.</summary>
public sealed class ReviveBonusPanelView : Widget, IUIView
{
    public const string ViewName = "ReviveBonusPanelView";

    private EntityWorld? world;
    private Entity hero;
    private Shine? enableAnimation;

    public required Image EnabledShine { get; init; }
    public required TimerPanelView TimerPanelView { get; init; }
    public required Image ReviveBonusIcon { get; init; }
    public required Label ReviveBonusValueText { get; init; }

    private BonusType Bonus => world!.Services.Get<ConfigManager>().GameConfig.RespawnConfig.RespawnBonus.BonusType;

    public void SetWorld(EntityWorld current)
    {
        // Given each world twice: by its panel and by the interface manager. The second shine replaces the first.
        enableAnimation?.Kill();
        world = current;
        hero = current.Single<C_HeroTag>();
        var settings = current.Services.Get<SettingsManager>();
        var bonus = current.Services.Get<ConfigManager>().GameConfig.RespawnConfig.RespawnBonus;
        ReviveBonusIcon.Sprite = settings.RespawnSettings.BonusIcon.Value;
        // The invariant culture keeps the decimal point in every language: a factor of 1.5 reads
        // X1.5, not X1,5.
        ReviveBonusValueText.Text = string.Create(CultureInfo.InvariantCulture, $"X{bonus.BonusValue}");
        var ui = settings.UISettings;
        enableAnimation = new Shine(
            EnabledShine,
            ui.DoubleGatherEnableRotateDuration,
            ui.DoubleGatherEnableFadeDuration
        );
        // On a panel that is already visible, SetVisibilityPanel(true) returns early and would not
        // start the new shine.
        if (Node.ActiveSelf)
            enableAnimation.Play();
    }

    public void SetVisibilityPanel(bool isVisible)
    {
        if (Node.ActiveSelf == isVisible)
            return;
        Node.SetActive(isVisible);
        if (!isVisible)
        {
            enableAnimation?.Pause();
            return;
        }
        enableAnimation?.Play();
        // Written now, so that the panel does not appear with the time from its last showing.
        ShowTime();
    }

    public void Reset()
    {
        world = null;
        hero = default;
        // Cleared as well as killed, so that a later call to hide the panel has no dead shine to
        // pause.
        enableAnimation?.Kill();
        enableAnimation = null;
    }

    protected override void OnStart() => ManagerFactory.GetManager<UIManager>().Register(ViewName, this);

    protected override void OnUpdate()
    {
        if (world != null)
            ShowTime();
    }

    private void ShowTime()
    {
        // The end is a fixed moment: with an end at 12:00:30 and a clock at 12:00:10, 20 seconds
        // are shown.
        var end = world!.Services.Get<ClientBonusManager>().GetBonusTargetTime(BonusFeatureType.Respawn, Bonus, hero);
        TimerPanelView.SetTargetTime(end - Clock.UtcNow);
    }
}
