namespace Zentharo.Engine.Scenes;

public partial class Node
{
    // Behaviours waiting to hear of a switch. Their callbacks may switch other nodes, so it is used as a stack.
    private static readonly List<Behaviour> Switched = [];

    private bool isBeingDestroyed;

    /// <summary>This node's own switch.</summary>
    public bool ActiveSelf
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkChanged();
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the node is live: in the scene, with itself and all its ancestors switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>How often the node stopped being live; a routine ends when this moves on.</summary>
    internal int Deactivations { get; private set; }

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Destroys the node and all below it at the end of this frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    /// <summary>Destroys the node and all below it. Its behaviours are told while its children still exist.</summary>
    public void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActivity();
        for (var i = 0; i < behaviours.Count; i++)
            behaviours[i].Release();
        IsDestroyed = true;
        while (children.Count > 0)
        {
            var child = children[^1];
            child.DestroyNow();
            // Still here when its own destruction is what led to this one.
            if (child.Parent == this)
                child.Unlink();
        }
        Unlink();
        InvalidateWorld();
    }

    /// <summary>Runs when <see cref="ActiveInHierarchy"/> changes, before any behaviour hears of it.</summary>
    protected virtual void OnActivityChanged() { }

    private void RefreshActivity()
    {
        var first = Switched.Count;
        SpreadActivity();
        var end = Switched.Count;

        // Parts are created before the view that holds them, so that its OnCreate can use them.
        for (var i = first; i < end; i++)
            Switched[i].CreateIfLive();
        for (var i = first; i < end; i++)
            Switched[i].RefreshRunning();
        Switched.RemoveRange(first, end - first);
    }

    private void SpreadActivity()
    {
        var active = ActiveSelf && !isBeingDestroyed && (isSceneRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;
        OnActivityChanged();
        foreach (var child in children)
            child.SpreadActivity();
        Switched.AddRange(behaviours);
    }
}
