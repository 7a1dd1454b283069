/*
 * Passes each entity marked dirty to the shared recalculation helper, with the ChangesManager if
 * the world has one, and leaves the mark enabled for S_RecalculateDirtyEntitiesCleanup.
 */
namespace Zentharo.Game.World.Systems;

public sealed class S_RecalculateBonusedValueComponentsSystem : EntitySystem
{
    private ChangesManager? changes;

    protected override void OnStartRunning() => changes = World.Services.Find<ChangesManager>();

    protected override void OnUpdate()
    {
        foreach (var entity in World.Query<C_CalculatableValueDirtyTag>())
            RecalculateBonusedValueComponentsHelper.ProcessEntityRecalculation(entity, changes);
    }
}
