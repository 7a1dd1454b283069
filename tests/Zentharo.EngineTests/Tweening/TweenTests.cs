/*
 * Checks tweens and sequences: values over time, loops, callbacks, killing, restarting and easing.
 * Most tests animate the field value through To, which is linear so that expected numbers can be
 * worked out by hand. AssertValueAfter steps the host by frames of 0.1 seconds and compares the
 * field. Callbacks write notes into the journal of SceneTest, where AssertNoted checks their order
 * and number.
 */
using Zentharo.EngineTests.Scenes;

namespace Zentharo.EngineTests.Tweening;

public sealed class TweenTests : SceneTest
{
    /// <summary>
    /// Both the source of start values and the target of To, so two running tweens would overwrite
    /// each other here.
    /// </summary>
    private float value;

    /// <summary>
    /// The 0.2 delay is spent once, and each pass lasts 0.25. After five frames the second pass is
    /// 0.05 in: Restart gives 2, Yoyo 10 - 2 = 8, and Incremental 10 + 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0, 0, 4, 8, 2, 6, 10, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 0, 0, 4, 8, 8, 4, 0, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0, 0, 4, 8, 12, 16, 20, 20f })]
    public void Loops_follow_one_delay(LoopType type, float[] expected)
    {
        var tween = To(10, 0.25f).SetDelay(0.2f).SetLoops(2, type).OnComplete(Note("done"));

        foreach (var each in expected)
            AssertValueAfter(1, each);

        AssertNoted("done");
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_at_the_start_unless_one_is_given()
    {
        To(10, 0.2f).SetDelay(0.2f);
        Step();
        // Changed during the delay and still picked up: one frame past the delay the value is
        // halfway from 6 to 10.
        value = 6;
        AssertValueAfter(2, 8);
        // Finishes the first tween, so it cannot write over the next one.
        Step();

        To(0, 0.2f).From(4);
        // From applies its value at once, before any frame runs.
        AssertValueAfter(0, 4);
        AssertValueAfter(1, 2);
    }

    [Fact]
    public void A_tween_that_is_remade_in_every_frame_still_moves()
    {
        Tween? tween = null;
        Host.AddStep(
            FramePhase.Worlds,
            () =>
            {
                tween?.Kill();
                // Each new tween starts from the current value and advances in the same frame,
                // halving the distance to 8: 4, 6, 7.
                tween = To(8, 0.2f);
            }
        );

        AssertValueAfter(3, 7);
    }

    [Fact]
    public void Nothing_completes_inside_the_call_that_made_it_even_without_a_length()
    {
        // The chained tween is made during a completion, so even with no length it fires one frame
        // later.
        To(3, 0).OnComplete(Note("tween")).OnComplete(() => Tween.After(0, Note("chained")));
        new Sequence().OnComplete(Note("empty"));
        // Being paused, it never writes its 9.
        To(9, 0).Pause();
        AssertNoted("");

        AssertValueAfter(1, 3);
        AssertNoted("tween empty");
        Step();
        AssertNoted("chained");
    }

    [Fact]
    public void A_sequence_plays_its_members_and_callbacks_in_order_of_time()
    {
        // PrependInterval moves what is already there by 0.1, so "first" lands at 0.1, "up" at
        // 0.3, "joined" at 0.4 and "down" at 0.5. Callbacks inserted afterwards keep their given
        // times, 0 and 0.6.
        new Sequence()
            .InsertCallback(0, Note("first"))
            .Append(To(10, 0.2f).OnComplete(Note("up")))
            .Append(new Sequence().Append(To(4, 0.2f)).OnComplete(Note("down")))
            .Join(Tween.After(0.1f, Note("joined")))
            .PrependInterval(0.1f)
            .InsertCallback(0, Note("zero"))
            .InsertCallback(0.6f, Note("last"))
            .OnComplete(Note("done"));

        foreach (
            var (expected, noted) in ((float, string)[])
                [(0, "zero first"), (5, ""), (10, "up"), (7, "joined"), (4, "down"), (4, "last done")]
        )
        {
            AssertValueAfter(1, expected);
            AssertNoted(noted);
        }
    }

    [Fact]
    public void Every_pass_of_a_looping_sequence_fires_even_when_a_frame_spans_several()
    {
        // Three passes of 0.02 seconds fit into one frame of 0.1, and none may lose its callbacks.
        var inner = new Sequence().AppendCallback(Note("a")).Append(To(1, 0.02f).OnComplete(Note("b"))).SetLoops(3);
        new Sequence().Append(inner).OnComplete(Note("done"));

        Step();

        AssertNoted("a b a b a b done");
    }

    [Fact]
    public void An_endless_sway_does_not_drift_and_dies_with_its_node()
    {
        var node = new Node { EulerAngles = new(0, 30, 0) };
        var sway = new Sequence()
            .Append(node.TweenTurnBy(new(0, 0, 5), 0.25f).SetLoops(2, LoopType.Yoyo))
            .Append(node.TweenTurnBy(new(0, 0, -5), 0.25f).SetLoops(2, LoopType.Yoyo))
            .SetLoops(Tween.Endless)
            .SetLink(node)
            .OnKill(Note("killed"));

        // One cycle lasts 4 × 0.25 = 1 second, so 1000 frames make 100 whole cycles and end at the
        // start.
        Step(1000);
        Assert.InRange(Rotations.Angle(Rotations.Yaw(30), node.Rotation), 0, 0.01f);
        Step();
        // One frame is 0.4 of a leg. The default ease gives 1 - 0.6² = 0.64, and 0.64 × 5 = 3.2
        // degrees.
        AssertNear(new(0, 30, 3.2f), node.EulerAngles, 0.01f);

        node.DestroyNow();
        Assert.False(sway.IsActive);
        Step(2);
        AssertNoted("killed");
    }

    /// <summary>
    /// A plain kill leaves the value at 1, where one frame brought it. Completing jumps to 20, and
    /// innerCallbacks decides whether members' callbacks run; the sequence's own "done" runs either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, "killed")]
    [InlineData(true, true, 20, "inner callback done killed")]
    [InlineData(true, false, 20, "done killed")]
    public void Killing_runs_each_callback_at_most_once(
        bool complete,
        bool innerCallbacks,
        float expected,
        string noted
    )
    {
        var sequence = new Sequence()
            .Append(To(10, 1).OnComplete(Note("inner")))
            .AppendCallback(Note("callback"))
            .Append(To(20, 1));
        // Kills the sequence again from inside its completion, which must not repeat "done" or
        // "killed".
        sequence.OnComplete(Note("done")).OnComplete(() => sequence.Kill(complete: true)).OnKill(Note("killed"));
        Step();

        sequence.Kill(complete, innerCallbacks);
        AssertNoted(noted);

        sequence.Kill(complete: true);
        // A killed sequence cannot be revived, so the value stays put over 30 frames.
        sequence.Restart();
        AssertValueAfter(30, expected);
        AssertNoted("");
    }

    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(true, 10, "later done")]
    public void A_callback_may_kill_its_own_sequence(bool complete, float expected, string noted)
    {
        var sequence = new Sequence().OnComplete(Note("done"));
        // Kills from within the first callback. Without completion the rest is dropped; with it,
        // "later" still runs and the value jumps to 10.
        sequence.AppendCallback(() => sequence.Kill(complete)).AppendCallback(Note("later")).Append(To(10, 1));

        AssertValueAfter(3, expected);
        AssertNoted(noted);
    }

