using Zentharo.Engine.Hosting;

namespace Zentharo.Engine.Graphics;

/// <summary>
/// One sun and the light from around. With the default, a sunlit level face shows very nearly its own colour.
/// </summary>
public sealed record Lighting
{
    static Lighting() => HostState.OnReset(() => Current = new Lighting());

    public static Lighting Current { get; set; } = new();

    /// <summary>The unit direction from the ground to the sun.</summary>
    public Vector3 ToSun { get; init; } = Vector3.Normalize(new Vector3(-0.42f, 0.8f, -0.43f));

    public Color Sun { get; init; } = new(0.52f, 0.42f, 0.19f);

    /// <summary>The light on a shaded face that looks up.</summary>
    public Color Sky { get; init; } = new(0.62f, 0.68f, 0.82f);

    /// <summary>The light on a face that looks down.</summary>
    public Color Ground { get; init; } = new(0.5f, 0.47f, 0.56f);
}
