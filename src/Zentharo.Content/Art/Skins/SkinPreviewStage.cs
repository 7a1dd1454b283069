/*
 * Builds the small set on which a skin is shown: a root turned by 180 degrees, a star emitter that
 * starts inactive, and a camera that draws the SkinPreview layer alone. Add ties them together in
 * one SkinRenderView and leaves the camera node switched off, so nothing is drawn until that node
 * is activated.
 */
using Zentharo.Game.Views.Skins;

namespace Zentharo.Content.Art.Skins;

/// <summary>Where a skin poses for the shop: turned towards the camera, with the sun on its face.</summary>
public static class SkinPreviewStage
{
    public static SkinRenderView Add()
    {
        var root = new Node("SkinPreview") { LocalRotation = Rotations.Yaw(180) };
        var sparkle = root.AddChild(new Node("Sparkle") { LocalPosition = new(0, 1.1f, 0), ActiveSelf = false });
        // The preview camera's mask holds just this layer, so on another one the stars would not
        // show.
        sparkle.Layer = RenderLayers.SkinPreview;
        var view = root.Add(
            new SkinRenderView
            {
                SelfCamera = root.AddStageCamera(
                    RenderLayers.SkinPreview,
                    new(12, 160, 0),
                    new(0, 1.15f, 0),
                    size: 1.6f
                ),
                VfxParticles = sparkle.Add(
                    new ParticleEmitter
                    {
                        Burst = 36,
                        ConeAngle = 180,
                        Speed = (2.5f, 4.5f),
                        Drag = 3,
                        Lifetime = (0.6f, 1),
                        Size = (0.14f, 0.32f),
                        Shape = ParticleShape.Star,
                        OtherColor = Color.Hex(0xFFD23F),
                    }
                ),
            }
        );
        view.SelfCamera.Node.SetActive(false);
        Scene.Add(root);
        return view;
    }
}
