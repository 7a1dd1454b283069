namespace Zentharo.Engine.Audio;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Has no pitch: the note's pitch, with its slide, tunes the filter instead.</summary>
    Noise,
}

/// <summary>A sine above the note, as a struck bar or a bell has them.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Decay">Seconds in which it fades to a third.</param>
public readonly record struct Overtone(float Ratio, float Gain, float Decay = float.PositiveInfinity);

/// <summary>A slow swing of pitch or loudness.</summary>
/// <param name="Rate">In hertz.</param>
public readonly record struct Wobble(float Rate, float Depth);

/// <summary>How a note sounds. Start from one of <see cref="Instruments"/> and change it with <c>with</c>. Times are seconds.</summary>
public sealed record Instrument(Wave Wave)
{
    public float Gain { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which a held note falls two thirds of the way to its <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.2f;

    /// <summary>The loudness at which a held note settles, from 0 to 1.</summary>
    public float Sustain { get; init; }

    /// <summary>How long the note rings on after its end.</summary>
    public float Release { get; init; } = 0.08f;

    public IReadOnlyList<Overtone> Overtones { get; init; } = [];

    /// <summary>Semitones by which the pitch rises, or falls, over the note's length.</summary>
    public float Slide { get; init; }

    /// <summary>Its depth is in semitones.</summary>
    public Wobble Vibrato { get; init; }

    /// <summary>Its depth runs from 0 to 1. Fast and deep, it growls.</summary>
    public Wobble Tremolo { get; init; }

    /// <summary>Thickens the note with a twin this many semitones off.</summary>
    public float Detune { get; init; }

    /// <summary>The filter takes away what lies above this many times the note's pitch; 0 leaves the wave whole.</summary>
    public float Brightness { get; init; }

    /// <summary>Octaves by which the filter opens further while the note is loud.</summary>
    public float Bite { get; init; }

    /// <summary>From 0 to 1: how much the filter sings at its edge. It turns noise into wind.</summary>
    public float Resonance { get; init; }
}
