namespace Zentharo.Desktop.Rendering;

/// <summary>
/// A camera as the graphics card needs it. Its projections are left-handed, which is all it takes to show the game's
/// axes (+x to the right when looking along +z) in OpenGL's mirrored ones.
/// </summary>
internal readonly struct View(Camera camera)
{
    private const float MaxGroundDistance = 150f;

    // OpenGL's depth runs from -1 to 1, that of System.Numerics from 0 to 1.
    private static readonly Matrix4x4 WidenDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public Camera Camera { get; } = camera;

    public Matrix4x4 WorldToClip { get; } =
        Matrix4x4.CreateLookToLeftHanded(camera.Node.Position, camera.Node.Forward, camera.Node.Up)
        * Projection(camera)
        * WidenDepth;

    /// <summary>The box that holds what the camera sees between two heights, in another space.</summary>
    public Bounds Footprint(float lowY, float highY, in Matrix4x4 worldToSpace)
    {
        Bounds? total = null;
        for (var i = 0; i < 8; i++)
        {
            var ray = Camera.ScreenPointToRay(Camera.PixelSize * new Vector2(i & 1, i >> 1 & 1));
            var distance = ((i < 4 ? lowY : highY) - ray.Origin.Y) / MathF.Min(ray.Direction.Y, -0.001f);
            var isBounded = Camera.Orthographic && ray.Direction.Y < -0.1f;
            var point =
                ray.Origin + ray.Direction * (isBounded ? distance : Math.Clamp(distance, 0f, MaxGroundDistance));
            var corner = new Bounds(Vector3.Transform(point, worldToSpace), Vector3.Zero);
            total = total?.Including(corner) ?? corner;
        }
        return total!.Value;
    }

    private static Matrix4x4 Projection(Camera camera) =>
        camera.Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(
                camera.OrthographicSize * 2 * camera.Aspect,
                camera.OrthographicSize * 2,
                camera.NearClip,
                camera.FarClip
            )
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                float.DegreesToRadians(camera.FieldOfView),
                camera.Aspect,
                camera.NearClip,
                camera.FarClip
            );
}
