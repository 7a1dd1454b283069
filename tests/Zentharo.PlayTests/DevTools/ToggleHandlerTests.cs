/*
 * Checks the gestures that toggle the console, with handlers that are updated by hand rather than
 * by a launched game. Watch counts a handler's toggles, InputFeed supplies fingers and keys, and
 * Frame steps the driver and then the handler. Wait and Tap are built on Frame, so time passes
 * only in whole frames.
 */
using Zentharo.Game.DevTools.DebugConsole.Toggles;

namespace Zentharo.PlayTests.DevTools;

public sealed class ToggleHandlerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(_ => { });
    /// <summary>
    /// xUnit creates a new instance for each case, so the count starts at zero.
    /// </summary>
    private int toggles;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gaps lie between taps, so two gaps mean three taps. In the third case the 0.3 s gap drops
    /// the first tap, and the other three toggle once; five gaps make six taps, two full series.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.1f }, 1)]
    [InlineData(new[] { 0.1f, 0.3f }, 0)]
    [InlineData(new[] { 0.3f, 0.1f, 0.1f }, 1)]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f }, 1)]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, 2)]
    public void Three_quick_taps_toggle_and_the_next_tap_starts_a_new_series(float[] gaps, int expected)
    {
        var handler = Watch(new TapCountToggleHandler(3, 0.2f));

        Tap(handler);
        foreach (var gap in gaps)
        {
            Wait(handler, gap);
            Tap(handler);
        }

        Assert.Equal(expected, toggles);
    }

    [Fact]
    public void A_tap_beside_a_resting_finger_neither_counts_nor_breaks_the_series()
    {
        var handler = Watch(new TapCountToggleHandler(3, 0.2f));
        Tap(handler);
        Tap(handler);

        // Two fingers land together, then one taps again while the other rests.
        InputFeed.Press(new Vector2(50, 50), finger: 1);
        Tap(handler);
        Tap(handler);
        InputFeed.Release(new Vector2(50, 50), finger: 1);
        Frame(handler);
        Assert.Equal(0, toggles);

        // The frames since the second tap last about 0.08 s, within the 0.2 s limit, so this tap
        // is the third.
        Tap(handler);
        Assert.Equal(1, toggles);
    }

    [Fact]
    public void Three_resting_fingers_toggle_every_three_tenths_of_a_second_and_a_lifted_one_starts_again()
    {
        var handler = Watch(new TouchCountToggleHandler());
        for (var finger = 0; finger < 3; finger++)
            InputFeed.Press(new Vector2(100 + 100 * finger, 100), finger);

        // Toggles fall at 0.3 s and 0.6 s.
        Wait(handler, 0.65f);
        Assert.Equal(2, toggles);

        InputFeed.Release(new Vector2(300, 100), finger: 2);
        Wait(handler, 0.2f);
        InputFeed.Press(new Vector2(300, 100), finger: 2);
        // The new hold has lasted only 0.2 s; time counted on through the lift would reach 0.45 s
        // and toggle again.
        Wait(handler, 0.2f);
        Assert.Equal(2, toggles);
    }

    [Fact]
    public void Holding_the_key_toggles_once()
    {
        var handler = Watch(new KeyToggleHandler());
        InputFeed.KeyDown(Key.Backquote);
        Wait(handler, 0.5f);
        InputFeed.KeyUp(Key.Backquote);
        Frame(handler);

        Assert.Equal(1, toggles);
    }

    private T Watch<T>(T handler)
        where T : ToggleHandler
    {
        handler.OnToggled += () => toggles++;
        return handler;
    }

    private void Frame(ToggleHandler handler)
    {
        // The step comes first, so that the handler sees the input fed since the last frame.
        game.Step();
        handler.Update();
    }

    private void Wait(ToggleHandler handler, float seconds)
    {
        for (var frames = (int)MathF.Round(seconds * 60); frames > 0; frames--)
            Frame(handler);
    }

    private void Tap(ToggleHandler handler)
    {
        InputFeed.Press(new Vector2(300, 300));
        // Without a frame between them, press and release would fall together and the handler
        // could miss the finger.
        Frame(handler);
        InputFeed.Release(new Vector2(300, 300));
        Frame(handler);
    }
}
