using System.Diagnostics;
using Zentharo.Engine.Entities;
using Zentharo.Engine.Interface;
using Zentharo.Game.Foundation.Hexes;
using Zentharo.Game.World.Components;
using Zentharo.Testing.Driving;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// Whole undrawn frames on the largest planet, every hex open: the hero walks from deposit to deposit and gathers
/// each. Then the same on a field ten times as large, and the cost of a journey there.
/// </summary>
public sealed class PlayFrames : IScenario
{
    private const int Rounds = 3;
    private const int DepositsPerRound = 6;

    public string Name => "play";

    public IEnumerable<Figure> Run()
    {
        var planet = LargestPlanet.Find();
        var tenfold = LargestPlanet.Find(copies: 10);
        yield return new($"largest planet: {planet.MapId}, hexes", planet.Hexes, "");
        yield return new("the tenfold field, hexes", tenfold.Hexes, "");

        // The two fields take turns, so that a busy spell of the machine falls on both; each gets its best round.
        List<Round> rounds = [],
            tenfoldRounds = [];
        for (var round = 0; round < Rounds; round++)
        {
            rounds.Add(Play(planet));
            tenfoldRounds.Add(Play(tenfold));
        }

        var (median, slowest) = (Best(rounds, 0.5), Best(rounds, 0.99));
        var (tenfoldMedian, tenfoldSlowest) = (Best(tenfoldRounds, 0.5), Best(tenfoldRounds, 0.99));
        yield return new("frames measured in a round", rounds.Average(round => round.Times.Count), "");
        yield return new("frames measured in a tenfold round", tenfoldRounds.Average(round => round.Times.Count), "");
        yield return new("frame, walking and gathering: median", median, "ms", AtMost: 1);
        yield return new("frame, walking and gathering: 99th percentile", slowest, "ms", AtMost: 4);
        yield return new("tenfold field: median", tenfoldMedian, "ms");
        yield return new("tenfold field: 99th percentile", tenfoldSlowest, "ms");
        yield return new("tenfold against the planet: median", tenfoldMedian / median, "x", AtMost: 5);
        yield return new("tenfold against the planet: 99th percentile", tenfoldSlowest / slowest, "x", AtMost: 5);
        yield return new("standing still: frames that allocate", rounds.Average(round => round.StillShare), "share");
        yield return new("standing still: allocated per frame", rounds.Average(r => r.StillBytes), "bytes", 0);
        yield return new("walking: frames walked in a round", rounds.Average(round => round.WalkedFrames), "");
        yield return new("walking: allocated per frame", rounds.Average(r => r.WalkingBytes), "bytes", 1024);
        yield return new("journey to the planet, stepped at full speed", rounds.Min(r => r.Arrival), "ms", AtMost: 500);
        yield return new("journey to the tenfold field", tenfoldRounds.Min(r => r.Arrival), "ms");
    }

    private sealed record Round(
        List<double> Times,
        double StillShare,
        double StillBytes,
        double WalkingBytes,
        int WalkedFrames,
        double Arrival
    );

    private static double Best(List<Round> rounds, double share) => rounds.Min(round => Percentile(round.Times, share));

    private static Round Play(LargestPlanet planet)
    {
        // The driver's copies of the analytics reports would be counted as the game's garbage.
        using var game = GameDriver.Start(planet.Content, new DriverOptions { KeepsAnalytics = false });
        var start = Stopwatch.GetTimestamp();
        game.MoveToMap(LargestPlanet.PlayedId);
        var arrival = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        // The first seconds compile the code that the rest measures and make what is made once, such as the first
        // save of the preferences; the games before this one leave garbage behind.
        game.Run(seconds: 5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var (stillShare, stillBytes) = StandStill(game);

        // Room for every frame, so that the list's growth is not counted as the game's.
        var times = new List<double>(capacity: 100_000);

        // Out to the farthest deposit and back, before anything gathered is still on its way to be saved.
        var (walkingFrames, walkingBytes) = (0, 0L);
        var (far, way) = FarthestReachableDeposit(game, planet.Played);
        foreach (var goal in new[] { far, game.HeroPosition })
        {
            if ((goal == far ? way : new PathFinder(game.World).Find(goal, 1.5f)) is not { } path)
                continue;
            var frames = times.Count;
            walkingBytes += Follow(game, [.. path, goal], times);
            walkingFrames += times.Count - frames;
        }
        game.StopWalking();

        foreach (var deposit in Route(game))
        {
            var goal = deposit.Get<LocalTransform>().Position;
            if (new PathFinder(game.World).Find(goal, 1.2f) is not { } path)
                continue;
            Follow(game, [.. path, goal], times);
            game.StopWalking();
            Gather(game, deposit, times);
        }
        return new(
            times,
            stillShare,
            stillBytes,
            (double)walkingBytes / Math.Max(walkingFrames, 1),
            walkingFrames,
            arrival
        );
    }

    /// <summary>Half a minute of standing: the share of frames that allocate at all, and the mean per frame.</summary>
    private static (double Share, double Bytes) StandStill(GameDriver game)
    {
        const int Frames = 1800;
        var (allocating, total) = (0, 0L);
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            (allocating, total) = (allocating + (bytes > 0 ? 1 : 0), total + bytes);
        }
        return ((double)allocating / Frames, (double)total / Frames);
    }

