namespace Zentharo.Game.World.Composition;

/// <summary>The steps that most composed entities share: identity, placement, colliders and saving.</summary>
public static class EntityGeneratorUtils
{
    public const string LogTag = "Composite";

    extension(MapEntityGeneratorParameters parameters)
    {
        /// <summary>An entity that will ask for a view.</summary>
        public Entity CreateVisible<TTag>(string name = "")
            where TTag : struct, IComponent =>
            parameters.World.Create(name).Add<TTag>().Add<C_WaitViewTag>(enabled: false);

        /// <summary>Gives the entity the ids of its save record, or new ones.</summary>
        /// <returns>The persistent entity id.</returns>
        public int Identify(Entity entity, int? savedEntityId, ObjectId? savedObjectId) =>
            parameters.EntityRegistry.RegisterEntity(
                entity.AddObjectId(savedObjectId),
                savedEntityId ?? Constants.NoEntityId
            );

        /// <summary>Does nothing in the client world.</summary>
        public void Save(Entity entity) => parameters.StorageManager?.SaveData(entity);

        public void SaveIfNew(Entity entity, ISerializable? record)
        {
            if (record is null)
                parameters.Save(entity);
        }

        /// <returns>The null entity when the map has no hex there.</returns>
        public Entity HexAt(HexCoords coords) => parameters.ES_Hexes.GetValueOrDefault(coords.ToId());

        /// <summary>Finds the hex of an object that cannot be built without one, or logs that it is missing.</summary>
        public bool TryGetHex(HexCoords coords, string objectName, out Entity hex)
        {
            hex = parameters.HexAt(coords);
            if (hex.IsNull)
                LoggerUtils.Error(LogTag, $"{objectName} for hex {coords} was not build, because hex was not found");
            return !hex.IsNull;
        }
    }

    extension(Entity entity)
    {
        public Entity AddObjectId(ObjectId? saved) =>
            entity.Add(new C_ObjectId(saved is null || saved == ObjectId.Empty ? ObjectId.NewObjectId() : saved));

        public Entity PlaceAt(PlacedObjectConfig config, float scale = 1) =>
            entity.Add(new LocalTransform(config.Position, config.Rotation, scale));

        /// <summary>The shapes that block the way, placed by the entity's transform unless another is given.</summary>
        public Entity SetColliders(IEnumerable<IColliderData> colliders, LocalTransform? transform = null)
        {
            var buffer = entity.AddBuffer<CS_Collider>();
            foreach (var collider in colliders)
                buffer.Add(new(ColliderUtils.GetColliderData(collider, transform ?? entity.Get<LocalTransform>())));
            return entity;
        }

        public Entity SetInteractionAreaCollider(InteractionCircleAreaConfig area) =>
            entity.SetInteractionArea(ColliderUtils.GetInteractionAreaColliderData(entity.Get<LocalTransform>(), area));

        /// <summary>Makes the entity react to a hero who stands in the area.</summary>
        public Entity SetInteractionArea(ColliderData area)
        {
            entity.AddBuffer<CS_InteractableColliders>().Add(new(area));
            return entity.Add<C_Interaction>(enabled: false);
        }

        /// <summary>Switches whichever of the two collider buffers the entity has.</summary>
        public Entity SetCollidersEnabled(bool enabled)
        {
            if (entity.Has<CS_Collider>())
                entity.SetEnabled<CS_Collider>(enabled);
            if (entity.Has<CS_InteractableColliders>())
                entity.SetEnabled<CS_InteractableColliders>(enabled);
            return entity;
        }

        /// <summary>Adds a value that bonuses change; it is first calculated in the world's next recalculation.</summary>
        public Entity AddBonused<T>(T value)
            where T : class, ICalculateValueComponentData => entity.Add(value).Add<C_CalculatableValueDirtyTag>();

        public Entity AddToHexChildren(Entity hex)
        {
            hex.Buffer<CS_HexChildrenGO>().Add(new(entity));
            return entity;
        }

        public Entity AddToHexChildrenAndSetHexParent(Entity hex) =>
            entity.AddToHexChildren(hex).Add(new C_ParentHex(hex));
    }

    public static Inventory RestoreInventory(InventorySerializable? record) =>
        InventorySerializeHelper.DeserializeInventory(record) ?? new Inventory();
}
