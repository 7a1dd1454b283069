/*
 * Checks that touches, the wheel and keys reach the right element and have the right effect. Tests
 * build elements under Root or a world panel, play input through Tap, Drag or InputFeed, and
 * compare what the listeners wrote to the shared list of clicks. Touch points and drags are in
 * pixels and sizes in units, so at the starting window a drag of 100 pixels covers 200 units.
 * Elements sit in the middle of the screen unless placed, which is why most taps go to
 * ScreenCenter.
 */
namespace Zentharo.EngineTests.Interface;

public sealed class TouchTests : InterfaceTest
{
    /// <summary>
    /// Gets a button's name at each click, and the submitted text in the test of the text field.
    /// </summary>
    private readonly List<string> clicks = [];

    /// <summary>
    /// Pairs what is done to the front window with the button that then gets the click. Null means
    /// that the front still takes the hit but nothing is clicked, so a locked button shields what
    /// lies behind it.
    /// </summary>
    public static TheoryData<string, string?> Coverings =>
        new()
        {
            { "plain", "Front" },
            { "transparent", "Front" },
            { "button locked", null },
            { "group locked", null },
            { "group lets through", "Back" },
            { "scaled to nothing", "Back" },
            { "flattened", "Front" },
            { "masked away", "Back" },
            { "sorted behind", "Back" },
            { "switched off", "Back" },
        };

    [Theory]
    [MemberData(nameof(Coverings))]
    public void A_click_goes_to_the_topmost_element_that_takes_hits(string covering, string? clicked)
    {
        AddButton(Root, "Back");
        var window = Root.AddRect("Window").Size(0);
        var group = window.Add(new CanvasGroup());
        var canvas = window.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var front = AddButton(window, "Front");
        // Covers the whole button, so the hit lands on a child and must still count for the
        // button.
        front.AddImage("Icon", Sprite.White).Stretch();

        group.Alpha = covering == "transparent" ? 0 : 1;
        front.Interactable = covering != "button locked";
        group.Interactable = covering != "group locked";
        group.BlocksHits = covering != "group lets through";
        window.LocalScale = covering == "scaled to nothing" ? default : new(1, 1, covering == "flattened" ? 0 : 1);
        // The window has no size, so once enabled its mask cuts away everything inside it.
        window.Add(new Mask { Enabled = covering == "masked away" });
        canvas.SortingOrder = covering == "sorted behind" ? -1 : 1;
        window.SetActive(covering != "switched off");
        Tap(ScreenCenter);

        // SingleOrDefault throws on two entries, so a click that reached both buttons fails as
        // well.
        Assert.Equal(clicked, clicks.SingleOrDefault());
    }

    public static TheoryData<string, string[]> DoubleClicks =>
        new()
        {
            { "closes its window", ["Front"] },
            { "stays", ["Front", "Front"] },
            { "is slow", ["Front", "Back"] },
            { "lands apart", ["Front", "Back"] },
        };

    [Theory]
    [MemberData(nameof(DoubleClicks))]
    public void The_second_press_of_a_double_click_never_reaches_what_the_first_uncovered(
        string secondClick,
        string[] clicked
    )
    {
        // Larger than the front button, so a tap moved aside by the reach of a double click still
        // lands on it.
        AddButton(Root, "Back").Size(400);
        var window = Root.AddRect("Window").Size(0);
        window.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var front = AddButton(window, "Front");
        if (secondClick != "stays")
            front.Clicked += () => window.SetActive(false);

        Tap(ScreenCenter);
        // Waits one frame more than the time of a double click, so the next press counts as a new
        // click and may reach the back button.
        if (secondClick == "is slow")
            Step((int)(Control.DoubleClickSeconds * 60) + 1);
        Tap(ScreenCenter + new Vector2(secondClick == "lands apart" ? Control.DoubleClickReach + 1 : 0, 0));

        Assert.Equal(clicked, clicks);
    }

    [Fact]
    public void A_button_calls_its_listeners_in_the_order_added_until_they_are_removed()
    {
        var button = AddButton(Root, "first");
        // Kept in a variable because removing a listener needs an equal delegate, and a second
        // lambda with the same body would not be one.
        Action second = () => clicks.Add("second");
        button.Clicked += second;
        button.Clicked += () => clicks.Add("third");

        Tap(ScreenCenter);
        button.Clicked -= second;
        Tap(ScreenCenter);
        button.RemoveAllListeners();
        Tap(ScreenCenter);

        Assert.Equal(["first", "second", "third", "first", "third"], clicks);
    }

    [Fact]
    public void A_click_needs_its_press_and_its_release_on_the_button()
    {
        AddButton(Root, "Button");

        Drag(ScreenCenter, Vector2.Zero);
        Drag(Vector2.Zero, ScreenCenter);
        InputFeed.Press(ScreenCenter);
        InputFeed.Cancel();
        Step(2);
        Assert.Empty(clicks);

        // The button reaches 50 pixels from its middle, so the release at 30 is still on it and
        // the movement does not spoil the click.
        Drag(ScreenCenter, ScreenCenter + new Vector2(30));
        Assert.Single(clicks);
    }

    [Fact]
    public void A_world_panel_is_touched_where_the_camera_shows_it_unless_the_screen_covers_it()
    {
        var camera = AddCamera();
        var panel = Canvas.CreateWorld("Panel");
        Scene.Add(panel.Node).Position = new Vector3(1, 0, 2);
        AddButton(panel, "Right").At(150, 0).Node.Layer = 9;
        // The panel's middle is at x 1 and the button 150 units to its right, at 100 units to a
        // world unit, which gives 2.5.
        var point = camera.WorldToScreen(new Vector3(2.5f, 0, 2)).AsVector2();

        Tap(point);
        List<RectNode> hits = [];
        panel.HitTest(point, hits);
        Root.HitTest(point, hits);
        // Root adds no hit of its own: a canvas without elements lets touches through to the
        // world.
        Assert.Equal(9, Assert.Single(hits).Layer);

        // From here on the screen covers the panel, so the second tap must not add another click.
        Root.AddImage("Dim", Sprite.White).Stretch();
        Tap(point);
        Assert.Equal(["Right"], clicks);
    }

