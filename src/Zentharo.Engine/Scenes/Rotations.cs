namespace Zentharo.Engine.Scenes;

/// <summary>
/// Rotations in degrees, with y up, +z forward and +x right. A positive yaw turns +z toward +x, a positive pitch
/// turns it down, and Euler angles apply in the order z, x, y. In <c>a * b</c>, b is applied first.
/// </summary>
public static class Rotations
{
    public const float DegreesPerRadian = 57.29578f;
    public const float RadiansPerDegree = 0.017453292f;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * RadiansPerDegree, x * RadiansPerDegree, z * RadiansPerDegree);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.NormalizedOrZero(), degrees * RadiansPerDegree);

    /// <summary>The upright rotation that turns +z along a direction of any length.</summary>
    /// <param name="current">What a zero or vertical direction gives; no rotation when left out.</param>
    public static Quaternion Look(Vector3 direction, Quaternion? current = null)
    {
        var level = float.Hypot(direction.X, direction.Z);
        if (!(level > MathF.Abs(direction.Y) * 1e-6f))
            return current ?? Quaternion.Identity;
        var yaw = MathF.Atan2(direction.X, direction.Z);
        return Quaternion.CreateFromYawPitchRoll(yaw, MathF.Atan2(-direction.Y, level), 0);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle in [0, 360). Looking straight up or down, the roll is counted as yaw.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = float.Hypot(axes.M31, axes.M33);
        var pitch = MathF.Atan2(-axes.M32, level);
        var (yaw, roll) =
            level > 1e-4f
                ? (MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22))
                : (MathF.Atan2(-axes.M13, axes.M11), 0);
        return new(Wrap(pitch * DegreesPerRadian), Wrap(yaw * DegreesPerRadian), Wrap(roll * DegreesPerRadian));
    }

    /// <summary>The smallest turn between two rotations, from 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * DegreesPerRadian;
    }

    /// <summary>Turns the shortest way, by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        // Rounding noise just below zero must not read as a full turn.
        return wrapped > 359.9999f ? 0 : wrapped;
    }

    /// <summary>The shortest signed turn from one angle to another, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var turn = Wrap(to - from);
        return turn > 180 ? turn - 360 : turn;
    }
}
