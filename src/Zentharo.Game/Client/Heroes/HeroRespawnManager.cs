using Zentharo.Game.UI.Heroes;

namespace Zentharo.Game.Client.Heroes;

/// <summary>Offers the ways back to life once the fallen hero has vanished. A raid has its own.</summary>
public sealed class HeroRespawnManager : IManager
{
    public void SetWorld(EntityWorld world)
    {
        if (world.Singleton<C_CurrentMapConfig>().MapConfig.MapProperties.MapType == MapType.Raid)
            return;

        // The subscription ends with the world.
        var hero = world.Single<C_HeroTag>();
        world.Services.Get<ChangesManager>().SubscribeWithoutInvoke<C_Respawn>(hero, () => OnRespawnStateChanged(hero));
    }

    private static void OnRespawnStateChanged(Entity hero)
    {
        if (hero.Get<C_Respawn>().CurrentState == RespawnState.Despawned && !hero.IsEnabled<C_IsAlive>())
            hero.World.Services.Get<UIManager>().WindowsManager.Open<RevivePopup>();
    }
}
