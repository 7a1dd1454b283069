namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>A part of the console that holds others, under a header that can fold it.</summary>
public abstract class DebugConsoleContainerBase : Behaviour, IContentParent, IContent
{
    private string _labelText = "";

    /// <summary>Where children go.</summary>
    public required RectNode ContentArea { get; init; }

    /// <summary>The header text; its parent is hidden while the text is empty.</summary>
    public Label? HeaderLabel { get; init; }

    /// <summary>The header that folds the container; it lies inside <see cref="ContentArea"/>.</summary>
    public Button? HeaderButton { get; init; }

    public RectNode Rect => (RectNode)Node;

    /// <summary>Whether the children show, rather than being folded away.</summary>
    public bool IsShown { get; private set; } = true;

    public bool IsFoldable { get; private set; }

    public virtual RectNode? ParentContent => Node.Parent?.GetInParents<IContent>()?.Content;

    public virtual RectNode Content => ContentArea;

    /// <summary>The text without its fold mark.</summary>
    public virtual string Label => _labelText;

    public virtual void SetLabel(string text)
    {
        _labelText = text;
        if (HeaderLabel == null)
            return;
        HeaderLabel.Text = text;
        HeaderLabel.Node.Parent?.SetActive(text != "");
    }

    /// <summary>Once for the life of the console, at the first time it is shown.</summary>
    public virtual void OnFirstShow()
    {
        if (IsFoldable)
            ApplyFoldedState();
    }

    public void ApplyFoldedState()
    {
        if (HeaderButton != null)
        {
            foreach (var child in ContentArea.Children)
            {
                if (child != HeaderButton.Node)
                    child.SetActive(IsShown);
            }
        }

        if (HeaderLabel != null && _labelText != "")
            HeaderLabel.Text = (IsShown ? "-" : "+") + _labelText;
    }

    public void SetFolded(bool folded) => IsShown = !folded;

    public void SetFoldable(bool foldable) => IsFoldable = foldable;

    /// <summary>Fills the parent.</summary>
    public void SetStretched() => Rect.Stretch();

    // A container that becomes foldable only after this never folds.
    protected override void OnCreate()
    {
        if (HeaderButton != null && IsFoldable)
            HeaderButton.Clicked += FlipFold;
    }

    private void FlipFold()
    {
        IsShown = !IsShown;
        ApplyFoldedState();
    }
}

/// <summary>The root of the console's window.</summary>
public sealed class DebugConsoleCanvas : DebugConsoleContainerBase;

/// <summary>One page of a tab panel.</summary>
public class DebugConsolePageBase : DebugConsoleContainerBase;

/// <summary>A page that a template brings whole, with the label of its tab.</summary>
public sealed class DebugConsolePageCustom : DebugConsolePageBase
{
    public string LabelTextCustom { get; init; } = "";

    public override string Label => LabelTextCustom;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (HeaderLabel != null)
            HeaderLabel.Text = LabelTextCustom;
    }
}

/// <summary>A panel that lays its children out and keeps room at its top for the header.</summary>
public abstract class DebugConsolePanelBase : DebugConsoleContainerBase
{
    public const float HeaderHeight = 100;

    private LayoutGroup? _group;

    protected LayoutGroup? Group => _group ??= ContentArea.Get<LayoutGroup>();

    public override void SetLabel(string text)
    {
        if (Group is { } group)
            group.Padding = group.Padding with { Top = text == "" ? 0 : HeaderHeight };
        base.SetLabel(text);
    }
}

public sealed class DebugConsoleVerticalPanel : DebugConsolePanelBase;

public sealed class DebugConsoleHorizontalPanel : DebugConsolePanelBase;

public sealed class DebugConsoleGridPanel : DebugConsolePanelBase
{
    public void SetGridSize(Vector2 cellSize)
    {
        if (cellSize is { X: > 0, Y: > 0 } && Group is GridLayout grid)
            grid.CellSize = cellSize;
    }
}
