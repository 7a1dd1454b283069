/*
 * Sorts the renderers of one view into lists for the painters. Gather empties the lists, tests
 * each renderer against the camera's frustum and the shadow frustum, and hands it to Add, which
 * goes through its slots. A settled mesh with a single slot joins the batched lists; other slots
 * are listed singly by material. The lists are reused, so their contents hold only until the next
 * Gather.
 */
namespace Zentharo.Desktop.Rendering;

/// <summary>What one view has to draw, sorted into its passes.</summary>
internal sealed class VisibleSet
{
    private readonly Comparison<StillMesh> nearestFirst;
    private readonly Comparison<MeshDraw> farthestFirst;
    private Vector3 forward;

    public VisibleSet()
    {
        nearestFirst = (a, b) => Depth(a.Draw).CompareTo(Depth(b.Draw));
        // The depths are swapped but the ids are not: depth 9 sorts before depth 4, and at equal
        // depth the lower id comes first, so that such models keep their order between frames.
        farthestFirst = (a, b) => (Depth(b), a.Renderer.Node.Id).CompareTo((Depth(a), b.Renderer.Node.Id));
    }

    /// <summary>Everything still that is seen or casts a shadow.</summary>
    public List<StillMesh> Batched { get; } = [];

    public List<StillMesh> Still { get; } = [];
    public List<MeshDraw> Moving { get; } = [];
    public List<MeshDraw> Water { get; } = [];
    public List<MeshDraw> SeeThrough { get; } = [];

    /// <summary>The solid slots among <see cref="SeeThrough"/> that a fade makes see-through.</summary>
    public List<MeshDraw> Faded { get; } = [];
    public List<StillMesh> StillCasters { get; } = [];
    public List<MeshDraw> MovingCasters { get; } = [];

    /// <param name="shadowed">Where shadows can fall into the view. Without it, nothing is batched either.</param>
    public void Gather(in View view, Frustum? shadowed)
    {
        Clear();
        var seen = new Frustum(view.WorldToClip);
        foreach (var renderer in MeshRenderer.All)
        {
            if (renderer.Mesh is null || !view.Camera.Sees(renderer.Node.Layer))
                continue;

            var bounds = renderer.WorldBounds;
            var isSeen = seen.Touches(bounds);
            // Does not depend on isSeen, as a model outside the view can shade what is in it.
            // Without a shadow frustum this is false.
            var casts = renderer.CastsShadow && shadowed?.Touches(bounds) == true;

            // A new renderer is looked at wherever it is, so that it has settled by the time the camera comes.
            if ((isSeen || casts || renderer.DrawState is null) && bounds.Extents != Vector3.Zero)
                Add(renderer, isSeen, casts, mayBatch: shadowed is not null);
        }

        // Depth reads this, so it must be set before the lists are sorted.
        forward = view.Camera.Node.Forward;
        Still.Sort(nearestFirst);
        SeeThrough.Sort(farthestFirst);
    }

    private void Add(MeshRenderer renderer, bool isSeen, bool casts, bool mayBatch)
    {
        var effect = renderer.Node.GetInParents<DissolveEffect>();
        // A fully dissolved model is neither drawn nor casts a shadow. Without an effect the
        // comparison with null is false.
        if (effect?.Amount >= 1f)
            return;

        // Kept on the renderer from frame to frame, since settling is counted in frames.
        var still = (StillMesh)(renderer.DrawState ??= new StillMesh());
        var slots = renderer.Mesh!.Slots.Length;
        for (var slot = 0; slot < slots; slot++)
        {
            var draw = new MeshDraw(renderer, slot, effect);
            // IsStill comes before mayBatch because it also records changes, which a view without
            // shadows must not miss. One StillMesh can follow only one slot, hence the test for a
            // single one.
            if (slots == 1 && still.IsStill(draw) && mayBatch)
                AddStill(still, isSeen, casts);
            else
                AddAlone(draw, isSeen, casts);
        }
    }

    private void AddStill(StillMesh still, bool isSeen, bool casts)
    {
        Batched.Add(still);
        if (isSeen)
            Still.Add(still);
        if (casts)
            StillCasters.Add(still);
    }

    private void AddAlone(in MeshDraw draw, bool isSeen, bool casts)
    {
        // A solid that a fade makes see-through goes on casting its shadow; other see-through
        // slots and water cast none.
        if (casts && (draw.IsSolid || draw.IsFadedSolid))
            MovingCasters.Add(draw);
        if (isSeen && draw.Color.A > 0f && draw.IsFadedSolid)
            Faded.Add(draw);
        if (isSeen && draw.Color.A > 0f)
            (
                draw.IsSolid ? Moving
                : draw.Material.Shading == Shading.Water ? Water
                : SeeThrough
            ).Add(draw);
    }

    /// <summary>
    /// Measured along the view direction. The camera's position is left out, as it would shift all
    /// depths equally and not change their order.
    /// </summary>
    private float Depth(in MeshDraw draw) => Vector3.Dot(draw.Renderer.WorldBounds.Center, forward);

    private void Clear()
    {
        Batched.Clear();
        Still.Clear();
        Moving.Clear();
        Water.Clear();
        SeeThrough.Clear();
        Faded.Clear();
        StillCasters.Clear();
        MovingCasters.Clear();
    }
}
