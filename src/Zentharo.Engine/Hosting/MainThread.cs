namespace Zentharo.Engine.Hosting;

/// <summary>The thread that steps the host. Every <c>await</c> begun on it resumes on it.</summary>
public static class MainThread
{
    private static MainThreadContext? context;

    /// <summary>
    /// Runs <paramref name="action"/> at the start of the next frame. Safe from any thread; with no host running, the
    /// action is dropped.
    /// </summary>
    public static void Post(Action action) => context?.Post(static state => ((Action)state!)(), action);

    internal static void Attach(MainThreadContext hostContext)
    {
        context = hostContext;
        SynchronizationContext.SetSynchronizationContext(hostContext);
    }

    internal static void Detach(SynchronizationContext? outerContext)
    {
        if (SynchronizationContext.Current == context)
            SynchronizationContext.SetSynchronizationContext(outerContext);
        context = null;
    }
}
