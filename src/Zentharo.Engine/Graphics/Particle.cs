namespace Zentharo.Engine.Graphics;

/// <summary>The picture of a particle that faces the camera.</summary>
public enum ParticleShape
{
    Disc,

    /// <summary>A disc that fades toward its rim: smoke, glow.</summary>
    Soft,
    Ring,
    Square,
    SquareOutline,

    /// <summary>A four-pointed twinkle.</summary>
    Star,
    Plus,
}

/// <summary>A span of values from which each particle draws its own. A single number converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>One living particle, in world space unless its emitter <see cref="ParticleEmitter.FollowsNode"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color StartColor;
    public float StartSize;

    /// <summary>In radians.</summary>
    public float Angle;

    /// <summary>In radians a second.</summary>
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;
}
