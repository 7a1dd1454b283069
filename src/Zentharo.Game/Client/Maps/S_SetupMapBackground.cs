/*
 * Copies scale, position and material from the current map's config to the scene's background and
 * shadow planes, then stays idle.
 */
namespace Zentharo.Game.Client.Maps;

/// <summary>Lays out the sea under the map, and its shadow, once for each world.</summary>
public sealed class S_SetupMapBackground(SceneObjectsRegistry scene) : EntitySystem
{
    protected override void OnUpdate()
    {
        // Switching itself off makes this first update the only one, so C_CurrentMapConfig must
        // already exist by then.
        Enabled = false;
        var config = World.Singleton<C_CurrentMapConfig>().MapConfig.MapBackGroundConfig;
        var (background, shadow) = scene.MapView.MapBackgroundData;

        Place(background, config.BackgroundScale, config.BackgroundPosition, config.BackgroundMaterial);
        // A disabled shadow is hidden and its layout left as it was.
        shadow.Node.SetActive(config.BackgroundShadowEnabled);
        if (config.BackgroundShadowEnabled)
            Place(
                shadow,
                config.BackgroundShadowScale,
                config.BackgroundShadowPosition,
                config.BackgroundShadowMaterial
            );
    }

    private static void Place(MeshRenderer plane, Vector3 scale, Vector3 position, AssetRef<Material>? material)
    {
        plane.Node.LocalScale = scale;
        plane.Node.Position = position;
        // Without a material reference the plane's material is set to null.
        plane.Material = material?.Value;
    }
}
