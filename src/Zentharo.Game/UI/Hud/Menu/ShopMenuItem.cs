namespace Zentharo.Game.UI.Hud.Menu;

public class ShopMenuItem : AMenuItem;
