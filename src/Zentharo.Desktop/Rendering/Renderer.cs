/*
 * Runs the order of a frame and keeps the textures and surfaces it needs. Draw fits the window's
 * surfaces to the size, builds the canvas lists once for all cameras, draws the scene of each
 * camera it picks with the world-space canvases on top, and ends with the screen canvases. The
 * EndFrame calls close the frame so that the caches can drop what went unused.
 */
using Zentharo.Engine.Interface;
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Desktop.Rendering;

/// <summary>Draws one frame: the cameras with a texture, then the main camera, then the screen's canvases.</summary>
internal sealed class Renderer : IDisposable
{
    private const int Samples = 4;

    private readonly Quality quality;
    private readonly QuadPainter quads = new();
    private readonly ScenePainter scene;
    private readonly GpuCache<AtlasPage, Texture> pages = new(page => new(AtlasPage.Size, AtlasPage.Size, page.Pixels));
    private readonly GpuCache<RenderTexture, Surface> targets = new(t =>
        Surface.WithTexture(t.Width, t.Height).WithDepth()
    );
    /// <summary>
    /// Starts empty, so the first frame with a real size goes through Resize.
    /// </summary>
    private Surface window = Surface.Window(0, 0);
    private Surface? smoothWindow;

    public Renderer(Quality quality)
    {
        this.quality = quality;
        scene = new ScenePainter(quality, quads);
    }

    public void Draw(int width, int height)
    {
        Resize(width, height);
        var canvases = Canvases.BuildDrawLists();
        // Cameras with a texture go first so that the main view's canvases can show their pictures
        // from this frame.
        foreach (var camera in Camera.All)
        {
            if (camera.TargetTexture is { } texture)
                DrawCamera(camera, targets[texture], smooth: null, canvases);
        }

        if (Camera.Main is { } main)
            DrawCamera(main, window, smoothWindow, canvases);
        else
            window.Clear(Color.Black);

        // Maps screen units to clip space: with a width of 1920, x = 0 becomes -1 and 1920 becomes
        // 1. Depth flattens to 0.
        BeginCanvases(
            Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0f) * Matrix4x4.CreateTranslation(-1, -1, 0)
        );
        foreach (var canvas in canvases)
        {
            if (!canvas.IsWorldSpace)
                DrawCanvas(canvas);
        }

        scene.EndFrame();
        pages.EndFrame();
        targets.EndFrame();
    }

    public void Dispose() => Disposables.DisposeAll(quads, scene, pages, targets, smoothWindow);

    private void Resize(int width, int height)
    {
        if ((width, height) == (window.Width, window.Height))
            return;

        window = Surface.Window(width, height);
        smoothWindow?.Dispose();
        smoothWindow = quality == Quality.Fine ? Surface.Multisampled(width, height, Samples) : null;
    }

    private void DrawCamera(Camera camera, Surface target, Surface? smooth, ReadOnlySpan<DrawList> canvases)
    {
        var view = new View(camera);
        scene.Draw(view, smooth ?? target);
        // Canvases come after the copy, so they are drawn on the target itself and not
        // multisampled.
        smooth?.CopyTo(target, Gl.ColorBit);

        BeginCanvases(view.WorldToClip);
        foreach (var canvas in canvases)
        {
            if (canvas.IsWorldSpace && camera.Sees(canvas.Layer))
                DrawCanvas(canvas);
        }
    }

    private void BeginCanvases(in Matrix4x4 toClip)
    {
        DrawMode.Overlay();
        quads.Begin(toClip);
    }

    private void DrawCanvas(DrawList canvas)
    {
        foreach (var (picture, first, count) in canvas.Batches)
        {
            var vertices = canvas.Vertices.Slice(first, count);
            // Anything else must be a render texture; one that has no surface yet is skipped. Its
            // rows run bottom first, hence upsideDown.
            if (picture is AtlasPage page)
                quads.Draw(vertices, TextureOf(page));
            else if (targets.Find((RenderTexture)picture) is { Texture: { } drawn })
                quads.Draw(vertices, drawn, upsideDown: true);
        }
    }

    private Texture TextureOf(AtlasPage page)
    {
        var texture = pages[page];
        // Uploading takes over texture unit 0, which works here because quads.Draw binds its
        // picture afterwards.
        if (page.TakeChangedRows(out var firstRow, out var rowCount))
            texture.UpdateRows(firstRow, rowCount, page.Pixels);
        return texture;
    }
}
