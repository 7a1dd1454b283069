namespace Zentharo.Game.Foundation.Nodes;

public static class VectorUtils
{
    /// <summary>The closest point of the ray's whole line, which may lie behind its origin.</summary>
    public static Vector3 NearestPointOnRay(Ray ray, Vector3 point)
    {
        var direction = ray.Direction.NormalizedOrZero();
        return ray.Origin + direction * Vector3.Dot(direction, point - ray.Origin);
    }

    /// <summary>-1 for a point ahead of the axis's origin or level with it, +1 for one behind.</summary>
    public static int GetSignRelativeToAxis(Ray axis, Vector3 relativeToOriginPoint) =>
        Vector3.Dot(relativeToOriginPoint, axis.Direction) >= 0 ? -1 : 1;

    /// <summary>Counter-clockwise, with x to the right and y up.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Rotations.Euler(0, 0, degrees));
}
