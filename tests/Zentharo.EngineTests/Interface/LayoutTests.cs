/*
 * Checks where rectangles end up when anchors, offsets, columns, rows and grids place them. Tests
 * build a small tree under Root, step a frame so that the layout runs, and compare exact places.
 * ScreenRect and Position are in pixels, while PlaceOf, Rect and the anchored values are in units,
 * so the canvas scale lies between the two.
 */
namespace Zentharo.EngineTests.Interface;

public sealed class LayoutTests : InterfaceTest
{
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 2400, 1)]
    [InlineData(1920, 960, 0.5f)]
    public void Anchored_rectangles_follow_the_window(int width, int height, float scale)
    {
        var corner = Root.AddRect("Corner").At(Anchor.TopRight, -20, -40).Size(200, 100);
        var bar = Root.AddRect("Bar").At(Anchor.Bottom, 0, 10).StretchX(20, 60).High(100);

        Screen.Resize(width, height);
        Step();

        // The scale is the smaller of width / 1080 and height / 1920: a window of 1920 x 960 gives
        // 0.5 from its height. The far edges lie 20 + 200 and 40 + 100 units from the corner.
        Assert.Equal(new Rect(width - 220 * scale, height - 140 * scale, 200 * scale, 100 * scale), corner.ScreenRect);
        Assert.Equal(new Rect(20 * scale, 10 * scale, width - 80 * scale, 100 * scale), bar.ScreenRect);
    }

    [Fact]
    public void A_position_in_pixels_becomes_an_anchored_position_that_lasts()
    {
        var knob = Root.AddRect("Knob").At(Anchor.BottomLeft).Size(10);

        // At half a pixel a unit this is stored as (200, 100) units. The resized window has a
        // scale of 1, so the same units then read as 200 and 100 pixels.
        knob.Position = new Vector3(100, 50, 0);
        Screen.Resize(1080, 3000);
        Step();

        Assert.Equal(new Vector2(200, 100), knob.AnchoredPosition);
        Assert.Equal(new Vector3(200, 100, 0), knob.Position);
    }

    [Fact]
    public void An_offset_moves_one_corner_and_leaves_the_other()
    {
        var panel = Root.AddRect("Panel").Pivoted(Anchor.Top).Stretch();

        panel.OffsetMin = new Vector2(20, 100);
        panel.OffsetMax = new Vector2(-40, -60);

        // In pixels the lower corner is (20, 100) / 2, and the upper one is (540 - 20, 960 - 30).
        Assert.Equal(Rect.FromMinMax(new(10, 50), new(520, 930)), panel.ScreenRect);
        Assert.Equal(new Vector2(20, 100), panel.OffsetMin);
    }

    [Fact]
    public void A_column_fits_its_active_children_in_sibling_order()
    {
        var column = Root.AddRect("Column").Pivoted(Anchor.BottomLeft).Column(10, new Edges(1, 2, 3, 4), Anchor.Left);
        var wide = column.AddRect("Wide").Size(100, 20);
        var hidden = column.AddRect("Hidden").Size(500).Hidden();
        var badge = column.AddRect("Badge").Size(8).Floating().At(Anchor.TopRight);
        var narrow = column.AddRect("Narrow").Size(40, 30);
        Step();

        // The edges count as left 1, top 2, right 3 and bottom 4. Width is 100 + 4 and height 20 +
        // 10 + 30 + 6, as the hidden child and the floating badge take no room.
        Assert.Equal(new Vector2(104, 66), column.Rect.Size);
        Assert.Equal(
            [new(1, 44, 100, 20), new(1, 4, 40, 30), new Rect(96, 58, 8, 8)],
            new[] { wide, narrow, badge }.Select(PlaceOf)
        );

        narrow.SiblingIndex = 0;
        Step();
        // Now the first child, it hangs from the top: 66 - 2 - 30 = 34.
        Assert.Equal(new Rect(1, 34, 40, 30), PlaceOf(narrow));

        hidden.SetActive(true);
        wide.DestroyNow();
        // Lays out at once, without a frame. The child of 500 now counts and the destroyed one
        // does not: 500 + 4 wide, 500 + 10 + 30 + 6 high.
        column.RebuildLayout();
        Assert.Equal(new Vector2(504, 546), column.Rect.Size);
    }

    [Fact]
    public void Stretched_children_of_a_row_share_the_room_that_is_left()
    {
        var row = Root.AddRect("Row").Pivoted(Anchor.BottomLeft).Size(320, 50).Row(10);
        RectNode[] cells = [row.AddRect("A").Stretch(), row.AddRect("B").Size(100, 20), row.AddRect("C").Stretch()];
        var inner = cells[2].AddRect("Inner").Stretch(5);
        Step();

        // Two gaps and the fixed cell take 120 of 320, leaving 100 for each stretched cell. Those
        // also fill the height, while B keeps its 20 and is centered at 15.
        Assert.Equal([new(0, 0, 100, 50), new(110, 15, 100, 20), new Rect(220, 0, 100, 50)], cells.Select(PlaceOf));
        Assert.Equal(new Vector2(90, 40), inner.Rect.Size);
    }

    [Theory]
    [InlineData(0, 110, 0, 110)]
    [InlineData(2, 170, 0, 0)]
    public void A_grid_fills_its_rows_from_the_top(int columns, float height, float lastY, float lastX)
    {
        var grid = Root.AddRect("Grid").Pivoted(Anchor.BottomLeft).Wide(320);
        grid.Grid(new Vector2(100, 50), columns, spacing: 10, align: Anchor.TopLeft);
        var cells = Enumerable.Range(0, 5).Select(i => grid.AddRect($"{i}")).ToList();
        Step();

        // With 0 columns as many as fit are used: three cells and two gaps fill 320 exactly, so
        // five cells make two rows of 110 in all. Two columns make three rows, 170 high, with the
        // last cell alone at the left.
        Assert.Equal(height, grid.Height);
        Assert.Equal(new Rect(lastX, lastY, 100, 50), PlaceOf(cells[^1]));
    }

    [Fact]
    public void A_bubble_hugs_its_text_up_to_a_limit_and_then_grows_down_and_pushes_what_follows()
    {
        var list = Root.AddRect("List").At(Anchor.Top).Column();
        var bubble = list.AddRect("Bubble").Row(padding: 10);
        var limit = new LayoutElement { MaxWidth = 400 };
        var label = bubble.AddLabel("Text", "Hi").With(limit);
        var next = list.AddRect("Next").Size(10);
        Step();
        Assert.Equal(label.PreferredWidth + 20, bubble.Width, 0.01f);
        var top = next.Position.Y;

        label.Text = "A good deal more than fits on one line of this bubble";
        Step();
        // The limit of 400 plus 10 of padding at each side. An unchanged letter size shows that
        // the text wrapped instead of shrinking.
        Assert.Equal((420, label.Style.Size), (bubble.Width, label.ShownSize));
        Assert.True(label.LineCount > 2 && next.Position.Y < top - 50);

        limit.Enabled = false;
        Step();
        // Without the limit the same text returns to one line, and what follows moves back up.
        Assert.Equal((1, top), (label.LineCount, next.Position.Y));
    }

    [Fact]
    public void A_rectangle_that_grows_where_it_stands_counts_as_a_change_of_all_above_it()
    {
        var panel = Root.AddRect("Panel").Pivoted(Anchor.BottomLeft).At(Anchor.BottomLeft).Size(200, 100);
        var text = panel.AddRect("Text").Pivoted(Anchor.BottomLeft).At(Anchor.BottomLeft).Size(50, 20);
        Step();
        var (versions, position) = ((Root.Node.SubtreeVersion, panel.SubtreeVersion), text.Position);

        // As a text grows to the right of its corner.
        text.Width = 80;
        Step();

        // The pivot is the lower left corner, so growing leaves the position as it was. A check of
        // positions alone would miss the change, which is why the versions must rise.
        Assert.Equal(position, text.Position);
        Assert.True(Root.Node.SubtreeVersion > versions.Item1 && panel.SubtreeVersion > versions.Item2);
    }
}
