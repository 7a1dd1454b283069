namespace Zentharo.Content.Art.Monsters;

/// <summary>Eyes, teeth and limbs. Faces look up a little, toward the camera.</summary>
internal static class AnatomyModels
{
    public static readonly Color Ivory = Color.Hex(0xFFFBEA);
    public static readonly Color Ink = Color.Hex(0x221B33);
    public static readonly Color Gums = Color.Hex(0x8E2440);

    /// <summary>A stretched ball, given by its three radii and its middle.</summary>
    public static MeshBuilder Lump(this MeshBuilder mesh, Vector3 radii, Color color, Vector3 at) =>
        mesh.Sphere(1, color, sides: radii.Length() > .45f ? 10 : 7).Scale(radii.X, radii.Y, radii.Z)
            .Gradient(color.Darker(.14f), color.Lighter(.08f)).At(at);

    /// <summary>A bevelled box, given by its size and its middle.</summary>
    public static MeshBuilder Block(this MeshBuilder mesh, Vector3 size, Color color, Vector3 at) =>
        mesh.Box(size.X, size.Y, size.Z, color, bevel: Math.Min(size.X, Math.Min(size.Y, size.Z)) * .2f).Centered().At(at);

    public static MeshBuilder Spike(this MeshBuilder mesh, Vector3 root, Vector3 tip, float radius, Color color) =>
        mesh.Tube([root, tip], radius, color, sides: 5, endRadius: .005f);

    /// <summary>An eyeball around the pivot.</summary>
    public static MeshBuilder Eye(this MeshBuilder mesh, float radius, Color? white = null) =>
        mesh.Group(eye => eye
            .Sphere(radius, white ?? Ivory, sides: 8).Glow(.5f)
            .Sphere(radius * .52f, Ink, sides: 6).At(0, radius * .22f, radius * .66f));

    /// <summary>Two eyes under a frown; the place is that of the right one.</summary>
    public static MeshBuilder Eyes(this MeshBuilder mesh, float radius, Vector3 at, Color brow, Color? white = null) =>
        mesh.Group(side => side
            .Eye(radius, white)
            .Box(radius * 2.1f, radius * .4f, radius * .8f, brow).Turn(0, 0, 22).At(0, radius * .76f, -radius * .1f)).At(at).MirrorX();

    /// <summary>Two slanted lights; the place is that of the right one.</summary>
    public static MeshBuilder Glare(this MeshBuilder mesh, float width, Vector3 at, Color light) =>
        mesh.Box(width, width * .6f, width * .6f, light).Centered().Turn(0, 0, 16).Glow().At(at).MirrorX();

    /// <summary>A row of teeth on each side, from a place on the right going back. A negative length points down.</summary>
    public static MeshBuilder Teeth(this MeshBuilder mesh, Vector3 at, float length, int count = 1, float gap = .16f) =>
        mesh.Spike(at, at + new Vector3(0, length, 0), MathF.Abs(length) * .38f, Ivory).Glow(.3f).Repeat(count, 0, 0, -gap).MirrorX();

    /// <summary>A straight leg from its hip to a foot on the ground.</summary>
    public static Joint Leg(float x, float y, float z, float radius, Color skin, Color foot) =>
        new(x, y, z, leg => leg
            .Capsule(radius, y + radius * .6f, skin, sides: 6).At(x, .04f, z)
            .Block(new(radius * 2.3f, radius * 1.2f, radius * 3), foot, new(x, radius * .6f, z + radius * .5f)));

    /// <summary>Jointed legs that stick out from a round body, fanned from front to back.</summary>
    public static Joint[] CrawlerLegs(int pairs, float hipRadius, float y, float reach, float thickness, Color color, Color tip) =>
        [.. Enumerable.Range(0, pairs).Select(pair =>
        {
            var outward = Rotations.Yaw(52 + 88f * pair / (pairs - 1)).Rotate(Vector3.UnitZ);
            var hip = outward * hipRadius + new Vector3(0, y, 0);
            var knee = hip + outward * reach * .55f + new Vector3(0, reach * .4f, 0);
            return new Joint(hip.X, hip.Y, hip.Z, leg => leg
                .Rod(hip, knee, thickness, color, sides: 5)
                .Icosphere(thickness * 1.5f, tip, detail: 0).At(knee)
                .Tube([knee, outward * (hipRadius + reach)], thickness * 1.15f, color, sides: 5, endRadius: thickness * .3f));
        })];

    /// <summary>An arm from its shoulder to a round hand.</summary>
    public static Joint Arm(Vector3 shoulder, Vector3 hand, float radius, Color sleeve, Color skin, float fist = 1.35f) =>
        new(shoulder.X, shoulder.Y, shoulder.Z, arm => arm
            .Sphere(radius * 1.3f, sleeve, sides: 7).At(shoulder)
            .Rod(shoulder, hand, radius, sleeve)
            .Sphere(radius * fist, skin, sides: 7).At(hand));
}
