/*
 * Waits for the server's message, sets the enabled flag on the rift's feature data, reports the
 * change and then switches itself off.
 */
namespace Zentharo.Game.Client.TimeRift;

/// <summary>Opens the time rift on the client when the server does.</summary>
public sealed class S_TimeRiftFeature(ChangesManager changes) : S_MessageBase
{
    private Entity timeRift;

    protected override void OnCreate()
    {
        timeRift = World.Single<C_TimeRiftTag>();
        if (timeRift.Get<C_TimeRiftFeatureData>().IsEnabled)
        {
            // With the rift already open there is nothing to wait for, so no subscription is made.
            Enabled = false;
            return;
        }
        DisposeOnDestroy(Context.Get<AMessageDispatcher>().Subscribe<EnableTimeRiftNetworkMessage>(_ => Enable()));
    }

    private void Enable()
    {
        timeRift.Get<C_TimeRiftFeatureData>().IsEnabled = true;
        changes.AppendChanges<C_TimeRiftFeatureData>(timeRift);
        Enabled = false;
    }
}
