/*
 * Empties the change buffer and disables C_StatisticChangedTag in the same update, so the two stay
 * in agreement; the totals in CS_Statistic remain.
 */
namespace Zentharo.Game.World.Systems;

/// <summary>Forgets the frame's statistic changes.</summary>
public sealed class S_StatisticChangesCleanUp : EntitySystem
{
    protected override void OnCreate() => RequireForUpdate<C_StatisticsContainerTag>();

    protected override void OnUpdate()
    {
        World.SingletonBuffer<CS_StatisticChange>().Clear();
        World.Single<C_StatisticsContainerTag>().SetEnabled<C_StatisticChangedTag>(false);
    }
}
