namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>
/// Builds the console's pages in a chain of calls. Each places its element in the content of the handler that it is
/// given; a page made through a tab panel's handler becomes a tab.
/// </summary>
public static class DebugConstructorExtension
{
    private static DebugConsoleModule Module =>
        DebugConsoleModule.Instance ?? throw new InvalidOperationException("The scene holds no console.");

    public static DebugElementsHandler AddTabs(this DebugElementsHandler handler) => Module.AddTabs(ContentOf(handler));

    public static DebugElementsHandler AddPage(this DebugElementsHandler handler, string name) =>
        Module.AddPage(name, ContentOf(handler), handler.AddAction);

    public static DebugContainerHandler AddPanelVertical(this DebugElementsHandler handler, string name) =>
        Module.AddPanelVertical(name, ContentOf(handler));

    public static DebugContainerHandler AddPanelHorizontal(this DebugElementsHandler handler, string name) =>
        Module.AddPanelHorizontal(name, ContentOf(handler));

    public static DebugContainerHandler AddPanelGrid(this DebugElementsHandler handler, string name, int x, int y) =>
        Module.AddPanelGrid(name, ContentOf(handler), new Vector2(x, y));

    /// <summary>A button that closes the console after its action.</summary>
    public static T AddButton<T>(this T handler, string name, Action action)
        where T : DebugElementsHandler
    {
        Module.AddButton(ContentOf(handler), name, action, closeOnHit: true);
        return handler;
    }

    public static T AddInputButton<T>(
        this T handler,
        string name,
        Action<string> action,
        string defaultValue,
        bool closeOnHit
    )
        where T : DebugElementsHandler
    {
        Module.AddInputButton(ContentOf(handler), name, action, defaultValue, closeOnHit);
        return handler;
    }

    /// <summary>A toggle that starts off and closes the console after its action.</summary>
    public static T AddToggle<T>(this T handler, string name, Action<bool> action)
        where T : DebugElementsHandler
    {
        Module.AddToggle(ContentOf(handler), name, action, initialValue: false, closeOnToggle: true);
        return handler;
    }

    public static T AddInfo<T>(this T handler, string text)
        where T : DebugElementsHandler
    {
        Module.AddInfo(ContentOf(handler), text);
        return handler;
    }

    public static DebugContainerHandler SetFoldable(this DebugContainerHandler handler, bool foldable)
    {
        handler.Container.SetFoldable(foldable);
        return handler;
    }

    /// <summary>Makes the container foldable, and folds or opens it.</summary>
    public static DebugContainerHandler SetFolded(this DebugContainerHandler handler, bool folded)
    {
        handler.Container.SetFoldable(true);
        handler.Container.SetFolded(folded);
        return handler;
    }

    private static RectNode ContentOf(DebugElementsHandler handler) => handler.ContentProvider.Content;
}
