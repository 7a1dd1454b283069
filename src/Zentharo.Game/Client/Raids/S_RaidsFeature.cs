/*
 * Waits for the server to enable raids, then sets the flag, announces the change, opens the popup
 * and switches itself off. The entity with C_RaidTag must exist before OnCreate runs.
 */
using Zentharo.Game.UI.Raids;

namespace Zentharo.Game.Client.Raids;

/// <summary>Opens raids on the client when the server does, and announces them once.</summary>
public sealed class S_RaidsFeature(ChangesManager changes, UIManager ui) : S_MessageBase
{
    private Entity raids;

    protected override void OnCreate()
    {
        raids = World.Single<C_RaidTag>();
        // Raids already open need no popup, so the system stops before subscribing.
        if (raids.Get<C_RaidsFeatureData>().IsEnabled)
        {
            Enabled = false;
            return;
        }
        DisposeOnDestroy(Context.Get<AMessageDispatcher>().Subscribe<EnableRaidsNetworkMessage>(_ => Enable()));
    }

    private void Enable()
    {
        raids.Set(new C_RaidsFeatureData(true));
        changes.AppendChanges<C_RaidsFeatureData>(raids);
        ui.WindowsManager.Open<RaidUnlockPopup>();
        Enabled = false;
    }
}
