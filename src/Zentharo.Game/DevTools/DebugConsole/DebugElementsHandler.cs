namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>Where the construction interface puts new elements, and what it does with a page made there.</summary>
public class DebugElementsHandler(IContent contentProvider, Action<DebugConsoleContainerBase>? addAction = null)
{
    public virtual IContent ContentProvider => contentProvider;

    /// <summary>Under a tab panel's handler, makes each new page a tab.</summary>
    public Action<DebugConsoleContainerBase>? AddAction { get; } = addAction;
}

/// <summary>The handler of one container, for the operations that change the container itself.</summary>
public sealed class DebugContainerHandler(
    DebugConsoleContainerBase container,
    Action<DebugConsoleContainerBase>? addAction = null
) : DebugElementsHandler(container, addAction)
{
    private readonly DebugConsoleContainerBase _contentProvider = container;

    public DebugConsoleContainerBase Container => _contentProvider;

    public override IContent ContentProvider => _contentProvider;
}
