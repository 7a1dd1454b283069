using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Zentharo.Desktop;
using Zentharo.Desktop.Rendering;
using Zentharo.Engine.Entities;
using Zentharo.Engine.Scenes;
using Zentharo.Game.World.Components;
using Zentharo.Testing.Driving;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// The largest planet drawn in a 540 × 960 window, where the most is in view, against the bare loop drawing the same
/// meshes; then minutes of walking and gathering, drawn, with the process's memory read as they pass. Needs a
/// display; under a virtual one the drawing is done in software.
/// </summary>
public sealed class DrawnPlay : IScenario
{
    private const int Rounds = 8;

    /// <summary>Minutes of drawn play for the memory figures: three, or as many as <c>PLAY_MINUTES</c> asks, such as 60.</summary>
    private static readonly float PlayMinutes =
        float.TryParse(Environment.GetEnvironmentVariable("PLAY_MINUTES"), CultureInfo.InvariantCulture, out var asked)
        && asked > 0
            ? asked
            : 3;
    private const int FramesPerSample = 600;

    /// <summary>How far from the hero a mesh counts as in view, in metres: about half the portrait screen's height.</summary>
    private const float ViewReach = 14;

    public string Name => "drawn";

    public IEnumerable<Figure> Run()
    {
        using var window = new Window(Screen.DefaultWidth, Screen.DefaultHeight);
        using var game = GameDriver.Start(LargestPlanet.Find().Content, window.Options);
        game.MoveToMap(LargestPlanet.PlayedId);
        GoWhereMostIsInView(game);

        MeshRenderer[] inView =
        [
            .. MeshRenderer.All.ToArray().Where(r => r is { Mesh: not null, Node.ActiveInHierarchy: true }),
        ];
        using var bareLoop = new BareLoop(game.SceneObjects.Camera.Camera, inView);
        var (bare, drawn) = Measure.InTurns(Rounds, bareLoop.Draw, Frame) switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException(),
        };
        yield return new($"bare loop, {inView.Length} meshes", bare.Milliseconds, "ms");
        yield return new($"busiest view, {window.Quality} quality", drawn.Milliseconds, "ms");
        yield return new("busiest view against the bare loop", drawn.Milliseconds / bare.Milliseconds, "x", 2);

        foreach (var figure in Memory(game, Frame))
            yield return figure;

