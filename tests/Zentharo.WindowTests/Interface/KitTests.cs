/*
 * Paints the interface kit, its icons and the system popups, and looks for overflowing labels and
 * missing texts. The popup tests follow one cycle: select a language, open a popup, run the game
 * for 0.55 s, take a screenshot, assert, then remove all windows so that the next look starts with
 * none open. They reach the windows through the shared Windows property, which they read after the
 * driver has started.
 */
using Zentharo.Content.Interface;
using Zentharo.Content.Interface.Icons;
using Zentharo.Content.Interface.Popups;
using Zentharo.Testing;

namespace Zentharo.WindowTests.Interface;

public sealed class KitTests
{
    /// <summary>
    /// Looked up again on each use, so a test asks ManagerFactory at that moment rather than
    /// keeping a manager from an earlier game.
    /// </summary>
    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void Every_part_of_the_kit_is_drawn_and_a_tab_shows_that_it_is_selected()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(Maps.TwoHexes, window.Options);
        // Registers Build first, since Open is given only the type and not how to make it.
        ECSGameManager.Instance!.Content.SceneObjects.WindowsInstaller.Add(KitGallery.Build);
        Windows.Open<KitGallery>();

        game.Click("Tabs/power");
        game.Screenshot("kit");

        Assert.Equal(1, game.Find<TabBar>().Selected);
        Assert.Same(Faces.Button(Palette.Gold), game.Find<Image>("Tabs/power").Sprite);
        Assert.Empty(game.OverflowingLabels);
    }

    [Fact]
    public void Every_icon_paints_without_a_fault()
    {
        // The properties of Glyphs and Pictures are read by reflection, so a new public icon
        // property there joins the sheet by itself. Each must be static and hold a Sprite, since
        // it is read with a null target and cast.
        var glyphs = typeof(Glyphs).GetProperties().Concat(typeof(Pictures).GetProperties());
        Sprite[] icons = [.. ItemIcons.All, .. ToolIcons.All, .. glyphs.Select(glyph => (Sprite)glyph.GetValue(null)!)];
        using var window = new DriverWindow(1400, 1000);
        using var game = GameDriver.Start(_ => { }, window.Options);
        var sheet = Scene.Add(Canvas.CreateScreen("Icons").RectNode).AddImage("Sheet", Sprite.White, Palette.Sand);
        // A cell of 290 by 205 takes both icons side by side: 195 + 77 = 272 wide, which leaves 18
        // for spacing.
        sheet.Stretch().Grid(new Vector2(290, 205), align: Anchor.Center);
        foreach (var icon in icons)
        {
            var cell = sheet.AddRect(icon.Name).Row();
            cell.AddIcon("Large", icon, 195);
            cell.AddIcon("Small", icon, 77);
        }

        game.Step(2);
        // No assertion follows: the test passes if painting throws nothing.
        game.Screenshot("icons");
        game.Step(1);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void Each_word_about_the_save_fits_its_popup(string language)
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(Maps.TwoHexes, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);

        // None is skipped, as it is no problem to report; a new SaveProblem value is covered
        // without a change here.
        foreach (var problem in Enum.GetValues<SaveProblem>().Where(problem => problem != SaveProblem.None))
        {
            ErrorPopup.Report(SaveProblemReporter.TextKeyOf(problem));
            game.Run(0.55f);
            game.Screenshot($"save-{problem}-{language}");
            Assert.Empty(game.OverflowingLabels);
            Assert.Empty(Localizer.Current.MissingTexts);
            Windows.RemoveAllWindows(instant: true);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void The_system_popups_and_the_toast_fit_their_texts(string language)
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(Maps.TwoHexes, window.Options);
        Localizer.Current.Select(Localizer.Current.Find(language)!);
        var texts = ManagerFactory.GetManager<LocalizationManager>();
        var update = WarningPopupWithConfirmationData.GetDataAsForceUpdate(texts, () => { });

        Look("error", () => ErrorPopup.Report(SaveProblemReporter.TextKeyOf(SaveProblem.RestoredFromBackup)));
        Look("update", () => Windows.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(update));
        Look("saves", () => Windows.Open<SignInWarningPopup, SignInWarningPopupData>(new(12, 7, "Star Cloud")));
        Look("signing-in", () => Windows.Open<SignInLoadingWindow>());
        Look("question", () => Windows.Open<ConfirmationPopup, ConfirmationPopupData>(new()));
        Look("end", () => Windows.Open<ContentEndPopup>());
        Look("toast", ShowWhatPasses);

        // Puts a tool upgrade toast, a tint message and a reward animation on the screen at once,
        // so that Look takes them in one picture.
        void ShowWhatPasses()
        {
            var toasts = ManagerFactory.GetManager<NotificationManager>();
            var title = texts.GetUIText("pickaxe_upgrade_title");
            toasts.AddNotificationRequest(
                new ToolUpgradeNotificationData(
                    AssetCatalog.Get<Sprite>("Pickaxe_04"),
                    ToolType.Pickaxe,
                    title,
                    3,
                    80,
                    4,
                    120
                )
            );
            toasts.Update();

            // The two plain rects serve as anchors: the tint message is given the corner and the
            // reward animation the middle.
            var hud = ECSGameManager.Instance!.Content.SceneObjects.Hud;
            var corner = hud.AddRect("Corner").At(Anchor.BottomRight, -20, 200).Size(10);
            var middle = hud.AddRect("Middle").At(0, -300).Size(400);
            ManagerFactory
                .GetManager<TintMessageManager>()
                .ShowTintMessage(corner, texts.GetUIText("error_description"));
            ManagerFactory
                .GetManager<RewardAnimationManager>()
                .GetRewardAnimationSequence(new(ItemType.Wood, 5), middle);
        }

        // The checks come before the windows are removed, while the labels they judge are still
        // there.
        void Look(string name, Action show)
        {
            show();
            game.Run(0.55f);
            game.Screenshot($"popup-{name}-{language}");
            Assert.Empty(game.OverflowingLabels);
            Assert.Empty(Localizer.Current.MissingTexts);
            Windows.RemoveAllWindows(instant: true);
        }
    }
}
