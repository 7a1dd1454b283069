/*
 * Builds the loading screen in code and returns the view that holds its bar, texts and retry
 * button. The picture is layered from back to front: sky, stars, island, three cloud banks and the
 * logo, with the controls last. The island is a live 3D scene shown through a texture, and the
 * rest are flat sprites from TitleSprites.
 */
using Zentharo.Content.Interface;

namespace Zentharo.Content.Art.Sessions;

/// <summary>The title picture. It is up from the first frame, so that the game never opens on an empty stage.</summary>
public static class LoadingScreenTemplate
{
    public static LoadingScreenView Add()
    {
        var canvas = Canvas.CreateScreen("LoadingScreen", CanvasOrder.LoadingScreen);
        var panel = canvas.AddImage("Panel", TitleSprites.Sky).Stretch().RectNode;
        AddStars(panel);
        AddIsland(panel);
        // The order is depth: each bank is lower than the one before and must come after it, or
        // the taller one would cover it. The shifts keep the puffs of the banks from lining up.
        AddClouds(panel, Color.Hex(0xFFD9C2), top: 640, shift: 0);
        AddClouds(panel, Color.Hex(0xE58BB4), top: 560, shift: 330);
        AddClouds(panel, Color.Hex(0x5B3FA3), top: 480, shift: -210);
        panel.AddImage("Logo", TitleSprites.Logo).At(0, 590);

        // The bar and its texts stand clear of a banner ad.
        var area = panel.AddRect("SafeArea").Stretch();
        var view = canvas.Node.Add(
            new LoadingScreenView
            {
                Panel = panel,
                SaveArea = area.Add(new SafeAreaAdapterWithAd()),
                Slider = area.AddProgressBar("Bar", Palette.Gold, width: 780, height: 64).At(Anchor.Bottom, 0, 180),
                LoadingText = area.AddLabel("Loading", style: TextStyles.Heading).At(Anchor.Bottom, 0, 256),
                ProgressText = area.AddLabel("Progress", style: TextStyles.Small).Wide(960).At(Anchor.Bottom, 0, 60),
                RetryButton = area.AddTextButton("Retry", Palette.Green, "load_retry")
                    .Wide(480)
                    .At(Anchor.Bottom, 0, 200),
            }
        );
        // Added last, so the tree and the view's references are complete when the canvas joins the
        // scene.
        Scene.Add(canvas.Node);
        return view;
    }

    private static void AddStars(RectNode panel)
    {
        for (var i = 0; i < 60; i++)
        {
            // Steps of irrational length scatter the stars evenly, without drawing on the game's random numbers.
            var place = new Vector2(i * 0.7548777f % 1, 0.42f + 0.58f * (i * 0.5698403f % 1));
            // The first ten stars are large; the rest cycle through 12, 17, 22 and 27, so star 10
            // gets 12 + 2 * 5 = 22.
            var size = i < 10 ? 44 : 12 + i % 4 * 5;
            var star = panel.AddIcon("Star", TitleSprites.Star, size);
            // Equal anchors pin the star to a fraction of the panel, so the field spreads with the
            // window.
            star.RectNode.AnchorMin = star.RectNode.AnchorMax = place;
            // Stars fade toward the horizon: alpha runs from 0.32 at the lowest place, 0.42, to
            // just under 0.9 at the top.
            star.Alpha = place.Y - 0.1f;
        }
        panel.AddImage("Planet", TitleSprites.RingedPlanet).At(350, 830);
        panel.AddImage("Moon", TitleSprites.Moon).At(-420, 370);
    }

    private static void AddIsland(RectNode panel)
    {
        // One instance does both jobs: its texture exists from construction and feeds the image,
        // and attaching it to that widget ties the 3D stage to the widget's being enabled.
        var island = new TitleIsland();
        panel.AddImage("Halo", TitleSprites.Halo).Size(1500, 1500).At(0, 0);
        panel
            .AddWidget("Island", new TextureImage { Texture = island.Texture })
            .Size(1080, 1080)
            .At(0, 10)
            .With(island);
    }

    /// <summary>A bank wide enough for a window that lies on its side.</summary>
    private static void AddClouds(RectNode panel, Color color, float top, float shift)
    {
        // Nine copies sit one sprite width apart, each 4 wider than its step so that no seam shows
        // between them.
        var size = TitleSprites.Clouds.Size;
        for (var i = -4; i <= 4; i++)
            panel
                .AddImage("Clouds", TitleSprites.Clouds, color)
                .Size(size.X + 4, size.Y)
                .At(Anchor.Bottom, shift + i * size.X, top - size.Y);
        // Fills the space under the puffs and reaches 8 up into them to hide the join. With a
        // sprite 220 high and top 640, the bank is 428 high.
        panel.AddImage("Bank", Sprite.White, color).At(Anchor.Bottom, 0, 0).High(top - size.Y + 8).StretchX();
    }
}
