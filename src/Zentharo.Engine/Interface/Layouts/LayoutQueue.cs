namespace Zentharo.Engine.Interface;

/// <summary>The rectangles that changed since the last layout pass. A frame without changes costs nothing.</summary>
internal static class LayoutQueue
{
    private static readonly List<RectNode> Due = [];
    private static bool isFlushing;

    static LayoutQueue()
    {
        FrameLoop.Add(FramePhase.Layout, Flush);
        HostState.OnReset(Clear);
    }

    public static void Add(RectNode node)
    {
        // What a pass changes lies below its root, and so is laid out by that same pass.
        if (isFlushing || node.IsLayoutDue)
            return;
        node.IsLayoutDue = true;
        Due.Add(node);
    }

    public static void Flush()
    {
        isFlushing = true;
        try
        {
            foreach (var node in Due)
            {
                if (!node.IsLayoutDue || node.IsDestroyed)
                    continue;
                var root = node.LayoutRoot;
                root.Arrange(0);
                root.Arrange(1);
            }
        }
        finally
        {
            Clear();
        }
    }

    private static void Clear()
    {
        foreach (var node in Due)
            node.IsLayoutDue = false;
        Due.Clear();
        isFlushing = false;
    }
}
