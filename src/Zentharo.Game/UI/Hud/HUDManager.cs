namespace Zentharo.Game.UI.Hud;

/// <summary>A behaviour on the HUD's canvas that is injected, and then given the world, whenever a map is entered.</summary>
public interface IHudPanel
{
    void SetWorld(EntityWorld world);

    void Reset();
}

/// <summary>A HUD panel that counts some items, so that rewards fly to it.</summary>
public interface IRewardDestination : IHudPanel
{
    /// <returns>A screen position, or null for an item that is not this panel's.</returns>
    Vector3? FindDestination(ItemType item);
}

/// <summary>Holds the panels of the HUD and hands them their services and the client's world.</summary>
public sealed class HUDManager
{
    private IHudPanel[] panels = [];
    private bool hasWorld;

    public void Init(Node hud) => panels = [.. hud.GetAllInChildren<IHudPanel>()];

    public T Get<T>()
        where T : IHudPanel => panels.OfType<T>().First();

    /// <summary>Where the HUD counts the item; for an item without a counter, the double-gather button.</summary>
    public Vector3 GetRewardDestination(ItemType item) =>
        panels
            .OfType<IRewardDestination>()
            .Select(panel => panel.FindDestination(item))
            .FirstOrDefault(place => place != null)
        ?? panels.OfType<DynamicButtonsPanel>().FirstOrDefault()?.GetDoubleGatherButtonRect().Position
        ?? Vector3.Zero;

    public void SetWorld(EntityWorld world)
    {
        hasWorld = true;
        foreach (var panel in panels)
            world.Services.Inject(panel);
        foreach (var panel in panels)
            panel.SetWorld(world);
    }

    public void Reset()
    {
        if (!hasWorld)
            return;
        hasWorld = false;
        foreach (var panel in panels)
            panel.Reset();
    }
}
