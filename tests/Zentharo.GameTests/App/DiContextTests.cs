/*
 * Pins down how a DiContext resolves services by type, fills constructor parameters and runs
 * methods marked with [Inject]. xUnit makes a new instance of the class for each test, so each
 * starts with a fresh container in the context field. The private types at the end are the
 * services: Axe derives from Tool, which implements ITool, while Worker and Lumberjack write each
 * injected call into a list that the tests compare.
 */
namespace Zentharo.GameTests.App;

public sealed class DiContextTests
{
    private readonly DiContext context = new();

    [Fact]
    public void A_service_is_found_by_its_class_its_base_and_its_interface_and_the_first_binding_stays()
    {
        var axe = context.Add<Axe>();
        Assert.Same(axe, context.Get<ITool>());

        // The first Axe is bound under Tool as well, so neither this Tool nor the second Axe takes
        // its place. ITool is not asked for again, since several implementers make an interface
        // ambiguous.
        context.Add<Tool>();
        context.Add<Axe>();

        Assert.Same(axe, context.Get<Axe>());
        Assert.Same(axe, context.Get<Tool>());
        Assert.Same(context, context.Get<IInjector>());
    }

    [Fact]
    public void A_missing_or_ambiguous_service_is_an_error_that_names_it()
    {
        // Find answers null for what is missing, where Get throws.
        Assert.Null(context.Find<ITool>());
        Assert.Contains("ITool", Assert.Throws<InvalidOperationException>(context.Get<ITool>).Message);

        context.Add<Axe>();
        context.Add<Tool>();

        // An interface has no first-come winner: both objects implement ITool, so the lookup
        // counts 2 and refuses to choose.
        var error = Assert.Throws<InvalidOperationException>(context.Get<ITool>);
        Assert.Equal("trying to resolve 1 element of type ITool from list count 2", error.Message);
    }

    [Fact]
    public void A_constructor_gets_services_lists_of_implementers_and_null_for_what_is_missing()
    {
        ITool[] tools = [context.Add<Axe>(), context.Add<Tool>()];

        var shed = context.CreateInject<Shed>();

        Assert.Same(tools[0], shed.Axe);
        Assert.Equal(tools, shed.Tools);
        // No Worker is bound, so the parameter gets null instead of an error.
        Assert.Null(shed.Worker);
        // CreateInject hands the new object back without binding it.
        Assert.Null(context.Find<Shed>());
    }

    [Fact]
    public void Every_marked_method_runs_once_per_container_those_of_the_base_first()
    {
        // AddInject has run the marked methods already, so the Inject that follows adds nothing.
        // The private Init of the base and that of Lumberjack both run, while the overridden Equip
        // runs once, in the base's turn.
        var worker = context.AddInject<Lumberjack>();
        context.Inject(worker);
        Assert.Equal(["base", "overridden", "own"], worker.Calls);

        // Each container remembers for itself whom it has injected, so a second one runs the three
        // methods again: 3 + 3 = 6.
        new DiContext().Inject(worker);
        Assert.Equal(6, worker.Calls.Count);
    }

    [Fact]
    public void A_class_without_a_base_of_its_own_is_bound_under_the_root_class_first_come()
    {
        context.Add<Tool>();

        // Tool derives straight from object, but the container already holds that key for itself.
        Assert.Same(context, context.Find(typeof(object)));
        Assert.Null(new DiContext().Find<Tool>());
    }

    [Theory]
    [InlineData(typeof(int), true)]
    [InlineData(typeof(Tool), true)]
    [InlineData(typeof(Shed), false)]
    [InlineData(typeof(Hidden), false)]
    public void A_default_constructor_is_a_public_one_without_arguments_or_a_value_type(Type type, bool expected) =>
        Assert.Equal(expected, DiContext.HasDefaultConstructor(type));

    /// <summary>Objects without marked methods count too: the container keeps every object that it is handed.</summary>
    [Fact]
    public void The_injection_from_the_1002nd_on_warns_of_a_leak()
    {
        List<string> warnings = [];
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        Log.Written += Collect;
        try
        {
            var first = new Tool();
            context.Inject(first);
            // Together with the first tool the loop brings the container to 1001 objects.
            // Injecting the first one again adds none, so the log is still empty; the two new
            // tools after it are the 1002nd and 1003rd and warn once each.
            for (var injected = 1; injected < 1001; injected++)
                context.Inject(new Tool());
            context.Inject(first);
            Assert.Empty(warnings);

            context.Inject(new Tool());
            context.Inject(new Tool());
        }
        finally
        {
            // The event is static and would go on calling Collect after this test.
            Log.Written -= Collect;
        }

        Assert.Equal(2, warnings.Count(warning => warning.Contains("injection limit")));
    }

    private interface ITool;

    private class Tool : ITool;

    private sealed class Axe : Tool;

    private sealed record Shed(Axe Axe, List<ITool> Tools, Worker? Worker);

    private sealed class Hidden
    {
        private Hidden() { }
    }

    private class Worker
    {
        public List<string> Calls { get; } = [];

        [Inject]
        private void Init(IInjector injector) => Calls.Add("base");

        [Inject]
        protected virtual void Equip() => Calls.Add("virtual");
    }

    private sealed class Lumberjack : Worker
    {
        [Inject]
        protected override void Equip() => Calls.Add("overridden");

        [Inject]
        private void Init(IInjector injector) => Calls.Add("own");
    }
}
