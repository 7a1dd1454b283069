namespace Zentharo.Game.Server.Maps;

/// <summary>Takes an object off the map for good: its last record says that it is gone, and the client is told.</summary>
/// <typeparam name="TTag">The tag of the objects that the processor is for.</typeparam>
public abstract class SavingTurnoffProcessor<TTag>(StorageManager storage, IServerAdapter adapter)
    : TurnoffProcessor<TTag>
    where TTag : struct, IComponent
{
    protected StorageManager Storage => storage;

    protected sealed override void TurnOff(Entity entity)
    {
        MarkAsGone(entity);
        storage.SaveData(entity);
        entity.Add<C_RemoveTag>();
        adapter.ServerSendMessage(TurnoffMapObjectNetworkMessage.Spawn().SetData(entity.Get<C_FullIdTag>().FullIdTag));
    }

    protected abstract void MarkAsGone(Entity entity);
}

public sealed class TurnoffLockableObjectProcessor(StorageManager storage, IServerAdapter adapter)
    : SavingTurnoffProcessor<C_LockableObjectTag>(storage, adapter)
{
    protected override void MarkAsGone(Entity entity)
    {
        if (entity.TryGet<C_UnlockerLink>(out var link))
        {
            // It goes with its object at the end of the frame, as this frame's save may still have to read it.
            Storage.DeleteUnlocker(link.UnlockerEntity.Get<C_ObjectId>().ObjectId, belongsTo: entity);
            link.UnlockerEntity.Add<C_RemoveTag>();
        }
        entity.Set(new C_LockableObjectData(IsTurnedOn: false));
    }
}

public sealed class TurnOffStateableObstacleProcessor(StorageManager storage, IServerAdapter adapter)
    : SavingTurnoffProcessor<C_StateableObstacleTag>(storage, adapter)
{
    private const int TurnedOffState = -1;

    protected override void MarkAsGone(Entity entity) => entity.Set(new C_Index(TurnedOffState));
}
