/*
 * Checks the life cycle of behaviours: creation, enabling, start, updates, pausing, destruction
 * and routines. Probe notes each hook as "node.hook" in the journal of SceneTest and can run an
 * action inside one hook, which lets a test interfere at a precise moment. Step advances the host
 * by frames of 0.1 seconds. AssertNoted compares the journal and empties it, so each check covers
 * only what came after the previous one.
 */
namespace Zentharo.EngineTests.Scenes;

public sealed class BehaviourTests : SceneTest
{
    [Fact]
    public void A_behaviour_is_created_when_first_live_and_updates_only_while_running()
    {
        var root = new Node();
        // Outside the scene the probe gets no hooks, not even create.
        var probe = root.AddChild("a").Add(new Probe(Write));
        Step();
        AssertNoted("");

        Scene.Add(root);
        AssertNoted("a.create a.enable");
        Step(2);
        AssertNoted("a.start a.update a.update");

        // Neither toggling the node nor toggling the behaviour repeats create or start.
        root.SetActive(false);
        Step();
        root.SetActive(true);
        probe.Enabled = false;
        probe.Enabled = true;
        Step();
        AssertNoted("a.disable a.enable a.disable a.enable a.update");
    }

    [Fact]
    public void A_paused_behaviour_misses_its_updates_even_across_a_break_until_it_is_woken()
    {
        var napper = Scene.Add(new Node()).Add(new Napper());
        Step(4);
        Assert.Equal(2, napper.Updates);

        // Disabling and enabling again does not lift the pause; only Wake does.
        napper.Node.SetActive(false);
        napper.Node.SetActive(true);
        Step(2);
        Assert.Equal(2, napper.Updates);

        napper.Wake();
        Step(2);
        Assert.Equal(4, napper.Updates);
    }

