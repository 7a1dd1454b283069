namespace Zentharo.Game.Views.Contracts;

/// <summary>A machine that turns one resource into another, again and again.</summary>
public abstract class BaseConverterView : ContractProviderView
{
    public const string IsWorking = "IsWorking";

    protected override void OnBound()
    {
        WatchHero(OnInteractionChanged);
        Watch<C_ContractProcess>(OnContractProcessChanged);
        OnChangeProcessStatus(Entity.IsWorking, onStart: true);
    }

    /// <param name="onStart">The view has just been bound, and no contract began or ended.</param>
    protected virtual void OnChangeProcessStatus(bool isInProcess, bool onStart)
    {
        WorkingVfx.SetActive(isInProcess);
        Animator.SetBool(IsWorking, isInProcess);
    }

    private void OnContractProcessChanged()
    {
        if (Entity.IsEnabled<C_ContractProcess>() && Entity.Get<C_ContractProcess>().State != ProcessState.InProcess)
            OnChangeProcessStatus(Entity.IsWorking, onStart: false);
    }

    private void OnInteractionChanged(ProcessState state)
    {
        if (state == ProcessState.JustStarted)
            Services
                .Get<ResourcePanelManager>()
                .ForceShowResourceItemViewForItemTypes(Entity.Contract.GetContractItemTypes());
    }
}
