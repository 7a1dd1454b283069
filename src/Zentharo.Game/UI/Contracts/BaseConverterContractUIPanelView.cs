/*
 * Gives converter cards their colours for met and unmet requirements, and fills the reward item
 * when the base class's SetData calls ShowYield, after its check that the price fits the card.
 */
using Zentharo.Game.UI.Inventories;

namespace Zentharo.Game.UI.Contracts;

/// <summary>A contract card whose reward is a resource.</summary>
public abstract class BaseConverterContractUIPanelView : ContractUIPanelView
{
    public required InventoryItemView RewardItem { get; init; }

    protected override SerializableMap<ContractRequirementState, Color> Style =>
        Settings.UISettings.ContractStyle.ConverterSourceAmountColorByState;

    protected override void ShowYield(ContractConfig contract) =>
        RewardItem.SetData(Settings.GetIconByItemType(contract.Reward.ItemType), contract.Reward.Amount);
}
