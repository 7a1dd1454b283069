namespace Zentharo.Benchmarks;

/// <summary>A benchmark. The program finds every class that implements this.</summary>
public interface IScenario
{
    /// <summary>What to type on the command line to run this one alone.</summary>
    string Name { get; }

    IEnumerable<Figure> Run();
}
