namespace Zentharo.Game.UI.Contracts;

/// <summary>Shows what the printer makes or, to a hero who stands at it, its card. Nothing while it prints.</summary>
public sealed class PrinterUIController : BaseConverterUIController
{
    public required ConverterIdleUIPanelView IdlePanel { get; init; }

    protected override void ShowContract()
    {
        base.ShowContract();
        IdlePanel.SetIcon(RewardIcon);
    }

    protected override void Refresh()
    {
        var isPrintDone =
            Provider.IsEnabled<C_ContractProcess>()
            && Provider.Get<C_ContractProcess>().State == ProcessState.JustFinished;
        IdlePanel.SetActive(!Provider.IsWorking && !IsHeroPresent);
        ShowCard(isReady: !Provider.IsWorking, hasJustBecomeReady: isPrintDone);
    }
}
