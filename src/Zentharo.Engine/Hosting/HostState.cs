namespace Zentharo.Engine.Hosting;

/// <summary>Keeps static state from outliving its host.</summary>
public static class HostState
{
    private static readonly List<Action> Resets = [];
    private static Action? teardowns;

    /// <summary>
    /// Runs <paramref name="reset"/> whenever a host shuts down; call it once, from a static constructor. A reset only
    /// forgets: resets run in no fixed order, so work that needs live objects belongs in
    /// <see cref="OnTeardown"/>.
    /// </summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    /// <summary>
    /// Runs <paramref name="teardown"/> whenever a host shuts down, before any reset. The scene destroys its nodes
    /// here, so that their destroy steps still find every service.
    /// </summary>
    public static void OnTeardown(Action teardown) => teardowns += teardown;

    internal static void Reset()
    {
        Guarded.Raise(teardowns);

        // By index: a reset may touch a class for the first time, which then registers its own.
        for (var i = 0; i < Resets.Count; i++)
            Guarded.Raise(Resets[i]);
    }
}
