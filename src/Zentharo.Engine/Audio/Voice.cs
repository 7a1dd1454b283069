namespace Zentharo.Engine.Audio;

/// <summary>One play of a clip inside the mixer.</summary>
internal sealed class Voice(SoundClip clip, MixerGroup group, bool loop)
{
    /// <summary>The largest change of gain from one frame to the next: a jump would click.</summary>
    private static readonly Vector2 GainStep = new(1 / (0.02f * SoundClip.SampleRate));

    private readonly Task<Vector2[]> rendering = clip.RenderAsync();
    private double position;
    private Vector2? gain;

    public MixerGroup Group => group;

    public bool Loop => loop;

    public Vector2 Volume { get; set; }

    public float Pitch { get; set; } = 1;

    public bool IsStopped { get; private set; }

    /// <summary>Fades out within a few milliseconds.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Adds its next frames, and says whether more are to come. It waits in silence for its samples.</summary>
    public bool MixInto(Span<Vector2> output, float groupGain)
    {
        if (!rendering.IsCompletedSuccessfully)
            return !rendering.IsCompleted && !IsStopped;

        var frames = clip.GetFrames();
        var target = IsStopped ? Vector2.Zero : Volume * groupGain;
        var now = gain ?? target;
        foreach (ref var frame in output)
        {
            var index = (int)position;
            var next =
                index + 1 < frames.Length ? frames[index + 1]
                : loop ? frames[0]
                : Vector2.Zero;
            now += Vector2.Clamp(target - now, -GainStep, GainStep);
            frame += Vector2.Lerp(frames[index], next, (float)(position - index)) * now;

            position += Pitch;
            if (position < frames.Length)
                continue;
            if (!loop)
                return false;
            position %= frames.Length;
        }
        gain = now;
        return !IsStopped || now != Vector2.Zero;
    }
}
