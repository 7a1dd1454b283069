namespace Zentharo.Engine.Animation;

/// <summary>The condition of a transition. Combine conditions with <c>&amp;</c> and <c>|</c>.</summary>
public sealed class When
{
    private readonly Func<Animator, bool> test;
    private readonly int[] triggers;

    private When(Func<Animator, bool> test, params int[] triggers) => (this.test, this.triggers) = (test, triggers);

    /// <summary>The clip has played to its end; for a looping clip, the moment at which a pass ends.</summary>
    public static When Finished { get; } = Past(1);

    /// <summary>The running pass has reached a share of the clip's length.</summary>
    public static When Past(float phase) => new(animator => animator.Phase >= phase);

    public static When True(string parameter) => Above(parameter, 0);

    public static When False(string parameter) => Compare(parameter, value => value == 0);

    public static When Above(string parameter, float threshold) => Compare(parameter, value => value > threshold);

    public static When Below(string parameter, float threshold) => Compare(parameter, value => value < threshold);

    /// <summary>The trigger is set. Taking the transition uses it up.</summary>
    public static When Triggered(string trigger) => new(True(trigger).test, Animator.Hash(trigger));

    public static When operator &(When a, When b) =>
        new(animator => a.test(animator) && b.test(animator), [.. a.triggers, .. b.triggers]);

    public static When operator |(When a, When b) =>
        new(animator => a.test(animator) || b.test(animator), [.. a.triggers, .. b.triggers]);

    /// <summary>Tests the condition and, if it holds, uses up its triggers.</summary>
    internal bool TryTake(Animator animator)
    {
        if (!test(animator))
            return false;
        foreach (var trigger in triggers)
            animator.ResetTrigger(trigger);
        return true;
    }

    private static When Compare(string parameter, Func<float, bool> holds)
    {
        var id = Animator.Hash(parameter);
        return new(animator => holds(animator.GetFloat(id)));
    }
}
