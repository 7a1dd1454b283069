namespace Zentharo.Game.Server.Persistence.Handlers;

/// <summary>The fields that many kinds of record have in common.</summary>
internal static class SavedParts
{
    extension(Entity entity)
    {
        public ObjectId RecordId => entity.Get<C_ObjectId>().ObjectId;

        public int PersistentId => entity.Get<C_EntityId>().EntityId;

        public string CurrentMapName => entity.World.Singleton<C_CurrentMapConfig>().MapConfig.Name;

        /// <summary>Not yet while it is appearing.</summary>
        public bool IsShown => entity.Has<C_LockableShowState_Shown>();

        /// <summary>Not yet while it is unlocking.</summary>
        public bool IsUnlocked => entity.Has<C_LockableLockState_Unlocked>();

        public bool IsInteractionAreaShown => entity.IsEnabled<CS_InteractableColliders>();

        public InventorySerializable StoredInventory =>
            InventorySerializeHelper.SerializeInventory(entity.Get<C_Inventory>().Inventory);
    }
}