    [Fact]
    public void A_kept_sequence_plays_both_ways_from_where_it_stands()
    {
        // Keep leaves the sequence usable after it reaches its end, so it can be played back from
        // there.
        var sequence = new Sequence().Append(To(10, 0.2f)).Append(To(30, 0.2f)).Keep().Pause();
        sequence.OnComplete(Note("end")).OnRewind(Note("start"));

        // Negative counts play backward. Three frames forward reach 20, two back reach 5, and nine
        // more stop at 30. Going backward while already at the start notes no "start".
        foreach (
            var (frames, expected) in ((int, float)[])[(-2, 0), (3, 20), (-2, 5), (9, 30), (-1, 20), (-9, 0), (4, 30)]
        )
        {
            for (var i = 0; i < Math.Abs(frames); i++)
            {
                (frames > 0 ? sequence.PlayForward : (Action)sequence.PlayBackward)();
                Step();
            }
            AssertValueAfter(0, expected);
        }
        AssertNoted("end start end");
    }

    [Fact]
    public void Restarting_returns_to_the_first_start_value_and_the_delay_even_from_the_completion()
    {
        var sequence = new Sequence()
            .AppendCallback(Note("go"))
            .Append(To(10, 0.1f))
            .Append(To(30, 0.1f))
            .SetDelay(0.2f);
        sequence.OnComplete(sequence.Restart);

        // The fourth frame would reach 30, but completion restarts the sequence at once, so 0 is
        // seen, followed by the full delay again.
        foreach (var expected in (float[])[0, 0, 10, 0, 0, 0, 10])
            AssertValueAfter(1, expected);
        AssertNoted("go go");
    }

