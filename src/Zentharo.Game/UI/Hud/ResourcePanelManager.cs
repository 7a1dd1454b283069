namespace Zentharo.Game.UI.Hud;

/// <summary>Brings the counters of the resources that matter right now onto the HUD.</summary>
public sealed class ResourcePanelManager : IManager
{
    /// <summary>The HUD's resource panel listens here.</summary>
    public event Action<ItemType>? CounterRequested;

    public void ForceShowResourceItemViewForItemType(ItemType itemType) => CounterRequested?.Invoke(itemType);

    /// <summary>Tools are skipped: they have no counter.</summary>
    public void ForceShowResourceItemViewForItemTypes(IEnumerable<ItemType> itemTypes)
    {
        foreach (var itemType in itemTypes)
        {
            if (!StaticCaches.TieredItems.Contains(itemType))
                ForceShowResourceItemViewForItemType(itemType);
        }
    }
}
