/*
 * Turns shape settings and an owner's transform into ColliderData in the world, and tests such
 * colliders for overlap. Both placement methods set the height to zero through OnGround and turn
 * shapes through Turned. The overlap tests take a circle first and choose the HexMathUtils test by
 * the type of the second collider.
 */
namespace Zentharo.Game.Foundation.Colliders;

/// <summary>Places the shapes of the design data on the ground of the world.</summary>
public static class ColliderUtils
{
    public static ColliderData GetColliderData(IColliderData shape, LocalTransform parent)
    {
        // The offset is in the parent's own space, so the parent's transform is applied before the
        // height is dropped.
        var placement = parent with { Position = OnGround(parent.TransformPoint(shape.Offset)) };
        switch (shape)
        {
            case CircleColliderData:
                return shape.GetColliderData() with { LocalTransform = placement };
            case RectColliderData rect:
                // The rectangle's angle is added to the parent's rotation; a circle needs no turn.
                return shape.GetColliderData() with { LocalTransform = Turned(placement, rect.Angle) };
            default:
                LoggerUtils.Error("Composite", $"Colldier config has unknown type {shape.ColliderType}");
                return default;
        }
    }

    public static ColliderData GetInteractionAreaColliderData(LocalTransform owner, InteractionCircleAreaConfig area)
    {
        // Turned before the offset is applied, so the angle swings the area around its owner. With
        // an angle of 90 and a distance of 2, the centre lies 2 units along the owner's forward
        // axis after a quarter turn, if the owner is unscaled and on the ground.
        var placement = Turned(owner, area.Angle);
        placement.Position = OnGround(placement.TransformPoint(Vector3.UnitZ * area.DistanceFromObjectCenter));
        return new()
        {
            ColliderType = ColliderType.Circle,
            LocalTransform = placement,
            WidthOrRadius = area.Radius,
        };
    }

    /// <summary>
    /// Stops at the first overlap; an empty span gives false.
    /// </summary>
    public static bool AreCollidersOverlaps(in ColliderData circle, ReadOnlySpan<ColliderData> others)
    {
        foreach (var other in others)
        {
            if (AreCollidersOverlaps(circle, other))
                return true;
        }
        return false;
    }

    /// <summary>The first collider counts as a circle, whatever its type.</summary>
    public static bool AreCollidersOverlaps(in ColliderData circle, in ColliderData other)
    {
        var (center, radius) = (circle.LocalTransform.Position, circle.WidthOrRadius);
        return other.ColliderType switch
        {
            ColliderType.Circle => HexMathUtils.DoCirclesOverlap(
                center,
                radius,
                other.LocalTransform.Position,
                other.WidthOrRadius
            ),
            ColliderType.Rect => HexMathUtils.DoesCircleOverlapRect(
                center,
                radius,
                other.LocalTransform,
                other.WidthOrRadius,
                other.HeightOrAngle
            ),
            _ => false,
        };
    }

    /// <summary>
    /// Multiplied on the right, so the turn is made in the placement's own frame, on top of its
    /// existing rotation.
    /// </summary>
    private static LocalTransform Turned(LocalTransform placement, float degrees) =>
        placement with
        {
            Rotation = placement.Rotation * Rotations.Yaw(degrees),
        };

    private static Vector3 OnGround(Vector3 point) => point with { Y = 0 };
}
