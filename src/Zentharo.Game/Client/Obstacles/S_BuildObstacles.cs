/*
 * Supplies the base spawn system with what it needs for plain obstacles: which entities qualify,
 * where the view hangs, which asset key it uses, and how entity and view are tied together.
 */
namespace Zentharo.Game.Client.Obstacles;

/// <summary>Gives each shown obstacle its view, and makes it solid.</summary>
public sealed class S_BuildObstacles : ViewSpawnSystem<ObstacleView, C_ObstacleView>
{
    protected override EntityQuery Candidates =>
        Revealed(World.Query<C_ObstacleTag, C_ObstacleConfig, C_ObstacleTypeConfig>());

    protected override Node Parent => MapView.ObstaclesParent;

    protected override string KeyOf(Entity entity) => AssetKeys.Of(entity.Get<C_ObstacleConfig>().Config.Type);

    protected override ObstacleView ViewOf(C_ObstacleView component) => component.View;

    protected override C_ObstacleView Bind(Entity entity, ObstacleView view)
    {
        view.SetData(entity);
        entity.SetEnabled<CS_Collider>(true);
        // One of three conditions is enough: the interactive area is already enabled, the config
        // allows interaction, or the type is SkinPlatform, which gets it even with
        // IsInteractionEnable false.
        if (
            entity.IsEnabled<C_InteractiveAreaShown>()
            || entity.Get<C_ObstacleConfig>().Config
                is { IsInteractionEnable: true }
                    or { Type: ObstacleType.SkinPlatform }
        )
            EnableInteraction(entity);
        return new(view);
    }
}
