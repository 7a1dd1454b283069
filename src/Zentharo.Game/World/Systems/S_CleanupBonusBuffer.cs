/*
 * Selects parents that keep a CS_Bonuses buffer without C_BonusesCleanupTag, queues the end of
 * each listed bonus and drops the buffer.
 */
namespace Zentharo.Game.World.Systems;

/// <summary>Destroys the bonuses of destroyed parents, without undoing their effects.</summary>
public sealed class S_CleanupBonusBuffer : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var parent in World.Query<CS_Bonuses>().Without<C_BonusesCleanupTag>())
        {
            foreach (var element in parent.Buffer<CS_Bonuses>())
            {
                // With both ids gone, the bonus no longer matches the query of S_CleanupBonus.
                Commands.Remove<C_ParentId>(element.Bonus);
                Commands.Remove<C_ProducerId>(element.Bonus);
                Commands.Destroy(element.Bonus);
            }
            parent.Remove<CS_Bonuses>();
        }
    }
}
