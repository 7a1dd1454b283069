using System.Runtime.InteropServices;
using Zentharo.Engine.Interface.Drawing;

namespace Zentharo.Engine.Interface;

/// <summary>All live canvases, in the one order that rules both drawing and touching.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Live = [];
    private static readonly List<(Canvas Canvas, Depth Depth)> Stack = [];
    private static readonly List<DrawList> DrawLists = [];
    private static readonly List<RectNode> Hits = [];
    private static readonly Painter Painter = new();

    static Canvases()
    {
        FrameLoop.Add(FramePhase.Input, FollowView);
        FrameLoop.Add(FramePhase.Input, Pointers.Dispatch);
        FrameLoop.Add(FramePhase.Layout, FollowView);
        HostState.OnReset(Clear);
    }

    /// <summary>Every enabled canvas, nested ones too, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Canvas> All => Live;

    /// <summary>What a touch at a screen point would land on, or null.</summary>
    public static RectNode? HitTest(Vector2 screenPoint)
    {
        Restack();
        Hits.Clear();
        for (var i = Stack.Count - 1; i >= 0 && Hits.Count == 0; i--)
            Stack[i].Canvas.HitTest(screenPoint, Hits);
        return Hits.Count > 0 ? Hits[0] : null;
    }

    /// <summary>For a renderer: what to draw, back to front, world canvases first. Valid until the next call.</summary>
    public static ReadOnlySpan<DrawList> BuildDrawLists()
    {
        LayoutQueue.Flush();
        Atlas.BeginFrame();
        Restack();
        DrawLists.Clear();
        foreach (var (canvas, _) in Stack)
        {
            Painter.Paint(canvas);
            if (!canvas.DrawList.Batches.IsEmpty)
                DrawLists.Add(canvas.DrawList);
        }

        return CollectionsMarshal.AsSpan(DrawLists);
    }

    internal static void Add(Canvas canvas) => Live.Add(canvas);

    internal static void Remove(Canvas canvas) => Live.Remove(canvas);

    private static void FollowView()
    {
        var camera = Camera.Main;
        foreach (var canvas in Live)
            canvas.FollowView(camera);
    }

    /// <summary>Sorts by insertion, which keeps equals in the order in which they were enabled.</summary>
    private static void Restack()
    {
        Stack.Clear();
        foreach (var canvas in Live)
        {
            if (!canvas.StandsAlone || DepthOf(canvas) is not { } depth)
                continue;
            var place = Stack.Count;
            while (place > 0 && depth.IsBehind(Stack[place - 1].Depth))
                place--;
            Stack.Insert(place, (canvas, depth));
        }
    }

    /// <summary>Null for a world canvas that is well out of view.</summary>
    private static Depth? DepthOf(Canvas canvas)
    {
        var isInner = canvas.Outer != null;
        if (canvas.Root.Space == CanvasSpace.Screen)
            return new Depth(OnScreen: true, canvas.SortingOrder, 0, isInner);

        var place = canvas.Root.Node.Position;
        return canvas.Camera is { } camera && camera.IsNearView(place)
            ? new Depth(OnScreen: false, canvas.SortingOrder, -camera.WorldToViewport(place).Z, isInner)
            : null;
    }

    private static void Clear()
    {
        Live.Clear();
        Stack.Clear();
        DrawLists.Clear();
        Hits.Clear();
    }

    private readonly record struct Depth(bool OnScreen, int Order, float Nearness, bool IsInner)
    {
        private (bool, int, float, bool) Key => (OnScreen, Order, Nearness, IsInner);

        public bool IsBehind(Depth other) => Key.CompareTo(other.Key) < 0;
    }
}
