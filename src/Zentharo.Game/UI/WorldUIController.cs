namespace Zentharo.Game.UI;

/// <summary>The interface that floats over a map object. While it is in use, a touch on it does not move the hero.</summary>
public abstract class WorldUIController : Behaviour
{
    public required Canvas Canvas { get; init; }

    protected static StandardAnimationManager Animations => ManagerFactory.GetManager<StandardAnimationManager>();

    private static UIManager UIManager => ManagerFactory.GetManager<UIManager>();

    /// <summary>Puts it back as its template made it.</summary>
    public virtual void Reset() => UIManager.UnregisterWorldRaycaster(Canvas);

    protected void RegisterRaycaster() => UIManager.RegisterWorldRaycaster(Canvas);
}
