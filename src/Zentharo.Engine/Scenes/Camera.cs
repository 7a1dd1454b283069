using Zentharo.Engine.Graphics;

namespace Zentharo.Engine.Scenes;

/// <summary>
/// Looks along its node's +z. Screen points are pixels and viewport points run from 0 to 1, both from the bottom
/// left; their z is the distance in front of the camera, negative behind it.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Running = [];

    // Asked for by everything culled, in every frame; found again after any camera starts, stops or changes target.
    private static Camera? main;

    // What the test for nearness needs, worked out again only when the camera or its picture changes: it runs for
    // every culled thing in every frame.
    private (int Version, Vector2 Pixels, float Lens, bool Orthographic) sightKey = (-1, default, 0, false);
    private (Quaternion Inverse, Vector3 Eye, float HalfHeight, float Aspect) sight;

    /// <summary>The running cameras, in the order in which they were enabled.</summary>
    public static ReadOnlyList<Camera> All => new(Running);

    /// <summary>The most recently enabled camera that draws to the screen.</summary>
    public static Camera? Main => main ??= Running.FindLast(static camera => camera.TargetTexture is null);

    public Color Background { get; set; } = Color.Hex(0x000000);

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>One bit for each <see cref="Node.Layer"/> that the camera shows.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>What the camera draws into; null when it draws to the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get;
        set => (field, main) = (value, null);
    }

    public Vector2 PixelSize => TargetTexture is { } target ? new(target.Width, target.Height) : Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    /// <summary>
    /// Whether what stands at a point is worth moving and turning although unseen: in front of the main camera and
    /// within a view's width or half its height of its view. True when no camera draws to the screen.
    /// </summary>
    public static bool IsNearMainView(Vector3 worldPoint) => Main is not { } main || main.IsNearView(worldPoint);

    /// <summary>In front of the camera, and within a view's width or half its height of its view.</summary>
    public bool IsNearView(Vector3 worldPoint)
    {
        var (inverse, eye, halfHeight, aspect) = Sight();
        var seen = inverse.Rotate(worldPoint - eye);
        if (!(seen.Z > 0))
            return false;
        var half = Orthographic ? halfHeight : seen.Z * halfHeight;
        // A viewport x from -1 to 2 and a y from -0.5 to 1.5.
        return MathF.Abs(seen.X) < 3 * aspect * half && MathF.Abs(seen.Y) < 2 * half;
    }

    /// <summary>How the camera sees the world as it stands now, for a caller with many points to project.</summary>
    public ScreenProjection Projection
    {
        get
        {
            var (inverse, eye, halfHeight, aspect) = Sight();
            return new(inverse, eye, halfHeight, aspect, Orthographic, PixelSize);
        }
    }

    public Vector3 WorldToViewport(Vector3 worldPoint) => Projection.WorldToViewport(worldPoint);

    public Vector3 ViewportToWorld(Vector3 viewportPoint)
    {
        var across = (viewportPoint.AsVector2() - new Vector2(0.5f)) * ExtentAt(viewportPoint.Z);
        return Node.Position + Node.Rotation.Rotate(new(across, viewportPoint.Z));
    }

    public Vector3 ViewportToScreen(Vector3 viewportPoint) => viewportPoint * new Vector3(PixelSize, 1);

    public Vector3 ScreenToViewport(Vector3 screenPoint) => screenPoint / new Vector3(PixelSize, 1);

    public Vector3 WorldToScreen(Vector3 worldPoint) => ViewportToScreen(WorldToViewport(worldPoint));

    public Vector3 ScreenToWorld(Vector3 screenPoint) => ViewportToWorld(ScreenToViewport(screenPoint));

    /// <summary>The ray from the near plane through a screen point, with a unit direction.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var across = (screenPoint / PixelSize - new Vector2(0.5f)) * ExtentAt(1);
        var direction = Orthographic ? Vector3.UnitZ : Vector3.Normalize(new(across, 1));
        return new(ScreenToWorld(new(screenPoint, NearClip)), Node.Rotation.Rotate(direction));
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        main = null;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        main = null;
    }

    /// <summary>
    /// The camera's turn undone, its place, half the height that it sees (at 1 m unless orthographic) and its aspect.
    /// </summary>
    private (Quaternion, Vector3, float, float) Sight()
    {
        var key = (Node.WorldVersion, PixelSize, Orthographic ? OrthographicSize : FieldOfView, Orthographic);
        if (key != sightKey)
            (sightKey, sight) = (key, (Quaternion.Conjugate(Node.Rotation), Node.Position, ExtentAt(1).Y / 2, Aspect));
        return sight;
    }

    /// <summary>The width and height that the camera sees at a distance.</summary>
    private Vector2 ExtentAt(float distance)
    {
        var halfHeight = Orthographic
            ? OrthographicSize
            : distance * MathF.Tan(FieldOfView / 2 * Rotations.RadiansPerDegree);
        return new Vector2(Aspect, 1) * (2 * halfHeight);
    }
}

/// <summary>A camera's view at one moment: its turn undone, its place, half the height that it sees at 1 m (or in all,
/// when orthographic), its aspect and its picture's size in pixels.</summary>
public readonly record struct ScreenProjection(
    Quaternion Inverse,
    Vector3 Eye,
    float HalfHeight,
    float Aspect,
    bool Orthographic,
    Vector2 Pixels
)
{
    public Vector3 WorldToViewport(Vector3 worldPoint)
    {
        var seen = Inverse.Rotate(worldPoint - Eye);
        var halfHeight = Orthographic ? HalfHeight : (seen.Z == 0 ? 1e-6f : seen.Z) * HalfHeight;
        var extent = new Vector2(Aspect, 1) * (2 * halfHeight);
        return new(0.5f + seen.X / extent.X, 0.5f + seen.Y / extent.Y, seen.Z);
    }

    public Vector3 WorldToScreen(Vector3 worldPoint) => WorldToViewport(worldPoint) * new Vector3(Pixels, 1);
}
