namespace Zentharo.Game.App;

/// <summary>Creates each manager on first request and keeps it until the host shuts down.</summary>
public static class ManagerFactory
{
    private static readonly OrderedDictionary<Type, IManager> Managers = [];

    // Not on the quit notice: its listeners still need their managers, to save the game.
    static ManagerFactory()
    {
        HostState.OnTeardown(DestroyManagers);
        HostState.OnReset(Managers.Clear);
    }

    /// <summary>The manager of exactly this class; a derived class is a manager of its own.</summary>
    public static T GetManager<T>()
        where T : class, IManager, new()
    {
        if (!Managers.TryGetValue(typeof(T), out var manager))
            Managers.Add(typeof(T), manager = new T());
        return (T)manager;
    }

    /// <summary>The kinds of manager made so far, oldest first: the order in which resets reach them.</summary>
    public static IReadOnlyList<Type> CreatedTypes => Managers.Keys;

    /// <summary>Destroys the managers that hold something to end, newest first, as a newer one may use an older.</summary>
    private static void DestroyManagers()
    {
        for (var i = Managers.Count - 1; i >= 0; i--)
        {
            if (Managers.GetAt(i).Value is IDisposable manager)
                manager.Dispose();
        }
    }

    /// <summary>Resets every manager of the given kind, oldest first.</summary>
    public static void ResetManagers<T>()
        where T : IResettableModule
    {
        // A copy, because a reset may request a manager that does not exist yet.
        foreach (var manager in Managers.Values.OfType<T>().ToArray())
            manager.Reset();
    }
}
