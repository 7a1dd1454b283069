/*
 * Checks how raw input reports turn into the state of touches and keys that a frame sees. Each
 * test sends reports through the static InputFeed, steps the host by one frame, and then reads
 * Touches or Keyboard. xUnit builds a new instance for each case, so each starts with its own
 * host, which Dispose ends.
 */
namespace Zentharo.EngineTests.Input;

public sealed class InputTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    // Press, move, release and cancel each happen one pixel further right; a dot is a frame.
    [Theory]
    [InlineData("p.m..r..", "Began 1, Moved 2, Stationary 2, Ended 3, none")]
    [InlineData("pr...", "Began 1, Ended 2, none")]
    [InlineData("pmmmr...", "Began 1, Moved 4, Ended 5")]
    [InlineData("p.c.r.", "Began 1, Cancelled 1, none")]
    [InlineData("mr.pp..", "none, Began 3, Stationary 3")]
    public void A_finger_shows_one_phase_a_frame(string script, string expected)
    {
        List<string> frames = [];
        var position = Vector2.Zero;
        foreach (var step in script)
        {
            if (step == '.')
            {
                host.Step(0.01f);
                // The pattern matches exactly one touch, so two at once would read as "none".
                frames.Add(Touches.Current is [var touch] ? $"{touch.Phase} {touch.Position.X}" : "none");
                continue;
            }

            // An ignored report moves on too: in "mr.pp.." the first press lands at 3, and the
            // second, at 4, leaves the touch at 3.
            position.X++;
            Action report = step switch
            {
                'p' => () => InputFeed.Press(position),
                'm' => () => InputFeed.Move(position),
                'r' => () => InputFeed.Release(position),
                _ => InputFeed.Cancel,
            };
            report();
        }

        Assert.Equal(expected, string.Join(", ", frames));
    }

    [Fact]
    public void A_key_is_pressed_once_typed_at_each_repeat_and_seen_even_when_tapped_within_a_frame()
    {
        InputFeed.KeyDown(Key.W);
        Assert.Equal((true, true, true), NextFrame());
        Assert.Equal((true, false, false), NextFrame());
        // A second KeyDown with no KeyUp between is a repeat: it types again but is not a new
        // press.
        InputFeed.KeyDown(Key.W);
        Assert.Equal((true, false, true), NextFrame());
        InputFeed.Cancel();
        Assert.Equal((false, false, false), NextFrame());
        InputFeed.KeyDown(Key.W);
        InputFeed.KeyUp(Key.W);
        Assert.Equal((true, true, true), NextFrame());

        (bool, bool, bool) NextFrame()
        {
            host.Step(0.01f);
            return (Keyboard.IsHeld(Key.W), Keyboard.WasPressed(Key.W), Keyboard.WasTyped(Key.W));
        }
    }
}
