/*
 * Applies a server message to the obstacles whose full id tag matches it, setting state index and
 * collider together and then recording the index change with the changes manager.
 */
namespace Zentharo.Game.Client.Obstacles;

/// <summary>Follows the server as it changes the states of stateable obstacles.</summary>
public sealed class S_StateableObstacleState(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<ChangeStateableObstacleStateNetworkMessage>(Change);

    private void Change(ChangeStateableObstacleStateNetworkMessage message)
    {
        foreach (
            var obstacle in World.Query<C_StateableObstacleTag, C_FullIdTag, C_Index, C_StateableObstacleTypeConfig>()
        )
        {
            if (obstacle.Get<C_FullIdTag>().FullIdTag != message.FullIdTag)
                continue;

            // StateIdx must name an entry in this type's States, whose HasCollider then decides
            // whether the obstacle is solid.
            var state = obstacle.Get<C_StateableObstacleTypeConfig>().TypeConfig.States[message.StateIdx];
            obstacle.Set(new C_Index(message.StateIdx)).SetEnabled<CS_Collider>(state.HasCollider);
            changes.AppendChanges<C_Index>(obstacle);
        }
    }
}
