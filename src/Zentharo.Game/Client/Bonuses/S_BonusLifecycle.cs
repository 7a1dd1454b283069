/*
 * Applies three server messages to the client's bonus entities. Activation hands the message to
 * BonusManager, which the removal also goes through, while a new end time is written straight to
 * the bonus. The last two find the bonus by the id the server sent, so they depend on an earlier
 * activation.
 */
namespace Zentharo.Game.Client.Bonuses;

/// <summary>Starts, ends and prolongs the client's copies of the server's bonuses.</summary>
public sealed class S_BonusLifecycle(EntityRegistry registry, BonusManager bonuses) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<ActivateBonusNetworkMessage>(Activate);
        AddSubscribeWithProcessor<DeactivateBonusNetworkMessage>(Deactivate);
        AddSubscribeWithProcessor<BonusUpdateDataNetworkMessage>(MoveEnd);
    }

    /// <summary>
    /// Invariant formatting keeps numbers alike in every culture's log, such as 1.5 and not 1,5.
    /// </summary>
    private static void LogError(FormattableString text) =>
        LoggerUtils.Error(nameof(S_BonusLifecycle), FormattableString.Invariant(text));

    private void Activate(ActivateBonusNetworkMessage message)
    {
        var data = new BonusCreationData
        {
            EntityId = message.BonusId,
            BonusType = message.BonusType,
            BonusFeatureType = message.BonusFeatureType,
            BonusValue = message.Value,
            BonusTargetTime = message.TargetTime,
            BonusAdditionalData = message.BonusAdditionalData,
            TargetEntityId = message.ParentId,
            ProducerEntityId = message.ProducerId,
        };
        bonuses.AddBonusToEntity(registry.GetEntity(message.ParentId), data, needSync: true);
    }

    private void Deactivate(DeactivateBonusNetworkMessage message)
    {
        var bonus = registry.GetEntity(message.BonusId);
        // Used for the error text alone; the bonus is found by its id.
        var (type, feature, value) = message.BonusData;
        // The tag check keeps an entity that is not a bonus from being removed as one.
        if (bonus.Has<C_BonusTag>())
            bonuses.RemoveBonus(bonus);
        else
            LogError(
                $"Can not find bonus with id {message.BonusId} for remove. Bonus Data: Type={type}, feature={feature}, value={value}"
            );
    }

    private void MoveEnd(BonusUpdateDataNetworkMessage message)
    {
        var bonus = registry.GetEntity(message.BonusId);
        // Replaces the end time and leaves the bonus's other components as they are.
        if (bonus.Has<C_BonusTag>())
            bonus.Set(new C_TargetTime(message.TargetTime));
        else
            LogError($"Can not find bonus with id {message.BonusId} for update.");
    }
}
