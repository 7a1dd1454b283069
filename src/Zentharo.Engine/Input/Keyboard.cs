namespace Zentharo.Engine.Input;

/// <summary>The keys and the typed text of this frame.</summary>
public static class Keyboard
{
    private static State reported = new();
    private static State frame = new();

    /// <summary>The characters typed since the last frame.</summary>
    public static string TypedText => frame.Text;

    public static bool IsHeld(Key key) => ((frame.Held | frame.Pressed) & Bit(key)) != 0;

    /// <summary>Whether the key went down since the last frame.</summary>
    public static bool WasPressed(Key key) => (frame.Pressed & Bit(key)) != 0;

    /// <summary>Like <see cref="WasPressed"/>, and again at the system's repeat rate while the key is held.</summary>
    public static bool WasTyped(Key key) => (frame.Typed & Bit(key)) != 0;

    internal static void ReportDown(Key key)
    {
        reported.Pressed |= Bit(key) & ~reported.Held;
        reported.Typed |= Bit(key);
        reported.Held |= Bit(key);
    }

    internal static void ReportUp(Key key) => reported.Held &= ~Bit(key);

    internal static void ReportText(string text) => reported.Text += text;

    internal static void ReleaseAll() => reported.Held = 0;

    internal static void Advance() => (frame, reported) = (reported, new State { Held = reported.Held });

    internal static void Reset() => frame = reported = new State();

    private static ulong Bit(Key key) => 1UL << (int)key;

    private struct State()
    {
        public ulong Held;
        public ulong Pressed;
        public ulong Typed;
        public string Text = "";
    }
}
