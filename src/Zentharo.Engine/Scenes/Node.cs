namespace Zentharo.Engine.Scenes;

/// <summary>
/// A named place in the scene tree that carries behaviours. A new node is detached: nothing on it runs until it is
/// put into the <see cref="Scene"/> or under a node that is there.
/// </summary>
public partial class Node(string name = "")
{
    private static int lastId;

    private readonly List<Node> children = [];
    private bool isSceneRoot;

    /// <summary>Unique for the life of the process.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public string Name { get; set; } = name;

    /// <summary>From 0 to 31: the bit of <see cref="Camera.LayerMask"/> that shows this node.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            MarkChanged();
        }
    }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public bool IsInScene => Root.isSceneRoot;

    public ReadOnlyList<Node> Children => new(children);

    /// <summary>
    /// Grows whenever this node or one below it is moved, resized, faded, switched, added, removed or reordered.
    /// </summary>
    public int SubtreeVersion { get; private set; }

    /// <summary>The place among the parent's children. A value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<Node>? Siblings => isSceneRoot ? Scene.RootList : Parent?.children;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of the scene when that is null.</summary>
    /// <param name="keepWorldPlacement">Stay in place in the world, instead of keeping the local values.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || (parent is null ? isSceneRoot : parent == Parent))
            return;
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"Cannot put '{Name}' under the destroyed node '{parent.Name}'.");
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"Cannot put '{Name}' under itself.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        isSceneRoot = parent is null;
        Siblings!.Add(this);
        InvalidateWorld();
        OnParentChanged();
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);
        parent?.NotifyChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Puts <paramref name="child"/> under this node and returns it.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes an empty child at a local position and returns it.</summary>
    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition, Layer = Layer });

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first node of that name below this one, depth first. "Arm/Hand" finds a Hand below an Arm.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            var found =
                !first.SequenceEqual(child.Name) ? null
                : slash < 0 ? child
                : child.Find(path[(slash + 1)..]);
            if ((found ?? child.Find(path)) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Raises <see cref="SubtreeVersion"/> here and above, for changes that the node cannot see itself.</summary>
    public void MarkChanged()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.SubtreeVersion++;
    }

    public override string ToString() => Name;

    /// <summary>Runs after re-parenting, before any behaviour hears of it.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs when a child is added, removed, reordered or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    private void NotifyChildrenChanged()
    {
        MarkChanged();
        OnChildrenChanged();
    }

    private void Unlink()
    {
        // From the back, because trees are taken down last child first.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
        Parent?.NotifyChildrenChanged();
        Parent = null;
        isSceneRoot = false;
    }
}
