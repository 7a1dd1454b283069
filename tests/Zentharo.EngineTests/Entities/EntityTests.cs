/*
 * Pins down the rules of entity handles, buffers, singletons, queries and command buffers. xUnit
 * makes a new instance of the class for each test, so each starts with its own empty world. Tests
 * with a CommandBuffer record their changes first and look at the world after Playback.
 */
namespace Zentharo.EngineTests.Entities;

public sealed class EntityTests
{
    private readonly EntityWorld world = new("Test");

    [Fact]
    public void A_destroyed_entity_lives_on_until_its_last_cleanup_component_goes()
    {
        var entity = world.Create("Slime").Add(new Title("King")).Add(new Registration(7));
        entity.AddBuffer<Loot>();
        entity.AddBuffer<Debt>().Add(new Debt(3));

        entity.Destroy();
        // Destroying again must not take the cleanup components that the first call left: Title
        // and Loot are gone, Registration and Debt remain.
        entity.Destroy();

        Assert.Equal([typeof(Registration), typeof(Debt)], world.TypesOn(entity));
        Assert.Equal((7, 3, "Slime"), (entity.Get<Registration>().Id, entity.Buffer<Debt>()[0].Amount, entity.Name));
        Assert.True(entity.Remove<Registration>().Exists);
        Assert.False(entity.Remove<Debt>().Exists);
    }

    [Fact]
    public void Null_dead_and_foreign_handles_have_nothing()
    {
        var dead = world.Create().Add<Health>();
        dead.Destroy();
        var newer = world.Create().Add<Health>();
        var otherWorld = new EntityWorld("Other");
        // This extra entity keeps the indices in step with dead, so that foreign has the same
        // index as newer and only its world tells them apart.
        otherWorld.Create();
        var foreign = otherWorld.Create().Add<Health>();
        Assert.Equal(newer.Index, foreign.Index);
        Assert.NotEqual(newer, foreign);
        Assert.False(world.Has<Health>(foreign));
        otherWorld.Dispose();

        foreach (var handle in new[] { Entity.Null, dead, foreign })
        {
            Assert.False(handle.Exists || handle.Has<Health>() || handle.IsEnabled<Health>());
            Assert.Throws<InvalidOperationException>(() => handle.Get<Health>());
            Assert.Throws<InvalidOperationException>(() => handle.Add<Health>());
            // Unlike Get and Add, Remove and Destroy accept such handles and do nothing. The check
            // after the loop shows that foreign did not reach newer through their common index.
            handle.Remove<Health>().Destroy();
        }
        Assert.True(newer.Has<Health>());
    }

    [Fact]
    public void A_buffer_added_again_is_emptied_or_kept_as_asked()
    {
        var chest = world.Create();
        chest.AddBuffer<Loot>(enabled: false).Add(new Loot(1));
        // The indexer returns a reference, so this raises the stored amount from 1 to 2.
        chest.Buffer<Loot>()[0].Amount++;

        Assert.Equal([new Loot(2)], chest.EnsureBuffer<Loot>());
        Assert.Empty(chest.AddBuffer<Loot>());
        Assert.False(chest.IsEnabled<Loot>());
    }

    [Fact]
    public void A_reference_to_a_component_survives_the_growth_of_the_world()
    {
        var hero = world.Create().Add(new Health(1));
        // Taken before the storage grows. If growing moved the component, the write of 5 would go
        // to the old place and Get would still find 1.
        ref var health = ref hero.Get<Health>();

        for (var i = 0; i < 1000; i++)
            world.Create().Add<Health>();
        health.Points = 5;

        Assert.Equal(5, hero.Get<Health>().Points);
    }

    [Fact]
    public void A_singleton_must_be_exactly_one()
    {
        Assert.Throws<InvalidOperationException>(() => world.Singleton<Title>());
        Assert.False(world.TryGetSingleton(out Title? _));

        world.SetSingleton(new Title("First"));
        world.SetSingleton(new Title("Second"));
        var rival = world.Create().Add(new Title("Rival"), enabled: false);
        Assert.Equal("Second", world.Singleton<Title>().Text);

        rival.SetEnabled<Title>(true);
        Assert.Throws<InvalidOperationException>(() => world.Singleton<Title>());
    }

    [Fact]
    public void A_walk_tests_each_entity_at_its_turn_and_leaves_out_newcomers()
    {
        var units = Enumerable.Range(0, 5).Select(i => world.Create().Add<Health>(enabled: i != 3)).ToArray();
        var visited = new List<Entity>();

        // The first turn destroys unit 1, disables 2 and enables 3, so a list taken beforehand
        // would give 0, 1, 2, 4 instead of 0, 3, 4. Each turn also adds an entity, and the walk
        // would not end if it took in newcomers.
        foreach (var unit in world.Query<Health>())
        {
            visited.Add(unit);
            unit.Destroy();
            world.Create().Add<Health>();
            if (unit != units[0])
                continue;
            units[1].Destroy();
            units[2].SetEnabled<Health>(false);
            units[3].SetEnabled<Health>(true);
        }

        Assert.Equal([units[0], units[3], units[4]], visited);
    }

    [Fact]
    public void Commands_show_nothing_until_they_play_back_in_order()
    {
        var commands = new CommandBuffer(world);
        var old = world.Create().Add<Health>();
        // The handle can be used in later commands at once, though the entity appears only at
        // Playback.
        var made = commands.Create();
        commands.SetName(made, "Arrow");
        commands.Add(made, new Health(1), enabled: false);
        commands.Set(made, new Health(2));
        commands.Add<Poisoned>(made);
        commands.Remove<Poisoned>(made);
        commands.AddBuffer<Loot>(made);
        commands.Append(made, new Loot(4));
        commands.EnsureBuffer<Loot>(made);
        commands.Destroy(old);
        Assert.Equal([old], world.All);

        commands.Playback();

        Assert.Equal([made], world.All);
        Assert.Equal(("Arrow", 2, false), (made.Name, made.Get<Health>().Points, made.IsEnabled<Health>()));
        Assert.False(made.Has<Poisoned>());
        Assert.Equal([new Loot(4)], made.Buffer<Loot>());
    }

    [Fact]
    public void Playback_skips_writes_to_the_destroyed_and_outlives_a_bad_command()
    {
        using var host = new GameHost();
        var errors = new List<LogEntry>();
        Log.Written += errors.Add;
        var commands = new CommandBuffer(world);
        var (doomed, bare) = (world.Create().Add<Registration>(), world.Create());
        commands.Destroy(doomed);
        commands.Add(doomed, new Health(1));
        // Destroy leaves the cleanup component Registration, so this Set still applies, while the
        // Add before it is dropped without an error.
        commands.Set(doomed, new Registration(9));
        // Health is missing here, so this command logs the one expected error, and the Add after
        // it still runs.
        commands.Set(bare, new Health(2));
        commands.Add(bare, new Health(3));

        commands.Playback();

        Assert.Equal((false, 9), (doomed.Has<Health>(), doomed.Get<Registration>().Id));
        Assert.Equal(3, bare.Get<Health>().Points);
        Assert.Contains("has no Health", Assert.Single(errors).Message);
    }
}
