namespace Zentharo.Game.UI.Hud.Menu;

public sealed class SkinsMenuItem : AMenuItem;
