/*
 * Checks the window system: stacking and modality, opening, closing and reuse, and the room left
 * for the ad banner. Windows are opened by type through the WindowsManager, which gets them from a
 * registry, so tests that need a window of their own first add one to the WindowsInstaller. Sheet
 * is a bare window whose data makes it modal, and GiftPopup writes its life into Story, whose
 * order the tests compare. Closing takes game time unless it is instant, so many checks depend on
 * how far the game has run.
 */
using Zentharo.Content.Interface;
using Zentharo.Game.UI.Maps;
using Zentharo.Game.UI.Windows.Appearance;

namespace Zentharo.PlayTests.Interface;

public sealed class WindowTests
{
    private static UIManager UI => ManagerFactory.GetManager<UIManager>();

    private static WindowsManager Windows => UI.WindowsManager;

    /// <summary>
    /// A window answers when no window above it is modal. A modal bottom locks nobody, a modal
    /// middle locks the bottom, and a modal top locks both.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, false)]
    public void Windows_stack_in_order_and_the_topmost_modal_one_locks_those_below(
        bool bottomIsModal,
        bool middleIsModal,
        bool topIsModal,
        bool bottomAnswers,
        bool middleAnswers
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // Added as pooled because three sheets have to be open at the same time.
        game.SceneObjects.WindowsInstaller.AddPooled(() => new Frame().Finish(new Sheet()));

        Sheet[] sheets =
        [
            .. new[] { bottomIsModal, middleIsModal, topIsModal }.Select(modal => Windows.Open<Sheet, bool>(modal)!),
        ];
        game.Step();

        Assert.Equal([300, 301, 302], sheets.Select(sheet => sheet.SortingOrder));
        Assert.Equal([bottomAnswers, middleAnswers, true], sheets.Select(sheet => sheet.CanvasGroup.Interactable));

        sheets[1].Close(instant: true);
        // The gap closes: with the middle sheet gone the top one moves from 302 to 301.
        Assert.Equal(301, sheets[2].SortingOrder);
        // The middle sheet no longer counts. In the second row it was the modal one, so the bottom
        // sheet is released again.
        Assert.Equal(!topIsModal, sheets[0].CanvasGroup.Interactable);

        Windows.Close<Sheet>();
        game.Step();
        // Closing by type took the sheet that was opened first and left the one on top.
        Assert.Equal([false, false, true], sheets.Select(sheet => sheet.Visible));
    }

    [Fact]
    public void Titles_take_the_font_of_the_selected_language()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Click("Settings");
        game.Run(1);
        var titles = game.FindAll<LocalizedFontAsset>().Select(asset => asset.Text).ToArray();
        Assert.NotEmpty(titles);

        List<Font> fonts = [];
        // Japanese comes twice, with Spanish in between, to show that the font changes back and
        // forth on the same titles.
        foreach (var code in new[] { "ja", "es", "ja", "en" })
        {
            Localizer.Current.Select(Localizer.Current.Find(code)!);
            // Distinct followed by Single demands that all titles share one font after each
            // switch.
            fonts.Add(Assert.Single(titles.Select(title => title.Font).Distinct()));
        }

