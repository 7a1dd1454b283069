namespace Zentharo.Game.Client.Sounds;

/// <summary>
/// Plays the music and every effect. A sound's id tells plays of one type apart: it is the map's id for the music, the
/// entity's for a machine at work, and empty otherwise.
/// </summary>
public sealed class SoundManager : IManager, IClientResettableModule
{
    // Mixer levels, in decibels.
    private const float SilentLevel = -80;
    private const float MusicLevel = -10;
    private const float SoundsLevel = 0;

    /// <summary>Keeps rounding in summed frame times from costing a whole frame.</summary>
    private const double Tolerance = 1e-5;

    private readonly SettingsManager settings = ManagerFactory.GetManager<SettingsManager>();
    private readonly ConfigManager configs = ManagerFactory.GetManager<ConfigManager>();
    private readonly PoolManager pools = ManagerFactory.GetManager<PoolManager>();
    private readonly List<AudioSourceView> activeAudioSources = [];

    // The later plays of combos, by the manager's clock. In order of adding, which is not always the order of time.
    private readonly List<(double Due, SoundType Type, string SoundId, Node Parent)> comboPlays = [];
    private double clock;

    /// <summary>The sounds now playing, oldest first.</summary>
    public IReadOnlyList<AudioSourceView> ActiveAudioSources => activeAudioSources;

    private SoundsConfig Config => configs.GameConfig.SoundsConfig;

    private Source2DParent Source2DParent => field ??= settings.SoundSettings.ViewPrefab.As<Source2DParent>().Spawn();

    public void PlaySound(SoundType type, string soundId = "") => PlaySound(type, soundId, Source2DParent.Parent);

    public void PlaySound(SoundType type, Node parent) => PlaySound(type, "", parent);

    public void PlaySound(SoundType type, string soundId, Node parent)
    {
        switch (type)
        {
            case SoundType.LvlReceive:
                break;
            case SoundType.Background:
                StopSoundsByType(type);
                Start(type, soundId, parent, isLoop: true);
                break;
            default:
                Start(type, soundId, parent, isLoop: type is SoundType.ResourceContract or SoundType.Lizard_Attack);
                break;
        }
    }

    /// <summary>Plays the sound several times in quick succession.</summary>
    public void PlaySoundCombo(SoundType type, string soundId, Node parent, int count)
    {
        for (var index = 0; index < count; index++)
            PlayInCombo(index, type, soundId, parent);
    }

    /// <summary>Plays the sound at each place in quick succession. The places are read during the call only.</summary>
    public void PlaySoundCombo(SoundType type, string soundId, IReadOnlyList<Node> parents)
    {
        for (var index = 0; index < parents.Count; index++)
            PlayInCombo(index, type, soundId, parents[index]);
    }

    /// <summary>
    /// Moves the sounds on by a frame of game time, then plays the combos' plays that are due: those start in the next
    /// frame. Runs in the tween phase.
    /// </summary>
    public void Advance()
    {
        var delta = GameTime.Delta;
        // Backwards, because a sound that ends takes itself off the list.
        for (var i = activeAudioSources.Count - 1; i >= 0; i--)
        {
            if (i < activeAudioSources.Count)
                activeAudioSources[i].Advance(delta);
        }

        clock += delta;
        for (var i = 0; i < comboPlays.Count; i++)
        {
            var (due, type, soundId, parent) = comboPlays[i];
            if (due > clock + Tolerance)
                continue;
            comboPlays.RemoveAt(i--);
            PlaySound(type, soundId, parent);
        }
    }

    public bool IsSoundPlaying(SoundType type, string soundId = "")
    {
        foreach (var source in activeAudioSources)
        {
            if (source.SoundType == type && source.SoundId == soundId)
                return true;
        }
        return false;
    }

    public void StopSoundsByType(SoundType type) => Stop(source => source.SoundType == type);

    public void StopSoundsByType(SoundType type, string soundId) =>
        Stop(source => source.SoundType == type && source.SoundId == soundId);

    public void StopAllSounds(SoundType? excludingType = null) => Stop(source => source.SoundType != excludingType);

    public void TurnOffSounds() => Mixer.SetLevel(MixerGroup.Sounds, SilentLevel);

    public void TurnOnSounds() => Mixer.SetLevel(MixerGroup.Sounds, SoundsLevel);

    public void TurnOffMusic() => Mixer.SetLevel(MixerGroup.Music, SilentLevel);

    public void TurnOnMusic() => Mixer.SetLevel(MixerGroup.Music, MusicLevel);

    public void Reset() => StopAllSounds(excludingType: SoundType.Background);

    private void Start(SoundType type, string soundId, Node parent, bool isLoop)
    {
        if (!Config.TryGetSoundData(type, soundId, out var data))
        {
            LoggerUtils.Error(nameof(SoundManager), $"Try play sound without sound data for type - {type}");
            return;
        }

        // The later plays of a combo may outlive their place.
        if (parent.IsDestroyed)
            return;

        var template = data.Is2D
            ? settings.SoundSettings.Sound2DSourcePrefab
            : settings.SoundSettings.Sound3DSourcePrefab;
        var source = pools.Spawn(template.As<AudioSourceView>(), parent);
        activeAudioSources.Add(source);
        source.Play(data, isLoop, type, soundId, OnSoundEnded);
    }

    private Action<AudioSourceView> OnSoundEnded => field ??= Release;

    private void PlayInCombo(int index, SoundType type, string soundId, Node parent) =>
        comboPlays.Add((clock + index * Config.ComboSoundPlaybackDelayOffset, type, soundId, parent));

    private void Release(AudioSourceView source)
    {
        activeAudioSources.Remove(source);
        if (!source.Node.IsDestroyed)
            pools.DespawnMB(source);
    }

    private void Stop(Predicate<AudioSourceView> matches)
    {
        for (var i = activeAudioSources.Count - 1; i >= 0; i--)
        {
            if (matches(activeAudioSources[i]))
                activeAudioSources[i].Stop();
        }
    }
}
