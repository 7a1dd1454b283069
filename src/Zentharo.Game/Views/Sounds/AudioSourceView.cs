namespace Zentharo.Game.Views.Sounds;

/// <summary>One playing sound, borrowed from its pool until the clip ends or is stopped.</summary>
public sealed class AudioSourceView : MonoPoolableObject
{
    private Sequence? playSequence;
    private Action<AudioSourceView>? onComplete;

    public required SoundSource AudioSource { get; init; }

    public SoundType SoundType { get; private set; }
    public string SoundId { get; private set; } = "";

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

        playSequence = new Sequence()
            .AppendCallback(AudioSource.Play)
            .AppendInterval(AudioSource.Clip.Length)
            .SetLoops(isLoop ? Tween.Endless : 1)
            .OnComplete(Finish);
    }

    public void Stop()
    {
        playSequence?.Kill();
        Finish();
    }

    private void Finish()
    {
        var callback = onComplete;
        (playSequence, onComplete) = (null, null);
        callback?.Invoke(this);
    }
}

/// <summary>Holds the sounds that have no place in the world.</summary>
public sealed class Source2DParent : Behaviour
{
    public Node Parent => Node;
}
