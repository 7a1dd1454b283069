using Zentharo.Engine.Hosting;

namespace Zentharo.Engine.Input;

/// <summary>
/// Where a host reports its devices, in screen pixels with y up. The game sees a report from the next frame on.
/// </summary>
public static class InputFeed
{
    static InputFeed()
    {
        FrameLoop.Add(FramePhase.Continuations, BeginFrame);
        HostState.OnReset(Reset);
    }

    public static void Press(Vector2 position, int finger = 0) =>
        Touches.FingerOf(finger).Report(TouchPhase.Began, position);

    /// <summary>Ignored while the finger is not down.</summary>
    public static void Move(Vector2 position, int finger = 0) =>
        Touches.FingerOf(finger).Report(TouchPhase.Moved, position);

    public static void Release(Vector2 position, int finger = 0) =>
        Touches.FingerOf(finger).Report(TouchPhase.Ended, position);

    /// <summary>Cancels every touch and lets go of every key, as when the window loses the focus.</summary>
    public static void Cancel()
    {
        Touches.CancelAll();
        Keyboard.ReleaseAll();
    }

    public static void Scroll(float notches, Vector2 position) => Wheel.Report(notches, position);

    /// <summary>For a key that is already down, this is a repeat.</summary>
    public static void KeyDown(Key key) => Keyboard.ReportDown(key);

    public static void KeyUp(Key key) => Keyboard.ReportUp(key);

    public static void Type(string text) => Keyboard.ReportText(text);

    /// <summary>Makes the reports so far this frame's input.</summary>
    private static void BeginFrame()
    {
        Touches.Advance();
        Wheel.Advance();
        Keyboard.Advance();
    }

    private static void Reset()
    {
        Touches.Reset();
        Wheel.Reset();
        Keyboard.Reset();
    }
}
