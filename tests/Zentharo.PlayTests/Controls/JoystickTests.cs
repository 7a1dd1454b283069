/*
 * Plays the on-screen joystick through a running game: which presses take it, how a drag becomes
 * the hero's movement, and what makes it let go. Each test starts its own GameDriver, feeds
 * touches by screen position and lets frames pass before it checks the hero and the stick. Order
 * matters throughout, since a press decides who owns the finger and later moves only continue that
 * touch.
 */
namespace Zentharo.PlayTests.Controls;

public sealed class JoystickTests
{
    /// <summary>
    /// Half the screen's width and 0.3 of its height, worked out from the current screen size at
    /// each read.
    /// </summary>
    private static Vector2 Thumb => Screen.Size * new Vector2(0.5f, 0.3f);

    [Fact]
    public void The_hint_shows_to_a_new_player_until_the_first_drag_and_never_after_a_restart()
    {
        using var game = GameDriver.Start(TestContent.Bare);
        var stick = game.Joystick.CurrentJoystick;
        Assert.True(stick.Finger.ActiveInHierarchy);
        // With no touch yet, the handle has to travel by itself, past 150 on its local Y within
        // the time limit.
        game.RunUntil(() => stick.JoystickHandle.LocalPosition.Y > 150, seconds: 4);

        game.Walk(Vector3.UnitX, 0.1f);
        game.Run(4);
        Assert.False(stick.Finger.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, stick.JoystickHandle.LocalPosition);

        game.Restart();
        // The joystick is fetched again because `stick` was taken before the restart.
        Assert.False(game.Joystick.CurrentJoystick.Finger.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 400)]
    [InlineData(30, 0)]
    public void The_hero_runs_the_way_of_the_drag_on_the_screen_at_one_speed(float right, float up)
    {
        using var game = GameDriver.Start(TestContent.Bare);
        var (start, drag) = (game.HeroPosition, new Vector2(right, up));

        game.Press(Thumb);
        game.MoveTo(Thumb + drag);
        // The distance expected below is 15 frames' worth, so one frame of movement comes from the
        // calls before these 14.
        game.Step(14);

        var camera = game.SceneObjects.Camera.Camera;
        var onScreen = camera.WorldToScreen(game.HeroPosition) - camera.WorldToScreen(start);
        // Both vectors are normalized, so the dot product compares direction alone; a tolerance of
        // 0.001 allows about 2.6 degrees.
        Assert.Equal(1, Vector2.Dot(Vector2.Normalize(drag), Vector2.Normalize(new(onScreen.X, onScreen.Y))), 0.001);
        // The drag's length is absent from the expected distance: 2 and 400 pixels up must carry
        // the hero equally far.
        Assert.Equal(
            game.Hero.Get<C_MoveSpeed>().Value * 15 * GameTime.Delta,
            Vector3.Distance(start, game.HeroPosition),
            0.001
        );
        var stick = game.Joystick.CurrentJoystick;
        // The handle follows the finger only as far as the radius, so a longer drag leaves it on
        // the rim.
        Assert.Equal(
            Math.Min(drag.Length(), stick.Radius),
            Vector3.Distance(stick.Node.Position, stick.JoystickHandle.Position),
            0.01
        );
    }

    [Theory]
    [InlineData("lock panel")]
    [InlineData("lost focus")]
    [InlineData("cancelled touch")]
    [InlineData("window")]
    public void An_interruption_stops_the_hero_though_the_finger_drags_on(string interruption)
    {
        using var game = GameDriver.Start(TestContent.Bare);
        game.Press(Thumb);
        game.MoveTo(Thumb + new Vector2(0, 40));
        // Without this check the test could pass with a hero who had never started walking.
        Assert.True(game.Hero.IsEnabled<C_IsMovingTag>());

        switch (interruption)
        {
            case "lock panel":
                game.SceneObjects.LockPanel.SetVisible(true);
                break;
            case "lost focus":
                game.Host.SetFocus(false);
                break;
            case "cancelled touch":
                InputFeed.Cancel();
                break;
            default:
                // The "window" case: a canvas over the whole screen, registered while the finger
                // is already down.
                ManagerFactory.GetManager<UIManager>().RegisterInterruptRaycaster(CoverScreen(game));
                break;
        }
        // The same touch moves 20 pixels further with no new press, so a mere move must not take
        // the joystick back.
        game.MoveTo(Thumb + new Vector2(0, 60), frames: 2);

        Assert.False(game.Hero.IsEnabled<C_IsMovingTag>());
        Assert.False(game.Joystick.IsHeld);
    }

