/*
 * Builds the payment platform for one locked thing and keeps its price rows in step with what has
 * been delivered. Initialize must come first, as it supplies the managers; SetAndBindData then
 * places the root, listens to the inventory, spawns the rows and plays the scale-in. Inventory
 * events find their row by item type. OnDespawned drops the subscriptions and the rows, so that
 * the pooled instance can be bound again.
 */
using R3;

namespace Zentharo.Game.Views.Unlockers;

/// <summary>
/// The platform on which the hero pays for something locked, and the panel with its price. The root stands on the
/// locked thing and faces the platform.
/// </summary>
public sealed class UnlockerView : MonoPoolableObject
{
    /// <summary>
    /// A price may name an item type only once, because AddRow uses Add, which throws on a
    /// duplicate key.
    /// </summary>
    private readonly Dictionary<ItemType, ItemRequirementView> requirementViewByItemType = [];
    private readonly CompositeDisposable subscriptions = [];
    private StandardAnimationManager animations = null!;
    private PoolManager pools = null!;
    private ResourcesSettings resources = null!;

    /// <summary>The platform itself.</summary>
    public required Node OverlapRectParent { get; init; }
    public required Node RequirementViewCanvas { get; init; }
    public required Template<ItemRequirementView> RowTemplate { get; init; }
    public required Node WorldPopupPosition { get; init; }
    public required Node LockStateParent { get; init; }
    public required Node RequirementParent { get; init; }

    public IReadOnlyCollection<ItemRequirementView> Requirements => requirementViewByItemType.Values;

    public void Initialize(StandardAnimationManager animations, PoolManager pools, SettingsManager settings) =>
        (this.animations, this.pools, resources) = (animations, pools, settings.ResourcesSettings);

    public void SetAndBindData(
        UnlockerPositionConfig layout,
        in LocalTransform placement,
        Inventory delivered,
        EntityBuffer<CS_UnlockRequirements> price
    )
    {
        Actualize(layout);
        Node.Position = placement.Position;
        Node.LocalRotation = placement.Rotation;

        // Both events are needed: the first delivery of a type adds its key, and later ones
        // replace the amount under it.
        delivered.StackableItems.Added.Subscribe(item => OnInventoryChanged(item.Key, item.Value)).AddTo(subscriptions);
        delivered
            .StackableItems.Replaced.Subscribe(item => OnInventoryChanged(item.Key, item.NewValue))
            .AddTo(subscriptions);
        foreach (var entry in price)
        {
            // These requirements get no row, so an inventory change of such a type finds nothing
            // to update.
            if (entry.Requirement.ItemType is not (ItemType.HeroLevel or ItemType.HexUnlocked or ItemType.Token))
                AddRow(entry.Requirement, delivered);
        }
        animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleIn,
            Node,
            isCompleteWhenForceStop: true
        );
    }

    public void Actualize(UnlockerPositionConfig layout)
    {
        // The distance runs along the root's own Z axis, so the platform follows the rotation set
        // from the placement.
        OverlapRectParent.SetLocalZ(layout.DistanceFromCenterToPlatform);
        RequirementViewCanvas.LocalPosition = layout.CanvasLocalPosition;
    }

    public void LockPlatform() => ShowLock(true);

    public void UnlockPlatform() => ShowLock(false);

    /// <summary>
    /// Only plays the scale-out and reports its end; returning the view to its pool is left to the
    /// caller.
    /// </summary>
    public void Hide(Action? onComplete) =>
        animations.PlayStandardAnimationByType(
            StandardAnimationType.DefaultScaleOut,
            Node,
            onComplete: _ => onComplete?.Invoke(),
            isCompleteWhenForceStop: true
        );

    public override void OnDespawned()
    {
        // Cleared and not disposed: a disposed CompositeDisposable would at once dispose whatever
        // the next binding adds to it.
        subscriptions.Clear();
        // The manager is null if Initialize never ran. There are no rows then either, so the loop
        // below does not touch the unset pool.
        animations?.TryForceStop(Node);
        foreach (var row in requirementViewByItemType.Values)
        {
            row.Hide();
            pools.DespawnMB(row);
        }
        requirementViewByItemType.Clear();
        base.OnDespawned();
    }

    private void AddRow(ItemAmount requirement, Inventory delivered)
    {
        var type = requirement.ItemType;
        var row = pools.Spawn(RowTemplate, RequirementParent);
        row.Node.Name = $"requirement{type}";
        // Starts from the amount already delivered, since the subscriptions report only later
        // changes.
        row.SetData(
            animations,
            requirement,
            resources.GetResourceSettingsByType(type)?.Icon.Value,
            delivered.GetItemAmount(type)
        );
        requirementViewByItemType.Add(type, row);
    }

    /// <summary>
    /// A type without a row is ignored, so the inventory may hold items that this price does not
    /// ask for.
    /// </summary>
    private void OnInventoryChanged(ItemType type, int amount) =>
        requirementViewByItemType.GetValueOrDefault(type)?.UpdateData(amount, isAnimated: true);

    /// <summary>
    /// The lock sign and the price exclude each other: showing one hides the other.
    /// </summary>
    private void ShowLock(bool isLocked)
    {
        LockStateParent.SetActive(isLocked);
        RequirementParent.SetActive(!isLocked);
    }
}
