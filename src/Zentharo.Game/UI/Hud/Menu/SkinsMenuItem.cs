/*
 * Opens the skins window on a click handled by AMenuItem.
 */
namespace Zentharo.Game.UI.Hud.Menu;

public sealed class SkinsMenuItem : AMenuItem
{
    protected override void OnClick() => Windows.Open<SkinsWindow>();
}
