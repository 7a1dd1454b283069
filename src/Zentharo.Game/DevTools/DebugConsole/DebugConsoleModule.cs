/*
 * Spawns the debug console's window and its elements from templates, and opens and closes it. Init
 * has to succeed first: it finds the template config and spawns the canvas, and until then the Add
 * methods throw while Show, Hide and ToggleShow do nothing. The Add methods spawn under the parent
 * they are given, and those that make containers also record them in _containers. The first Show
 * walks that list to call OnFirstShow. In each update the toggle handlers are polled, and their
 * OnToggled event leads to ToggleShow.
 */
using Zentharo.Game.DevTools.DebugConsole.Toggles;

namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>
/// The console's window of tabbed pages, built once in code and shown and hidden by its toggle handlers. The scene
/// holds one; it stays inert until <see cref="Init"/>.
/// </summary>
public sealed class DebugConsoleModule : Behaviour, IContent
{
    /// <summary>
    /// A cache for Instance, which searches the scene again when this is null or destroyed.
    /// </summary>
    private static DebugConsoleModule? _instance;

    private readonly List<ToggleHandler> _toggleHandlers = [];
    private readonly List<DebugConsoleContainerBase> _containers = [];
    private DebugConsolePrefabsConfig? _prefabs;
    private DebugConsoleCanvas? _canvas;
    private IContent? _currentContent;
    private DebugElementsHandler? _handler;
    /// <summary>
    /// Set by the first Show that finds a canvas and not cleared afterwards, so a container added
    /// later gets no OnFirstShow call from here.
    /// </summary>
    private bool _shownOnce;

    /// <summary>
    /// A static field outlives the scene's objects, so the cached module is dropped when the host
    /// resets.
    /// </summary>
    static DebugConsoleModule() => HostState.OnReset(() => _instance = null);

    /// <summary>The module of the scene, or null when the scene has none.</summary>
    public static DebugConsoleModule? Instance =>
        _instance is { IsDestroyed: false }
            ? _instance
            : _instance = Scene.FindAll<DebugConsoleModule>().FirstOrDefault();

    /// <summary>Pages that templates bring whole, added as tabs by <see cref="TryAddCustomPages"/>.</summary>
    public List<Template<DebugConsolePageBase>>? CustomPages { get; init; }

    /// <summary>
    /// Gives the canvas's content, so elements added through GetHandler land directly in the
    /// window. Throws until Init has spawned the canvas.
    /// </summary>
    public RectNode Content =>
        (_currentContent ?? throw new InvalidOperationException("The console has not been set up.")).Content;

    public bool IsShown => _canvas is { Node.ActiveSelf: true };

    /// <summary>The window's root, made by <see cref="Init"/>.</summary>
    public DebugConsoleCanvas? Canvas => _canvas;

    /// <summary>Every container made, the canvas first.</summary>
    public IReadOnlyList<DebugConsoleContainerBase> Containers => _containers;

    /// <summary>Makes the window, hidden, so that what is built afterwards comes to life at the first show.</summary>
    public void Init()
    {
        // Without the config _canvas stays null, which is what keeps the later show and toggle
        // calls without effect.
        _prefabs = AssetCatalog.Find<DebugConsolePrefabsConfig>(DebugConsolePrefabsConfig.AssetKey);
        if (_prefabs == null)
        {
            Log.Warning($"No {DebugConsolePrefabsConfig.AssetKey}: the console stays closed");
            return;
        }

        _canvas = _prefabs.DebugConsoleCanvasPrefab.Spawn(Node);
        // The canvas goes in before anything else can be added, so its OnFirstShow runs ahead of
        // that of the containers inside it.
        _containers.Add(_canvas);
        _currentContent = _canvas;
        _instance = this;
        Hide();
    }

    public void Hide() => _canvas?.Node.SetActive(false);

    public void Show()
    {
        if (_canvas == null)
            return;
        _canvas.Node.SetActive(true);
        if (_shownOnce)
            return;

        // Set before the loop, so a Show called from within an OnFirstShow returns early and does
        // not start the walk again. The window is already active when the containers get their
        // call.
        _shownOnce = true;
        foreach (var container in _containers)
            container.OnFirstShow();
    }

    public void ToggleShow()
    {
        if (_canvas == null)
            return;
        if (IsShown)
            Hide();
        else
            Show();
    }

    /// <summary>Polls these handlers from now on. Subscriptions of earlier calls stay.</summary>
    public void SetToggleHandlers(params ToggleHandler[] handlers)
    {
        _toggleHandlers.Clear();
        foreach (var handler in handlers)
        {
            handler.OnToggled += ToggleShow;
            _toggleHandlers.Add(handler);
        }
    }

    /// <summary>
    /// Made once and then reused. It carries no add action, so a page made directly through it does
    /// not become a tab. It may be fetched before Init, because Content is only read when an
    /// element is added.
    /// </summary>
    public DebugElementsHandler GetHandler() => _handler ??= new DebugElementsHandler(this);

    public DebugConsoleButton AddButton(RectNode parent, string label, Action? action, bool closeOnHit)
    {
        var button = Spawn(Prefabs.DebugConsoleButton, parent);
        button.SetLabel(label);
        // SetAction removes every listener on the button, so it must come before AddAction(Hide).
        // The action therefore runs while the console is still open, and a later SetAction on the
        // returned button also drops the closing.
        button.SetAction(action);
        if (closeOnHit)
            button.AddAction(Hide);
        return button;
    }