    [Fact]
    public void A_view_is_created_after_its_parts_and_may_switch_them_off_before_they_are_enabled()
    {
        var view = new Node("view");
        var part = view.AddChild("part");
        part.Add(new Probe(Write));
        // Creation runs through the whole tree, children first, before anything is enabled.
        // Switching the part off here thus spares it both enable and disable.
        view.Add(new Probe(Write) { On = ("create", () => part.SetActive(false)) });

        Scene.Add(view);

        AssertNoted("part.create view.create view.enable");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_lets_a_parent_rescue_a_child()
    {
        var root = new Node("root");
        var (lost, saved) = (root.AddChild("lost"), root.AddChild("saved"));
        // Calls DestroyNow on a root that is already being destroyed, which must not repeat its
        // hooks.
        lost.Add(new Probe(Write) { On = ("destroy", root.DestroyNow) });
        // Never active, so its probe is never created and has no destroy to note.
        root.AddChild(new Node("unborn") { ActiveSelf = false }).Add(new Probe(Write));
        // Destroy runs parent first, so root can still move a child out before destruction reaches
        // it. The saved node then becomes a root of the scene.
        root.Add(new Probe(Write) { On = ("destroy", () => saved.SetParent(null)) });
        Scene.Add(root).Destroy();
        root.Destroy();
        AssertNoted("lost.create root.create lost.enable root.enable");

        Step();

        AssertNoted(
            "lost.start root.start lost.update root.update lost.disable root.disable root.destroy lost.destroy"
        );
        Assert.True(lost.IsDestroyed && saved.ActiveInHierarchy);
        Assert.Equal([saved], Scene.Roots);
    }

    [Fact]
    public void An_update_that_throws_or_destroys_a_neighbour_does_not_upset_the_rest()
    {
        var (a, b, c, d) = (new Node("a"), new Node("b"), new Node("c"), new Node("d"));
        a.Add(new Probe(_ => { }) { On = ("update", () => throw new InvalidOperationException("broken")) });
        // Removes c before its turn in the same frame, so "c" is never noted; d still updates.
        b.Add(new Probe(_ => { }) { On = ("update", c.DestroyNow) });
        c.Add(new Probe(_ => { }) { On = ("update", Note("c")) });
        d.Add(new Probe(_ => { }) { On = ("update", Note("d")) });
        foreach (var node in (Node[])[a, b, c, d])
            Scene.Add(node);

        Step();

        AssertNoted("broken d");
    }

    [Fact]
    public void Shutting_down_destroys_the_scene_and_drops_its_tweens_silently()
    {
        var node = Scene.Add(new Node("a"));
        node.Add(new Probe(Write));
        var tween = Tween.After(1, Note("late")).OnKill(Note("killed"));

        // Drops the tween without its kill callback. SceneTest disposes the host again after the
        // test, so a second Dispose has to be harmless.
        Host.Dispose();

        AssertNoted("a.create a.enable a.disable a.destroy");
        Assert.Empty(Scene.Roots);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_then_keeps_each_kind_of_wait()
    {
        // A disabled behaviour can still run a routine, as long as its node is active.
        var owner = Scene.Add(new Node()).Add(new Probe(_ => { }) { Enabled = false });
        Host.AddStep(FramePhase.Worlds, () => _ = GameTime.FrameCount == 1 ? owner.StartRoutine(Steps()) : null);

        Step(12);

        // Starting in frame 1, NextFrame resumes in 2, Frames(2) in 4, and 0.3 seconds take three
        // frames to 7. EndOfFrame resumes within 7, and the wait for the tween ends in 10.
        AssertNoted("1 2 4 7 7 10");
        return;

        IEnumerable<Wait> Steps()
        {
            Write($"{GameTime.FrameCount}");
            foreach (var wait in (Wait[])[Wait.NextFrame, Wait.Frames(2), Wait.Seconds(0.3f), Wait.EndOfFrame])
            {
                yield return wait;
                Write($"{GameTime.FrameCount}");
            }
            yield return Wait.For(owner.Node.TweenScale(2, 0.2f));
            Write($"{GameTime.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_dies_silently_with_even_a_brief_deactivation_and_never_begins_on_an_inactive_node()
    {
        var root = Scene.Add(new Node());
        var owner = root.AddChild("a").Add(new Probe(_ => { }));
        var routine = owner.StartRoutine(Steps());
        root.SetActive(false);
        // Started on an inactive node, this routine does not even reach its first line, so "begun"
        // is noted once.
        owner.StartRoutine(Steps());
        root.SetActive(true);

        Step(2);

        AssertNoted("begun");
        Assert.False(routine.IsRunning);
        return;

        IEnumerable<Wait> Steps()
        {
            Write("begun");
            yield return Wait.NextFrame;
            Write("resumed");
        }
    }

    /// <summary>Pauses itself after its second update.</summary>
    private sealed class Napper : Behaviour
    {
        public int Updates { get; private set; }

        public void Wake() => UpdatesPaused = false;

        /// <summary>
        /// Only a count of 2 sets the pause. Later updates assign false, so after Wake the counts 3
        /// and 4 follow without another stop.
        /// </summary>
        protected override void OnUpdate() => UpdatesPaused = ++Updates == 2;
    }

    private sealed class Probe(Action<string> write) : Behaviour
    {
        /// <summary>
        /// Left unset, Hook is null, matches no hook name, and Action is never called.
        /// </summary>
        public (string Hook, Action Action) On { get; init; }

        protected override void OnCreate() => Tell("create");

        protected override void OnEnable() => Tell("enable");

        protected override void OnStart() => Tell("start");

        protected override void OnUpdate() => Tell("update");

        protected override void OnDisable() => Tell("disable");

        protected override void OnDestroy() => Tell("destroy");

        private void Tell(string hook)
        {
            // The note comes before the action, so anything the action causes is noted after its
            // hook.
            write($"{Node.Name}.{hook}");
            if (On.Hook == hook)
                On.Action();
        }
    }
}
