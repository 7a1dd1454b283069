/*
 * Carries the timer gifts between client and server. The claim has no fields, so the client cannot
 * name a gift in it; the gift's index travels only from server to client, either with the time
 * from which it may be claimed or as notice that it is waiting.
 */
namespace Zentharo.Game.Messaging.TimerRewards;

/// <summary>Claims the waiting gift.</summary>
public sealed class TimerRewardClaimRequestNetworkMessage
    : ANetworkMessage<TimerRewardClaimRequestNetworkMessage>,
        IToServer;

/// <summary>Which gift comes next, and from when it may be claimed.</summary>
public sealed class TimerRewardUpdateDataNetworkMessage
    : ANetworkMessage<TimerRewardUpdateDataNetworkMessage>,
        IToClient
{
    public DateTime TargetTime;
    public int CurrentRewardIndex;

    public TimerRewardUpdateDataNetworkMessage SetData(DateTime targetTime, int currentRewardIndex)
    {
        TargetTime = targetTime;
        CurrentRewardIndex = currentRewardIndex;
        return this;
    }

    /// <summary>
    /// The time goes before the index, as in SetData; both ends depend on this order.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Date(ref TargetTime).Int(ref CurrentRewardIndex);
}

/// <summary>A gift is waiting.</summary>
public sealed class TimerRewardIsReadyNetworkMessage : ANetworkMessage<TimerRewardIsReadyNetworkMessage>, IToClient
{
    public int TimerRewardIdx;

    public TimerRewardIsReadyNetworkMessage SetData(int timerRewardIdx)
    {
        TimerRewardIdx = timerRewardIdx;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Int(ref TimerRewardIdx);
}
