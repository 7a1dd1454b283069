/*
 * Times a single load with no warm-up, then the median of repeated loads of files read beforehand;
 * the order matters, as the repeats would warm the code up for the single load.
 */
using System.Diagnostics;
using Zentharo.Content.Loading;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>Loads the shipped content, with a generated map of 400 hexes and 4,000 objects beside it.</summary>
public sealed class ContentLoading : IScenario
{
    public string Name => "content";

    public IEnumerable<Figure> Run()
    {
        var start = Stopwatch.GetTimestamp();
        ContentLoader.Load();
        yield return new Figure(
            "first load of the shipped content",
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            "ms",
            AtMost: 400
        );

        var files = ContentFiles.Read(ContentFiles.ShippedFolder).With("maps/large.json", LargeMap());
        yield return new Figure(
            "later load, with the large map",
            Measure.Call(() => ContentLoader.Load(files), runs: 20).Milliseconds,
            "ms",
            AtMost: 100
        );
    }

    private static string LargeMap()
    {
        // A field of 20 by 20: i = 47 gives "7_2".
        var hexes = Enumerable.Range(0, 400).Select(i => $"{i % 20}_{i / 20}").ToList();
        // Writes count records for each hex: 4 deposits and 6 decors on each of 400 hexes make the
        // 4,000 objects. Joining leaves no comma after the last record.
        string Each(int count, string fields) =>
            string.Join(
                ",\n",
                hexes.SelectMany(hex => Enumerable.Repeat($$"""{ "Hex": "{{hex}}", {{fields}} }""", count))
            );

        // With two dollar signs, single braces are plain JSON and only doubled ones are filled in.
        return $$"""
            {
              "HexField": { "woods": [{{Each(1, """ "Parent": "0_0", "Price": ["Wood 10", "Scarletite 5"] """)}}] },
              "SpawnPoints": [{ "Id": "start", "Hex": "0_0" }],
              "ResourceDeposits": [{{Each(4, """ "Type": "Tree_01_01", "At": [1, 0.5], "Rotation": 30 """)}}],
              "Decors": [{{Each(6, """ "Type": "Flower", "At": [-1, 2] """)}}]
            }
            """;
    }
}
