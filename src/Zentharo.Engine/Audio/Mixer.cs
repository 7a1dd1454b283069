namespace Zentharo.Engine.Audio;

public enum MixerGroup
{
    Sounds,
    Music,
}

/// <summary>Sums the playing sounds for whoever feeds the speakers. Nothing in the game depends on that happening.</summary>
public static class Mixer
{
    /// <summary>The level, in decibels, at and below which a group is silent.</summary>
    public const float Silence = -80;

    private const int MaxVoices = 32;

    /// <summary>Louder samples are bent towards 1, so that a pile of sounds does not crackle.</summary>
    private const float LimiterKnee = 0.7f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static readonly float[] Levels = new float[Enum.GetValues<MixerGroup>().Length];

    static Mixer() =>
        HostState.OnReset(() =>
        {
            lock (Gate)
                Voices.Clear();
            Array.Clear(Levels);
            HasSpeakers = false;
        });

    /// <summary>Set by a host that will call <see cref="Mix"/>. Until then no clip is rendered.</summary>
    public static bool HasSpeakers { get; set; }

    public static float GetLevel(MixerGroup group) => Levels[(int)group];

    public static void SetLevel(MixerGroup group, float decibels) => Levels[(int)group] = decibels;

    /// <summary>
    /// Overwrites <paramref name="output"/> with the next stereo frames (x left, y right, -1 to 1) at
    /// <see cref="SoundClip.SampleRate"/>. Safe from any thread.
    /// </summary>
    public static void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (Gate)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(output, GainOf(Voices[i].Group)))
                    Voices.RemoveAt(i);
            }
        }
        foreach (ref var frame in output)
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    internal static void Start(Voice voice)
    {
        lock (Gate)
        {
            if (Voices.Count >= MaxVoices)
                Voices.Find(static oldest => !oldest.Loop && !oldest.IsStopped)?.Stop();
            Voices.Add(voice);
        }
    }

    private static float GainOf(MixerGroup group) =>
        GetLevel(group) <= Silence ? 0 : MathF.Pow(10, GetLevel(group) / 20);

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
