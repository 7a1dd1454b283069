/*
 * Builds a test scene of seven hexagonal tiles in a sea, with trees, ore, an astronaut and a set
 * of moving effects. The meshes are made once, when the class is initialised, and can be used
 * without the scene. Build adds everything under one island node and then calls AddEffects; it
 * needs a running host, because the comet registers a step with it. The camera is not part of
 * Build, so a caller adds one through AddCamera.
 */
namespace Zentharo.WindowTests;

/// <summary>A small island that uses every feature of the renderer, seen as the game sees its maps.</summary>
internal static class Diorama
{
    private const float HexRadius = 3.315f;

    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above the meshes that
    /// use them; below, they would still be default values when the meshes are built.
    /// </summary>
    private static readonly Color Leaf = Color.Hex(0x3FAE55);
    private static readonly Color Bark = Color.Hex(0x8A5A3A);
    private static readonly Color Stone = Color.Hex(0x9AA1B2);
    private static readonly Color Suit = Color.Hex(0xF4F6FA);
    private static readonly Color Orange = Color.Hex(0xFF8A2B);
    private static readonly Color Cyan = Color.Hex(0x5BE6FF);

    /// <summary>
    /// The cap is 0.45 high and lowered by 0.45, which puts its top at height 0, where everything
    /// on the island stands. The body reaches up to -0.2, inside the cap, so no gap shows between
    /// them.
    /// </summary>
    public static Mesh Hex { get; } =
        new MeshBuilder()
            .Prism(6, HexRadius - 0.08f, 2f, Color.White)
            .Gradient(Color.Gray, Color.White)
            .Accent()
            .At(0, -2.2f, 0)
            .Prism(6, HexRadius, 0.45f, Color.White, bevel: 0.13f)
            .At(0, -0.45f, 0)
            .Build();

    public static Mesh Tree { get; } =
        new MeshBuilder()
            .Cylinder(0.26f, 1.2f, Bark, sides: 7)
            .Taper(0.7f)
            .Icosphere(0.95f, Leaf)
            .Jitter(0.1f)
            .Scale(1, 0.8f, 1)
            .Gradient(Leaf.Darker(0.15f), Leaf.Lighter(0.1f))
            .At(0, 1.6f, 0)
            .Icosphere(0.62f, Leaf.Lighter(0.15f))
            .Jitter(0.07f, seed: 2)
            .At(0.1f, 2.35f, 0)
            .Sphere(0.13f, Color.Hex(0xF0483E), sides: 6)
            .At(0.85f, 1.8f, 0)
            .Ring(3)
            .Build();

    /// <summary>
    /// The crystal is tilted and moved off the axis before Ring repeats it; on the axis the three
    /// copies would grow from one point.
    /// </summary>
    public static Mesh Ore { get; } =
        new MeshBuilder()
            .Icosphere(0.8f, Stone)
            .Jitter(0.14f)
            .Scale(1, 0.7f, 1)
            .Speckle()
            .At(0, 0.25f, 0)
            .Crystal(0.2f, 0.8f, Cyan)
            .Glow(0.4f)
            .Turn(25, 0, 0)
            .At(0, 0.5f, 0.25f)
            .Ring(3)
            .Build();

    public static Mesh Astronaut { get; } =
        new MeshBuilder()
            .Capsule(0.14f, 0.55f, Suit)
            .At(0.17f, 0, 0)
            .MirrorX()
            .Box(0.66f, 0.6f, 0.46f, Suit, bevel: 0.12f)
            .At(0, 0.4f, 0)
            .Rod(new(0.33f, 0.9f, 0), new(0.52f, 0.5f, 0.1f), 0.11f, Orange)
            .MirrorX()
            .Box(0.52f, 0.6f, 0.3f, Orange, bevel: 0.07f)
            .At(0, 0.5f, -0.34f)
            .Torus(0.3f, 0.07f, Orange)
            .At(0, 1, 0)
            .Sphere(0.44f, Suit)
            .At(0, 1.35f, 0)
            .Sphere(0.33f, Color.Hex(0x26407A))
            .Scale(1, 0.8f, 0.8f)
            .At(0, 1.38f, 0.23f)
            .Build();

    public static Camera AddCamera(float size, Vector3 target = default)
    {
        var camera = Scene.Add(new Node("Camera")).Add(new Camera { Orthographic = true, OrthographicSize = size });
        camera.Node.Rotation = Rotations.Euler(50, -22, 0);
        // Backing away from the target along the view keeps the target in the middle of the
        // picture. With an orthographic camera the 60 units do not change the scale, only what
        // lies in front of the camera.
        camera.Node.Position = target - camera.Node.Forward * 60;
        return camera;
    }

