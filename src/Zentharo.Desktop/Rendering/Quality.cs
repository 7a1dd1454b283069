namespace Zentharo.Desktop.Rendering;

public enum Quality
{
    /// <summary>For a machine that draws without a graphics card.</summary>
    Fast,

    /// <summary>Smoothed edges and finer, softer shadows.</summary>
    Fine,
}

internal static class QualitySettings
{
    extension(Quality quality)
    {
        /// <summary>The name by which the shaders know the quality.</summary>
        public string Define => quality == Quality.Fine ? "FINE" : "FAST";

        public int ShadowResolution => quality == Quality.Fine ? 1536 : 1024;
    }
}
