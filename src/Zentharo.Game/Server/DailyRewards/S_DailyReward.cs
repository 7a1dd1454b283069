namespace Zentharo.Game.Server.DailyRewards;

/// <summary>Collects the day that the player asked for, and answers with what was given.</summary>
public sealed class S_DailyReward(DailyRewardManager rewards, IServerAdapter adapter) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<DayRewardCollectRequestNetworkMessage>(Collect);

    // Any day of either track may be asked for: the client offers only the open ones.
    private void Collect(DayRewardCollectRequestNetworkMessage request)
    {
        var day = World.Query<C_DayReward>().FirstOrDefault(day => day.Get<C_DayReward>().Id == request.RewardId);
        var isGiven = !day.IsNull && rewards.CollectReward(day, needSave: true);
        adapter.ServerSendMessage(DayRewardsCollectedNetworkMessage.Spawn().SetData(isGiven ? [request.RewardId] : []));
    }
}
