/*
 * Hands the shop's world, and later its reset, to a given list of tool cells, after the base block
 * has handled each; offering and selling are the cells' own work.
 */
namespace Zentharo.Game.UI.Shops;

public sealed class ToolUpgradeShopBlockView : ShopBlockBase
{
    public override ShopBlockType Type => ShopBlockType.ToolUpgrades;
    public required IReadOnlyList<ToolUpgradeShopCellView> Cells { get; init; }

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        foreach (var cell in Cells)
            cell.SetWorld(world);
    }

    public override void DoReset()
    {
        base.DoReset();
        foreach (var cell in Cells)
            cell.Reset();
    }
}
