/*
 * Turns the command line into an immutable record of settings. Parse walks the arguments as a
 * queue, and ValueOf takes an option's value from that same queue, so a value is never read again
 * as an option. Bad input ends in a StartupException carrying BadUsage, never in a half-filled
 * record.
 */
using System.Globalization;

namespace Zentharo.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: zentharo [options]

          --data-dir DIR   keep saves, settings and logs in DIR
                           (default: Zentharo in your application-data folder)
          --size WxH       open the window at this size, for example 540x960
          --version        print the version
          --help           print this text
        """;

    private const int BadUsage = 2;

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; otherwise the result
    /// would be empty and this path relative.
    /// </summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Zentharo"
        );

    public (int Width, int Height)? Size { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <exception cref="StartupException">An option is unknown or its value is bad.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Each option copies the record with one property changed, so the last of a repeated
            // option wins. Parsing continues after --help, so a bad option behind it still throws.
            options = option switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option, rest)) },
                "--size" => options with { Size = ParseSize(ValueOf(option, rest)) },
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                _ => throw new StartupException($"Unknown option '{option}'. Try --help.", BadUsage),
            };
        }
        return options;
    }

    /// <summary>
    /// Refuses a value that starts with two dashes, so "--data-dir --help" reports a missing value
    /// instead of naming a folder "--help".
    /// </summary>
    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value.Trim() != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"{option} needs a value. Try --help.", BadUsage);

    /// <summary>
    /// The pattern needs exactly two parts: "540x960" gives (540, 960), while "540" and "540x960x2"
    /// throw.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && IsSide(first, out var width)
        && IsSide(second, out var height)
            ? (width, height)
            : throw new StartupException($"--size takes WxH, each from 100 to 8192, not '{text}'.", BadUsage);

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail.
    /// </summary>
    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= 100 and <= 8192;
}
