namespace Zentharo.Game.Foundation.Singletons;

/// <summary>Base of a plain class of which a run of the game holds one, made on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => HostState.OnReset(() => _instance = null);

    protected Singleton()
    {
        if (_instance != null)
            throw new InvalidOperationException($"Singleton for {typeof(T).Name} already exists");
    }

    public static T Instance => _instance ??= new T();
}
