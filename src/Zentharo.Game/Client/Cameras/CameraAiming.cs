namespace Zentharo.Game.Client.Cameras;

public static class CameraAiming
{
    /// <summary>The offset scales the entity's forward vector axis by axis, so (d, d, d) lies d ahead of it.</summary>
    public static Vector3 CameraPoint(this Entity target, Vector3 offset)
    {
        var placement = target.Get<LocalTransform>();
        return placement.Position + offset * placement.Forward;
    }

    /// <summary>From the ground in the middle of the screen to a point; null when the camera looks past the ground.</summary>
    public static Vector3? GroundStepTo(this Camera camera, Vector3 point) =>
        new Ray(camera.Node.Position, camera.Node.Forward).HitGround() is { } middle
            ? (point - middle) with
            {
                Y = 0,
            }
            : null;
}
