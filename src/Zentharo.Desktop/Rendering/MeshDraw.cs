namespace Zentharo.Desktop.Rendering;

/// <summary>One slot of one renderer, with the colours that it has in this frame.</summary>
internal readonly struct MeshDraw
{
    public MeshDraw(MeshRenderer renderer, int slot, DissolveEffect? effect)
    {
        (Renderer, Slot, Material) = (renderer, slot, renderer.MaterialOf(slot));
        var tint = renderer.Tint * Variation(renderer.Node, Material.Variation);
        (Color, Accent) = (Material.Color * tint, Material.Accent * tint);
        Dissolve = effect?.EdgeColor.WithAlpha(effect.Amount) ?? default;
    }

    public MeshRenderer Renderer { get; }
    public int Slot { get; }
    public Material Material { get; }
    public Color Color { get; }
    public Color Accent { get; }

    /// <summary>The colour of the edge, and in alpha how much is gone.</summary>
    public Color Dissolve { get; }

    public bool IsSeeThrough => Color.A < 1f || Material.Shading == Shading.Additive;

    public bool IsUnlit => Material.Shading is Shading.Unlit or Shading.Additive;

    public bool IsPatterned => Dissolve.A > 0f || Material.Shading == Shading.Striped;

    public bool IsSolid => !IsSeeThrough && Material.Shading != Shading.Water;

    /// <summary>Solid but for its renderer's fade, as a cover that the hero stands behind: it keeps its shadow.</summary>
    public bool IsFadedSolid =>
        Renderer.Tint.A < 1f && Material.Color.A >= 1f && Material.Shading is not (Shading.Additive or Shading.Water);

    private static Color Variation(Node node, float amount)
    {
        if (amount == 0f)
            return Color.White;

        // By the place on the ground, so that a tile keeps its shade while it rises.
        var place = Vector3.Round(node.Position with { Y = 0f });
        var (shade, warmth) = (1f + amount * Noise.At(place), amount * Noise.At(place, 1) / 2f);
        return new Color(shade + warmth, shade, shade - warmth);
    }
}