    [Fact]
    public void A_failing_setter_ends_only_its_own_tween()
    {
        // The exception ends up in the log, whose message the journal records as "broken".
        var broken = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("broken"));
        To(10, 1);

        AssertValueAfter(2, 2);
        AssertNoted("broken");
        Assert.False(broken.IsActive);
    }

    /// <summary>
    /// Halfway, a yaw of 300 is reached backward through 330, while Euler angles count the full 400
    /// and stand at 200. TweenTurnBy pitches around the node's own axis, so its yaw of 90 stays.
    /// </summary>
    [Fact]
    public void Rotations_take_the_shortest_way_the_long_way_or_their_own_axes()
    {
        var (shortest, far, own) = (new Node(), new Node(), new Node { EulerAngles = new(0, 90, 0) });
        shortest.TweenRotation(Rotations.Yaw(300), 0.2f).SetEase(Ease.Linear);
        far.TweenLocalEulerAngles(new(0, 400, 0), 0.2f).SetEase(Ease.Linear);
        own.TweenTurnBy(new(60, 0, 0), 0.2f).SetEase(Ease.Linear);

        Step();

        AssertNear(new(0, 330, 0), shortest.EulerAngles);
        AssertNear(new(0, 200, 0), far.EulerAngles);
        AssertNear(new(30, 90, 0), own.EulerAngles);
    }

    [Fact]
    public void A_path_passes_its_waypoint_while_a_look_at_keeps_aiming()
    {
        var node = new Node();
        node.TweenPath([new(2, 3, 0), new(4, 0, 0)], 0.4f).SetEase(Ease.Linear);
        // The aim follows the moving node: from (4, 0, 0) the target lies straight along -z.
        node.TweenLookAt(new(4, 0, -9), 0.4f);

        Step(2);
        AssertNear(new(2, 3, 0), node.Position);
        Step(2);
        Assert.Equal(new(4, 0, 0), node.Position);
        AssertNear(-Vector3.UnitZ, node.Forward);
    }

    /// <summary>
    /// For example, InCubic gives 0.25³ = 0.0156, and Default gives 1 - 0.75² = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Default, 0.4375f)]
    [InlineData(Ease.InCubic, 0.0156f)]
    [InlineData(Ease.InOutSine, 0.1464f)]
    [InlineData(Ease.OutCirc, 0.6614f)]
    [InlineData(Ease.OutBack, 0.8174f)]
    [InlineData(Ease.OutBounce, 0.4727f)]
    [InlineData(Ease.OutElastic, 0.9116f)]
    public void Eases_have_their_usual_shape(Ease ease, float atAQuarter) =>
        Assert.Equal(atAQuarter, ease.Evaluate(0.25f), 1e-3f);

    [Fact]
    public void An_authored_curve_eases_through_its_keys()
    {
        // The middle key lies above 1, so the value overshoots to 12 before settling at 10.
        To(10, 0.4f).SetEase(Curve.Through((0, 0), (0.5f, 1.2f), (1, 1)));

        AssertValueAfter(2, 12);
        AssertValueAfter(2, 10);
        Assert.Equal(0.3f, Curve.Linear.Evaluate(0.3f), 1e-5f);
    }

    private Tween<float> To(float end, float seconds) =>
        Tween.Value(() => value, next => value = next, end, seconds).SetEase(Ease.Linear);

    /// <summary>
    /// With 0 frames it checks the value as it stands.
    /// </summary>
    private void AssertValueAfter(int frames, float expected)
    {
        Step(frames);
        Assert.Equal(expected, value, 1e-3f);
    }
}
