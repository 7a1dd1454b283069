using R3;

namespace Zentharo.Game.UI.Hud.Menu;

/// <summary>A button of the menu, which opens one window.</summary>
public abstract class AMenuItem : HudPanel
{
    public required Button Button { get; init; }

    /// <summary>The badge that says that something waits in the window.</summary>
    public required MenuItemCounter Counter { get; init; }

    public override void SetWorld(EntityWorld world) => Button.Clicks.Subscribe(_ => OnClick()).AddTo(Subscriptions);

    /// <summary>Hides the item until a change of the component makes it available. From then on it stays.</summary>
    public IDisposable ShowOnce<TComponent>(Entity feature, Func<bool> isAvailable)
        where TComponent : IComponent
    {
        Node.SetActive(false);
        return feature
            .World.Services.Get<ChangesManager>()
            .Subscribe<TComponent>(feature, () => Node.SetActive(Node.ActiveSelf || isAvailable()));
    }

    protected virtual void OnClick() { }
}

/// <summary>A menu item's badge. Most items only switch it on and off.</summary>
public sealed class MenuItemCounter : Widget
{
    public required Label ValueText { get; init; }

    /// <summary>Zero hides the badge.</summary>
    public void SetValue(int value)
    {
        Node.SetActive(value != 0);
        ValueText.Text = $"{value}";
    }
}
