/*
 * Runs random lists of entity operations on an EntityWorld and on simple Model objects, and fails
 * at the first step where the two differ. The test method generates the operations, Play applies
 * them one at a time through Model.Apply, and Compare then checks query results and components.
 * Kind wraps a component type in delegates so that a random number can choose it, and Queries
 * pairs engine queries with predicates that say the same of a Model.
 */
using CsCheck;

namespace Zentharo.EngineTests.Entities;

/// <summary>Plays random operations on a world and on plain dictionaries, which must always agree.</summary>
public sealed class EntityModelTests
{
    /// <summary>
    /// Registration is the only ICleanup kind here, and Model.Exists relies on that; another
    /// cleanup kind would have to be added there too.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        Kind.Of(value => new Health(value)),
        Kind.Of(_ => new Poisoned()),
        Kind.Of(value => new Title($"{value}")),
        Kind.Of(value => new Registration(value)),
    ];

    /// <summary>
    /// On means present and enabled, Has means present in either state. A disabled Health therefore
    /// passes Without&lt;Health, Title&gt;, but after IgnoringEnabled even a disabled Title fails
    /// Without&lt;Title&gt;.
    /// </summary>
    private static readonly (Func<EntityWorld, EntityQuery> Query, Func<Model, bool> Matches)[] Queries =
    [
        (w => w.All, _ => true),
        (w => w.Query<Health, Title>(), m => m.On<Health>() && m.On<Title>()),
        (w => w.Query<Registration>().Without<Poisoned>(), m => m.On<Registration>() && !m.On<Poisoned>()),
        (w => w.All.Without<Health, Title>(), m => !m.On<Health>() && !m.On<Title>()),
        (w => w.All.WithDisabled<Health>(), m => m.Has<Health>() && !m.On<Health>()),
        (w => w.All.WithPresent<Title>().WithAbsent<Health>(), m => m.Has<Title>() && !m.Has<Health>()),
        (w => w.Query<Health>().IgnoringEnabled().Without<Title>(), m => m.Has<Health>() && !m.Has<Title>()),
        (
            w => w.All.WithAny<Health, Poisoned>().WithAny<Title, Registration>(),
            m => (m.On<Health>() || m.On<Poisoned>()) && (m.On<Title>() || m.On<Registration>())
        ),
    ];

    private enum Verb
    {
        Create,
        Add,
        AddDisabled,
        Set,
        Switch,
        Remove,
        Destroy,
    }

    [Fact]
    public void The_world_agrees_with_a_naive_model()
    {
        var operation = Gen.Select(Gen.Enum<Verb>(), Gen.Int[0, 999], Gen.Int[0, Kinds.Length - 1]);
        operation.Array[0, 300].Sample(Play, iter: 100, threads: 1);
    }

    private static void Play((Verb Verb, int Number, int Kind)[] operations)
    {
        using var world = new EntityWorld("Test");
        // One entity exists from the start, so the index below has something to pick even if no
        // Create comes first.
        var models = new List<Model> { new(world.Create()) };
        foreach (var (verb, number, kind) in operations)
        {
            if (verb == Verb.Create)
            {
                // Leaves gaps, so that a few entities spread over many pages, more than one run of 64 of them.
                for (var i = 0; i < number % 400; i++)
                    world.Create().Destroy();
                models.Add(new Model(world.Create()));
            }
            else
            {
                // Picks among the five newest, so that operations pile up on the same entities,
                // destroyed ones included: with 7 models and number 13, 13 % 5 is 3 and ^4 gives
                // index 3.
                models[^(1 + number % Math.Min(models.Count, 5))].Apply(verb, Kinds[kind], number);
            }
            Compare(world, models);
        }
    }

    private static void Compare(EntityWorld world, List<Model> models)
    {
        foreach (var (query, matches) in Queries)
        {
            // Models stay in creation order, and SequenceEqual demands that order of the query
            // too.
            var expected = models.Where(model => model.Exists && matches(model)).Select(model => model.Entity).ToList();
            Assert.True(expected.SequenceEqual(query(world)), $"{query(world)}");
            Assert.Equal(expected.Count, query(world).Count());
        }
        foreach (var model in models)
        {
            // Covers destroyed models as well, whose handles must read as empty once no slot is
            // left. Slots compare by value, so the separately made Title objects match.
            foreach (var kind in Kinds)
                Assert.True(model.Slots.GetValueOrDefault(kind.Type) == kind.Read(model.Entity), kind.Type.Name);
        }
    }

    private sealed record Slot(IComponent Value, bool IsEnabled);

    private sealed record Kind(
        Type Type,
        Func<int, IComponent> Make,
        Func<Entity, Slot?> Read,
        Action<Entity, Verb, int> Write
    )
    {
        public static Kind Of<T>(Func<int, T> make)
            where T : IComponent =>
            new(
                typeof(T),
                value => make(value),
                entity => entity.TryGet(out T? value) ? new Slot(value, entity.IsEnabled<T>()) : null,
                (entity, verb, value) =>
                    _ = verb switch
                    {
                        Verb.Add => entity.Add(make(value)),
                        Verb.AddDisabled => entity.Add(make(value), enabled: false),
                        Verb.Set => entity.Set(make(value)),
                        Verb.Switch => entity.SetEnabled<T>(value % 2 == 0),
                        _ => entity.Remove<T>(),
                    }
            );
    }

    private sealed class Model(Entity entity)
    {
        private bool isDestroyed;

        public Entity Entity => entity;

        public Dictionary<Type, Slot> Slots { get; private set; } = [];

        public bool Exists => !isDestroyed || Has<Registration>();

        public bool Has<T>() => Slots.ContainsKey(typeof(T));

        public bool On<T>() => Slots.GetValueOrDefault(typeof(T)) is { IsEnabled: true };

        public void Apply(Verb verb, Kind kind, int value)
        {
            var old = Slots.GetValueOrDefault(kind.Type);
            switch (verb)
            {
                case Verb.Destroy:
                    entity.Destroy();
                    isDestroyed = true;
                    Slots = Slots.Where(slot => slot.Value.Value is ICleanup).ToDictionary();
                    return;
                case Verb.Remove:
                    Slots.Remove(kind.Type);
                    break;
                case Verb.Add or Verb.AddDisabled when Exists:
                case Verb.Set when old != null:
                    // Adding over an old component or setting it keeps its enabled state, so Add
                    // on a disabled Health leaves it disabled; only AddDisabled forces the state.
                    Slots[kind.Type] = new Slot(kind.Make(value), verb != Verb.AddDisabled && (old?.IsEnabled ?? true));
                    break;
                case Verb.Switch when old != null:
                    Slots[kind.Type] = old with { IsEnabled = value % 2 == 0 };
                    break;
                default:
                    // Add on an entity that is gone, and Set or Switch without the component, must
                    // throw and change nothing, which the next Compare confirms.
                    Assert.Throws<InvalidOperationException>(() => kind.Write(entity, verb, value));
                    return;
            }
            kind.Write(entity, verb, value);
            // A destroyed entity kept by Registration can still be given Health; removing
            // Registration then ends the entity and takes Health along.
            if (!Exists)
                Slots.Clear();
        }
    }
}
