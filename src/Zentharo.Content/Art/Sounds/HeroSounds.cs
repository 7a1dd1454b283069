/*
 * Registers footsteps, tool swings and gathering or attack blows as short layered effects.
 * Register passes each recipe to SoundAssets.Effect with a peak that runs from 0.1 for steps to
 * 0.42 for the heaviest blows, while Step makes the footsteps from one recipe at different
 * pitches.
 */
using static Zentharo.Content.Art.Sounds.SoundAssets;
using static Zentharo.Engine.Audio.Instruments;

namespace Zentharo.Content.Art.Sounds;

/// <summary>Steps, swings and blows.</summary>
internal static class HeroSounds
{
    // csharpier-ignore
    public static void Register()
    {
        Step(SoundType.Step_1, 760);
        Step(SoundType.Step_2, 880);
        Step(SoundType.Step_3, 690);
        Step(SoundType.Step_4, 980);

        Effect(SoundType.UseResourceTool, 0.14f, s => s.Play(Whoosh, 480, length: 0.16f));
        Effect(SoundType.UseAttackTool, 0.18f, s => s.Play(Whoosh, 850, length: 0.14f));
        Effect(SoundType.GatherTree, 0.42f, s => s
            .Play(Wood, 310)
            .Play(Thud, 150, volume: 0.6f)
            .Play(Crunch, 1500, volume: 0.45f)
            .Play(Crunch with { Attack = 0.03f, Decay = 0.08f }, 4200, at: 0.04f, length: 0.2f, volume: 0.12f));
        Effect(SoundType.GatherOre, 0.36f, s => s
            .Play(Clink, 1250, length: 0.25f)
            .Play(Thud, 170, volume: 0.6f)
            .Play(Crunch, 2200, volume: 0.4f)
            .Play(Clink, 1870, at: 0.07f, volume: 0.2f));
        Effect(SoundType.AttackWithAttackTool, 0.42f, s => s
            .Play(Thud, 190)
            .Play(Crunch, 1900, volume: 0.6f)
            .Play(Clink, 900, length: 0.08f, volume: 0.25f));
    }

    /// <summary>
    /// The thud is tied to the crunch at a sixth of its pitch, so one number tunes both layers: 760
    /// gives a thud near 127 Hz, 980 one near 163 Hz.
    /// </summary>
    private static void Step(SoundType type, float hertz) =>
        Effect(
            type,
            0.1f,
            s => s.Play(Crunch, hertz, length: 0.07f).Play(Thud, hertz / 6, length: 0.06f, volume: 0.5f)
        );
}
