/*
 * Assembles a bonus entity from an order: it is created under a name, registered, and given its
 * data, end time, parent and producer.
 */
namespace Zentharo.Game.World.Bonuses;

public static class BonusEntityFactory
{
    /// <summary>Only makes the entity: linking it to its target and applying it is the bonus manager's work.</summary>
    public static Entity CreateBonusEntity(EntityWorld world, EntityRegistry registry, BonusCreationData order)
    {
        var bonus = world.Create($"bonus_{order.BonusFeatureType}_{order.BonusType}").Add<C_BonusTag>();
        // Registration gives the entity its id, which the bonus manager reads back afterwards,
        // also when the order named none.
        registry.RegisterEntity(bonus, order.EntityId);
        if (!order.IsSavable)
            bonus.Add<C_UnsavableBonusTag>();

        // The pause component is attached but disabled, so a new bonus starts out running.
        return bonus
            .Add(new C_ObjectId(order.ObjectId))
            .Add(new C_BonusData(order.BonusType, order.BonusFeatureType, order.BonusValue))
            .Add(new C_BonusAdditionalData(order.BonusAdditionalData))
            .Add(new C_TargetTime(order.BonusTargetTime))
            .Add<C_Pause>(enabled: false)
            .Add(new C_ParentId(order.TargetEntityId))
            .Add(new C_ProducerId(order.ProducerEntityId))
            .Add<C_BonusCleanupTag>();
    }
}
