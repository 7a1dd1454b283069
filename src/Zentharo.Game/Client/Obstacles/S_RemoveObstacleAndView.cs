namespace Zentharo.Game.Client.Obstacles;

/// <summary>Removes the obstacles that are marked for it, such as the platform of a skin that has been bought.</summary>
public sealed class S_RemoveObstacleAndView(ResourceManager resources) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var obstacle in World.Query<C_ObstacleTag, C_RemoveTag, C_ObstacleView>())
        {
            if (obstacle.Get<C_ObstacleView>().View is { IsDestroyed: false } view)
                resources.Despawn(view);
            obstacle.Destroy();
        }
    }
}
