using Zentharo.Benchmarks;

// Runs the scenarios named on the command line, or all of them. Fails when a figure misses its bar.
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
foreach (var scenario in scenarios.Where(scenario => args.Length == 0 || args.Contains(scenario.Name)))
{
    Console.WriteLine(scenario.Name);
    foreach (var figure in scenario.Run())
    {
        Console.WriteLine($"  {figure}");
        misses += figure.MissesBar ? 1 : 0;
    }
}
return misses == 0 ? 0 : 1;
