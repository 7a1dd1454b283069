using System.Diagnostics;
using System.Globalization;
using Zentharo.Engine.Hosting;
using Zentharo.Testing.Driving;
using Zentharo.Testing.Stories;

// Plays the game for long, to find what short tests miss.
//   monkey [FRAMES] [SEED] [POINT]  random play from each point of the campaign in turn, FRAMES in all, or
//                                   from POINT alone
//   kills [COUNT] [SEED] [POINT]   a busy game killed COUNT times, and started again on what is left each time;
//                                   on a new game, or on the save of POINT
//   busy DIR TICKS SEED             the busy game that "kills" starts and ends, on DIR from the UTC time TICKS
//   buy DIR FRAMES PHASE            buys a crystal pack on DIR and kills itself in PHASE, FRAMES frames after the
//                                   store's report of the sale
//   aside DIR STEP                  starts the game on DIR, and kills itself before STEP of setting a damaged save
//                                   aside
//   devices [TURNS] [SEED]          one player's phone and tablet, sharing a cloud, taking TURNS turns at random,
//                                   each killed at a random moment
//   device DIR CLOUD TICKS SEED END the busy game of one such turn, ending in Play, Quit or Background
//   save POINT DIR                  writes the save of POINT into DIR, on today's clock, for the desktop game's
//                                   --data-dir
return args switch
{
    ["monkey", .. var rest] => RunMonkeys(Number(rest, 0, 1_000_000), (int)Number(rest, 1, 1), Points(rest, 2)),
    ["kills", .. var rest] => RunKills(
        (int)Number(rest, 0, 200),
        (int)Number(rest, 1, 1),
        rest.Length > 2 ? Enum.Parse<CampaignPoint>(rest[2], ignoreCase: true) : CampaignPoint.NewGame
    ),
    ["busy", var folder, var ticks, var seed] => Busy(folder, long.Parse(ticks, CultureInfo.InvariantCulture), seed),
    ["buy", var folder, var frames, var phase] => Buy(
        folder,
        int.Parse(frames, CultureInfo.InvariantCulture),
        Enum.Parse<FramePhase>(phase)
    ),
    ["aside", var folder, var step] => Aside(folder, int.Parse(step, CultureInfo.InvariantCulture)),
    ["devices", .. var rest] => RunDevices((int)Number(rest, 0, 100), (int)Number(rest, 1, 1)),
    ["device", var folder, var cloud, var ticks, var seed, var ending] => Device(
        folder,
        cloud,
        long.Parse(ticks, CultureInfo.InvariantCulture),
        int.Parse(seed, CultureInfo.InvariantCulture),
        Enum.Parse<TwoDevicePlay.Ending>(ending)
    ),
    ["save", var point, var folder] => Save(Enum.Parse<CampaignPoint>(point, ignoreCase: true), folder),
    _ => Usage(),
};

static int RunMonkeys(long frames, int seed, CampaignPoint[] points)
{
    var clock = Stopwatch.StartNew();
    long inControl = 0,
        played = 0;
    foreach (var point in points)
    {
        var monkey = new Monkey(seed, point);
        monkey.Play(frames / points.Length);
        inControl += monkey.FramesInControl;
        played += monkey.Frames;
        Console.WriteLine(
            $"{point}: {monkey.Frames} frames from seed {seed}, {Share(monkey.FramesInControl, monkey.Frames)} "
                + $"with the hero in hand, {clock.Elapsed:mm\\:ss} in all"
        );
        foreach (var warning in monkey.Warnings)
            Console.WriteLine($"  warned: {warning}");
    }
    Console.WriteLine($"All: {played} frames, {Share(inControl, played)} with the hero in hand");
    return 0;
}

static string Share(long part, long whole) => $"{100.0 * part / Math.Max(whole, 1):F1} %";

static int RunKills(int kills, int seed, CampaignPoint from)
{
    var sold = KilledPlay.Run(
        Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"),
        kills,
        seed,
        Console.WriteLine,
        from
    );
    Console.WriteLine($"All: {kills} kills, {sold} crystal packs sold, each granted once");
    return 0;
}

static int Busy(string folder, long ticks, string seed)
{
    BusyPlay.Play(
        folder,
        new DateTimeOffset(ticks, TimeSpan.Zero),
        int.Parse(seed, CultureInfo.InvariantCulture),
        Console.Out
    );
    return 0;
}

static int Buy(string folder, int frames, FramePhase phase)
{
    StoreKill.BuyAndDie(folder, frames, phase);
    return 0;
}

static int Aside(string folder, int step)
{
    AsideKill.StartAndDie(folder, step);
    return 0;
}

static int RunDevices(int turns, int seed)
{
    var handovers = TwoDevicePlay.Run(
        Path.Combine(AppContext.BaseDirectory, "Zentharo.Soak.dll"),
        turns,
        seed,
        Console.WriteLine
    );
    Console.WriteLine($"All: {turns} turns, {handovers} of them on the other device, none behind the cloud");
    return 0;
}

static int Device(string folder, string cloud, long ticks, int seed, TwoDevicePlay.Ending ending)
{
    TwoDevicePlay.Busy(folder, cloud, new DateTimeOffset(ticks, TimeSpan.Zero), seed, ending);
    return 0;
}

static int Save(CampaignPoint point, string folder)
{
    folder = Path.GetFullPath(folder);
    // The start would play on from a game already there, and so leave no save of the point.
    if (File.Exists(Path.Combine(folder, "GameData.db")))
    {
        Console.Error.WriteLine($"{folder} already holds a game; name a new folder.");
        return 1;
    }
    Directory.CreateDirectory(folder);
    // The start plays under a minute of the game's clock: begun before now, the save is not dated after the moment
    // a player opens it.
    var start = TimeProvider.System.GetUtcNow().AddMinutes(-2);
    using var game = Monkey.Start(point, seed: 1, folder, new DriverOptions { StartTime = start });
    Console.WriteLine(
        $"{point}: saved in {folder}, on {game.MapId}, {game.Time.GetUtcNow() - start:hh\\:mm\\:ss} played"
    );
    return 0;
}

static CampaignPoint[] Points(string[] args, int index) =>
    args.Length > index ? [Enum.Parse<CampaignPoint>(args[index], ignoreCase: true)] : Enum.GetValues<CampaignPoint>();

static long Number(string[] args, int index, long fallback) =>
    args.Length > index ? long.Parse(args[index], CultureInfo.InvariantCulture) : fallback;

static int Usage()
{
    Console.Error.WriteLine(
        "Usage: monkey [FRAMES] [SEED] [POINT] | kills [COUNT] [SEED] [POINT] | devices [TURNS] [SEED] | save POINT DIR"
    );
    return 2;
}
