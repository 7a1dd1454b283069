namespace Zentharo.Platform.Screens;

/// <summary>The placeholder strip along the bottom of the screen.</summary>
internal static class AdBanner
{
    /// <summary>The share of the screen's height of a strip of fixed height.</summary>
    private const float FixedHeight = 1 / 14f;

    /// <summary>An adaptive strip keeps the shape of a small ad as wide as the screen, within these shares.</summary>
    private const float WidthPerHeight = 6.4f;
    private const float LeastAdaptiveHeight = 1 / 20f;
    private const float MostAdaptiveHeight = 1 / 7f;

    public static float ShareOfHeight(bool isAdaptive) =>
        isAdaptive
            ? Math.Clamp(Screen.Width / WidthPerHeight / Screen.Height, LeastAdaptiveHeight, MostAdaptiveHeight)
            : FixedHeight;

    public static RectNode Open(BannerLayout layout)
    {
        var root = new RectNode("AdBanner").Stretch();
        var share = ShareOfHeight(layout.IsAdaptive);
        var atTop = layout.Position == BannerPosition.TopCenter;
        root.AnchorMin = new Vector2(0, atTop ? 1 - share : 0);
        root.AnchorMax = new Vector2(1, atTop ? 1 : share);
        root.AddImage("Back", Sprite.White, layout.Background).Stretch();
        root.AddImage("Edge", Sprite.White, OverlayArt.Dusk).At(atTop ? Anchor.Bottom : Anchor.Top).StretchX().High(4);

        var row = root.AddRect("Content").Row(spacing: 28);
        row.AddImage("Planet", OverlayArt.Planet).Size(162, 99);
        var texts = row.AddRect("Texts").Column(align: Anchor.Left);
        texts.AddLabel("Title", style: TextStyle.Plain(40, OverlayArt.Gold)).Localized("UI", "ad_banner_title");
        texts
            .AddLabel("Explanation", style: TextStyle.Plain(32, OverlayArt.Mist))
            .Localized("UI", "ad_banner_explanation");

        // Under an ad card or a store sheet that is already up.
        Overlay.Show(root).SiblingIndex = 0;
        return root;
    }
}
