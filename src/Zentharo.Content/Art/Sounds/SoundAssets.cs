/*
 * Fills the asset catalog with the audio source templates and with the clips that the sound
 * classes describe. Register calls those classes, which come back to Effect, Loop and Tune with a
 * key and a function that writes a Score. What is stored is a factory, so synthesis waits until
 * the catalog calls it. Mixed sets the loudness and reverb before the notes are written.
 */
namespace Zentharo.Content.Art.Sounds;

/// <summary>Every sound of the game. An effect's clip is named like its <see cref="SoundType"/>.</summary>
public static class SoundAssets
{
    public static void Register()
    {
        AssetCatalog.Add(new Template<Source2DParent>("Source2DParent", () => new Node().Add(new Source2DParent())));
        AssetCatalog.Add(new Template<AudioSourceView>("Sound2DSource", () => BuildSource(isPlaced: false)));
        AssetCatalog.Add(new Template<AudioSourceView>("Sound3DSource", () => BuildSource(isPlaced: true)));
        HeroSounds.Register();
        WorldSounds.Register();
        InterfaceSounds.Register();
        MonsterSounds.Register();
        Music.Register();
    }

    /// <param name="peak">The loudness, from 0 to 1: the more often a sound is heard, the lower.</param>
    internal static void Effect(SoundType type, float peak, Action<Score> write, float reverb = 0) =>
        AssetCatalog.Add($"{type}", () => Synth.Effect($"{type}", Mixed(write, peak, reverb)));

    /// <summary>
    /// The notes written should fill exactly the given seconds, as the callers arrange through step
    /// and times. Loops get no reverb.
    /// </summary>
    internal static void Loop(SoundType type, float peak, float seconds, Action<Score> write) =>
        AssetCatalog.Add($"{type}", () => Synth.Loop($"{type}", seconds, Mixed(write, peak, reverb: 0)));

    internal static void Tune(string key, float beatsPerMinute, float beats, Action<Score> write) =>
        AssetCatalog.Add(key, () => Synth.Music(key, beatsPerMinute, beats, Mixed(write, peak: 0.6f, reverb: 0.4f)));

    private static Action<Score> Mixed(Action<Score> write, float peak, float reverb) =>
        score =>
        {
            (score.Peak, score.Reverb) = (peak, reverb);
            write(score);
        };

    private static AudioSourceView BuildSource(bool isPlaced)
    {
        var root = new Node();
        // The inner Add runs first, so the sound source is already on the node when the view that
        // refers to it joins.
        return root.Add(new AudioSourceView { AudioSource = root.Add(new SoundSource { IsPlaced = isPlaced }) });
    }
}
