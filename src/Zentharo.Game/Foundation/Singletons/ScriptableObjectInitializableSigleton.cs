/*
 * Keeps one settings object per T: Initialize stores it, Instance returns it or throws, and a host
 * reset clears it, so Initialize must run again after each reset.
 */
namespace Zentharo.Game.Foundation.Singletons;

/// <summary>Base of a settings object of which a run of the game is handed one.</summary>
public abstract class ScriptableObjectInitializableSigleton<T>
    where T : ScriptableObjectInitializableSigleton<T>
{
    private static T? _instance;

    static ScriptableObjectInitializableSigleton() => HostState.OnReset(() => _instance = null);

    protected ScriptableObjectInitializableSigleton()
    {
        // Construction alone stores nothing, so this throws only after Initialize has been called.
        if (_instance != null)
            throw new InvalidOperationException("It's sigleton.");
    }

    public static T Instance =>
        _instance
        ?? throw new InvalidOperationException(
            $"{typeof(T).FullName} has to be initialized. Use {nameof(Initialize)} method first."
        );

    public static void Initialize(T instance) => _instance = instance;
}
