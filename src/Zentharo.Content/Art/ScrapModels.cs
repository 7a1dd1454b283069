namespace Zentharo.Content.Art;

/// <summary>Manufactured shapes that many models share. Each starts one part, which stands on its pivot.</summary>
internal static class ScrapModels
{
    /// <summary>An oil drum, 1.1 high.</summary>
    public static MeshBuilder Drum(this MeshBuilder mesh, Color color) =>
        mesh.Group(drum => drum
            .Lathe([(.42f, 0), (.42f, 1.1f), (.36f, 1.1f), (.36f, 1.04f)], color)
            .Cylinder(.45f, .08f, color.Darker(.22f)).At(0, .3f, 0).Repeat(2, 0, .42f, 0)
            .Cylinder(.08f, .08f, color.Darker(.4f), sides: 6).At(.18f, 1.04f, 0));

    /// <summary>A cogwheel that lies flat.</summary>
    public static MeshBuilder Gear(this MeshBuilder mesh, float radius, Color color) =>
        mesh.Group(gear => gear
            .Lathe([(.3f, 0), (.8f, 0), (.8f, .24f), (.3f, .24f), (.3f, 0)], color, sides: 8)
            .Box(.3f, .22f, .34f, color).At(0, .01f, .86f).Ring(8)).Scale(radius);

    /// <summary>A threaded bolt with its head up, 1 high.</summary>
    public static MeshBuilder Bolt(this MeshBuilder mesh, Color color) =>
        mesh.Group(bolt => bolt
            .Cylinder(.13f, .8f, color.Darker(.2f), sides: 6)
            .Cylinder(.16f, .05f, color, sides: 6).At(0, .3f, 0).Repeat(3, 0, .14f, 0)
            .Prism(6, .3f, .22f, color.Lighter(.2f), bevel: .04f).At(0, .78f, 0));
}
