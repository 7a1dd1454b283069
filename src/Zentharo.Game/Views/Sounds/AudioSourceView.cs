namespace Zentharo.Game.Views.Sounds;

/// <summary>One playing sound, borrowed from its pool until the clip ends or is stopped.</summary>
/// <remarks>
/// The sound manager moves it on in every frame's tween phase, whether or not its place is active, so that a sound
/// under a node that goes away still ends. Nothing is made per play: a footstep costs nothing.
/// </remarks>
public sealed class AudioSourceView : MonoPoolableObject
{
    /// <summary>Keeps rounding in summed frame times from costing a whole frame.</summary>
    private const double Tolerance = 1e-5;

    private Action<AudioSourceView>? onComplete;
    private bool isStarted;
    private double elapsed;

    public required SoundSource AudioSource { get; init; }

    public SoundType SoundType { get; private set; }
    public string SoundId { get; private set; } = "";

    /// <summary>Sets the sound up; it starts at its first <see cref="Advance"/>.</summary>
    public void Play(
        SoundTypeData data,
        bool isLoop,
        SoundType type,
        string soundId,
        Action<AudioSourceView> onComplete
    )
    {
        (SoundType, SoundId, this.onComplete) = (type, soundId, onComplete);
        AudioSource.Clip = data.AudioClip.Value;
        AudioSource.Loop = isLoop;
        AudioSource.Volume = data.VolumeValue;
        AudioSource.Group = data.AudioMixerGroup;
        (isStarted, elapsed) = (false, 0);
    }

    /// <summary>
    /// Moves the sound on by a frame: it starts in the first, and a one-shot ends with its clip. A loop starts again
    /// at each pass, so that one silenced by its place going away sounds again when the place comes back.
    /// </summary>
    public void Advance(float delta)
    {
        if (onComplete is null)
            return;
        if (!isStarted)
        {
            isStarted = true;
            AudioSource.Play();
        }
        var length = AudioSource.Clip!.Length;
        elapsed += delta;
        if (elapsed < length - Tolerance)
            return;
        if (!AudioSource.Loop)
            Finish();
        else
        {
            elapsed = Math.Max(elapsed - length, 0);
            AudioSource.Play();
        }
    }

    public void Stop() => Finish();

    private void Finish()
    {
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke(this);
    }
}

/// <summary>Holds the sounds that have no place in the world.</summary>
public sealed class Source2DParent : Behaviour
{
    public Node Parent => Node;
}
