using System.Diagnostics;
using System.Globalization;
using Zentharo.Testing.Stories;

// Plays the game for long, to find what short tests miss.
//   monkey [FRAMES] [SEED]   random play from each point of the campaign in turn, FRAMES in all
return args switch
{
    ["monkey", .. var rest] => RunMonkeys(Number(rest, 0, 1_000_000), (int)Number(rest, 1, 1)),
    _ => Usage(),
};

static int RunMonkeys(long frames, int seed)
{
    var points = Enum.GetValues<CampaignPoint>();
    var clock = Stopwatch.StartNew();
    foreach (var point in points)
    {
        new Monkey(seed, point).Play(frames / points.Length);
        Console.WriteLine($"{point}: {frames / points.Length} frames from seed {seed}, {clock.Elapsed:mm\\:ss} in all");
    }
    return 0;
}

static long Number(string[] args, int index, long fallback) =>
    args.Length > index ? long.Parse(args[index], CultureInfo.InvariantCulture) : fallback;

static int Usage()
{
    Console.Error.WriteLine("Usage: monkey [FRAMES] [SEED]");
    return 2;
}
