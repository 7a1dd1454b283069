namespace Zentharo.Game.Foundation;

public static class EntitiesExtension
{
    /// <summary>The first entity of that full id among those that carry T; the null entity when there is none.</summary>
    public static Entity FindObjectByFullIdTag<T>(this EntityWorld world, FullIdTag tag)
        where T : IEntityData
    {
        foreach (var entity in world.Query<T>().With<C_FullIdTag>())
        {
            if (entity.Get<C_FullIdTag>().FullIdTag.Equals(tag))
                return entity;
        }
        return Entity.Null;
    }

    /// <summary>The null entity when the map has no hex of that packed id.</summary>
    public static Entity FindHex(this EntityWorld world, int hexId) =>
        world.Singleton<C_HexesCache>().Hexes.GetValueOrDefault(hexId);

    public static bool IsShownAndUnlocked(this Entity lockable) =>
        lockable.Has<C_LockableShowState_Shown>() && lockable.Has<C_LockableLockState_Unlocked>();

    /// <summary>The design data of a hex, a lockable object or a teleport; null for any other entity.</summary>
    public static ILockableConfig? FindLockableConfig(this Entity lockable) =>
        lockable.TryGet<C_HexConfig>(out var hex) ? hex.HexConfig
        : lockable.TryGet<C_LockableObjectConfig>(out var lockableObject) ? lockableObject.Config
        : lockable.TryGet<C_TeleportConfig>(out var teleport) ? teleport.Config
        : null;
}
