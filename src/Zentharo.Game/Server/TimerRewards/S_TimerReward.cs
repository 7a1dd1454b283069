namespace Zentharo.Game.Server.TimerRewards;

/// <summary>Hands out the gifts of a fixed list in turn, each one a period after the last was claimed.</summary>
public sealed class S_TimerReward(
    ServerTransactionManager transactions,
    IServerAdapter adapter,
    StorageManager storage,
    ConfigManager configs
) : S_MessageBase
{
    private bool isClaimPending;

    protected override void OnStartRunning() =>
        AddSubscribeWithProcessor<TimerRewardClaimRequestNetworkMessage>(_ => isClaimPending = true);

    protected override void OnUpdate()
    {
        isClaimPending = false;
        base.OnUpdate();
        if (isClaimPending)
            Claim(World.Single<C_TimerReward>());
    }

    private void Claim(Entity timer)
    {
        var now = Clock.UtcNow;
        var wait = timer.Get<C_TargetTime>().TargetTime - now;
        if (wait > TimeSpan.Zero)
        {
            LoggerUtils.Error(nameof(S_TimerReward), $"Request reward before timer end {wait}");
            return;
        }

        // The list may have become shorter since the index was saved.
        var config = configs.GameConfig.PeriodicEventsConfig.TimerRewardConfig;
        var index = timer.Get<C_TimerReward>().CurrentIndex % config.Rewards.Count;
        transactions.QueueReward(config.Rewards[index].ToItemAmount());

        var nextIndex = (index + 1) % config.Rewards.Count;
        var nextTime = now + config.Time;
        storage.SaveData(timer.Set(new C_TimerReward(nextIndex)).Set(new C_TargetTime(nextTime)));
        adapter.ServerSendMessage(TimerRewardUpdateDataNetworkMessage.Spawn().SetData(nextTime, nextIndex));
    }
}
