using Zentharo.Game.Client.Hexes;

namespace Zentharo.Game.Client.Heroes;

/// <summary>Gives the hero a view, and what the input and the camera need, once for each map.</summary>
[UpdateAfter(typeof(S_BuildHexes))]
public sealed class S_BuildHero(SettingsManager settings, PoolManager pools, SceneObjectsRegistry scene) : HeroSystem
{
    protected override void OnUpdate()
    {
        // Until the map's configuration is there, it looks again each frame.
        if (!World.TryGetSingleton<C_CurrentMapConfig>(out _))
            return;

        Enabled = false;
        var view = pools.Spawn(settings.PlayerSettings.HeroPrefab.As<HeroView>(), scene.MapView.PlayerContainer);
        Hero.Add(new C_HeroView(view))
            .Add(new C_CameraTarget(new(settings.CameraSettings.CameraTargetDistanceFromHero)))
            .Add<C_CameraStaticTarget>()
            .Add<C_PlayerMoveInput>()
            .Add<C_IsMovingTag>(enabled: false);
        view.SetData(Hero);
        HeroUtils.UnsafeUpdateHeroColliders(
            Hero.Buffer<CS_Collider>(),
            Hero.Get<LocalTransform>(),
            Hero.Get<C_HeroConfig>().HeroConfig
        );
    }
}
