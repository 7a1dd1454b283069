using Zentharo.Game.UI.Signs;

namespace Zentharo.GameTests.UI;

public sealed class ClearPlacementTests
{
    private static readonly Rect Screen = new(0, 0, 540, 960);

    // A bar across the top, a column down the left below it, and a bar along the bottom, in pixels from the bottom left.
    private static readonly Rect[] Hud = [new(0, 880, 540, 80), new(0, 500, 120, 380), new(0, 0, 540, 100)];

    [Theory]
    // Clear already: it stays.
    [InlineData(200, 400, 200, 100, 0, 0)]
    // Under the top bar: down below it, by the margin.
    [InlineData(200, 820, 200, 100, 0, -48)]
    // On the left column: right of it, which is nearer than below it.
    [InlineData(100, 600, 200, 100, 28, 0)]
    // Past the right edge: back inside.
    [InlineData(400, 400, 200, 100, -68, 0)]
    // On the bottom bar: up above it.
    [InlineData(200, 50, 200, 100, 0, 58)]
    // Taller than the room between the bars: centred on the screen, as the best that can be done.
    [InlineData(200, 100, 200, 1000, 0, -120)]
    public void A_box_moves_the_least_that_takes_it_inside_the_screen_and_clear_of_the_hud(
        float x,
        float y,
        float width,
        float height,
        float shiftX,
        float shiftY
    )
    {
        var shift = new ClearPlacement().Shift(new Rect(x, y, width, height), Hud, Screen);

        Assert.Equal(shiftX, shift.X, 0.01f);
        Assert.Equal(shiftY, shift.Y, 0.01f);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("box")]
    [InlineData("obstacle")]
    [InlineData("screen")]
    public void The_last_place_is_given_again_until_the_box_the_obstacles_or_the_screen_change(string change)
    {
        var (placement, box, hud, screen) = (new ClearPlacement(), new Rect(200, 820, 200, 100), Hud.ToArray(), Screen);
        placement.Shift(box, hud, screen);

        // The same list of obstacles, changed in place, as a HUD measured again into it would be.
        if (change == "box")
            box = box with { Y = 850 };
        else if (change == "obstacle")
            hud[0] = hud[0] with { Y = 860 };
        else if (change == "screen")
            screen = screen with { Height = 900 };
        var shift = placement.Shift(box, hud, screen);

        Assert.Equal(change == "nothing" ? 1 : 2, placement.Searches);
        Assert.Equal(new ClearPlacement().Shift(box, hud, screen), shift);
    }

    // A button left of a box that stands clear at (200, 400): small, it leaves the box be; large, it pushes the box 38
    // pixels to the right.
    private static readonly Rect[] Small = [.. Hud, new(100, 420, 90, 60)],
        Large = [.. Hud, new(100, 420, 130, 60)];
    private static readonly Rect Box = new(200, 400, 200, 100);

    [Fact]
    public void A_button_that_beats_beside_the_box_pushes_it_away_once_to_where_its_largest_beat_leaves_room()
    {
        var placement = new ClearPlacement();
        List<Vector2> shifts = [];
        for (var call = 0; call < 60; call++)
            shifts.Add(placement.Shift(Box, call % 4 < 2 ? Small : Large, Screen));

        Assert.Equal(Vector2.Zero, shifts[0]);
        Assert.All(shifts.Skip(2), shift => Assert.Equal(new Vector2(38, 0), shift));
        Assert.Equal(2, placement.Searches);
    }

    [Fact]
    public void Room_that_the_hud_leaves_is_taken_once_the_hud_has_stood_still_for_a_moment()
    {
        var placement = new ClearPlacement();
        Assert.Equal(new Vector2(38, 0), placement.Shift(Box, Large, Screen));

        var shifts = Enumerable.Range(0, 100).Select(_ => placement.Shift(Box, Small, Screen)).ToList();

        // Kept for a moment, then moved back once.
        var back = shifts.IndexOf(Vector2.Zero);
        Assert.True(back > 10, $"moved back after {back} calls");
        Assert.All(shifts.Take(back), shift => Assert.Equal(new Vector2(38, 0), shift));
        Assert.All(shifts.Skip(back), shift => Assert.Equal(Vector2.Zero, shift));
        Assert.Equal(2, placement.Searches);
    }
}
