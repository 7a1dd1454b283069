/*
 * Turns one note of an instrument into mono samples, from its start to the end of its release.
 * Render makes a fresh renderer and calls Next once per sample in time order, because the phase,
 * the filter state and the noise generator all carry over from one call to the next. Next derives
 * pitch and loudness from the time, sums the oscillator, its twin and the overtones, then filters
 * and scales the result.
 */
namespace Zentharo.Engine.Audio;

/// <summary>Makes the samples of one note: an oscillator with overtones, through a filter, under an envelope.</summary>
internal sealed class NoteRenderer(Instrument instrument, float hertz, float length)
{
    private const float SecondsPerSample = 1f / SoundClip.SampleRate;
    private const float HighestPitch = 0.4f * SoundClip.SampleRate;

    private readonly Overtone[] overtones = [.. instrument.Overtones];
    private readonly double twinRatio = Math.Pow(2, instrument.Detune / 12);
    /// <summary>
    /// Seeded from the pitch, so rendering the same note again gives the same noise.
    /// </summary>
    private readonly Random noise = new((int)hertz);
    /// <summary>
    /// Summed step by step because the pitch moves, and left unwrapped because a fractional
    /// overtone ratio would make a wrapped phase jump.
    /// </summary>
    private double cycles;
    private float bandState;
    private float lowState;

    public static float[] Render(Instrument instrument, float hertz, float length)
    {
        var renderer = new NoteRenderer(instrument, hertz, length);
        var samples = new float[(int)((length + instrument.Release) * SoundClip.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = renderer.Next(i * SecondsPerSample);
        return samples;
    }

    private static float Sine(double turns) => MathF.Sin((float)(turns % 1) * MathF.Tau);

    /// <summary>A ramp whose jump is rounded over one sample each side, which keeps high notes from sounding gritty.</summary>
    private static float Saw(double turns, float turnsPerSample)
    {
        var phase = (float)(turns % 1);
        var after = MathF.Max(1 - phase / turnsPerSample, 0);
        var before = MathF.Max(1 - (1 - phase) / turnsPerSample, 0);
        // The corrections meet at 0 on both sides of the jump: at phase 0, -1 + 1; just before
        // phase 1, 1 - 1.
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Next(float time)
    {
        var pitch = PitchAt(time);
        var loudness = LoudnessAt(time);
        var step = pitch * SecondsPerSample;

        var sample = Oscillate(cycles, step);
        if (instrument.Detune != 0)
            sample = 0.6f * (sample + Oscillate(cycles * twinRatio + 0.3, step));
        foreach (var (ratio, gain, decay) in overtones)
        {
            // Sines above half the sample rate would fold back as false tones. An infinite decay
            // gives Exp(0), a constant gain.
            if (pitch * ratio < HighestPitch)
                sample += gain * MathF.Exp(-time / decay) * Sine(cycles * ratio);
        }
        cycles += step;

        if (instrument.Brightness > 0)
            sample = LowPass(sample, pitch * instrument.Brightness * float.Exp2(instrument.Bite * loudness));
        var tremolo = 1 - instrument.Tremolo.Depth * (0.5f + 0.5f * Sine(time * instrument.Tremolo.Rate));
        return sample * loudness * tremolo * instrument.Gain;
    }

    private float PitchAt(float time)
    {
        // The full slide holds through the release, and a zero length never divides.
        var slide = time < length ? instrument.Slide * time / length : instrument.Slide;
        var vibrato = instrument.Vibrato.Depth * Sine(time * instrument.Vibrato.Rate);
        return MathF.Min(hertz * float.Exp2((slide + vibrato) / 12), HighestPitch);
    }

    private float LoudnessAt(float time)
    {
        var held =
            time < instrument.Attack
                ? time / instrument.Attack
                : float.Lerp(instrument.Sustain, 1, MathF.Exp((instrument.Attack - time) / instrument.Decay));
        // Squared, the release is down to a quarter halfway through, while the attack or decay
        // beneath it runs on.
        var left = time <= length ? 1 : 1 - (time - length) / instrument.Release;
        return held * left * left;
    }

    private float Oscillate(double turns, float step) =>
        instrument.Wave switch
        {
            Wave.Sine => Sine(turns),
            Wave.Triangle => 1 - 4 * MathF.Abs((float)((turns + 0.25) % 1) - 0.5f),
            Wave.Square => Saw(turns, step) - Saw(turns + 0.5, step),
            Wave.Saw => Saw(turns, step),

            // A narrower filter lets less of the noise through, so low noise starts louder.
            _ => (noise.NextSingle() * 2 - 1) * MathF.Max(1, 0.5f / MathF.Sqrt(step)),
        };

    /// <summary>A two-pole state-variable filter, which stays stable while its edge moves.</summary>
    private float LowPass(float input, float edge)
    {
        // The tangent blows up at half the sample rate, so the edge is capped below it.
        var tuning = MathF.Tan(MathF.PI * MathF.Min(edge, HighestPitch) * SecondsPerSample);
        var damping = float.Lerp(1.4f, 0.1f, instrument.Resonance);
        // Band and low depend on each other within one sample; this solves for both from the old
        // states, which must be updated only afterwards.
        var band = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + damping));
        var low = lowState + tuning * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return low;
    }
}
