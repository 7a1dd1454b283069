/*
 * Holds the two audio switches in memory and pushes each change to both the storage and the
 * SoundManager. Init must run before either setter, because it supplies the storage and the sounds
 * that they use. Nothing here reads the storage again after Init, so the getters answer from
 * memory.
 */
namespace Zentharo.Game.Client;

/// <summary>The player's music and sound switches, which are kept outside the save.</summary>
public sealed class InGameSettingsManager : IManager
{
    private KeyValueStorageHandler<InGameSettings> storage = null!;
    private SoundManager sounds = null!;
    private InGameSettings current = new();

    public void Init(KeyValueStorageHandler<InGameSettings> preferences, SoundManager soundManager)
    {
        (storage, sounds) = (preferences, soundManager);
        // With nothing stored yet, the defaults of InGameSettings apply.
        current = storage.GetData() ?? new InGameSettings();
        ApplySounds();
        ApplyMusic();
    }

    public bool GetSoundSettings() => current.IsSoundsEnable;

    public bool GetMusicSettings() => current.IsMusicEnable;

    public void SetSoundSettings(bool isEnabled)
    {
        current.IsSoundsEnable = isEnabled;
        // Both switches are saved together, as one object, whichever of them changed.
        storage.SaveData(current);
        ApplySounds();
    }

    public void SetMusicSettings(bool isEnabled)
    {
        current.IsMusicEnable = isEnabled;
        storage.SaveData(current);
        ApplyMusic();
    }

    private void ApplySounds()
    {
        if (current.IsSoundsEnable)
            sounds.TurnOnSounds();
        else
            sounds.TurnOffSounds();
    }

    private void ApplyMusic()
    {
        if (current.IsMusicEnable)
            sounds.TurnOnMusic();
        else
            sounds.TurnOffMusic();
    }
}
