namespace Zentharo.Game.UI.Contracts;

/// <summary>A converter's card, with a slider for the number of contracts to order.</summary>
public sealed class ConverterContractUIPanelView : BaseConverterContractUIPanelView
{
    private const int SliderMinValue = 1;

    public required Slider ContractAmountSlider { get; init; }
    public required Node SliderLeftArrow { get; init; }
    public required Node SliderRightArrow { get; init; }

    private int Amount => (int)ContractAmountSlider.Value;

    /// <summary>The card counts from one contract; its amounts are shown per contract until the slider moves.</summary>
    /// <remarks>The card may be filled before it has ever been shown, so it listens to its slider from here.</remarks>
    public override void SetData(Inventory hero, ContractConfig contract)
    {
        ContractAmountSlider.ValueChanged -= OnSliderMoved;
        ContractAmountSlider.ValueChanged += OnSliderMoved;
        ContractAmountSlider.MinValue = SliderMinValue;
        ContractAmountSlider.SetValueSilently(SliderMinValue);
        base.SetData(hero, contract);
    }

    protected override void OnAvailableAmountChanged(int affordable)
    {
        var least = affordable > 2 ? 2 : SliderMinValue;
        StartButton.Interactable = ContractAmountSlider.Interactable = affordable > 0;
        ContractAmountSlider.MinValue = SliderMinValue;
        ContractAmountSlider.MaxValue = Math.Max(affordable, SliderMinValue);
        ContractAmountSlider.Value = MathF.Ceiling(
            MathF.Max(Settings.UISettings.ContractDefaultValue * affordable, least)
        );
        ShowArrows();
    }

    protected override void OnStartButtonClick() => RequestContracts(Amount);

    private void OnSliderMoved(float _) => ShowAmounts();

    private void ShowArrows()
    {
        SliderLeftArrow.SetActive(Amount > SliderMinValue);
        SliderRightArrow.SetActive(Amount < ContractAmountSlider.MaxValue);
    }

    private void ShowAmounts()
    {
        ShowArrows();
        RewardItem.UpdateAmount(Total(Contract.Reward));
        for (var i = 0; i < Contract.Requirements.Count; i++)
            RequirementItems[i].UpdateAmount(Total(Contract.Requirements[i]));
    }

    private string Total(ItemAmountSerializable item) => $"x{ValueShowFormatUtil.FormatValue(item.Amount * Amount)}";
}
