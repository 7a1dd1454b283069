using System.Diagnostics;
using System.Globalization;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// Kills a busy game again and again at random moments, each time in its own process, and starts it on what is left.
/// Every start must succeed and find the server as it stood at some frame in the last second before the kill: so no
/// payment is ever apart from its goods. Once the store has offered again what it kept, every crystal pack ever sold
/// must be granted exactly once. A failed run keeps its folder, with the files as the kill left them beside it and the
/// frames that the killed game told, and names them in its error.
/// </summary>
public static class KilledPlay
{
    /// <summary>What the system reports for a process ended by the kill signal.</summary>
    public const int KilledExitCode = 137;

    private static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <param name="program">The built program that plays <see cref="BusyPlay"/> when given "busy".</param>
    /// <param name="from">The point of the campaign whose save the first busy game plays on.</param>
    /// <returns>The crystal packs sold in all, each of them checked to be granted once.</returns>
    public static int Run(
        string program,
        int kills,
        int seed,
        Action<string>? progress = null,
        CampaignPoint from = CampaignPoint.NewGame
    )
    {
        var folder = Directory.CreateTempSubdirectory("zentharo-").FullName;
        var killed = folder + "-killed";
        var random = new Random(seed);
        var time = new DriverOptions().StartTime;
        HashSet<string> sold = [];
        var isClean = false;
        try
        {
            if (from != CampaignPoint.NewGame)
            {
                using var game = Monkey.Start(from, seed, folder);
                time = game.Time.GetUtcNow().AddSeconds(1);
            }

            for (var kill = 1; kill <= kills; kill++)
            {
                var frames = PlayAndKill(
                    program,
                    folder,
                    time,
                    seed + kill,
                    TimeSpan.FromSeconds(random.NextDouble() * 3),
                    sold
                );
                var (lastTicks, _) = frames[^1];
                time = new DateTimeOffset(lastTicks, TimeSpan.Zero).AddSeconds(1);
                CopyFolder(folder, killed);
                var (found, settled, sales) = StateAfterStart(folder, time, sold);

                var lastSecond = frames.Where(frame => frame.Ticks >= lastTicks - TimeSpan.TicksPerSecond);
                if (!lastSecond.Any(frame => frame.State == found) && !Follows(frames[^1].State, found))
                {
                    File.WriteAllLines(
                        Path.Combine(killed, "frames.log"),
                        frames.Select(frame => $"{frame.Ticks} {frame.State}")
                    );
                    throw new DriverException(
                        $"Kill {kill}: the game started with\n  {found}\nbut in its last second it had\n  "
                            + string.Join("\n  ", lastSecond.Select(frame => frame.State).Distinct())
                            + $"\nThe files as the kill left them, and its frames, are in {killed}; the start's in "
                            + folder
                    );
                }
                if (GainedAfterStart(found, settled) is { } gained)
                    throw new DriverException(
                        $"Kill {kill}: the start had\n  {found}\nand {gained} more once it had played a while, with "
                            + $"no land bought\nThe files as the kill left them are in {killed}; the start's in {folder}"
                    );
                if (sales.Fault is { } fault)
                    throw new DriverException(
                        $"Kill {kill}: {fault}\nThe files as the kill left them are in {killed}; the start's in {folder}"
                    );
                progress?.Invoke(
                    $"kill {kill}: {frames.Count} frames, then {found}, {sales.Granted} packs granted of {sold.Count} sold"
                );

                // Before the time at which the start above ended: every game also meets a clock set back a little.
                time = time.AddSeconds(1);
            }
            isClean = true;
            return sold.Count;
        }
        finally
        {
            if (isClean)
            {
                Directory.Delete(folder, recursive: true);
                if (Directory.Exists(killed))
                    Directory.Delete(killed, recursive: true);
            }
        }
    }

