namespace Zentharo.Game.Views;

/// <summary>
/// How see-through one model is while it stands between the camera and the hero. It remembers every renderer that it
/// has faded, so that a part that a model swaps in or out while faded is whole again when the fade ends.
/// </summary>
public sealed class CoverFade
{
    private readonly List<MeshRenderer> faded = new(32);
    private readonly List<MeshRenderer> found = new(32);

    /// <summary>The model's own node; null while the fade waits in its pool.</summary>
    public Node? Model { get; private set; }

    /// <summary>From 1, whole, down to the alpha of a cover.</summary>
    public float Alpha { get; private set; } = 1;

    /// <summary>Whether the model covers the hero in this frame.</summary>
    public bool Covers { get; set; }

    /// <summary>Whether the fade is over and the model is whole again.</summary>
    public bool IsDone => !Covers && Alpha >= 1;

    public void Begin(Node model) => (Model, Alpha, Covers) = (model, 1, true);

    /// <summary>Moves the alpha by at most <paramref name="step"/> towards its goal, and paints it on the model.</summary>
    public void Advance(float step, float coverAlpha)
    {
        var goal = Covers ? coverAlpha : 1;
        Alpha = MathF.Abs(goal - Alpha) <= step ? goal : Alpha + MathF.CopySign(step, goal - Alpha);
        if (Model is { } model)
        {
            found.Clear();
            model.GetAllInChildren(found);
            foreach (var renderer in found)
            {
                if (!faded.Contains(renderer))
                    faded.Add(renderer);
            }
        }
        Paint(Alpha);
    }

    /// <summary>Makes the model whole at once and forgets it.</summary>
    public void End()
    {
        Paint(1);
        (Model, Alpha, Covers) = (null, 1, false);
        faded.Clear();
        found.Clear();
    }

    private void Paint(float alpha)
    {
        foreach (var renderer in faded)
        {
            if (renderer.Tint.A != alpha)
                renderer.Tint = renderer.Tint.WithAlpha(alpha);
        }
    }
}
