namespace Zentharo.Game.Views;

/// <summary>Asks animators for another idle animation, in the first frame and then from time to time.</summary>
public sealed class IdleAnimationController : Behaviour
{
    public const string Trigger = "ChangeAnimation";

    private Countdown nextChange;

    public required Animator[] Animators { get; init; }

    /// <summary>The seconds between two changes are drawn from this range; equal ends give a fixed period.</summary>
    public required (float Min, float Max) Period { get; init; }

    protected override void OnUpdate()
    {
        if (!nextChange.IsOver)
            return;

        nextChange = Countdown.Start(Rng.Range(Period.Min, Period.Max));
        foreach (var animator in Animators)
            animator.SetTrigger(Trigger);
    }
}
