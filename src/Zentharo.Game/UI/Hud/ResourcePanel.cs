using R3;

namespace Zentharo.Game.UI.Hud;

/// <summary>A few counters, which go to the resources that were gained or asked for last. The newest shows first.</summary>
public sealed class ResourcePanel : HudPanel, IRewardDestination
{
    /// <summary>In the order in which they were given their resource, which is their order of reuse.</summary>
    private readonly List<ResourceItemView> resourceItems = [];
    private readonly Queue<ResourceItemView> spareItems = [];
    private StandardAnimationManager animations = null!;
    private SettingsManager settings = null!;
    private Inventory? inventory;

    /// <summary>Keeps the spare counters out of sight.</summary>
    public required Node PoolParent { get; init; }
    public required Template<ResourceItemView> ResourceItemViewPrefab { get; init; }

    [Inject]
    public void InitializeIfNeed(
        StandardAnimationManager animationManager,
        SettingsManager settingsManager,
        ResourcePanelManager requests
    )
    {
        if (settings != null)
            return;

        (animations, settings) = (animationManager, settingsManager);
        requests.CounterRequested += ForceShowResourceItemViewForItemType;
        for (var i = 0; i < settings.UISettings.ShowResourceCount; i++)
            spareItems.Enqueue(ResourceItemViewPrefab.Spawn(PoolParent));
    }

    public override void SetWorld(EntityWorld world)
    {
        inventory = InventoryUtils.GetHeroInventory(world)!;
        foreach (var (type, _) in settings.ResourcesSettings.ResourcesByItemType)
        {
            if (spareItems.Count > 0 && inventory.GetItemAmount(type) != 0)
                GiveCounterTo(type);
        }

        var items = inventory.StackableItems;
        items.Replaced.Subscribe(item => OnAmountChanged(item.Key, item.OldValue, item.NewValue)).AddTo(Subscriptions);
        items.Added.Subscribe(item => OnAmountChanged(item.Key, 0, item.Value)).AddTo(Subscriptions);
    }

    public override void Reset()
    {
        base.Reset();
        inventory = null;
        foreach (var counter in resourceItems)
        {
            counter.Node.SetParent(PoolParent);
            spareItems.Enqueue(counter);
        }
        resourceItems.Clear();
    }

    /// <summary>Shows the resource in the first place, even when the hero has none. Its turn for reuse stays as it is.</summary>
    public void ForceShowResourceItemViewForItemType(ItemType type)
    {
        if (CounterOf(type) is { } counter)
            counter.Node.SiblingIndex = 0;
        else
            GiveCounterTo(type);
    }

    public RectNode? GetResourceCounterRectTransform(ItemType type)
    {
        // A counter that was brought forward in this frame has not moved yet.
        RectNode.RebuildLayout();
        return CounterOf(type)?.GetRectTransformForRewardParticles();
    }

    public Vector3? FindDestination(ItemType item) => GetResourceCounterRectTransform(item)?.Position;

    private ResourceItemView? CounterOf(ItemType type)
    {
        foreach (var counter in resourceItems)
        {
            if (counter.ItemType == type)
                return counter;
        }
        return null;
    }

    private void OnAmountChanged(ItemType type, int oldAmount, int newAmount)
    {
        if (CounterOf(type) is { } counter)
            counter.SetValue(newAmount);
        else if (newAmount >= oldAmount)
            GiveCounterTo(type);
    }

    private void GiveCounterTo(ItemType type)
    {
        if (inventory is null || !StaticCaches.ResourceItems.Contains(type))
            return;

        if (!spareItems.TryDequeue(out var counter))
        {
            counter = resourceItems[0];
            resourceItems.RemoveAt(0);
        }
        resourceItems.Add(counter);
        counter.Node.Name = $"resourceItemView_{type}";
        counter.Node.SetParent(Node);
        counter.Node.SiblingIndex = 0;
        counter.SetupView(animations, type, settings.GetIconByItemType(type));
        counter.SetValue(inventory.GetItemAmount(type));
    }
}
