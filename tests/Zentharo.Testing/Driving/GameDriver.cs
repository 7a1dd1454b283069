using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Zentharo.Testing.Driving;

/// <summary>
/// Plays the game frame by frame on a clock of its own, as fast as it can. An error in the log that the script did not
/// expect fails it at the end of that frame.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly Action<GameDriver> boot;
    private readonly DriverOptions options;
    private readonly ErrorWatch errors = new();
    private readonly SettableClock clock;
    private int launches;
    private double awaySeconds;
    private bool hasFailed;
    private bool isDisposed;

    private GameDriver(Action<GameDriver> boot, DriverOptions options)
    {
        this.boot = boot;
        this.options = options;
        Time = new FakeTimeProvider(options.StartTime);
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("zentharo-").FullName;
        clock = new SettableClock(Time);
    }

    /// <summary>The running host; a restart makes a new one.</summary>
    public GameHost Host { get; private set; } = null!;

    public FakeTimeProvider Time { get; }

    /// <summary>Frames stepped over all launches.</summary>
    public long FramesPlayed { get; private set; }

    /// <summary>Lasts through restarts; unless the options name it, it goes with the driver.</summary>
    public string DataFolder { get; }

    /// <summary>Where screenshots go: <c>artifacts</c> at the top of the repository.</summary>
    public static string ArtifactsFolder => Path.Combine(RepositoryRoot(), "artifacts");

    /// <summary>Raised after every frame stepped, for a watcher that follows a whole play.</summary>
    public event Action? Stepped;

    /// <summary>Starts a host and runs <paramref name="boot"/> in it, now and again at every restart.</summary>
    public static GameDriver Start(Action<GameDriver> boot, DriverOptions? options = null)
    {
        var game = new GameDriver(boot, options ?? new DriverOptions());
        try
        {
            game.Launch();
            return game;
        }
        catch
        {
            game.Abandon();
            throw;
        }
    }

    /// <summary>Ends a game whose setting up has failed, so that the next can start, and hides that failure behind none.</summary>
    public void Abandon()
    {
        hasFailed = true;
        Dispose();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepAfter(FrameSeconds);
    }

    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        if (!TryRunUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {awaited}.");
    }

    /// <summary>Steps until the condition holds or the time is up, and tells which.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Lets the time pass without playing it, as in a stall: the next frame comes that much later.</summary>
    public void SkipTime(TimeSpan span) => StepAfter(span.TotalSeconds + FrameSeconds);

    /// <summary>Sets the wall clock back, as a player may in the system settings, then steps one frame.</summary>
    public void SetClockBack(TimeSpan span)
    {
        clock.Offset -= span;
        Step();
    }

    /// <summary>Sets the wall clock forward, as a player may in the system settings, then steps one frame.</summary>
    public void SetClockForward(TimeSpan span)
    {
        clock.Offset += span;
        Step();
    }

    /// <summary>Puts the game in the background for a while and brings it back.</summary>
    public void Suspend(TimeSpan span)
    {
        GoToBackground(span);
        ComeBack();
    }

    /// <summary>
    /// Puts the game in the background, as a minimised window, and lets the time pass there. As on the desktop, what
    /// the game has begun to finish, such as an upload, goes on, but no frame is played.
    /// </summary>
    public void GoToBackground(TimeSpan span)
    {
        InputFeed.Cancel();
        Host.SetFocus(false);
        Host.SetPaused(true);
        var left = span.TotalSeconds;
        for (; left > 0 && Host.HasWorkLeft; left -= FrameSeconds)
            StepInBackground();
        Time.Advance(TimeSpan.FromSeconds(Math.Max(left, 0)));
        awaySeconds = Math.Max(left, 0);
    }

    /// <summary>Brings the game back from <see cref="GoToBackground"/>.</summary>
    public void ComeBack()
    {
        Host.SetPaused(false);
        Host.SetFocus(true);

        // As on the desktop, the first frame back counts the time away.
        StepAfter(awaySeconds + FrameSeconds, onTheClockAlready: awaySeconds);
        awaySeconds = 0;
    }

    /// <summary>Closes the game as a player would, and starts it again on the same data.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Relaunch(away);
    }

    /// <summary>Ends the game with no chance to save, and starts it again on the same data.</summary>
    public void KillAndRestart(TimeSpan away = default)
    {
        awaySeconds = 0;
        Host.Kill();
        Relaunch(away);
    }

    /// <summary>Lets errors that contain this text pass from now on. At least one must come before the end.</summary>
    public void ExpectError(string fragment) => errors.Expect(fragment);

    /// <summary>Lets errors that contain this text pass from now on, whether one comes or not.</summary>
    public void AllowError(string fragment) => errors.Allow(fragment);

    /// <summary>Saves <c>artifacts/NAME.png</c> and returns its path; without a window, does nothing.</summary>
    public string? Screenshot(string name)
    {
        if (options.Window == null)
            return null;
        var path = Path.Combine(ArtifactsFolder, $"{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        options.Window.SaveScreenshot(path);
        FailOnErrors();
        return path;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (Host != null)
            Quit();
        if (options.DataFolder == null)
            Directory.Delete(DataFolder, recursive: true);

        // A second failure here would hide the first.
        if (hasFailed)
            return;
        FailOnErrors();
        if (errors.Outstanding is { } fragment)
            throw new DriverException($"No error containing \"{fragment}\" was logged.");
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent != null && !File.Exists(Path.Combine(folder.FullName, "Zentharo.slnx")))
            folder = folder.Parent;
        return folder.Parent == null ? AppContext.BaseDirectory : folder.FullName;
    }

    private double FrameSeconds => 1.0 / options.FramesPerSecond;

    /// <summary>Steps a frame that comes <paramref name="seconds"/> after the last.</summary>
    /// <param name="onTheClockAlready">Of those, the seconds that the clock has been moved on by already.</param>
    private void StepAfter(double seconds, double onTheClockAlready = 0)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds - onTheClockAlready));
        Host.Step((float)seconds);
        FramesPlayed++;
        FailOnErrors();
        Stepped?.Invoke();
    }

    private int FramesIn(float seconds) => (int)MathF.Ceiling(seconds * options.FramesPerSecond - 0.001f);

    private void Launch()
    {
        Host = new GameHost(
            new HostOptions
            {
                DataFolder = DataFolder,
                Time = clock,
                Seed = options.Seed + launches++,
                ScreenWidth = options.ScreenWidth,
                ScreenHeight = options.ScreenHeight,
            }
        );
        Log.ErrorWritten += errors.Record;
        options.Window?.Attach(Host);
        boot(this);
        Step();
    }

    private void Relaunch(TimeSpan away)
    {
        FailOnErrors();
        Time.Advance(away);
        Launch();
    }

    private void Quit()
    {
        if (!GameHost.IsRunning)
            return;
        Host.SetFocus(false);
        Host.Quit();
        // As on the desktop, the window is gone, and what the quit began goes on within its bound.
        while (Host.HasWorkLeft)
            StepInBackground();
        Host.Dispose();
    }

    private void StepInBackground()
    {
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Host.StepBackground((float)FrameSeconds);
    }

    private void FailOnErrors()
    {
        if (errors.TakeUnexpected() is { } error)
            throw Failure($"The game logged an error: {error.Message}", error.Exception);
    }

    private DriverException Failure(string message, Exception? cause = null)
    {
        hasFailed = true;
        return new DriverException($"{message}\nOn screen: {string.Join(" | ", Texts)}", cause);
    }
}
