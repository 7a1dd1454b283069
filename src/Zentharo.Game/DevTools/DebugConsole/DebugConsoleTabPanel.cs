/*
 * Pairs each page with a button, and on a click activates that button's page and deactivates the
 * others. Init must supply the button template before the first AddTab; the module's first Show
 * then calls OnFirstShow, which picks the opening tab.
 */
namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>Pages behind a row of tab buttons, one page shown at a time.</summary>
public sealed class DebugConsoleTabPanel : DebugConsoleContainerBase
{
    private readonly List<(DebugConsoleButton Button, DebugConsoleContainerBase Page)> _tabs = [];
    private Template<DebugConsoleButton>? _buttonPrefab;

    /// <summary>Holds the tab buttons.</summary>
    public required RectNode Buttons { get; init; }

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<(DebugConsoleButton Button, DebugConsoleContainerBase Page)> Tabs => _tabs;

    public void Init(Template<DebugConsoleButton> buttonPrefab) => _buttonPrefab = buttonPrefab;

    public void AddTab(DebugConsoleContainerBase page)
    {
        var button = (
            _buttonPrefab ?? throw new InvalidOperationException("The tab panel has no button template.")
        ).Spawn(Buttons);
        _tabs.Add((button, page));
        // The label is copied once, so changing the page's label later leaves the button as it is.
        button.SetLabel(page.Label);
        button.AddAction(() => ActivateTab(button));
    }

    public void ActivateTab(DebugConsoleButton chosen)
    {
        // Walks all tabs, so a button that is not in this panel would leave no page active.
        foreach (var (button, page) in _tabs)
        {
            page.Node.SetActive(button == chosen);
            button.SetFocused(button == chosen);
        }
    }

    public void ActivateFirstTab()
    {
        // A panel without tabs is left alone, since there is no first entry to read.
        if (_tabs.Count > 0)
            ActivateTab(_tabs[0].Button);
    }

    public override void OnFirstShow()
    {
        SetStretched();
        ActivateFirstTab();
    }
}
