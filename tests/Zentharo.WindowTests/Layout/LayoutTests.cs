/*
 * Opens the windows one after another at three screen shapes and gathers the faults in a list, so
 * that one run reports them all. The first test does this in each locale and looks for texts that
 * overflow or leave the screen; the second looks for graphics that reach down into an advert
 * banner. Both take windows without data from the factory's list of types, open them by
 * reflection, and get the rest from WindowsWithData. Each window is removed before the next is
 * opened, so a fault is reported under the right name.
 */
using System.Reflection;
using Zentharo.Game.Client.Skins;
using Zentharo.Game.Config.Shops;
using Zentharo.Game.UI.Raids;
using Zentharo.Game.World.Components;
using Zentharo.Platform;
using Zentharo.Testing;

namespace Zentharo.WindowTests.Layout;

/// <summary>Every window, with the data that play gives it, and the HUD under it, at the shapes of screen that players hold.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Looked up at each use, since each test case starts a game of its own and must talk to that
    /// game's manager.
    /// </summary>
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    public void Every_window_and_the_hud_keep_their_texts_inside_their_boxes_and_on_the_screen(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        List<string> faults = [];
        HashSet<Type> seen = [];
        // Puts the offers in progress on the server before the first look. The run that follows
        // gives the client's world time to take this over, as WindowsWithData reads the offers
        // from there.
        foreach (var offer in game.ServerWorld.Offers())
            offer.Set(new C_NewOfferStatus(OfferStatusType.InProgress)).SetEnabled<C_NewOfferStatus>(true);
        game.Run(1);

        foreach (var locale in Localizer.Current.Locales)
        {
            Localizer.Current.Select(locale);
            // Opens nothing, so that the HUD is checked alone.
            Look("hud", () => { });
            foreach (var type in Windows.WindowsFactory.WindowTypes.Where(OpensWithoutData).OrderBy(type => type.Name))
                Look(type.Name, () => Open(type));
            foreach (var (name, open) in WindowsWithData(game))
                Look(name, open);

            void Look(string name, Action open)
            {
                open();
                game.Run(1);
                // Records the types really found on the scene, not the ones asked for. A window
                // that fails to appear, or a new type that needs data but has no entry in
                // WindowsWithData, is then missing from the set and fails the check at the end.
                seen.UnionWith(game.FindAll<WindowBase>().Select(shown => shown.GetType()));
                if (width == Screen.DefaultWidth)
                    game.Screenshot($"layout-{name}-{locale.Code}");
                // Faults is a lazy iterator. AddRange runs it to the end here, while the window is
                // still open; read after the removal, it would find nothing of that window.
                faults.AddRange(Faults().Select(fault => $"{name} ({locale.Code}, {width}x{height}): {fault}"));
                Windows.RemoveAllWindows(instant: true);
                game.Step(2);
            }
        }

        Assert.Empty(faults);
        Assert.Empty(Windows.WindowsFactory.WindowTypes.Except(seen));
        Assert.Empty(Localizer.Current.MissingTexts);

        IEnumerable<string> Faults()
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            foreach (var label in game.OverflowingLabels)
                yield return $"\"{label.Text}\" overflows {label.RectNode.Name}";
            foreach (var label in game.FindAll<Label>().Where(IsOffScreen))
                yield return $"\"{label.Text}\" leaves the screen at {label.RectNode.ScreenRect}";

            // Only text that a player could see counts. Empty or transparent labels are passed
            // over, as are those on disabled or world canvases or under a faded group. Labels in a
            // scroll view are too, because they may rightly lie outside the screen until scrolled
            // to.
            bool IsOffScreen(Label label) =>
                label.Text.Length > 0
                && label.Alpha > 0
                && label.Node.GetInParents<ScrollView>() == null
                && label.Node.GetInParents<Canvas>()
                    is { Enabled: true, Root: { Enabled: true, Space: CanvasSpace.Screen } }
                && CanvasGroup.Over(label.Node).Alpha > 0
                && !Contains(screen, label.RectNode.ScreenRect);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 720)]
    public void Over_a_banner_every_window_shows_all_of_itself_above_it(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(TestContent.Shipped, window.Options);
        game.GiveToken("banner_enabled");
        game.Run(1);
        var ads = PlatformServices.Current.Local.Ads;
        // Without a visible banner the comparisons below would have nothing to measure against, so
        // the test stops here if the token did not bring it up.
        Assert.True(ads.IsBannerVisible);
        List<string> faults = [];

        foreach (var type in Windows.WindowsFactory.WindowTypes.Where(OpensWithoutData).OrderBy(type => type.Name))
            Look(type.Name, () => Open(type));
        foreach (var (name, open) in WindowsWithData(game))
            Look(name, open);
        // Joined by hand so that the failure message holds each fault in full on its own line.
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Look(string name, Action open)
        {
            open();
            game.Run(1);
            // The "or" belongs to the pattern and binds tighter than &&, so the width condition
            // holds for all three names.
            if (width == Screen.DefaultWidth && name is "PlanetWindow" or "ShopWindow" or "SkinBonusesSummaryInfoPopup")
                game.Screenshot($"layout-banner-{name}");
            foreach (var shown in game.FindAll<WindowBase>())
            {
                // Y grows upwards from the lower edge of the screen, so a part's Min.Y is its
                // bottom. One unit is forgiven: over a banner 100 high, a part that starts at 99
                // passes and one at 98.5 is a fault.
                foreach (var (part, box) in Shown(shown.Node).Where(part => part.Box.Min.Y < ads.BannerHeight - 1))
                    faults.Add($"{name} ({width}x{height}): {part} {box} lies on the banner, {ads.BannerHeight} high");
            }
            Windows.RemoveAllWindows(instant: true);
            game.Step(2);
        }
    }

    /// <summary>
    /// What of a window a player sees, each graphic cut to the masks over it: all that lies in its safe area, or for a
    /// window without one, all but the dim that covers the whole screen.
    /// </summary>
    private static IEnumerable<(string Name, Rect Box)> Shown(Node window)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Only the first adapter found in the window is used. A window without one is searched
        // from its own root.
        var content = window.GetAllInChildren<SafeAreaAdapterWithAd>().FirstOrDefault()?.Node ?? window;
        foreach (var graphic in content.GetAllInChildren<Graphic>())
        {
            // Leaves out what can't be seen: disabled, transparent, inactive or empty graphics,
            // and those in a faded group. A graphic whose direct parent carries the safe area
            // adapter is left out as well, so only deeper ones are measured.
            if (
                graphic is not { Enabled: true, Color.A: > 0, Node.ActiveInHierarchy: true }
                || graphic is Label { Text.Length: 0 }
                || CanvasGroup.Over(graphic.Node).Alpha <= 0
                || graphic.Node.Parent?.Get<SafeAreaAdapterWithAd>() != null
            )
                continue;
            var box = graphic.RectNode.ScreenRect;
            // Climbs through all ancestors, since masks can be nested and each one narrows the box
            // further. The walk starts at the parent, so a mask on the graphic's own node does not
            // cut it.
            for (var node = graphic.Node.Parent; node != null; node = node.Parent)
            {
                if (node.Get<Mask>() is { Enabled: true } && node is RectNode mask)
                    box = box.Intersect(mask.ScreenRect);
            }
            box = box.Intersect(screen);
            // Slivers up to one unit wide or high are dropped, which also removes what the masks
            // cut away entirely. A box that covers the screen to within a unit is taken for the
            // dim and skipped.
            if (box is { Width: > 1, Height: > 1 } && !Contains(box, screen))
                yield return ($"{graphic.Node.Parent?.Name}/{graphic.Node.Name}", box);
        }
    }

    /// <summary>The windows that are opened with data, each with as much as play gives it, or more.</summary>
    private static IEnumerable<(string Name, Action Open)> WindowsWithData(GameDriver game)
    {
        var texts = ManagerFactory.GetManager<LocalizationManager>();
        var config = game.Content.Config;
        var suits = ManagerFactory.GetManager<SkinItemDataManager>();
        yield return ("ShopWindow", () => Windows.Open<ShopWindow, ShopWindowData>(new(ShopBlockType.HardCurrency)));
        yield return (
            "GetMoreHardCurrencyPopup",
            () => Windows.Open<GetMoreHardCurrencyPopup, GetMoreSomeCurrencyData>(new(250))
        );
        yield return (
            "GetMoreStyleTokensPopup",
            () => Windows.Open<GetMoreStyleTokensPopup, GetMoreSomeCurrencyData>(new(90))
        );
        yield return ("ConfirmationPopup", () => Windows.Open<ConfirmationPopup, ConfirmationPopupData>(new()));
        yield return (
            "ErrorPopup",
            () =>
                Windows.Open<ErrorPopup, ErrorPopupData>(
                    new(texts.GetUIText("error"), texts.GetUIText("error_occured_message"))
                )
        );
        yield return (
            "WarningPopupWithConfirmation",
            () =>
                Windows.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(
                    WarningPopupWithConfirmationData.GetDataAsForceUpdate(texts, () => { })
                )
        );
        yield return (
            "SignInWarningPopup",
            () => Windows.Open<SignInWarningPopup, SignInWarningPopupData>(new(34, 12, "Games platform"))
        );
        // One entry per suit, as names, descriptions and bonuses differ in length and each can
        // overflow by itself.
        foreach (var suit in config.SkinsConfig.Configs)
            yield return (
                $"SkinInfoWindow-{suit.Id}",
                () => Windows.Open<SkinInfoWindow, SkinItemData>(suits.GetSkinItemDataById(suit.Id, true)!)
            );
        // Describes the bonuses of all suits together, the longest list that the configuration can
        // give this popup.
        yield return (
            "SkinBonusesSummaryInfoPopup",
            () =>
                Windows.Open<SkinBonusesSummaryInfoPopup, IReadOnlyList<SkinItemData.BonusData>>(
                    suits.Describe(config.SkinsConfig.Configs.SelectMany(suit => suit.Bonuses))
                )
        );
        // Yields only the offers present in the client's world when the sequence is read, so what
        // is covered depends on the state the test has set up.
        foreach (var offer in game.World.Offers())
            yield return (
                $"{offer.GetOfferPopupType()}-{offer.OfferConfig().InternalId}",
                () => ManagerFactory.GetManager<UIManager>().OpenOfferPopup(offer)
            );
        foreach (var bonus in config.FeaturesConfig.RaidsConfig.PossibleBonuses)
            yield return (
                $"RaidBonusPurchasePopup-{bonus.Bonus.BonusType}",
                () => Windows.Open<RaidBonusPurchasePopup, RaidBonusPurchasePopupData>(new(bonus, _ => { }))
            );
    }

    private static bool OpensWithoutData(Type type) => typeof(IWindow).IsAssignableFrom(type) && !type.IsAbstract;

    /// <summary>
    /// The type is known only at run time, so the generic method is closed over it by reflection.
    /// Single picks the Open with one type parameter, apart from the one that also takes a data
    /// type; a second such overload would make it throw. An exception from the window arrives
    /// wrapped in a TargetInvocationException.
    /// </summary>
    private static void Open(Type type) =>
        typeof(WindowsManager)
            .GetMethods()
            .Single(method => method.Name == nameof(WindowsManager.Open) && method.GetGenericArguments().Length == 1)
            .MakeGenericMethod(type)
            .Invoke(Windows, []);

    // A pixel of rounding is no fault.
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.X + inner.Width <= outer.X + outer.Width + 1
        && inner.Y + inner.Height <= outer.Y + outer.Height + 1;
}
