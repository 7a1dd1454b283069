/*
 * Builds the whole animator graph of a monster: idling, walking and dying are made here, and
 * WithAttack adds the attack. MonsterLook.Graph keeps the result for its look, and MonsterRig
 * hands it to the Animator. The clips address nodes by the names that the rig gives them, so a
 * renamed joint must change in both places. Raise carries the clips' events to the MonsterView.
 */
using static Zentharo.Game.Views.Monsters.MonsterParameters;

namespace Zentharo.Content.Art.Monsters;

/// <summary>How monsters rest, walk and fall, and the graph that joins this to their attack.</summary>
internal static class MonsterClips
{
    /// <summary>
    /// EachLeg writes motion for leg numbers 0 to 3, so legs of a fifth pair would never move.
    /// </summary>
    public const int LegPairs = 4;

    public static AnimatorGraph Graph(Gait gait, AttackMove attack) =>
        new AnimatorGraph()
            .State("Idle", Idle(gait))
            .State("Walk", Walk(gait), speedParameter: nameof(MoveSpeed))
            .State("Dead", Death())
            .FromAny("Dead", When.True(nameof(IsDead)))
            .Transition("Dead", "Idle", When.False(nameof(IsDead)))
            .WithAttack(attack)
            .Toggle("Idle", "Walk", nameof(IsWalking));

    public static AnimationClip Raise(this AnimationClip clip, float at, MonsterViewEvent moment) =>
        clip.Event<MonsterView>(at, view => view.Raise(moment));

    private static AnimationClip Idle(Gait gait) =>
        AnimationClip
            .Looping(2.4f)
            .Squash("Body", 1, 1.04f, 1, 1.04f, 1)
            .Bob("Body", Axis.Y, gait == Gait.Hover ? 0.1f : 0)
            .Swing("Head", Axis.Y, 12)
            .Turn("Jaw", Axis.X, 0, 8, 0)
            .Swing("Tail", Axis.Y, 14, lag: 0.2f)
            .Swing("ArmR", Axis.Z, 5, cycles: 2)
            .Swing("ArmL", Axis.Z, -5, cycles: 2)
            .Spin("Drill", Axis.Z)
            .Spin("Rotor", Axis.Y);

    private static AnimationClip Walk(Gait gait)
    {
        var clip = AnimationClip
            .Looping(gait == Gait.Skitter ? 0.36f : 0.55f)
            .Swing("Tail", Axis.Y, 20, lag: 0.25f)
            .Spin("Drill", Axis.Z)
            .Spin("Rotor", Axis.Y);
        // In Skitter the lift runs a quarter cycle apart from the rowing, so a foot circles
        // instead of sliding back and forth on one line; side flips both motions for the left
        // legs.
        return gait switch
        {
            Gait.Stride => clip.EachLeg((leg, _, lag) => clip.Swing(leg, Axis.X, 38, lag: lag))
                .Hop("Figure", 0.1f, hops: 2)
                .Swing("Body", Axis.Z, 5)
                .Turn("Body", Axis.X, 5)
                .Swing("ArmR", Axis.X, -24)
                .Swing("ArmL", Axis.X, 24),
            Gait.Skitter => clip.EachLeg(
                    (leg, side, lag) =>
                        clip.Swing(leg, Axis.Y, 20 * side, lag: lag).Swing(leg, Axis.Z, 9 * side, lag: lag - 0.25f)
                )
                .Hop("Body", 0.04f, hops: 2)
                .Swing("Body", Axis.Y, 4),
            Gait.Roll => clip.Turn("Body", Axis.X, 6).Bob("Body", Axis.Y, 0.02f, cycles: 4),
            _ => clip.Turn("Body", Axis.X, 18).Bob("Body", Axis.Y, 0.05f),
        };
    }

    /// <summary>Gives each leg's name, its side (1 is right) and its lag, so that diagonal legs move together.</summary>
    private static AnimationClip EachLeg(this AnimationClip clip, Action<string, int, float> move)
    {
        // Lags are in cycles: pair 0 gets 0 right and 0.5 left, pair 1 gets 0.5 and 1. In a
        // looping clip a lag of 1 looks like 0, so LegR0 swings with LegL1.
        for (var pair = 0; pair < LegPairs; pair++)
        {
            move($"LegR{pair}", 1, pair / 2f);
            move($"LegL{pair}", -1, (pair + 1) / 2f);
        }
        // An Action drops what the moves return, so this relies on Swing adding to the clip in
        // place.
        return clip;
    }

    /// <summary>
    /// The figure turns about a point at its feet, so lying on its side would sink part of its
    /// width into the ground; ending 0.3 up counters that.
    /// </summary>
    private static AnimationClip Death() =>
        AnimationClip
            .Once(0.75f)
            .Raise(0, MonsterViewEvent.DeathAnimationStarted)
            .Move("Figure", Axis.Y, (0, 0), (0.3f, 0.8f), (0.6f, 0.3f, Ease.InQuad), (0.75f, 0.42f), (0.9f, 0.3f))
            .Move("Figure", Axis.Z, (0, 0), (0.6f, -0.4f))
            .Turn("Figure", Axis.Z, (0, 0), (0.6f, 92), (0.75f, 82), (0.9f, 88))
            .Turn("Head", Axis.X, (0, 0), (0.5f, -25))
            .Turn("Jaw", Axis.X, (0, 0), (0.3f, 30))
            .Turn("ArmR", Axis.X, (0, 0), (0.4f, -90))
            .Turn("ArmL", Axis.X, (0, 0), (0.5f, -60))
            .Raise(1, MonsterViewEvent.DeathAnimationFinished);
}
