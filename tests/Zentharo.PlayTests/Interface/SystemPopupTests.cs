/*
 * Checks the popups that speak for the system: the update notice, the report of a damaged save,
 * and the warnings and questions that expect an answer. The launch tests pass Start an action that
 * prepares files before it launches the game, since the version and the save are read during the
 * start. The others open a popup with callbacks that write into the answers list, press through
 * Answer and compare what was written.
 */
namespace Zentharo.PlayTests.Interface;

public sealed class SystemPopupTests
{
    private static readonly Vector2 Backdrop = new(10, 850);

    /// <summary>
    /// The test framework creates a new instance for every test case, so the list starts empty each
    /// time.
    /// </summary>
    private readonly List<string> answers = [];

    private static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    [Fact]
    public void An_outdated_build_is_sent_to_the_store_by_a_notice_that_nothing_closes()
    {
        var content = Maps.TwoHexes.WithConfig(
            """
            { "DefaultApplicationVersionConfig": { "AndroidAppURL": "https://store.example/android", "AppleAppURL": "https://store.example/zentharo" } }
            """
        );
        using var game = GameDriver.Start(launching =>
        {
            // The file has to be in place before LaunchGame, as the minimum version is checked
            // before play begins.
            File.WriteAllText(
                PlatformServices.Current.Local.RemoteConfig.SourcePath,
                """{ "MinVersion": { "minv": 999999 } }"""
            );
            launching.LaunchGame(content);
        });

        game.ClickText("Update");
        // The notice has already been answered when the backdrop is tapped, and it must still be
        // open after both.
        game.Tap(Backdrop);
        game.Run(1);

        Assert.Equal("https://store.example/zentharo", PlatformServices.Current.Local.Device.LastOpenedUrl?.ToString());
        Assert.True(Windows.IsOpened<WarningPopupWithConfirmation>());
        Assert.Empty(game.FindAll("WarningPopupWithConfirmation/Close"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(null, true)]
    public void Only_a_minimum_above_the_build_stops_the_start_and_a_broken_one_is_ignored(int? above, bool starts)
    {
        using var game = GameDriver.Start(launching =>
        {
            var build = PlatformServices.Current.Device.BuildNumber;
            // With two dollar signs only the double braces are filled in and single ones stay as
            // JSON. A step of 1 asks for one build more than this one, 0 for exactly this one, and
            // null writes JSON that breaks off.
            File.WriteAllText(
                PlatformServices.Current.Local.RemoteConfig.SourcePath,
                above is { } step
                    ? $$"""{ "MinVersion": { "minv": {{build + step}} } }"""
                    : """{ "MinVersion": { "minv": """
            );
            launching.LaunchGame(Maps.TwoHexes);
        });

        // A start that is held back is an expected outcome here, so the wait returns false after
        // 10 s instead of failing.
        Assert.Equal(starts, game.TryRunUntil(() => game.IsPlaying, seconds: 10));
        Assert.Equal(!starts, Windows.IsOpened<WarningPopupWithConfirmation>());
        Assert.Equal(starts, ManagerFactory.GetManager<SessionManager>().CurrentSession is not null);
    }

    [Theory]
    [InlineData("GameData.db", "goes on from its backup", "Your save was damaged")]
    // The first session's backup went to the cloud, which then takes the place of both.
    [InlineData("GameData.db GameData_Backup.db", "A new game begins", "Your save could not be read, so your copy")]
    public void A_save_restored_from_its_backup_or_begun_anew_is_reported_once_play_begins(
        string damaged,
        string logged,
        string shown
    )
    {
        using var game = GameDriver.Start(launching =>
        {
            // The files exist only once a session has saved. The first launch therefore finds
            // nothing to damage; the restart goes through these steps again and overwrites the
            // named files whole.
            foreach (var file in damaged.Split(' '))
            {
                var path = Path.Combine(launching.DataFolder, file);
                if (File.Exists(path))
                    File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)7, 40_000)]);
            }
            launching.LaunchGame(Maps.TwoHexes);
            launching.WaitForMap();
        });

        // The expected errors are announced before the restart, because that is when they are
        // logged.
        game.ExpectError("is damaged");
        game.ExpectError(logged);
        game.Restart();

        // Exactly one text may match, so the damage is reported once.
        Assert.Single(game.Texts, text => text.StartsWith(shown, StringComparison.Ordinal));
        game.Click("ErrorPopup/Ok");
        game.Run(1);
        Assert.False(Windows.IsOpened<ErrorPopup>());
    }

    [Theory]
    [InlineData("Confirm", "confirmed")]
    [InlineData("Close", "closed")]
    [InlineData(null, "closed")]
    public void A_warning_that_may_be_declined_gives_one_answer(string? button, string answer)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var popup = Windows.Open<WarningPopupWithConfirmation, WarningPopupWithConfirmationData>(
            new("Offline", "No connection", "Retry")
            {
                AllowCloseAction = true,
                CloseAfterConfirmation = true,
                OnConfirmAction = Note("confirmed"),
                OnCloseAction = Note("closed"),
            }
        )!;

        Answer(game, popup, button);

        // Answer taps twice, so a single entry also shows that the second tap was ignored. The
        // backdrop counts as closing here, as the popup may be declined.
        Assert.Equal([answer], answers);
        Assert.False(popup.Visible);
    }

    [Theory]
    [InlineData("Confirm", "yes")]
    [InlineData("Decline", "no")]
    [InlineData("Close", null)]
    [InlineData(null, null)]
    public void A_question_is_answered_only_by_its_two_buttons(string? button, string? answer)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var popup = Windows.Open<ConfirmationPopup, ConfirmationPopupData>(
            new() { OnConfirmed = Note("yes"), OnDeclined = Note("no") }
        )!;

        Answer(game, popup, button);

        // SingleOrDefault gives null when nobody answered and throws on two answers. Close and the
        // backdrop shut the popup without running either callback.
        Assert.Equal(answer, answers.SingleOrDefault());
        Assert.False(popup.Visible);
    }

    [Theory]
    [InlineData("Restore", "cloud")]
    [InlineData("Sync", "local")]
    [InlineData("Close", "neither")]
    [InlineData(null, null)]
    public void The_choice_between_two_saves_stays_on_top_and_ignores_the_backdrop(string? button, string? answer)
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        SignInWarningPopup popup = null!;
        // The choice runs while the popup is still open.
        Action Choose(string choice) => () => answers.Add(popup.IsClosing ? "closed before " + choice : choice);
        popup = Windows.Open<SignInWarningPopup, SignInWarningPopupData>(
            new(RemoteLevel: 12, LocalLevel: 7, "Star Cloud")
            {
                OnRestore = Choose("cloud"),
                OnSync = Choose("local"),
                OnClose = Choose("neither"),
            }
        )!;
        var later = Windows.Open<SignInLoadingWindow>()!;
        // The loading window was opened later and yet lies below, so this popup's place does not
        // follow the order of opening.
        Assert.True(popup.SortingOrder > later.SortingOrder);
        // The cloud's level 12 has to come before the local 7, so swapped levels would be noticed.
        Assert.Matches("^Star Cloud .* 12.* 7", popup.Text.Text);
        later.Close();

        Answer(game, popup, button);

        Assert.Equal(answer, answers.SingleOrDefault());
        // Without an answer, which here means a tap on the backdrop, the popup has to stay.
        Assert.Equal(answer is null, popup.Visible);
    }

    private static void Answer(GameDriver game, WindowBase popup, string? button)
    {
        game.Run(0.4f);
        // The point is taken once, after the popup has had time to appear, so the second tap hits
        // the same place even if the first has set the popup closing.
        var point = button is null ? Backdrop : ((RectNode)popup.Node.Find(button)!).ScreenRect.Center;
        game.Tap(point);
        game.Tap(point);
        game.Run(0.4f);
    }

    private Action Note(string answer) => () => answers.Add(answer);
}
