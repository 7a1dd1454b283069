/*
 * Builds two animator graphs that run side by side on one skin: Legs moves the whole figure and
 * the legs, UpperBody what hangs from the waist. Both come from Locomotion, so they share the
 * Idle, Run and Death states and the parameters that switch them. UpperBody then gains two swing
 * states per tool. The clips address nodes by the names HeroRig gives them, so a rename there must
 * be repeated here.
 */
using static Zentharo.Game.Views.Heroes.HeroAnimation;
using Receiver = Zentharo.Game.Views.Heroes.IHeroAnimationTriggerCallbacks;

namespace Zentharo.Content.Art.Heroes;

/// <summary>How every skin moves. The legs only stand, run or fall; the upper body also swings.</summary>
public static class HeroClips
{
    /// <summary>
    /// Shared by the leg and arm clips of the run, whose states both scale with
    /// MoveSpeedMultiplier, so that arms and legs keep time.
    /// </summary>
    private const float StrideSeconds = 0.46f;
    private const float BreathSeconds = 2.4f;

    /// <summary>A carried tool shows its flat side to the camera above.</summary>
    private const float CarryRoll = 50;

    /// <summary>Shorter than the dissolve, so that the fall has ended before the hero can be revived.</summary>
    private const float FallSeconds = 0.55f;

    public static AnimatorGraph Legs { get; } = Locomotion(Standing(), Running(), Falling());

    public static AnimatorGraph UpperBody { get; } =
        Locomotion(Breathing(), Pumping(), Flailing())
            .WithSwing(ToolType.Sword, HeroSwing.Slash)
            .WithSwing(ToolType.Axe, HeroSwing.Chop)
            .WithSwing(ToolType.Pickaxe, HeroSwing.Overhead);

    /// <summary>
    /// Death can cut in from any state. Leaving it has no fade, so a revived hero stands at once
    /// instead of blending up from the ground.
    /// </summary>
    private static AnimatorGraph Locomotion(AnimationClip idle, AnimationClip run, AnimationClip death) =>
        new AnimatorGraph()
            .State("Idle", idle)
            .State("Run", run, speedParameter: MoveSpeedMultiplier)
            .State("Death", death)
            .FromAny("Death", When.True(IsDead))
            .Transition("Death", "Idle", When.False(IsDead), fade: 0)
            .Toggle("Idle", "Run", IsRun);

    /// <summary>A swing that has begun is carried through, so that running past a tree does not make the arm twitch.</summary>
    private static AnimatorGraph WithSwing(this AnimatorGraph graph, ToolType tool, HeroSwing swing)
    {
        var (start, end) = ($"{MeleeAttackStart}_{tool}", $"{MeleeAttackEnd}_{tool}");
        // The tool is compared as a number with half a unit either side: a tool numbered 2 passes
        // between 1.5 and 2.5, so no other tool's swing matches.
        var hasTarget =
            When.True(HasAttackableEntitiesInFOVForCurrentTool)
            & When.Above(Tool, (int)tool - 0.5f)
            & When.Below(Tool, (int)tool + 0.5f);
        // A finished strike leads to its recovery, which strikes again while a target remains and
        // otherwise returns to Idle; Run is reached from there.
        return graph
            .State(start, swing.Strike(), speedParameter: AttackSpeedMultiplier)
            .State(end, swing.Recovery(), speedParameter: AttackSpeedMultiplier)
            .Transition(["Idle", "Run"], start, hasTarget, fade: 0.08f)
            .Transition(start, end, When.Finished, fade: 0)
            .Transition(end, start, When.Finished & hasTarget, fade: 0)
            .Transition(end, "Idle", When.Finished, fade: 0.15f);
    }

    private static AnimationClip Standing() =>
        AnimationClip.Looping(BreathSeconds).Turn("LegL", Axis.Y, -8).Turn("LegR", Axis.Y, 8);

