namespace Zentharo.Game.World.Composition;

/// <summary>
/// Gives new entities their show and lock states. Requirements are not polled while a hex that they name is closed:
/// the entity is listed with that hex instead, and the server starts to track it when the hex opens.
/// </summary>
public static class LockableStates
{
    extension(Entity entity)
    {
        /// <summary>Hidden things neither block the way nor react to the hero.</summary>
        public Entity HideUntil(IEnumerable<ItemAmount> requirements) =>
            entity.SetShowRequirements(requirements).SetCollidersEnabled(false).Add<C_LockableShowState_Hidden>();

        public Entity SetShowRequirements(IEnumerable<ItemAmount> requirements)
        {
            entity
                .AddBuffer<CS_ShowRequirements>()
                .AddRange(requirements.Select(item => new CS_ShowRequirements(item)));
            return entity.Add<C_ClientShowTrackTag>(enabled: false);
        }

        public Entity SetUnlockRequirements(IEnumerable<ItemAmount> requirements)
        {
            var buffer = entity.AddBuffer<CS_UnlockRequirements>();
            buffer.AddRange(requirements.Select(item => new CS_UnlockRequirements(item)));
            return entity.Add<C_ClientUnlockTrackTag>(enabled: false);
        }
    }

    extension(MapEntityGeneratorParameters parameters)
    {
        /// <summary>Shows an object whose hex is open, and makes any other wait for it.</summary>
        /// <param name="awaited">The hex to wait for, where that is not the one that the object stands on.</param>
        /// <returns>Whether the object is shown.</returns>
        public bool ShowWithHex(Entity entity, Entity hex, HexCoords? awaited = null)
        {
            if (hex.IsShownAndUnlocked())
            {
                entity.Add<C_LockableShowState_Shown>();
                return true;
            }

            var requirement = Unlocking(awaited ?? hex.Get<C_HexConfig>().HexConfig.Coords);
            parameters.TrackShow(entity.HideUntil([requirement]), [requirement.Amount]);
            return false;
        }

        /// <summary>Hides an object until its own requirements are met.</summary>
        public void HideAndTrack(Entity entity, List<ItemAmount> requirements) =>
            parameters.TrackShow(entity.HideUntil(requirements), parameters.ClosedHexesIn(requirements));

        public void TrackShow(Entity entity, IEnumerable<int> closedHexIds) =>
            parameters.Track<CS_ChildrenForShow, C_ShowTrackTag>(entity, closedHexIds, new(entity));

        public void TrackUnlock(Entity entity, IEnumerable<int> closedHexIds) =>
            parameters.Track<CS_ChildrenForUnlock, C_UnlockTrackTag>(entity, closedHexIds, new(entity));

        /// <summary>The packed ids of the hexes that the requirements still wait for.</summary>
        public IEnumerable<int> ClosedHexesIn(IEnumerable<ItemAmount> requirements) =>
            requirements
                .Where(item => item.ItemType == ItemType.HexUnlocked)
                .Select(item => item.Amount)
                .Where(hexId => !parameters.ES_Hexes.GetValueOrDefault(hexId).IsShownAndUnlocked())
                .Distinct();

        /// <param name="delivered">The inventory that resource requirements are counted in.</param>
        public bool AreFulfilled(List<ItemAmount> requirements, Inventory? delivered = null) =>
            RequirementsHelper.AreRequirementsFulfilled(
                requirements,
                delivered,
                parameters.HeroInventory,
                parameters.World
            );

        private void Track<TLink, TTrackTag>(Entity entity, IEnumerable<int> closedHexIds, TLink link)
            where TLink : struct, IBufferElement
            where TTrackTag : struct, IComponent
        {
            var waits = false;
            foreach (var hexId in closedHexIds)
            {
                waits = true;
                if (parameters.ES_Hexes.TryGetValue(hexId, out var hex))
                    hex.Buffer<TLink>().Add(link);
            }

            if (!waits)
                entity.Add<TTrackTag>();
        }
    }

    /// <summary>The requirement that a hex is open.</summary>
    public static ItemAmount Unlocking(HexCoords hex) => new(ItemType.HexUnlocked, hex.ToId());

    public static List<ItemAmount> ToRequirements(this List<ItemAmountSerializable> configured) =>
        RequirementsHelper.GetRequirementsFromConfig(configured);
}
