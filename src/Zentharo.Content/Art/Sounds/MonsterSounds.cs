/*
 * Registers an attack and a death sound for each monster by pairing a shared voice with a base
 * pitch. A Voice holds two functions that write notes into a Score, and Give binds them to a pitch
 * and registers both as effects. The notes are written when the clip is built, not during
 * Register. The lizard is the exception: its attack is a loop of its own, and only its death
 * borrows a voice.
 */
using static Zentharo.Content.Art.Sounds.SoundAssets;
using static Zentharo.Engine.Audio.Instruments;
using static Zentharo.Game.World.SoundType;

namespace Zentharo.Content.Art.Sounds;

/// <summary>Each monster has one of a few kinds of voice, at a pitch that fits its size.</summary>
internal static class MonsterSounds
{
    /// <summary>
    /// Shared by the attacks that go through Give, so they come out equally loud whatever the
    /// voice; the volume arguments inside a voice only weigh its layers against one another.
    /// </summary>
    private const float AttackPeak = 0.32f;
    private const float DeathPeak = 0.4f;

    /// <summary>
    /// The with expression copies the instrument, so Growl itself stays as it is for the attacks
    /// that play it directly.
    /// </summary>
    private static readonly Instrument Groan = Growl with { Slide = -14, Release = 0.25f };
    /// <summary>
    /// Critter sets Slide anew at each use: 5 and 7 for the two chirps of an attack, -15 for the
    /// death. Changing the attack, release or vibrato here alters all three.
    /// </summary>
    private static readonly Instrument Squeak = Flute with { Attack = 0.01f, Release = 0.05f, Vibrato = new(24, 1.2f) };
    /// <summary>
    /// Shared by the blob's attack, both insect sounds and the lizard's breath, so a change here is
    /// heard in all of them.
    /// </summary>
    private static readonly Instrument Hiss = Crunch with { Attack = 0.04f, Sustain = 0.6f, Resonance = 0.4f };
    private static readonly Instrument Beep = Zap with { Slide = 0, Brightness = 2 };

    // csharpier-ignore
    private static readonly Voice
        Beast = new(
            (s, hz) => s.Play(Growl, hz, length: 0.28f).Play(Whoosh, 600, at: 0.08f, volume: 0.35f).Play(Wood, hz * 2.5f, at: 0.26f, volume: 0.5f),
            (s, hz) => s.Play(Groan, hz * 1.3f, length: 0.6f).Play(Thud, 120, at: 0.5f, volume: 0.8f)),
        Critter = new(
            (s, hz) => s.Play(Squeak with { Slide = 5 }, hz, length: 0.07f).Play(Squeak with { Slide = 7 }, hz * 1.1f, at: 0.1f, length: 0.1f),
            (s, hz) => s.Play(Squeak with { Slide = -15 }, hz * 1.4f, length: 0.35f).Play(Thud, 190, at: 0.33f, volume: 0.6f)),
        Blob = new(
            (s, hz) => s.Play(Bubble with { Decay = 0.1f }, hz).Play(Hiss, hz * 6, at: 0.08f, length: 0.12f, volume: 0.3f),
            (s, hz) => s.Play(Bubble with { Slide = -16, Decay = 0.2f }, hz * 2.4f, length: 0.3f).Play(Bubble, hz * 1.5f, at: 0.28f, volume: 0.5f).Play(Bubble, hz * 2, at: 0.37f, volume: 0.3f)),
        Insect = new(
            (s, hz) => s.Play(Hiss with { Tremolo = new(32, 0.9f) }, hz * 5, length: 0.22f).Play(Wood, hz, at: 0.2f, volume: 0.7f),
            (s, hz) => s.Play(Hiss with { Tremolo = new(21, 0.9f), Slide = -18 }, hz * 6, length: 0.5f).Play(Bubble with { Slide = -12 }, hz, at: 0.42f, volume: 0.6f)),
        Machine = new(
            (s, hz) => s.Play(Beep with { Slide = 9 }, hz, length: 0.14f).Play(Clink, hz * 3, at: 0.16f, volume: 0.6f).Play(Thud, 160, at: 0.16f),
            (s, hz) => s.Play(Beep with { Slide = -26, Decay = 0.4f, Vibrato = new(11, 1) }, hz * 2, length: 0.6f).Play(Clink, hz * 2.6f, at: 0.55f, volume: 0.4f).Play(Thud, 130, at: 0.55f, volume: 0.7f)),
        Gunner = new(
            (s, hz) => s.Play(Zap, hz).Play(Crunch, hz * 2, volume: 0.4f),
            (s, hz) => s.Play(Groan with { Tremolo = default }, hz / 5, length: 0.35f).Play(Thud, 140, at: 0.35f).Play(Clink, hz, at: 0.42f, volume: 0.25f)),
        Stone = new(
            (s, hz) => s.Play(Growl, hz, length: 0.25f, volume: 0.5f).Play(Thud, hz * 1.6f, at: 0.2f).Play(Crunch with { Decay = 0.12f }, hz * 5, at: 0.2f, length: 0.25f),
            (s, hz) => s.Play(Crunch with { Decay = 0.3f, Tremolo = new(13, 0.7f), Slide = -10 }, hz * 8, length: 0.7f).Play(Thud, hz * 1.8f).Play(Thud, hz * 1.4f, at: 0.22f).Play(Wood, hz * 4, at: 0.45f, volume: 0.4f)),
        Spirit = new(
            (s, hz) => s.Play(Flute with { Slide = 9, Vibrato = new(9, 1.5f), Detune = 0.5f }, hz, length: 0.3f).Play(Whoosh, hz * 3, at: 0.1f, volume: 0.5f),
            (s, hz) => s.Play(Flute with { Slide = -19, Vibrato = new(7, 2), Detune = 0.5f }, hz * 2.5f, length: 0.7f).Play(Bell, hz * 4, at: 0.5f, volume: 0.3f));

