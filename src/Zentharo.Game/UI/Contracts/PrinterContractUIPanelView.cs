namespace Zentharo.Game.UI.Contracts;

/// <summary>The printer's card. Its button can always be pressed, and says so when something is missing.</summary>
public sealed class PrinterContractUIPanelView : BaseConverterContractUIPanelView
{
    private bool isContractAvailable;

    public required Node TintPoint { get; init; }
    public required Node GreyButtonBack { get; init; }

    private static TintMessageManager Tints => ManagerFactory.GetManager<TintMessageManager>();

    protected override void OnAvailableAmountChanged(int affordable)
    {
        isContractAvailable = affordable > 0;
        GreyButtonBack.SetActive(!isContractAvailable);
    }

    protected override void OnStartButtonClick()
    {
        if (isContractAvailable)
            RequestContracts(1);
        else
            Tints.ShowTintMessage(
                TintPoint,
                ManagerFactory.GetManager<LocalizationManager>().GetUIText("not_enough_resources")
            );
    }

    protected override void OnHide() => Tints.CloseTintMessage(TintPoint);
}
