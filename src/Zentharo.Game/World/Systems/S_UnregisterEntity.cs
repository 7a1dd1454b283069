namespace Zentharo.Game.World.Systems;

/// <summary>Releases the persistent ids of destroyed entities, which lets them disappear.</summary>
public sealed class S_UnregisterEntity(EntityRegistry registry) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var entity in World.Query<C_EntityId>().Without<C_EntityIdCleanupTag>())
        {
            registry.UnregisterEntity(entity.Get<C_EntityId>().EntityId);
            entity.Remove<C_EntityId>();
        }
    }
}
