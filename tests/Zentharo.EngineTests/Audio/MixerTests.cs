/*
 * Tests the mixer by rendering sound into arrays and reading the samples. The steady clip holds
 * both channels at 0.5 for one second, so a sample shows directly what volume, group level, fading
 * and placing did to it. Two clocks run apart: host.Step passes game time, and Hear passes the
 * time of the rendered sound.
 */
using Zentharo.Engine.Audio;

namespace Zentharo.EngineTests.Audio;

public sealed class MixerTests : IDisposable
{
    private const float Level = 0.5f;

    private readonly GameHost host = new();
    private readonly SoundClip steady = new("steady", 1, frames => Array.Fill(frames, new Vector2(Level)));

    public MixerTests()
    {
        steady.GetFrames();
        // The switch is static and one test turns it off, so it is set anew before each test.
        Mixer.HasSpeakers = true;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_speakers_a_sound_takes_its_time_and_is_never_rendered()
    {
        Mixer.HasSpeakers = false;
        var wasRendered = false;
        // One second at double pitch lasts 0.5 seconds: still playing at 0.45, over at 0.55.
        var source = Play(new() { Clip = new("unheard", 1, _ => wasRendered = true), Pitch = 2 });

        host.Step(0.45f);
        Assert.True(source.IsPlaying);
        host.Step(0.1f);
        Assert.False(source.IsPlaying || wasRendered);
    }

    [Fact]
    public void Each_group_has_its_own_level_in_decibels()
    {
        Play(new() { Clip = steady, Volume = 0.5f });
        Play(new() { Clip = steady, Group = MixerGroup.Music });

        Mixer.SetLevel(MixerGroup.Music, -20);
        // The first sound gives 0.5 times 0.5, or 0.25. For the second, -20 decibels is a factor
        // of 0.1, so 0.5 becomes 0.05.
        Assert.Equal(0.25f + 0.05f, Hear(0.1f)[^1].X, 0.001f);
        Mixer.SetLevel(MixerGroup.Sounds, Mixer.Silence);
        Mixer.SetLevel(MixerGroup.Music, Mixer.Silence);
        Assert.Equal(Vector2.Zero, Hear(0.1f)[^1]);
    }

    [Fact]
    public void Pitch_shortens_a_sound()
    {
        Play(new() { Clip = steady, Pitch = 2 });
        Assert.Equal(SoundClip.SampleRate / 2, Hear(1).Count(frame => frame.X > 0));
    }

    [Fact]
    public void A_loop_runs_unbroken_through_a_restart_and_fades_when_its_node_is_deactivated()
    {
        var source = Play(new() { Clip = steady, Loop = true });
        // One and a half seconds cross the seam of the one-second loop. If the seam or the second
        // Play left a gap or a jump, a value other than Level would turn up below.
        var playing = Hear(1.5f).ToList();
        source.Play();
        playing.AddRange(Hear(1));
        Assert.Equal([Level], playing.Select(frame => frame.X).Distinct());

        source.Node.SetActive(false);
        var fading = Hear(0.05f);
        // The fade starts from the full level, as a sudden cut would click, and reaches zero
        // within 0.05 seconds.
        Assert.Equal(Level, fading[0].X, 0.01f);
        Assert.Equal((Vector2.Zero, false), (fading[^1], source.IsPlaying));
    }

    [Fact]
    public void A_pile_of_sounds_stays_within_the_speakers_range()
    {
        for (var i = 0; i < 100; i++)
            Play(new() { Clip = steady });
        // Plainly added, the sounds would reach 50.
        Assert.InRange(Hear(0.1f).Max(frame => frame.X), 0.9f, 1);
    }

    [Fact]
    public void A_placed_sound_is_heard_from_the_spot_that_the_camera_looks_at()
    {
        var camera = Scene.Add(new Node { Position = new(0, 40, -30) }).Add(new Camera());
        camera.Node.LookAt(Vector3.Zero);
        var source = Play(
            new()
            {
                Clip = steady,
                Loop = true,
                IsPlaced = true,
            }
        );

        // The camera is 50 units from the origin, yet a sound there plays at full level, so
        // distance is not taken from the camera itself. At 5 to one side X drops while Y stays
        // near full, and at -30 nothing is left.
        Assert.Equal(Level, HeardAt(0).X, 0.001f);
        Assert.True(HeardAt(5) is { X: > 0 and < Level * 0.7f, Y: > Level * 0.99f });
        Assert.Equal(Vector2.Zero, HeardAt(-30));

        Vector2 HeardAt(float x)
        {
            source.Node.Position = new(x, 0, 0);
            host.Step(0.02f);
            // Only the last sample counts, 0.1 seconds after the move, so the result does not
            // depend on how the volume gets there.
            return Hear(0.1f)[^1];
        }
    }

    private static SoundSource Play(SoundSource source)
    {
        Scene.Add(new Node()).Add(source).Play();
        return source;
    }

    /// <summary>
    /// Each call carries on where the last one ended, so results can be joined into one stretch.
    /// </summary>
    private static Vector2[] Hear(float seconds)
    {
        var frames = new Vector2[(int)(seconds * SoundClip.SampleRate)];
        Mixer.Mix(frames);
        return frames;
    }
}
