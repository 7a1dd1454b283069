namespace Zentharo.Game.Views;

/// <summary>Asks animators for another idle animation, in the first frame and then from time to time.</summary>
public sealed class IdleAnimationController : Behaviour
{
    public const string Trigger = "ChangeAnimation";

    // In real seconds, not on the wall clock: a clock set back would stop the figure, one set forward would have it ask
    // in every frame for as long as the clock moved.
    private double nextChange;

    public required Animator[] Animators { get; init; }

    /// <summary>The seconds between two changes are drawn from this range; equal ends give a fixed period.</summary>
    public required (float Min, float Max) Period { get; init; }

    protected override void OnCreate() => nextChange = GameTime.RealSeconds;

    /// <summary>Each change is due a period after the last was due, so one that fell behind asks once a frame.</summary>
    protected override void OnUpdate()
    {
        if (GameTime.RealSeconds < nextChange)
            return;

        nextChange += Rng.Range(Period.Min, Period.Max);
        foreach (var animator in Animators)
            animator.SetTrigger(Trigger);
    }
}
