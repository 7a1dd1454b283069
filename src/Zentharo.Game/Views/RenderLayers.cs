namespace Zentharo.Game.Views;

/// <summary>The layers of the small stages that are drawn into the interface, which the map's camera must not see.</summary>
public static class RenderLayers
{
    public const int SkinPreview = 13;
    public const int TitlePicture = 14;
    public const int MapMask = ~((1 << SkinPreview) | (1 << TitlePicture));
}
