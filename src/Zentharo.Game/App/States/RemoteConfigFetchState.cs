/*
 * Starts the preparation on entry without waiting for it, and polls IsPrepared in OnLogic until
 * the values are applied.
 */
using Zentharo.Game.App.RemoteConfig;

namespace Zentharo.Game.App.States;

/// <summary>Waits for the remote configuration, which is prepared even when the fetch fails.</summary>
public sealed class RemoteConfigFetchState() : StartupState(GameFSMTriggerType.ConfigsAreReady)
{
    private readonly RemoteConfigManager remoteConfig = ManagerFactory.GetManager<RemoteConfigManager>();

    public override void OnEnter() => Prepare().Forget();

    public override void OnLogic()
    {
        if (remoteConfig.IsPrepared)
            Finish();
    }

    public override void OnExit() => ReportStep("Loading_RemoteConfigFetchState");

    private async Task Prepare()
    {
        // The defaults must be in place first, because Fetch applies whatever values the service
        // holds, even after a failed fetch.
        await remoteConfig.SetDefaultValues();
        await remoteConfig.Fetch();
    }
}
