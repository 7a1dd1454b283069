/*
 * Carries points between an entity's local space and the space its position is given in, by
 * scaling and rotating, then adding the position, or by undoing those steps in reverse.
 */
namespace Zentharo.Engine.Entities;

/// <summary>Where an entity stands. <c>new()</c> is the identity, unlike <c>default</c>, which is all zeros.</summary>
public record struct LocalTransform() : IComponent
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public float Scale = 1;

    public LocalTransform(Vector3 position, Quaternion rotation, float scale = 1)
        : this()
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public static LocalTransform Identity => new();

    /// <summary>
    /// Scale plays no part, so the length stays 1 as long as the rotation is a unit quaternion.
    /// </summary>
    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public readonly Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public static LocalTransform FromPosition(Vector3 position) => new() { Position = position };

    public readonly Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local, Rotation) * Scale;

    /// <summary>
    /// The conjugate undoes the rotation only if that is a unit quaternion, and a zero scale gives
    /// no finite result. Unrotated at x = 1 with scale 2, local x = 3 maps to 7, and back by (7 -
    /// 1) / 2.
    /// </summary>
    public readonly Vector3 InverseTransformPoint(Vector3 point) =>
        Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation)) / Scale;
}
