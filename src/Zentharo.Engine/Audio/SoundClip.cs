namespace Zentharo.Engine.Audio;

/// <summary>
/// A sound of known length whose samples are made on first use, so a host without speakers never pays for them.
/// </summary>
/// <param name="render">Fills a silent buffer of stereo frames (x left, y right). It may run on any thread.</param>
public sealed class SoundClip(string name, float length, Action<Vector2[]> render)
{
    public const int SampleRate = 44100;

    private Task<Vector2[]>? rendering;

    public string Name => name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => length;

    public int FrameCount { get; } = Math.Max(1, (int)MathF.Round(length * SampleRate));

    /// <summary>Starts making the samples in the background, if that has not begun yet.</summary>
    public Task<Vector2[]> RenderAsync() => rendering ??= Task.Run(Render);

    /// <summary>The samples, made on the calling thread if nobody has asked for them before.</summary>
    public Vector2[] GetFrames() => (rendering ??= Task.FromResult(Render())).GetAwaiter().GetResult();

    public override string ToString() => name;

    private Vector2[] Render()
    {
        var frames = new Vector2[FrameCount];
        render(frames);
        return frames;
    }
}