    public static void Register()
    {
        // The number is the base pitch in hertz, from which the voice works out its other layers.
        // The same voice at 150 for Monster_4 plays its bubble at 150 and its hiss at 900; here
        // they sound at 240 and 1440.
        Give(Blob, 240, Monster_1_Attack, Monster_1_Death);
        Give(Beast, 190, Monster_2_Attack, Monster_2_Death);
        Give(Insect, 430, Monster_3_Attack, Monster_3_Death);
        Give(Blob, 150, Monster_4_Attack, Monster_4_Death);
        Give(Beast, 120, Monster_5_Attack, Monster_5_Death);
        Give(Critter, 1150, Monster_Rat_Attack, Monster_Rat_Death);
        Give(Critter, 620, Ratman_Attack, Ratman_Death);
        // The gunner's death divides the pitch by five for its groan, so 620 gives 124 Hz and the
        // much higher 1100 still groans at 220 Hz.
        Give(Gunner, 620, CorpBoss_Attack, CorpBoss_Death);
        Give(Gunner, 1100, Soldiar_Attack, Soldiar_Death);
        Give(Gunner, 850, WarehouseGuard_Attack, WarehouseGuard_Death);
        Give(Stone, 75, Golem_Attack, Golem_Death);
        Give(Stone, 125, RockSpider_Attack, RockSpider_Death);
        Give(Machine, 520, Robodog_Attack, Robodog_Death);
        Give(Machine, 330, FactoryRobot_Attack, FactoryRobot_Death);
        Give(Machine, 170, Boss_Industrion_Attack, Boss_Industrion_Death);
        Give(Beast, 145, Dinosaur_Attack, Dinosaur_Death);
        Give(Beast, 85, Crocodile_Attack, Crocodile_Death);
        Give(Beast, 62, ZombieBoss_Attack, ZombieBoss_Death);
        Give(Beast, 102, Corpo_Zombie_Attack, Corpo_Zombie_Death);
        Give(Insect, 620, Spider_Attack, Spider_Death);
        Give(Insect, 260, SpiderBoss_Attack, SpiderBoss_Death);
        Give(Blob, 330, Mushroom_Attack, Mushroom_Death);
        Give(Spirit, 250, RiftMonster_Attack, RiftMonster_Death);

        // The lizard's attack is a breath that lasts until it is stopped.
        var breath = Hiss with
        {
            Attack = 0.25f,
            Sustain = 1,
            Release = 0.25f,
            Tremolo = new(12, 0.35f),
        };
        // The chord lasts one step of 0.5 seconds and is played twice, which fills the loop's one
        // second exactly. Keep step x times equal to seconds, or the notes no longer match the
        // loop's length.
        Loop(Lizard_Attack, 0.26f, seconds: 1, s => s.Line(breath, "G3+D6", step: 0.5f, times: 2));
        // Give would also register an effect under the attack's key, which the loop already takes,
        // so the death is registered directly.
        Effect(Lizard_Death, DeathPeak, s => Beast.Death(s, 230));
    }

    /// <summary>
    /// Both sounds get the same base pitch, which keeps a monster recognisable between its attack
    /// and its death.
    /// </summary>
    private static void Give(Voice voice, float hertz, SoundType attack, SoundType death)
    {
        Effect(attack, AttackPeak, score => voice.Attack(score, hertz));
        Effect(death, DeathPeak, score => voice.Death(score, hertz));
    }

    /// <summary>
    /// Each function takes the score to write into and the base pitch in hertz. Layers given as
    /// multiples of the pitch move with the monster's size, while fixed ones, such as the beast's
    /// 120 Hz thud, stay put.
    /// </summary>
    private sealed record Voice(Action<Score, float> Attack, Action<Score, float> Death);
}
