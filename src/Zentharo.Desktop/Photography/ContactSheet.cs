using System.Globalization;
using SkiaSharp;
using Zentharo.Desktop.Rendering;
using Zentharo.Engine.Assets;

namespace Zentharo.Desktop.Photography;

/// <summary>
/// Photographs models side by side as the game's camera sees them, each on a floor of one-unit squares, with its name,
/// size and triangles and a thumbnail as small as it will be in play.
/// </summary>
public sealed class ContactSheet
{
    private const int ThumbnailSize = 64;
    private const int CaptionHeight = ThumbnailSize + 6;
    private const float FrameSeconds = 1f / 60;

    private readonly List<(string Name, Func<Node> Create, Action<Node>? Pose, float Seconds)> subjects = [];

    public int Columns { get; init; } = 5;

    /// <summary>The side of one photograph, in pixels.</summary>
    public int CellSize { get; init; } = 300;

    /// <summary>How far the camera looks down, in degrees.</summary>
    public float Pitch { get; init; } = 50f;

    /// <summary>How far the models are turned; at 180 they face the camera.</summary>
    public float Turn { get; init; } = 180f;

    /// <summary>The world units across one photograph. Left out, each model fills its own.</summary>
    public float? Span { get; init; }

    public Color Floor { get; init; } = Color.Hex(0xB9C7AE);

    /// <param name="pose">Runs once the node is live: start a clip or an effect here.</param>
    /// <param name="seconds">How long the scene runs before the photograph.</param>
    public ContactSheet Add(string name, Func<Node> create, Action<Node>? pose = null, float seconds = 0f)
    {
        subjects.Add((name, create, pose, seconds));
        return this;
    }

    public ContactSheet Add(string name, Mesh mesh, Material? material = null) =>
        Add(name, () => new Node(name).Add(new MeshRenderer(mesh, material)).Node);

    /// <summary>Adds the templates of the <see cref="AssetCatalog"/> whose keys pass a test.</summary>
    public ContactSheet AddTemplates(Func<string, bool> wanted)
    {
        foreach (var key in AssetCatalog.Keys.Where(wanted).ToList())
        {
            if (AssetCatalog.Find<Template>(key) is { } template)
                Add(key, template.BuildNode);
        }
        return this;
    }

    /// <summary>Adds a film strip: the same subject at even steps of time.</summary>
    public ContactSheet AddStrip(string name, Func<Node> create, Action<Node>? pose, float seconds, int frames = 5)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            var time = seconds * frame / frames;
            Add(string.Create(CultureInfo.InvariantCulture, $"{name} {time:0.00} s"), create, pose, time);
        }
        return this;
    }

    /// <summary>Opens a window of its own, and a host unless one is running.</summary>
    public Picture Shoot()
    {
        using var ownHost = GameHost.IsRunning ? null : new GameHost(new HostOptions { LogToConsole = true });
        using var window = new GameWindow((CellSize, CellSize), Quality.Fine);
        Screen.Resize(CellSize, CellSize);

        var columns = Math.Clamp(subjects.Count, 1, Columns);
        var rows = Math.Max(1, (subjects.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(
            columns * CellSize,
            rows * (CellSize + CaptionHeight),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x23, 0x27, 0x33));
        foreach (var (index, (name, create, pose, seconds)) in subjects.Index())
        {
            var (photo, facts) = Photograph(window, create(), pose, seconds);
            canvas.SetMatrix(
                SKMatrix.CreateTranslation(index % columns * CellSize, index / columns * (CellSize + CaptionHeight))
            );
            DrawCell(canvas, photo, name, facts);
        }
        return new Picture(sheet.Width, sheet.Height, sheet.Bytes);
    }

    private (Picture Photo, string Facts) Photograph(GameWindow window, Node subject, Action<Node>? pose, float seconds)
    {
        var stage = Scene.Add(new Node("Stage"));
        var camera = stage.AddChild("Camera").Add(new Camera { Orthographic = true, Background = Floor });
        camera.Node.Rotation = Rotations.Euler(Pitch, -22f, 0f);
        var turntable = stage.AddChild("Turntable");
        turntable.Rotation = Rotations.Yaw(Turn);
        turntable.AddChild(subject);

        var bounds = subject.VisibleBounds() ?? new Bounds(new Vector3(0, 1, 0), new Vector3(1.5f));
        Frame(camera, bounds);
        stage.AddMesh("Floor", BuildFloor(), new Vector3(0f, MathF.Min(bounds.Min.Y, 0f) - 0.01f, 0f));
        pose?.Invoke(subject);
        for (var frame = 0; frame < MathF.Max(1f, seconds / FrameSeconds); frame++)
            GameHost.Current.Step(FrameSeconds);

        var result = (window.Capture(), Describe(subject, bounds.Size));
        stage.DestroyNow();
        return result;
    }

    private void Frame(Camera camera, Bounds bounds)
    {
        var seen = bounds
            .Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Node.Rotation)))
            .Extents;
        camera.OrthographicSize = Span / 2f ?? MathF.Max(MathF.Max(seen.X, seen.Y), 0.1f) * 1.05f;
        camera.Node.Position = bounds.Center - camera.Node.Forward * (seen.Z + camera.OrthographicSize * 6f + 5f);
    }

    private Mesh BuildFloor() =>
        new MeshBuilder()
            .Plane(1f, 1f, Floor)
            .At(-19.5f, 0f, -19.5f)
            .Repeat(40, 1f, 0f, 0f)
            .Repeat(40, 0f, 0f, 1f)
            .Paint((at, _) => (MathF.Floor(at.X) + MathF.Floor(at.Z)) % 2 == 0 ? Floor.Darker(0.05f) : null)
            .Build();

    private static string Describe(Node subject, Vector3 size)
    {
        var shown = subject.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.IsRunning).ToList();
        var triangles = shown.Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{size.X:0.0} x {size.Y:0.0} x {size.Z:0.0}\n{triangles} triangles, {shown.Count} meshes"
        );
    }

    private void DrawCell(SKCanvas canvas, Picture photo, string name, string facts)
    {
        using var image = photo.ToImage();
        using var font = new SKFont { Size = 14 };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, SKRect.Create(1, 0, CellSize - 2, CellSize), smooth);
        canvas.DrawImage(image, SKRect.Create(1, CellSize + 1, ThumbnailSize, ThumbnailSize), smooth);
        canvas.DrawText(name, ThumbnailSize + 6, CellSize + 17, SKTextAlign.Left, font, ink);
        (font.Size, ink.Color) = (12, SKColors.Silver);
        foreach (var (line, fact) in facts.Split('\n').Index())
            canvas.DrawText(fact, ThumbnailSize + 6, CellSize + 35 + 16 * line, SKTextAlign.Left, font, ink);
    }
}
