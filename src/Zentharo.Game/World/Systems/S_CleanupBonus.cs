/*
 * Finds bonuses that still carry C_ParentId and C_ProducerId but have lost C_BonusCleanupTag, and
 * deletes each from the CS_Bonuses buffer of the parent looked up in the registry. Removing both
 * ids afterwards takes the bonus out of the query, so it is handled once.
 */
namespace Zentharo.Game.World.Systems;

/// <summary>Takes destroyed bonuses off their parents' lists, which lets them disappear.</summary>
public sealed class S_CleanupBonus(EntityRegistry registry) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var bonus in World.Query<C_ParentId, C_ProducerId>().Without<C_BonusCleanupTag>())
        {
            var parentId = bonus.Get<C_ParentId>().ParentId;
            var parent = registry.GetEntity(parentId);
            // A parent without the buffer is no error, since S_CleanupBonusBuffer removes it from
            // parents of its own.
            if (parent.Has<CS_Bonuses>() && !TakeOff(parent.Buffer<CS_Bonuses>(), bonus))
                LoggerUtils.Error(
                    nameof(S_CleanupBonus),
                    $"Bonus with parent id {parentId} already not in parent bonus buffer"
                );
            bonus.Remove<C_ParentId>().Remove<C_ProducerId>();
        }
    }

    /// <summary>A bonus listed twice loses its last entry.</summary>
    private static bool TakeOff(EntityBuffer<CS_Bonuses> bonuses, Entity bonus)
    {
        var last = bonuses.LastIndexOf(new(bonus));
        if (last >= 0)
            bonuses.RemoveAt(last);
        return last >= 0;
    }
}