    [Fact]
    public void A_slider_reports_real_changes_only()
    {
        var slider = Root.AddSlider("Amount", Sprite.White, Sprite.White, Sprite.White).Size(404, 40);
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (1, 5, true);
        List<float> values = [];
        // Added after the range was set, so the move of the value to the new minimum is not in the
        // list.
        slider.ValueChanged += values.Add;

        slider.Value = 1.2f;
        slider.MaxValue = 5;
        // Each frame moves 13 pixels, less than the distance between two whole values, so 4 is not
        // skipped. The end lies far outside the slider, and the value stops at 5.
        Drag(ScreenCenter, ScreenCenter + new Vector2(260, 90), frames: 20);
        slider.MaxValue = 3;
        slider.Value = float.NaN;
        slider.NormalizedValue = 0.5f;
        slider.Interactable = false;
        Tap(ScreenCenter + new Vector2(90, 0));

        // 1.2 rounds to the 1 it already was, and setting the same maximum changes nothing.
        // Pressing the middle gives 3 and the drag 4 and 5, the lower maximum pulls back to 3, NaN
        // becomes the minimum, and half of 1 to 3 is 2. The tap on the locked slider adds nothing.
        Assert.Equal([3, 4, 5, 3, 1, 2], values);
        Assert.Equal(202, slider.Fill!.Width);
        Assert.Equal(ScreenCenter, slider.Handle!.ScreenRect.Center);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_clicking()
    {
        var list = AddList();

        // Resting before the release takes away the speed, so the list stays where the finger left
        // it: 200 of 2000 units from the top, or 0.9.
        Drag(ScreenCenter, ScreenCenter + new Vector2(0, 100), restingFrames: 30);
        Step(60);
        Assert.Equal(0.9f, list.NormalizedPosition, 0.001f);
        Assert.Empty(clicks);

        // Four pixels are too few to start a scroll. The point is 300 units below the top of the
        // view, and 200 are scrolled away, so it falls on the third button, "2".
        Drag(ScreenCenter - new Vector2(0, 50), ScreenCenter - new Vector2(0, 46));
        Assert.Equal(["2"], clicks);
    }

    [Fact]
    public void A_flick_glides_on_and_an_overdrawn_list_springs_back()
    {
        var list = AddList();

        Drag(ScreenCenter, ScreenCenter - new Vector2(0, 100));
        // The list is already at its top, so it follows the finger only part of the 200 units.
        Assert.InRange(list.Content.AnchoredPosition.Y, -199, -1);
        Step(90);
        Assert.Equal(0, list.Content.AnchoredPosition.Y);

        Drag(ScreenCenter, ScreenCenter + new Vector2(0, 50));
        Step(300);
        // The drag alone covers 100 units and would stop at 0.95, so anything below 0.85 comes
        // from gliding.
        Assert.InRange(list.NormalizedPosition, 0.5f, 0.85f);
    }

    [Fact]
    public void The_wheel_scrolls_only_an_enabled_list_and_stops_at_the_end()
    {
        var list = AddList();
        list.NormalizedPosition = 0.5f;

        list.Enabled = false;
        InputFeed.Scroll(-50, ScreenCenter);
        Step();
        Assert.Equal(1000, list.Content.AnchoredPosition.Y);

        list.Enabled = true;
        InputFeed.Scroll(-50, ScreenCenter);
        Step();
        // Stops exactly at the 2000 units there are, without running past the end as a drag can.
        Assert.Equal(2000, list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_text_field_edits_one_line_while_it_has_the_focus()
    {
        var field = Root.AddTextField("Name", Sprite.White, TextStyle.Default).Size(400, 80);
        field.Submitted += clicks.Add;
        Type("ignored");

        Tap(ScreenCenter);
        Type("a😀c");
        PressKeys(Key.Left);
        // The caret stands before the c, and the emoji takes two chars in a string, so one
        // Backspace must remove both.
        PressKeys(Key.Backspace);
        // The line break must be dropped on pasting, as the field holds a single line.
        Clipboard.Text = "木\n材";
        PressKeys(Key.Control, Key.V);
        // Submits the text and gives up the focus, so what is typed next is ignored.
        PressKeys(Key.Enter);
        Type("ignored");

        Assert.Equal(["a木材c"], clicks);
        Assert.Equal("a木材c", field.Text);
    }

    private Button AddButton(IHasRect parent, string name) =>
        parent.AddButton(name, Sprite.White).Size(200).OnClick(() => clicks.Add(name));

    /// <summary>Twelve buttons of 200 units in a view of 400, so there are 2000 units to scroll.</summary>
    private ScrollView AddList()
    {
        var list = Root.AddScrollView("List").Size(400);
        list.Content.Column();
        for (var i = 0; i < 12; i++)
            AddButton(list.Content, $"{i}");
        return list;
    }

    private void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }

    private void PressKeys(params Key[] keys)
    {
        // All keys go down before any goes up, so Control is still held when V arrives, and all of
        // it falls within one frame.
        Array.ForEach(keys, InputFeed.KeyDown);
        Array.ForEach(keys, InputFeed.KeyUp);
        Step();
    }
}
