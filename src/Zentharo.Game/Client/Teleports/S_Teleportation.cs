namespace Zentharo.Game.Client.Teleports;

/// <summary>Sends the hero through an open teleport, once for each step onto its panel.</summary>
public sealed class S_Teleportation(TeleportationManager teleportation) : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var teleport in World.Query<C_TeleportTag, C_TeleportConfig, C_Interaction>())
        {
            if (teleport.Get<C_Interaction>().State != ProcessState.JustStarted || !teleport.IsShownAndUnlocked())
                continue;

            Log.Info("Start teleport");
            teleportation.Teleport(teleport.Get<C_TeleportConfig>().Config.TargetSpawnPoint, Commands);
        }
    }
}