    private static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>
    /// Whether a state can be the one after the last that was told, saved by the frame that the kill cut short: a
    /// platform may have been paid more, or filled and gone, and the hero may have gathered, but nothing is lost, and
    /// a payment takes from the hero exactly what it gives the platform.
    /// </summary>
    private static bool Follows(string last, string next)
    {
        var (before, after) = (Owners(last), Owners(next));
        var isPaid = false;
        foreach (var (owner, items) in after)
        {
            if (owner == "hero")
                continue;
            var paid = before.GetValueOrDefault(owner, []);
            var isNew = !before.ContainsKey(owner);
            if (items.Any(item => item.Value < paid.GetValueOrDefault(item.Key)) || (isNew && items.Count > 0))
                return false;
            isPaid |= !items.OrderBy(item => item.Key).SequenceEqual(paid.OrderBy(item => item.Key));
        }

        // A platform that has gone took with it what had been paid.
        var gone = before.Where(owner => !after.ContainsKey(owner.Key)).ToList();
        isPaid |= gone.Count > 0;
        foreach (var type in before.Values.Concat(after.Values).SelectMany(items => items.Keys).Distinct())
        {
            var had = before.Values.Sum(items => items.GetValueOrDefault(type));
            var has =
                after.Values.Sum(items => items.GetValueOrDefault(type))
                + gone.Sum(owner => owner.Value.GetValueOrDefault(type));
            if (has < had || (isPaid && has != had))
                return false;
        }
        return true;
    }

