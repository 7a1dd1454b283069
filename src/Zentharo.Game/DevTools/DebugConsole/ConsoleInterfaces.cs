namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>Has a rectangle into which child elements are placed.</summary>
public interface IContent
{
    RectNode Content { get; }
}

/// <summary>Knows where the nearest enclosing <see cref="IContent"/> places its children.</summary>
public interface IContentParent
{
    RectNode? ParentContent { get; }
}

public interface IActionSetable
{
    void SetAction(Action? action);
}

public interface IActionSetable<T>
{
    void SetAction(Action<T>? action);
}

/// <summary>The templates from which every element of the console is copied.</summary>
public sealed class DebugConsolePrefabsConfig
{
    public const string AssetKey = "DebugConsolePrefabsConfig";

    public required Template<DebugConsoleCanvas> DebugConsoleCanvasPrefab { get; init; }
    public required Template<DebugConsoleVerticalPanel> DebugConsoleVerticalPanel { get; init; }
    public required Template<DebugConsoleHorizontalPanel> DebugConsoleHorizontalPanel { get; init; }
    public required Template<DebugConsoleGridPanel> DebugConsoleGridPanel { get; init; }

    /// <summary>Also the template of every tab button.</summary>
    public required Template<DebugConsoleButton> DebugConsoleButton { get; init; }
    public required Template<DebugConsoleInputButton> DebugConsoleInputButton { get; init; }
    public required Template<DebugConsoleToggleButton> DebugConsoleToggleButton { get; init; }
    public required Template<DebugConsoleInfo> DebugConsoleInfo { get; init; }
    public required Template<DebugConsolePageBase> DebugConsolePageBase { get; init; }
    public required Template<DebugConsoleTabPanel> DebugConsoleTabPanel { get; init; }
}
