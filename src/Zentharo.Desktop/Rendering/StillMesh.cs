namespace Zentharo.Desktop.Rendering;

/// <summary>Watches one renderer for changes, and knows its place in the <see cref="StillBatch"/>.</summary>
internal sealed class StillMesh
{
    private const int FramesToSettle = 20;

    private Look look;
    private int changedInFrame;

    public MeshDraw Draw { get; private set; }

    /// <summary>Null until the batch holds the renderer as it looks now.</summary>
    public Placement? Place { get; set; }

    /// <summary>Whether the renderer is plain and has gone unchanged for long enough to be worth batching.</summary>
    public bool IsStill(in MeshDraw draw)
    {
        var renderer = draw.Renderer;
        var isPlain = draw is { IsSolid: true, IsPatterned: false } && renderer.Flash.A == 0f;
        var now = new Look(renderer.Mesh, renderer.Node.WorldVersion, draw.Color, draw.Accent, draw.IsUnlit, isPlain);
        if (now != look)
            (look, changedInFrame, Draw, Place) = (now, GameTime.FrameCount, draw, null);
        return isPlain && GameTime.FrameCount - changedInFrame >= FramesToSettle;
    }

    /// <param name="Filling">Which filling of the batch the vertices belong to.</param>
    /// <param name="FacingCount">The vertices that face the camera come first.</param>
    public readonly record struct Placement(object Filling, int First, int Count, int FacingCount);

    private readonly record struct Look(
        Mesh? Mesh,
        int WorldVersion,
        Color Color,
        Color Accent,
        bool Unlit,
        bool Plain
    );
}
