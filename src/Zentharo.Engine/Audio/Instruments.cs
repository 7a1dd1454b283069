namespace Zentharo.Engine.Audio;

/// <summary>Ready-made sounds for music and effects.</summary>
public static class Instruments
{
    public static Instrument Marimba { get; } =
        new(Wave.Sine)
        {
            Decay = 0.28f,
            Release = 0.3f,
            Overtones = [new(4, 0.3f, 0.06f), new(9.9f, 0.08f, 0.02f)],
        };

    public static Instrument Bell { get; } =
        new(Wave.Sine)
        {
            Gain = 0.8f,
            Decay = 0.6f,
            Release = 0.9f,
            Overtones = [new(2, 0.3f, 0.8f), new(3.01f, 0.18f, 0.3f), new(5.43f, 0.1f, 0.12f)],
        };

    public static Instrument Pluck { get; } =
        new(Wave.Saw)
        {
            Decay = 0.22f,
            Release = 0.25f,
            Brightness = 1.4f,
            Bite = 2.2f,
        };

    public static Instrument Flute { get; } =
        new(Wave.Sine)
        {
            Gain = 0.7f,
            Attack = 0.07f,
            Sustain = 0.75f,
            Release = 0.2f,
            Overtones = [new(2, 0.2f), new(3, 0.07f)],
            Vibrato = new(5, 0.12f),
        };

    public static Instrument Brass { get; } =
        new(Wave.Saw)
        {
            Gain = 0.7f,
            Attack = 0.035f,
            Sustain = 0.65f,
            Release = 0.14f,
            Detune = 0.06f,
            Brightness = 1.2f,
            Bite = 2,
        };

    /// <summary>A slow, soft bed for chords.</summary>
    public static Instrument Pad { get; } =
        new(Wave.Saw)
        {
            Gain = 0.45f,
            Attack = 0.8f,
            Sustain = 1,
            Release = 1.4f,
            Detune = 0.11f,
            Brightness = 2.4f,
        };

    public static Instrument Bass { get; } =
        new(Wave.Triangle)
        {
            Attack = 0.012f,
            Decay = 0.4f,
            Sustain = 0.45f,
            Release = 0.14f,
            Overtones = [new(2, 0.25f, 0.3f)],
        };

    /// <summary>A drum or a body blow; from 100 to 200 Hz.</summary>
    public static Instrument Thud { get; } =
        new(Wave.Sine)
        {
            Attack = 0.001f,
            Decay = 0.07f,
            Slide = -16,
        };

    /// <summary>Knocked wood; from 200 to 900 Hz.</summary>
    public static Instrument Wood { get; } =
        new(Wave.Sine)
        {
            Attack = 0.001f,
            Decay = 0.035f,
            Slide = -2,
            Overtones = [new(2.57f, 0.5f, 0.03f), new(4.2f, 0.3f, 0.015f)],
        };

    /// <summary>Struck metal or crystal; from 800 to 2500 Hz.</summary>
    public static Instrument Clink { get; } =
        new(Wave.Sine)
        {
            Gain = 0.7f,
            Attack = 0.001f,
            Decay = 0.07f,
            Overtones = [new(1.47f, 0.6f, 0.12f), new(2.76f, 0.4f, 0.06f), new(4.07f, 0.2f, 0.03f)],
        };

    /// <summary>A rising pop, for buttons and pick-ups; from 300 to 900 Hz.</summary>
    public static Instrument Bubble { get; } =
        new(Wave.Sine)
        {
            Decay = 0.06f,
            Release = 0.04f,
            Slide = 12,
        };

    /// <summary>A falling bolt; from 600 to 1500 Hz.</summary>
    public static Instrument Zap { get; } =
        new(Wave.Square)
        {
            Gain = 0.5f,
            Decay = 0.12f,
            Slide = -24,
            Brightness = 3,
        };

    /// <summary>A creature's voice; from 60 Hz for a large one to 300 Hz for a small one.</summary>
    public static Instrument Growl { get; } =
        new(Wave.Saw)
        {
            Attack = 0.04f,
            Sustain = 0.6f,
            Slide = -5,
            Detune = 0.4f,
            Tremolo = new(27, 0.6f),
            Brightness = 4,
            Bite = 1,
            Resonance = 0.6f,
        };

    /// <summary>A burst of noise: rumble at 200 Hz, a step at 900, a shaker at 7000.</summary>
    public static Instrument Crunch { get; } =
        new(Wave.Noise)
        {
            Attack = 0.002f,
            Decay = 0.05f,
            Brightness = 1,
            Bite = 0.7f,
        };

    /// <summary>A swing through the air; from 400 to 1200 Hz.</summary>
    public static Instrument Whoosh { get; } =
        new(Wave.Noise)
        {
            Attack = 0.07f,
            Decay = 0.08f,
            Slide = 14,
            Brightness = 1,
            Resonance = 0.65f,
        };
}
