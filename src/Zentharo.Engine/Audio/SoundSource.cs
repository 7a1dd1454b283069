using Zentharo.Engine.Hosting;
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Audio;

/// <summary>Plays one clip at a time, flat or at its node's place. Disabling it or its node stops the sound.</summary>
public sealed class SoundSource : Behaviour
{
    /// <summary>How much of a placed sound the far speaker loses at the most.</summary>
    private const float PanDepth = 0.6f;

    private Voice? voice;
    private SoundClip? playing;
    private float clipSecondsLeft;

    public SoundClip? Clip { get; set; }

    public MixerGroup Group { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1. A change counts for the running sound too.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback, above 0: at 2 the clip sounds an octave higher and ends in half the time.</summary>
    public float Pitch
    {
        get;
        set => field = Math.Max(value, 0.01f);
    } = 1;

    /// <summary>Whether the sound is panned and faded by its distance from the spot that the main camera looks at.</summary>
    public bool IsPlaced { get; set; }

    /// <summary>Within this many world units, a placed sound has its full volume.</summary>
    public float NearDistance { get; set; } = 6;

    /// <summary>From this many world units on, a placed sound is silent.</summary>
    public float FarDistance { get; set; } = 22;

    /// <summary>Follows the frames, not the speakers, so it is the same on every host.</summary>
    public bool IsPlaying => playing != null;

    /// <summary>Starts the clip from its beginning. A loop that is already playing it runs on, without a seam.</summary>
    public void Play()
    {
        if (Loop && playing != null && playing == Clip)
            return;
        Stop();
        if (Clip == null || !IsRunning)
            return;

        playing = Clip;
        clipSecondsLeft = Clip.Length;
        if (!Mixer.HasSpeakers)
            return;
        voice = new Voice(Clip, Group, Loop);
        Steer(voice);
        Mixer.Start(voice);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        playing = null;
    }

    protected override void OnUpdate()
    {
        if (voice != null)
            Steer(voice);
        clipSecondsLeft -= GameTime.RealDelta * Pitch;
        if (!Loop && clipSecondsLeft <= 0)
            playing = null;
    }

    protected override void OnDisable() => Stop();

    private void Steer(Voice steered)
    {
        steered.Pitch = Pitch;
        steered.Volume = Volume * (IsPlaced && Camera.Main is { } camera ? HeardFrom(camera.Node) : Vector2.One);
    }

    private Vector2 HeardFrom(Node camera)
    {
        // The camera hangs far above the ground, so listen from where its line of sight meets the sound's height.
        var toSound = Node.Position - camera.Position;
        var sight = camera.Forward;
        var offset = sight.Y < -0.1f ? toSound - sight * (toSound.Y / sight.Y) : toSound;

        var closeness = Math.Clamp((FarDistance - offset.Length()) / (FarDistance - NearDistance), 0, 1);
        var pan = PanDepth * Math.Clamp(Vector3.Dot(offset, camera.Right) / NearDistance, -1, 1);
        return closeness * closeness * Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One);
    }
}
