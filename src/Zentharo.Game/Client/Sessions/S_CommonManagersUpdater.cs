namespace Zentharo.Game.Client.Sessions;

/// <summary>Gives the frame to the managers that have no system of their own.</summary>
public sealed class S_CommonManagersUpdater(
    ClientInteractionAreaManager interactionAreas,
    LocalStatisticManager localStatistics
) : EntitySystem
{
    protected override void OnCreate() => interactionAreas.SetWorld(World);

    protected override void OnStartRunning()
    {
        var map = World.Singleton<C_CurrentMapConfig>().MapConfig;
        localStatistics.SetMap(map.MapProperties.MapType, map.Id);
    }

    protected override void OnUpdate()
    {
        interactionAreas.Update();
        localStatistics.WorldUpdate(GameTime.Delta);
    }
}
