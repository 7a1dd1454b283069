using System.Runtime.InteropServices;
using Zentharo.Engine.Hosting;

namespace Zentharo.Engine.Graphics;

/// <summary>A ribbon that follows its node and faces the camera. It starts at the node and ends where it was.</summary>
public sealed class Trail : Visual<Trail>
{
    private const float MinStep = 0.03f;

    private readonly List<Point> points = [];
    private bool wasEmitting;

    static Trail() => FrameLoop.Add(FramePhase.Effects, AdvanceAll);

    /// <summary>While false, the ribbon that is there fades and no more is laid.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Seconds that each piece lasts.</summary>
    public float Lifetime { get; set; } = 0.2f;

    public float StartWidth { get; set; } = 0.4f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Additive { get; set; }

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<Point> Points => CollectionsMarshal.AsSpan(points);

    public void Clear() => points.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private static void AdvanceAll()
    {
        foreach (var trail in All)
            trail.Advance();
    }

    private void Advance()
    {
        while (points.Count > 0 && GameTime.Seconds - points[0].Time >= Lifetime)
            points.RemoveAt(0);

        if (Emitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, Node.Position) >= MinStep))
            points.Add(new Point(Node.Position, GameTime.Seconds, JoinsPrevious: wasEmitting));
        wasEmitting = Emitting;
    }

    /// <param name="Time">The game second in which the node was here.</param>
    /// <param name="JoinsPrevious">False where the trail was switched on again, which leaves a gap.</param>
    public readonly record struct Point(Vector3 Position, float Time, bool JoinsPrevious);
}
