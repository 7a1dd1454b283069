namespace Zentharo.GameTests.Views;

public sealed class IdleAnimationTests : HostedTest
{
    [Fact]
    public void A_controller_that_fell_behind_asks_once_a_frame_until_it_has_caught_up()
    {
        var figure = Scene.Add(new Node());
        var animator = figure.Add(new Animator(new AnimatorGraph().State("Idle", AnimationClip.Looping(1))));
        figure.Add(new IdleAnimationController { Animators = [animator], Period = (2, 2) });

        // The first frame asks at once, and the next change is due two seconds after the controller was made.
        Assert.Equal([true], Frames(animator, 1, 0.1f));

        // Hidden for nine seconds, it is four changes behind when it is shown again.
        figure.SetActive(false);
        Frames(animator, 9, 1);
        figure.SetActive(true);
        Assert.Equal([true, true, true, true, false, false], Frames(animator, 6, 0.1f));
    }

    /// <summary>Whether each frame asked for a change.</summary>
    private List<bool> Frames(Animator animator, int count, float seconds)
    {
        List<bool> asked = [];
        for (var i = 0; i < count; i++)
        {
            Host.Step(seconds);
            asked.Add(animator.GetBool(IdleAnimationController.Trigger));
            animator.ResetTrigger(IdleAnimationController.Trigger);
        }
        return asked;
    }
}
