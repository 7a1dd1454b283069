/*
 * Builds the bottom menu in stages: first the six tiles, then the menu item components that tie a
 * tile's button to its badge, then MenuPanel, and last HUDFakeView. That last one holds
 * see-through doubles of three tiles and a shared backdrop, which can be shown above the windows
 * while the real row stays where it is. The canvases' sorting orders, not the order in the tree,
 * decide how those layers stack.
 */
using Zentharo.Game.UI.Hud.Menu;

namespace Zentharo.Content.Interface.Hud;

/// <summary>The row of buttons along the bottom of the screen.</summary>
internal static class MenuTemplate
{
    private const float TileWidth = 160;
    private const float TileHeight = 150;

    // The usual blue would be lost against the sea.
    private static readonly Color Indigo = Color.Hex(0x5A68DB);

    /// <summary>
    /// The tiles appear in the order of the AddTile calls. HUDFakeView comes last because it takes
    /// the finished MenuPanel and the tiles it doubles.
    /// </summary>
    public static void AddMenu(this RectNode parent)
    {
        var row = parent.AddRect("Menu").Row(14);
        var shop = AddTile(row, "Shop", "menu_shop", MenuIcons.Shop, Palette.Green);
        var inventory = AddTile(row, "Inventory", "menu_inventory", MenuIcons.Inventory, Indigo);
        var skins = AddTile(row, "Skins", "menu_skins", MenuIcons.Skins, Indigo);
        var daily = AddTile(row, "DailyReward", "menu_daily_reward", MenuIcons.DailyReward, Indigo);
        var raids = AddTile(row, "Raids", "menu_raids", MenuIcons.Raids, Palette.Orange);
        var rift = AddTile(row, "TimeRift", "menu_time_rift", MenuIcons.TimeRift, Palette.Purple);

        shop.Button.With(new ShopMenuItemWithNotification { Button = shop.Button, Counter = shop.Badge });
        inventory.Button.With(new InventoryMenuItem { Button = inventory.Button, Counter = inventory.Badge });
        skins.Button.With(new SkinsMenuItem { Button = skins.Button, Counter = skins.Badge });
        daily.Button.With(
            new DailyRewardMenuItem
            {
                Button = daily.Button,
                Counter = daily.Badge,
                TrackCounter = true,
            }
        );
        inventory.Icon.With(new LabelObject(StaticCaches.InventoryLabelStr));
        skins.Icon.With(new LabelObject(StaticCaches.SkinShopLabelStr));
        rift.Icon.With(new LabelObject(StaticCaches.TimeRiftLabelStr));

        // The raid and time rift items are attached with Add, not With, because the panel needs
        // the components themselves.
        var menu = row.Add(
            new MenuPanel
            {
                RaidsMenuItem = raids.Button.Node.Add(
                    new RaidsMenuItem { Button = raids.Button, Counter = raids.Badge }
                ),
                TimeRiftBonusesMenuItem = rift.Button.Node.Add(
                    new TimeRiftBonusesMenuItem { Button = rift.Button, Counter = rift.Badge }
                ),
            }
        );
        // A double paints its own face, so the colour given here must match the one its tile was
        // made with, or the button would change colour when the double appears.
        row.Add(
            new HUDFakeView
            {
                Background = AddBackdrop(row),
                Inventory = AddDouble(inventory, Indigo),
                Skin = AddDouble(skins, Indigo),
                Daily = AddDouble(daily, Indigo),
                MenuPanel = menu,
            }
        );
    }

    private static Tile AddTile(RectNode row, string name, string key, Sprite sprite, Color color)
    {
        var button = row.AddBlankButton(name, color).Size(TileWidth, TileHeight);
        // Rises 22 above the tile's top edge, so of its 124 units 102 lie inside the tile and 150
        // - 102 = 48 remain below for the caption.
        var icon = button.AddIcon("Icon", sprite, 124).At(Anchor.Top, 0, 22);
        button.AddCaption(key, TextStyles.Small).At(Anchor.Bottom, 0, 10).StretchX(10, 10);
        // Starts hidden; its counter component sits on the badge's own node and is returned with
        // the tile.
        var badge = button.AddBadge().CenterOn(Anchor.TopRight, -20, -6).Hidden();
        return new(button, icon, badge.RectNode.Add(new MenuItemCounter { ValueText = badge.Text }));
    }

    /// <summary>
    /// A tile's face and icon, as a child of the tile so it is always in its place; its own canvas lifts it over the
    /// windows.
    /// </summary>
    private static ImageSemaphoreData AddDouble(Tile tile, Color color)
    {
        // Begins fully transparent and lets touches through to the real button. The group goes
        // into the returned data, which gives the holder the means to fade the double in.
        var look = new CanvasGroup { BlocksHits = false, Alpha = 0 };
        var layer = tile
            .Button.AddRect("Double")
            .Floating()
            .Stretch()
            .With(new Canvas { OverrideSorting = true, SortingOrder = CanvasOrder.FakeHud + 1 })
            .With(look);
        // Size and offset repeat those of the icon in AddTile, so the double covers the original
        // exactly; change both together. The caption and badge are not copied.
        layer.AddImage("Face", Faces.Button(color)).Stretch().Untouchable();
        layer.AddIcon("Image", tile.Icon.Sprite, 124).At(Anchor.Top, 0, 22);
        return new(look);
    }

    /// <summary>
    /// The backdrop that the doubles share: a dark band across the row, over the window that covers the menu and under
    /// the doubles, so the buttons that a reward flies to stand out from it.
    /// </summary>
    private static ImageSemaphoreData AddBackdrop(RectNode row)
    {
        var look = new CanvasGroup { BlocksHits = false, Alpha = 0 };
        // Floating because it is a child of the row but must lie behind the tiles' places and not
        // take one itself. The negative edges carry the band beyond the row, and its sorting order
        // is one below that of the doubles.
        row.AddRect("Backdrop")
            .Floating()
            .Stretch(new Edges(-20, -36, -20, -16))
            .With(new Canvas { OverrideSorting = true, SortingOrder = CanvasOrder.FakeHud })
            .With(look)
            .AddImage("Image", Faces.Card(Palette.Night))
            .Stretch()
            .Untouchable();
        return new(look);
    }

    /// <summary>
    /// Carries a tile's parts from AddTile to the steps that attach components and doubles; nothing
    /// keeps it after the menu is built.
    /// </summary>
    private sealed record Tile(SoundButton Button, Image Icon, MenuItemCounter Badge);
}
