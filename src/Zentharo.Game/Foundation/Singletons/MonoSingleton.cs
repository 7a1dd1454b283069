/*
 * Keeps one live behaviour per type T in a static Instance. A second one destroys its own node and
 * throws, while a destroyed holder or a host reset frees the place for a new one.
 */
namespace Zentharo.Game.Foundation.Singletons;

/// <summary>Base of a behaviour of which the scene holds one.</summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    /// <summary>
    /// Runs once for each T, so every singleton type registers a reset of its own Instance.
    /// </summary>
    static MonoSingleton() => HostState.OnReset(() => Instance = null);

    public static T? Instance { get; set; }

    protected override void OnCreate()
    {
        if (Instance is { Node.IsDestroyed: false })
        {
            Node.Destroy();
            throw new InvalidOperationException(
                $"It's singleton. Remove component from {Node.GetHierarchyPath()} gameobject"
            );
        }
        Instance = (T)this;
    }
}
