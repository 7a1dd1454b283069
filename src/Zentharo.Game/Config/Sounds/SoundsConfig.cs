using System.Diagnostics.CodeAnalysis;

namespace Zentharo.Game.Config.Sounds;

public sealed class SoundsConfig
{
    private Dictionary<SoundType, SoundTypeData>? soundDataByType;

    /// <summary>The music of each map. The entry under the empty id plays on all others.</summary>
    public SerializableMap<string, SoundTypeData> MapSoundsByMapId { get; set; } = [];
    public List<SoundTypeData> SoundsData { get; set; } = [];

    /// <summary>Seconds between the sounds of one combo.</summary>
    public float ComboSoundPlaybackDelayOffset { get; set; } = 0.05f;

    /// <param name="soundId">For the background, the id of the map; otherwise not used.</param>
    /// <exception cref="ArgumentException">Two sounds of one type.</exception>
    public SoundTypeData? GetSoundData(SoundType type, string? soundId)
    {
        // An empty table is made again, as a look-up may come before the sounds are filled in.
        if (soundDataByType is not { Count: > 0 })
            soundDataByType = SoundsData.ToDictionary(sound => sound.SoundType);
        return type == SoundType.Background
            ? MapSoundsByMapId.GetValueOrDefault(soundId ?? "") ?? MapSoundsByMapId.GetValueOrDefault("")
            : soundDataByType.GetValueOrDefault(type);
    }

    public bool TryGetSoundData(SoundType type, string? soundId, [NotNullWhen(true)] out SoundTypeData? data) =>
        (data = GetSoundData(type, soundId)) is not null;
}

public sealed class SoundTypeData
{
    public SoundType SoundType { get; set; }
    public required AssetRef<SoundClip> AudioClip { get; set; }

    /// <summary>Whether the sound has no place in the world.</summary>
    public bool Is2D { get; set; }
    public float VolumeValue { get; set; } = 1;

    public MixerGroup AudioMixerGroup => SoundType == SoundType.Background ? MixerGroup.Music : MixerGroup.Sounds;
}
