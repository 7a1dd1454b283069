namespace Zentharo.Engine.Audio;

/// <summary>
/// Makes clips from scores. The score is written at once, so a mistake in it shows at start-up; the samples are made
/// when the clip is first heard, and are the same every time.
/// </summary>
public static class Synth
{
    private const float FadeOutSeconds = 0.01f;

    /// <summary>A sound that lasts until its last note, and its reverb, have died away.</summary>
    public static SoundClip Effect(string name, Action<Score> write)
    {
        var score = Written(write, secondsPerUnit: 1);
        var end = score.Notes.Select(note => note.Start + note.Length + note.Instrument.Release).DefaultIfEmpty().Max();
        return Clip(name, end + (score.Reverb > 0 ? Room.TailSeconds : 0), score, loops: false);
    }

    /// <summary>A sound that repeats without a seam: whatever rings past its end is heard at its beginning.</summary>
    public static SoundClip Loop(string name, float seconds, Action<Score> write) =>
        Clip(name, seconds, Written(write, secondsPerUnit: 1), loops: true);

    /// <summary>A <see cref="Loop"/> whose times are beats.</summary>
    public static SoundClip Music(string name, float beatsPerMinute, float beats, Action<Score> write) =>
        Clip(name, beats * 60 / beatsPerMinute, Written(write, 60 / beatsPerMinute), loops: true);

    private static Score Written(Action<Score> write, float secondsPerUnit)
    {
        var score = new Score(secondsPerUnit);
        write(score);
        return score;
    }

    private static SoundClip Clip(string name, float seconds, Score score, bool loops) =>
        new(
            name,
            seconds,
            frames =>
            {
                AddNotes(score, frames, loops);
                if (score.Reverb > 0)
                    Room.Apply(frames, score.Reverb, loops);
                if (!loops)
                    FadeOut(frames);
                Normalize(frames, score.Peak);
            }
        );

    private static void AddNotes(Score score, Vector2[] frames, bool loops)
    {
        // Music repeats itself, so each distinct sounding is made once.
        foreach (var alike in score.Notes.GroupBy(note => (note.Instrument, note.Hertz, note.Length)))
        {
            var samples = NoteRenderer.Render(alike.Key.Instrument, alike.Key.Hertz, alike.Key.Length);
            foreach (var note in alike)
            {
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var gain = new Vector2(left, right) * note.Volume;
                var start = (int)MathF.Round(note.Start * SoundClip.SampleRate);
                var count = loops ? samples.Length : Math.Min(samples.Length, frames.Length - start);
                for (var i = 0; i < count; i++)
                    frames[(start + i) % frames.Length] += gain * samples[i];
            }
        }
    }

    private static void FadeOut(Vector2[] frames)
    {
        var count = Math.Min(frames.Length, (int)(FadeOutSeconds * SoundClip.SampleRate));
        for (var i = 0; i < count; i++)
            frames[^(i + 1)] *= (float)i / count;
    }

    private static void Normalize(Vector2[] frames, float peak)
    {
        var loudest = frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        if (loudest == 0)
            return;
        foreach (ref var frame in frames.AsSpan())
            frame *= peak / loudest;
    }
}
