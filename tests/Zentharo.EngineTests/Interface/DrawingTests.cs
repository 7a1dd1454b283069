/*
 * Checks what the canvases hand to a renderer: the order of the draw lists, the vertices in them
 * and the texels in the atlas pages. No real renderer is involved, as the tests call
 * Canvases.BuildDrawLists themselves, mostly through Draw, which steps a frame first. Bounds then
 * reduces the vertices to the rectangle they cover in pixels, and MiddleTexel reads back the
 * painted color. Sizes are set in units, and at the starting window two units make one pixel.
 */
using SkiaSharp;
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.EngineTests.Interface;

public sealed class DrawingTests : InterfaceTest
{
    /// <summary>
    /// Twice as wide as high, which the test of a kept aspect relies on.
    /// </summary>
    private static readonly Sprite Red = new("Red", 40, 20, canvas => canvas.Clear(SKColors.Red));

    [Fact]
    public void Art_is_painted_only_for_a_renderer_and_once_for_each_size()
    {
        var paintings = 0;
        Root.AddImage("Image", new Sprite("Counted", 64, 64, _ => paintings++));
        Tap(ScreenCenter);
        Assert.Equal(0, paintings);

        Draw();
        Draw();
        // Doubles the scale from half a pixel a unit to one, so the art is needed at a second
        // size, while the second Draw above reuses the first painting.
        Screen.Resize(1080, 1920);
        Draw();

        Assert.Equal(2, paintings);
    }

    [Fact]
    public void World_canvases_come_first_from_far_to_near_and_then_screen_canvases_by_order()
    {
        AddCamera();
        Mark(Root, layer: 4).SortingOrder = 10;
        Mark(Root.AddWidget("Below", new Canvas { OverrideSorting = true, SortingOrder = -5 }), layer: 3);
        // The camera stands at z -10 and looks towards the origin, so the panel at 5 is farther
        // than the one at 0, and the one at -50 lies behind it and must give no list.
        foreach (var (z, layer) in new[] { (0, 2), (5, 1), (-50, 9) })
            Scene.Add(Mark(Canvas.CreateWorld("Panel"), layer).Node).Position = new Vector3(0, 0, z);
        Step();

        Assert.Equal([1, 2, 3, 4], Canvases.BuildDrawLists().ToArray().Select(list => list.Layer));

        static Canvas Mark(Canvas canvas, int layer)
        {
            canvas.AddImage("Mark", Red);
            canvas.Node.Layer = layer;
            return canvas;
        }
    }

    [Theory]
    [InlineData(FillMode.Rightward, 0, 0, 25, 100)]
    [InlineData(FillMode.Downward, 0, 75, 100, 25)]
    [InlineData(FillMode.Clockwise, 50, 50, 50, 50)]
    [InlineData(FillMode.Counterclockwise, 0, 50, 50, 50)]
    public void A_quarter_filled_image_shows_that_quarter(FillMode mode, int x, int y, int width, int height)
    {
        // The 200 units cover 100 pixels from the window's corner. Y grows upwards, so a downward
        // fill keeps the top strip from 75 to 100, and a clockwise one starts at the top and keeps
        // the upper right quarter.
        var image = Root.AddImage("Image", Red).At(Anchor.BottomLeft).Size(200);
        (image.FillMode, image.FillAmount) = (mode, 0.25f);

        Assert.Equal(new Rect(x, y, width, height), Bounds(Draw()));
    }

