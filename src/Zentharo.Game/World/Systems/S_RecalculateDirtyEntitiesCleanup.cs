namespace Zentharo.Game.World.Systems;

/// <summary>Clears the dirty marks only at the end of the frame, so that other systems can see what was recalculated.</summary>
public sealed class S_RecalculateDirtyEntitiesCleanup : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var entity in World.Query<C_CalculatableValueDirtyTag>())
            entity.SetEnabled<C_CalculatableValueDirtyTag>(false);
    }
}
