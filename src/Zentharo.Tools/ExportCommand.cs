using Zentharo.Content;
using Zentharo.Desktop;
using Zentharo.Engine.Localization;

namespace Zentharo.Tools;

/// <summary>Writes a list out of the shipped content into the data folder, for the people who write the content.</summary>
internal static class ExportCommand
{
    /// <param name="arguments">The game's own options, of which <c>--data-dir</c> counts.</param>
    /// <param name="export">Writes the list into the data folder and names its file.</param>
    /// <returns>The exit code.</returns>
    public static int Run(IEnumerable<string> arguments, Func<GameContent, string, string> export)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            using var folderLock = DataFolderLock.Take(options.DataFolder);
            using var host = new GameHost(new HostOptions { DataFolder = options.DataFolder });
            var content = ContentLoader.Load();
            // Texts in the language that the game last showed in this folder.
            Localizer.Start(content.Locales);
            Console.WriteLine($"Wrote {export(content, host.DataFolder)}");
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return exception.ExitCode;
        }
    }
}
