/*
 * Checks small helpers for text, durations, events, focus time, address checks and logging. The
 * text and duration tests call pure functions with tables of input. The rest create a driver or
 * host where they need its clock, scene or log, and gather callbacks in a list or string so that
 * both the number and the order of calls are compared.
 */
using Zentharo.Game.Foundation.Utilities;

namespace Zentharo.GameTests.Foundation;

public sealed class UtilityTests
{
    /// <summary>
    /// A marker shields the separators up to its partner and stays in the piece. Without a partner
    /// it shields the rest of the line, as in "b;c,d". Adjacent and trailing separators give empty
    /// pieces, but an empty line gives none.
    /// </summary>
    [Theory]
    [InlineData("a,;b,c;,d", ",", new[] { "a", ";b,c;", "d" })]
    [InlineData("a,b;c,d", ",", new[] { "a", "b;c,d" })]
    [InlineData("a::::b::", "::", new[] { "a", "", "b", "" })]
    [InlineData("", ",", new string[0])]
    public void A_line_splits_only_outside_its_markers(string line, string separator, string[] pieces) =>
        Assert.Equal(pieces, line.SplitWithIgnorableRange(separator, ';'));

    /// <summary>
    /// A &gt; outside a tag counts as text, while a &lt; that is not closed hides what follows:
    /// "a&gt;b&lt;open" leaves a, &gt; and b.
    /// </summary>
    [Theory]
    [InlineData("<b>ab</b>c", 3)]
    [InlineData("a>b<open", 3)]
    public void Tags_do_not_count_as_text(string text, int length) =>
        Assert.Equal(length, StringUtils.GetTextLengthWithoutTags(text));

    /// <summary>
    /// From an hour up the parts are hours and minutes, so 4530 seconds give 01:15. Below that they
    /// are minutes and seconds, so 3545 seconds give 59:05.
    /// </summary>
    [Theory]
    [InlineData(75 * 60 + 30, "01:15")]
    [InlineData(59 * 60 + 5, "59:05")]
    [InlineData(25 * 3600 + 600, "01:10")]
    [InlineData(3600, "00:00")]
    public void A_duration_shows_two_parts(int seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).ToPrettyTime());

    [Fact]
    public void The_first_event_of_a_one_off_group_ends_them_all()
    {
        Action? won = null;
        Action<string>? lost = null;
        // The shared list ties the two subscriptions together, so that either event can end both.
        List<Action> group = [];
        List<string> heard = [];
        EventUtils.AddOneOffEventSubscription(
            add => won += add,
            remove => won -= remove,
            group,
            () => heard.Add("won")
        );
        EventUtils.AddOneOffEventSubscription<string>(add => lost += add, remove => lost -= remove, group, heard.Add);

        // This removes both handlers. The later calls then reach nobody, and ?. is needed because
        // a delegate without handlers is null.
        lost?.Invoke("lost");
        won?.Invoke();
        lost?.Invoke("again");

        Assert.Equal(["lost"], heard);
    }

    [Fact]
    public void Focused_time_leaves_out_the_time_away()
    {
        using var game = GameDriver.Start(_ => { });
        var watch = new FocusedGameStopwatch();
        watch.Start();
        foreach (var (hasFocus, seconds) in new[] { (true, 10), (false, 5), (true, 3) })
        {
            // Focus changes before the clock moves, so the seconds count towards the new state: 10
            // + 3 are kept and the 5 between are left out.
            game.Host.SetFocus(hasFocus);
            game.Time.Advance(TimeSpan.FromSeconds(seconds));
        }

        Assert.Equal(TimeSpan.FromSeconds(13), watch.GetFocusedTime());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("no address", false)]
    public void The_address_check_reports_once(string second, bool allAnswer)
    {
        using var game = GameDriver.Start(_ => { });
        List<bool> reports = [];

        // The routine needs a component to run on, and the camera serves as its carrier.
        Scene
            .Add(new Node())
            .Add(new Camera())
            .StartRoutine(AppUtils.CheckInternetRoutine(reports.Add, "", second, ""));
        game.Step(10);

        // Comparing the whole list shows that several addresses still lead to a single report,
        // which is false as soon as one of them fails.
        Assert.Equal([allAnswer], reports);
    }

    /// <summary>
    /// Log passes all three messages, Error just the error, and Exception the warning and the
    /// error. A disabled logger writes nothing, even at the level that passes the most.
    /// </summary>
    [Theory]
    [InlineData(true, LogType.Error, "[M] error")]
    [InlineData(true, LogType.Log, "[M] info[M] warning[M] error")]
    [InlineData(true, LogType.Exception, "[M] warning[M] error")]
    [InlineData(false, LogType.Log, "")]
    public void A_module_logger_filters_by_level(bool isEnabled, LogType level, string expected)
    {
        using var host = new GameHost();
        var written = "";
        Log.Written += entry => written += entry.Message;
        var logger = new ModuleLogger("[M]") { LogEnabled = isEnabled, LogLevel = level };

        logger.Log("info");
        logger.LogWarning("warning");
        logger.LogError("error");

        Assert.Equal(expected, written);
    }
}
