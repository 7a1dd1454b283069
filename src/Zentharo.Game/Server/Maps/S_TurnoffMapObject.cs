/*
 * Turn-offs come in two ways: a network request that names an object, and a sweep in each update
 * over unlocked lockables that carry C_TurnOffOnUnlock. Both end in TurnOff, which passes on the
 * processors keyed by object type; these share one storage and one adapter.
 */
namespace Zentharo.Game.Server.Maps;

/// <summary>Removes the objects that scenarios turn off, and those that vanish once they are unlocked.</summary>
public sealed class S_TurnoffMapObject(StorageManager storage, IServerAdapter adapter) : S_MessageBase
{
    private readonly Dictionary<ObjectType, ITurnoffMapObjectProcessor> processors = new()
    {
        [ObjectType.LockableObject] = new TurnoffLockableObjectProcessor(storage, adapter),
        [ObjectType.StateableObstacle] = new TurnOffStateableObstacleProcessor(storage, adapter),
    };

    protected override void OnCreate() =>
        AddSubscribeWithProcessor<RequestTurnOffMapObjectNetworkMessage>(request => TurnOff(request.ObjectFullIdTag));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The marker is taken off along with the turn-off, so a later update does not pick the
        // same lockable again.
        foreach (var lockable in World.Query<C_TurnOffOnUnlock, C_LockableLockState_Unlocked>())
            TurnOff(lockable.Remove<C_TurnOffOnUnlock>().Get<C_FullIdTag>().FullIdTag);
    }

    private void TurnOff(FullIdTag tag) => TurnOffMapObjectUtils.TurnOffMapObject(World, tag, processors);
}
