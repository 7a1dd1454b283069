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
            if (parent.Has<CS_Bonuses>() && !parent.Buffer<CS_Bonuses>().Remove(new(bonus)))
                LoggerUtils.Error(
                    nameof(S_CleanupBonus),
                    $"Bonus with parent id {parentId} already not in parent bonus buffer"
                );
            bonus.Remove<C_ParentId>().Remove<C_ProducerId>();
        }
    }
}
