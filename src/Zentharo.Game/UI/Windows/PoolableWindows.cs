namespace Zentharo.Game.UI.Windows;

/// <summary>A window of which several can be open at once. It closes when it goes back to its pool.</summary>
public interface IPoolableWindow : IPoolableObject, IDisposable
{
    void IPoolableObject.OnSpawned() => Node.SetActive(true);

    void IPoolableObject.OnDespawned()
    {
        Dispose();
        Node.SetActive(false);
    }
}

public abstract class WindowPoolableBase : WindowInstanceBase, IPoolableWindow;

public abstract class WindowPoolableBase<TData> : WindowInstanceBase<TData>, IPoolableWindow;

public abstract class PopupPoolableBase : PopupInstanceBase, IPoolableWindow;

public abstract class PopupPoolableBase<TData> : PopupInstanceBase<TData>, IPoolableWindow;
