using System.Diagnostics;
using System.Globalization;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// The program as it is given to players, published from this source, started in a 540 × 960 window on an empty data
/// folder and again on the save that this left, timed until its log says that play has begun. Needs a display.
/// </summary>
public sealed class Launch : IScenario
{
    private const int Runs = 5;
    private const string PlayBegins = "Event Name - GameplayStarted";
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    public string Name => "launch";

    public IEnumerable<Figure> Run()
    {
        var published = Directory.CreateTempSubdirectory("zentharo-published-").FullName;
        try
        {
            foreach (var figure in Measure(Publish(published)))
                yield return figure;
        }
        finally
        {
            Directory.Delete(published, recursive: true);
        }
    }

    /// <summary>Publishes the game as the README says, and gives the program's path.</summary>
    private static string Publish(string folder)
    {
        var project = Path.Combine(RepositoryRoot(), "src", "Zentharo.Desktop", "Zentharo.Desktop.csproj");
        using var publishing = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                ["publish", project, "-c", "Release", "--self-contained", "-o", folder, "-v", "quiet"]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        var said = publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        if (publishing.ExitCode != 0)
            throw new InvalidOperationException($"The game could not be published: {said}");
        return Path.Combine(folder, "Zentharo.Desktop");
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent != null && !File.Exists(Path.Combine(folder.FullName, "Zentharo.slnx")))
            folder = folder.Parent;
        return folder.FullName;
    }

    private static IEnumerable<Figure> Measure(string program)
    {
        List<double> first = [],
            again = [],
            processor = [];
        for (var run = 0; run < Runs; run++)
        {
            var folder = Directory.CreateTempSubdirectory("zentharo-launch-").FullName;
            var (seconds, processorSeconds) = SecondsToPlay(program, folder);
            (first, processor) = ([.. first, seconds], [.. processor, processorSeconds]);
            again.Add(SecondsToPlay(program, folder).Wall);
            Directory.Delete(folder, recursive: true);
        }
        // The least is the program's own cost; the median shows how much a busy machine adds.
        yield return new("launch to a playable map, new game: least", first.Min(), "s", AtMost: 3);
        yield return new("launch to a playable map, new game: median", first.Order().ElementAt(Runs / 2), "s");
        yield return new("launch to a playable map, saved game: least", again.Min(), "s", AtMost: 3);
        yield return new("launch to a playable map, saved game: median", again.Order().ElementAt(Runs / 2), "s");

        // On all its threads, which a busy machine slows but does not add to.
        yield return new("processor time of a new game's launch: least", processor.Min(), "s");
    }

    private static (double Wall, double Processor) SecondsToPlay(string program, string folder)
    {
        var log = Path.Combine(folder, "logs", "game.log");
        var earlier = File.Exists(log) ? new FileInfo(log).Length : 0;
        var start = Stopwatch.GetTimestamp();
        using var process = Process.Start(
            new ProcessStartInfo(program, ["--data-dir", folder, "--size", "540x960"]) { RedirectStandardError = true }
        )!;
        try
        {
            while (!HasBegun(log, earlier))
            {
                if (process.HasExited || Stopwatch.GetElapsedTime(start) > GiveUp)
                    throw new InvalidOperationException(
                        $"The game did not reach play: {process.StandardError.ReadToEnd()}"
                    );
                Thread.Sleep(5);
            }
            process.Refresh();
            return (Stopwatch.GetElapsedTime(start).TotalSeconds, process.TotalProcessorTime.TotalSeconds);
        }
        finally
        {
            // A quit signal, so that the game saves and lets go of its folder.
            Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
            process.WaitForExit();
        }
    }

    /// <summary>Whether the log says so after what earlier launches wrote.</summary>
    private static bool HasBegun(string log, long earlier)
    {
        if (!File.Exists(log))
            return false;
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(Math.Min(earlier, file.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().Contains(PlayBegins, StringComparison.Ordinal);
    }
}
