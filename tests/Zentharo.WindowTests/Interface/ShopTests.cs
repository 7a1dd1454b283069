/*
 * Goes through the shop and then the wardrobe in one game per language, buying on the way so that
 * the popups for too little currency and for active bonuses come up as a player meets them. Each
 * step depends on what the earlier ones spent or unlocked, so the starting balance and the order
 * of clicks belong together.
 */
namespace Zentharo.WindowTests.Interface;

public sealed class ShopTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void Every_page_of_the_shop_and_the_wardrobe_reads_in_each_language(string language)
    {
        using var window = new DriverWindow(540, 960);
        using var game = GameDriver.Start(
            Maps.TwoHexes,
            window.Options,
            [(ItemType.HardCurrency, 45), (ItemType.StyleToken, 40), (ItemType.Sword, 4)]
        );
        Localizer.Current.Select(Localizer.Current.Find(language)!);

        game.Click("Menu/Shop");
        game.Click("Deal0/Claim");
        Look("deals");
        var scroll = game.Find<ShopWindow>().Scroll;
        scroll.NormalizedPosition = 0.55f;
        Look("tools");
        scroll.NormalizedPosition = 0;
        Look("packs");
        // The two upgrades together have to cost more crystals than are left, because the popup
        // that offers more is closed by its path just below.
        game.Click("ToolUpgrades/Axe/Buy");
        game.Click("ToolUpgrades/Pickaxe/Buy");
        Look("more-crystals");
        game.Click("GetMoreHardCurrencyPopup/Close");
        game.Click("ShopWindow/Close");

        game.World.Services.Get<Game.UI.UIManager>().WindowsManager.Open<SkinsWindow>();
        game.Click("SkinsWindow/Hint/Bonuses");
        // Taken before a skin is selected, when the summary opens its empty popup. After the frog
        // is unlocked and selected, the same button opens the filled one.
        Look("no-bonuses");
        game.Click("SkinBonusesSummaryNonePopup/Close");
        game.Click("Skin_Frog/Open");
        game.Click("SkinInfoWindow/Unlock");
        game.Click("SkinInfoWindow/Select");
        Look("frog");
        game.Click("SkinInfoWindow/Close");
        Look("wardrobe");
        game.Click("SkinsWindow/Hint/Bonuses");
        Look("bonuses");
        game.Click("SkinBonusesSummaryInfoPopup/Close");
        foreach (var skin in (string[])["Dragon", "Cat", "Wizard"])
        {
            game.Click($"Skin_{skin}/Open");
            Look(skin);
            // The last skin's window stays open, because its Unlock button is clicked after the
            // loop.
            if (skin != "Wizard")
                game.Click("SkinInfoWindow/Close");
        }

        game.Click("SkinInfoWindow/Unlock");
        Look("more-tokens");
        Assert.Empty(Localizer.Current.MissingTexts);

        void Look(string name)
        {
            game.Run(2.5f);
            game.Screenshot($"shop-{language}-{name}");
            Assert.Empty(game.OverflowingLabels.Select(label => label.Text));
        }
    }
}
