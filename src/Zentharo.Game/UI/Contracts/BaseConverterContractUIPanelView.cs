using Zentharo.Game.UI.Inventories;

namespace Zentharo.Game.UI.Contracts;

/// <summary>A contract card whose reward is a resource.</summary>
public abstract class BaseConverterContractUIPanelView : ContractUIPanelView
{
    public required InventoryItemView RewardItem { get; init; }

    protected override SerializableMap<ContractRequirementState, Color> Style =>
        Settings.UISettings.ContractStyle.ConverterSourceAmountColorByState;

    public override void SetData(Inventory hero, ContractConfig contract)
    {
        RewardItem.SetData(Settings.GetIconByItemType(contract.Reward.ItemType), contract.Reward.Amount);
        base.SetData(hero, contract);
    }
}
