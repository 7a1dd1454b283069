/*
 * Turns bonus requests into calls to ServerBonusManager: an add request becomes creation data for
 * the hero's entity, and a remove request names the producer whose bonuses go.
 */
namespace Zentharo.Game.Server.Bonuses;

/// <summary>Grants and withdraws the bonuses that map objects give the hero.</summary>
public sealed class S_NetworkMessagesToBonus(ServerBonusManager bonuses) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<AddBonusRequestNetworkMessage>(Add);
        AddSubscribeWithProcessor<RemoveAllBonusesForProducerRequestNetworkMessage>(request =>
            bonuses.RemoveAllBonusesFromProducer(request.ProducerEntityId)
        );
    }

    private void Add(AddBonusRequestNetworkMessage request)
    {
        // A duration of 0 gives DateTime.MinValue, which means no end; 30 gives an end 30 seconds
        // from now.
        var data = new BonusCreationData
        {
            BonusType = request.BonusType,
            BonusFeatureType = request.BonusFeatureType,
            BonusValue = request.Value,
            ProducerEntityId = request.ProducerEntityId,
            IsSavable = request.IsSavable,
            BonusTargetTime =
                request.DurationInSeconds == 0 ? DateTime.MinValue : Clock.UtcNow.AddSeconds(request.DurationInSeconds),
        };
        // With needSync the manager tells the client and saves the bonus, unless it is tagged
        // unsavable.
        bonuses.AddBonusToEntity(World.Single<C_HeroTag>(), data, needSync: true);
    }
}
