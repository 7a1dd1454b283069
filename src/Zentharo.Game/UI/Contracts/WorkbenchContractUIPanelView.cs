/*
 * Adds the tool's icon and tier number to the shared contract card, then leaves the requirements
 * to the inherited SetData. Start can be pressed only while at least one contract is affordable.
 */
using System.Globalization;

namespace Zentharo.Game.UI.Contracts;

/// <summary>A workbench's card: the price of a tool's next tier.</summary>
public sealed class WorkbenchContractUIPanelView : ContractUIPanelView
{
    public required Image ContractIcon { get; init; }
    public required Label TierText { get; init; }

    protected override SerializableMap<ContractRequirementState, Color> Style =>
        Settings.UISettings.ContractStyle.WorkbenchColorByState;

    public void SetData(Inventory hero, ContractConfig contract, Sprite toolIcon)
    {
        ContractIcon.Sprite = toolIcon;
        // Reward.Amount is one below the tier number on display: an amount of 2 reads "3".
        TierText.Text = (contract.Reward.Amount + 1).ToString(CultureInfo.InvariantCulture);
        SetData(hero, contract);
    }

    protected override void OnAvailableAmountChanged(int affordable) => StartButton.Interactable = affordable > 0;

    /// <summary>
    /// Reads Contract, so the card has to be filled before it is shown.
    /// </summary>
    protected override void OnShow() =>
        ManagerFactory
            .GetManager<ResourcePanelManager>()
            .ForceShowResourceItemViewForItemTypes(Contract.GetContractItemTypes());
}
