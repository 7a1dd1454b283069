namespace Zentharo.Game.Views.Heroes;

/// <summary>
/// The hero's box on the screen, from his boots to the tip of his antenna, for what stands over the world and must not
/// cover him. It is worked out from where the hero is, not from his model, so that it stands still while he does,
/// whatever his animation does.
/// </summary>
public sealed class HeroFigure(EntityWorld world)
{
    /// <summary>World units: the model's height with its antenna, and half its width.</summary>
    public const float Height = 1.9f,
        HalfWidth = 0.45f;

    private Entity hero;

    /// <summary>Whether the node belongs to the hero's own view, as his health bar does.</summary>
    public bool Owns(Node node) =>
        !hero.IsDestroyed && hero.TryGet(out C_HeroView? view) && node.IsWithin(view.View.Node);

    /// <summary>Null while the world has no hero, or while he is behind the camera.</summary>
    public Rect? ScreenBox(Camera camera)
    {
        if (hero.IsDestroyed && (world.IsDisposed || !world.Query<C_HeroTag>().TrySingle(out hero)))
            return null;

        var feet = hero.Get<LocalTransform>().Position;
        var (side, head) = (camera.Node.Right * HalfWidth, new Vector3(0, Height, 0));
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var corner in (ReadOnlySpan<Vector3>)[feet - side, feet + side, feet - side + head, feet + side + head]
        )
        {
            var point = camera.WorldToScreen(corner);
            if (point.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, point.AsVector2()), Vector2.Max(high, point.AsVector2()));
        }
        return Rect.FromMinMax(low, high);
    }
}
