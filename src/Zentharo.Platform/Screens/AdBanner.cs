namespace Zentharo.Platform.Screens;

/// <summary>The placeholder strip along the bottom of the screen.</summary>
internal static class AdBanner
{
    /// <summary>Its share of the screen's height.</summary>
    public const float Height = 1 / 14f;

    public static RectNode Open()
    {
        var root = new RectNode("AdBanner").Stretch();
        root.AnchorMax = new Vector2(1, Height);
        root.AddImage("Back", Sprite.White, OverlayArt.Night).Stretch();
        root.AddImage("Edge", Sprite.White, OverlayArt.Dusk).At(Anchor.Top).StretchX().High(4);

        var row = root.AddRect("Content").Row(spacing: 28);
        row.AddImage("Planet", OverlayArt.Planet).Size(162, 99);
        var texts = row.AddRect("Texts").Column(align: Anchor.Left);
        texts.AddLabel("Title", "Placeholder banner", TextStyle.Plain(40, OverlayArt.Gold));
        texts.AddLabel("Explanation", "No real ad is shown here", TextStyle.Plain(32, OverlayArt.Mist));

        // Under an ad card or a store sheet that is already up.
        Overlay.Show(root).SiblingIndex = 0;
        return root;
    }
}
