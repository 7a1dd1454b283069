/*
 * Registers the sounds of unlocking, travel, doors, contracts and explosions, along with two
 * softened instruments that several of them share. Times within an effect are in seconds, and many
 * recipes place a second part by hand so that it starts as the first one ends or fades.
 * Lengthening one part therefore calls for a look at the start of the next.
 */
using static Zentharo.Content.Art.Sounds.SoundAssets;
using static Zentharo.Engine.Audio.Instruments;

namespace Zentharo.Content.Art.Sounds;

/// <summary>Land that opens, machines, doors and blasts.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// Base for the landing fire and the explosion, which each override parts of it on a copy.
    /// </summary>
    private static readonly Instrument Rumble = Crunch with { Attack = 0.01f, Decay = 0.3f, Release = 0.3f };
    /// <summary>
    /// Takes 0.25 seconds to swell, so it suits only notes clearly longer than that; those here
    /// last 0.5 seconds or more.
    /// </summary>
    private static readonly Instrument Wind = Whoosh with { Attack = 0.25f, Sustain = 0.8f, Release = 0.3f };

    // csharpier-ignore
    public static void Register()
    {
        Effect(SoundType.HexInventoryUpdate, 0.2f, s => s.Play(Bubble, 560, length: 0.06f).Play(Wood, 780, length: 0.05f, volume: 0.3f));
        // The marimba notes start at 0.12, 0.19, 0.26 and 0.33, and the last holds for three steps
        // until 0.54, so the thud at 0.4 lands beneath it.
        Effect(SoundType.HexUnlock, 0.5f, reverb: 0.25f, write: s => s
            .Play(Bubble with { Decay = 0.14f }, 170, length: 0.22f)
            .Play(Whoosh, 500, length: 0.25f, volume: 0.35f)
            .Line(Marimba, "C5 E5 G5 C6:3", step: 0.07f, at: 0.12f, volume: 0.7f)
            .Play(Thud, 120, at: 0.4f, volume: 0.7f));
        Effect(SoundType.BridgeUnlock, 0.36f, s => s
            .Play(Wood, 260)
            .Play(Wood, 390, at: 0.06f, volume: 0.6f)
            .Play(Bubble, 300, volume: 0.35f));
        // Six bubble notes of 0.07 seconds end at 0.42, just before the bell enters at 0.45.
        Effect(SoundType.SpoilageUnlock, 0.42f, reverb: 0.3f, write: s => s
            .Play(Wind, 1100, length: 0.5f, volume: 0.4f)
            .Line(Bubble, "D4 A4 F4 C5 G4 E5", step: 0.07f, volume: 0.6f)
            .Line(Bell, "G5 D6:3", step: 0.12f, at: 0.45f, volume: 0.5f));
        Effect(SoundType.TeleportUnlock, 0.42f, reverb: 0.4f, write: s => s
            .Play(Flute with { Slide = 12 }, 196, length: 0.5f, volume: 0.6f)
            .Line(Bell, "G5 B5 D6 F#6:3", step: 0.09f, at: 0.3f, volume: 0.6f));
        Effect(SoundType.TeleportUse, 0.4f, reverb: 0.4f, write: s => s
            .Play(Flute with { Slide = 24, Vibrato = new(14, 0.8f) }, 260, length: 0.6f)
            .Play(Wind, 600, length: 0.55f, volume: 0.5f)
            .Line(Bell, "E6 B6:2", step: 0.08f, at: 0.5f, volume: 0.3f));

        // The whoosh runs from 0.04 to 0.34, and the thud closes the movement at 0.36.
        Effect(SoundType.DoorUse, 0.36f, s => s
            .Play(Wood, 520, volume: 0.6f)
            .Play(Whoosh with { Slide = -6, Sustain = 0.6f }, 700, at: 0.04f, length: 0.3f, volume: 0.5f)
            .Play(Thud, 140, at: 0.36f));
        // All three lines fill the 1.2 seconds: the bass has 4 steps of 0.15 played twice, the
        // wood 8 steps once, and the crunch 2 steps four times.
        Loop(SoundType.ResourceContract, 0.16f, seconds: 1.2f, s => s
            .Line(Bass, "G2:2 G2 D3", step: 0.15f, volume: 0.5f, times: 2)
            .Line(Wood, "G3 . D4 . G3 . D4 F4", step: 0.15f, volume: 0.6f)
            .Line(Crunch, ". C8", step: 0.15f, volume: 0.15f, times: 4));
        Effect(SoundType.landing_Module_Fire, 0.45f, s => s
            .Play(Rumble with { Attack = 0.2f, Sustain = 0.9f, Release = 0.8f, Tremolo = new(19, 0.3f) }, 190, length: 1.4f)
            .Play(Wind with { Slide = 7 }, 620, length: 1.4f, volume: 0.3f));
        Effect(SoundType.Explosion, 0.6f, reverb: 0.25f, write: s => s
            .Play(Thud with { Decay = 0.2f }, 120, length: 0.4f)
            .Play(Rumble with { Slide = -14 }, 420, length: 0.6f)
            .Play(Crunch, 1800, volume: 0.4f));
        // The three crunches start at 0, 0.04 and 0.08, and the bubble follows at 0.1.
        Effect(SoundType.SpiderEggBreak, 0.38f, s => s
            .Line(Crunch, "C7 G6 E7", step: 0.04f, volume: 0.6f)
            .Play(Wood, 700, volume: 0.4f)
            .Play(Bubble with { Slide = -12 }, 420, at: 0.1f));
    }
}
