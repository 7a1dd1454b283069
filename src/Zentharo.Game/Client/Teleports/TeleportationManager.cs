/*
 * Compares the target's map with the current one and either respawns the hero here or asks the
 * game manager for the other map. Hero changes go through the caller's command buffer, while a map
 * request is made at once. SetWorld must come first, since without a world Teleport does nothing.
 */
namespace Zentharo.Game.Client.Teleports;

/// <summary>Takes the hero to a spawn point on this map or another, and follows the server when it asks for a move.</summary>
public sealed class TeleportationManager : IManager
{
    private EntityWorld? world;
    private IDisposable? subscription;

    public void SetWorld(EntityWorld clientWorld)
    {
        world = clientWorld;
        // The former world's subscription is dropped first, or a request there would still start a
        // move.
        subscription?.Dispose();
        subscription = clientWorld
            .Services.Get<ClientNetworkMessageDispatcher>()
            .Subscribe<ChangeMapRequestNetworkMessage>(request => MoveToMap(request.MapId, null));
    }

    public void Teleport(FullIdTag targetPoint, CommandBuffer commands)
    {
        if (world is null)
            return;

        var map = world.Singleton<C_CurrentMapConfig>().MapConfig;
        var hero = world.Single<C_HeroTag>();
        if (targetPoint.MapId != map.Id)
        {
            // The respawn carries no spawn point here, because the point travels with the map
            // request.
            StartRespawn(hero, new() { RequestedState = RespawnState.DespawnJustStarted }, commands);
            MoveToMap(targetPoint.MapId, targetPoint);
        }
        else if (map.MapPoints.GetHeroSpawnPoint(targetPoint) is { } point)
        {
            commands.SetEnabled<C_CanRespawn>(hero, false);
            StartRespawn(
                hero,
                new() { RequestedState = RespawnState.Placed, SpawnPointId = point.FullIdTag },
                commands
            );
        }
        else
            LoggerUtils.Error(nameof(TeleportationManager), $"{targetPoint} is no hero spawn point");
    }

    private static void StartRespawn(Entity hero, C_Respawn respawn, CommandBuffer commands)
    {
        // The value is recorded before the enabling, so the component is not switched on with an
        // old request in it.
        commands.Set(hero, respawn);
        commands.SetEnabled<C_Respawn>(hero, true);
    }

    private static void MoveToMap(string mapId, FullIdTag? spawnPoint) =>
        ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(mapId, spawnPoint);
}
