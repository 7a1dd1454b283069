/*
 * Creates the map's teleports and restores their show and lock states, with the design data
 * deciding the lock for a new one. A locked teleport gets an unlocker, and WaitForLockableObjects
 * then checks whether it depends on lockable objects that are not open yet. That check searches
 * the world for those objects, so they must exist with their states set before a teleport is
 * generated.
 */
using System.Globalization;

namespace Zentharo.Game.World.Composition.Generators;

/// <summary>Runs after the lockable objects, since a teleport may wait for one.</summary>
public sealed class TeleportEntityGenerator : PlacedEntityGenerator<TeleportConfig>
{
    protected override List<TeleportConfig> PlacedOn(MapConfig map) => map.Teleports;

    protected override void Generate(MapEntityGeneratorParameters parameters, TeleportConfig config)
    {
        var id = config.FullIdTag.Id;
        if (!parameters.TryGetHex(config.HexCoords, $"Teleport {id}", out var hex))
            return;

        var kind = parameters.Kinds.GetTeleportTypeConfig(config.Type);
        var record = parameters.SavedWorld.TeleportById.GetValueOrDefault(id);
        var teleport = parameters
            .CreateVisible<C_TeleportTag>($"Teleport_{id}:hex_{config.HexCoords}")
            .Add(new C_FullIdTag(config.FullIdTag))
            .Add(new C_TeleportConfig(config))
            .Add(new C_TeleportTypeConfig(kind))
            .Add<C_ClientUnlockTrackTag>(enabled: false)
            .PlaceAt(config)
            .SetColliders(kind.Colliders)
            .AddToHexChildren(hex);
        // Computed from the teleport's own transform, so PlaceAt has to come first.
        teleport.SetInteractionArea(
            ColliderUtils.GetColliderData(kind.InteractablePanelConfig, teleport.Get<LocalTransform>())
        );
        parameters.Identify(teleport, record?.EntityId, record?.ObjectId);

        // A teleport not yet saved as shown waits for its configured requirements and also for the
        // unlocking of its own hex.
        if (record is { IsShown: true })
            teleport.Add<C_LockableShowState_Shown>();
        else
            parameters.HideAndTrack(
                teleport,
                [.. config.ShowRequirements.ToRequirements(), LockableStates.Unlocking(config.HexCoords)]
            );

        if (record?.IsUnlocked ?? !config.IsLocked)
        {
            teleport.Add<C_LockableLockState_Unlocked>();
        }
        else
        {
            teleport.SetEnabled<CS_InteractableColliders>(false);
            parameters.LockBehindUnlocker(teleport, config, "UnlockerForTeleport", kind.UnlockerConfig);
            // Looks at the unlock requirements and the tracking tag, so it has to follow
            // LockBehindUnlocker.
            WaitForLockableObjects(teleport);
        }

        parameters.SaveIfNew(teleport, record);
    }

    /// <summary>A teleport that waits for a lockable object is tracked only from when that object opens; one that waits
    /// for an object of another map is not tracked here.</summary>
    private static void WaitForLockableObjects(Entity teleport)
    {
        var waits = false;
        foreach (var element in teleport.Buffer<CS_UnlockRequirements>())
        {
            if (element.Requirement.ItemType != ItemType.LockableObjectUnlocked)
                continue;

            // For this item type the amount is not a quantity but the id of the awaited object: 42
            // is compared as "42" with the object's tag id.
            var id = element.Requirement.Amount.ToString(CultureInfo.InvariantCulture);
            var awaited = teleport
                .World.Query<C_LockableObjectConfig>()
                .FirstOrDefault(lockable => lockable.Get<C_LockableObjectConfig>().Config.FullIdTag.Id == id);
            // An object that is already shown and unlocked holds nothing back.
            if (awaited.IsShownAndUnlocked())
                continue;

            // Set even when the object is not on this map. Only an object found here also gets the
            // teleport added to its list of children.
            waits = true;
            if (!awaited.IsNull)
                awaited.EnsureBuffer<CS_ChildrenForUnlock>().Add(new(teleport));
        }

        // One unopened object is enough: with two requirements, one open and one closed, the
        // tracking tag still goes.
        if (waits && teleport.Has<C_UnlockTrackTag>())
            teleport.Remove<C_UnlockTrackTag>();
    }
}
