/*
 * Counts how many of a teleport's requirements are fulfilled and leaves it to a subclass to draw
 * the result. SetData reads the requirements, subscribes to the unlocking of the matching entities
 * and then counts once. Each later unlock repeats the count and ends in OnProgressChange.
 */
using System.Globalization;

namespace Zentharo.Game.Views.Teleports;

/// <summary>A teleport that waits for lockable objects, and shows how many of them are unlocked.</summary>
public abstract class TeleportWithUnlockProgressView : TeleportView
{
    /// <summary>
    /// Its length is the divisor of Progress: two fulfilled out of three give about 0.67.
    /// </summary>
    private readonly List<ItemAmount> requirements = [];

    public int CurrentProgress { get; private set; }

    /// <summary>From 0 to 1; 0 for a teleport that waits for no object.</summary>
    public float Progress => (float)CurrentProgress / Math.Max(1, requirements.Count);

    public override void SetData(Entity lockable)
    {
        base.SetData(lockable);
        // Must run before the query below, because IsRequired looks each entity up in this list.
        ReadRequirements(lockable.Get<C_TeleportConfig>().Config);

        var changes = Services.Get<ChangesManager>();
        foreach (var awaited in lockable.World.Query<C_LockableObjectConfig>().Where(IsRequired))
            Subscriptions.Add(changes.SubscribeWithoutInvoke<C_LockableLockState_Unlocked>(awaited, CalculateProgress));
        // The subscriptions do not fire when they are made, so objects that are already unlocked
        // are counted here.
        CalculateProgress();
    }

    protected abstract void OnProgressChange();

    private void ReadRequirements(TeleportConfig config)
    {
        foreach (var entry in config.UnlockRequirements)
        {
            // An entry of another type is logged and left out, so it does not weigh on the
            // progress.
            if (entry.ItemType == ItemType.LockableObjectUnlocked)
                requirements.Add(entry.ToItemAmount());
            else
            {
                LoggerUtils.Error(
                    nameof(TeleportWithUnlockProgressView),
                    $"requirements in teleport config with id {config.FullIdTag} "
                        + $"contains requirement with invalid type - {entry.ItemType}"
                );
            }
        }
    }

    /// <summary>A lockable whose id is not a number cannot be required, and costs the teleport nothing.</summary>
    private bool IsRequired(Entity lockable) =>
        int.TryParse(
            lockable.Get<C_LockableObjectConfig>().Config.FullIdTag.Id,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var id
        ) && requirements.Contains(new(ItemType.LockableObjectUnlocked, id));

    private void CalculateProgress()
    {
        // Counted afresh from the world, not incremented, so a repeated notification cannot count
        // one object twice.
        CurrentProgress = requirements.Count(requirement =>
            RequirementsHelper.AreRequirementFulfilled(requirement, null, null, Lockable.World)
        );
        OnProgressChange();
    }
}
