/*
 * Tests the animator on a small model whose Arm hangs under Body. Most tests build a graph, pass
 * it to Start, step the scene and then compare the notes that clip events wrote, or the pose of
 * the arm. Times within a clip are fractions of its length, and a plain Step lasts 0.1 seconds, so
 * the expected values can be worked out by hand.
 */
using Zentharo.EngineTests.Scenes;

namespace Zentharo.EngineTests.Animation;

public sealed class AnimatorTests : SceneTest
{
    private readonly Node model = new();
    private readonly Node arm;

    /// <summary>
    /// Arm is a grandchild of the model, yet the clips name it by "Arm" alone, so the tests also
    /// rely on parts being found below the first level. Its offset of 1 on X shows whether tracks
    /// keep the rest pose.
    /// </summary>
    public AnimatorTests() => arm = model.AddChild("Body").AddChild("Arm", new(1, 0, 0));

    /// <summary>
    /// Each case plays one second. At speed 0.4 that is 0.8 of a pass, just beyond the event at
    /// 0.6, so 1 hit. At 30.2 it is 60.4 passes, and the last stops short of the event, so 60; with
    /// frames of 0.1 about six passes fall into a single frame, and none of their events may be
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(1, 0.01f, 2)]
    [InlineData(1, 0.1f, 2)]
    [InlineData(0.4f, 0.1f, 1)]
    [InlineData(30.2f, 0.1f, 60)]
    [InlineData(30.2f, 0.01f, 60)]
    public void Each_event_fires_once_a_pass_at_any_speed_and_frame_rate(float speed, float delta, int hits)
    {
        // One swing, as a loop and as two states that hand over to each other.
        var (looped, chained) = (0, 0);
        // Both layouts have the same timing: 0.6 of a 0.5-second loop and the end of the
        // 0.3-second Start both fall at 0.3 seconds, and Start and End together last 0.5. Their
        // counts must therefore agree.
        var animators = new[]
        {
            new Animator(
                new AnimatorGraph().State(
                    "Swing",
                    AnimationClip.Looping(0.5f).Event<Animator>(0.6f, _ => looped++),
                    speedParameter: "Speed"
                )
            ),
            new Animator(
                new AnimatorGraph()
                    .State(
                        "Start",
                        AnimationClip.Once(0.3f).Event<Animator>(1, _ => chained++),
                        speedParameter: "Speed"
                    )
                    .State("End", AnimationClip.Once(0.2f), speedParameter: "Speed")
                    .Transition("Start", "End", When.Finished)
                    .Transition("End", "Start", When.Finished)
            ),
        };
        foreach (var animator in animators)
            Scene.Add(new Node()).Add(animator).SetFloat("Speed", speed);

        // Rounding keeps the number of frames whole, 10 or 100, whatever the float division leaves
        // over.
        for (var i = 0; i < MathF.Round(1 / delta); i++)
            Host.Step(delta);

        Assert.Equal((hits, hits), (looped, chained));
    }

    [Fact]
    public void A_speed_parameter_counts_as_one_until_it_is_set()
    {
        var hits = 0;
        var swing = AnimationClip.Looping(0.5f).Event<Animator>(0.6f, _ => hits++);
        var animator = Scene
            .Add(new Node())
            .Add(new Animator(new AnimatorGraph().State("Swing", swing, speedParameter: "Pace")));
        // Another parameter, set first, leaves this one unset.
        animator.SetFloat("Other", 3);

        // One second at speed 1 makes two passes of the half-second loop, hence 2 hits.
        for (var i = 0; i < 10; i++)
            Host.Step(0.1f);
        Assert.Equal(2, hits);

        // Zero is a set value and stops the clip, unlike a parameter never set, so the count stays
        // at 2.
        animator.SetFloat("Pace", 0);
        for (var i = 0; i < 10; i++)
            Host.Step(0.1f);
        Assert.Equal(2, hits);
    }

    [Fact]
    public void A_clip_that_plays_once_fires_its_first_and_last_events_once_and_holds_its_pose()
    {
        // The clip is shorter than one frame, so both events come due in the same step. They are
        // added end first, to show that they fire by time and not by the order of adding.
        Start(
            new AnimatorGraph().State(
                "Open",
                Noting(AnimationClip.Once(0.05f), (1, "end"), (0, "start")).Move("Arm", Axis.Y, 0, 2)
            )
        );

        Step(5);

        AssertNoted("start end");
        AssertNear(new(1, 2, 0), arm.LocalPosition);
    }

    [Theory]
    [InlineData("transition", 0.25f)]
    [InlineData("play", 0.1f)]
    [InlineData("deactivate", 0.1f)]
    public void A_clip_that_was_left_fires_no_more(string how, float seconds)
    {
        // Each way of leaving runs at 0.5, between "raise" and "hit". For "play" and "deactivate"
        // the whole clip fits in one frame, so a hit already due in that frame must be dropped.
        // For "transition" a frame covers 0.4 of the clip, so the hit comes due only in the frame
        // after the one that sets the bool.
        Action<Animator> leave = how switch
        {
            "transition" => animator => animator.SetBool("IsDead", true),
            "play" => animator => animator.Play("Dead", fade: 1),
            _ => animator => animator.Node.SetActive(false),
        };
        var swing = Noting(AnimationClip.Looping(seconds), (0.1f, "raise"), (0.9f, "hit")).Event(0.5f, leave);
        // A fade of 1 second outlasts the five steps, so the swing is still blending out while it
        // has to stay silent.
        Start(new AnimatorGraph().State("Swing", swing).State("Dead").FromAny("Dead", When.True("IsDead"), fade: 1));

        Step(5);

        AssertNoted("raise");
    }

    [Fact]
    public void Transitions_follow_their_conditions_and_a_trigger_waits_until_it_is_used()
    {
        var animator = Start(
            new AnimatorGraph()
                .State("Idle", AnimationClip.Looping(1))
                .State("Run", AnimationClip.Looping(1))
                .State("Wave", AnimationClip.Once(0.25f))
                .State("Dead", Noting(AnimationClip.Once(0.1f), (0, "died")))
                .Toggle("Idle", "Run", "IsRun")
                .Transition("Idle", "Wave", When.Triggered("Greet") & When.Below("Distance", 3))
                .Transition("Wave", "Idle", When.Finished)
                .FromAny("Dead", When.True("IsDead"))
        );

        // Both ways out of Idle are open, as the unset Distance counts as below 3, and Run, added
        // first, is taken. The unused trigger waits through Run and sends Idle on to Wave one
        // frame after Run ends; then it is spent, so the second Idle lasts. "died" appears once,
        // since Dead is not entered anew while IsDead stays true.
        animator.SetBool("IsRun", true);
        animator.SetTrigger("Greet");
        Watch(2);
        animator.SetBool("IsRun", false);
        Watch(5);
        animator.SetBool("IsDead", true);
        Watch(2);

        AssertNoted("Run Run Idle Wave Wave Idle Idle died Dead Dead");
        return;

        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Step();
                Write(animator.CurrentState);
            }
        }
    }

    [Fact]
    public void Tracks_add_to_the_rest_pose_and_fade_back_to_it()
    {
        arm.LocalScale = new(2);
        var spark = arm.AddChild(new Node("Spark") { ActiveSelf = false });
        var raise = AnimationClip
            .Once(0.4f)
            .Turn("Arm", Axis.X, (0, 0), (0.5f, 40, Ease.Linear), (1, 80))
            .Turn("Arm", Axis.X, 5)
            .Scale("Arm", 1.5f)
            .Show("Spark", 0.6f)
            .Spin("Tail", Axis.Y);
        var animator = Start(new AnimatorGraph().State("Raise", raise).State("Rest"));
        // No track moves the arm, so a position set after the start must survive both the clip and
        // the fade.
        arm.LocalPosition = new(7, 0, 0);

        // A quarter of the clip has passed: the first track is halfway to 40, at 20, and the
        // second adds 5, which makes 25. The scale multiplies the rest scale, 2 times 1.5, and the
        // spark waits for 0.6.
        Step();
        AssertNear(new(25, 0, 0), arm.LocalEulerAngles);
        Assert.Equal((new Vector3(3), false), (arm.LocalScale, spark.ActiveSelf));
        Step(3);
        Assert.True(spark.ActiveSelf);

        animator.Play("Rest", fade: 0.3f);
        Step();
        Assert.InRange(arm.LocalEulerAngles.X, 10, 75);
        Step(3);
        AssertNear(Vector3.Zero, arm.LocalEulerAngles);
        Assert.Equal(
            (new Vector3(7, 0, 0), new Vector3(2), false),
            (arm.LocalPosition, arm.LocalScale, spark.ActiveSelf)
        );
        // The model has no Tail; the track is reported here instead of failing the clip.
        Assert.Equal(["Tail"], animator.MissingParts);
    }

    [Fact]
    public void Smooth_keys_never_overshoot()
    {
        // A smooth curve that runs steeply up to 9.9 could swing past the flat stretch at 10, or
        // below 0 at the end. The fifty steps cover all five seconds.
        Start(new AnimatorGraph().State("Lift", AnimationClip.Once(5).Move("Arm", Axis.Y, 0, 9.9f, 10, 10, 0)));

        for (var i = 0; i < 50; i++)
        {
            Step();
            Assert.InRange(arm.LocalPosition.Y, -1e-4f, 10.0001f);
        }
    }

    [Theory]
    [InlineData(false, "Closed")]
    [InlineData(true, "Open")]
    public void Disabling_holds_the_state_and_deactivating_resets_it_unless_it_is_kept(bool keep, string expected)
    {
        var animator = Start(new AnimatorGraph().State("Closed").State("Open", AnimationClip.Once(1)));
        animator.KeepStateWhenInactive = keep;
        animator.Play("Open", phase: 0.5f);
        animator.Enabled = false;
        // These steps must not count: the phase goes from 0.5 to 0.6 by the single step after
        // enabling.
        Step(3);
        animator.Enabled = true;
        Step();
        Assert.Equal(0.6f, animator.Phase, 1e-4f);

        model.SetActive(false);
        model.SetActive(true);
        Assert.Equal(expected, animator.CurrentState);
    }

    /// <summary>
    /// Adds the events to the given clip itself and returns it for chaining, so a clip should not
    /// be shared between tests that note different things.
    /// </summary>
    private AnimationClip Noting(AnimationClip clip, params (float At, string Text)[] events)
    {
        foreach (var (at, text) in events)
            clip.Event<Animator>(at, _ => Write(text));
        return clip;
    }

    /// <summary>
    /// The model enters the scene only here, so a test can pose its parts beforehand and have that
    /// count as the rest pose.
    /// </summary>
    private Animator Start(AnimatorGraph graph) => Scene.Add(model).Add(new Animator(graph));
}
