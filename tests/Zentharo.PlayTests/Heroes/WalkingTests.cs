/*
 * Drives the hero frame by frame through GameDriver and checks where he ends up, which way he
 * faces and what he sets off on the way. A test starts a game on a small map, brings him to a spot
 * with WalkTo, Walk or UnitMover.Place, steers on from there, and compares his position with
 * figures worked out from the hex and collider sizes. Other tests question the path finder, count
 * the bytes that single systems allocate, or follow a platform's C_Interaction through its states.
 */
using System.Globalization;
using Zentharo.Game.Config;

namespace Zentharo.PlayTests.Heroes;

public sealed class WalkingTests
{
    [Fact]
    public void The_hero_runs_on_the_spot_against_locked_land_and_slides_along_it_at_an_angle()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var middle = game.HeroPosition;
        var across = Vector3.Normalize(new HexCoords(1, 0).ToFloat3() - middle);
        // His centre stops one collider radius short of the side, which lies InnerRadius from the
        // middle of the hex.
        var edge = HexMathUtils.InnerRadius - game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius;

        game.Walk(across, 1.5f);
        var atEdge = game.HeroPosition;
        // One more frame at the side must leave him in place and still count as moving, which is
        // what running on the spot means here.
        game.Steer(across);
        Assert.True(game.Hero.IsEnabled<C_IsMovingTag>());
        Assert.Equal(0, Vector3.Distance(atEdge, game.HeroPosition), 0.01);
        Assert.Equal(edge, Vector3.Dot(atEdge - middle, across), 0.01);

