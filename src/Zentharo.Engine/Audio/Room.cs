namespace Zentharo.Engine.Audio;

/// <summary>Reverberation: four delay lines that feed each other, losing their highs first.</summary>
internal sealed class Room
{
    /// <summary>How long a sound stays audible in the room.</summary>
    public const float TailSeconds = 1.2f;

    private const float Feedback = 0.8f;
    private const float Clarity = 0.45f;

    // Lengths in samples with no common factor, so that the echoes never line up.
    private readonly float[][] lines = [new float[1427], new float[1871], new float[2357], new float[2953]];
    private Vector4 dulled;
    private int position;

    public static void Apply(Vector2[] frames, float amount, bool loops)
    {
        var room = new Room();

        // When a loop starts again, the room still rings with its end.
        var leadIn = loops ? (int)(3 * TailSeconds * SoundClip.SampleRate) : 0;
        for (var back = leadIn; back > 0; back--)
            room.Hear(frames[frames.Length - 1 - (back - 1) % frames.Length]);

        foreach (ref var frame in frames.AsSpan())
            frame += amount * room.Hear(frame);
    }

    private Vector2 Hear(Vector2 input)
    {
        dulled = Vector4.Lerp(dulled, new Vector4(Slot(0), Slot(1), Slot(2), Slot(3)), Clarity);

        // A reflection about the diagonal: every line feeds every other, and no energy is gained.
        var scattered = Feedback * (dulled - new Vector4(Vector4.Sum(dulled) / 2));
        var fed = scattered + new Vector4(input.X, input.Y, -input.Y, input.X) / 2;
        for (var line = 0; line < lines.Length; line++)
            Slot(line) = fed[line];
        position++;
        return new Vector2(dulled.X + dulled.Z, dulled.Y - dulled.W);
    }

    private ref float Slot(int line) => ref lines[line][position % lines[line].Length];
}
