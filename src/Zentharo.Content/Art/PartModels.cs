namespace Zentharo.Content.Art;

/// <summary>Natural shapes that many models share. Each starts one part, which stands on its pivot.</summary>
internal static class PartModels
{
    /// <summary>A pointed leaf that starts upright and curls toward +z by <paramref name="curl"/> degrees.</summary>
    public static MeshBuilder Leaf(this MeshBuilder mesh, float length, float width, Color color, float curl = 50)
    {
        var radius = length / float.DegreesToRadians(curl);
        return mesh
            .Lathe([(width * .12f, 0), (width * .45f, length * .35f), (width * .5f, length * .65f), (0, length)], color, 4)
            .Scale(1, 1, .25f).Gradient(color.Darker(.08f), color.Lighter(.2f)).Glow(.2f)
            .Warp(p =>
            {
                var (sin, cos) = float.SinCos(p.Y / radius);
                return new Vector3(p.X, (radius - p.Z) * sin, radius - (radius - p.Z) * cos);
            });
    }

    /// <summary>A few blades of grass.</summary>
    public static MeshBuilder Tuft(this MeshBuilder mesh, float height, Color color, int blades = 3) =>
        mesh.Group(tuft => tuft
            .Cone(height * .2f, height, color, sides: 3).Gradient(color, color.Lighter(.2f)).Glow(.4f)
            .Turn(26, 0, 0).At(0, -.02f, height * .12f).Ring(blades));

    /// <summary>A faceted boulder, a third of it under the ground.</summary>
    public static MeshBuilder Rock(this MeshBuilder mesh, float radius, Color color, int seed = 0, float height = .75f) =>
        mesh.Group(rock => rock
            .Icosphere(radius, color, detail: radius > .45f ? 1 : 0).Jitter(radius * .14f, seed).Scale(1, height, 1)
            .Gradient(color.Darker(.12f), color.Lighter(.18f)).Speckle(.04f, seed).At(0, radius * height * .35f, 0));

    /// <summary>A ball of foliage around the pivot, darker underneath.</summary>
    public static MeshBuilder Puff(this MeshBuilder mesh, float radius, Color color, int seed = 0, float height = .8f) =>
        mesh.Icosphere(radius, color).Jitter(radius * .08f, seed).Scale(1, height, 1)
            .Gradient(color.Darker(.16f), color.Lighter(.1f)).Speckle(.03f, seed).Glow(.15f);

    /// <summary>A flat patch with an uneven edge.</summary>
    public static MeshBuilder Patch(this MeshBuilder mesh, float radius, Color color, int seed = 0) =>
        mesh.Disc(radius, color, sides: 9).Warp(p => p * (1 + .2f * Noise.At(p, seed)));

    /// <summary>A plump five-pointed star around the pivot, facing up.</summary>
    public static MeshBuilder Star(this MeshBuilder mesh, float radius, Color color) =>
        mesh.Lathe([(0, -radius * .4f), (radius, 0), (0, radius * .4f)], color, sides: 10)
            .Warp(p => MathF.Cos(5 * MathF.Atan2(p.X, p.Z)) < 0 ? p with { X = p.X * .52f, Z = p.Z * .52f } : p);

    /// <summary>A flower head around the pivot, facing up.</summary>
    public static MeshBuilder Blossom(this MeshBuilder mesh, float radius, Color petal, Color heart, int petals = 5) =>
        mesh.Group(flower => flower
            .Lathe([(radius * .42f, 0), (0, radius * .16f)], petal, sides: 5).Glow(.2f)
            .Turn(-12, 0, 0).At(0, 0, radius * .6f).Ring(petals)
            .Cone(radius * .32f, radius * .32f, heart, sides: 5, topRadius: radius * .15f).Glow(.3f));

    /// <summary>A spotted mushroom cap, standing on its rim.</summary>
    public static MeshBuilder Cap(this MeshBuilder mesh, float radius, Color color, Color spots, float glow = 0) =>
        mesh.Group(cap => cap
            .Dome(radius, color, sides: 9).Gradient(color.Darker(.12f), color.Lighter(.1f)).Glow(glow)
            .Cone(radius * .19f, radius * .07f, spots, sides: 5).Glow(.4f).Turn(48, 0, 0).At(0, radius * .66f, radius * .72f).Ring(5)
            .Cone(radius * .2f, radius * .08f, spots, sides: 5).Glow(.4f).At(0, radius * .96f, 0))
            .Scale(1, .7f, 1);
}
