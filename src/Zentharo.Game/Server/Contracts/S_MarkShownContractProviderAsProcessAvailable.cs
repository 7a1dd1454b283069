namespace Zentharo.Game.Server.Contracts;

/// <summary>Lets a converter or a workbench run contracts once it is shown.</summary>
[UpdateAfter(typeof(S_ServerTrackLockable))]
public sealed class S_MarkShownContractProviderAsProcessAvailable : EntitySystem
{
    protected override void OnUpdate()
    {
        var shown = World.Query<C_ContractProvider, C_LockableShowState_Shown>();
        foreach (var provider in shown.WithDisabled<C_ContractProcessAvailableTag>())
            provider.SetEnabled<C_ContractProcessAvailableTag>(true);
    }
}
