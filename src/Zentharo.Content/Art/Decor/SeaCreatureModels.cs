using static Zentharo.Content.Art.Monsters.AnatomyModels;
using static Zentharo.Engine.Graphics.Color;

namespace Zentharo.Content.Art.Decor;

/// <summary>Creatures that live in the sea around the land. The water line is at the origin: the sea hides what is below.</summary>
internal static class SeaCreatureModels
{
    private static readonly Color Hide = Hex(0x9C7DF2), Belly = Hex(0xFFE7A8), Frill = Hex(0xFF7FAE), Spot = Hex(0xFFD65A);
    private static readonly Color Foam = Hex(0xE6FFF8);

    /// <summary>The line of the serpent's neck, from under the water up into its head.</summary>
    private static readonly Vector3[] Neck = [new(0, -.3f, -.4f), new(.1f, .6f, -.22f), new(.14f, 1.4f, .06f), new(0, 2.15f, .02f), new(-.08f, 2.7f, .2f)];

    /// <summary>
    /// A shy serpent that lifts its head out of the water to look at the shore, facing +z, with two coils of its body
    /// and the end of its tail trailing off toward +x.
    /// </summary>
    public static MeshBuilder Serpent()
    {
        var mesh = new MeshBuilder()
            .Tube(Neck, .46f, Hide, sides: 8, endRadius: .32f).Gradient(Hide.Darker(.15f), Hide.Lighter(.08f))
            .Tube([.. Neck.Take(4).Select(p => p + new Vector3(0, 0, .1f))], .4f, Belly, sides: 8, endRadius: .3f).Scale(.8f, 1, 1)
            .Group(SerpentHead).Scale(1.1f).At(-.08f, 2.9f, .35f)
            .Group(Coils);
        for (var i = 0; i < 4; i++)
        {
            var at = Vector3.Lerp(Neck[1], Neck[4], i / 3.5f);
            mesh.Leaf(.42f - i * .05f, .3f, Frill, curl: 30).Turn(-115, 0, 0).At(at.X, at.Y, at.Z - .38f + i * .03f);
        }
        return mesh.Ripple(.7f, new(.03f, 0, -.34f));
    }

    private static void SerpentHead(MeshBuilder head) =>
        head.Lump(new(.5f, .42f, .56f), Hide, default)
            .Lump(new(.38f, .3f, .38f), Hide.Lighter(.12f), new(0, -.12f, .46f))
            .Sphere(.06f, Ink, sides: 5).At(.13f, -.02f, .82f).MirrorX()
            .Tube([new(-.2f, -.24f, .7f), new(0, -.3f, .8f), new(.2f, -.24f, .7f)], .03f, Ink, sides: 4)
            .Sphere(.09f, Frill, sides: 6).Scale(1, .6f, .6f).Glow(.4f).At(.3f, -.18f, .62f).MirrorX()
            .Eye(.19f).Turn(-25, 0, 0).At(.24f, .24f, .42f).MirrorX()
            .Cone(.09f, .36f, Spot, sides: 5).Turn(-30, 0, -18).At(.2f, .32f, -.05f).MirrorX()
            .Leaf(.45f, .34f, Frill, curl: 35).Turn(-40, 0, -70).At(.44f, .06f, -.1f).MirrorX()
            .Dome(.08f, Spot, sides: 6).Scale(1, .4f, 1).Turn(-35, 0, 0).At(0, .36f, .1f).Repeat(2, 0, -.05f, -.2f);

    /// <summary>Two arches of the body, and the tail with its fin.</summary>
    private static void Coils(MeshBuilder body)
    {
        body.Arch(new(1.25f, 0, -.45f), .62f, .3f)
            .Arch(new(2.4f, 0, -.75f), .48f, .24f)
            .Tube([new(3.05f, -.2f, -.9f), new(3.3f, .45f, -.95f), new(3.35f, 1f, -.9f), new(3.15f, 1.3f, -.85f)], .17f, Hide, sides: 6, endRadius: .06f)
            .Gradient(Hide.Darker(.15f), Hide.Lighter(.08f))
            .Leaf(.7f, .5f, Frill, curl: 40).Turn(0, 0, -75).At(3.15f, 1.28f, -.85f)
            .Leaf(.6f, .45f, Frill, curl: 40).Turn(-20, 0, -10).At(3.15f, 1.28f, -.85f)
            .Ripple(.34f, new(3.05f, 0, -.9f));
    }

    /// <summary>A hoop of the body along x that dips into the water at both ends, with a fin and spots on its top.</summary>
    private static MeshBuilder Arch(this MeshBuilder body, Vector3 middle, float radius, float thickness)
    {
        Vector3[] path = [.. Enumerable.Range(0, 9).Select(i => middle + radius * new Vector3(-MathF.Cos(i * float.Pi / 8), MathF.Sin(i * float.Pi / 8), 0) - new Vector3(0, .12f, 0))];
        return body
            .Tube(path, thickness, Hide, sides: 7).Gradient(Hide.Darker(.2f), Hide.Lighter(.08f))
            .Ripple(thickness * 1.4f, middle - new Vector3(radius, 0, 0))
            .Ripple(thickness * 1.4f, middle + new Vector3(radius, 0, 0))
            .Leaf(radius * .85f, radius * .6f, Frill, curl: 25).At(middle + new Vector3(0, radius + thickness * .6f - .12f, -.02f))
            .Dome(thickness * .42f, Spot, sides: 6).Scale(1, .35f, 1).Glow(.3f).Turn(60, 0, 0)
            .At(middle + new Vector3(-radius * .5f, radius * .87f - .12f + thickness * .48f, thickness * .83f)).Repeat(2, radius, 0, 0);
    }

    /// <summary>A ring of foam where a body meets the sea.</summary>
    private static MeshBuilder Ripple(this MeshBuilder mesh, float radius, Vector3 at) =>
        mesh.Torus(radius, .045f, Foam, sides: 10, tubeSides: 3).Scale(1, .4f, 1).Glow(.2f).At(at);
}
