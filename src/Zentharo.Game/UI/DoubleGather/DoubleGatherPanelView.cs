/*
 * Switches a HUD button between its bonus view and its invitation view. SetWorld looks up the
 * entities, builds the two animations and listens for changes of the ad limit; OnUpdate then polls
 * the bonus and redraws the state only when it flips. While the bonus is off, TryStartNotification
 * and StopNotification decide on the icon and the wiggle through two shared flags. Reset sets
 * world to null, after which OnUpdate and Open do nothing.
 */
using R3;

namespace Zentharo.Game.UI.DoubleGather;

/// <summary>
/// The double-gather button: a countdown under a turning shine while the bonus runs; otherwise, once an ad may be
/// watched for it, an invitation to do so.
/// </summary>
public sealed class DoubleGatherPanelView : Widget, IUIView
{
    public const string ViewName = "DoubleGatherPanelView";

    private readonly CompositeDisposable subscriptions = [];
    private EntityWorld? world;
    private Entity ads;
    private Entity doubleGather;
    private Shine? enableAnimation;
    private Shake? shakeAnimationSequence;
    private bool isBonusEnabled;
    /// <summary>
    /// Guards both ends of the notification: a second start does not restart the wiggle, and a stop
    /// without a start touches nothing.
    /// </summary>
    private bool isAnimatedNotificationStarted;
    /// <summary>
    /// Set when an ad is available but the delay still runs; it tells OnUpdate to keep trying.
    /// </summary>
    private bool isWaitingBonusAdsCooldown;

    public required Node NotEnabledView { get; init; }
    public required Node EnabledView { get; init; }
    public required Image EnabledShine { get; init; }
    public required TimerPanelView TimerPanelView { get; init; }
    public required SoundButton Button { get; init; }
    public required Node NotificationIconParent { get; init; }

    private ClientBonusManager Bonuses => world!.Services.Get<ClientBonusManager>();

    public void SetWorld(EntityWorld current)
    {
        world = current;
        ads = current.Single<C_AdsCurrentLimit>();
        doubleGather = current.Single<C_DoubleGatherFeature>();
        var settings = current.Services.Get<SettingsManager>().UISettings;
        // Ends a shine left by an earlier SetWorld before a new one takes the same image.
        enableAnimation?.Kill();
        enableAnimation = new Shine(
            EnabledShine,
            settings.DoubleGatherEnableRotateDuration,
            settings.DoubleGatherEnableFadeDuration
        );
        shakeAnimationSequence?.Stop();
        shakeAnimationSequence = new Shake(
            Node,
            current.Services.Get<ConfigManager>().GameConfig.StandardAnimationTypesConfig
        );
        // Must be set before UpdateViewState, which reads the flag and not the bonus itself. It
        // also keeps the next OnUpdate from seeing a flip that is none.
        isBonusEnabled = IsBonusActive();
        current
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_AdsCurrentLimit>(ads, OnAdsLimitChanged)
            .AddTo(subscriptions);
        UpdateViewState();
    }

    public void SetVisibilityPanel(bool isVisible)
    {
        if (Node.ActiveSelf != isVisible)
            Node.SetActive(isVisible);
    }

    public void Reset()
    {
        world = null;
        enableAnimation?.Kill();
        enableAnimation = null;
        // Goes before the shake is set to null, since it stops the shake through that field.
        StopNotification();
        shakeAnimationSequence?.Stop();
        shakeAnimationSequence = null;
        subscriptions.Clear();
        isBonusEnabled = false;
    }

    protected override void OnCreate() => Button.Clicked += Open;

    protected override void OnStart() => ManagerFactory.GetManager<UIManager>().Register(ViewName, this);

    protected override void OnUpdate()
    {
        if (world is null)
            return;

        // The two values differ here, so negating the flag gives the current state.
        if (IsBonusActive() != isBonusEnabled)
        {
            isBonusEnabled = !isBonusEnabled;
            UpdateViewState();
        }

        // The countdown is refreshed on each update. The end of the ad delay raises no event that
        // this class listens to, so the waiting flag has it polled.
        if (isBonusEnabled)
            ShowTime();
        else if (!isAnimatedNotificationStarted && isWaitingBonusAdsCooldown)
            TryStartNotification();
    }

    private bool IsBonusActive() =>
        Bonuses.IsFeaturedBonusActivated(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier);

    /// <summary>
    /// Passes the time left, not the end itself: an end at 12:10:00 seen at 12:07:30 gives 2:30.
    /// </summary>
    private void ShowTime() =>
        TimerPanelView.SetTargetTime(
            Bonuses.GetBonusTargetTime(BonusFeatureType.DoubleGather, BonusType.GatherRewardMultiplier) - Clock.UtcNow
        );

    private void UpdateViewState()
    {
        NotEnabledView.SetActive(!isBonusEnabled);
        EnabledView.SetActive(isBonusEnabled);
        TimerPanelView.Node.SetActive(isBonusEnabled);
        if (isBonusEnabled)
        {
            StopNotification();
            enableAnimation?.Play();
            ShowTime();
        }
        else
        {
            enableAnimation?.Pause();
            TryStartNotification();
        }
    }

    private void OnAdsLimitChanged()
    {
        // A running bonus also stops the invitation, so a limit that rises meanwhile does not
        // bring it back.
        if (ads.Get<C_AdsCurrentLimit>().Limit <= 0 || isBonusEnabled)
            StopNotification();
        else
            TryStartNotification();
    }

    /// <summary>Waits for an ad to be there, and for the pause that follows the last one for this bonus.</summary>
    private void TryStartNotification()
    {
        // With Limit at 0 it leaves without setting the waiting flag; the next change of the limit
        // comes back here through OnAdsLimitChanged.
        if (isAnimatedNotificationStarted || ads.Get<C_AdsCurrentLimit>().Limit <= 0)
            return;

        var feature = doubleGather.Get<C_DoubleGatherFeature>();
        if (!feature.AdsDelay.IsOver)
        {
            isWaitingBonusAdsCooldown = true;
            return;
        }

        // The icon until it was used in this run of the program, the wiggle until it was ever used.
        if (!ECSGameManager.ClientGameManager.ClientGameState.WasDoubleGatherUsedAtSession)
            NotificationIconParent.SetActive(true);
        if (!feature.IsUsedOnce)
            shakeAnimationSequence?.Restart();
        (isAnimatedNotificationStarted, isWaitingBonusAdsCooldown) = (true, false);
    }

    private void StopNotification()
    {
        if (!isAnimatedNotificationStarted)
            return;
        NotificationIconParent.SetActive(false);
        shakeAnimationSequence?.Stop();
        isAnimatedNotificationStarted = false;
    }

    private void Open()
    {
        if (world != null)
            ManagerFactory.GetManager<UIManager>().WindowsManager.Open<DoubleGatherPopup>();
    }
}
