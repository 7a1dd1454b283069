using Receiver = Zentharo.Game.Views.Heroes.IHeroAnimationTriggerCallbacks;

namespace Zentharo.Content.Art.Heroes;

/// <summary>A swing as four poses: a slow wind-up, a fast strike that ends on the hit, and the way back.</summary>
internal sealed record HeroSwing(HeroSwing.Pose Ready, HeroSwing.Pose WindUp, HeroSwing.Pose Hit, HeroSwing.Pose After)
{
    private const float StrikeSeconds = 0.32f;
    private const float RecoverySeconds = 0.28f;
    private const float WindUpShare = 0.62f;

    /// <summary>A wide cut from high on the right to low on the left.</summary>
    public static HeroSwing Slash { get; } =
        new(
            Ready: new(Lean: 2, Twist: 10, Raise: 70, Sweep: 30, Wrist: 50, Roll: -40, Height: 1),
            WindUp: new(Lean: -8, Twist: 45, Raise: 125, Sweep: 80, Wrist: 85, Roll: -70, Height: 1.06f),
            Hit: new(Lean: 14, Twist: -25, Raise: 78, Sweep: -10, Wrist: 95, Roll: -70, Height: 0.94f),
            After: new(Lean: 16, Twist: -60, Raise: 58, Sweep: -40, Wrist: 85, Roll: -70, Height: 0.95f)
        );

    /// <summary>A level blow from the side that stops dead in the trunk.</summary>
    public static HeroSwing Chop { get; } =
        new(
            Ready: new(Lean: 2, Twist: 15, Raise: 70, Sweep: 35, Wrist: 60, Roll: -70, Height: 1),
            WindUp: new(Lean: -6, Twist: 60, Raise: 100, Sweep: 80, Wrist: 85, Roll: -90, Height: 1.05f),
            Hit: new(Lean: 12, Twist: -22, Raise: 85, Sweep: 6, Wrist: 100, Roll: -90, Height: 0.92f),
            After: new(Lean: 9, Twist: -16, Raise: 84, Sweep: 10, Wrist: 96, Roll: -90, Height: 0.97f)
        );

    /// <summary>Over the shoulder and down, with a bounce off the rock.</summary>
    public static HeroSwing Overhead { get; } =
        new(
            Ready: new(Lean: 2, Twist: 5, Raise: 80, Sweep: 8, Wrist: 40, Roll: 0, Height: 1),
            WindUp: new(Lean: -18, Twist: 22, Raise: 150, Sweep: -5, Wrist: 25, Roll: 0, Height: 1.1f),
            Hit: new(Lean: 24, Twist: -16, Raise: 75, Sweep: -8, Wrist: 78, Roll: 0, Height: 0.88f),
            After: new(Lean: 17, Twist: -12, Raise: 82, Sweep: -6, Wrist: 70, Roll: 0, Height: 0.97f)
        );

    public AnimationClip Strike() =>
        Through(StrikeSeconds, (0, Ready, Ease.Linear), (WindUpShare, WindUp, Ease.OutSine), (1, Hit, Ease.InQuad))
            .Event<Receiver>(0, hero => hero.SwingStartAnimationTriggerCallback())
            .Event<Receiver>(WindUpShare, hero => hero.SwingSoundStartTriggerCallback())
            .Event<Receiver>(1, hero => hero.HitAnimationTriggerCallback());

    public AnimationClip Recovery() =>
        Through(RecoverySeconds, (0, Hit, Ease.Linear), (0.35f, After, Ease.OutQuad), (1, Ready, Ease.InOutSine));

    private static AnimationClip Through(float seconds, params (float At, Pose Pose, Ease Arrival)[] poses)
    {
        Keyframe[] Keys(Func<Pose, float> value) =>
            [.. poses.Select(key => new Keyframe(key.At, value(key.Pose), key.Arrival))];

        return AnimationClip
            .Once(seconds)
            .Turn("Body", Axis.X, Keys(pose => pose.Lean))
            .Turn("Body", Axis.Y, Keys(pose => pose.Twist))
            .Move("Body", Axis.Y, Keys(pose => (pose.Height - 1) / 2))
            .Turn("Head", Axis.X, Keys(pose => -0.5f * pose.Lean))
            .Turn("Head", Axis.Y, Keys(pose => -0.6f * pose.Twist))
            .Turn("Crest", Axis.X, Keys(pose => pose.Lean))
            .Turn("ArmR", Axis.X, Keys(pose => -pose.Raise))
            .Turn("ArmR", Axis.Y, Keys(pose => pose.Sweep))
            .Turn("ArmR", Axis.Z, 12)
            .Turn("ArmL", Axis.X, Keys(pose => 2 * pose.Lean - 20))
            .Turn("ArmL", Axis.Z, -30)
            .Turn("Hand", Axis.X, Keys(pose => pose.Wrist))
            .Turn("ToolParent", Axis.Y, Keys(pose => pose.Roll));
    }

    /// <summary>In degrees, but for the height, which is a factor.</summary>
    /// <param name="Lean">The body, forwards.</param>
    /// <param name="Twist">The body, to the right.</param>
    /// <param name="Raise">The tool arm, from hanging through forwards to up.</param>
    /// <param name="Sweep">The tool arm, to the right.</param>
    /// <param name="Wrist">At 120 the tool is in line with the arm.</param>
    /// <param name="Roll">The tool about its handle; at -90 its edge faces left.</param>
    internal readonly record struct Pose(
        float Lean,
        float Twist,
        float Raise,
        float Sweep,
        float Wrist,
        float Roll,
        float Height
    );
}