        // Each frame of the slide the hero keeps within 0.003 of where it first met the side, and never moves back.
        var along = Vector3.Normalize(Vector3.Cross(new Vector3(0, 1, 0), across));
        var slant = Rotations.Yaw(45).Rotate(across);
        // The cross product gives a line along the side but not which way the slant leads, so it
        // is flipped where needed and progress counts as positive.
        if (Vector3.Dot(slant, along) < 0)
            along = -along;
        var last = Vector3.Dot(game.HeroPosition, along);
        for (var frame = 0; frame < 15; frame++)
        {
            game.Steer(slant);
            var offset = Vector3.Dot(game.HeroPosition - middle, across);
            Assert.InRange(offset, edge - 0.003f, edge);
            Assert.True(Vector3.Dot(game.HeroPosition, along) > last, $"The slide went back at frame {frame}.");
            last = Vector3.Dot(game.HeroPosition, along);
        }
        game.StopWalking();
        // The check inside the loop accepts the smallest advance, so this one demands that the
        // slide as a whole gets somewhere.
        Assert.True(Vector3.Distance(atEdge, game.HeroPosition) > 0.6f);
    }

    /// <summary>
    /// Fed straight to the hero, past the joystick that already makes it a unit: a faint input steps him as far as a
    /// full one, the way it points from the camera's heading, and none leaves him as he was.
    /// </summary>
    [Fact]
    public void Any_input_but_none_steps_the_hero_his_full_speed_the_way_it_points_from_the_camera()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Run(1);
        var (move, camera, start) = (
            game.World.GetSystem<S_HeroMove>(),
            game.SceneObjects.Camera.Node,
            game.HeroPosition
        );
        // The camera's own pitch is kept in the cases below, so that only its heading differs
        // between them.
        var pitch = camera.EulerAngles.X;
        // The distance of one update at full speed, expected whatever the length of the input.
        var step = game.Hero.Get<C_MoveSpeed>().Value * GameTime.Delta;
        (Vector2 Input, float Yaw, Vector3 Way)[] cases =
        [
            (new(0, 0.01f), 0, Vector3.UnitZ),
            (new(0, 1), 0, Vector3.UnitZ),
            (new(-0.3f, 0), 0, -Vector3.UnitX),
            (new(0, 0.5f), 90, Vector3.UnitX),
            (new(0.2f, 0), 90, -Vector3.UnitZ),
            (Vector2.Zero, 90, Vector3.Zero),
        ];

        // A heading of 90 turns +z into +x and +x into -z. Input (0.2, 0) must therefore move him
        // a whole step toward -z, just as (0, 1) moves him a whole step toward +z under a heading
        // of 0.
        foreach (var (input, yaw, way) in cases)
        {
            UnitMover.Place(game.Hero, start);
            // The ways in the table head 0, 90, 180 or 270 degrees, so from 200 a step has to turn
            // him visibly. With no input, 200 itself remains the expected facing.
            var facing = game.Hero.Get<LocalTransform>().Rotation = Rotations.Yaw(200);
            camera.EulerAngles = new(pitch, yaw, 0);
            game.Hero.Get<C_PlayerMoveInput>().Value = input;
            // Only this system is updated, so he takes a single step from the start and no other
            // system acts in between.
            move.Update();

            var row = $"input {input} under a heading of {yaw}";
            Assert.True(Vector3.Distance(start + way * step, game.HeroPosition) < 1e-4f, $"{row}: {game.HeroPosition}");
            Assert.Equal(way != Vector3.Zero, game.Hero.IsEnabled<C_IsMovingTag>());
            if (way != Vector3.Zero)
                facing = Rotations.Look(way);
            Assert.True(Rotations.Angle(facing, game.Hero.Get<LocalTransform>().Rotation) < 0.1f, $"{row}: facing");
        }
    }

    /// <summary>
    /// Whatever refuses the step across the side of the hex, the hero faces the drag from its first frame and keeps
    /// facing it at the side, though a tree stands beside him there, out of his sight.
    /// </summary>
    [Theory]
    [InlineData("""{ "Hex": "1_0", "Parent": "0_0", "Price": ["Wood 10"] }""")]
    [InlineData("""{ "Hex": "1_0", "ShowAfter": ["Token never"] }""")]
    [InlineData("""{ "Hex": "1_0", "Tile": "Wall" }""")]
    [InlineData("\"-1_0\"")]
    public void A_hero_dragged_at_land_that_refuses_him_faces_the_drag_at_once_and_stays_at_the_side(string beyond)
    {
        var across = Vector3.Normalize(new HexCoords(1, 0).ToFloat3() - new HexCoords(0, 0).ToFloat3());
        var along = Vector3.Cross(new Vector3(0, 1, 0), across);
        // With the hero's radius of 0.4 he stops 0.3 farther along the drag than the tree, which
        // stands at least 1.1 to his side. It is thus near him but slightly behind his shoulder.
        var tree = across * (HexMathUtils.InnerRadius - 0.7f) + along * 1.1f;
        // Invariant formatting writes the tree's coordinates with a decimal point. A culture that
        // uses a comma would split each number in two inside the JSON array.
        using var game = GameDriver.Start(
            TestContent.Bare.WithMap(
                FormattableString.Invariant(
                    $$"""
                    {
                      "HexField": { "woods": ["0_0", {{beyond}}] },
                      "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
                      "ResourceDeposits": [{ "Id": "tree", "Type": "Tree_01_01", "Hex": "0_0", "At": [{{tree.X}}, {{tree.Z}}] }]
                    }
                    """
                )
            )
        );
        var middle = game.HeroPosition;
        var edge = HexMathUtils.InnerRadius - game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius;
        var trunk = game.Entity("tree");
        var health = trunk.Get<C_HealthPoints>().HealthPoints;
        // He first walks 120 degrees away from the drag, so facing it in its very first frame
        // takes a real turn, not a facing he already had.
        var first = Rotations.Yaw(-120).Rotate(across);
        game.Walk(first, 0.1f);
        game.Steer(across);
        AssertFacing(game, across, "in the first frame of the drag");

        for (var frame = 0; frame < 240; frame++)
        {
            game.Steer(across);
            AssertFacing(game, across, $"at frame {frame}");
        }
        Assert.True(game.Hero.IsEnabled<C_IsMovingTag>());
        Assert.Equal(edge, Vector3.Dot(game.HeroPosition - middle, across), 0.01);
        // Unchanged health shows that he struck nothing in the 240 frames, though the tree was
        // close by.
        Assert.Equal(health, trunk.Get<C_HealthPoints>().HealthPoints);
        game.StopWalking();
    }

    /// <summary>
    /// Compares his rotation with the one that looks along the direction, and allows half a degree
    /// between them.
    /// </summary>
    private static void AssertFacing(GameDriver game, Vector3 direction, string when)
    {
        var facing = game.Hero.Get<LocalTransform>().Rotation;
        var angle = Rotations.Angle(facing, Rotations.Look(direction));
        Assert.True(angle < 0.5f, $"The hero faces {angle} degrees off the drag {when}.");
    }

    [Fact]
    public void The_hero_slides_round_a_tree_without_entering_it_or_judder()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var tree = game.Entity("tree").Get<LocalTransform>().Position with { Y = 0 };
        var toTree = Vector3.Normalize(tree - game.HeroPosition);
        // A position far from the map, so that the loop's distance test cannot end it before the
        // first frame.
        var before = Vector3.One * 99;
        // Walks until a frame moves him by no more than 0.0001, which means the trunk has stopped
        // him, or until 300 frames have passed.
        for (var frame = 0; frame < 300 && Vector3.Distance(before, game.HeroPosition) > 0.0001f; frame++)
        {
            before = game.HeroPosition;
            game.Steer(toTree);
        }
        var radius = game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius;
        var touching = Vector3.Distance(game.HeroPosition with { Y = 0 }, tree);
        // The trunk's radius is 0.4, so the lower bound is exact contact and the upper one allows
        // a gap of 0.05.
        Assert.InRange(touching, radius + 0.4f, radius + 0.45f);

        var slant = Rotations.Yaw(30).Rotate(toTree);
        var (start, last) = (game.HeroPosition, game.HeroPosition);
        for (var frame = 0; frame < 20; frame++)
        {
            game.Steer(slant);
            Assert.True(Vector3.Distance(game.HeroPosition with { Y = 0 }, tree) >= touching - 0.002f);
            // The distance from the start may not shrink from frame to frame, beyond a rounding
            // margin. Judder would show as a step back.
            Assert.True(Vector3.Distance(game.HeroPosition, start) >= Vector3.Distance(last, start) - 0.0001f);
            last = game.HeroPosition;
        }
        game.StopWalking();
        Assert.True(Vector3.Distance(start, game.HeroPosition) > 0.3f);
    }

    /// <summary>
    /// A tree grows back or a wide shape turns solid over the hero half a metre from the locked side, where the
    /// shortest way out of it leads across that side. Dragged any way, the hero is out within a few frames, never
    /// deeper than the frame before, and keeps its radius and the margin from the side.
    /// </summary>
    [Theory]
    [InlineData(ColliderType.Circle, 0.4f, 0f)]
    [InlineData(ColliderType.Rect, 2.4f, 1.4f)]
    public void A_hero_that_something_came_up_under_walks_out_of_it_whichever_way_it_is_dragged(
        ColliderType shape,
        float widthOrRadius,
        float height
    )
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var middle = game.HeroPosition;
        var across = Vector3.Normalize(new HexCoords(1, 0).ToFloat3() - middle);
        var radius = game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius;
        var edge = HexMathUtils.InnerRadius - radius;
        // From here his centre has only 0.5 left toward the side. With his radius of 0.4, leaving
        // the circle takes 0.8 and leaving the rectangle by its nearer face takes 0.7 + 0.4 = 1.1,
        // so neither way out fits in that direction.
        var spot = middle + across * (edge - 0.5f);
        var solid = new ColliderData(shape, new(spot, Rotations.Look(across)), widthOrRadius, height);
        var thing = game.World.Create();
        thing.AddBuffer<CS_Collider>().Add(new(solid));

        for (var degrees = 0; degrees < 360; degrees += 30)
        {
            UnitMover.Place(game.Hero, spot);
            // The shape is listed under the hex only while one direction is tried. He is put back
            // on the spot while nothing is there, and the shape then comes up over him.
            game.Entity("0_0").Buffer<CS_HexChildrenGO>().Add(new(thing));
            var way = Rotations.Yaw(degrees).Rotate(across);
            var depth = Depth(game.HeroPosition);
            // The loop has no limit of its own: the assertion on the frame number ends it if he is
            // still inside after ten steps.
            for (var frame = 0; depth > 0; frame++)
            {
                Assert.True(frame < 10, $"Dragged at {degrees} degrees the hero is still {depth} deep.");
                game.Steer(way);
                Assert.True(Depth(game.HeroPosition) <= depth + 0.0001f, $"It went deeper at {degrees} degrees.");
                var offset = Vector3.Dot(game.HeroPosition - middle, across);
                Assert.True(
                    offset <= edge - 0.0009f,
                    $"It came to {edge - offset} from touching the side at {degrees} degrees."
                );
                depth = Depth(game.HeroPosition);
            }
            game.StopWalking();
            game.Entity("0_0").Buffer<CS_HexChildrenGO>().Remove(new(thing));
        }

        // How deep the hero's circle reaches into the shape, or 0 when they are apart. The
        // clearance runs from his centre to the outline and is negative inside. At the middle of
        // the 2.4 by 1.4 rectangle the excesses are -1.2 and -0.7, the larger gives -0.7, and a
        // radius of 0.4 makes the depth 1.1. One metre out along its height the clearance is 0.3
        // and the depth 0.1.
        float Depth(Vector3 hero)
        {
            var local = solid.LocalTransform.InverseTransformPoint(hero with { Y = 0 });
            var beyond = new Vector2(MathF.Abs(local.X) - widthOrRadius / 2, MathF.Abs(local.Z) - height / 2);
            var clearance =
                shape == ColliderType.Circle ? local.Length() - widthOrRadius
                : beyond.X > 0 || beyond.Y > 0 ? Vector2.Max(beyond, Vector2.Zero).Length()
                : MathF.Max(beyond.X, beyond.Y);
            return MathF.Max(0, radius - clearance);
        }
    }

    [Fact]
    public void The_driver_finds_its_way_round_water_and_objects_and_knows_what_is_out_of_reach()
    {
        using var game = GameDriver.Start(Grounds.Horseshoe);
        var farEnd = new HexCoords(0, 2).ToFloat3();

        game.WalkTo(farEnd);

        Assert.Equal(0, Vector3.Distance(farEnd, game.HeroPosition), 0.2);
        Assert.False(game.CanWalkTo(game.Entity("3_3")));
    }

    [Theory]
    // A robot's head (radius 1.1) on the bisector of the hex's east corner closes it off but for a gap to each side:
    // 0.1 wider than the hero, whose free middle is narrower than the driver's grid, or a little narrower, shut by a
    // wall thinner than a cell.
    [InlineData(0.1f, true)]
    [InlineData(-0.02f, false)]
    [InlineData(-0.1f, false)]
    public void The_driver_finds_a_gap_a_little_wider_than_the_hero_from_wherever_he_stands(float spare, bool isOpen)
    {
        const float Head = 1.1f;
        var body = 0.4f;
        // The bisector meets both sides of the corner at 60 degrees, so a point d from the corner
        // lies d * sin 60 from each side. That distance must hold the head's radius, the hero's
        // width and the spare: (0.8 + 0.1 + 1.1) / 0.866 is about 2.31.
        var fromCorner = (2 * body + spare + Head) / MathF.Sin(MathF.PI / 3);
        // The distance from the middle of the hex to its corner, by the same angle.
        var corner = HexMathUtils.InnerRadius / MathF.Sin(MathF.PI / 3);
        using var game = GameDriver.Start(
            TestContent.Bare.WithMap(
                $$"""
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [-1.5, 0] }],
                  "Obstacles": [{ "Type": "RobotHead", "Hex": "0_0", "At": [{{(corner - fromCorner).ToString(
                    CultureInfo.InvariantCulture
                )}}, 0] }]
                }
                """
            )
        );
        // The map was laid out with a literal radius before the game existed. If the configured
        // one differs, the gaps are not what the cases say.
        Assert.Equal(body, game.Hero.Get<C_HeroConfigStruct>().CollidersDataRadius);
        var centre = new HexCoords(0, 0).ToFloat3();
        // The nook lies 0.56 * 0.866, about 0.48, from either side and more than 1.5 from the
        // head's centre in all three cases. The hero fits there every time, so only the gap
        // decides the answer.
        var nook = centre + new Vector3(corner - 0.56f, 0, 0);
        var start = game.HeroPosition;

        // The grid runs from where the hero stands: start him at every twentieth of a metre across one of its cells.
        var found = new List<bool>();
        for (var x = 0; x < 5; x++)
        for (var z = 0; z < 5; z++)
        {
            UnitMover.Place(game.Hero, start + new Vector3(x, 0, z) * 0.05f);
            // A new finder is made after each move, and a null path means that it found no way.
            // The 25 starts cover offsets from 0 to 0.2 on both axes.
            found.Add(new PathFinder(game.World).Find(nook, 0.15f) is not null);
        }
        Assert.All(found, way => Assert.Equal(isOpen, way));

        if (isOpen)
        {
            game.WalkTo(nook);
            Assert.Equal(0, Vector3.Distance(nook, game.HeroPosition), 0.2);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.03f)]
    [InlineData(0.07f)]
    public void The_driver_walks_round_two_lamps_a_little_closer_than_the_hero_is_wide_from_the_notch_between_them(
        float back
    )
    {
        // The lamps (radius 0.25) stand 0.78 apart, 0.02 less than the hero's width: he stands in the notch on the
        // south side, touching both or a little behind, and is sent just north of them.
        const float Apart = 0.78f + 2 * 0.25f;
        // Half of 1.28, so the lamps stand 0.64 to either side of the middle.
        var lamp = (Apart / 2).ToString(CultureInfo.InvariantCulture);
        using var game = GameDriver.Start(
            TestContent.Bare.WithMap(
                $$"""
                {
                  "HexField": { "woods": ["0_0"] },
                  "SpawnPoints": [{ "Id": "start", "Hex": "0_0", "At": [0, -2] }],
                  "Obstacles": [
                    { "Type": "Lamp", "Hex": "0_0", "At": [-{{lamp}}, 0] },
                    { "Type": "Lamp", "Hex": "0_0", "At": [{{lamp}}, 0] }
                  ]
                }
                """
            )
        );
        var centre = new HexCoords(0, 0).ToFloat3();
        // Touching a lamp puts his centre 0.4 + 0.25 = 0.65 from the lamp's. With 0.64 of that
        // sideways, he stands only about 0.11 south of the line between the lamps.
        var touching = MathF.Sqrt(0.65f * 0.65f - Apart / 2 * (Apart / 2));
        UnitMover.Place(game.Hero, centre - new Vector3(0, 0, touching + back));
        // At 0.5 north he is about 0.81 from each lamp's centre, clear of both, so the target
        // itself is free to stand on.
        var beyond = centre + new Vector3(0, 0, 0.5f);

        game.WalkTo(beyond);

        Assert.Equal(0, Vector3.Distance(beyond, game.HeroPosition), 0.2);
    }

    [Fact]
    public void Walking_with_the_camera_following_allocates_nothing()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        game.Run(1);
        game.Walk(-Vector3.UnitZ, 0.1f);
        // The drag is left on, so the systems are measured with a walking hero who has just turned
        // round. What they allocate on first use has had over a second of play to happen.
        game.Steer(Vector3.UnitZ);
        EntitySystem[] systems =
        [
            game.World.GetSystem<S_HeroFOV>(),
            game.World.GetSystem<S_HeroMove>(),
            game.World.GetSystem<S_HeroCheckInteractableColliders>(),
            game.World.GetSystem<S_ToolUpgrade>(),
            game.World.GetSystem<S_ToolsView>(),
            game.World.GetSystem<S_CameraMove>(),
            game.World.GetSystem<S_HeroView>(),
        ];

        foreach (var system in systems)
        {
            // The counter covers this thread alone. Both readings are taken before the message is
            // built, so its strings do not count against the system.
            var before = GC.GetAllocatedBytesForCurrentThread();
            system.Update();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(bytes == 0, $"{system.GetType().Name} allocated {bytes} bytes.");
        }
    }

    [Fact]
    public void An_interaction_starts_runs_and_finishes_with_one_notice_for_each_step()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var platform = game.Platform("1_0");
        List<ProcessState?> seen = [];
        // Records the state at each notice, or null once the component is disabled. Being declared
        // after the game, the watch is disposed before it.
        using var watch = game
            .World.Services.Get<ChangesManager>()
            .SubscribeWithoutInvoke<C_Interaction>(
                platform,
                () => seen.Add(platform.IsEnabled<C_Interaction>() ? platform.Get<C_Interaction>().State : null)
            );

        game.WalkTo(platform);
        game.Run(0.5f);
        game.WalkTo(new HexCoords(0, 0).ToFloat3() - Vector3.UnitZ);
        // The lists must match exactly, so a second notice during the half second in the area
        // would fail the test as surely as a missing one.
        Assert.Equal([ProcessState.JustStarted, ProcessState.InProcess, ProcessState.JustFinished, null], seen);

        game.WalkTo(platform);
        // The hero stays where he is and the area is switched off under him, which must end the
        // interaction within two frames just as walking away does.
        platform.SetEnabled<CS_InteractableColliders>(false);
        game.Step(2);
        Assert.False(platform.IsEnabled<C_Interaction>());
    }

    [Fact]
    public void A_hero_who_dies_in_an_area_finishes_its_interaction_and_starts_none_while_dead()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var platform = game.Platform("1_0");
        game.WalkTo(platform);
        game.Run(0.5f);
        Assert.Equal(ProcessState.InProcess, platform.Get<C_Interaction>().State);

        // He is not moved, so his death alone has to finish the interaction.
        game.Hero.SetEnabled<C_IsAlive>(false);
        game.Step();
        Assert.Equal(ProcessState.JustFinished, platform.Get<C_Interaction>().State);
        game.Step(3);
        // Three frames later he still lies within the area, and an interaction begun for a dead
        // hero would show here.
        Assert.False(platform.IsEnabled<C_Interaction>());
    }
}