        Assert.Equal([Font.Bold, Font.Heavy, Font.Bold, Font.Heavy], fonts);
    }

    [Fact]
    public void A_window_that_nobody_registered_opens_as_nothing_and_says_so()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // Both errors are announced before the calls that log them. Create fails in Open, and
        // Release fails when it is given a window of an unknown type.
        game.ExpectError($"{typeof(Sheet)} haven't found in the registry during \"Create\" operation");
        game.ExpectError($"{typeof(Sheet)} haven't found in the registry during \"Release\" operation");

        Assert.Null(Windows.Open<Sheet, bool>(true));
        Windows.WindowsFactory.Release(new Sheet());
        game.Step();

        Assert.False(Windows.IsOpened<Sheet>());
    }

    [Fact]
    public void A_popup_takes_no_clicks_while_it_comes_or_goes_so_a_double_click_claims_once()
    {
        using var game = StartWithGiftPopup();
        var popup = Windows.Open<GiftPopup, string>("wood")!;
        game.Run(0.15f);
        // At 0.15 s the popup is still appearing, so this tap must leave no claim in the story.
        game.Tap(popup.Claim);
        Assert.Equal(AppearanceState.Appearing, popup.AppearanceAnimationState.CurrentValue);

        game.Click(popup.Claim);
        game.Tap(popup.Claim);
        // The first claim has begun the close, but the popup counts as open until it has
        // disappeared. The second tap falls into that time.
        Assert.True(Windows.IsOpened<GiftPopup>());
        game.Run(0.3f);

        Assert.False(Windows.IsOpened<GiftPopup>());
        // "appeared" stands before "claim wood", so the claim came only after the popup had
        // arrived, and it came once.
        Assert.Equal(["inject", "world", "appeared", "claim wood", "close"], popup.Story);
    }

    [Fact]
    public void Opening_an_open_window_closes_it_first_and_reuses_it_with_the_new_data()
    {
        using var game = StartWithGiftPopup();
        var notices = new List<string>();
        using var trigger = new WindowClosedTrigger(Windows, typeof(GiftPopup));
        // The trigger watches GiftPopup alone, so the close of ContentEndPopup adds no notice,
        // while every opening is noted by its type name.
        trigger.OnTrigger.Subscribe(_ => notices.Add("closed"));
        Windows.OnOpened.Subscribe(type => notices.Add(type.Name));

        var first = Windows.Open<GiftPopup, string>("wood")!;
        Windows.Open<ContentEndPopup>();
        var second = Windows.Open<GiftPopup, string>("ore")!;
        game.Click(second.Claim);
        game.Click("ContentEndPopup/Ok");
        game.Run(0.4f);

        Assert.Same(first, second);
        // The first "closed" lies between the two openings of the popup: opening it again
        // completes the old close before the new start. The last one follows the claim.
        Assert.Equal(["GiftPopup", "ContentEndPopup", "closed", "GiftPopup", "closed"], notices);
        // The instance is injected once but gets its world at each opening. The first opening was
        // closed before any time ran, so "appeared" is there only for the second.
        Assert.Equal(["inject", "world", "close", "world", "appeared", "claim ore", "close"], first.Story);
        Assert.DoesNotContain(first.Canvas, UI.InterruptRaycasters);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_can_be_opened_again_from_the_notice_of_its_own_close(bool instant)
    {
        using var game = StartWithGiftPopup();
        var popup = Windows.Open<GiftPopup, string>("wood")!;
        game.Run(0.4f);
        // The subscription ends with this block; otherwise the close that follows the claim would
        // open the popup yet again.
        using (Windows.OnClosed.Subscribe(_ => Windows.Open<GiftPopup, string>("ore")))
        {
            popup.Close(instant);
            game.Run(0.4f);
        }

        game.Click(popup.Claim);

        // OnClose runs when the close is over, so right after the click the claim is still the
        // last entry. "ore" shows that the data of the second opening is in use.
        Assert.Equal("claim ore", popup.Story[^1]);
    }

    [Fact]
    public void An_instant_close_finishes_a_running_one_and_a_hidden_window_stays_open()
    {
        using var game = StartWithGiftPopup();
        var popup = Windows.Open<GiftPopup, string>("wood")!;
        popup.Hide();
        game.Run(0.4f);
        // Hiding is not closing: the window is out of sight but still counts as open.
        Assert.True(Windows.IsOpened<GiftPopup>());

        popup.Show(instant: true);
        popup.Close();
        popup.Close();
        popup.Show();
        // Neither the second Close nor the Show turns the running close around.
        Assert.Equal(AppearanceState.Disappearing, popup.AppearanceAnimationState.CurrentValue);
        popup.Close(instant: true);
        Assert.False(Windows.IsOpened<GiftPopup>());
        game.Run(0.4f);

        // Time has run on after the instant close, so the cut animation would have had its chance
        // to report a second one.
        Assert.Single(popup.Story, "close");
    }

    [Fact]
    public void The_backdrop_closes_a_popup_and_its_card_does_not()
    {
        using var game = StartWithGiftPopup();
        var popup = Windows.Open<GiftPopup, string>("wood")!;
        game.Run(0.4f);
        Assert.Contains(popup.Canvas, UI.InterruptRaycasters);

        // This point lies just inside the corner of the card, away from the button; the next tap
        // falls beside the card.
        game.Tap(popup.Popup!.ScreenRect.Min + new Vector2(15, 40));
        Assert.False(popup.IsClosing);
        game.Tap(new Vector2(10, 400));
        Assert.True(popup.IsClosing);
    }

    [Fact]
    public void Leaving_a_map_closes_every_window_and_the_next_world_injects_them_anew()
    {
        using var game = StartWithGiftPopup();
        var popup = Windows.Open<GiftPopup, string>("wood")!;
        Windows.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(new("Title", "Text", "OK"));

        // Moving to the same map still leaves the world and builds a new one.
        game.MoveToMap(game.MapId);

        Assert.DoesNotContain(Windows.WindowsFactory.WindowTypes, Windows.IsOpened);
        Windows.Open<GiftPopup, string>("ore");
        // The same popup is injected again for the new world, unlike on a plain reopening.
        // "appeared" is left out because it depends on how long the move took.
        Assert.Equal(["inject", "world", "close", "inject", "world"], popup.Story.Where(step => step != "appeared"));
    }

    [Fact]
    public void A_window_keeps_clear_of_the_ad_banner()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var frame = new WindowFrame("error");
        game.SceneObjects.WindowsInstaller.Add(() => frame.Finish(new Sheet()));
        Windows.Open<Sheet, bool>(true);

        AdsController.Instance.ShowAdBanner();
        var banner = (RectNode)game.Find("AdBanner");
        // The layout gets a few steps to follow the banner before it is measured.
        game.Step(3);
        // The body's lower edge has to rest on the banner's upper edge, with a pixel allowed for
        // rounding.
        Assert.Equal(banner.ScreenRect.YMax, frame.Body.ScreenRect.Y, tolerance: 1);

        AdsController.Instance.HideAdBanner();
        game.Step(3);
        Assert.Equal(0, frame.Body.ScreenRect.Y, tolerance: 1);
    }

    [Fact]
    public void The_star_map_that_opens_after_the_banner_came_fits_above_it_from_its_first_frame()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        game.GiveToken("banner_enabled");
        game.Run(1);
        var module = game
            .World.Query<C_ObstacleTypeConfig>()
            .First(obstacle =>
                obstacle.Get<C_ObstacleTypeConfig>().TypeConfig.Type == ObstacleType.PlanetLandingModule
            );

        // The lowest planet's progress is the first that a map fitted to the room without the banner puts on it.
        List<float> lowest = [];
        // Sampling on every step catches the map's first frame, which a check after the walk could
        // miss.
        game.Stepped += () =>
        {
            if (game.FindAll<PlanetWindow>().FirstOrDefault() is { } map)
                lowest.Add(map.Cells[0].Progress.RectNode.ScreenRect.Min.Y);
        };
        // The walk ends with the first sample, and the half second after it collects the frames in
        // which the map settles.
        game.WalkTo(module, until: () => lowest.Count > 0);
        game.Run(0.5f);

        // Every sample counts, so a single frame in which the progress reached down into the
        // banner fails the test.
        Assert.All(lowest, y => Assert.InRange(y, PlatformServices.Current.Local.Ads.BannerHeight, Screen.Size.Y));
    }

    /// <summary>
    /// The popup is added once per game and not pooled, so a second opening gets the same instance.
    /// Its button is made with the frame's body and handed over at construction, before OnCreate
    /// subscribes to it.
    /// </summary>
    private static GameDriver StartWithGiftPopup()
    {
        var game = GameDriver.Start(Maps.TwoHexes);
        game.SceneObjects.WindowsInstaller.Add(() =>
        {
            var frame = new PopupFrame("warning");
            return frame.Finish(new GiftPopup { Claim = frame.Body.AddTextButton("Claim", Palette.Green, "ok") });
        });
        return game;
    }

    private sealed class Sheet : WindowPoolableBase<bool>
    {
        /// <summary>
        /// The bool given to Open arrives as Data, which is set by the time this runs.
        /// </summary>
        protected override void OnInitialized() => Modal = Data;
    }

    private sealed class GiftPopup : PopupInstanceBase<string>
    {
        /// <summary>
        /// Keeps its entries across reopenings, which lets a test follow several openings of one
        /// instance.
        /// </summary>
        public List<string> Story { get; } = [];

        public required Button Claim { get; init; }

        [Inject]
        public void Init(UIManager ui) => Story.Add("inject");

        public override void SetWorld(EntityWorld world)
        {
            base.SetWorld(world);
            Story.Add("world");
        }

        /// <summary>
        /// Data is read at the click and not when the handler is attached, so a reopened popup
        /// claims its new data. The claim is noted before Close, which keeps it ahead of "close" in
        /// the story.
        /// </summary>
        protected override void OnCreate() =>
            Claim.Clicked += () =>
            {
                Story.Add($"claim {Data}");
                Close();
            };

        protected override void OnAppeared() => Story.Add("appeared");

        protected override void OnClose() => Story.Add("close");
    }
}
