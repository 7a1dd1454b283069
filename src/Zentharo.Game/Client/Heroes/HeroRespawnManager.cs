using Zentharo.Game.UI.Heroes;
using Zentharo.Game.UI.Raids;

namespace Zentharo.Game.Client.Heroes;

/// <summary>Offers the ways back to life once the fallen hero has vanished. A raid offers its own.</summary>
public sealed class HeroRespawnManager : IManager
{
    public void SetWorld(EntityWorld world)
    {
        var isRaid = world.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties.MapType == MapType.Raid;

        // The subscription ends with the world.
        var hero = world.Single<C_HeroTag>();
        world
            .Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_Respawn>(hero, () => OnRespawnStateChanged(hero, isRaid));
    }

    private static void OnRespawnStateChanged(Entity hero, bool isRaid)
    {
        if (hero.Get<C_Respawn>().CurrentState != RespawnState.Despawned || hero.IsEnabled<C_IsAlive>())
            return;

        var windows = hero.World.Services.Get<UIManager>().WindowsManager;
        if (isRaid)
            windows.Open<RaidFailPopup>();
        else
            windows.Open<RevivePopup>();
    }
}
