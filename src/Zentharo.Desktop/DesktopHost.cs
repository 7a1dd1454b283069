using System.Runtime.InteropServices;
using Zentharo.Desktop.Devices;
using Zentharo.Platform;

namespace Zentharo.Desktop;

/// <summary>Runs a <see cref="GameHost"/> in a window, in real time, until it is closed.</summary>
public sealed class DesktopHost
{
    private const double FrameSeconds = 1.0 / 60;
    private const double MinimisedPollSeconds = 0.05;
    private const double BackgroundStepSeconds = 0.01;

    private readonly GameWindow window;
    private readonly GameHost host;
    private volatile bool isClosing;

    private DesktopHost(GameWindow window, GameHost host) => (this.window, this.host) = (window, host);

    /// <summary>The whole program, from the command line to the exit code.</summary>
    /// <param name="boot">Builds the first scene, once the window is open.</param>
    public static int Run(IEnumerable<string> arguments, Action<GameHost> boot)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (!options.ShowHelp && !options.ShowVersion)
                return Play(options, boot);

            var version = typeof(DesktopHost).Assembly.GetName().Version!.ToString(3);
            Console.WriteLine(options.ShowHelp ? LaunchOptions.Usage : $"Zentharo {version}");
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            if (exception.Title is { } title && (!OperatingSystem.IsLinux() || X11.HasDisplay()))
                NoticeWindow.Show(title, exception.Message);
            return exception.ExitCode;
        }
    }

    private static int Play(LaunchOptions options, Action<GameHost> boot)
    {
        GameWindow.RequireDisplay();
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        using var host = new GameHost(new HostOptions { DataFolder = options.DataFolder });
        try
        {
            using var window = new GameWindow(options.Size);
            new DesktopHost(window, host).RunUntilClosed(boot);
            return 0;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            var logFile = Path.Combine(options.DataFolder, "logs", "game.log");
            Console.Error.WriteLine($"The game has to stop: {exception.Message} The log is at {logFile}");
            return 1;
        }
    }

    private void RunUntilClosed(Action<GameHost> boot)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var speakers = Speakers.Open();
        if (speakers is not null)
            host.PauseChanged += speakers.SetPaused;

        ConnectDevices();
        host.AddStep(FramePhase.Drawing, window.Show);
        boot(host);
        RunFrames();

        // The game saves on these notices, and a second signal must not cut that short, nor the upload that they
        // start.
        host.SetFocus(false);
        host.Quit();
        FinishLastWork();
        host.Dispose();
    }

    /// <summary>The window is gone, but what the game has begun, such as an upload, may end, within its bound.</summary>
    private void FinishLastWork()
    {
        var last = Raylib.GetTime();
        while (host.HasWorkLeft)
        {
            Raylib.WaitTime(BackgroundStepSeconds);
            var now = Raylib.GetTime();
            host.StepBackground((float)(now - last));
            last = now;
        }
    }

    private void ConnectDevices()
    {
        // The first poll brings the size that the system really gave the window.
        Raylib.PollInputEvents();
        Raylib.SetWindowState(Raylib_cs.ConfigFlags.VSyncHint);
        Screen.Resize(window.Size.Width, window.Size.Height);
        Clipboard.Connect(() => Raylib.GetClipboardText_() ?? "", Raylib.SetClipboardText);
        PlatformServices.Current.Local.Device.MayStartPrograms = true;
        if (OperatingSystem.IsLinux())
            X11.WatchClicks();
    }

    private void RunFrames()
    {
        var lastFrame = Raylib.GetTime() - FrameSeconds;
        var due = 0.0;
        for (Poll(); !isClosing && !host.IsQuitRequested; Poll())
        {
            var now = Raylib.GetTime();
            if (host.IsPaused)
            {
                // In the background no frame is played, but what the pause began, such as an upload, goes on.
                var isWorking = host.HasWorkLeft;
                Raylib.WaitTime(isWorking ? BackgroundStepSeconds : MinimisedPollSeconds);
                if (isWorking)
                {
                    now = Raylib.GetTime();
                    host.StepBackground((float)(now - lastFrame));
                    lastFrame = now;
                }
            }
            else if (now < due)
            {
                // Short naps, with a poll after each, keep the input fresh and catch the briefest click.
                Raylib.WaitTime(Math.Min(due - now, 0.002));
            }
            else
            {
                Screen.Resize(window.Size.Width, window.Size.Height);
                host.Step((float)(now - lastFrame));
                lastFrame = now;
                due = Math.Max(due, now - FrameSeconds) + FrameSeconds;
            }
        }
    }

    private void Poll()
    {
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose())
            isClosing = true;

        // Back from the background before anything else happens, and into it last.
        bool isMinimised = Raylib.IsWindowMinimized();
        if (!isMinimised)
            host.SetPaused(false);

        var hasFocus = Raylib.IsWindowFocused() && !isMinimised;
        if (host.HasFocus && !hasFocus)
            InputFeed.Cancel();
        host.SetFocus(hasFocus);
        host.SetPaused(isMinimised);
        MouseAndKeys.Report();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        isClosing = true;
    }
}
