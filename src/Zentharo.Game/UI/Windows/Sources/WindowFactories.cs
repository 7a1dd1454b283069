namespace Zentharo.Game.UI.Windows.Sources;

/// <summary>The source of one type of window.</summary>
public interface IWindowFactory
{
    /// <summary>A closed window, ready to be opened.</summary>
    WindowBase Spawn();

    void Despawn(WindowBase instance);
}

/// <summary>Builds its window at the first opening and keeps it. Asked again while it is open, it closes it first.</summary>
public sealed class WindowInstanceFactory<TWindow>(Template<TWindow> template, IWindowsSettings settings)
    : IWindowFactory
    where TWindow : WindowBase
{
    private TWindow? window;

    public WindowBase Spawn()
    {
        if (window is null or { IsDestroyed: true })
        {
            window = template.Spawn(settings.WindowsRoot);
            window.SetDefaultSettings(settings);
        }

        window.Close(instant: true);
        return window;
    }

    public void Despawn(WindowBase instance) => instance.Dispose();
}

/// <summary>Takes its windows from a pool.</summary>
public sealed class WindowPrefabFactory<TWindow>(Template<TWindow> template, IWindowsSettings settings, PrefabPool pool)
    : IWindowFactory
    where TWindow : WindowBase, IPoolableWindow
{
    public WindowBase Spawn()
    {
        var window = pool.Spawn(template, settings.WindowsRoot);
        window.SetDefaultSettings(settings);
        return window;
    }

    public void Despawn(WindowBase instance) => pool.Despawn((TWindow)instance);
}
