/*
 * Builds meshes with MeshBuilder and checks them by their geometry. Solids maps a name to a recipe
 * and its expected volume, and SolidNames feeds the names to the theory, which tests that each
 * solid is closed and has that volume. The other tests check bounds, the direction in which a
 * wedge rises and the vertex ranges of slots.
 */
namespace Zentharo.EngineTests.Graphics;

public sealed class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;
    private static readonly (float, float)[] Ell = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 3), (0, 3)];

    /// <summary>
    /// Volumes follow from the shapes. A bevel of 0.1 cuts about 0.005 from each of 24 units of
    /// edge, so 6 becomes 5.88. A four-sided round shape has the cross-section 2r², so the bowl is
    /// 8 × 2 less a hollow of 2 × 1, which is 14.
    /// </summary>
    private static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Make, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(1, 2, 3, Paint), 6),
        ["bevelled box"] = (b => b.Box(1, 2, 3, Paint, bevel: 0.1f), 5.88f),
        ["wedge"] = (b => b.Wedge(1, 2, 3, Paint), 3),
        ["prism"] = (b => b.Prism(6, 1, 1, Paint), 2.6f),
        ["cone"] = (b => b.Cone(1, 3, Paint, sides: 64), MathF.PI),
        ["sphere"] = (b => b.Sphere(1, Paint, sides: 48), 4.19f),
        ["dome"] = (b => b.Dome(1, Paint, sides: 48), 2.09f),
        ["capsule"] = (b => b.Capsule(1, 3, Paint, sides: 48), 7.33f),
        ["jittered icosphere"] = (b => b.Icosphere(1, Paint, detail: 3).Jitter(0.02f), 4.16f),
        ["torus"] = (b => b.Torus(2, 0.5f, Paint, 48, 48), 9.87f),
        ["half torus"] = (b => b.Torus(2, 0.5f, Paint, 48, 48, arc: 180), 4.93f),
        ["bowl"] = (b => b.Lathe([(2, 0), (2, 2), (1, 2), (1, 1)], Paint, sides: 4), 14),
        ["rod along z"] = (b => b.Rod(default, new(0, 0, 2), 1, Paint, sides: 4), 4),
        ["slanting rod"] = (b => b.Rod(new(1, 1, 1), new(4, -3, 1), 1, Paint, sides: 4), 10),
        ["concave slab"] = (b => b.Slab(Ell, 2, Paint), 8),
        ["extrusion listed backwards"] = (b => b.Extrude([.. Enumerable.Reverse(Ell)], 2, Paint), 8),
        ["mirrored pair"] = (b => b.Wedge(1, 2, 3, Paint).At(2, 0, 0).MirrorX(), 6),
        ["flipped"] = (b => b.Wedge(1, 2, 3, Paint).Scale(1, -2, 1), 6),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_faces_outward_and_has_its_volume(string name)
    {
        var faces = Solids[name].Make(new MeshBuilder()).Build().Vertices.ToArray().Chunk(3).ToList();

        var edges = faces
            .SelectMany(f => Enumerable.Range(0, 3).Select(i => (f[i].Position, f[(i + 1) % 3].Position)))
            .ToHashSet();
        // On a closed surface, neighbouring faces run along their common edge in opposite
        // directions. Positions are compared exactly, so corners that meet must be equal without
        // any tolerance.
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
        // Sums the signed pyramids from the origin to each face; faces whose normals point the
        // wrong way change the sum and push the ratio out of range. The 2 percent allow for round
        // shapes made of flat sides.
        var volume = faces.Sum(f => Vector3.Dot(f[0].Position, f[0].Normal) * Area(f) / 3);
        Assert.InRange(volume / Solids[name].Volume, 0.98f, 1.02f);

        static float Area(MeshVertex[] f) =>
            Vector3.Cross(f[1].Position - f[0].Position, f[2].Position - f[0].Position).Length() / 2;
    }

    [Fact]
    public void A_part_turns_and_scales_about_its_pivot_and_is_copied_about_the_origin()
    {
        // Scale and Turn come after At yet leave the part at x = 5: the height of 4 doubles to 8,
        // and the quarter turn lays it along z.
        AssertSpans(b => b.Box(2, 4, 2, Paint).At(5, 0, 0).Scale(1, 2, 1).Turn(90, 0, 0), new(4, -1, 0), new(6, 1, 8));
        AssertSpans(b => b.Box(2, 4, 2, Paint).Centered().At(5, 0, 0).Ring(4), new(-6, -2, -6), new(6, 2, 6));
        // At moves only the part before it, so the first box stays on the ground; with Group, as
        // below, both move as one.
        AssertSpans(b => b.Box(2, 2, 2, Paint).Box(2, 2, 2, Paint).At(0, 5, 0), new(-1, 0, -1), new(1, 7, 1));
        AssertSpans(
            b => b.Group(g => g.Box(2, 2, 2, Paint).Box(2, 4, 2, Paint)).At(0, 1, 0),
            new(-1, 1, -1),
            new(1, 5, 1)
        );
        AssertSpans(b => b.Extrude(Ell, 1, Paint), new(0, 0, -0.5f), new(2, 3, 0.5f));

        static void AssertSpans(Func<MeshBuilder, MeshBuilder> make, Vector3 min, Vector3 max)
        {
            var bounds = make(new MeshBuilder()).Build().Bounds;
            Assert.True(Vector3.Distance(bounds.Min, min) + Vector3.Distance(bounds.Max, max) < 0.001f, $"{bounds}");
        }
    }

    [Fact]
    public void A_wedge_rises_toward_z()
    {
        var vertices = new MeshBuilder().Wedge(1, 2, 4, Paint).Build().Vertices.ToArray();
        Assert.Equal(2, vertices.MaxBy(vertex => vertex.Position.Y).Position.Z, 0.001f);
    }

    [Fact]
    public void Parts_are_gathered_by_slot_in_whatever_order_they_came()
    {
        var mesh = new MeshBuilder()
            .Plane(1, 1, Color.Red)
            .Slot(2)
            .Plane(1, 1, Color.Blue)
            .Plane(1, 1, Color.Red)
            .Slot(2)
            .Build();

        // Slot applies to the part just before it, so blue stays in slot 0 and both red planes, of
        // 6 vertices each, go to slot 2, which leaves slot 1 empty.
        Assert.Equal([0..6, 6..6, 6..18], mesh.Slots.ToArray());
        Assert.All(mesh.Vertices[6..].ToArray(), vertex => Assert.Equal(Color.Red, Color.FromRgba32(vertex.Rgba)));
    }
}
