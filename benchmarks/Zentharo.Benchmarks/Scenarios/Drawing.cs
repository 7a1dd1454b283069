/*
 * Builds one scene and times it three ways in turn: the bare loop, the game's frame with a hundred
 * hexes, and the same frame with nine hundred more switched on outside the view. Comparing the
 * last two shows what hexes off the screen cost. The window must be open before the bare loop
 * uploads its meshes, and the using declarations dispose of them in reverse, so the meshes go
 * first.
 */
using System.Diagnostics;
using Zentharo.Desktop;
using Zentharo.Engine.Scenes;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// A hundred furnished hexes in the sea, with a walking figure and a drifting camera, against the same meshes drawn
/// unlit by a bare loop. Needs a display.
/// </summary>
public sealed class Drawing : IScenario
{
    private const float HexRadius = 3.315f;
    private const int Rounds = 8;
    private const int FramesPerRound = 30;

    private static readonly Mesh Hex = new MeshBuilder()
        .Prism(6, HexRadius, 2f, Color.Hex(0xB9824F), bevel: 0.15f)
        .Top(Color.Hex(0x8ED35A))
        .At(0, -2f, 0)
        .Build();

    private static readonly Mesh Tree = new MeshBuilder()
        .Box(0.5f, 1.2f, 0.5f, Color.Hex(0x8A5A3A), bevel: 0.1f)
        .Icosphere(1f, Color.Hex(0x3FAE55))
        .Jitter(0.1f)
        .At(0, 1.8f, 0)
        .Build();

    private static readonly Mesh Ore = new MeshBuilder()
        .Icosphere(0.8f, Color.Hex(0x9AA1B2))
        .Jitter(0.14f)
        .Crystal(0.2f, 1f, Color.Hex(0x5BE6FF))
        .At(0, 0.3f, 0.3f)
        .Ring(3)
        .Build();

    public string Name => "drawing";

    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost();
        using var window = new GameWindow((Screen.DefaultWidth, Screen.DefaultHeight));
        var (camera, surroundings) = BuildScene(host);
        // Copied while the surroundings are still switched off; the bare loop draws this same list
        // in every round.
        var inView = MeshRenderer.All.ToArray();
        using var bareLoop = new BareLoop(camera, inView);

        // The three take turns, so that a busy spell of the machine falls on all of them.
        List<double> bare = [],
            small = [],
            large = [];
        for (var round = 0; round < Rounds; round++)
        {
            bare.Add(MedianMilliseconds(bareLoop.Draw));
            surroundings.SetActive(false);
            small.Add(MedianMilliseconds(Frame));
            surroundings.SetActive(true);
            large.Add(MedianMilliseconds(Frame));
        }

        // The least of the eight medians drops rounds slowed by compilation or a busy machine. The
        // last round leaves the surroundings on, so the allocation is measured with all 1,000
        // hexes.
        return
        [
            new("triangles in view", inView.Sum(renderer => renderer.Mesh!.TriangleCount), ""),
            new("bare loop", bare.Min(), "ms"),
            new($"100 hexes, {window.Quality} quality", small.Min(), "ms"),
            new("100 hexes against the bare loop", small.Min() / bare.Min(), "x", AtMost: 1.5),
            new("1,000 hexes against 100", large.Min() / small.Min(), "x", AtMost: 1.2),
            new("allocated in a frame", Measure.Call(Frame, runs: 100).Bytes, "bytes", AtMost: 0),
        ];

        void Frame()
        {
            // A fixed step, so the scene moves equally far per frame however long a frame takes.
            host.Step(1f / 60);
            window.Show();
        }
    }

    private static double MedianMilliseconds(Action frame)
    {
        var times = new double[FramesPerRound];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Of 30 sorted times this takes index 15, the upper of the middle two.
        return times.Order().ElementAt(times.Length / 2);
    }

    private static (Camera Camera, Node Surroundings) BuildScene(GameHost host)
    {
        var root = Scene.Add(new Node("Map"));
        var camera = root.AddChild("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 40 });
        camera.Node.Rotation = Rotations.Euler(50, -22, 0);
        // Set after the rotation, which decides Forward. Backing away along it keeps the origin in
        // the middle of the view, where the bare loop aims.
        camera.Node.Position = camera.Node.Forward * -100;
        var sea = Material.Water(Color.Hex(0x2396DC), Color.Hex(0x63DCEB));
        root.AddMesh("Sea", new MeshBuilder().Plane(600, 600, Color.White).Build(), new(0, -1.2f, 0), sea);

        var surroundings = root.AddChild("Surroundings");
        surroundings.SetActive(false);
        var places = Places().OrderBy(place => DistanceFromMiddle(camera, place)).ToList();
        places.Take(100).ToList().ForEach(place => AddHex(root, place));
        // The edge is at 0.5. The extra 0.1 is 8 units of a view 80 high, more than a hex's radius
        // and the camera's drift of 2 together, so these stay out of sight.
        foreach (var place in places.Where(place => DistanceFromMiddle(camera, place) > 0.6f).Take(900))
            AddHex(surroundings, place);

        var walker = root.AddMesh("Walker", Tree).Node;
        host.AddStep(
            FramePhase.Behaviours,
            () =>
            {
                // A circle of radius 2, with the camera following, so that the view changes from
                // frame to frame.
                walker.Position = Rotations.Yaw(GameTime.Seconds * 90).Rotate(new(0, 0, 2));
                camera.Node.Position = walker.Position - camera.Node.Forward * 100;
            }
        );
        return (camera, surroundings);
    }

    /// <summary>
    /// Rows lie 1.5 radii apart, each shifted half a hex from the last: q = 1, r = 0 lands at x =
    /// 5.74, and q = 0, r = 1 at x = 2.87, z = 4.97.
    /// </summary>
    private static IEnumerable<Vector3> Places() =>
        from q in Enumerable.Range(-40, 81)
        from r in Enumerable.Range(-40, 81)
        select new Vector3(MathF.Sqrt(3) * (q + r / 2f), 0, 1.5f * r) * HexRadius;

    /// <summary>A half at the edge of the screen.</summary>
    private static float DistanceFromMiddle(Camera camera, Vector3 place)
    {
        // The larger axis counts, so a corner of the screen also gives 0.5.
        var offset = Vector2.Abs(camera.WorldToViewport(place).AsVector2() - new Vector2(0.5f));
        return MathF.Max(offset.X, offset.Y);
    }

    private static void AddHex(Node parent, Vector3 place)
    {
        // Tree and ore hang from the hex, so switching off its parent hides them too.
        var hex = parent.AddMesh("Hex", Hex, place).Node;
        hex.AddMesh("Tree", Tree, new(-1.2f, 0, 1));
        hex.AddMesh("Ore", Ore, new(1.2f, 0, -0.8f));
    }
}
