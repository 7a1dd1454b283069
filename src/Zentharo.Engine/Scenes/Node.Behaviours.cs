namespace Zentharo.Engine.Scenes;

// T may be any base class or interface of a behaviour. Searches include inactive nodes.
public partial class Node
{
    private readonly List<Behaviour> behaviours = [];

    public ReadOnlyList<Behaviour> Behaviours => new(behaviours);

    /// <summary>Attaches a behaviour and returns it. On a live node it is created and enabled inside this call.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.AttachTo(this);
        behaviours.Add(behaviour);
        MarkChanged();
        behaviour.CreateIfLive();
        behaviour.RefreshRunning();
        return behaviour;
    }

    /// <summary>The first behaviour of that type on this node, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T match)
                return match;
        return null;
    }

    /// <summary>The nearest behaviour of that type on this node or above it, or null.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first behaviour of that type on this node or below it, depth first, or null.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Every behaviour of that type on this node and below it, appended to <paramref name="into"/> if given.</summary>
    public List<T> GetAllInChildren<T>(List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var behaviour in behaviours)
            if (behaviour is T match)
                into.Add(match);
        foreach (var child in children)
            child.GetAllInChildren(into);
        return into;
    }

    /// <summary>Disables and destroys one behaviour at once; the node stays.</summary>
    public void Remove(Behaviour behaviour)
    {
        if (!behaviours.Remove(behaviour))
            return;
        behaviour.Release();
        MarkChanged();
    }
}