    private static Dictionary<string, Dictionary<string, int>> Owners(string state) =>
        state
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Split(':'))
            .ToDictionary(
                part => part[0],
                part =>
                    part[1]
                        .Split(',', StringSplitOptions.RemoveEmptyEntries)
                        .Select(item => item.Split('='))
                        .ToDictionary(item => item[0], item => int.Parse(item[1], CultureInfo.InvariantCulture))
            );

    private static List<(long Ticks, string State)> PlayAndKill(
        string program,
        string folder,
        DateTimeOffset start,
        int seed,
        TimeSpan after,
        HashSet<string> sold
    )
    {
        var arguments = new[] { program, "busy", folder, $"{start.UtcTicks}", $"{seed}" };
        using var game = Process.Start(
            new ProcessStartInfo(Dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var errors = game.StandardError.ReadToEndAsync();
        List<(long, string)> frames = [];
        using var started = new ManualResetEventSlim();
        game.OutputDataReceived += (_, line) =>
        {
            // The line that the kill cut short is left out.
            if (line.Data is { } sale && sale.Split(' ') is [BusyPlay.SoldLine, var transaction])
            {
                lock (sold)
                    sold.Add(transaction);
            }
            else if (line.Data is { } text && text.EndsWith(';') && text.Split(' ', 2) is [var ticks, var state])
            {
                lock (frames)
                    frames.Add((long.Parse(ticks, CultureInfo.InvariantCulture), state));
                started.Set();
            }
        };
        game.BeginOutputReadLine();
        // The busy game may kill itself the moment a sale goes through; any other end is a fault.
        if (!started.Wait(TimeSpan.FromMinutes(2)) || (game.WaitForExit(after) && game.ExitCode != KilledExitCode))
            throw new DriverException($"The game did not play on: {errors.Result}");
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();

        return frames;
    }

    /// <summary>
    /// What the hero holds more of once the start has played a while than he did at its first frame, other than the
    /// crystals of the sales that the store offers again; null when nothing, or when land opened meanwhile, which may
    /// pay. A start that grants again what the save already holds, from a reward or a purchase that it replays, shows
    /// here, where the first frame alone does not.
    /// </summary>
    private static string? GainedAfterStart(string first, string settled)
    {
        var (before, after) = (Owners(first), Owners(settled));
        if (!before.Keys.Order().SequenceEqual(after.Keys.Order()))
            return null;
        var gained = after["hero"]
            .Where(item =>
                item.Key != nameof(ItemType.HardCurrency) && item.Value > before["hero"].GetValueOrDefault(item.Key)
            )
            .Select(item => $"{item.Value - before["hero"].GetValueOrDefault(item.Key)} {item.Key}")
            .ToList();
        return gained.Count > 0 ? string.Join(", ", gained) : null;
    }

    /// <summary>
    /// Starts the game on the folder and tells what its server held when it first had a hero, and once it has played a
    /// second with the hero left standing; then lets the store offer again what it kept, and checks that every sale so
    /// far is granted once.
    /// </summary>
    private static (string State, string Settled, Sales Sales) StateAfterStart(
        string folder,
        DateTimeOffset time,
        HashSet<string> sold
    )
    {
        string? state = null;
        Sales? sales = null;
        using var game = GameDriver.Start(
            driver =>
            {
                driver.LaunchGame(TestContent.Shipped);
                if (state == null)
                {
                    driver.RunUntil(() => BusyPlay.ServerWorld() != null);
                    var world = BusyPlay.ServerWorld()!;
                    state = BusyPlay.Snapshot(world);
                    sales = Sales.Before(world);
                    sold.UnionWith(PlatformServices.Current.Local.Store.UntakenTransactions);
                }
                driver.WaitForMap();
            },
            new DriverOptions { DataFolder = folder, StartTime = time }
        );
        var store = PlatformServices.Current.Local.Store;
        game.RunUntil(() => store.UntakenTransactions.Count == 0);
        game.Run(1);
        return (state!, BusyPlay.Snapshot(game.ServerWorld), sales!.After(game.ServerWorld, game, sold));
    }

    /// <summary>The crystal packs granted at a start, and whether each sale so far is granted exactly once.</summary>
    private sealed class Sales(int crystals, Dictionary<string, List<string>> before, bool hasBonus)
    {
        public int Granted { get; private set; }

        public string? Fault { get; private set; }

        public static Sales Before(EntityWorld server) =>
            new(
                Crystals(server),
                GrantedSales(server),
                !server.Singleton<C_HardCurrencyShopData>().IsFirstNonAdsPurchaseComplete
            );

        public Sales After(EntityWorld server, GameDriver game, HashSet<string> sold)
        {
            var now = GrantedSales(server);
            var packs = game.Content.Config.ShopConfig.HardCurrencyShopBlockConfig.HardCurrencyPurchases;
            var expected = crystals;
            foreach (var (product, transactions) in now)
            {
                var pack = packs.Single(pack => pack.IAPId == product);
                foreach (var _ in transactions.Except(before.GetValueOrDefault(product, [])))
                {
                    // Only the first real-money pack ever bought carries the bonus.
                    expected += pack.HardCurrencyCount;
                    if (hasBonus)
                        expected += BonusUtils.CalculateBonusValue(pack.HardCurrencyCount, pack.PurchasePercentBonus);
                    hasBonus = false;
                    Granted++;
                }
            }

            var records = server.Singleton<C_Purchases>().Purchases;
            var all = now.Values.SelectMany(transactions => transactions).ToList();
            Fault =
                sold.Except(all).ToList() is [_, ..] lost ? "sold but never granted: " + string.Join(", ", lost)
                : all.Count != all.Distinct().Count() ? "a sale is recorded twice: " + string.Join(", ", all)
                : now.Keys.FirstOrDefault(product => records[product].BuyCount != now[product].Count) is { } twice
                    ? $"{twice} was granted {records[twice].BuyCount} times for {now[twice].Count} sales"
                : Crystals(server) != expected
                    ? $"the start had {crystals} crystals and granted {Granted} packs, so {expected}, but has "
                        + Crystals(server)
                : null;
            return this;
        }

        private static int Crystals(EntityWorld server) =>
            server.Query<C_HeroTag>().First().Get<C_Inventory>().Inventory.GetItemAmount(ItemType.HardCurrency);

        private static Dictionary<string, List<string>> GrantedSales(EntityWorld server) =>
            server
                .Singleton<C_Purchases>()
                .Purchases.Values.Where(record => record.ProductId.StartsWith("crystals_", StringComparison.Ordinal))
                .ToDictionary(record => record.ProductId, record => record.TransactionIds.ToList());
    }
}
