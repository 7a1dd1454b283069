namespace Zentharo.Content.Interface;

/// <summary>A whole screen with a title and a close button, clear of notches and of the ad banner.</summary>
public sealed class WindowFrame : Frame
{
    private const float HeaderHeight = 190;
    private const float ColumnWidth = 1080;

    private static readonly Sprite Honeycomb = Pen.Picture("Honeycomb", 540, 960, DrawHoneycomb);

    /// <param name="titleKey">Of the "UI" table; null for a title that the window sets.</param>
    /// <param name="color">Of the ground; night blue unless told otherwise.</param>
    public WindowFrame(string? titleKey, Color? color = null)
    {
        var ground = color ?? Palette.Night;
        Root.AddImage("Ground", Sprite.White, ground)
            .Stretch()
            .With(new Mask())
            .AddIcon("Pattern", Honeycomb, 0)
            .Size(1350, 2400);
        var safeArea = Root.AddRect("SafeArea").Stretch().With(new SafeAreaAdapterWithAd());
        Body = safeArea.AddRect("Body").Wide(ColumnWidth).StretchY(HeaderHeight, 0);

        var bar = safeArea
            .AddCard("Bar", ground.Lighter(0.14f))
            .At(Anchor.Top, 0, 300)
            .StretchX(-60, -60)
            .High(HeaderHeight + 300);
        Header = bar.AddRect("Header").At(Anchor.Bottom, 0, Faces.Lip).Size(ColumnWidth, HeaderHeight - Faces.Lip);
        Title = Header
            .AddCaption(titleKey, TextStyles.Title, "Title")
            .LocalizedFont("title")
            .At(Anchor.Left, 48)
            .Wide(520)
            .Aligned(Anchor.Left);
        CloseButton = Header.AddCloseButton().At(Anchor.Right, -36);
    }

    /// <summary>1080 wide: the title on the left, the close button on the right, and room for a counter between them.</summary>
    public RectNode Header { get; }

    /// <summary>1080 wide, from the header down to the banner. It has no layout.</summary>
    public RectNode Body { get; }

    public Label Title { get; }

    /// <summary>Fills the body with a scrolling column, its <see cref="ScrollView.Content"/>.</summary>
    public ScrollView AddScrollingColumn(float spacing = 32)
    {
        var scroll = Body.AddScrollView("Scroll").Stretch();
        scroll.Content.Column(spacing, 40, Anchor.Top);
        return scroll;
    }

    private static void DrawHoneycomb(Pen pen)
    {
        for (var row = 0; row < 15; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                var hex = Shape.Polygon(50 + column * 80 + row % 2 * 40, 50 + row * 69, 38, 6).Grown(3);
                pen.Mark(Color.White.WithAlpha(0.015f + 0.012f * ((row * 7 + column * 5) % 4)), hex);
            }
        }
    }
}
