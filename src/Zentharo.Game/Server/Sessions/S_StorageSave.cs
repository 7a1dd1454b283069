namespace Zentharo.Game.Server.Sessions;

/// <summary>Writes the entities that were marked for saving in this frame.</summary>
[UpdateAfter(typeof(S_ServerReceivedTransactionRequests))]
public sealed class S_StorageSave(StorageManager storage) : EntitySystem
{
    protected override void OnCreate() => storage.Serve(World);

    protected override void OnUpdate() => storage.SaveAll();

    protected override void OnDestroy() => storage.StopServing(World);
}
