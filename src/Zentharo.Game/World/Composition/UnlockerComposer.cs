/*
 * Builds the unlocker entity that belongs to a locked thing and links the two both ways. Objects
 * and teleports go through LockBehindUnlocker in one call. A hex takes two steps:
 * CreateUnlockerForEntity must have run before CompleteHexUnlocker, which places the platform
 * through the link. A platform has two separate states, shown or hidden and locked or unlocked; a
 * saved record decides both, and without one they follow from the requirements and the unlocker's
 * inventory.
 */
namespace Zentharo.Game.World.Composition;

/// <summary>Makes the platforms on which the hero pays for a locked hex, object or teleport.</summary>
public static class UnlockerComposer
{
    extension(MapEntityGeneratorParameters parameters)
    {
        /// <summary>Locks an object or a teleport, and gives it its unlocker.</summary>
        public void LockBehindUnlocker(
            Entity lockable,
            ILockableConfig config,
            string namePrefix,
            UnlockerPositionConfig position
        )
        {
            // The price is what the hero pays to open the object. The platform's own requirements,
            // for appearing and for being unlocked, are read separately further on.
            var price = config.UnlockRequirements.ToRequirements();
            lockable.Add<C_LockableLockState_Locked>().SetUnlockRequirements(price);
            parameters.TrackUnlock(lockable, parameters.ClosedHexesIn(price));

            // The lockable needs its entity id before this call, both for the name and for finding
            // the saved unlocker.
            var name = $"{namePrefix}_{lockable.Get<C_EntityId>().EntityId}";
            var unlocker = parameters.CreateUnlockerForEntity(lockable, parameters.HexAt(config.HexCoords), name);
            // A price with no resource item in it, such as one made up of a hero level alone, gets
            // a hidden unlocker.
            if (!price.Exists(item => StaticCaches.ResourceItems.Contains(item.ItemType)))
                unlocker.Add<C_HiddenUnlocker>();
            parameters.PlacePlatform(unlocker, lockable.Get<LocalTransform>(), position).SetCollidersEnabled(false);

            // An object that offers an interaction keeps its platform back until that is over.
            var requirements = config.UnlockPlatformShowRequirements.ToRequirements();
            // The saved flag wins even when it is false; the requirements are checked only if
            // there is no record.
            var isShown =
                parameters.UnlockerRecordOf(lockable)?.IsShown
                ?? (
                    !lockable.IsEnabled<C_InteractiveAreaShown>()
                    && parameters.AreFulfilled(requirements, DeliveredTo(unlocker))
                );
            if (isShown)
                unlocker.SetShowRequirements(requirements).Add<C_LockableShowState_Shown>();
            else
                parameters.TrackShow(unlocker.HideUntil(requirements), parameters.ClosedHexesIn(requirements).Take(1));

            parameters.SetPlatformLockState(lockable, config);
        }

        /// <summary>The unlocker's identity, inventory and links; it has no place and no states yet.</summary>
        public Entity CreateUnlockerForEntity(Entity lockable, Entity hex, string name)
        {
            // Without a record, the inventory is restored from null, the ids passed on are null,
            // and the new unlocker is handed over to be saved.
            var record = parameters.UnlockerRecordOf(lockable);
            var unlocker = parameters
                .CreateVisible<C_UnlockerTag>(name)
                .Add(new C_LockableLink(lockable))
                .Add(new C_Inventory(EntityGeneratorUtils.RestoreInventory(record?.Inventory)))
                .Add<C_StaticGOTag>()
                .AddToHexChildrenAndSetHexParent(hex);
            parameters.Identify(unlocker, record?.EntityId, record?.ObjectId);
            parameters.SaveIfNew(unlocker, record);
            // CompleteHexUnlocker and SetPlatformLockState find the unlocker through this link.
            lockable.Add(new C_UnlockerLink(unlocker)).Add<C_UnlockTrackTag>();
            return unlocker;
        }

