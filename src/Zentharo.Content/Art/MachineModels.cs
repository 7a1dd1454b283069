namespace Zentharo.Content.Art;

/// <summary>The fittings that machines, chests and consoles share. Each starts one part.</summary>
internal static class MachineModels
{
    public static readonly Color Steel = Color.Hex(0xC3CDDE);
    public static readonly Color Gunmetal = Color.Hex(0x4B5675);
    public static readonly Color Soot = Color.Hex(0x262A40);
    public static readonly Color Brass = Color.Hex(0xFFC62E);
    public static readonly Color Ember = Color.Hex(0xFF9A2E);

    /// <summary>A bolted floor plate, 0.18 high.</summary>
    public static MeshBuilder Footing(this MeshBuilder mesh, float width, float depth) =>
        mesh.Group(plate => plate
            .Box(width, .18f, depth, Gunmetal, bevel: .05f).Top(Gunmetal.Lighter(.25f))
            .Group(bolts => bolts.Prism(6, .07f, .06f, Brass).At(width / 2 - .14f, .18f, depth / 2 - .14f).MirrorX()).MirrorZ());

    /// <summary>A dial around the pivot that faces +z.</summary>
    public static MeshBuilder Gauge(this MeshBuilder mesh, float radius) =>
        mesh.Group(gauge => gauge
            .Cylinder(1, .35f, Brass, sides: 8)
            .Cylinder(.75f, .4f, Color.White, sides: 8).Glow(.3f)
            .Box(.2f, .48f, .7f, Color.Hex(0xF0433F)).Turn(0, 40, 0).At(-.12f, 0, -.16f)).Scale(radius).Turn(90, 0, 0);

    /// <summary>A cogwheel around the pivot that faces +z.</summary>
    public static MeshBuilder Cog(this MeshBuilder mesh, float radius, Color color) =>
        mesh.Group(cog => cog.Gear(radius, color).Cylinder(radius * .34f, radius * .36f, Gunmetal, sides: 6)).Turn(90, 0, 0);

    /// <summary>A hollow pipe with a collar, standing on its pivot.</summary>
    public static MeshBuilder Chimney(this MeshBuilder mesh, float radius, float height, Color color) =>
        mesh.Group(pipe => pipe
            .Cylinder(radius, height, color, sides: 8)
            .Lathe([(radius, 0), (radius * 1.35f, .04f), (radius * 1.35f, .2f), (radius * .9f, .2f), (radius * .9f, .1f)], color.Lighter(.25f), 8).At(0, height - .12f, 0)
            .Disc(radius, Soot, sides: 8).At(0, height + .02f, 0));
}
