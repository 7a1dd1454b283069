namespace Zentharo.Game.UI.Windows;

/// <summary>Opens windows and stacks them by layer. The topmost modal window of a layer locks those below it.</summary>
public sealed class WindowsManager(WindowsFactory windowsFactory)
{
    private const string LogTag = "WindowManager";

    /// <summary>How many rounds of closing a reset allows, each closing the windows that the one before opened.</summary>
    private const int MaxResetPasses = 8;

    // Each list runs from the bottom to the top.
    private readonly OrderedDictionary<UILayer, List<WindowBase>> layers = [];
    private readonly Signal<Type> opened = new();
    private readonly Signal<Type> closed = new();
    private EntityWorld? world;

    public WindowsFactory WindowsFactory => windowsFactory;

    public ISignal<Type> OnOpened => opened;

    /// <summary>After the window has left its layer.</summary>
    public ISignal<Type> OnClosed => closed;

    private IEnumerable<WindowBase> Windows => layers.Values.SelectMany(layer => layer);

    public void SetWorld(EntityWorld clientWorld) => world = clientWorld;

    /// <summary>Closes every window, also those that the close of another opens, which would outlive their world.</summary>
    public void Reset()
    {
        world = null;
        for (var pass = 0; pass < MaxResetPasses && Windows.Any(); pass++)
            RemoveAllWindows(instant: true);
        if (Windows.Any())
            LoggerUtils.Error(LogTag, $"Windows still open after a reset: {string.Join(", ", Windows)}");
    }

    /// <summary>Opens the window on top of its layer. If it is open already, it closes at once and opens anew.</summary>
    /// <returns>Null when the registry has no such window.</returns>
    public TWindow? Open<TWindow>()
        where TWindow : WindowBase, IWindow
    {
        if (windowsFactory.Create<TWindow>() is not { } window)
            return null;
        window.Open();
        return Adopt(window);
    }

    /// <inheritdoc cref="Open{TWindow}()"/>
    public TWindow? Open<TWindow, TData>(TData data)
        where TWindow : WindowBase, IWindow<TData>
    {
        if (windowsFactory.Create<TWindow>() is not { } window)
            return null;
        window.Open(data);
        return Adopt(window);
    }

    /// <summary>Closes the lowest open window of this class or a derived one, with its animation.</summary>
    public void Close<TWindow>()
        where TWindow : WindowBase => Windows.OfType<TWindow>().FirstOrDefault()?.Close();

    public bool IsOpened<TWindow>()
        where TWindow : WindowBase => IsOpened(typeof(TWindow));

    /// <summary>Whether a window of exactly this class is open; one that is closing still counts.</summary>
    public bool IsOpened(Type windowType)
    {
        foreach (var (_, layer) in layers)
        {
            foreach (var window in layer)
            {
                if (window.GetType() == windowType)
                    return true;
            }
        }
        return false;
    }

    public void RemoveAllWindows(bool instant)
    {
        foreach (var layer in Enum.GetValues<UILayer>())
            RemoveAllWindowsFromLayer(layer, instant);
    }

    public void RemoveAllWindowsFromLayer(UILayer layer, bool instant)
    {
        foreach (var window in layers.GetValueOrDefault(layer, []).ToArray())
            window.Close(instant);
    }

    private TWindow Adopt<TWindow>(TWindow window)
        where TWindow : WindowBase
    {
        if (world != null)
            window.SetWorld(world);
        if (!window.Initialized)
        {
            // It found nothing to show, and has closed itself.
            windowsFactory.Release(window);
            return window;
        }

        layers.TryAdd(window.Layer, []);
        layers[window.Layer].Add(window);
        RearrangeWindows(window.Layer);
        LoggerUtils.Info(LogTag, $"Open window/popup {window}");

        IDisposable? subscription = null;
        subscription = window.OnClosed.Subscribe(_ =>
        {
            subscription!.Dispose();
            OnWindowClosed(window);
        });
        opened.Publish(typeof(TWindow));
        return window;
    }

    private void OnWindowClosed<TWindow>(TWindow window)
        where TWindow : WindowBase
    {
        LoggerUtils.Info(LogTag, $"Close window/popup {window}");
        RemoveWindow(window);
        windowsFactory.Release(window);
        closed.Publish(typeof(TWindow));
    }

    private void RemoveWindow(WindowBase window)
    {
        if (!layers.TryGetValue(window.Layer, out var layer))
            LoggerUtils.Error("Windows manager", "Window wasn't added to WindowsManager");
        else if (!layer.Remove(window))
            LoggerUtils.Error("Windows manager", "Window isn't in WindowsManager");
        else
            RearrangeWindows(window.Layer);
    }

    private void RearrangeWindows(UILayer layer)
    {
        var windows = layers[layer];
        var isReachable = true;
        for (var i = windows.Count - 1; i >= 0; i--)
        {
            windows[i].SortingOrder = (int)layer + i;
            windows[i].Interactable = isReachable;
            isReachable &= !windows[i].Modal;
        }
    }
}
