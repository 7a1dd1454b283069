namespace Zentharo.Engine.Input;

/// <summary>The system's clipboard where the host has one, else a text kept in memory.</summary>
public static class Clipboard
{
    private static (Func<string> Read, Action<string> Write)? _system;
    private static string _text = "";

    public static string Text
    {
        get => _system?.Read() ?? _text;
        set
        {
            _text = value;
            _system?.Write(value);
        }
    }

    public static void Connect(Func<string> read, Action<string> write) => _system = (read, write);

    internal static void Reset() => (_system, _text) = (null, "");
}
