namespace Zentharo.Game.Views.Contracts;

/// <summary>A machine that improves a tool behind closed doors. Its clips report when they shut and part.</summary>
public sealed class WorkbenchView : ContractProviderView
{
    public const string IsOpened = "IsOpened";

    public void OnDoorsClosed() => WorkingVfx.SetActive(true);

    public void OnStartOpeningDoors() => WorkingVfx.SetActive(false);

    protected override void OnBound()
    {
        Watch<C_ContractProcess>(OnContractChanges);
        OnContractChanges();
    }

    private void OnContractChanges() => Animator.SetBool(IsOpened, !Entity.IsEnabled<C_ContractProcess>());
}
