using Zentharo.Content.Checks;
using Zentharo.Engine.Hosting;

namespace Zentharo.Tools;

/// <summary>Prints every problem in a content folder, each with its file and line.</summary>
internal static class CheckCommand
{
    /// <returns>The exit code: 0 for sound content, else 1.</returns>
    public static int Run(string folder)
    {
        using var host = new GameHost();
        var problems = ContentCheck.Run(folder);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine(
            problems.Count == 0 ? "The content is sound." : $"{problems.Count} problem(s) in the content."
        );
        return problems.Count == 0 ? 0 : 1;
    }
}
