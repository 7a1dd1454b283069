namespace Zentharo.Desktop.Rendering;

/// <summary>The light and the shadows of one view, as the shaders take them.</summary>
internal readonly record struct Sunlight(Matrix4x4 WorldToShadow, Vector2 ShadowTexel)
{
    public const int ShadowUnit = 1;

    /// <summary>Puts every point at the very front of the shadow map, where nothing can shade it.</summary>
    public static Sunlight Unshadowed => default;

    public void Apply(Shader shader)
    {
        var lighting = Lighting.Current;
        shader
            .Set("toSun", lighting.ToSun)
            .Set("sunLight", lighting.Sun)
            .Set("skyLight", lighting.Sky)
            .Set("groundLight", lighting.Ground)
            .Set("worldToShadow", WorldToShadow)
            .Set("shadowTexel", ShadowTexel)
            .Set("shadowMap", ShadowUnit);
    }
}
