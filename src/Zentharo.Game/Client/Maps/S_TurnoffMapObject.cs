/*
 * Answers the server's message that a map object is gone. The subscription made in OnCreate passes
 * the object's full id and the table of processors, keyed by object type, to a shared helper. A
 * processor's TurnOff then destroys linked entities, hands the view back to the resource manager
 * and destroys the entity itself.
 */
namespace Zentharo.Game.Client.Maps;

/// <summary>Removes the objects that the server has taken off the map, with their views.</summary>
public sealed class S_TurnoffMapObject(ResourceManager resources) : S_MessageBase
{
    /// <summary>
    /// A kind of object gets its own teardown through an entry here, so a new kind needs both a
    /// processor and a line in this table.
    /// </summary>
    private readonly Dictionary<ObjectType, ITurnoffMapObjectProcessor> processors = new()
    {
        [ObjectType.LockableObject] = new TurnoffLockableObjectProcessor(resources),
        [ObjectType.StateableObstacle] = new TurnOffStateableObstacleProcessor(resources),
    };

    protected override void OnCreate() =>
        AddSubscribeWithProcessor<TurnoffMapObjectNetworkMessage>(message =>
            TurnOffMapObjectUtils.TurnOffMapObject(
                World,
                message.ObjectFullIdTag,
                processors,
                nameof(S_TurnoffMapObject)
            )
        );

    private sealed class TurnoffLockableObjectProcessor(ResourceManager resources)
        : TurnoffProcessor<C_LockableObjectTag>(nameof(S_TurnoffMapObject))
    {
        protected override void TurnOff(Entity entity)
        {
            if (entity.TryGet(out C_UnlockerLink platform))
                platform.UnlockerEntity.Destroy();

            // Left behind, the colliders of a locked gate would be an invisible wall.
            if (entity.TryGet(out C_LockableObjectLockedCollidersLink barrier))
                barrier.Entity.Destroy();
            if (entity.TryGet(out C_LockableObjectView? holder))
                resources.Despawn(holder.View);
            // Last, because the links and the view holder above are read from this entity's
            // components.
            entity.Destroy();
        }
    }

    private sealed class TurnOffStateableObstacleProcessor(ResourceManager resources)
        : TurnoffProcessor<C_StateableObstacleTag>(nameof(S_TurnoffMapObject))
    {
        protected override void TurnOff(Entity entity)
        {
            // An obstacle can go before its view was spawned, for instance while the asset is
            // loading; then there is nothing to return.
            if (entity.TryGet(out C_StateableObstacleView? holder))
                resources.Despawn(holder.View);
            entity.Destroy();
        }
    }
}
