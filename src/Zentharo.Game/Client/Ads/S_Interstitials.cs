namespace Zentharo.Game.Client.Ads;

/// <summary>Counts the day's minutes of play, and starts an interstitial when one is due and would interrupt nothing.</summary>
public sealed class S_Interstitials(ClientAdsManager ads, IClientAdapter adapter, LocalStatisticManager localStatistics)
    : EntitySystem
{
    private Entity interstitials;
    private Entity hero;
    private InterstitialsConfig config = null!;
    private bool hasFirstInterstitialToken;

    private TimeSpan WaitStart
    {
        get => interstitials.Get<C_InterstitialsTimer>().StartedAt;
        set => interstitials.Get<C_InterstitialsTimer>().StartedAt = value;
    }

    protected override void OnCreate()
    {
        interstitials = World.Single<C_InterstitialsTag>();
        hero = World.Single<C_HeroTag>();
        config = interstitials.Get<C_InterstitialConfig>().Config;

        // Until the hero holds the interstitials' token; switched off again by the no-ads token.
        Enabled = false;
    }

    // Only a running wait is paused or postponed by other ads: once switched on again, it starts afresh.
    protected override void OnStartRunning()
    {
        ads.OnAdStart += PauseForAd;
        ads.OnAdFinish += ResumeAfterAd;
        ads.OnRewardedAdViewed += OnRewardedAdViewed;
        ads.OnInterstitialFinish = GrantFirstInterstitialToken;
    }

    // The token handler stays: an interstitial that ends after the switch-off still counts as the player's first.
    protected override void OnStopRunning()
    {
        ads.OnAdStart -= PauseForAd;
        ads.OnAdFinish -= ResumeAfterAd;
        ads.OnRewardedAdViewed -= OnRewardedAdViewed;
    }

    private void PauseForAd() => InterstitialPauseUtils.InterstitialPauseStart(interstitials);

    private void ResumeAfterAd() => InterstitialPauseUtils.InterstitialPauseFinish(interstitials);

    protected override void OnUpdate()
    {
        CountPlayMinutes();
        if (interstitials.IsEnabled<C_Pause>() || ads.GetRemainingInterstitialTime() >= TimeSpan.Zero)
            return;

        if (WouldInterrupt())
            WaitStart += config.AdditionalDelayByConditionsTimeSpan;
        else
        {
            interstitials.SetEnabled<C_InterstitialPlayTag>(true);
            ads.ShowInterstitial();
        }
    }

    /// <summary>
    /// Counts whole minutes since the last count, carrying the seconds, and sends each step; a new local day then
    /// starts from zero with its own sync, so the last minutes of the old day reach the server before the reset.
    /// </summary>
    private void CountPlayMinutes()
    {
        ref var time = ref interstitials.Get<C_InterstitialTimeData>();
        var now = Clock.Now;
        var minutes = (int)(now - time.LastSyncTime).TotalMinutes;
        if (minutes != 0)
        {
            time = time with
            {
                LastSyncTime = time.LastSyncTime.AddMinutes(minutes),
                DayPlayTimeInMinutes = time.DayPlayTimeInMinutes + minutes,
            };
            SendSync(time.LastSyncTime, time.DayPlayTimeInMinutes, now.Date);
        }

        if (time.CurrentDate != now.Date)
        {
            time = new C_InterstitialTimeData(now, 0, now.Date);
            SendSync(time.LastSyncTime, time.DayPlayTimeInMinutes, time.CurrentDate);
        }
    }

    private void SendSync(DateTime lastSyncTime, int dayPlayTimeInMinutes, DateTime currentDate) =>
        adapter.ClientSendMessage(
            InterstitialTimeDataSyncNetworkMessage.Spawn().SetData(lastSyncTime, dayPlayTimeInMinutes, currentDate)
        );

    private bool WouldInterrupt() =>
        hero.IsEnabled<C_IsBusy>()
        || IsMonsterEngaged()
        || World.HasAnyTemporaryTargets()
        || IsChoosingInAWindow(World.Services.Get<UIManager>().WindowsManager);

    private static bool IsChoosingInAWindow(WindowsManager windows) =>
        windows.IsOpened<ShopWindow>()
        || windows.IsOpened<SkinsWindow>()
        || windows.IsOpened<SkinInfoWindow>()
        || windows.IsOpened<UI.Heroes.RevivePopup>();

    private bool IsMonsterEngaged()
    {
        foreach (var monster in World.Query<C_MonsterTag, C_LockableShowState_Shown, C_IsAlive, C_UnitState>())
        {
            if (IsFighting(monster.Get<C_UnitState>().State))
                return true;
        }
        return false;
    }

    // Besides chasing, watching and striking: a shooter aims and then holds its aim before it shoots, and a damage
    // dealer's attack window closes before its swing ends. Each is a step of an attack at the hero, and the world goes
    // on under an ad: left out, they let an ad cover the screen while the shot or the swing lands on the hero.
    private static bool IsFighting(UnitState state) =>
        state
            is UnitState.Attack
                or UnitState.Following
                or UnitState.Watching
                or UnitState.Aim
                or UnitState.TargetLocked
                or UnitState.AttackFinish;

    private void OnRewardedAdViewed()
    {
        var minutes = interstitials.Get<C_InterstitialTimeData>().DayPlayTimeInMinutes;
        var postponed = WaitStart + config.AdditionalDelayByRewardedAdTimeSpan(minutes, localStatistics.SessionId);
        WaitStart = postponed < Clock.Steady ? postponed : Clock.Steady;
    }

    /// <summary>Asks once per world for the first interstitial's token, unless the hero already holds it.</summary>
    private void GrantFirstInterstitialToken()
    {
        if (hasFirstInterstitialToken || World.IsDisposed)
            return;

        var token = TokenRegistry.GetIntToken(config.FirstInterstitialTokenString);
        hasFirstInterstitialToken = hero.Get<C_Inventory>().Inventory.HasDataItem(ItemType.Token, token);
        if (hasFirstInterstitialToken)
            return;

        hasFirstInterstitialToken = true;
        adapter.ClientSendMessage(
            TransactionRequestNetworkMessage
                .Spawn()
                .SetData(new(ItemType.Token, token), Constants.GodEntityID, Constants.HeroEntityID)
        );
    }
}
