namespace Zentharo.Game.UI.Widgets;

/// <summary>Keeps a counter in step with one item of an inventory.</summary>
public sealed class ResourceItemCounterView : Widget
{
    private IDisposable? subscription;

    public required ResourceItemView Resource { get; init; }

    /// <summary>Replaces an earlier binding.</summary>
    public void Setup(Inventory inventory, ItemType itemType)
    {
        Reset();
        Resource.SetupView(
            ManagerFactory.GetManager<StandardAnimationManager>(),
            itemType,
            ManagerFactory.GetManager<SettingsManager>().GetIconByItemType(itemType)
        );
        subscription = inventory.FollowAmount(itemType, Resource.SetValue);
    }

    public void Reset() => subscription?.Dispose();

    protected override void OnDestroy() => Reset();
}
