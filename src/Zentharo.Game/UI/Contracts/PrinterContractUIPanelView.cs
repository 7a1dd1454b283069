namespace Zentharo.Game.UI.Contracts;

/// <summary>
/// The printer's card. Its button can always be pressed, and says so when something is missing. A press that starts a
/// print turns the button grey under a clock until the card opens again, after the print: the printer makes one thing
/// at a time, and its card is away while it prints.
/// </summary>
public sealed class PrinterContractUIPanelView : BaseConverterContractUIPanelView
{
    private bool isContractAvailable;

    public required Node TintPoint { get; init; }
    public required Node GreyButtonBack { get; init; }

    /// <summary>Over the button from a press that starts a print until the card opens again.</summary>
    public required Node WaitingSign { get; init; }

    public bool IsWaiting { get; private set; }

    private static TintMessageManager Tints => ManagerFactory.GetManager<TintMessageManager>();

    protected override void OnAvailableAmountChanged(int affordable)
    {
        isContractAvailable = affordable > 0;
        ShowButton();
    }

    protected override void OnStartButtonClick()
    {
        if (isContractAvailable)
        {
            RequestContracts(1);
            IsWaiting = true;
            ShowButton();
        }
        else
            Tints.ShowTintMessage(
                TintPoint,
                ManagerFactory.GetManager<LocalizationManager>().GetUIText("not_enough_resources")
            );
    }

    protected override void OnShow()
    {
        IsWaiting = false;
        ShowButton();
    }

    protected override void OnHide() => Tints.CloseTintMessage(TintPoint);

    private void ShowButton()
    {
        GreyButtonBack.SetActive(IsWaiting || !isContractAvailable);
        WaitingSign.SetActive(IsWaiting);
    }
}
