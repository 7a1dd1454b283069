using Zentharo.Game.Views.Heroes;
using Zentharo.Game.Views.Tools;

namespace Zentharo.Game.Views.Skins;

/// <summary>Draws one skin with a tool in its hand into a texture, for the skin shop.</summary>
public sealed class SkinRenderView : Behaviour
{
    private string? wantedSkin;
    private string? wantedTool;
    private ToolView? currentToolView;

    public required Camera SelfCamera { get; init; }
    public required ParticleEmitter VfxParticles { get; init; }

    public RenderTexture Texture { get; } = new(1024, 1024);

    public HeroSkinView? CurrentView { get; private set; }

    private static ResourceManager Resources => ManagerFactory.GetManager<ResourceManager>();

    /// <param name="onSkinSpawned">Never runs if another skin is asked for while this one loads.</param>
    public void SpawnSkinView(string key, Action? onSkinSpawned = null)
    {
        DespawnSkin();
        wantedSkin = key;
        SelfCamera.Node.SetActive(true);
        Resources.RequestResource(
            key,
            _ =>
            {
                if (key != wantedSkin || CurrentView is not null)
                    return;
                CurrentView = Spawn<HeroSkinView>(key, Node);
                onSkinSpawned?.Invoke();
            }
        );
    }

    /// <summary>Does nothing unless a skin is shown by the time the tool has loaded.</summary>
    public void SetToolForSkin(string toolAssetKey)
    {
        wantedTool = toolAssetKey;
        Resources.RequestResource(
            toolAssetKey,
            key =>
            {
                if (key != wantedTool || CurrentView is null)
                    return;
                Despawn(currentToolView);
                currentToolView = Spawn<ToolView>(key, CurrentView.ToolParent);
                currentToolView?.SetTrailVisibility(false);
            }
        );
    }

    public void DespawnSkin()
    {
        if (CurrentView is not null)
            SelfCamera.Node.SetActive(true);
        Despawn(currentToolView);
        Despawn(CurrentView);
        (CurrentView, currentToolView, wantedSkin, wantedTool) = (null, null, null, null);
        HideVFX();
    }

    public void ShowVFX()
    {
        VfxParticles.Node.SetActive(true);
        VfxParticles.Play();
    }

    public void HideVFX()
    {
        VfxParticles.Stop();
        VfxParticles.Node.SetActive(false);
    }

    protected override void OnCreate() => SelfCamera.TargetTexture = Texture;

    private static T? Spawn<T>(string key, Node parent)
        where T : Behaviour
    {
        var view = Resources.Spawn<T>(key, parent);
        view?.Node.SetLayerRecursively(RenderLayers.SkinPreview);
        return view;
    }

    /// <summary>The hero may be the next to take the view from its pool, and must not be left invisible.</summary>
    private static void Despawn(Behaviour? view)
    {
        view?.Node.SetLayerRecursively(0);
        Resources.Despawn(view);
    }
}
