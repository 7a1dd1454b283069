namespace Zentharo.Engine.Input;

/// <summary>The keys and the typed text of this frame.</summary>
public static class Keyboard
{
    private static State _reported = new();
    private static State _current = new();

    /// <summary>The characters typed since the last frame.</summary>
    public static string TypedText => _current.Text;

    public static bool IsHeld(Key key) => ((_current.Held | _current.Pressed) & Bit(key)) != 0;

    /// <summary>Whether the key went down since the last frame.</summary>
    public static bool WasPressed(Key key) => (_current.Pressed & Bit(key)) != 0;

    /// <summary>Like <see cref="WasPressed"/>, and again at the system's repeat rate while the key is held.</summary>
    public static bool WasTyped(Key key) => (_current.Typed & Bit(key)) != 0;

    internal static void ReportDown(Key key)
    {
        _reported.Pressed |= Bit(key) & ~_reported.Held;
        _reported.Typed |= Bit(key);
        _reported.Held |= Bit(key);
    }

    internal static void ReportUp(Key key) => _reported.Held &= ~Bit(key);

    internal static void ReportText(string text) => _reported.Text += text;

    internal static void ReleaseAll() => _reported.Held = 0;

    internal static void Advance() => (_current, _reported) = (_reported, new State { Held = _reported.Held });

    internal static void Reset() => _current = _reported = new State();

    private static ulong Bit(Key key) => 1UL << (int)key;

    private struct State()
    {
        public ulong Held;
        public ulong Pressed;
        public ulong Typed;
        public string Text = "";
    }
}
