/*
 * Checks the renderer by drawing small scenes and reading the colour of chosen pixels. All tests
 * but the contact sheet open their own window and game, set up a camera and objects, and capture
 * pictures. At finds the pixel of a world point through the main camera, and AssertNear compares
 * colours with a small tolerance. Settled waits until still objects are batched, so that a scene
 * can be checked both freshly changed and batched.
 */
namespace Zentharo.WindowTests;

public sealed class DrawingTests
{
    private static readonly Color Lawn = Color.Hex(0x80C060);
    /// <summary>
    /// Stands on the ground rather than around its origin: its top face is at height 2 and spans -1
    /// to 1 in x and z.
    /// </summary>
    private static readonly Mesh Block = new MeshBuilder().Box(2, 2, 2, Color.White).Build();

    [Theory]
    [InlineData(Quality.Fast)]
    [InlineData(Quality.Fine)]
    public void An_island_stands_lit_in_moving_water_with_foam_at_its_shore(Quality quality)
    {
        using var window = new DriverWindow(quality: quality);
        using var game = GameDriver.Start(_ => Diorama.Build(), window.Options);
        Diorama.AddCamera(size: 15);
        game.Run(0.5f);

        var picture = window.Capture();
        picture.SaveArtifact($"island-{quality}");

        Assert.True(At(picture, 0, 0, -2.2f) is { G: > 0.75f, B: < 0.45f }, "The grass is not green and lit.");
        Assert.True(At(picture, 7, -1.2f, 0) is { B: > 0.8f, R: < 0.45f }, "The open sea is not blue.");
        // The middle tile's flat side lies 3.315 × √3/2 ≈ 2.87 from its centre, with no tile
        // beyond it, so x = 2.9 falls in the water right at the shore.
        Assert.True(At(picture, 2.9f, -1.2f, 0).R > 0.6f, "The shore has no foam.");
        game.Run(2);
        var later = window.Capture();
        // The tiles end at z ≈ 13.3, so these points, from 14 to 18.75, lie on open water. One
        // that changes is enough, as others may happen to match.
        Assert.Contains(
            Enumerable.Range(0, 20),
            z => At(picture, 0, -1.2f, 14 + z / 4f) != At(later, 0, -1.2f, 14 + z / 4f)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Looking_along_z_shows_x_to_the_right_y_upward_and_the_near_faces(bool orthographic)
    {
        using var window = new DriverWindow(400, 300);
        using var game = GameDriver.Start(_ => { }, window.Options);
        var root = Scene.Add(new Node());
        root.AddChild("Camera", new(0, 0, -10)).Add(new Camera { Orthographic = orthographic });
        // Only the faces toward the camera are white. The material's colour multiplies the mesh's,
        // so a near face shows red or green, while a blue far face would come out black.
        var twoFaced = new MeshBuilder()
            .Box(2, 2, 1, Color.Blue)
            .Centered()
            .Paint((_, normal) => normal.Z < 0 ? Color.White : null)
            .Build();
        root.AddMesh("Right", twoFaced, new(3, 0, 0), Material.Unlit(Color.Red));
        // A negative scale reverses the winding of the triangles, so culling that ignored it would
        // show the far faces.
        root.AddMesh("Up, mirrored", twoFaced, new(0, 3, 0), Material.Unlit(Color.Green)).Node.LocalScale = new(
            -1,
            1,
            1
        );

        foreach (var picture in new[] { window.Capture(), Settled(game, window) })
        {
            // Pixels count upward from the bottom left, with the middle at (200, 150). The last
            // sample mirrors the first and must be empty, which rules out a flipped x axis.
            AssertNear(Color.Red, picture[new(285, 150)]);
            AssertNear(Color.Green, picture[new(200, 235)]);
            AssertNear(Color.Black, picture[new(115, 150)]);
        }
    }

    [Fact]
    public void Shadows_and_batches_keep_up_with_every_change_to_what_stood_still()
    {
        using var window = new DriverWindow(400, 400, Quality.Fast);
        using var game = GameDriver.Start(_ => { }, window.Options);
        var camera = Diorama.AddCamera(size: 8);
        var paint = new Material(Color.Red);
        var block = AddLawn().AddMesh("Block", Block, material: paint);

        AssertBlockAt(window.Capture(), default, Color.Red);
        AssertBlockAt(Settled(game, window), default, Color.Red);

        paint.Color = Color.Blue;
        AssertBlockAt(window.Capture(), default, Color.Blue);

        // Batched again first, so that the move has to take the block out of a batch. The point
        // checked after it was in the block's old shadow and must be lit lawn again.
        Settled(game, window);
        block.Node.Position = new(-4, 0, -3);
        AssertBlockAt(window.Capture(), block.Node.Position, Color.Blue);
        AssertNear(Lawn, At(window.Capture(), 1.5f, 0, 0.8f));

        // Block and camera move together, far from the start but still on the lawn, which reaches
        // 150 units out: shadows have to work away from the origin.
        block.Node.Position = new(100, 0, 0);
        camera.Node.Position += new Vector3(100, 0, 0);
        AssertBlockAt(Settled(game, window), block.Node.Position, Color.Blue);

        block.Node.SetActive(false);
        AssertNear(Lawn, At(window.Capture(), 101.5f, 0, 0.8f));

        static void AssertBlockAt(Picture picture, Vector3 place, Color color)
        {
            // Four samples: the top in full colour, the right side darker, the shadow on the lawn,
            // and lawn on the other side that stays lit.
            AssertNear(color, At(picture, place.X, 2, place.Z));
            Assert.InRange(At(picture, place.X + 1, 1, place.Z).Luminance / color.Luminance, 0.4f, 0.85f);
            Assert.InRange(At(picture, place.X + 1.5f, 0, place.Z + 0.8f).Luminance / Lawn.Luminance, 0.55f, 0.8f);
            AssertNear(Lawn, At(picture, place.X - 2, 0, place.Z - 2));
        }
    }

    [Fact]
    public void A_mesh_can_be_faded_and_dissolved()
    {
        using var window = new DriverWindow(400, 400);
        using var game = GameDriver.Start(_ => { }, window.Options);
        Diorama.AddCamera(size: 4);
        var holder = AddLawn().AddChild("Holder");
        var dissolve = holder.Add(new DissolveEffect { Duration = 1 });
        var block = holder.AddMesh("Block", Block, material: Material.Unlit(Color.Red));

        block.Tint = Color.White.WithAlpha(0.5f);
        AssertNear(Color.Lerp(Lawn, Color.Red, 0.5f), At(window.Capture(), 0, 2, 0));

        block.Tint = Color.White;
        dissolve.Dissolve();
        game.Run(0.5f);
        Assert.InRange(RedShare(window.Capture()), 0.1, 0.9);
        // Together with the half second before, this passes the duration of 1 second, so nothing
        // of the block may remain.
        game.Run(0.6f);
        Assert.Equal(0, RedShare(window.Capture()));

        // Samples a 10 × 10 grid on the block's top, from -0.9 to 0.9 in steps of 0.2: i = 37
        // gives x = 0.5, z = -0.3. Red has no green while the lawn has about 0.75, so low green
        // tells the block from the lawn seen through its holes.
        static double RedShare(Picture picture) =>
            Enumerable
                .Range(0, 100)
                .Average(i => At(picture, i % 10 / 5f - 0.9f, 2, i / 10 / 5f - 0.9f).G < 0.1f ? 1 : 0);
    }

    [Fact]
    public void A_second_camera_shows_its_own_layer_upright_in_the_interface()
    {
        const int previewLayer = 8;
        using var window = new DriverWindow(400, 400);
        using var game = GameDriver.Start(_ => { }, window.Options);
        Diorama.AddCamera(size: 4).LayerMask = ~(1 << previewLayer);
        var root = AddLawn();
        root.AddMesh("Model", Block, material: Material.Unlit(Color.Red)).Node.Layer = previewLayer;
        var texture = new RenderTexture(128, 128);
        root.AddChild("Preview", new(-1, 0, -5))
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = 2,
                    LayerMask = 1 << previewLayer,
                    Background = Color.Clear,
                    TargetTexture = texture,
                }
            );
        // The main camera's mask leaves the layer out, so the lawn shows where the model stands.
        AssertNear(Lawn, At(window.Capture(), 0, 1, 0));

        var canvas = Canvas.CreateScreen("Screen", 0);
        Scene.Add(canvas.Node);
        canvas.AddWidget("Preview", new TextureImage { Texture = texture }).Stretch();
        game.Step();

        var picture = window.Capture();
        // The preview camera looks at the block's lower left corner, so the block fills only the
        // upper right quarter. The other two samples show the lawn through the clear background,
        // and a flipped texture would turn them red.
        AssertNear(Color.Red, picture[new(300, 300)]);
        AssertNear(Lawn, picture[new(300, 100)]);
        AssertNear(Lawn, picture[new(100, 300)]);
    }

