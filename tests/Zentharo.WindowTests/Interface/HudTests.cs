/*
 * Checks that the HUD and the inventory stay on the screen, can be clicked and fit their texts,
 * and that HUDFakeView shows the bag over an open window and hides again. Both tests start the
 * shipped content with the same Wealth, so the counters have plenty to show.
 */
using Zentharo.Game.Foundation;
using Zentharo.Game.UI.Hud.Menu;

namespace Zentharo.WindowTests.Interface;

public sealed class HudTests
{
    /// <summary>
    /// The resource counts grow with the square of their place, 3, 16, 55, 120 and so on, so the
    /// labels hold numbers of differing length.
    /// </summary>
    private static readonly (ItemType, int)[] Wealth =
    [
        (ItemType.HardCurrency, 12_500),
        (ItemType.HeroLevel, 11),
        (ItemType.Experience, 215),
        (ItemType.Axe, 2),
        (ItemType.Sword, 5),
        .. StaticCaches.OrderedResourceItems.Select((item, i) => (item, 3 + 13 * i * i)),
    ];

    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(432, 960, "ja")]
    [InlineData(1280, 720, "es")]
    public void The_full_hud_and_the_inventory_fit_the_screen(int width, int height, string language)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options, Wealth);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        // The menu items and the raids counter are forced on, so the check covers the fullest menu
        // whatever the player has unlocked.
        foreach (var item in Scene.FindAll<AMenuItem>())
            item.Node.SetActive(true);
        game.Find<RaidsMenuItem>().Counter.Node.SetActive(true);
        game.Run(1);

        game.Screenshot($"hud-{language}");
        // Where is lazy, so each assertion below filters by active state again.
        var controls = game.SceneObjects.Hud.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy);
        Assert.All(controls, button => AssertOnScreen(button.RectNode));
        Assert.All(controls, button => Assert.True(game.CanClick(button), button.Node.Name));
        Assert.Empty(game.OverflowingLabels);

        game.Click("Menu/Inventory");
        game.Run(1);
        game.Screenshot($"inventory-{language}");
        AssertOnScreen((RectNode)game.Find("InventoryPopup/Body"));
        AssertOnScreen((RectNode)game.Find("InventoryPopup/Close"));
        Assert.Empty(game.OverflowingLabels);
        Assert.Empty(Localizer.Current.MissingTexts);

        // Needs the whole rectangle inside: at a width of 540, an edge at exactly 540 passes and
        // one at 541 fails.
        void AssertOnScreen(RectNode node) =>
            Assert.True(
                node.ScreenRect is { Min: { X: >= 0, Y: >= 0 }, Max: var max } && max.X <= width && max.Y <= height,
                node.Name
            );
    }

    [Fact]
    public void The_fake_bag_and_suits_show_through_a_window_that_covers_the_menu()
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options, Wealth);
        game.Click("Menu/Shop");
        game.Run(1);
        var bag = ((RectNode)game.Find("Menu/Inventory")).ScreenRect.Center;
        // Taken with the shop open over the menu; the same pixel must differ once the fake view is
        // shown.
        var covered = window.Capture()[bag];

        var fake = game.Find<HUDFakeView>();
        fake.SetVisibleInventory(true);
        fake.SetVisibleSkin(true);
        game.Run(0.5f);
        game.Screenshot("fake-hud");
        var shown = window.Capture()[bag];
        fake.SetVisibleSkin(false);
        fake.SetVisibleInventory(false);
        game.Run(0.5f);

        Assert.NotEqual(covered, shown);
        Assert.Equal((0f, false), (game.Find<CanvasGroup>("Menu/Inventory/Double").Alpha, fake.Background.IsShown));
    }
}
