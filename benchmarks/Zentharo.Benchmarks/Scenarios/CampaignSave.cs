using System.Diagnostics;
using Zentharo.Game.App;
using Zentharo.Game.Server.Persistence;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Testing;
using Zentharo.Testing.Driving;
using Zentharo.Testing.Stories;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// The shipped game on a save at the story's end that has been on every map of the campaign, beside a new game: a map
/// change, a start, a return from the background, and 100 entity ids handed out in play. The save's part of a map
/// change and of a start may cost at most half as much again on the grown save as on the new one; the whole of each
/// is given beside it, though a grown world takes longer to build and to play through its arrival. Handing out ids
/// must write nothing at once.
/// </summary>
public sealed class CampaignSave : IScenario
{
    private const int Runs = 9;
    private const int Ids = 100;

    public string Name => "campaign";

    public IEnumerable<Figure> Run()
    {
        // A first new game only warms the code up, so that neither of the two measured is the first.
        using (var game = GameDriver.Start(TestContent.Shipped))
            Measure(game);
        Costs visited;
        long saveBytes;
        using (var game = Monkey.Start(CampaignPoint.StoryEnd, seed: 1))
        {
            foreach (var map in CampaignMaps(game))
                game.MoveToMap(map);
            saveBytes = new FileInfo(ManagerFactory.GetManager<StorageManager>().DbFilePath).Length;
            visited = Measure(game);
        }
        Costs fresh;
        using (var game = GameDriver.Start(TestContent.Shipped))
            fresh = Measure(game);

        yield return new("visited save: file", saveBytes / 1024.0, "KB");
        yield return new("map change, new game", fresh.MapChange, "ms");
        yield return new("map change, visited save", visited.MapChange, "ms");
        yield return new("map change, visited against new", visited.MapChange / fresh.MapChange, "x");
        yield return new("map change: the save's part, new game", fresh.Load, "ms");
        yield return new("map change: the save's part, visited save", visited.Load, "ms");
        yield return new("map change: the save's part, visited against new", visited.Load / fresh.Load, "x", 1.5);
        yield return new("start, new game", fresh.Start, "ms");
        yield return new("start, visited save", visited.Start, "ms");
        yield return new("start, visited against new", visited.Start / fresh.Start, "x");
        yield return new("start: the save's part, new game", fresh.Opening, "ms");
        yield return new("start: the save's part, visited save", visited.Opening, "ms");
        yield return new("start: the save's part, visited against new", visited.Opening / fresh.Opening, "x", 1.5);
        yield return new("to the background and back, new game", fresh.Return, "ms");
        yield return new("to the background and back, visited save", visited.Return, "ms");
        yield return new("the save reopened on a return, new game", fresh.Reopen, "ms");
        yield return new("the save reopened on a return, visited save", visited.Reopen, "ms");
        yield return new($"{Ids} new entity ids, visited save", visited.Ids, "ms");
        yield return new($"{Ids} new entity ids: bytes written at once", visited.IdBytes, "bytes", AtMost: 0);
    }

    /// <summary>Every location of every planet; a raid moon is entered only while its raid runs.</summary>
    private static List<string> CampaignMaps(GameDriver game) =>
        [.. game.Content.Config.PlanetsConfig.Planets.SelectMany(planet => planet.Locations).Distinct()];

    private static Costs Measure(GameDriver game)
    {
        var planets = game.Content.Config.PlanetsConfig.Planets;
        var (home, away) = (planets[0].MainLocation, planets[1].MainLocation);
        game.MoveToMap(home);

        var mapChange =
            Median(() =>
            {
                game.MoveToMap(away);
                game.MoveToMap(home);
            }) / 2;
        var start = Median(() => game.Restart());
        var back = Median(() => game.Suspend(TimeSpan.FromSeconds(1)));
        var storage = ManagerFactory.GetManager<StorageManager>();
        var reopen = Median(() => storage.OnPause(false), before: () => storage.OnPause(true));
        var load =
            Median(() =>
            {
                storage.LoadSave(away);
                storage.LoadSave(home);
            }) / 2;
        var opening = Median(() => OpenAsAtStart(storage.DbFilePath, home));

        // The log emptied into the file first, so that the database does not empty it in the middle.
        storage.BackupImmediately(continueStorageWork: true);
        var before = SaveFileLengths();
        HandOutIds();
        var written = SaveFileLengths() - before;
        var ids = Median(HandOutIds);
        return new(mapChange, load, start, opening, back, reopen, ids, written);
    }

    /// <summary>What a start asks of the save, on a copy: the full check, the opening, and the records of a map.</summary>
    private static void OpenAsAtStart(string save, string mapId)
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-start-").FullName;
        File.Copy(save, Path.Combine(folder, Path.GetFileName(save)));
        using (var files = new SaveFiles(folder))
        {
            var storage = new DocDbStorageHandler(files, _ => { });
            storage.LocalInitDb();
            foreach (var collection in SaveCollections.Progress)
                storage.GetItems(
                    collection,
                    SaveCollections.MapObjects.Contains(collection) ? DocumentFilter.OnMap(mapId) : default
                );
            storage.DeactivateStorage();
        }
        Directory.Delete(folder, recursive: true);
    }

    private static void HandOutIds()
    {
        var registry = ManagerFactory.GetManager<ServerEntityRegistry>();
        for (var id = 0; id < Ids; id++)
            registry.GetNextEntityId();
    }

    /// <summary>The save and its log: a write outside the frame's save step grows the log at once.</summary>
    private static long SaveFileLengths()
    {
        var path = ManagerFactory.GetManager<StorageManager>().DbFilePath;
        var log = SaveDatabase.LogPathOf(path);
        return new FileInfo(path).Length + (File.Exists(log) ? new FileInfo(log).Length : 0);
    }

    /// <summary>The first run only warms up.</summary>
    private static double Median(Action work, Action? before = null)
    {
        before?.Invoke();
        work();
        var times = new double[Runs];
        for (var run = 0; run < Runs; run++)
        {
            before?.Invoke();
            var start = Stopwatch.GetTimestamp();
            work();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[Runs / 2];
    }

    private readonly record struct Costs(
        double MapChange,
        double Load,
        double Start,
        double Opening,
        double Return,
        double Reopen,
        double Ids,
        long IdBytes
    );
}
