namespace Zentharo.Engine.Scenes;

/// <summary>The roots of every live node tree.</summary>
public static class Scene
{
    private static readonly List<Behaviour> Scheduled = [];
    private static readonly Queue<Node> Doomed = new();

    static Scene()
    {
        FrameLoop.Add(FramePhase.Behaviours, UpdateBehaviours);
        FrameLoop.Add(FramePhase.Routines, Routines.Update);
        FrameLoop.Add(FramePhase.EndOfFrame, Routines.EndFrame);
        FrameLoop.Add(FramePhase.EndOfFrame, DestroyDoomedNodes);
        HostState.OnTeardown(Clear);
    }

    public static string Name { get; set; } = "";

    public static ReadOnlyList<Node> Roots => new(RootList);

    internal static List<Node> RootList { get; } = [];

    /// <summary>Makes <paramref name="node"/> a root, which brings its tree to life, and returns it.</summary>
    public static T Add<T>(T node)
        where T : Node
    {
        node.SetParent(null);
        return node;
    }

    /// <summary>The first behaviour of that type in the scene, active or not, or null. Walks every node.</summary>
    public static T? Find<T>()
        where T : class => RootList.Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every behaviour of that type in the scene, active or not. Walks every node.</summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            root.GetAllInChildren(found);
        return found;
    }

    /// <summary>Destroys every node, the newest root first.</summary>
    private static void Clear()
    {
        while (RootList.Count > 0)
        {
            var root = RootList[^1];
            root.DestroyNow();
            RootList.Remove(root);
        }
        Scheduled.Clear();
        Doomed.Clear();
        Name = "";
    }

    internal static void Schedule(Behaviour behaviour)
    {
        if (!behaviour.IsScheduled)
            Scheduled.Add(behaviour);
        behaviour.IsScheduled = true;
    }

    internal static void DestroyLater(Node node) => Doomed.Enqueue(node);

    /// <summary>Starts new behaviours, then updates all. One that an update enables begins in the next frame.</summary>
    private static void UpdateBehaviours()
    {
        Scheduled.RemoveAll(static behaviour => !(behaviour.IsScheduled = behaviour.WantsFrames));
        for (var i = 0; i < Scheduled.Count; i++)
            Scheduled[i].StartIfDue();
        for (int i = 0, count = Scheduled.Count; i < count && i < Scheduled.Count; i++)
            Scheduled[i].RunUpdate();
    }

    private static void DestroyDoomedNodes()
    {
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
    }
}
