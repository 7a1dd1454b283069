/*
 * Turns the two edges of an obstacle's interaction into server messages: JustStarted sends a bonus
 * request, JustFinished a removal, and other states send nothing. Both messages carry the bonus
 * type and the obstacle's entity id, so the removal names the same producer as the request.
 */
namespace Zentharo.Game.Client.Obstacles;

/// <summary>Asks for an obstacle's bonus when the hero comes, and gives it back when the hero goes.</summary>
public sealed class S_ObstacleWithBonusInteraction(IClientAdapter adapter) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var obstacle in World.Query<C_ObstacleWithBonusTag, C_Interaction, C_ObstacleConfig, C_EntityId>())
        {
            // An obstacle whose additional config is null or of another kind is passed over, since
            // it has no bonus to describe.
            if (obstacle.Get<C_ObstacleConfig>().Config.AdditionalConfig is not ObstacleBonusAdditionalConfig bonus)
                continue;

            var (state, id) = (obstacle.Get<C_Interaction>().State, obstacle.Get<C_EntityId>().EntityId);
            if (state == ProcessState.JustStarted)
                Request(bonus, id);
            else if (state == ProcessState.JustFinished)
                adapter.ClientSendMessage(
                    RemoveAllBonusesForProducerRequestNetworkMessage.Spawn().SetData(bonus.Type, id)
                );
        }
    }

    private void Request(ObstacleBonusAdditionalConfig bonus, int producerId) =>
        adapter.ClientSendMessage(
            AddBonusRequestNetworkMessage
                .Spawn()
                .SetData(
                    bonus.Type,
                    bonus.BonusFeatureType,
                    bonus.Value,
                    bonus.DurationInSeconds,
                    producerId,
                    bonus.IsSavable
                )
        );
}
