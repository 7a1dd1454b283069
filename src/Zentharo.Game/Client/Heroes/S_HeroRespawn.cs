/*
 * Runs the hero's respawn as a state machine held in C_Respawn. An update makes the requested step
 * current, requests the step that follows it, and reports the change, which HeroRespawnManager
 * listens for. Where no step follows, the machine rests until another request is set.
 */
namespace Zentharo.Game.Client.Heroes;

/// <summary>Takes the hero through vanishing and reappearing, one step a frame. The view asks for the steps that end an animation.</summary>
public sealed class S_HeroRespawn(ChangesManager changes, TeleportationManager teleportation) : HeroSystem
{
    protected override void OnUpdate()
    {
        var respawn = Hero.Get<C_Respawn>();
        var step = respawn.RequestedState;
        if (step == RespawnState.None)
            return;

        respawn.CurrentState = step;
        respawn.RequestedState = StepAfter(step);
        if (step == RespawnState.SpawnJustStarted)
            Spawn(respawn.SpawnPointId);
        else if (step == RespawnState.SpawnJustFinished)
            Hero.SetEnabled<C_Respawn>(false);
        changes.AppendChanges<C_Respawn>(Hero);
    }

    /// <summary>
    /// Placed, for example, leads to SpawnJustStarted and then Spawning on the next two updates;
    /// after that None waits for SpawnJustFinished to be requested.
    /// </summary>
    private static RespawnState StepAfter(RespawnState step) =>
        step switch
        {
            RespawnState.DespawnJustStarted => RespawnState.Despawning,
            RespawnState.DespawnJustFinished => RespawnState.Despawned,
            RespawnState.Placed => RespawnState.SpawnJustStarted,
            RespawnState.SpawnJustStarted => RespawnState.Spawning,
            _ => RespawnState.None,
        };

    /// <param name="pointId">Null to get up on the spot.</param>
    private void Spawn(FullIdTag? pointId)
    {
        // Done before the point is looked at, so that a null point still revives him where he
        // lies.
        Hero.SetEnabled<C_IsAlive>(true).SetEnabled<CS_Collider>(true);
        if (pointId is null)
            return;

        var map = World.Singleton<C_CurrentMapConfig>().MapConfig;
        // A point on another map is left to the teleport. One that this map does not know leaves
        // him in place.
        if (pointId.MapId != map.Id)
            teleportation.Teleport(pointId, Commands);
        else if (map.MapPoints.GetHeroSpawnPoint(pointId) is { } point)
        {
            UnitMover.Place(Hero, point.Position);
            Hero.Get<LocalTransform>().Rotation = point.Rotation;
        }
    }
}
