/*
 * Follows the landing scenario from the falling module to a hero who can walk, and checks how
 * scenarios behave when they are queued, cut short by a quit or overtaken by a map change. Tests
 * that watch the landing itself launch the game in a callback that stops before the scenario has
 * played out. Progress is read on two sides: Scenarios gives the client's running scenario and
 * phase, and StartedOnServer the ids that the server still holds as begun. AssertFreeToPlay is the
 * common check that a landing has ended and let go of the player.
 */
using Zentharo.Game.Config.Maps;
using Zentharo.Game.Config.Scenarios;
using Zentharo.Game.UI.Maps;
using Zentharo.Game.UI.Skins;
using Zentharo.Game.Views.Obstacles;
using Zentharo.Testing.Stories;

namespace Zentharo.PlayTests.Story;

public sealed class LandingTests
{
    private const string Landing = "landing";

    [Fact]
    public void The_module_lands_and_lets_the_hero_out_and_a_quit_mid_landing_leaves_him_free_after_the_next()
    {
        // Stops where the player first sees the map, before the landing has played.
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(TestContent.Shipped);
            game.RunUntil(() => game.IsPlaying);
        });
        var scene = game.SceneObjects;
        var module = Module(game);

        // A height above 5 shows that the module is still in the air. Until it is down, input is
        // locked, the HUD is transparent and the hero's figure is hidden.
        game.RunUntil(() => module.Node.Position.Y > 5);
        Assert.True(scene.LockPanel.Node.ActiveInHierarchy);
        Assert.Equal(0, scene.HudCanvasGroup.Alpha);
        Assert.False(game.World.Singleton<C_HeroView>().View.Skin.Node.ActiveSelf);

        game.RunUntil(() => module.Node.Position.Y == 0);
        game.RunUntil(() => module.LeftDoor.LocalPosition.X > 0);
        // The doors are timed on the game's clock, from the first movement of the left one until
        // it is 0.84 aside, which has to take about a second.
        var opened = game.Time.GetUtcNow();
        game.RunUntil(() => module.LeftDoor.LocalPosition.X >= 0.84f);
        Assert.InRange((game.Time.GetUtcNow() - opened).TotalSeconds, 0.9, 1.1);
        Assert.Equal(-0.84f, module.RightDoor.LocalPosition.X, tolerance: 0.001f);

        game.RunUntil(() => !Scenarios.HasActiveScenarios, seconds: 10);
        AssertFreeToPlay(game, module);

        // The next launch lands again; this time the game is closed while the module falls.
        game.Restart();
        // The module is looked up anew after each restart, because the view held in the local
        // variable belongs to the game before it.
        game.RunUntil(() => Module(game).Node.Position.Y > 5);
        Assert.Contains(Landing, StartedOnServer(game));
        game.Restart();

        game.RunUntil(() => !Scenarios.HasActiveScenarios, seconds: 10);
        AssertFreeToPlay(game, Module(game));
        // The landing cut short was on the server's list before the quit. An empty list shows that
        // nothing is left to be played again at a later launch.
        Assert.Empty(StartedOnServer(game));
    }

    /// <summary>
    /// After each launch the hero walks out of the module. A first drag of most of a second, up, down, to a side or
    /// aslant on the screen, takes him into the land and leaves the star map behind the module's pad shut.
    /// </summary>
    [Fact]
    public void A_first_drag_after_a_restart_leads_into_the_land_and_not_onto_the_modules_pad()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        List<int> opening = [];
        for (var degrees = 0; degrees < 360; degrees += 45)
        {
            game.Restart();
            game.RunUntil(() => !Scenarios.HasActiveScenarios, seconds: 10);
            // Adding the camera's yaw turns the angle into a direction on the screen: 0 is up
            // whichever way the camera faces.
            var drag = Rotations.Yaw(game.SceneObjects.Camera.Node.EulerAngles.Y + degrees).Rotate(Vector3.UnitZ);
            var opened = false;
            for (var frame = 0; frame < 40 && !opened; frame++)
            {
                game.Steer(drag);
                opened = game.Sees("Star map");
            }
            game.StopWalking();
            game.Run(1);
            // A window may still open in the second after the drag, so it is looked for again.
            // Failing angles are collected, and one run reports them all.
            if (opened || game.Sees("Star map"))
                opening.Add(degrees);
        }
        Assert.Empty(opening);
    }

    /// <summary>
    /// On Industrion the hero lands in the ship's hex, with the ship's module, its terminal and the wardrobe round him.
    /// A drag held any way on the screen until he is a stride out of that hex, with the land round the ship open,
    /// slides him round the ship where it stands in his way and opens no window that he did not walk up to.
    /// </summary>
    [Fact]
    public void Walking_out_of_industrions_landing_any_way_opens_no_window()
    {
        using var game = IndustrionAct.ArriveOnIndustrion();
        // Opens land beside the ship first, so that the hero can get out of its hex on that side
        // too.
        IndustrionAct.Open(game, "Industrion", "-2_2");
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        List<string> opening = [];
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            // Back from the first planet, as the star map flies him, the module lands him anew.
            game.MoveToMap("planet02");
            game.MoveToMap("Industrion");
            var drag = Rotations.Yaw(game.SceneObjects.Camera.Node.EulerAngles.Y + degrees).Rotate(Vector3.UnitZ);
            string? opened = null;
            var beyond = 0;
            // A drag ends at whichever comes first: 150 frames, 15 frames spent outside the ship's
            // hex, or a window opening.
            for (var frame = 0; frame < 150 && beyond < 15 && opened is null; frame++)
            {
                game.Steer(drag);
                opened = OpenWindowOf(windows);
                if (HexMathUtils.GetHexCoordsFromPoint(game.HeroPosition) != ShipHex)
                    beyond++;
            }
            game.StopWalking();
            game.Run(1);
            // The window seen during the drag takes precedence; otherwise one that opened in the
            // second after it is reported.
            if ((opened ?? OpenWindowOf(windows)) is { } window)
                opening.Add($"{degrees}°: {window} at {HexMathUtils.GetHexCoordsFromPoint(game.HeroPosition)}");
            // A window left open would be counted against the next angle as well.
            CloseAll(game, windows);
        }
        Assert.Empty(opening);
    }

    [Fact]
    public void The_player_cannot_steer_while_the_module_lets_the_hero_through_it()
    {
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(TestContent.Shipped);
            game.RunUntil(() => game.IsPlaying);
        });
        var module = game.Entity("module");
        // The collider going off marks the start of the stretch in which the hero could be steered
        // through the module.
        game.RunUntil(() => !module.IsEnabled<CS_Collider>());

        // The hero appears, walks out and the door shuts while the module's collider is off.
        for (var frame = 0; Scenarios.HasActiveScenarios; frame++)
        {
            Assert.True(frame < 600, "The landing does not end.");
            // In each frame one of the two must hold: the module is solid, or the joystick is
            // locked. The frame limit turns a landing that hangs into a failure with a message.
            Assert.True(module.IsEnabled<CS_Collider>() || game.Joystick.IsLocked, $"Steerable at frame {frame}.");
            game.Step();
        }
        AssertFreeToPlay(game, Module(game));
    }

    [Fact]
    public void A_clock_set_back_a_day_at_each_step_of_the_landing_keeps_the_player_no_longer_than_usual()
    {
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(TestContent.Shipped);
            game.RunUntil(() => Scenarios.ActualScenario?.Id == Landing);
        });
        var phases = Scenarios.ActualScenario!.Phases;
        // Phases before this one may have run before the test could watch, so the count at the end
        // starts here.
        var first = Scenarios.CurrentPhase!.PhaseIdx;
        // Watching has to begin before the first wait, or that wait would escape the changed
        // clock. A scenario without any wait fails here too, since FindIndex then gives -1.
        Assert.True(first < phases.FindIndex(phase => phase is WaitingForSeconds_ScenarioPhaseConfig));

        // Every phase starts on a clock a day behind the one before it, the waits as much as the rest.
        IScenarioPhaseHandler? seen = null;
        // Counts the phases seen, each of which sets the clock back once.
        var setBack = 0;
        for (var frame = 0; Scenarios.HasActiveScenarios; frame++)
        {
            Assert.True(
                frame < 600,
                $"The landing still holds the player at {Scenarios.CurrentPhase?.GetType().Name}."
            );
            // A phase is new when its handler is another object than the last one seen. Frames
            // without a phase, or with the same one, just step the game.
            if (Scenarios.CurrentPhase is { } phase && phase != seen)
            {
                (seen, setBack) = (phase, setBack + 1);
                game.SetClockBack(TimeSpan.FromDays(1));
            }
            else
                game.Step();
        }

        // Each phase from the first one watched must have been seen once. With 12 phases and a
        // first index of 2, that makes 10.
        Assert.Equal(phases.Count - first, setBack);
        AssertFreeToPlay(game, Module(game));
    }

    [Fact]
    public void Arriving_on_the_second_planet_lands_the_module_there_and_leaves_the_hero_free()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        game.MoveToMap("Industrion");
        AssertFreeToPlay(game, Module(game));
    }

    [Fact]
    public void Coming_back_from_the_lab_leaves_the_hero_at_its_door_without_a_second_landing()
    {
        using var game = GameDriver.Start(TestContent.Shipped);
        game.MoveToMap("lab", game.Content.Index.Object<MapPointConfig>("lab/start").FullIdTag);

        game.WalkTo("exit");
        game.WaitForMap();

        var door = game.Content.Index.Object<MapPointConfig>("planet02/from_lab");
        Assert.Equal("planet02", game.MapId);
        // The hero stands at the lab's door and not at the landing place. With the module on the
        // ground and input unlocked, no second landing is under way.
        Assert.True(Vector3.Distance(door.Position, game.HeroPosition) < 0.3f);
        Assert.Equal(0, Module(game).Node.Position.Y);
        Assert.False(game.SceneObjects.LockPanel.Node.ActiveInHierarchy);

        // A time rift starts the planet anew, so the module lands again.
        ECSGameManager.ClientGameManager.RequestPrepareToTimeRift();
        game.RunUntil(() => game.IsPlaying && Module(game).Node.Position.Y > 5, seconds: 30);
    }

    [Fact]
    public void A_scenario_queued_behind_another_is_owed_from_the_moment_it_waits_and_paid_after_a_quit()
    {
        // The scenario "slow" holds the queue for five seconds with input locked, which leaves
        // "gift" waiting behind it when the game is closed.
        var content = Maps
            .TwoHexes.WithScenario(
                "slow",
                """[{ "SetUserInputEnabled": false }, { "WaitingForSeconds": 5 }, { "SetUserInputEnabled": true }]"""
            )
            .WithScenario("gift", """[{ "GiveToken": "gifted" }]""")
            .WithQuests(
                """{ "Name": "first_wood", "Phases": [{ "RunScenario": "slow" }, { "RunScenario": "gift" }, { "GatherResource": "Wood 9999" }] }"""
            );
        using var game = GameDriver.Start(game =>
        {
            game.LaunchGame(content);
            game.RunUntil(() => game.IsPlaying);
        });

        game.RunUntil(() => StartedOnServer(game).Count == 2);
        // Both ids are listed in the order asked for while "slow" still has the input locked, so
        // "gift" is recorded before its turn comes.
        Assert.Equal(["slow", "gift"], StartedOnServer(game));
        Assert.True(game.SceneObjects.LockPanel.Node.ActiveInHierarchy);

        game.Restart();
        game.Step(3);

        // Three steps after the restart both scenarios are settled: the gift is paid, none is
        // active or listed, and the lock taken by "slow" is gone.
        Assert.True(game.HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken("gifted")));
        Assert.Empty(StartedOnServer(game));
        Assert.False(Scenarios.HasActiveScenarios);
        Assert.False(game.SceneObjects.LockPanel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_map_change_in_the_middle_of_a_scenario_gives_back_the_input_and_the_hud()
    {
        using var game = GameDriver.Start(
            Maps.TwoHexes.WithScenario(
                "hush",
                """
                [
                  { "SetUserInputEnabled": false }, { "SetHUDVisibility": { "IsVisible": false } }, { "WaitingForSeconds": 5 },
                  { "SetHUDVisibility": { "IsVisible": true } }, { "SetUserInputEnabled": true }
                ]
                """
            )
        );
        Scenarios.RequestRunScenario("hush");
        // A transparent HUD shows that the second phase has run, which puts the map change inside
        // the five-second wait, ahead of the phases that restore input and HUD.
        game.RunUntil(() => game.SceneObjects.HudCanvasGroup.Alpha == 0);

        game.MoveToMap(game.MapId);

        Assert.False(game.SceneObjects.LockPanel.Node.ActiveInHierarchy);
        Assert.Equal(1, game.SceneObjects.HudCanvasGroup.Alpha);
        Assert.Empty(StartedOnServer(game));
    }

    /// <summary>
    /// Gives null when none of these windows is open. The list of suits and the details of one
    /// share a name, as either means that the wardrobe was set off.
    /// </summary>
    private static string? OpenWindowOf(WindowsManager windows) =>
        windows.IsOpened<PlanetWindow>() ? "the star map"
        : windows.IsOpened<SkinsWindow>() || windows.IsOpened<SkinInfoWindow>() ? "the suits"
        : null;

    /// <summary>
    /// Checks IsOpened before each Find, and notes all the open windows before the first click. The
    /// details of a suit are closed before the list of suits, and the last second lets the closing
    /// finish.
    /// </summary>
    private static void CloseAll(GameDriver game, WindowsManager windows)
    {
        foreach (
            var window in new WindowBase?[]
            {
                windows.IsOpened<PlanetWindow>() ? game.Find<PlanetWindow>() : null,
                windows.IsOpened<SkinInfoWindow>() ? game.Find<SkinInfoWindow>() : null,
                windows.IsOpened<SkinsWindow>() ? game.Find<SkinsWindow>() : null,
            }
        )
        {
            if (window?.CloseButton is { } close)
                game.Click(close);
        }
        game.Run(1);
    }

    /// <summary>
    /// The hex in which the hero lands on Industrion; a drag counts its frames outside it.
    /// </summary>
    private static readonly HexCoords ShipHex = new(-1, 1);

    /// <summary>
    /// Fetched at each use, so that no test goes on with a manager from before a restart.
    /// </summary>
    private static ScenarioManager Scenarios => ManagerFactory.GetManager<ScenarioManager>();

    /// <summary>
    /// Needs a map with an entity "module" whose view is a landing module; the cast throws for any
    /// other view.
    /// </summary>
    private static ObstacleLandingModuleView Module(GameDriver game) =>
        (ObstacleLandingModuleView)game.Entity("module").Get<C_ObstacleView>().View;

    /// <summary>
    /// Ids that the server holds as begun, in the order they were asked for. A scenario waiting its
    /// turn is among them, and one that has ended is not.
    /// </summary>
    private static List<string> StartedOnServer(GameDriver game) =>
        game.ServerWorld.Singleton<C_StartedScenariosData>().ScenarioIds;

    /// <summary>
    /// Call it before the hero has moved, since he must still be within 0.3 of the map's landing
    /// place. The module must be down with its left door shut, the HUD and the hero visible, and
    /// input unlocked.
    /// </summary>
    private static void AssertFreeToPlay(GameDriver game, ObstacleLandingModuleView module)
    {
        var map = game.Content.Config.GetMapConfig(game.MapId).MapProperties;
        Assert.True(Vector3.Distance(map.HeroToPosition, game.HeroPosition) < 0.3f);
        Assert.Equal((0, 0), (module.Node.Position.Y, module.LeftDoor.LocalPosition.X));
        Assert.Equal(1, game.SceneObjects.HudCanvasGroup.Alpha);
        Assert.False(game.SceneObjects.LockPanel.Node.ActiveInHierarchy);
        Assert.True(game.World.Singleton<C_HeroView>().View.Skin.Node.ActiveSelf);

        var before = game.HeroPosition;
        // A real walk is the last proof, as the flags alone would not show a hero who is stuck. It
        // leaves him more than one unit from where he stood.
        game.Walk(new Vector3(1, 0, -1), 0.5f);
        Assert.True(Vector3.Distance(before, game.HeroPosition) > 1);
    }
}
