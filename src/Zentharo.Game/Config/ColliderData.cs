/*
 * Describes collision shapes in two forms: mutable config shapes, and the ColliderData value made
 * from them. Circles and rectangles share the value's two size fields, so ColliderType must be
 * checked before reading them.
 */
namespace Zentharo.Game.Config;

/// <summary>A shape at run time. Whoever asks a config for one places it.</summary>
public record struct ColliderData(
    ColliderType ColliderType,
    LocalTransform LocalTransform,
    float WidthOrRadius,
    float HeightOrAngle
);

/// <summary>One shape of an object kind.</summary>
public interface IColliderData
{
    ColliderType ColliderType { get; }

    /// <summary>From the object's origin.</summary>
    Vector3 Offset { get; }

    /// <summary>
    /// A new instance, so a later ResetYOffset on the copy leaves the source's offset as it was.
    /// </summary>
    IColliderData Copy();

    /// <summary>
    /// Changes this instance in place: an offset of (1, 2, 3) becomes (1, 0, 3).
    /// </summary>
    void ResetYOffset();

    ColliderData GetColliderData();
}

public sealed class CircleColliderData(Vector3 offset, float radius) : IColliderData
{
    public CircleColliderData()
        : this(default, 0) { }

    public Vector3 Offset { get; set; } = offset;
    public float Radius { get; set; } = radius;

    public ColliderType ColliderType => ColliderType.Circle;

    public IColliderData Copy() => new CircleColliderData(Offset, Radius);

    public void ResetYOffset() => Offset = Offset with { Y = 0 };

    /// <summary>
    /// The transform stays at its default, so the caller must read Offset from here to place the
    /// circle.
    /// </summary>
    public ColliderData GetColliderData() => new(ColliderType, default, Radius, 0);
}

public sealed class RectColliderData(Vector3 offset, float angle, float width, float height) : IColliderData
{
    public RectColliderData()
        : this(default, 0, 0, 0) { }

    public Vector3 Offset { get; set; } = offset;

    /// <summary>In degrees.</summary>
    public float Angle { get; set; } = angle;
    public float Width { get; set; } = width;
    public float Height { get; set; } = height;

    public ColliderType ColliderType => ColliderType.Rect;

    public IColliderData Copy() => new RectColliderData(Offset, Angle, Width, Height);

    public void ResetYOffset() => Offset = Offset with { Y = 0 };

    /// <summary>
    /// HeightOrAngle carries the height here. Angle and Offset are not in the result, so the caller
    /// has to take both from this config.
    /// </summary>
    public ColliderData GetColliderData() => new(ColliderType, default, Width, Height);
}
