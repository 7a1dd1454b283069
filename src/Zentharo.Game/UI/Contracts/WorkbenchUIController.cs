/*
 * Chooses between three panels of a workbench: the idle sign, the running upgrade and the contract
 * card. Refresh makes the whole choice, and OnBound has it called on changes to the followed
 * components and to the notification slot. ShowContract gives all three panels the same tool icon,
 * while Tick only moves the progress bar.
 */
namespace Zentharo.Game.UI.Contracts;

/// <summary>Shows the next tier, the running upgrade or the card of a workbench, and gives way to its tool's toast.</summary>
public sealed class WorkbenchUIController : ContractProviderUIController
{
    public required WorkbenchIdleUIPanelView IdleUIPanelView { get; init; }
    public required WorkbenchProcessUIPanelView ProcessUIPanelView { get; init; }
    public required WorkbenchContractUIPanelView ContractUIPanelView { get; init; }

    protected override ContractUIPanelView Panel => ContractUIPanelView;

    protected override PurchasedResourceSource PurchaseSource => PurchasedResourceSource.Workbench;

    private ToolType Tool => Provider.Get<C_WorkbenchConfig>().Config.ToolType;

    private NotificationSlot Toast => Services.Get<NotificationManager>().ActualNotification;

    // The last contract stays on offer, also to a hero who got that tier elsewhere and would pay for nothing.
    private bool AreAllTiersDone =>
        Provider.Get<C_LastFinishedContract>().Idx >= Provider.ContractIdx
        || HeroInventory.HasTier(Provider.Contract.Reward.ToItemAmount());

    public override void Tick()
    {
        base.Tick();
        if (Provider.IsWorking)
            ProcessUIPanelView.SetProgress(Provider.SecondsWorked);
    }

    protected override void ShowContract()
    {
        var contract = Provider.Contract;
        var icon = Services
            .Get<SettingsManager>()
            .ToolsSettings.GetToolSettings(Tool, contract.Reward.Amount)
            .Icon.Value;
        IdleUIPanelView.SetToolIcon(icon);
        ProcessUIPanelView.SetData(icon, contract.Duration);
        ContractUIPanelView.SetData(HeroInventory, contract, icon);
    }

    protected override void OnBound()
    {
        Follow<C_ContractProcess>(Refresh);
        Follow<C_Interaction>(Refresh);
        Follow<C_CurrentContract>(Refresh);

        // Held in a local so that the handler is removed from the very slot it was added to,
        // whatever the property returns by then.
        var toast = Toast;
        toast.OnChanged += Refresh;
        Subscriptions.Add(new DisposeContainer(() => toast.OnChanged -= Refresh));
    }

    private void Refresh()
    {
        // Refills the panels only when the contract differs from the card's, and does so before
        // SetEnabled below, because the card reads its contract when shown.
        if (Panel.Contract != Provider.Contract)
            ShowContract();

        // A toast about another tool leaves this workbench's panels alone.
        var isAnnounced = Toast.Data is ToolUpgradeNotificationData upgrade && upgrade.ToolType == Tool;
        var (isDone, isBusy) = (AreAllTiersDone, Provider.IsEnabled<C_ContractProcess>());
        IdleUIPanelView.ShowMaxText(isDone);
        // Without a toast exactly one panel is on. All tiers done gives the idle sign with its max
        // text, even to a present hero; otherwise a busy bench gives the progress, and a free one
        // gives the card to a present hero or the idle sign to an absent one.
        IdleUIPanelView.SetActive(!isAnnounced && (isDone || (!isBusy && !IsHeroPresent)));
        ProcessUIPanelView.SetActive(!isAnnounced && !isDone && isBusy);
        Panel.SetEnabled(!isAnnounced && !isDone && !isBusy && IsHeroPresent);
    }
}
