using Zentharo.Engine.Hosting;

namespace Zentharo.Engine.Input;

/// <summary>The system's clipboard where the host has one, else a text kept in memory.</summary>
public static class Clipboard
{
    private static (Func<string> Read, Action<string> Write)? system;
    private static string text = "";

    static Clipboard() => HostState.OnReset(() => (system, text) = (null, ""));

    public static string Text
    {
        get => system?.Read() ?? text;
        set
        {
            text = value;
            system?.Write(value);
        }
    }

    public static void Connect(Func<string> read, Action<string> write) => system = (read, write);
}
