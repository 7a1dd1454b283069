/*
 * Carries the state of rewarded and interstitial ads between client and server. A sender fills a
 * message through SetData, and the base class runs the one Transfer method to write the fields, to
 * read them back and to clear them when the object despawns. The marker interface, IToServer or
 * IToClient, decides which dispatcher accepts subscriptions to it. The decrement request has no
 * fields, so only its type id is written.
 */
namespace Zentharo.Game.Messaging.Ads;

/// <summary>The player watched one limited rewarded ad to its end.</summary>
public sealed class CurrentAdsLimitDecrementRequestNetworkMessage
    : ANetworkMessage<CurrentAdsLimitDecrementRequestNetworkMessage>,
        IToServer;

/// <summary>How many rewarded ads are left.</summary>
public sealed class UpdateAvailableAdsCountNetworkMessage
    : ANetworkMessage<UpdateAvailableAdsCountNetworkMessage>,
        IToClient
{
    public int AvailableAdsCount;

    /// <summary>
    /// Returns the message itself, so that filling it can be chained into the send call.
    /// </summary>
    public UpdateAvailableAdsCountNetworkMessage SetData(int availableAdsCount)
    {
        AvailableAdsCount = availableAdsCount;
        return this;
    }

    /// <summary>
    /// Passed by ref because reading and clearing assign the field. A field missing here would not
    /// be sent, and would keep its old value when the object is reused.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Int(ref AvailableAdsCount);
}

/// <summary>When the ad limit began to restore.</summary>
public sealed class UpdateAdsLimitRestoreTimerStartNetworkMessage
    : ANetworkMessage<UpdateAdsLimitRestoreTimerStartNetworkMessage>,
        IToClient
{
    public DateTime AdsLimitRestoreTimerStart;

    public UpdateAdsLimitRestoreTimerStartNetworkMessage SetData(DateTime adsLimitRestoreTimerStart)
    {
        AdsLimitRestoreTimerStart = adsLimitRestoreTimerStart;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Date(ref AdsLimitRestoreTimerStart);
}

/// <summary>The day's play time, which schedules interstitial ads.</summary>
public sealed class InterstitialTimeDataSyncNetworkMessage
    : ANetworkMessage<InterstitialTimeDataSyncNetworkMessage>,
        IToServer
{
    public DateTime LastSyncTime;
    public int DayPlayTimeInMinutes;
    public DateTime CurrentDate;

    public InterstitialTimeDataSyncNetworkMessage SetData(
        DateTime lastSyncTime,
        int dayPlayTimeInMinutes,
        DateTime currentDate
    )
    {
        LastSyncTime = lastSyncTime;
        DayPlayTimeInMinutes = dayPlayTimeInMinutes;
        CurrentDate = currentDate;
        return this;
    }

    /// <summary>
    /// The order of the chain is the byte order: LastSyncTime, then the minutes, then CurrentDate.
    /// Writing and reading share it, so they stay in step.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Date(ref LastSyncTime).Int(ref DayPlayTimeInMinutes).Date(ref CurrentDate);
}
