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
    public Vector3 ToSun { get; init; } = Vector3.Normalize(new Vector3(-0.34f, 0.79f, -0.51f));

    public Color Sun { get; init; } = new(0.46f, 0.38f, 0.21f);

    /// <summary>The light on a shaded face that looks up.</summary>
    public Color Sky { get; init; } = new(0.64f, 0.7f, 0.83f);

    /// <summary>The light on a face that looks down.</summary>
    public Color Ground { get; init; } = new(0.6f, 0.62f, 0.69f);
}
