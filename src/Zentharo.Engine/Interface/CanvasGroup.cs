namespace Zentharo.Engine.Interface;

/// <summary>Fades, locks or lets touches through everything on its node and below it.</summary>
public sealed class CanvasGroup : Widget
{
    /// <summary>
    /// Only a look: at 0 the elements still take clicks. A change counts as a change of its node, as what shows of the
    /// tree below depends on it.
    /// </summary>
    public float Alpha
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;
            field = value;
            if (IsAttached)
                Node.MarkChanged();
        }
    } = 1;

    /// <summary>When false, controls do not react, but still swallow the touches on them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches pass through to whatever lies behind.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>What the groups on a node and above it come to.</summary>
    public static (float Alpha, bool Interactable, bool BlocksHits) Over(Node? node)
    {
        var (alpha, interactable, blocksHits) = (1f, true, true);
        for (; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { Enabled: true } group)
                continue;
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocksHits &= group.BlocksHits;
        }

        return (alpha, interactable, blocksHits);
    }
}