        /// <summary>Sets a locked hex's platform down towards its parent hex, with which it appears.</summary>
        public void CompleteHexUnlocker(Entity hex, HexConfig config)
        {
            // The parent hex decides which side the platform stands on, so a locked hex cannot be
            // set up without one.
            var parent =
                HexCoords.From(config.UnlockerPlatformParentHexId)
                ?? throw new ZentharoException($"Locked hex {config.Coords} names no parent hex for its platform");
            var unlocker = parameters.PlacePlatform(
                hex.Get<C_UnlockerLink>().UnlockerEntity,
                HexPlatformOwner(config.Coords, parent),
                parameters.GameConfig.HexViewConfig.UnlockerPositionConfig
            );

            // Besides its own show requirements, the platform waits for the parent hex to be
            // unlocked and for whatever the hex itself needs in order to show.
            List<ItemAmount> requirements =
            [
                .. config.UnlockPlatformShowRequirements.ToRequirements(),
                LockableStates.Unlocking(parent),
                .. config.ShowRequirements.ToRequirements(),
            ];
            if (
                parameters.UnlockerRecordOf(hex)?.IsShown
                ?? parameters.AreFulfilled(requirements, DeliveredTo(unlocker))
            )
                unlocker.SetShowRequirements(requirements).Add<C_LockableShowState_Shown>();
            else
                parameters.HideAndTrack(unlocker, requirements);

            parameters.SetPlatformLockState(hex, config);
        }

        // The unlocker takes the owner's transform, not the platform's; the distance to the
        // platform goes into the interaction area.
        private Entity PlacePlatform(Entity unlocker, LocalTransform owner, UnlockerPositionConfig position) =>
            unlocker
                .Add(owner)
                .Add(new C_UnlockerPositionConfig(position))
                .SetInteractionArea(PlatformArea(owner, position, parameters.GameConfig.UnlockerPlatformViewConfig));

        private void SetPlatformLockState(Entity lockable, ILockableConfig config)
        {
            var requirements = config.UnlockPlatformUnlockRequirements.ToRequirements();
            var unlocker = lockable.Get<C_UnlockerLink>().UnlockerEntity.SetUnlockRequirements(requirements);
            if (
                parameters.UnlockerRecordOf(lockable)?.IsUnlocked
                ?? parameters.AreFulfilled(requirements, DeliveredTo(unlocker))
            )
                unlocker.Add<C_LockableLockState_Unlocked>();
            else
                parameters.TrackUnlock(
                    unlocker.Add<C_LockableLockState_Locked>(),
                    parameters.ClosedHexesIn(requirements).Take(1)
                );
        }

        // Records are keyed by the entity id of the locked thing, not of the unlocker, so the
        // lookup works before the unlocker exists.
        private UnlockerSerializable? UnlockerRecordOf(Entity lockable) =>
            parameters.SavedWorld.UnlockersByEntityId.GetValueOrDefault(lockable.Get<C_EntityId>().EntityId);
    }

    private static Inventory DeliveredTo(Entity unlocker) => unlocker.Get<C_Inventory>().Inventory;

    /// <summary>A locked hex's platform stands on its side towards the parent hex, facing it.</summary>
    public static LocalTransform HexPlatformOwner(HexCoords hex, HexCoords parent) =>
        new(
            hex.ToFloat3(),
            Rotations.Yaw(HexMathUtils.EngelsToNeighborSide[HexMathUtils.GetNeighborIndex(hex, parent)])
        );

    /// <summary>Where the hero stands to pay: a rectangle in front of the owner.</summary>
    public static ColliderData PlatformArea(
        LocalTransform owner,
        UnlockerPositionConfig position,
        UnlockerPlatformViewConfig size
    )
    {
        // Moves along the owner's facing and keeps its rotation. An owner at (10, 0, 4) facing +z
        // with a distance of 3 gives an area centred on (10, 0, 7).
        var platform = owner with { Position = owner.Position + owner.Forward * position.DistanceFromCenterToPlatform };
        return new ColliderData(ColliderType.Rect, platform, size.Width, size.Height);
    }
}