    /// <summary>
    /// The deposit of the hero's own copy of the field farthest from him that he can reach, and the way there: it
    /// stands on open land. On the tenfold field the farthest deposits of all stand on copies that no way reaches.
    /// </summary>
    private static (Vector3 Middle, List<Vector3>? Way) FarthestReachableDeposit(
        GameDriver game,
        IReadOnlySet<HexCoords> played
    )
    {
        var from = game.HeroPosition;
        var middles = game
            .World.Query<C_ResourceDepositTag>()
            .Select(deposit => deposit.Get<LocalTransform>().Position)
            .Where(middle => played.Contains(HexMathUtils.GetHexCoordsFromPoint(middle)))
            .OrderByDescending(middle => Vector3.Distance(from, middle));
        // A place that cannot be reached costs a search of the whole field, so only the farthest few are tried.
        foreach (var middle in middles.Take(3))
        {
            if (new PathFinder(game.World).Find(middle, 1.5f) is { } way)
                return (middle, way);
        }
        return (from, null);
    }

    /// <summary>Deposits on the way out from the spawn point, the nearest next each time.</summary>
    private static List<Entity> Route(GameDriver game)
    {
        List<Entity> left = [.. game.World.Query<C_ResourceDepositTag>()];
        List<Entity> route = [];
        var from = game.HeroPosition;
        while (route.Count < DepositsPerRound && left.Count > 0)
        {
            var next = left.MinBy(deposit => Vector3.Distance(from, deposit.Get<LocalTransform>().Position))!;
            left.Remove(next);
            route.Add(next);
            from = next.Get<LocalTransform>().Position;
        }
        return route;
    }

    /// <summary>
    /// Steers along the points, timing each frame, and tells the bytes that those frames allocated. Only the frames
    /// themselves are counted: what the bot does between them to find its way and to close a window is its own.
    /// </summary>
    internal static long Follow(GameDriver game, List<Vector3> path, List<double> times)
    {
        var (next, bytes) = (0, 0L);
        for (var frame = 0; frame < 60 * (2 + path.Count * 0.15f); frame++)
        {
            while (next < path.Count - 1 && Vector3.Distance(game.HeroPosition, path[next]) < 0.4f)
                next++;
            if (next == path.Count - 1 && Vector3.Distance(game.HeroPosition, path[next]) < 0.4f)
                break;
            CloseWhatOpened(game);
            var way = path[next] - game.HeroPosition;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Steer(way);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    /// <summary>A window opened by walking over its object, such as a suit's stand, takes the joystick.</summary>
    internal static void CloseWhatOpened(GameDriver game)
    {
        // A walk holds the joystick while nothing has opened, so this costs nothing in most frames.
        if (!game.Joystick.IsHeld && game.FindAll("Close").Any(close => close.ActiveInHierarchy))
            Close(game);
    }

    private static void Close(GameDriver game)
    {
        game.StopWalking();
        RectNode? Closable() => game.FindAll("Close").OfType<RectNode>().FirstOrDefault(game.CanClick);
        if (game.TryRunUntil(() => Closable() is not null, seconds: 2))
            game.Click(Closable()!);
    }

    /// <summary>Until the deposit is mined out, or has taken no hit for two seconds: it may need a better tool.</summary>
    private static void Gather(GameDriver game, Entity deposit, List<double> times)
    {
        var (health, sinceHit) = (float.NaN, 0);
        for (var frame = 0; frame < 60 * 10 && sinceHit < 120; frame++, sinceHit++)
        {
            if (deposit.IsDestroyed || deposit.Get<C_HealthPoints>().HealthPoints <= 0)
                return;
            if (deposit.Get<C_HealthPoints>().HealthPoints != health)
                (health, sinceHit) = (deposit.Get<C_HealthPoints>().HealthPoints, 0);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
    }
}
