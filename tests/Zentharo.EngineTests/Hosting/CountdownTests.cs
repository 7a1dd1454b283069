/*
 * Checks that a Countdown follows the host's frames while it runs, and that it can be saved as a
 * wall-clock time and resumed from one. The fake wall clock moves only through Advance and the
 * frames only through Step, so each test decides how far the two go.
 */
using Microsoft.Extensions.Time.Testing;

namespace Zentharo.EngineTests.Hosting;

public sealed class CountdownTests : IDisposable
{
    private readonly FakeTimeProvider time = new(new DateTimeOffset(2030, 10, 27, 0, 30, 0, TimeSpan.Zero));
    private readonly GameHost host;

    public CountdownTests() => host = new GameHost(new HostOptions { Time = time });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_countdown_counts_the_frames_and_their_stalls_and_the_default_is_over()
    {
        host.Step(1);
        var wait = Countdown.Start(TimeSpan.FromSeconds(6));
        Assert.True(default(Countdown).IsOver);

        // Counts in full, 6 - 5 = 1, although game time cuts such a long frame short.
        host.Step(5);
        Assert.Equal((false, 1.0), (wait.IsOver, wait.SecondsLeft));
        host.Step(1);
        Assert.Equal((true, TimeSpan.Zero), (wait.IsOver, wait.Left));
    }

    /// <summary>A minute's wait that began on the wall clock <paramref name="secondsAgo"/> before this run's start.</summary>
    [Theory]
    [InlineData(20, 40)]
    [InlineData(120, 0)]
    [InlineData(0, 60)]
    [InlineData(-3600, 60)]
    [InlineData(-86400, 60)]
    public void A_resumed_wait_keeps_what_is_left_and_one_begun_in_the_future_lasts_no_longer_than_its_span(
        int secondsAgo,
        double left
    )
    {
        host.Step(1);
        var began = Clock.UtcNow.AddSeconds(-secondsAgo);

        // A start 20 seconds ago leaves 40 of 60, one 120 seconds ago leaves 0 and not -60, and
        // one in the future counts as now.
        var wait = Countdown.Resume(began, 60);

        Assert.Equal(left, wait.SecondsLeft, 6);
        Assert.True(Countdown.Resume(DateTime.MinValue, 60).IsOver);
    }

    [Fact]
    public void A_saved_wait_comes_back_to_the_tick_and_one_that_is_over_is_saved_as_long_ago()
    {
        // About 25.12 seconds ago, with odd ticks that rounding to milliseconds would lose.
        var began = Clock.UtcNow.AddTicks(-251_234_567);
        var wait = Countdown.Resume(began, 60);
        Assert.Equal(began, wait.BeganOnWallClock);

        host.Step(0.5f);
        time.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal(began, wait.BeganOnWallClock);

        host.Step(40);
        // MinValue marks a wait that is over, and Resume reads it as over again.
        Assert.Equal(DateTime.MinValue, wait.BeganOnWallClock);
    }
}
