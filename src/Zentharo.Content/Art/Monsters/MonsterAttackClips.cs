/*
 * Adds the attack states to an animator graph that must already have "Idle" and "Walk";
 * MonsterClips.Graph sees to that before it calls WithAttack. The move picks one of three shapes:
 * a single swing, an aimed shot that waits on the game's parameters, or a spray with its own
 * wind-up and recovery. The game starts an attack through those parameters, and the clips answer
 * with events raised on the MonsterView, such as the moment of the hit.
 */
using static Zentharo.Game.Views.Monsters.MonsterParameters;

namespace Zentharo.Content.Art.Monsters;

/// <summary>
/// Every attack begins with a wind-up, during which the ground that it will reach fills with red. An attack clip always
/// plays to its end, because its last event is what frees the monster.
/// </summary>
internal static class MonsterAttackClips
{
    /// <summary>A damage dealer's "AttackTime" must be a little below this.</summary>
    public const float SpraySeconds = 1.6f;

    // Shares of a swing: drawn back fully, about to let go, landed, and starting to recover.
    private const float Wound = 0.36f;
    private const float Loosed = 0.5f;
    /// <summary>
    /// At normal speed a swing takes 1.2 seconds, so 0.6 puts the hit at 0.72 seconds. The four
    /// shares must keep rising, since Strike lists its keyframes in this order.
    /// </summary>
    private const float Landed = 0.6f;
    private const float Held = 0.74f;

    private static readonly string[] Free = ["Idle", "Walk"];

    public static AnimatorGraph WithAttack(this AnimatorGraph graph, AttackMove move) =>
        move switch
        {
            AttackMove.Shoot => graph.WithShot(),
            AttackMove.Spray => graph.WithSpray(),
            AttackMove.Bite => graph.WithSwing(Bite()),
            AttackMove.Swipe => graph.WithSwing(Swipe()),
            AttackMove.Slam => graph.WithSwing(Slam()),
            _ => graph.WithSwing(Puff()),
        };

    /// <summary>
    /// Once begun, the swing ignores IsAttacking and leaves only when it finishes, or through the
    /// "Dead" transition that MonsterClips.Graph adds from any state.
    /// </summary>
    private static AnimatorGraph WithSwing(this AnimatorGraph graph, AnimationClip swing) =>
        graph
            .State("Attack", swing, speedParameter: nameof(AttackSpeed))
            .Transition(Free, "Attack", When.True(nameof(IsAttacking)))
            .Transition("Attack", "Idle", When.Finished);

    /// <summary>
    /// Neither "Aim" nor "Locked" has a When.Finished transition, so both wait for the game however
    /// short their clips are. Going back to "Idle" takes both flags being false: dropping IsAim
    /// while the target is locked doesn't cancel the shot.
    /// </summary>
    private static AnimatorGraph WithShot(this AnimatorGraph graph) =>
        graph
            .State("Aim", Aiming(0.9f).Scale("Fill", Axis.X, 0.1f, 0.3f).Raise(0, MonsterViewEvent.AimStart))
            .State("Locked", Aiming(0.45f).Scale("Fill", Axis.X, 1, 0.6f, 1, 0.6f, 1).Scale("Head", 1, 1.18f))
            .State("Attack", Shot(), speedParameter: nameof(AttackSpeed))
            .Transition(Free, "Aim", When.True(nameof(IsAim)), fade: 0.25f)
            .Transition("Aim", "Locked", When.True(nameof(IsTargetLocked)))
            .Transition(["Aim", "Locked"], "Attack", When.True(nameof(IsAttacking)), fade: 0.05f)
            .Transition(["Aim", "Locked"], "Idle", When.False(nameof(IsAim)) & When.False(nameof(IsTargetLocked)))
            .Transition("Attack", "Idle", When.Finished);

    /// <summary>
    /// Only the wind-up follows AttackSpeed; the spray keeps its fixed length, so a faster monster
    /// winds up sooner but sprays just as long. The last event here is AttackFinished at the end of
    /// "Recover", not the SwingEnd that closes the spray.
    /// </summary>
    private static AnimatorGraph WithSpray(this AnimatorGraph graph) =>
        graph
            .State("WindUp", WindUp(), speedParameter: nameof(AttackSpeed))
            .State("Attack", Spray())
            .State(
                "Recover",
                AnimationClip.Once(0.5f).Squash("Body", 0.85f, 1).Raise(1, MonsterViewEvent.AttackFinished)
            )
            .Transition(Free, "WindUp", When.True(nameof(IsAttacking)))
            .Transition("WindUp", "Attack", When.Finished)
            .Transition("Attack", "Recover", When.Finished, fade: 0.25f)
            .Transition("Recover", "Idle", When.Finished);

    /// <summary>
    /// The fill grows evenly and is full at the very share where Hit is raised, so the moment of
    /// the blow can be read from it. The warning stays 0.04 longer, so that it doesn't vanish
    /// before the hit.
    /// </summary>
    private static AnimationClip Swing() =>
        AnimationClip
            .Once(1.2f)
            .Show("Warning", 0, Landed + 0.04f)
            .Scale("Fill", (0, 0.15f), (Landed, 1, Ease.Linear))
            .Raise(Wound, MonsterViewEvent.AttackSound)
            .Raise(Landed, MonsterViewEvent.Hit)
            .Raise(1, MonsterViewEvent.SwingEnd);

    /// <summary>From rest to one pose for the wind-up, quickly to another for the hit, and back.</summary>
    private static Keyframe[] Strike(float wound, float landed, float rest = 0) =>
        [(0, rest), (Wound, wound), (Loosed, wound), (Landed, landed, Ease.InQuad), (Held, landed), (1, rest)];

