/*
 * Runs the timer reward popup as a two-state view: waiting, with a countdown and a close button,
 * or ready, with a claim button. Refresh compares the clock with the timer entity's target time on
 * each update and calls SwitchState when the state has to change. Claim only sends a request; the
 * popup goes back to waiting once the target time lies in the future again.
 */
using R3;

namespace Zentharo.Game.UI.TimerRewards;

/// <summary>Shows the gift that comes next and the time until it, and claims it once it is there.</summary>
public sealed class TimerRewardPopup : PopupInstanceBase
{
    private Entity timer;
    private bool isReady;

    public required Image RewardIcon { get; init; }
    public required Label RewardText { get; init; }
    public required TimerPanelView TimerPanelView { get; init; }
    public required SoundButton ClaimButton { get; init; }
    public required Image ClaimButtonBackground { get; init; }
    public required Sprite ClaimButtonLockedBackgroundImage { get; init; }
    public required Sprite ClaimButtonAvailableBackgroundImage { get; init; }

    /// <summary>
    /// Read from the entity each time, so a new target set after a claim is seen on the next
    /// update.
    /// </summary>
    private DateTime TargetTime => timer.Get<C_TargetTime>().TargetTime;

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        timer = world.Single<C_TimerReward>();
        ClaimButton.Clicks.Subscribe(_ => Claim()).AddTo(Subscriptions);
        ShowReward();
        // Whatever the last opening left: the gift may have become ready while the popup was closed.
        SwitchState(Clock.UtcNow >= TargetTime);
        Refresh();
    }

    protected override void OnUpdate()
    {
        // The timer is null before SetWorld and after OnClose, and reading its components then
        // would have no entity to work on.
        if (!timer.IsNull)
            Refresh();
    }

    protected override void OnClose()
    {
        timer = default;
        isReady = false;
    }

    private void Refresh()
    {
        var now = Clock.UtcNow;
        // The time comparison binds tighter than !=, so this asks whether readiness differs from
        // the shown state. At the target time exactly, the gift counts as ready.
        if (now >= TargetTime != isReady)
            SwitchState(!isReady);
        if (!isReady)
            TimerPanelView.SetTargetTime(TargetTime - now);
    }

    private void SwitchState(bool ready)
    {
        isReady = ready;
        TimerPanelView.Node.SetActive(!ready);
        // While a gift is ready the close button is hidden, which leaves claiming as the action on
        // offer.
        CloseButton?.Node.SetActive(!ready);
        ClaimButton.Interactable = ready;
        ClaimButtonBackground.Sprite = ready ? ClaimButtonAvailableBackgroundImage : ClaimButtonLockedBackgroundImage;
        // After a claim the next gift is the one to wait for.
        if (!ready)
            ShowReward();
    }

    private void ShowReward()
    {
        var rewards = World.Services.Get<ConfigManager>().GameConfig.PeriodicEventsConfig.TimerRewardConfig.Rewards;
        // The index may run past the list and wraps around: with 5 rewards, index 7 shows the one
        // at position 2. The list must not be empty, or the remainder throws.
        var reward = rewards[timer.Get<C_TimerReward>().CurrentIndex % rewards.Count];
        RewardIcon.Sprite = World.Services.Get<SettingsManager>().GetIconByItemType(reward.ItemType);
        RewardText.Text = ValueShowFormatUtil.FormatValue(reward.Amount);
    }

    private void Claim() =>
        World.Services.Get<IClientAdapter>().ClientSendMessage(TimerRewardClaimRequestNetworkMessage.Spawn());
}