    [Fact]
    public void Nested_masks_cut_and_nested_groups_fade()
    {
        var outer = Root.AddRect("Outer").At(Anchor.BottomLeft).Size(200).With(new Mask());
        var inner = outer.AddRect("Inner").At(Anchor.BottomLeft, 100, 40).Size(400, 60).With(new Mask());
        outer.Add(new CanvasGroup { Alpha = 0.5f });
        inner.Add(new CanvasGroup { Alpha = 0.4f });
        // Large and turned enough to cover both masks, so the bounds below come from the masks
        // alone.
        inner.AddImage("Image", Red).Size(1000).Turned(30);

        var vertices = Draw();

        // The outer mask spans pixels 0 to 100 both ways, the inner one 50 to 250 by 20 to 50, and
        // their overlap is 50 by 30.
        Assert.Equal(new Rect(50, 20, 50, 30), Bounds(vertices));
        // The alphas multiply to 0.2, and 0.2 of 255 is 51. Red is 51 as well because the colors
        // are premultiplied by alpha.
        Assert.All(vertices, vertex => Assert.Equal((51, 51), (vertex.R, vertex.A)));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_an_icon_its_shape()
    {
        var card = new Sprite("Card", 64, 64, Red.Paint) { Border = 20 };
        var image = Root.AddImage("Card", card).At(Anchor.BottomLeft).Size(400, 200);
        // The border of 20 units is 10 pixels at each end of a card 200 pixels wide, and only the
        // part between stretches.
        Assert.Equal([0, 10, 190, 200], Draw().Select(vertex => vertex.Position.X).Distinct().Order());

        (image.Sprite, image.KeepsAspect) = (Red, true);
        image.Size(200);
        // Art of two to one in a square of 100 pixels becomes 100 by 50, centered with 25 left
        // below.
        Assert.Equal(new Rect(0, 25, 100, 50), Bounds(Draw()));
    }

    [Fact]
    public void A_locked_button_is_drawn_gray()
    {
        var button = Root.AddButton("Buy", Red);
        Assert.Equal([255, 0, 0, 255], MiddleTexel());

        button.Interactable = false;
        Assert.Equal([76, 76, 76, 255], MiddleTexel());
    }

    [Fact]
    public void Resizing_the_window_for_long_does_not_pile_up_pages()
    {
        Root.AddImage("Backdrop", Red).Stretch();
        // Holding the pages here keeps them alive, so a later page cannot be mistaken for a
        // collected one.
        HashSet<object> pages = [];
        for (var height = 600; height < 6000; height += 30)
        {
            Screen.Resize(height / 8, height / 4);
            Step();
            pages.Add(Canvases.BuildDrawLists()[0].Batches[0].Picture);
        }

        // At least 2 proves that the picture was replaced along the way, and at most 6 that the
        // 180 sizes did not each take a page.
        Assert.InRange(pages.Count, 2, 6);
        Assert.Equal([255, 0, 0, 255], MiddleTexel());
    }

    [Fact]
    public void A_frame_in_which_only_things_move_allocates_nothing()
    {
        AddCamera();
        Scene.Add(Canvas.CreateWorld("Panel").RectNode).AddLabel("Price", "7/10");
        var list = Root.AddScrollView("List").Stretch();
        list.Content.Column();
        var bar = list.Content.AddSlider("Bar", Red, Red).Size(400, 40);
        for (var i = 0; i < 30; i++)
            list.Content.AddButton("Buy", Red).Size(300, 100).AddLabel("Text", $"Buy {i}");
        // The first pass lets buffers and caches grow. The second repeats the same positions, so
        // whatever it allocates is a cost of each frame.
        Animate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Animate()
        {
            for (var i = 0; i <= 20; i++)
            {
                list.NormalizedPosition = bar.Value = i / 20f;
                Step();
                Canvases.BuildDrawLists();
            }
        }
    }

    /// <summary>
    /// Rounds each vertex to whole pixels and joins them as empty rectangles. Aggregate throws when
    /// there are no vertices, so a drawing that vanished fails too.
    /// </summary>
    private static Rect Bounds(DrawVertex[] vertices) =>
        vertices
            .Select(vertex => new Rect(Vector2.Round(vertex.Position.AsVector2()), Vector2.Zero))
            .Aggregate((a, b) => a.Union(b));

    /// <summary>
    /// Averages two opposite corners of the first quad to find its middle in the page, then copies
    /// the four bytes there. The sprite under test must therefore be the first thing drawn.
    /// </summary>
    private static byte[] MiddleTexel()
    {
        var list = Canvases.BuildDrawLists()[0];
        var texel = (list.Vertices[0].Uv + list.Vertices[2].Uv) / 2 * AtlasPage.Size;
        return
        [
            .. ((AtlasPage)list.Batches[0].Picture).Pixels.AsSpan(
                ((int)texel.Y * AtlasPage.Size + (int)texel.X) * 4,
                4
            ),
        ];
    }

    /// <summary>
    /// Steps before building, so that changes to the layout have reached the vertices, and joins
    /// the lists in drawing order.
    /// </summary>
    private DrawVertex[] Draw()
    {
        Step();
        return [.. Canvases.BuildDrawLists().ToArray().SelectMany(list => list.Vertices.ToArray())];
    }
}
