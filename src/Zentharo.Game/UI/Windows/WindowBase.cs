namespace Zentharo.Game.UI.Windows;

/// <summary>A window of the game: it lies in a layer, keeps touches from the joystick, and is given the client's world.</summary>
public abstract class WindowBase : WindowAbstractBase
{
    public virtual UILayer Layer => UILayer.Window;

    protected static UIManager UIManager => ManagerFactory.GetManager<UIManager>();

    protected static WindowsManager WindowsManager => UIManager.WindowsManager;

    protected static LocalizationManager Localization => ManagerFactory.GetManager<LocalizationManager>();

    /// <summary>Set from <see cref="SetWorld"/> on.</summary>
    protected EntityWorld World { get; private set; } = null!;

    /// <summary>
    /// Fill the view here, after the base call, which runs the <see cref="InjectAttribute"/> methods once per world.
    /// It follows every opening while there is a world; a window that needs none fills itself in
    /// <see cref="WindowAbstractBase.OnInitialized"/>.
    /// </summary>
    public virtual void SetWorld(EntityWorld world)
    {
        World = world;
        world.Services.Inject(this);
    }

    /// <summary>Undoes what an opening did beyond its subscriptions. The manager still lists the window.</summary>
    protected virtual void OnClose() { }

    protected sealed override void OnDisposed()
    {
        UIManager.UnregisterInterruptRaycaster(Canvas);
        OnClose();
    }

    private protected void OpenWindow()
    {
        if (!Initialized)
            UIManager.RegisterInterruptRaycaster(Canvas);
        BeginOpening();
    }
}

/// <summary>A window of which there is one instance.</summary>
public abstract class WindowInstanceBase : WindowBase, IWindow
{
    public void Open() => OpenWindow();
}

/// <inheritdoc cref="WindowInstanceBase"/>
public abstract class WindowInstanceBase<TData> : WindowBase, IWindow<TData>
{
    public TData Data { get; private set; } = default!;

    public void Open(TData data)
    {
        Data = data;
        OpenWindow();
    }
}
