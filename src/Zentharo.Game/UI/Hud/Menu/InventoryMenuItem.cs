/*
 * Opens the inventory popup on a click handled by AMenuItem.
 */
namespace Zentharo.Game.UI.Hud.Menu;

public sealed class InventoryMenuItem : AMenuItem
{
    protected override void OnClick() => Windows.Open<Inventories.InventoryPopup>();
}
