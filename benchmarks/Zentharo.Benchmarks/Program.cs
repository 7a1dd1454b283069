using Zentharo.Benchmarks;

// Runs the scenarios named on the command line, in the order named, or all of them by name. Fails when a figure
// misses its bar.
var scenarios = typeof(IScenario)
    .Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IScenario)) && !type.IsAbstract)
    .Select(type => (IScenario)Activator.CreateInstance(type)!)
    .OrderBy(scenario => scenario.Name, StringComparer.Ordinal)
    .ToList();

var names = scenarios.Select(scenario => scenario.Name).ToList();
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no scenario '{unknown}'. Choose from: {string.Join(", ", names)}");
    return 2;
}

#if DEBUG
Console.WriteLine("This is a debug build, so its times mean little. Run with -c Release.");
#endif

var misses = 0;

// The order named counts: a scenario that plays a campaign first would be counted in a later memory figure.
var chosen =
    args.Length == 0 ? scenarios : args.Distinct().Select(name => scenarios.Single(scenario => scenario.Name == name));
foreach (var scenario in chosen)
{
    Console.WriteLine(scenario.Name);
    foreach (var figure in scenario.Run())
    {
        Console.WriteLine($"  {figure}");
        misses += figure.MissesBar ? 1 : 0;
    }
}
return misses == 0 ? 0 : 1;
