namespace Zentharo.Game.Server.Deposits;

/// <summary>Stores the state that the client reports for a deposit. Gathering and regrowth are decided there.</summary>
public sealed class S_DepositHealthPoints(EntityRegistry registry, StorageManager storage, EventManager events)
    : S_MessageBase
{
    protected override void OnStartRunning() =>
        AddSubscribeWithProcessor<DepositHealthPointChangedNetworkMessage>(Store);

    private void Store(DepositHealthPointChangedNetworkMessage report)
    {
        var deposit = registry.GetEntity(report.EntityId);
        if (deposit.IsNull)
        {
            LoggerUtils.Error(nameof(S_DepositHealthPoints), $"Can not find deposit by id {report.EntityId}");
            return;
        }

        deposit
            .Set(new C_HealthPoints(report.HealthPoints))
            .Set(new C_ResourceDepositPartialDamage(report.PartialDamage))
            .Set(new C_ResourceDepositRemainingResourceAmount(report.RemainingResourceAmount));
        storage.SaveData(deposit);

        // Whatever its kind: the quests that listen know their deposit by id.
        if (report.HealthPoints <= 0)
        {
            var id = deposit.Get<C_ResourceDepositConfig>().Config.Id;
            events.Publish(FullyGatherNonRecoverableDepositEvent.Spawn().SetData(id, report.EntityId));
        }
    }
}
