/*
 * Holds the effect of each bonus type. The bonus manager picks a handler by type and calls Apply
 * both to put a bonus into force and to undo it. Several handlers only choose the target entities
 * and leave the arithmetic to BonusChange, which adds or removes according to IsAdded; others
 * switch a tag or a flag. One instance serves all bonuses of its type and remembers nothing about
 * them, so whatever undoing needs must come from the change or the world.
 */
namespace Zentharo.Game.World.Bonuses;

/// <summary>What one type of bonus does. The handler decides which entities it reaches, and whether it is a percentage.</summary>
public interface IBonusHandler
{
    /// <summary>
    /// Runs with IsAdded true when the bonus starts and false when it ends, and the second call has
    /// to reverse the first.
    /// </summary>
    void Apply(BonusChange change);
}

public sealed class MaxHPAbsoluteBonusHandler : IBonusHandler
{
    /// <summary>
    /// An amount and not a factor: a value of 50 goes into the base modifiers as 50.
    /// </summary>
    public void Apply(BonusChange change) => change.ModifyByWholeAmount<C_MaxHP>(change.Parent);
}

public sealed class MoveSpeedBonusHandler : IBonusHandler
{
    public void Apply(BonusChange change)
    {
        // Both speeds get the same percentage, so the animation keeps pace with the movement: a
        // factor of 1.2 adds about 20 percent to each.
        change.ModifyByPercent<C_MoveSpeed>(change.Parent);
        change.ModifyByPercent<C_MoveAnimationSpeed>(change.Parent);
    }
}

/// <summary>A flag, not a count: removing one of two such bonuses ends the effect.</summary>
public sealed class HPRegenerationBonusHandler : IBonusHandler
{
    public void Apply(BonusChange change)
    {
        if (change.IsAdded)
            change.Parent.Add<C_HealthRegenerationTag>();
        else
            change.Parent.Remove<C_HealthRegenerationTag>();
    }
}

/// <inheritdoc cref="HPRegenerationBonusHandler"/>
public sealed class BusyTimeBonusHandler : IBonusHandler
{
    public void Apply(BonusChange change) => change.Parent.SetEnabled<C_IsBusy>(change.IsAdded);
}

/// <param name="firstOnly">Whether the bonus stops at the first tool of its kinds, in the order of the tool query.</param>
public abstract class ToolBonusHandler(bool firstOnly, params ToolType[] tools) : IBonusHandler
{
    public void Apply(BonusChange change)
    {
        foreach (var tool in change.World.Query<C_ToolTag, C_ToolType>())
        {
            if (!tools.Contains(tool.Get<C_ToolType>().ToolType))
                continue;
            Modify(change, tool);
            // Reached only after a match, so tools of other kinds do not use up the single change.
            if (firstOnly)
                return;
        }
    }

    protected abstract void Modify(BonusChange change, Entity tool);
}

public sealed class SwordDamageBonusHandler() : ToolBonusHandler(firstOnly: true, ToolType.Sword)
{
    /// <summary>
    /// Damage is a whole number, so the percentage is rounded; the speeds below keep their
    /// fraction.
    /// </summary>
    protected override void Modify(BonusChange change, Entity tool) => change.ModifyByWholePercent<C_ToolDamage>(tool);
}

public sealed class AttackSpeedBonusHandler() : ToolBonusHandler(firstOnly: true, ToolType.Sword)
{
    protected override void Modify(BonusChange change, Entity tool) => change.ModifyByPercent<C_InteractionSpeed>(tool);
}

/// <summary>
/// Covers two kinds of tool, so the walk must not stop at the first match.
/// </summary>
public sealed class GatherSpeedBonusHandler() : ToolBonusHandler(firstOnly: false, ToolType.Axe, ToolType.Pickaxe)
{
    protected override void Modify(BonusChange change, Entity tool) => change.ModifyByPercent<C_InteractionSpeed>(tool);
}

public sealed class DoubleGatherBonusHandler : IBonusHandler
{
    public void Apply(BonusChange change)
    {
        // The multiplier is changed where loot comes from, on deposits and monsters, and not on
        // the bonus's parent.
        foreach (var source in change.World.Query<C_LootMultiplier>().WithAny<C_ResourceDepositTag, C_MonsterTag>())
            change.ModifyByPercent<C_LootMultiplier>(source);

        ref var feature = ref change.World.Singleton<C_DoubleGatherFeature>();
        feature.IsActive = change.IsAdded;
        // Adding sets this and removal leaves it as it was, so it stays true after the bonus ends,
        // while IsActive goes back to false.
        feature.IsUsedOnce |= change.IsAdded;
    }
}

public sealed class DoubleGatherDurationBonusHandler : IBonusHandler
{
    /// <summary>
    /// Changes the duration kept on the feature's own entity, by an amount and not by a percentage.
    /// </summary>
    public void Apply(BonusChange change) =>
        change.ModifyByAmount<C_Duration>(change.World.Single<C_DoubleGatherFeature>());
}

/// <summary>Enlarges the deposits of one resource.</summary>
public sealed class DepositMaxResourceAmountBonusHandler : IBonusHandler
{
    public void Apply(BonusChange change)
    {
        // The additional data names the resource. Without it no deposit can be chosen, so the call
        // logs and changes nothing.
        if (change.Bonus.Get<C_BonusAdditionalData>().AdditionalData is not ResourceBonusAdditionalData resource)
        {
            LoggerUtils.Error(
                nameof(DepositMaxResourceAmountBonusHandler),
                change.IsAdded
                    ? $"Try add bonus [{change.Type}] incorrect bonus additional data"
                    : "Try remove bonus with incorrect bonus additional data"
            );
            return;
        }

        foreach (var deposit in change.World.Query<C_ResourceDepositTag, C_ResourceDepositTypeConfig>())
        {
            if (deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.ResourceType != resource.ItemType)
                continue;

            change.ModifyByWholePercent<C_MaxResourceAmount>(deposit);
            // Counts the bonuses in force on the deposit: two added give 2, and ending one gives
            // 1.
            deposit.Get<C_ResourceAmountBonusCount>().Count += change.IsAdded ? 1 : -1;
        }
    }
}

/// <summary>Does not wait for the frame's recalculation: what a chest offers must be right for a purchase in this frame.</summary>
public sealed class ChestRewardAmountBonusHandler : IBonusHandler
{
    public void Apply(BonusChange change)
    {
        // Null in a world without a changes manager; the offers are still updated, and only the
        // notification is skipped.
        var changes = change.World.Services.Find<ChangesManager>();
        foreach (var chest in change.World.Query<C_ChestTag>())
        {
            change.ModifyByWholePercent<C_RewardAmount>(chest);
            // Has to stand between the modifier and the read below, since Value would otherwise
            // still be the amount from before this bonus.
            RecalculateBonusedValueComponentsHelper.ProcessEntityRecalculation(chest, changes);

            var amount = chest.Get<C_RewardAmount>().Value;
            ref var offer = ref chest.Get<C_ResourcePurchasing>();
            // Both ways of paying get the same new amount, and the rest of each offer is kept.
            offer.PurchaseByHardCurrency = offer.PurchaseByHardCurrency with { Amount = amount };
            offer.PurchaseByAds = offer.PurchaseByAds with { Amount = amount };
            changes?.FireChanges<C_ResourcePurchasing>(chest);
        }
    }
}
