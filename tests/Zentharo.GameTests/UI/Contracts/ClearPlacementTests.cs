using Zentharo.Game.UI.Contracts;

namespace Zentharo.GameTests.UI.Contracts;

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
        var shift = new ClearPlacement().Shift(new Rect(x, y, width, height), Hud, Screen, now: 0);

        Assert.Equal(shiftX, shift.X, 0.01f);
        Assert.Equal(shiftY, shift.Y, 0.01f);
    }

    [Theory]
    [InlineData("nothing")]
    // Less than a 64th of a pixel, as a move and its rounding leave it.
    [InlineData("rounding")]
    [InlineData("box")]
    [InlineData("obstacle")]
    [InlineData("screen")]
    public void The_last_place_is_given_again_until_the_box_the_obstacles_or_the_screen_change(string change)
    {
        var (placement, box, hud, screen) = (new ClearPlacement(), new Rect(200, 820, 200, 100), Hud.ToArray(), Screen);
        placement.Shift(box, hud, screen, now: 0);

        // The same list of obstacles, changed in place, as a HUD measured again into it would be.
        if (change == "rounding")
            box = box with { X = box.X + 0.004f, Y = box.Y - 0.003f };
        else if (change == "box")
            box = box with { Y = 850 };
        else if (change == "obstacle")
            hud[0] = hud[0] with { Y = 860 };
        else if (change == "screen")
            screen = screen with { Height = 900 };
        var shift = placement.Shift(box, hud, screen, now: 0);

        Assert.Equal(change is "nothing" or "rounding" ? 1 : 2, placement.Searches);
        var fresh = new ClearPlacement().Shift(box, hud, screen, now: 0);
        Assert.Equal(fresh.X, shift.X, 0.01f);
        Assert.Equal(fresh.Y, shift.Y, 0.01f);
    }

    // Near a sixtieth of a second, and exact in binary, so that a second is a whole number of frames.
    private const float Frame = 1 / 64f;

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
        for (var call = 0; call < 240; call++)
            shifts.Add(placement.Shift(Box, call % 4 < 2 ? Small : Large, Screen, now: call * Frame));

        Assert.Equal(Vector2.Zero, shifts[0]);
        Assert.All(shifts.Skip(2), shift => Assert.Equal(new Vector2(38, 0), shift));
        Assert.Equal(2, placement.Searches);
    }

    // A shine far from the box, on the right of the top bar, that changes in most frames and never rests.
    private static Rect[] Shining(Rect[] hud, int frame) => [.. hud, new(440, 800, 40 + frame % 3, 40)];

    [Theory]
    // The whole HUD stands still once the button has shrunk.
    [InlineData(false, 1)]
    // A shine elsewhere never lets the HUD rest.
    [InlineData(true, 1)]
    // Placed twice in a frame, as a card that opens is, the wait is as long.
    [InlineData(true, 2)]
    public void A_box_pushed_aside_goes_back_a_second_after_its_place_came_free_whatever_else_moves(
        bool shining,
        int callsPerFrame
    )
    {
        var placement = new ClearPlacement();
        Assert.Equal(new Vector2(38, 0), placement.Shift(Box, Large, Screen, now: 0));

        List<Vector2> shifts = [];
        for (var frame = 1; frame <= 128; frame++)
        {
            var hud = shining ? Shining(Small, frame) : Small;
            for (var call = 0; call < callsPerFrame; call++)
                shifts.Add(placement.Shift(Box, hud, Screen, now: frame * Frame));
        }

        // Kept for a second, then moved back once.
        var back = shifts.IndexOf(Vector2.Zero) / callsPerFrame + 1;
        Assert.Equal(65, back);
        Assert.All(shifts.Skip((back - 1) * callsPerFrame), shift => Assert.Equal(Vector2.Zero, shift));
        Assert.Equal(2, placement.Searches);
    }

    [Fact]
    public void A_box_pushed_off_its_place_beside_a_wall_goes_back_there_a_second_after_whatever_else_moves()
    {
        // A wall on the left part of the box's wished place keeps it 23 pixels to the right; the large button would
        // keep it 38.
        Rect wall = new(150, 380, 65, 140);
        var placement = new ClearPlacement();
        Assert.Equal(new Vector2(23, 0), placement.Shift(Box, [.. Small, wall], Screen, now: 0));
        Assert.Equal(new Vector2(38, 0), placement.Shift(Box, [.. Large, wall], Screen, now: Frame));

        List<Vector2> shifts = [];
        for (var frame = 2; frame <= 128; frame++)
            shifts.Add(placement.Shift(Box, [.. Shining(Small, frame), wall], Screen, now: frame * Frame));

        Assert.Equal(64, shifts.IndexOf(new Vector2(23, 0)));
        Assert.Equal(3, placement.Searches);
    }

    [Fact]
    public void A_box_that_a_wall_keeps_off_its_place_takes_the_room_nearer_it_that_a_button_left_once_the_hud_rests()
    {
        Rect wall = new(150, 380, 65, 140);
        var placement = new ClearPlacement();
        Assert.Equal(new Vector2(38, 0), placement.Shift(Box, [.. Large, wall], Screen, now: 0));

        List<Vector2> shifts = [];
        for (var frame = 1; frame <= 128; frame++)
            shifts.Add(placement.Shift(Box, [.. Small, wall], Screen, now: frame * Frame));

        // The button shrank in the first frame, and the HUD stands still from then on.
        Assert.Equal(64, shifts.IndexOf(new Vector2(23, 0)));
        Assert.All(shifts.Skip(64), shift => Assert.Equal(new Vector2(23, 0), shift));
        Assert.Equal(2, placement.Searches);
    }

    [Fact]
    public void A_shine_that_never_rests_calls_for_no_search_while_it_keeps_off_the_box()
    {
        var placement = new ClearPlacement();
        for (var frame = 0; frame < 300; frame++)
            placement.Shift(Box, Shining(Large, frame), Screen, now: frame * Frame);

        Assert.Equal(1, placement.Searches);
    }
}
