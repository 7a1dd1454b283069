namespace Zentharo.Game.UI.Widgets;

/// <summary>An on and off switch: one background and handle for each side, swapped by a click.</summary>
public sealed class ToggleComponent : Widget
{
    private Action<bool>? onToggle;
    private bool isEnabled = true;

    public required Button Button { get; init; }
    public required Image EnabledBackground { get; init; }
    public required Image DisabledBackground { get; init; }
    public required Image EnabledHandle { get; init; }
    public required Image DisabledHandle { get; init; }

    public bool IsEnabled => isEnabled;

    /// <summary>Sets the state silently, then reports every click.</summary>
    public void SetData(bool enabled, Action<bool> callback)
    {
        onToggle = callback;
        SetEnable(enabled, silent: true);
    }

    /// <param name="silent">The callback is not told.</param>
    public void SetEnable(bool enabled, bool silent)
    {
        if (enabled == isEnabled)
            return;

        isEnabled = enabled;
        EnabledBackground.SetActive(enabled);
        EnabledHandle.SetActive(enabled);
        DisabledBackground.SetActive(!enabled);
        DisabledHandle.SetActive(!enabled);
        if (!silent)
            onToggle?.Invoke(enabled);
    }

    public void Toggle() => SetEnable(!isEnabled, silent: false);

    protected override void OnCreate()
    {
        SetEnable(false, silent: true);
        Button.Clicked += Toggle;
    }
}
