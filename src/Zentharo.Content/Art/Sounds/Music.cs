/*
 * Writes the background tunes as lines of note text and registers each under a string key with its
 * tempo and length. In the text a note lasts one step unless a colon gives it more, a plus joins
 * notes into a chord, a dot is a rest, and bars between the groups take no time. A line's step and
 * start are counted in beats, with a step of one beat by default. Chords, bass and rhythm mostly
 * repeat to fill the tune, while one melody covers the first half and another enters at the
 * middle.
 */
using static Zentharo.Content.Art.Sounds.SoundAssets;
using static Zentharo.Engine.Audio.Instruments;

namespace Zentharo.Content.Art.Sounds;

/// <summary>
/// Each tune is sixteen bars: eight of chords, played twice under two different melodies, with room to breathe.
/// </summary>
internal static class Music
{
    /// <summary>
    /// The beats given here must agree with the text of the tune: for a line that runs to the end,
    /// start + steps x step length x times equals beats. Adding a bar to one line means adding it
    /// to the others and raising the number here.
    /// </summary>
    public static void Register()
    {
        // 64 beats at 66 a minute last about 58 seconds. The pad's four chords of 8 beats make 32
        // and are played twice; the flute enters at beat 32, and its last group spans two bars
        // with a note of 6 beats and two rests.
        Tune("Music_Default", beatsPerMinute: 66, beats: 64, Drift);
        // About 44 seconds. The marimba's 64 half-beat steps fill the first 32 beats; the flute
        // then takes over, joined by a one-beat crunch figure repeated 32 times.
        Tune("Music_Woods", beatsPerMinute: 88, beats: 64, Woods);
        // About 42 seconds. The wood figure has 8 half-beat steps, so it needs 16 repeats to fill
        // 64 beats; the clink has 8 whole-beat steps and needs only 8.
        Tune("Music_Factory", beatsPerMinute: 92, beats: 64, Factory);
        // The one tune in three-beat bars, so sixteen bars make 48 beats, the half lies at beat
        // 24, and it lasts about 34 seconds. The bubble figure has 24 half-beat steps, or 12
        // beats, and so spans four bars and is played four times.
        Tune("Music_Swamp", beatsPerMinute: 84, beats: 48, Swamp);
        // About 36 seconds. Thud and crunch run through both halves, with figures of 4 and 2 beats
        // repeated 16 and 32 times, while pluck and brass share the melody.
        Tune("Music_Raid", beatsPerMinute: 108, beats: 64, Raid);
    }

    /// <summary>Slow bells in F, for mines, labs and all places between.</summary>
    // csharpier-ignore
    private static void Drift(Score s) => s
        .Line(Pad, "F3+C4+E4+A4:8 | D3+A3+C4+F4:8 | Bb2+F3+A3+D4:8 | C3+G3+D4+E4:8", volume: 0.4f, times: 2)
        .Line(Bass, "F2:6 C3:2 | D2:6 A2:2 | Bb1:6 F2:2 | C2:6 G2:2", volume: 0.4f, times: 2)
        .Line(Bell, ". A5 C6:2 | E5:3 . | . F5 A5:2 | D5:3 . | . D5 F5 A5 | G5:2 F5:2 | E5:3 D5 | C5:2 . .", volume: 0.4f, pan: 0.25f)
        .Line(Flute, "C5:3 A4 | G4:2 A4:2 | F4:4 | . . A4 C5 | D5:3 C5 | A4:2 F4:2 | G4:6 . .", at: 32, volume: 0.4f, pan: -0.25f);

    /// <summary>A sunny stroll in C, on marimba and flute.</summary>
    // csharpier-ignore
    private static void Woods(Score s) => s
        .Line(Pad, "C3+G3+E4:4 | A2+E3+C4:4 | F3+A3+C4:4 | G3+B3+D4:4 | C3+G3+E4:4 | E3+G3+B3:4 | F3+A3+C4:4 | G3+C4+D4:4", volume: 0.28f, times: 2)
        .Line(Bass, "C2:3 G2 | A1:3 E2 | F2:3 C2 | G2:3 D2 | C2:3 G2 | E2:3 B1 | F2:3 C2 | G2:2 G1:2", volume: 0.5f, times: 2)
        .Line(Pluck, ". G3 C4 E4 . G3 C4 . | . A3 C4 E4 . A3 C4 . | . A3 C4 F4 . A3 C4 . | . G3 B3 D4 . G3 B3 . | "
            + ". G3 C4 E4 . G3 C4 . | . G3 B3 E4 . G3 B3 . | . A3 C4 F4 . A3 C4 . | . G3 C4 D4 . G3 D4 .", step: 0.5f, volume: 0.2f, pan: -0.4f, times: 2)
        .Line(Marimba, "E5:2 G5 A5 G5:2 E5:2 | C5:3 D5 E5:2 . . | A4:2 C5 D5 F5:2 E5:2 | D5:4 . . . . | "
            + "E5:2 G5 A5 C6:2 G5:2 | B5:3 G5 E5:2 . . | F5:2 A5 G5 F5:2 E5:2 | D5:4 . . . .", step: 0.5f, volume: 0.55f, pan: 0.25f)
        .Line(Flute, "G5:3 E5 | A5:2 E5:2 | F5 E5 C5 A4 | B4:2 D5 . | E5:3 G5 | G5:2 B4:2 | A4 C5 F5 E5 | D5:3 .", at: 32, volume: 0.4f, pan: 0.15f)
        .Line(Crunch, ". C8", step: 0.5f, at: 32, volume: 0.04f, pan: 0.5f, times: 32);

