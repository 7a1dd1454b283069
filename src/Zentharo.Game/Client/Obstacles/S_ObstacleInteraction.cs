namespace Zentharo.Game.Client.Obstacles;

/// <summary>Tells the server when the hero walks up to an obstacle, which a quest may be waiting for.</summary>
[UpdateAfter(typeof(S_HeroCheckInteractableColliders))]
public sealed class S_ObstacleInteraction(IClientAdapter adapter) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (
            var obstacle in World.Query<C_Interaction, C_FullIdTag>().WithAny<C_ObstacleTag, C_StateableObstacleTag>()
        )
        {
            if (obstacle.Get<C_Interaction>().State == ProcessState.JustStarted)
            {
                adapter.ClientSendMessage(
                    InteractionWithObjectRequestNetworkMessage.Spawn().SetData(obstacle.Get<C_FullIdTag>().FullIdTag)
                );
            }
        }
    }
}
