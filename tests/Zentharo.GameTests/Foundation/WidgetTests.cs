/*
 * Checks the widgets that follow the screen's safe area and the one that turns graphics gray.
 * Screen changes reach the widgets when a frame is stepped, so the layout tests step before they
 * read a rectangle.
 */
namespace Zentharo.GameTests.Foundation;

public sealed class WidgetTests
{
    [Fact]
    public void The_safe_area_insets_the_content_and_sizes_the_notch_band()
    {
        using var game = GameDriver.Start(_ => { });
        // The safe area runs from y 60 to 2250, which leaves 60 pixels below and 90 above. The
        // canvas scale is 1080 / 540 = 2, so the offsets are 30 and -45 units, while the notch
        // band is 90 pixels high.
        Screen.Resize(1080, 2340, new Rect(0, 60, 1080, 2190));
        var root = Scene.Add(
            new RectNode().With(new Canvas { Space = CanvasSpace.Screen, ReferenceSize = new(540, 960) })
        );
        var content = root.AddRect("Content").Stretch().With(new SafeAreaAdapter());
        var notch = root.AddRect("Notch").CenterOn(Anchor.TopLeft, 5, 5).With(new TopNotchRectangle());

        game.Step();
        Assert.Equal((new Vector2(0, 30), new Vector2(0, -45)), (content.OffsetMin, content.OffsetMax));
        Assert.Equal(new Rect(0, 2250, 1080, 90), notch.ScreenRect);

        // Without a separate safe area the content fills the screen and the band shrinks to
        // nothing.
        Screen.Resize(540, 960);
        game.Step();
        Assert.Equal((new Rect(0, 0, 540, 960), 0), (content.ScreenRect, notch.Height));
    }

    [Fact]
    public void A_safe_area_adapter_refuses_the_canvas_itself()
    {
        using var game = GameDriver.Start(_ => { });
        game.ExpectError("SafeAreaAdapter MUST NOT be located at canvas level");

        Scene.Add(Canvas.CreateScreen("Root").With(new SafeAreaAdapter()).Node);
        game.Step();
    }

    [Fact]
    public void A_grayscaler_covers_what_was_active_at_its_creation_and_restores_it()
    {
        using var host = new GameHost();
        var root = new RectNode();
        var grayscaler = root.Add(new ChildrenGrayscaler());
        List<Graphic> graphics = [root.AddLabel("Text"), root.AddImage("Gray", null), root.AddLabel("Off").Hidden()];
        // Already gray before TurnOn, so TurnOff must leave it gray; restoring means going back to
        // the earlier value, not to false.
        graphics[1].Grayscale = true;
        // The root joins the scene before this label is added, so the label comes too late to be
        // covered.
        graphics.Add(Scene.Add(root).AddLabel("Late"));

        grayscaler.TurnOn();
        Assert.Equal([true, true, false, false], graphics.Select(graphic => graphic.Grayscale));

        grayscaler.TurnOff();
        Assert.Equal([false, true, false, false], graphics.Select(graphic => graphic.Grayscale));
    }
}