    /// <summary>
    /// Strike(-0.3f, 0.55f) holds -0.3 from 0.36 to 0.5, reaches 0.55 at 0.6, holds it until 0.74
    /// and is back at 0 at the end. Squash and scale rest at 1, not 0, hence their rest argument.
    /// </summary>
    private static AnimationClip Bite() =>
        Swing()
            .Move("Figure", Axis.Z, Strike(-0.3f, 0.55f))
            .Turn("Body", Axis.X, Strike(-22, 16))
            .Squash("Body", Strike(1.1f, 0.9f, rest: 1))
            .Turn("Head", Axis.X, Strike(-18, 10))
            .Turn("Jaw", Axis.X, Strike(45, -4))
            .Turn("Tail", Axis.X, Strike(30, -10))
            .Turn("ArmR", Axis.X, Strike(-60, 20))
            .Turn("ArmL", Axis.X, Strike(-60, 20));

    /// <summary>
    /// The head hangs on the body, so it turns the other way to keep facing forward: 35 - 28 leaves
    /// it 7 degrees off at the wind-up, and -30 + 20 leaves -10 at the hit.
    /// </summary>
    private static AnimationClip Swipe() =>
        Swing()
            .Move("Figure", Axis.Z, Strike(-0.15f, 0.35f))
            .Turn("Body", Axis.Y, Strike(35, -30))
            .Turn("Body", Axis.X, Strike(-14, 20))
            .Turn("Head", Axis.Y, Strike(-28, 20))
            .Turn("Jaw", Axis.X, Strike(30, 0))
            .Turn("ArmR", Axis.X, Strike(-150, 5))
            .Turn("ArmR", Axis.Z, Strike(25, 0))
            .Turn("ArmL", Axis.X, Strike(-30, 30));

    /// <summary>
    /// The jump has its own keyframes because it must rise between the wind-up and the release,
    /// where Strike would hold still, and land with the hit.
    /// </summary>
    private static AnimationClip Slam() =>
        Swing()
            .Move("Figure", Axis.Z, Strike(-0.15f, 0.3f))
            .Move("Figure", Axis.Y, (Wound, 0), (Loosed, 0.3f), (Landed, 0, Ease.InQuad))
            .Turn("Body", Axis.X, Strike(-16, 26))
            .Squash("Body", Strike(1.1f, 0.88f, rest: 1))
            .Turn("Jaw", Axis.X, Strike(30, 10))
            .Turn("ArmR", Axis.X, Strike(-160, -60))
            .Turn("ArmL", Axis.X, Strike(-160, -60));

    private static AnimationClip Puff() =>
        Swing()
            .Squash("Body", Strike(0.72f, 1.22f, rest: 1))
            .Scale("Head", Strike(1.25f, 0.9f, rest: 1))
            .Move("Figure", Axis.Y, (Loosed, 0), (Landed + 0.06f, 0.45f), (0.85f, 0, Ease.InQuad))
            .Swing("Body", Axis.Z, 4, cycles: 9)
            .Turn("ArmR", Axis.Z, Strike(20, 120))
            .Turn("ArmL", Axis.Z, Strike(-20, -120));

    private static AnimationClip Aiming(float seconds) =>
        AnimationClip
            .Once(seconds)
            .Show("Warning")
            .Turn("Body", Axis.X, -8)
            .Squash("Body", 0.92f)
            .Turn("Jaw", Axis.X, 30);

    /// <summary>
    /// Starts from the squash of 0.92 and the head scale of 1.18 that "Locked" ends with, so the
    /// short fade shows no jump.
    /// </summary>
    private static AnimationClip Shot() =>
        AnimationClip
            .Once(0.5f)
            .Raise(0.05f, MonsterViewEvent.Shot)
            .Raise(0.05f, MonsterViewEvent.AttackSound)
            .Move("Body", Axis.Z, (0, 0), (0.15f, -0.22f), (1, 0))
            .Squash("Body", (0, 0.92f), (0.15f, 1.12f), (0.7f, 1))
            .Scale("Head", (0, 1.18f), (0.15f, 0.9f), (0.7f, 1))
            .Turn("Jaw", Axis.X, (0, 40), (0.8f, 0))
            .Raise(1, MonsterViewEvent.SwingEnd);

    /// <summary>
    /// 1080 degrees are three whole turns, so the drill and the rotor end at the angle they started
    /// from, ready for the spray's own spin.
    /// </summary>
    private static AnimationClip WindUp() =>
        AnimationClip
            .Once(0.85f)
            .Show("Warning")
            .Scale("Fill", (0, 0.15f), (1, 1, Ease.Linear))
            .Move("Figure", Axis.Z, 0, -0.25f)
            .Turn("Body", Axis.X, 0, -16)
            .Turn("Head", Axis.X, 0, -25)
            .Scale("Head", 1, 1.2f)
            .Turn("ArmR", Axis.X, 0, -70)
            .Turn("ArmL", Axis.X, 0, -70)
            .Turn("Drill", Axis.Z, (0, 0), (1, 1080, Ease.InQuad))
            .Turn("Rotor", Axis.Y, (0, 0), (1, 1080, Ease.InQuad));

    private static AnimationClip Spray() =>
        AnimationClip
            .Once(SpraySeconds)
            .Raise(0, MonsterViewEvent.SwingStart)
            .Show("Warning")
            .Move("Figure", Axis.Z, 0.25f)
            .Turn("Body", Axis.X, 5)
            .Swing("Body", Axis.Y, 9, cycles: 3)
            .Bob("Body", Axis.Y, 0.025f, cycles: 20)
            .Turn("Jaw", Axis.X, 38)
            .Spin("Drill", Axis.Z, turns: 8)
            .Spin("Rotor", Axis.Y, turns: 8)
            .Raise(1, MonsterViewEvent.SwingEnd);
}
