/*
 * Registers the button clicks and the short fanfares for quests, tools and levels. The fanfares
 * are written as note lines whose parts are timed to meet on the last note, so a change of step or
 * note count in one line means moving the other's start.
 */
using static Zentharo.Content.Art.Sounds.SoundAssets;
using static Zentharo.Engine.Audio.Instruments;

namespace Zentharo.Content.Art.Sounds;

/// <summary>Buttons and rewards.</summary>
internal static class InterfaceSounds
{
    // csharpier-ignore
    public static void Register()
    {
        Effect(SoundType.ButtonPress, 0.26f, s => s.Play(Bubble, 440, length: 0.07f));
        Effect(SoundType.CloseButton, 0.24f, s => s.Play(Bubble with { Slide = -9 }, 620, length: 0.08f));
        Effect(SoundType.QuestComplete, 0.4f, reverb: 0.3f, write: s => s
            .Line(Bell, "G5 C6 E6:4", step: 0.1f)
            .Line(Marimba, "C4 G4 C5+E5:4", step: 0.1f, volume: 0.6f));
        // The fifth marimba note starts at 4 x 0.05 = 0.2 seconds, just where the clink enters.
        Effect(SoundType.QuestRewardReceive, 0.32f, reverb: 0.2f, write: s => s
            .Line(Marimba, "E5 G5 A5 C6 E6:2", step: 0.05f)
            .Play(Clink, 2093, at: 0.2f, volume: 0.3f));
        // Brass notes fall at 0.3, 0.39 and 0.48, so the bell joins the closing chord.
        Effect(SoundType.UpdateTool, 0.42f, reverb: 0.3f, write: s => s
            .Line(Clink, "C6 . C6", step: 0.08f, volume: 0.6f)
            .Line(Brass, "G4 C5 E5+G5:4", step: 0.09f, at: 0.3f)
            .Line(Bell, "C6:3", step: 0.1f, at: 0.48f, volume: 0.4f));
        Effect(SoundType.LvlReceive, 0.42f, reverb: 0.3f, write: s => s
            .Line(Brass, "C4 E4 G4 C5+E5:5", step: 0.1f)
            .Line(Bell, "G5 C6:3", step: 0.1f, at: 0.3f, volume: 0.4f));
    }
}
