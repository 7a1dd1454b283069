/*
 * Checks how an EntityRegistry gives out ids and what it does when two entities claim the same
 * one. Each test has its own host, world and registry, and Dispose ends the host.
 */
namespace Zentharo.GameTests.App;

public sealed class EntityRegistryTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly EntityWorld world = new("ServerWorld");
    private readonly EntityRegistry registry = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_id_lies_above_every_stored_one_whatever_the_counter_said()
    {
        registry.SetLasAvailableEntityId(10);
        // DEFAULT_ENTITY_ID and NoEntityId ask for a new id; the other numbers are kept, 0
        // included. The first new id is the counter's 10, then 57 lifts the counter to 58, 12
        // leaves it there, and the last request takes 58, which leaves 59.
        int[] requested = [0, Constants.DEFAULT_ENTITY_ID, 57, 12, Constants.NoEntityId];

        var given = requested.Select(id => registry.RegisterEntity(world.Create(), id)).ToArray();

        Assert.Equal([0, 10, 57, 12, 58], given);
        Assert.Equal(given, given.Select(id => registry.GetEntity(id).Get<C_EntityId>().EntityId));
        Assert.Equal(59, registry.LastAvailableEntityId.CurrentValue);
    }

    [Fact]
    public void A_second_entity_under_one_id_is_reported_and_takes_its_place()
    {
        List<LogEntry> log = [];
        Log.Written += log.Add;
        registry.RegisterEntity(world.Create("Oak"), 5);
        var birch = world.Create("Birch");

        registry.RegisterEntity(new CommandBuffer(world), birch, 5);

        var error = Assert.Single(log, entry => entry.Level == LogLevel.Error);
        Assert.Contains("[Birch] with EntityId=[5], but already has entity [Oak]", error.Message);
        Assert.Equal(birch, registry.GetEntity(5));
        registry.UnregisterEntity(5);
        // Birch had replaced Oak, so removing the id leaves it empty and does not bring Oak back.
        Assert.True(registry.GetEntity(5).IsNull);
    }
}