    /// <summary>Clockwork in D minor, for junk, desert and workshops.</summary>
    // csharpier-ignore
    private static void Factory(Score s) => s
        .Line(Pad, "D3+A3+F4:8 | G3+B3+D4:8 | Bb2+F3+D4:8 | C3+G3+E4:4 | A2+E3+C4:4", volume: 0.28f, times: 2)
        .Line(Bass, "D2:3 D2 . A2 D2 . | D2:3 D2 . A2 F2 . | G2:3 G2 . D2 G2 . | G2:3 G2 . D2 B1 . | "
            + "Bb1:3 Bb1 . F2 Bb1 . | Bb1:3 Bb1 . F2 D2 . | C2:3 C2 . G2 C2 . | A1:3 A1 . E2 C2 .", step: 0.5f, volume: 0.55f, times: 2)
        .Line(Wood, ". . A4 . . . A4 D5", step: 0.5f, volume: 0.14f, pan: -0.5f, times: 16)
        .Line(Clink, ". . . . . . . D6", volume: 0.07f, pan: 0.5f, times: 8)
        .Line(Pluck, "D5 . F5 A5:3 G5 F5 | D5:4 . . . . | D5 . G5 B5:3 A5 G5 | D5:4 . . . . | "
            + "D5 . F5 Bb5:3 A5 F5 | D5:3 F5:3 . . | E5:3 G5:3 E5:2 | C5:3 A4:3 . .", step: 0.5f, volume: 0.36f, pan: 0.2f)
        .Line(Marimba, "A5:3 F5:3 D5:2 | E5 F5 A5:4 . . | B5:3 G5:3 D5:2 | E5 G5 B5:4 . . | "
            + "D6:3 Bb5:3 F5:2 | G5 F5 D5:4 . . | C5 E5 G5:2 C6:2 G5:2 | A5:3 E5:3 . .", step: 0.5f, at: 32, volume: 0.5f, pan: -0.2f);

    /// <summary>A slow waltz in E minor, with drips and far drums.</summary>
    // csharpier-ignore
    private static void Swamp(Score s) => s
        .Line(Pad, "E3+B3+G4:6 | C3+G3+E4:6 | A2+E3+C4:6 | D3+A3+F#4:3 | B2+F#3+D4:3", volume: 0.32f, times: 2)
        .Line(Bass, "E2:3 B1:3 | C2:3 G2:3 | A1:3 E2:3 | D2:3 B1:3", volume: 0.5f, times: 2)
        .Line(Marimba, ". G3+B3 E4 . B3 E4 | . G3+C4 E4 . C4 E4 | . A3+C4 E4 . C4 E4 | . A3+D4 F#4 . B3 D4", volume: 0.26f, pan: -0.35f, times: 2)
        .Line(Thud, "E3 . . . . B2", volume: 0.18f, times: 8)
        .Line(Bubble with { Decay = 0.04f, Slide = 7 }, ". . . . . . . B5 . . . . . . . . E6 G5 . . . . . .", step: 0.5f, volume: 0.07f, pan: 0.6f, times: 4)
        .Line(Flute, "B4:2 E5 | G5:2 F#5 | E5:4 . . | A4:2 C5 | E5:2 D5 | A4:3 | B4:2 .", volume: 0.42f, pan: 0.2f)
        .Line(Bell, "G5:2 B5 | E6:2 B5 | C6:2 G5 | E5:2 . | E5 A5 B5 | C6:2 A5 | F#5:2 A5 | F#5:2 .", at: 24, volume: 0.32f, pan: 0.3f);

    /// <summary>A soft march in A minor: alert, never frantic.</summary>
    // csharpier-ignore
    private static void Raid(Score s) => s
        .Line(Pad, "A2+E3+C4:8 | F3+A3+C4:8 | D3+A3+F4:8 | E3+B3+G4:8", volume: 0.28f, times: 2)
        .Line(Bass, "A1 A1 A2 A1 | A1 A1 E2 G2 | F2 F2 C2 F2 | F2 F2 C2 E2 | D2 D2 A2 D2 | D2 D2 A2 F2 | E2 E2 B1 E2 | E2 E2 G2 B1", volume: 0.5f, times: 2)
        .Line(Thud, "C3 . . C3 C3 . . .", step: 0.5f, volume: 0.35f, times: 16)
        .Line(Crunch, ". C8 E7 C8", step: 0.5f, volume: 0.06f, pan: 0.4f, times: 32)
        .Line(Pluck, "A4 . E5 . A4 C5 E5 . | A5:3 G5 E5:2 . . | A4 . F5 . A4 C5 F5 . | A5:3 G5 F5:2 . . | "
            + "A4 . F5 . A4 D5 F5 . | A5:3 F5 D5:2 . . | B4 . G5 . B4 E5 G5 . | B5:3 G5 E5:2 . .", step: 0.5f, volume: 0.34f, pan: -0.25f)
        .Line(Brass, "A4:3 C5 | E5:3 . | F5:2 E5 C5 | A4:3 . | D5:3 F5 | A5:2 F5:2 | G5:2 E5 D5 | B4:3 .", at: 32, volume: 0.32f, pan: 0.2f);
}