    public static void Build()
    {
        var island = Scene.Add(new Node("Island"));
        var sea = Material.Water(Color.Hex(0x2396DC), Color.Hex(0x63DCEB));
        // At -1.2 the water cuts through the tile bodies, which reach from -2.2 to -0.2, and so
        // forms a shore around them.
        island.AddMesh("Sea", new MeshBuilder().Plane(400, 400, Color.White).Build(), new(0, -1.2f, 0), sea);

        var grass = new Material(Color.Hex(0x8ED35A)) { Accent = Color.Hex(0xB9824F), Variation = 0.04f };
        var sand = new Material(Color.Hex(0xF2D88F)) { Accent = Color.Hex(0xC99A5B) };
        foreach (var (q, r) in new[] { (0, 0), (-1, 1), (-1, 0), (-1, 2), (0, -1), (1, -1), (1, -2) })
        {
            // Turns axial hex coordinates into a place: for (1, -2), x is √3 × (1 - 1) = 0 and z
            // is -3 × 3.315 = -9.945. That tile is the only one with r below -1, so it is the
            // sand.
            var center = new Vector3(MathF.Sqrt(3) * (q + r / 2f), 0, 1.5f * r) * HexRadius;
            island.AddMesh("Hex", Hex, center, r < -1 ? sand : grass);
            // The tiles (0, 0) and (0, -1) get neither tree nor ore, which leaves the first to the
            // astronaut and the second to the fading tree.
            if (r > 0 || q < 0)
                island.AddMesh("Tree", Tree, center + new Vector3(-1, 0, 1));
            if (q != 0)
                island.AddMesh("Ore", Ore, center + new Vector3(1.2f, 0, -0.8f));
        }

        island.AddMesh("Astronaut", Astronaut).Node.Rotation = Rotations.Yaw(170);
        AddEffects(island);
    }

    private static void AddEffects(Node island)
    {
        // The dissolve starts at once and lasts 1.1 seconds, so a picture has to be taken within
        // that time to show it.
        island.AddMesh("Fading", Tree, new(-2.5f, 0, -4)).Node.Add(new DissolveEffect { Duration = 1.1f }).Dissolve();
        island.AddMesh("Ghost", Astronaut, new(1.8f, 0, 1)).Tint = Cyan.WithAlpha(0.5f);
        var beam = new MeshBuilder().Cylinder(0.6f, 2.5f, Cyan, sides: 16).Gradient(Cyan, Cyan.WithAlpha(0)).Build();
        island.AddMesh("Beam", beam, new(2, 0, -4), Material.Additive(Color.White));
        var belt = new MeshBuilder().Box(0.9f, 0.3f, 2.4f, Color.White, bevel: 0.08f).Build();
        island.AddMesh("Belt", belt, new(-1.2f, 0, -10), Material.Striped(Color.Hex(0x454B5C), Color.Hex(0xFFC93C)));

        var chip = new MeshBuilder().Box(1, 0.5f, 0.7f, Color.White).Centered().Build();
        island
            .AddChild("Chips", new(4, 0.6f, -5.8f))
            .Add(
                new ParticleEmitter
                {
                    Rate = 25,
                    Mesh = chip,
                    Color = Stone,
                    Speed = (4, 6),
                    Gravity = 12,
                    Spin = 400,
                }
            );
        // Going through the enum gives a newly added shape its own emitter too, placed by its
        // value: value 2 sparks at x = -3.
        foreach (var shape in Enum.GetValues<ParticleShape>())
        {
            var emitter = new ParticleEmitter
            {
                Rate = 7,
                Shape = shape,
                Size = 0.5f,
                Color = Color.Hex(0xFFE14A),
            };
            island.AddChild("Sparks", new(-5 + (int)shape, 0.3f, 4.5f)).Add(emitter);
        }

        var comet = island.AddChild("Comet");
        comet.Add(
            new Trail
            {
                Lifetime = 0.35f,
                StartColor = Color.White,
                EndColor = Orange,
            }
        );
        // At 500 degrees a second a turn takes 0.72 seconds, so the 0.35-second trail covers
        // nearly half the circle of radius 1.4 around the astronaut. The angle comes from the game
        // clock, not from a sum over frames, so the frame rate does not change the path.
        GameHost.Current.AddStep(
            FramePhase.Behaviours,
            () => comet.Position = Rotations.Yaw(GameTime.Seconds * 500).Rotate(new(0, 0.7f, 1.4f))
        );
    }
}
