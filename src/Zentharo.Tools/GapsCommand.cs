using Zentharo.Content.Checks;
using Zentharo.Engine.Hosting;

namespace Zentharo.Tools;

/// <summary>Prints the places on the maps where a body leaves the hero less room than his width.</summary>
internal static class GapsCommand
{
    public static int Run(string folder)
    {
        using var host = new GameHost();
        foreach (var line in NarrowGapList.Lines(ContentLoader.Load(ContentFiles.Read(folder))))
            Console.WriteLine(line);
        return 0;
    }
}
