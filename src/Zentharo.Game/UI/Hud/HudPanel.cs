using R3;

namespace Zentharo.Game.UI.Hud;

/// <summary>A HUD panel whose subscriptions last as long as the world.</summary>
public abstract class HudPanel : Widget, IHudPanel
{
    protected CompositeDisposable Subscriptions { get; } = [];

    protected static WindowsManager Windows => ManagerFactory.GetManager<UIManager>().WindowsManager;

    public abstract void SetWorld(EntityWorld world);

    public virtual void Reset() => Subscriptions.Clear();
}
