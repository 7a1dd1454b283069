/*
 * Tests the synthesizer by rendering short scores and measuring the samples, without a mixer or a
 * host. Pitch is found by counting waves; peaks, lengths and the first and last samples show the
 * shape of a note.
 */
using Zentharo.Engine.Audio;

namespace Zentharo.EngineTests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// A plain sine with full sustain and no release crosses zero once upward per wave and does not
    /// ring on into the next second.
    /// </summary>
    private static readonly Instrument Tone = new(Wave.Sine) { Sustain = 1, Release = 0 };

    public static TheoryData<string> Presets => [.. typeof(Instruments).GetProperties().Select(preset => preset.Name)];

    [Fact]
    public void A_line_plays_its_pitches_lengths_and_rests_in_beats()
    {
        var frames = Synth
            .Music("tune", beatsPerMinute: 120, beats: 10, score => score.Line(Tone, "A4:2 . | C#5 Bb2", step: 2))
            .GetFrames();

        // At 120 beats a minute a step of 2 beats lasts one second. A4:2 fills two seconds, the
        // dot is a silent one, then come C#5 and Bb2; the bar line takes no time.
        int[] hertzBySecond = [440, 440, 0, 554, 117];
        Assert.Equal(
            hertzBySecond,
            frames.Chunk(SoundClip.SampleRate).Select(RisingCrossings),
            (a, b) => Math.Abs(a - b) <= 1
        );
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4:long")]
    public void A_mistake_in_a_score_shows_when_the_clip_is_made(string notes) =>
        Assert.Throws<FormatException>(() => Synth.Effect("bad", score => score.Line(Tone, notes)));

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_instrument_reaches_its_peak_and_starts_and_ends_without_a_click(string preset)
    {
        var instrument = (Instrument)typeof(Instruments).GetProperty(preset)!.GetValue(null)!;
        // A low, a middle and a very high pitch, as a click or a wrong peak may show at only one
        // of them.
        foreach (var hertz in new[] { 50, 440, 9000 })
        {
            var clip = Synth.Effect(preset, score => score.Play(instrument, hertz, length: 0.3f));
            var frames = clip.GetFrames();

            Assert.Equal(0.3f + instrument.Release, clip.Length, 0.001f);
            Assert.Equal(0.6f, frames.Max(frame => MathF.Abs(frame.X)), 0.001f);
            Assert.InRange(frames[0].Length() + frames[^1].Length(), 0, 0.01f);
        }
    }

    [Fact]
    public void A_loop_sounds_like_any_pass_of_the_same_music_played_on_and_on()
    {
        static void Write(Score score, int times)
        {
            score.Reverb = 0.6f;
            score.Line(Instruments.Bell, "C5 . . G4", step: 0.5f, pan: 0.4f, times: times);
        }

        var loop = Synth.Loop("loop", 2, score => Write(score, 1)).GetFrames();
        // The third of four passes already carries the echoes of those before it, which the loop
        // must contain from its first sample.
        var third = Synth.Effect("on and on", score => Write(score, 4)).GetFrames().Chunk(loop.Length).ElementAt(2);

        // The clips may differ in overall loudness, so the loop is scaled to the same peak before
        // the samples are compared.
        var gain = third.Max(frame => frame.X) / loop.Max(frame => frame.X);
        Assert.InRange(loop.Zip(third, (a, b) => Vector2.Distance(a * gain, b)).Max(), 0, 0.001f);
    }

    /// <summary>
    /// Over one second the count equals the pitch in hertz, and silence gives 0. A wave cut off at
    /// the edge of a chunk can shift it by one, which the comparison allows.
    /// </summary>
    private static int RisingCrossings(Vector2[] frames) =>
        frames.Zip(frames.Skip(1)).Count(pair => pair.First.X <= 0 && pair.Second.X > 0);
}
