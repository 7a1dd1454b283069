/*
 * Switches the gift button between a countdown and a ready state by comparing the timer's target
 * time with the UTC clock on each update. Refresh detects the change, and SetReady applies it to
 * the picture, the marker, the countdown and the shake together. SetWorld must come first: until
 * then, and after a reset, updates and taps do nothing.
 */
namespace Zentharo.Game.UI.Hud.TopPanels;

/// <summary>The gift button: a countdown to the next gift, and a wiggle once it is there. A tap opens the gift.</summary>
public sealed class TimerRewardPanel : Widget, IUIView
{
    public const string PANEL_NAME = "TimerRewardPanel";

    private EntityWorld? world;
    private Entity timer;
    private bool isReady;
    private Shake? animationSequence;

    public required SoundButton TimerRewardPanelButton { get; init; }
    public required Image GiftImage { get; init; }
    public required Sprite ReadyGift { get; init; }
    public required Sprite NotReadyGift { get; init; }
    public required Node ReadyMarker { get; init; }
    public required TimerPanelView TimerPanelView { get; init; }

    public void SetWorld(EntityWorld current)
    {
        world = current;
        timer = current.Single<C_TimerReward>();
        // Puts the button into a known state, since Reset clears only the flag, and stops the
        // previous world's shake before its reference is replaced below.
        SetReady(false);
        var config = current.Services.Get<ConfigManager>().GameConfig.PeriodicEventsConfig.TimerRewardConfig;
        animationSequence = new Shake(
            Node,
            config.ShakeAnimationRotations,
            config.ShakeAnimationDuration,
            config.ShakeAnimationFrequency
        );
        // A gift whose time has already passed shows as ready here, without waiting for the next
        // update.
        Refresh();
    }

    public void SetVisibilityPanel(bool isVisible)
    {
        if (Node.ActiveSelf != isVisible)
            Node.SetActive(isVisible);
    }

    public void Reset()
    {
        world = null;
        timer = default;
        isReady = false;
    }

    protected override void OnCreate() => TimerRewardPanelButton.Clicked += Open;

    protected override void OnStart() => ManagerFactory.GetManager<UIManager>().Register(PANEL_NAME, this);

    protected override void OnUpdate()
    {
        if (world != null)
            Refresh();
    }

    private void Refresh()
    {
        var target = timer.Get<C_TargetTime>().TargetTime;
        var now = Clock.UtcNow;
        // Acts only when the state flips. With a target of 12:00, nothing changes at 11:59 and
        // SetReady(true) runs once at 12:00; if the target then moves into the future, the next
        // pass returns to the countdown.
        if (now >= target != isReady)
            SetReady(!isReady);
        // Skipped once ready, so the countdown is not given a negative time.
        if (!isReady)
            TimerPanelView.SetTargetTime(target - now);
    }

    private void SetReady(bool ready)
    {
        isReady = ready;
        GiftImage.Sprite = ready ? ReadyGift : NotReadyGift;
        ReadyMarker.SetActive(ready);
        TimerPanelView.Node.SetActive(!ready);
        if (ready)
            animationSequence?.Restart();
        else
            animationSequence?.Stop();
    }

    private void Open()
    {
        // The click handler is attached once for the widget's life, so a tap can come while there
        // is no world.
        if (world != null)
            ManagerFactory.GetManager<UIManager>().WindowsManager.Open<TimerRewardPopup>();
    }
}