    /// <summary>
    /// Event times are fractions of the clip: 0.05 and 0.55 put the step sounds half a stride, or
    /// 0.23 seconds, apart at normal speed. Pumping raises no step event, so a step is not heard
    /// twice.
    /// </summary>
    private static AnimationClip Running() =>
        AnimationClip
            .Looping(StrideSeconds)
            .Swing("LegL", Axis.X, 58, lag: 0.25f)
            .Swing("LegR", Axis.X, -58, lag: 0.25f)
            .Hop("Figure", 0.13f, hops: 2)
            .Turn("Figure", Axis.X, 9)
            .Swing("Figure", Axis.Z, 3)
            .Event<Receiver>(0.05f, hero => hero.StepSoundAnimationTriggerCallback())
            .Event<Receiver>(0.55f, hero => hero.StepSoundAnimationTriggerCallback());

    /// <summary>
    /// The figure lands at 0.6, or 0.33 seconds, bounces to -74 degrees and settles at -82. It
    /// turns about its feet, so the final lift of 0.3 keeps the lying body off the ground.
    /// </summary>
    private static AnimationClip Falling() =>
        AnimationClip
            .Once(FallSeconds)
            .Turn("Figure", Axis.X, (0, 0), (0.6f, -85, Ease.InQuad), (0.8f, -74), (1, -82))
            .Move("Figure", Axis.Y, (0, 0), (0.3f, 0.5f), (0.6f, 0.3f), (0.8f, 0.38f), (1, 0.3f))
            .Turn("LegL", Axis.X, 0, -50, -20)
            .Turn("LegR", Axis.X, 0, -25, -55, -5);

    private static AnimationClip Breathing() =>
        AnimationClip
            .Looping(BreathSeconds)
            .Squash("Body", 1, 1.035f, 1)
            .Swing("Head", Axis.Y, 9)
            .Turn("Head", Axis.X, -7)
            .Turn("ArmL", Axis.Z, -12, -18, -12)
            .Turn("ArmR", Axis.Z, 14, 19, 14)
            .Turn("ArmR", Axis.X, -25)
            .Turn("ArmR", Axis.Y, 20)
            .Turn("ToolParent", Axis.Y, CarryRoll)
            .Swing("Crest", Axis.Z, 5, cycles: 2)
            .Turn("Cape", Axis.X, 4, 9, 4)
            .Swing("Tail", Axis.Y, 16, cycles: 2);

    private static AnimationClip Pumping() =>
        AnimationClip
            .Looping(StrideSeconds)
            .Swing("Body", Axis.Y, 10, lag: 0.25f)
            .Swing("Head", Axis.Y, -7, lag: 0.25f)
            .Turn("Head", Axis.X, -12)
            .Swing("ArmL", Axis.X, -58, lag: 0.25f)
            .Turn("ArmL", Axis.Z, -18)
            .Swing("ArmR", Axis.X, 30, lag: 0.25f)
            .Turn("ArmR", Axis.X, -38)
            .Turn("ArmR", Axis.Y, 18)
            .Turn("ToolParent", Axis.Y, CarryRoll)
            .Turn("ArmR", Axis.Z, 22)
            .Bob("Pack", Axis.Y, 0.035f, cycles: 2, lag: 0.4f)
            .Swing("Crest", Axis.X, 14, cycles: 2)
            .Turn("Cape", Axis.X, 38, 50, 38, 50, 38)
            .Swing("Tail", Axis.Y, 24);

    /// <summary>
    /// Only this clip reports the end of the fall; Falling has no event, so the receiver is not
    /// told twice.
    /// </summary>
    private static AnimationClip Flailing() =>
        AnimationClip
            .Once(FallSeconds)
            .Turn("ArmL", Axis.Z, -10, -120, -80)
            .Turn("ArmR", Axis.Z, 10, 120, 80)
            .Turn("Head", Axis.X, 0, 25, 5)
            .Event<Receiver>(1, hero => hero.DeathEndAnimationTriggerCallback());
}
