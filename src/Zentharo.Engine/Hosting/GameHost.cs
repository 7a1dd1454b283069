namespace Zentharo.Engine.Hosting;

/// <summary>
/// Owns the frame loop, the clock, the random source and the data folder. A process has one host at a time, and
/// disposing it resets all process-wide state, so that another can start as if in a new process.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? current;

    private readonly FrameSteps steps = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly MainThreadContext context = new();
    private readonly List<(Task Work, Countdown Bound)> lastWork = [];
    private bool hasQuit;
    private bool isDisposed;

    public GameHost(HostOptions? options = null)
    {
        if (current != null)
            throw new InvalidOperationException("A host is already running. Dispose it before starting another.");

        options ??= new HostOptions();
        current = this;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), $"zentharo-{Guid.NewGuid():N}");
        HasTemporaryData = options.DataFolder == null;
        Directory.CreateDirectory(DataFolder);
        Log.Open(Path.Combine(DataFolder, "logs"), options.LogToConsole);
        Clock.Provider = options.Time;
        GameTime.Reset();
        Rng.Seed(options.Seed ?? Environment.TickCount);
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        MainThread.Attach(context);
        R3.ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The program went to the background (true) or came back (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>
    /// Raised once, by <see cref="Quit"/> or else by the disposal, while everything is still alive: the last chance to
    /// save.
    /// </summary>
    public event Action? Quitting;

    /// <summary>Raised after <see cref="Quitting"/>, before the scene and the worlds are torn down.</summary>
    public event Action? Destroying;

    public static GameHost Current => current ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => current != null;

    /// <summary>Where saves, preferences and logs are kept.</summary>
    public string DataFolder { get; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked to close. Whoever steps the host then disposes it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Whether work handed to <see cref="FinishBeforeExit"/> is still running within its bound. While it is, whoever
    /// steps the host goes on with <see cref="StepBackground"/> in the background and after <see cref="Quit"/>.
    /// </summary>
    public bool HasWorkLeft
    {
        get
        {
            ForgetFinishedWork();
            return lastWork.Count > 0;
        }
    }

    private bool HasTemporaryData { get; }

    /// <summary>Runs <paramref name="step"/> in every frame of this host, after the phase's engine steps.</summary>
    public void AddStep(FramePhase phase, Action step) => steps.Add(phase, step);

    public void RemoveStep(FramePhase phase, Action step) => steps.Remove(phase, step);

    /// <summary>Runs one frame, <paramref name="deltaSeconds"/> of real time after the last.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        MainThread.Attach(context);
        GameTime.Advance(deltaSeconds);
        context.RunPosted();
        for (var phase = FramePhase.Continuations; phase <= FramePhase.Drawing && !isDisposed; phase++)
        {
            FrameLoop.Steps.Run(phase);
            steps.Run(phase);
        }
    }

    /// <summary>
    /// Lets the work go on while the program is in the background or closing, as a phone grants a program that has
    /// just lost the screen, but for <paramref name="boundSeconds"/> of real time at most.
    /// </summary>
    public void FinishBeforeExit(Task work, double boundSeconds)
    {
        ForgetFinishedWork();
        if (!work.IsCompleted)
            lastWork.Add((work, Countdown.Start(boundSeconds)));
    }

    /// <summary>
    /// Runs only what awaits, <paramref name="deltaSeconds"/> of real time after the last frame: posted work and the
    /// waits that follow the frame loop. No game time passes and nothing is updated or drawn.
    /// </summary>
    public void StepBackground(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        MainThread.Attach(context);
        GameTime.AdvanceInBackground(deltaSeconds);
        context.RunPosted();
        Delay.ResumeDue();
    }

    /// <summary>
    /// Raises <see cref="Quitting"/> once, while everything is still alive. The owner then steps the host in the
    /// background while <see cref="HasWorkLeft"/>, and disposes it.
    /// </summary>
    public void Quit()
    {
        if (hasQuit || isDisposed)
            return;
        hasQuit = true;
        Guarded.Raise(Quitting);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Guarded.Raise(FocusChanged, hasFocus);
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        Guarded.Raise(PauseChanged, isPaused);
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Shuts down without the quit notice, as when a phone ends a program in the background.</summary>
    public void Kill()
    {
        hasQuit = true;
        Dispose();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        Quit();
        isDisposed = true;
        lastWork.Clear();
        Guarded.Raise(Destroying);
        HostState.Reset();

        MainThread.Detach(outerContext);
        Clock.Provider = TimeProvider.System;
        GameTime.Reset();
        Log.Close();
        current = null;
        if (HasTemporaryData)
            Directory.Delete(DataFolder, recursive: true);
    }

    private void ForgetFinishedWork() => lastWork.RemoveAll(work => work.Work.IsCompleted || work.Bound.IsOver);
}
