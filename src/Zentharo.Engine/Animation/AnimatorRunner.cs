/*
 * Holds animators from the time they are enabled until the first update that ends with them no
 * longer running. IsListed keeps one that is enabled again before then from being added twice.
 */
namespace Zentharo.Engine.Animation;

/// <summary>Advances the running animators, in the order in which they were enabled.</summary>
internal static class AnimatorRunner
{
    private static readonly List<Animator> Animators = [];

    static AnimatorRunner()
    {
        FrameLoop.Add(FramePhase.Animators, Update);
        HostState.OnReset(Animators.Clear);
    }

    public static void Add(Animator animator)
    {
        if (!animator.IsListed)
            Animators.Add(animator);
        animator.IsListed = true;
    }

    private static void Update()
    {
        // Counted by index, because an animator's event handler may enable another one and so
        // lengthen the list during the loop.
        for (var i = 0; i < Animators.Count; i++)
            if (Animators[i].IsRunning)
                Animators[i].Advance(GameTime.Delta);
        Animators.RemoveAll(static animator => !(animator.IsListed = animator.IsRunning));
    }
}
