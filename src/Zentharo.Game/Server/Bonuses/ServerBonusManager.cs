namespace Zentharo.Game.Server.Bonuses;

/// <summary>Also saves the bonuses, and tells the client when one starts, ends or is prolonged.</summary>
public sealed class ServerBonusManager : BonusManager, IServerResettableModule
{
    private readonly StorageManager storage = ManagerFactory.GetManager<StorageManager>();
    private readonly IServerAdapter adapter = NetworkAdapterFactory.Instance.ServerAdapter;

    /// <summary>Moves the bonus's end. One that has no end stays so.</summary>
    public void Prolong(Entity bonus, TimeSpan extra)
    {
        ref var end = ref bonus.Get<C_TargetTime>();
        if (end.TargetTime == DateTime.MinValue)
            return;

        end.TargetTime += extra;
        Save(bonus);
        adapter.ServerSendMessage(
            BonusUpdateDataNetworkMessage.Spawn().SetData(bonus.Get<C_EntityId>().EntityId, end.TargetTime)
        );
    }

    protected override void DoAddBonus(Entity bonus, BonusCreationData data, bool needSync)
    {
        if (!needSync)
            return;

        Save(bonus);
        adapter.ServerSendMessage(ActivateBonusNetworkMessage.Spawn().SetData(data));
    }

    /// <summary>The removal goes with its holder, whose change may be a new bonus in its place.</summary>
    protected override void DoRemoveBonus(Entity bonus)
    {
        var holder = bonus.World.Services.Get<EntityRegistry>().GetEntity(bonus.Get<C_ParentId>().ParentId);
        storage.DeleteBonus(bonus.Get<C_ObjectId>().ObjectId, belongsTo: holder);
        adapter.ServerSendMessage(
            DeactivateBonusNetworkMessage.Spawn().SetData(bonus.Get<C_EntityId>().EntityId, bonus.Get<C_BonusData>())
        );
    }

    /// <summary>A bonus lands with the change that gave it, which holds what it was got with.</summary>
    private void Save(Entity bonus)
    {
        if (!bonus.Has<C_UnsavableBonusTag>())
            storage.SaveData(bonus);
    }
}
