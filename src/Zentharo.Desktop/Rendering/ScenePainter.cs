/*
 * Draws one view in a fixed order of passes. Prepare sorts what is visible and draws the shore and
 * shadow maps into surfaces of their own; Draw then clears the target and lays down solids, water
 * and see-through models. The shadow pass and the solid pass share one mesh painter and one batch.
 */
namespace Zentharo.Desktop.Rendering;

/// <summary>Draws the world through one camera. Only the camera that draws to the window has shadows.</summary>
internal sealed class ScenePainter : IDisposable
{
    private readonly VisibleSet visible = new();
    private readonly StillBatch batch = new();
    private readonly MeshPainter meshes;
    private readonly ShadowMap shadows;
    private readonly WaterPainter water;
    private readonly EffectPainter effects;

    public ScenePainter(Quality quality, QuadPainter quads)
    {
        meshes = new MeshPainter(quality);
        shadows = new ShadowMap(quality.ShadowResolution, meshes, batch);
        water = new WaterPainter(quality, meshes);
        effects = new EffectPainter(meshes, quads);
    }

    public void Draw(in View view, Surface target)
    {
        var sunlight = Prepare(view);
        target.Clear(view.Camera.Background);
        meshes.BeginLit(view.WorldToClip, sunlight);

        DrawMode.Solid();
        DrawEach(visible.Moving);
        // Batched vertices were baked with their world matrix, so the matrix of the last model
        // drawn must not move them again.
        meshes.UseWorldSpace();
        batch.Draw(visible.Still, facingOnly: true);
        effects.DrawSolids();
        water.Draw(view, sunlight, visible.Water);

        // A faded model shows only its front faces over what is behind it, not its own insides.
        if (visible.Faded.Count > 0)
        {
            DrawMode.DepthOnly();
            DrawEach(visible.Faded);
        }
        DrawMode.SeeThrough(bothFaces: false);
        DrawEach(visible.SeeThrough);
        effects.DrawPictures(view);
    }

    public void EndFrame() => meshes.EndFrame();

    public void Dispose() => Disposables.DisposeAll(batch, meshes, shadows, water, effects);

    private Sunlight Prepare(in View view)
    {
        var isMain = view.Camera.TargetTexture is null;
        // Without a frustum the still and caster lists stay empty, and settled models are drawn
        // singly from Moving.
        visible.Gather(view, isMain ? shadows.Cover(view) : null);
        effects.Gather(view);
        water.Prepare(view, visible.Water);
        if (!isMain)
            return shadows.None();

        // Must precede the shadows: it gives each mesh the place in the buffer that both passes
        // read.
        batch.Hold(visible.Batched, view.Camera);
        return shadows.Draw(visible);
    }

    private void DrawEach(List<MeshDraw> draws)
    {
        foreach (var draw in draws)
            meshes.Draw(draw);
    }
}
