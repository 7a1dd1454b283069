namespace Zentharo.Game.Client.Obstacles;

/// <summary>Gives each shown stateable obstacle its view, which makes it as solid as its state is.</summary>
public sealed class S_BuildStateableObstacles : ViewSpawnSystem<StateableObstacleView, C_StateableObstacleView>
{
    protected override EntityQuery Candidates =>
        Revealed(
            World.Query<C_StateableObstacleTag, C_Index, C_StateableObstacleConfig, C_StateableObstacleTypeConfig>()
        );

    protected override Node Parent => MapView.ObstaclesParent;

    protected override string KeyOf(Entity entity) => AssetKeys.Of(entity.Get<C_StateableObstacleConfig>().Config.Type);

    protected override StateableObstacleView ViewOf(C_StateableObstacleView component) => component.View;

    protected override C_StateableObstacleView Bind(Entity entity, StateableObstacleView view)
    {
        view.SetData(entity);
        // A reused view that shows this state already leaves the colliders alone.
        var state = entity.Get<C_StateableObstacleTypeConfig>().TypeConfig.States[entity.Get<C_Index>().Idx];
        entity.SetEnabled<CS_Collider>(state.HasCollider);
        if (
            entity.IsEnabled<C_InteractiveAreaShown>()
            || entity.Get<C_StateableObstacleConfig>().Config.IsInteractionEnable
        )
            EnableInteraction(entity);
        return new(view);
    }
}