    /// <summary>The finger on the joystick does not move, so only what lets go of the joystick by itself stops the hero.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a second finger", true)]
    [InlineData("pause", false)]
    [InlineData("an ad", false)]
    public void A_finger_held_still_keeps_the_hero_walking_until_the_game_pauses_or_an_ad_starts(
        string what,
        bool walks
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var stick = game.Joystick.CurrentJoystick;
        game.Press(Thumb);
        game.MoveTo(Thumb + new Vector2(0, 40));
        // Taken before the event, to show later that neither the stick nor the hero's facing
        // shifted.
        var (facing, at) = (game.Hero.Get<LocalTransform>().Rotation, stick.Node.Position);

        // "nothing" matches no case and goes straight to the steps below.
        switch (what)
        {
            case "a second finger":
                // The second finger lands 120 pixels to the left and drags up and right; a
                // joystick that heeded it would turn the hero or move its base.
                var other = Thumb + new Vector2(-120, 0);
                InputFeed.Press(other, finger: 1);
                game.Step();
                InputFeed.Move(other + new Vector2(90, -200), finger: 1);
                game.Step();
                InputFeed.Release(other + new Vector2(90, -200), finger: 1);
                break;
            case "pause":
                game.Host.SetPaused(true);
                // No frame is stepped between pausing and resuming, so the hold must end with the
                // pause and stay ended.
                game.Host.SetPaused(false);
                break;
            case "an ad":
                ManagerFactory.GetManager<ClientAdsManager>().ShowRewardedAds(AdPlacements.Test, null, false);
                break;
        }
        game.Step(5);

        Assert.Equal((walks, walks), (game.Joystick.IsHeld, game.Hero.IsEnabled<C_IsMovingTag>()));
        if (walks)
        {
            Assert.Equal(at, stick.Node.Position);
            Assert.Equal(0, Rotations.Angle(facing, game.Hero.Get<LocalTransform>().Rotation), 0.1);
        }
    }

    [Fact]
    public void A_press_on_a_panel_or_a_window_or_behind_the_lock_never_takes_the_joystick()
    {
        using var game = GameDriver.Start(TestContent.Bare);
        // The tuple is evaluated left to right, so the start position is read after the frame that
        // CoverScreen steps.
        var (ui, cover, start) = (ManagerFactory.GetManager<UIManager>(), CoverScreen(game), game.HeroPosition);
        (Action Show, Action Hide)[] blockers =
        [
            (() => ui.RegisterWorldRaycaster(cover), () => ui.UnregisterWorldRaycaster(cover)),
            (() => ui.RegisterInterruptRaycaster(cover), () => ui.UnregisterInterruptRaycaster(cover)),
            (() => game.SceneObjects.LockPanel.SetVisible(true), () => game.SceneObjects.LockPanel.SetVisible(false)),
        ];

        foreach (var (show, hide) in blockers)
        {
            show();
            game.Press(Thumb);
            // The blocker goes before the drag begins, so the moves meet a clear screen and only
            // the refused press can keep the hero still.
            hide();
            game.MoveTo(Thumb + new Vector2(0, 60), frames: 3);
            game.Release();
        }

        // One check serves all three blockers, as movement under any of them would leave the hero
        // off his start.
        Assert.Equal(start, game.HeroPosition);
    }

    /// <summary>
    /// Adds a screen-filling canvas to the scene and steps one frame; registering it as a raycaster
    /// is left to the caller.
    /// </summary>
    private static Canvas CoverScreen(GameDriver game)
    {
        var canvas = Canvas.CreateScreen("Cover");
        canvas.AddImage("Sheet", Sprite.White).Stretch();
        Scene.Add(canvas.Node);
        game.Step();
        return canvas;
    }
}