    public DebugConsoleInputButton AddInputButton(
        RectNode parent,
        string label,
        Action<string>? action,
        string defaultValue,
        bool closeOnHit
    )
    {
        var button = Spawn(Prefabs.DebugConsoleInputButton, parent);
        button.SetLabel(label);
        button.SetAction(action);
        // The action reads the field at each click, so it receives this default only if the user
        // has not edited the text.
        button.SetInputField(defaultValue);
        if (closeOnHit)
            button.AddAction(Hide);
        return button;
    }

    public DebugConsoleToggleButton AddToggle(
        RectNode parent,
        string label,
        Action<bool>? action,
        bool initialValue,
        bool closeOnToggle
    )
    {
        var toggle = Spawn(Prefabs.DebugConsoleToggleButton, parent);
        toggle.SetLabel(label);
        toggle.SetAction(action);
        if (closeOnToggle)
            toggle.AddAction(Hide);
        // Setting State updates the indicator without running the action. With an initialValue of
        // true, the first click flips the state and calls the action with false.
        toggle.State = initialValue;
        return toggle;
    }

    public DebugConsoleInfo AddInfo(RectNode parent, string text)
    {
        var info = Spawn(Prefabs.DebugConsoleInfo, parent);
        info.SetLabel(text);
        return info;
    }

    public DebugContainerHandler AddPanelVertical(string label, RectNode parent) =>
        AddPanel(Prefabs.DebugConsoleVerticalPanel, label, parent);

    public DebugContainerHandler AddPanelHorizontal(string label, RectNode parent) =>
        AddPanel(Prefabs.DebugConsoleHorizontalPanel, label, parent);

    /// <summary>
    /// Does not go through AddPanel, because the cell size must be set on the grid panel's own type
    /// before the panel is wrapped in a handler.
    /// </summary>
    public DebugContainerHandler AddPanelGrid(string label, RectNode parent, Vector2 cellSize)
    {
        var panel = Spawn(Prefabs.DebugConsoleGridPanel, parent);
        panel.SetLabel(label);
        panel.SetGridSize(cellSize);
        _containers.Add(panel);
        return new DebugContainerHandler(panel);
    }

    public DebugElementsHandler AddPage(string label, RectNode parent, Action<DebugConsoleContainerBase>? addAction)
    {
        var page = Spawn(Prefabs.DebugConsolePageBase, parent);
        // The label must be set before addAction runs: under a tab panel that action is AddTab,
        // which copies page.Label to the tab's button at that moment.
        page.SetLabel(label);
        addAction?.Invoke(page);
        page.SetStretched();
        _containers.Add(page);
        return new DebugElementsHandler(page);
    }

    public DebugElementsHandler AddTabs(RectNode parent)
    {
        var tabs = Spawn(Prefabs.DebugConsoleTabPanel, parent);
        // AddTab throws without this template, so it is handed over before the handler that
        // exposes AddTab is returned.
        tabs.Init(Prefabs.DebugConsoleButton);
        _containers.Add(tabs);
        // Passing AddTab as the add action is what turns pages made through this handler into
        // tabs.
        return new DebugElementsHandler(tabs, tabs.AddTab);
    }

    /// <summary>Adds the custom pages as tabs of the first tab panel. They are not stretched.</summary>
    public void TryAddCustomPages()
    {
        // Does nothing when there are no custom pages or no tab panel has been recorded yet, so it
        // has to be called after AddTabs.
        if (
            CustomPages is not { Count: > 0 }
            || _containers.OfType<DebugConsoleTabPanel>().FirstOrDefault() is not { } tabs
        )
            return;

        foreach (var template in CustomPages)
        {
            // Spawned straight from the template, without the position reset of the private Spawn,
            // so the page keeps the placement that its template gives it.
            var page = template.Spawn(tabs.Content);
            tabs.AddTab(page);
            _containers.Add(page);
        }
    }

    protected override void OnUpdate()
    {
        // The list must not change during this walk, so a listener of OnToggled may not call
        // SetToggleHandlers: the loop would throw.
        foreach (var handler in _toggleHandlers)
            handler.Update();
    }

    private DebugConsolePrefabsConfig Prefabs =>
        _prefabs ?? throw new InvalidOperationException("The console has not been set up.");

    /// <summary>
    /// Puts the new element at its parent's origin. The template's root must be a RectNode, or the
    /// cast throws.
    /// </summary>
    private static T Spawn<T>(Template<T> template, RectNode parent)
        where T : Behaviour
    {
        var element = template.Spawn(parent);
        ((RectNode)element.Node).LocalPosition = Vector3.Zero;
        return element;
    }

    /// <summary>
    /// Recording the panel in _containers is what earns it the OnFirstShow call.
    /// </summary>
    private DebugContainerHandler AddPanel<T>(Template<T> template, string label, RectNode parent)
        where T : DebugConsolePanelBase
    {
        var panel = Spawn(template, parent);
        panel.SetLabel(label);
        _containers.Add(panel);
        return new DebugContainerHandler(panel);
    }
}
