namespace Zentharo.Game.DevTools.DebugConsole;

/// <summary>Base of the console's buttons, input lines and info lines.</summary>
public abstract class DebugConsoleElement : Behaviour, IContentParent
{
    public required Label LabelText { get; init; }

    public virtual RectNode? ParentContent => Node.GetInParents<IContent>()?.Content;

    public void SetLabel(string text) => LabelText.Text = text;
}

/// <summary>A clickable element, which can also mark itself as the chosen tab.</summary>
public abstract class DebugConsoleClickable : DebugConsoleElement
{
    public required Button Button { get; init; }

    /// <summary>Shown while the element is the active tab.</summary>
    public Node? FocusElement { get; init; }

    public void SetFocused(bool focused) => FocusElement?.SetActive(focused);

    /// <summary>Adds a listener that runs after those before it.</summary>
    public void AddAction(Action? action)
    {
        if (action != null)
            Button.Clicked += action;
    }

    /// <summary>Replaces every listener, those of <see cref="AddAction"/> too, with one that runs the stored action.</summary>
    protected void ListenOnly(Action onClick)
    {
        Button.RemoveAllListeners();
        Button.Clicked += onClick;
    }

    protected override void OnCreate() => SetFocused(false);
}

public sealed class DebugConsoleButton : DebugConsoleClickable, IActionSetable
{
    private Action? _action;

    public void SetAction(Action? action)
    {
        _action = action;
        ListenOnly(() => _action?.Invoke());
    }
}

/// <summary>A text field and a button that hands the button's action the field's text.</summary>
public sealed class DebugConsoleInputButton : DebugConsoleClickable, IActionSetable<string>
{
    private Action<string>? _action;

    public required TextField InputField { get; init; }

    public void SetAction(Action<string>? action)
    {
        _action = action;
        ListenOnly(() => _action?.Invoke(InputField.Text));
    }

    public void SetInputField(string defaultValue) => InputField.Text = defaultValue;
}

public sealed class DebugConsoleToggleButton : DebugConsoleClickable
{
    private Action<bool>? _action;

    /// <summary>Shown while the toggle is on.</summary>
    public required Node ToggleIndicator { get; init; }

    public bool State
    {
        get;
        set
        {
            field = value;
            SetIndicator(value);
        }
    }

    /// <summary>Each click flips the state, then runs the action with the new one.</summary>
    public void SetAction(Action<bool>? action)
    {
        _action = action;
        ListenOnly(() =>
        {
            State = !State;
            _action?.Invoke(State);
        });
    }

    public void SeInitialValue(bool state) => State = state;

    public void SetIndicator(bool state) => ToggleIndicator.SetActive(state);
}

/// <summary>A line of text.</summary>
public sealed class DebugConsoleInfo : DebugConsoleElement;