        void Frame()
        {
            game.Step();
            window.Show();
        }
    }

    private static void GoWhereMostIsInView(GameDriver game)
    {
        var places = MeshRenderer
            .All.ToArray()
            .Where(renderer => renderer.Node.ActiveInHierarchy)
            .Select(r => r.Node.Position);
        var busiest = game
            .World.Query<C_ResourceDepositTag>()
            .Select(deposit => deposit.Get<LocalTransform>().Position)
            .MaxBy(spot => places.Count(place => Vector3.Distance(place, spot) < ViewReach));
        if (new PathFinder(game.World).Find(busiest, 1.5f) is { } way)
            PlayFrames.Follow(game, [.. way, busiest], []);
        game.StopWalking();
        game.Run(seconds: 2);
    }

    /// <summary>The resident memory as play goes on, and its slope, fitted to the samples after the first minute.</summary>
    private static IEnumerable<Figure> Memory(GameDriver game, Action frame)
    {
        var deposits = game.World.Query<C_ResourceDepositTag>().Select(d => d.Get<LocalTransform>().Position).ToList();
        List<(double Minutes, double Megabytes)> samples = [];
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        using var trace = OpenTrace();
        for (var leg = 0; frames < PlayMinutes * 3600; leg++)
        {
            var goal = deposits[leg * 7 % deposits.Count];
            for (var step = 0; step < 600 && Vector3.Distance(game.HeroPosition, goal) > 1.5f; step++, frames++)
            {
                PlayFrames.CloseWhatOpened(game);
                game.Steer(goal - game.HeroPosition);
                Show(game, frame, frames, samples, trace);
            }
            game.StopWalking();
            for (var step = 0; step < 300; step++, frames++)
                Show(game, frame, frames, samples, trace);
        }

        var later = samples.Where(sample => sample.Minutes >= 1).ToList();
        var (meanX, meanY) = (later.Average(s => s.Minutes), later.Average(s => s.Megabytes));
        var slope =
            later.Sum(s => (s.Minutes - meanX) * (s.Megabytes - meanY))
            / later.Sum(s => Math.Pow(s.Minutes - meanX, 2));
        yield return new($"memory over {PlayMinutes} minutes of play: most", samples.Max(s => s.Megabytes), "MB", 500);
        yield return new("memory: at the end", samples[^1].Megabytes, "MB");
        yield return new("memory: slope after the first minute", slope * 60, "MB/hour");
        // The collector's swings are larger than a slow leak over a few minutes; the highest mark of the second minute
        // against that of the last tells growth from them.
        var last = samples[^1].Minutes;
        yield return new("memory: most in the second minute", Most(1, 2), "MB");
        yield return new("memory: most in the last minute", Most(last - 1, last), "MB");
        yield return new("wall time of the drawn play", Stopwatch.GetElapsedTime(start).TotalSeconds, "s");

        double Most(double from, double to) =>
            samples.Where(s => s.Minutes >= from && s.Minutes <= to).Max(s => s.Megabytes);
    }

    private static void Show(
        GameDriver game,
        Action frame,
        int frames,
        List<(double, double)> samples,
        StreamWriter? trace
    )
    {
        frame();
        if (frames % FramesPerSample != 0)
            return;
        using var process = Process.GetCurrentProcess();
        var minutes = frames / 3600.0;
        samples.Add((minutes, process.WorkingSet64 / 1e6));
        if (trace is null)
            return;
        var heap = GC.GetGCMemoryInfo();
        var native = MemoryReadings.CHeap();
        var resident = MemoryReadings.Resident();
        trace.WriteLine(
            string.Join(
                ',',
                minutes.ToString("0.00", CultureInfo.InvariantCulture),
                (process.WorkingSet64 / 1e6).ToString("0.0", CultureInfo.InvariantCulture),
                resident.AnonymousMegabytes.ToString("0.0", CultureInfo.InvariantCulture),
                resident.FileMegabytes.ToString("0.0", CultureInfo.InvariantCulture),
                (GC.GetTotalMemory(false) / 1e6).ToString("0.0", CultureInfo.InvariantCulture),
                (heap.TotalCommittedBytes / 1e6).ToString("0.0", CultureInfo.InvariantCulture),
                GC.CollectionCount(2),
                native.InUseMegabytes.ToString("0.0", CultureInfo.InvariantCulture),
                native.HeldMegabytes.ToString("0.0", CultureInfo.InvariantCulture),
                game.World.All.Count(),
                game.ServerWorld.All.Count(),
                Scene.Roots.Sum(CountNodes),
                MeshRenderer.All.Length,
                JitInfo.GetCompiledMethodCount()
            )
        );
        trace.Flush();

        static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);
    }

    /// <summary>
    /// A file that <c>MEMORY_TRACE</c> names gets a line per sample: minutes; resident memory in all, without a file
    /// and from files; managed memory and the collector's committed memory; full collections; the C library's heap in
    /// use and held; the entities of both worlds, scene nodes, meshes and methods compiled.
    /// </summary>
    private static StreamWriter? OpenTrace()
    {
        if (Environment.GetEnvironmentVariable("MEMORY_TRACE") is not { Length: > 0 } path)
            return null;
        var trace = new StreamWriter(path);
        trace.WriteLine(
            "minutes,resident_mb,anonymous_mb,file_mb,managed_mb,committed_mb,full_collections,native_in_use_mb,native_held_mb,entities,server_entities,nodes,meshes,compiled_methods"
        );
        return trace;
    }

    /// <summary>A window that the driven game is drawn in, one frame at a time.</summary>
    private sealed class Window(int width, int height) : IDriverWindow, IDisposable
    {
        private readonly GameWindow window = new((width, height));

        public Quality Quality => window.Quality;

        public DriverOptions Options =>
            new()
            {
                Window = this,
                ScreenWidth = width,
                ScreenHeight = height,
            };

        public void Attach(GameHost host) => Screen.Resize(window.Size.Width, window.Size.Height);

        public void Show() => window.Show();

        public void SaveScreenshot(string path) => window.Capture().Save(path);

        public void Dispose() => window.Dispose();
    }
}