    [Fact]
    public void A_contact_sheet_frames_each_model_in_a_cell_of_its_own()
    {
        var sheet = new ContactSheet { Columns = 3 }
            .Add("Tree", Diorama.Tree)
            .Add("Ore", Diorama.Ore)
            .Add("Astronaut", Diorama.Astronaut)
            .AddStrip(
                "Dissolving",
                () => new Node().AddMesh("Tree", Diorama.Tree).Node.Add(new DissolveEffect()).Node,
                node => node.Get<DissolveEffect>()!.Dissolve(),
                seconds: 0.5f,
                frames: 3
            )
            .Shoot();
        sheet.SaveArtifact("contact-sheet");

        Assert.Equal(900, sheet.Width);
        // Three columns in 900 pixels make cells 300 wide, so x = 150 is the middle of the first;
        // the row is 130 pixels below the top.
        Assert.True(sheet[new(150, sheet.Height - 130)] is { G: > 0.4f, R: < 0.45f }, "The tree is not in its cell.");
    }

    private static Node AddLawn()
    {
        var root = Scene.Add(new Node());
        root.AddMesh("Lawn", new MeshBuilder().Plane(300, 300, Lawn).Build());
        return root;
    }

    /// <summary>The picture once everything has stood still for long enough to be batched.</summary>
    private static Picture Settled(GameDriver game, DriverWindow window)
    {
        window.Capture();
        game.Run(1);
        return window.Capture();
    }

    private static Color At(Picture picture, float x, float y, float z) =>
        picture[Camera.Main!.WorldToScreen(new(x, y, z)).AsVector2()];

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Vector4.Distance(expected.ToVector4(), actual.ToVector4()) < 0.07f,
            $"Expected {expected}, saw {actual}."
        );
}
