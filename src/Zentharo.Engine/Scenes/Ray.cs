namespace Zentharo.Engine.Scenes;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at <paramref name="height"/>, or null if it never does.</summary>
    public Vector3? HitGround(float height = 0)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance >= 0 ? At(distance) : null;
    }
}
