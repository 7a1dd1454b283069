/*
 * Uses the gallery's widgets as a player would, by click, drag and typing, then captures the
 * window once and reads single pixels from it. A widget that is flipped, misplaced, wrongly tinted
 * or not clipped shows a colour other than the one expected at its probe. The capture comes after
 * the input, so the probes see the slider where the drag left it.
 */
namespace Zentharo.WindowTests.Interface;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1013, 777)]
    public void Every_widget_is_drawn_the_right_way_round_where_it_is_touched(int width, int height)
    {
        using var window = new DriverWindow(width, height);
        using var game = GameDriver.Start(_ => WidgetGallery.Build(), window.Options);

        game.ClickText("Buy");
        // The probes depend on this value: at 0.5 the slider must show its fill, and at 0.6 its
        // handle.
        game.Drag(game.Find<Slider>(), 0.6f);
        game.Click("Cell 17");
        game.Click("Name");
        game.Type("Nova ノヴァ");
        game.Screenshot($"widgets-{width}x{height}");
        var picture = window.Capture();

        Assert.True(game.Sees("Bought!"));
        Assert.Empty(game.OverflowingLabels);
        (string Node, float X, float Y, Color Expected)[] probes =
        [
            ("Buy", 0.06f, 0.5f, WidgetGallery.Green),
            ("Locked", 0.06f, 0.5f, Gray(WidgetGallery.Green)),
            ("Token", 0.3f, 0.7f, Color.Red),
            ("Token", 0.7f, 0.3f, Color.Blue),
            ("GrayToken", 0.3f, 0.7f, Gray(Color.Red)),
            ("WorldToken", 0.3f, 0.7f, Color.Red),
            ("WorldToken", 0.7f, 0.3f, Color.Blue),
            ("Clock", 0.7f, 0.7f, WidgetGallery.Orange),
            ("Clock", 0.3f, 0.7f, WidgetGallery.Paper),
            ("Preview", 0.5f, 0.85f, WidgetGallery.Backdrop),
            ("Veil", 0.9f, 0.1f, WidgetGallery.Paper.Lighter(0.5f)),
            ("Slider", 0.5f, 0.5f, WidgetGallery.Green),
            ("Slider", 0.6f, 0.5f, WidgetGallery.Orange),
            ("List", 0.1f, 1.04f, WidgetGallery.Paper),
        ];
        Assert.All(
            probes,
            probe => Assert.InRange(Distance(probe.Expected, ColorAt(probe.Node, probe.X, probe.Y)), 0, 0.05f)
        );

        // Samples 200 points along one line through the title. Both the letters' white and their
        // outline must be hit 10 to 150 times: fewer means that the ink is missing, more that a
        // solid block is drawn in place of text.
        var title = Enumerable.Range(0, 200).Select(i => ColorAt("Title", i / 200f, 0.45f)).ToList();
        Assert.All(
            [Color.White, TextStyle.Default.OutlineColor],
            ink => Assert.InRange(title.Count(seen => Distance(ink, seen) < 0.05f), 10, 150)
        );

        // Takes fractions of the node's box with y counted upwards. The token's red spot is drawn
        // 30 from the top of 100, so it is found at y = 0.7.
        Color ColorAt(string node, float x, float y)
        {
            var rect = ((RectNode)game.Find(node)).ScreenRect;
            return picture[rect.Min + rect.Size * new Vector2(x, y)];
        }
    }

    private static Color Gray(Color color) => new(color.Luminance, color.Luminance, color.Luminance);

    /// <summary>
    /// Dropping the fourth component leaves alpha out of the comparison.
    /// </summary>
    private static float Distance(Color a, Color b) => (a.ToVector4() - b.ToVector4()).AsVector3().Length();
}
