/*
 * Checks when systems are created, started, updated, stopped and destroyed, how groups order them,
 * and how a world joins the host's frame loop. Probe writes its callbacks to the shared steps
 * list, and the constructor sends log messages to the same list, so one string shows calls and
 * errors in order. AssertSteps compares that string and clears the list, so each call covers only
 * what happened since the one before. The empty systems at the end serve the tests of ordering and
 * grouping.
 */
namespace Zentharo.EngineTests.Entities;

public sealed class SystemTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly EntityWorld world = new("Test");
    private readonly List<string> steps = [];

    /// <summary>
    /// Field initializers run first, so the host is there before the handler is added, and
    /// disposing the host drops the handler again.
    /// </summary>
    public SystemTests() => Log.Written += entry => steps.Add(entry.Message);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_system_starts_before_its_first_update_after_each_enabling()
    {
        var system = world.Add(new Probe(steps));
        AssertSteps("create");

        world.Update();
        world.Update();
        AssertSteps("start, update, update");

        system.Enabled = false;
        world.Update();
        AssertSteps("stop");

        system.Enabled = true;
        world.Update();
        world.Create();
        world.Dispose();
        AssertSteps("start, update, stop, destroy with 1");
    }

    [Fact]
    public void A_system_that_disables_itself_finishes_its_update_first()
    {
        // Work runs before Probe records its update, so a stop that comes after update shows that
        // the system was not stopped in the middle of OnUpdate.
        world.Add(new Probe(steps) { Work = self => self.Enabled = false });

        world.Update();
        world.Update();

        AssertSteps("create, start, update, stop");
    }

    [Fact]
    public void A_disabled_group_stops_its_members_and_ends_their_subscriptions()
    {
        var signal = new Signal();
        var group = world.Add<SystemGroup>().Add(new Probe(steps) { Heard = signal });
        world.Update();
        signal.Publish();

        group.Enabled = false;
        // Comes before the next Update, so the subscription has to end as soon as the group is
        // disabled.
        signal.Publish();
        world.Update();

        AssertSteps("create, start, update, heard, stop");
    }

    [Fact]
    public void Each_member_of_a_group_is_a_step_of_its_own_and_the_group_none()
    {
        // A group's Add returns the group, for chaining, while a world's Add returns the new
        // system.
        world.Add<SystemGroup>().Add(new Probe(steps)).Add(new Probe(steps));
        world.Stepping = begins => steps.Add(begins ? "(" : ")");

        world.Update();

        AssertSteps("create, create, (, start, update, ), (, start, update, )");
    }

    [Fact]
    public void A_system_runs_only_while_its_required_component_is_there()
    {
        world.Add(new Probe(steps) { NeedsHealth = true });
        world.Update();
        AssertSteps("create");

        var patient = world.Create().Add<Health>();
        world.Update();
        patient.Destroy();
        world.Update();
        AssertSteps("start, update, stop");
    }

    [Fact]
    public void A_failing_system_is_logged_and_its_commands_reach_the_next()
    {
        world.Add(new Poisoner { Fails = true });
        world.Add(new Probe(steps) { Work = _ => steps.Add($"{world.Query<Poisoned>().Count()} poisoned") });
        world.Create().Add<Health>();

        world.Update();

        // The commands recorded before the throw are played back before Probe runs, hence 1
        // poisoned.
        AssertSteps("create, InvalidOperationException: spilt, start, 1 poisoned, update");
    }

    [Fact]
    public void A_system_may_add_another_or_dispose_its_world_in_an_update()
    {
        // The outer Probe gets a throwaway list; the inner one is created during the update but
        // does not start in it.
        world.Add(new Probe([]) { Work = _ => world.Add(new Probe(steps)) });
        world.Update();
        AssertSteps("create");

        var doomed = new EntityWorld("Doomed");
        doomed.Add(new Probe([]) { Work = _ => doomed.Dispose() });
        doomed.Add(new Probe(steps));
        doomed.Update();
        // The second system never started, so it is destroyed without a stop.
        AssertSteps("create, destroy with 0");
    }

    [Theory]
    [InlineData("Input Sound Move", "Input Sound Move")]
    [InlineData("Camera Sound Move Input", "Sound Move Camera Input")]
    [InlineData("Move Sound Script Input", "Sound Input Script Move")]
    [InlineData("Camera Sound", "Camera Sound")]
    [InlineData("Move Camera Sound Move", "Move Sound Move Camera")]
    public void A_constraint_only_delays_the_system_that_must_come_later(string added, string expected)
    {
        Type[] types = [typeof(Input), typeof(Script), typeof(Move), typeof(Camera), typeof(Sound)];
        // Adds to Root itself, so Sound's UpdateInGroup has no effect here. Systems keep the order
        // they were added in except where they must wait: Camera waits for each Move, so Move
        // Camera Sound Move becomes Move Sound Move Camera, and with no Move present it waits for
        // nothing.
        foreach (var name in added.Split(' '))
            world.Root.Add(world.SystemFactory(types.Single(type => type.Name == name)));

        Assert.Equal(expected, string.Join(' ', world.Root.Systems.Select(system => system.GetType().Name)));
    }

    [Fact]
    public void A_cycle_of_constraints_is_reported_and_loses_no_system()
    {
        world.Root.Add<Move>().Add<Paradox>();

        Assert.Equal(2, world.Root.Systems.Count);
        AssertSteps("The update order has a cycle among: Move, Paradox");
    }

    [Fact]
    public void A_system_added_to_the_world_goes_to_the_group_that_it_names()
    {
        var late = world.Add<Late>();

        var sound = world.Add<Sound>();

        Assert.Equal([sound], late.Systems);
    }

    [Fact]
    public void Joining_or_leaving_the_frame_loop_twice_does_no_harm()
    {
        world.Add(new Probe(steps));
        world.JoinFrameLoop();
        world.JoinFrameLoop();
        host.Step(0.01f);
        world.LeaveFrameLoop();
        world.LeaveFrameLoop();
        host.Step(0.01f);
        AssertSteps("create, start, update");

        // Added before the world joins again, this step makes it leave in the middle of a frame,
        // before its turn, and it must not be updated after that.
        host.AddStep(FramePhase.Worlds, world.LeaveFrameLoop);
        world.JoinFrameLoop();
        host.Step(0.01f);
        AssertSteps("");
    }

    [Fact]
    public void An_update_with_queries_and_commands_allocates_nothing()
    {
        world.Add<Poisoner>();
        for (var i = 0; i < 100; i++)
            world.Create().Add<Health>();
        // Warms up, so that compiling and growing buffers are not measured. Four updates are two
        // full rounds of Poisoner: one update poisons the hundred entities, the next lowers their
        // Health and removes the poison.
        Repeat();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Repeat()
        {
            for (var i = 0; i < 4; i++)
                world.Update();
        }
    }

    private void AssertSteps(string expected)
    {
        Assert.Equal(expected, string.Join(", ", steps));
        steps.Clear();
    }

    private sealed class Probe(List<string> steps) : EntitySystem
    {
        public Action<Probe>? Work { get; init; }

        public Signal? Heard { get; init; }

        public bool NeedsHealth { get; init; }

        protected override void OnCreate()
        {
            steps.Add("create");
            if (NeedsHealth)
                RequireForUpdate<Health>();
        }

        protected override void OnStartRunning()
        {
            steps.Add("start");
            // Subscribed anew at each start, since DisposeOnStop ends the subscription at the
            // stop.
            if (Heard != null)
                DisposeOnStop(Heard.Subscribe(() => steps.Add("heard")));
        }

        protected override void OnUpdate()
        {
            Work?.Invoke(this);
            steps.Add("update");
        }

        protected override void OnStopRunning() => steps.Add("stop");

        protected override void OnDestroy() => steps.Add($"destroy with {World.All.Count()}");
    }

    private sealed class Poisoner : EntitySystem
    {
        public bool Fails { get; init; }

        protected override void OnUpdate()
        {
            foreach (var unit in World.Query<Health>().Without<Poisoned>())
                Commands.Add<Poisoned>(unit);
            // The commands of the first loop are not played back yet, so this loop finds only
            // entities poisoned in an earlier update.
            foreach (var unit in World.Query<Health, Poisoned>())
            {
                Commands.Set(unit, new Health(unit.Get<Health>().Points - 1));
                Commands.Remove<Poisoned>(unit);
            }
            if (Fails)
                throw new InvalidOperationException("spilt");
        }
    }

    private sealed class Late : SystemGroup;

    private sealed class Input : EntitySystem;

    private sealed class Move : EntitySystem;

    [UpdateAfter(typeof(Input)), UpdateBefore(typeof(Move))]
    private sealed class Script : EntitySystem;

    [UpdateAfter(typeof(Move))]
    private sealed class Camera : EntitySystem;

    [UpdateInGroup(typeof(Late))]
    private sealed class Sound : EntitySystem;

    /// <summary>
    /// Has to run both after and before Move, which no order can satisfy.
    /// </summary>
    [UpdateAfter(typeof(Move)), UpdateBefore(typeof(Move))]
    private sealed class Paradox : EntitySystem;
}
