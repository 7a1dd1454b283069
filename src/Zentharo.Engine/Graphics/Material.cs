namespace Zentharo.Engine.Graphics;

public enum Shading
{
    /// <summary>Sun, sky and shadows.</summary>
    Lit,

    /// <summary>Its own colour, whatever the light.</summary>
    Unlit,

    /// <summary>Unlit, and added to what is behind it: beams, halos, holograms.</summary>
    Additive,

    /// <summary>A level surface with drifting ripples, and shallows and foam around what stands in it.</summary>
    Water,

    /// <summary>Lit, with bands of the accent across the mesh's z, moved by <see cref="Material.ScrollOffset"/>.</summary>
    Striped,
}

/// <summary>
/// How a slot of a mesh is drawn. Its colours multiply those of the vertices, and an alpha below 1 makes it
/// see-through. Renderers share a material; <see cref="Clone"/> it to change one of them alone.
/// </summary>
public sealed class Material(Color color, Shading shading = Shading.Lit)
{
    /// <summary>The named value that slides stripes along, by one stripe and gap for each unit.</summary>
    public const string ScrollOffset = "_YOffset";

    private Dictionary<string, float>? values;
    private Color? accent;

    /// <summary>Shows the vertices' own colours, lit. What an empty slot is drawn with.</summary>
    public static Material Default { get; } = new(Color.White);

    public Shading Shading { get; } = shading;

    public Color Color { get; set; } = color;

    /// <summary>Tints the parts built with <see cref="MeshBuilder.Accent"/>; also the shallows and the stripes.</summary>
    public Color Accent
    {
        get => accent ?? Color;
        set => accent = value;
    }

    /// <summary>How much lighter or darker a renderer may be for where it stands, so that neighbours differ.</summary>
    public float Variation { get; init; }

    /// <summary>The size of the stripes' or the ripples' pattern, as a multiple of the usual.</summary>
    public float PatternScale { get; init; } = 1f;

    public static Material Unlit(Color color) => new(color, Shading.Unlit);

    public static Material Additive(Color color) => new(color, Shading.Additive);

    public static Material Water(Color deep, Color shallow) => new(deep, Shading.Water) { Accent = shallow };

    public static Material Striped(Color color, Color stripe, float period = 0.5f) =>
        new(color, Shading.Striped) { Accent = stripe, PatternScale = period };

    /// <summary>Zero for a value that was never set.</summary>
    public float GetFloat(string name) => values?.GetValueOrDefault(name) ?? 0f;

    public void SetFloat(string name, float value) => (values ??= [])[name] = value;

    public Material Clone()
    {
        var clone = (Material)MemberwiseClone();
        clone.values = values is null ? null : new(values);
        return clone;
    }
}
