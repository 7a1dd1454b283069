namespace Zentharo.Game.UI;

/// <summary>The way into the interface: the windows, the HUD, the lasting views, and what keeps touches from the joystick.</summary>
public sealed class UIManager : IManager, IClientResettableModule
{
    private readonly OrderedDictionary<string, IUIView> viewByName = [];
    private readonly List<Canvas> worldRaycasters = [];
    private readonly List<Canvas> interruptRaycasters = [];
    private EntityWorld? world;

    public HUDManager HUDManager { get; } = new();

    public WindowsManager WindowsManager { get; private set; } = null!;

    /// <summary>A touch that begins on one of these does not start the joystick.</summary>
    public IReadOnlyList<Canvas> WorldRaycasters => worldRaycasters;

    /// <summary>A joystick drag ends when it comes over one of these.</summary>
    public IReadOnlyList<Canvas> InterruptRaycasters => interruptRaycasters;

    public void Init(SceneObjectsRegistry scene)
    {
        WindowsManager = new WindowsManager(scene.WindowsInstaller.WindowsFactory);
        HUDManager.Init(scene.Hud);
        Register(Dialogs.DialogViewController.ViewName, scene.DialogView);
        Register(FaderView.ViewName, scene.FaderView);
        RegisterInterruptRaycaster(scene.DialogView.Node.GetParentCanvas()!);
    }

    public void SetWorld(EntityWorld clientWorld)
    {
        world = clientWorld;
        HUDManager.SetWorld(world);
        WindowsManager.SetWorld(world);
        foreach (var view in viewByName.Values.ToArray())
            view.SetWorld(world);
    }

    public void Reset()
    {
        world = null;
        HUDManager.Reset();
        WindowsManager.Reset();
        foreach (var view in viewByName.Values.ToArray())
            view.Reset();
    }

    /// <summary>The view gets the present world, if there is one, and every later one.</summary>
    public void Register(string viewName, IUIView view)
    {
        viewByName[viewName] = view;
        if (world != null)
            view.SetWorld(world);
    }

    public T GetView<T>()
        where T : class, IUIView =>
        viewByName.Values.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    public void RegisterWorldRaycaster(Canvas raycaster) => worldRaycasters.Add(raycaster);

    public void UnregisterWorldRaycaster(Canvas raycaster) => worldRaycasters.Remove(raycaster);

    public void RegisterInterruptRaycaster(Canvas raycaster) => interruptRaycasters.Add(raycaster);

    public void UnregisterInterruptRaycaster(Canvas raycaster) => interruptRaycasters.Remove(raycaster);
}
