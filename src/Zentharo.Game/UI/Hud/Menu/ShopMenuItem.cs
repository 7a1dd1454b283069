/*
 * Opens the shop without asking for a particular block.
 */
namespace Zentharo.Game.UI.Hud.Menu;

public class ShopMenuItem : AMenuItem
{
    protected override void OnClick() => Windows.Open<ShopWindow, ShopWindowData>(new(ShopBlockType.None));
}
