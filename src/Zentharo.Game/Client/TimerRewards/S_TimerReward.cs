namespace Zentharo.Game.Client.TimerRewards;

/// <summary>Takes the server's word on the next gift and its time. Only the latest word counts.</summary>
public sealed class S_TimerReward(AMessageDispatcher dispatcher) : EntitySystem
{
    private readonly MessageInbox<TimerRewardUpdateDataNetworkMessage> updates = new(dispatcher);

    protected override void OnCreate() => DisposeOnDestroy(updates);

    // The panel and the popup read the components in every frame, so no change is reported.
    protected override void OnUpdate()
    {
        TimerRewardUpdateDataNetworkMessage? latest = null;
        while (updates.Take() is { } message)
        {
            latest?.Unborrow();
            latest = message;
        }
        if (latest is null)
            return;

        using (latest)
            World
                .Single<C_TimerReward>()
                .Set(new C_TimerReward(latest.CurrentRewardIndex))
                .Set(new C_TargetTime(latest.TargetTime));
    }
}
