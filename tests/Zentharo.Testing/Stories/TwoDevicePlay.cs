using System.Diagnostics;
using System.Globalization;
using Zentharo.Game.Server.Persistence.Database;
using Zentharo.Platform.Cloud;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// One player on two devices, a phone and a tablet whose data folders share one cloud folder, taking turns at random,
/// each signed in. Every turn starts the game on the device and looks at what it goes on with, then plays a busy game
/// there in a process of its own, which ends in play, at a quit or in the background and is killed at a random moment,
/// its start's cloud steps included; a third of the looks are killed within their start too. After each start the game
/// must stand at or past the newest progress that had reached the cloud, a game that quit must have left its last
/// backup there, and no sale may be granted twice. A failed run keeps its folder and names it in its error.
/// </summary>
public static class TwoDevicePlay
{
    /// <summary>How a busy turn ends, unless the kill comes first.</summary>
    public enum Ending
    {
        Play,
        Quit,
        Background,
    }

    private const string Account = "local-player";

    /// <summary>A little more than the frames that a start takes until its server has a hero.</summary>
    private const int StartFrames = 24;

    private enum StartEnd
    {
        Quit,
        Kill,
        KillWithin,
    }

    private static readonly string[] Devices = ["phone", "tablet"];

    /// <param name="program">The built program that plays <see cref="Busy"/> when given "device".</param>
    /// <returns>The turns played on the other device than the turn before.</returns>
    public static int Run(string program, int turns, int seed, Action<string>? progress = null)
    {
        var root = Directory.CreateTempSubdirectory("zentharo-devices-").FullName;
        var cloud = Path.Combine(root, "cloud");
        var random = new Random(seed);
        var time = new DriverOptions().StartTime;
        var handovers = 0;
        long newest = 0;
        var lastDevice = "";
        var isClean = false;
        try
        {
            for (var turn = 1; turn <= turns; turn++)
            {
                var device = Devices[random.Next(Devices.Length)];
                var folder = Path.Combine(root, device);
                Directory.CreateDirectory(folder);

                // The copy only ever grows: what reached the cloud once stays there or is passed.
                newest = Math.Max(newest, Progress(CloudCopy(cloud)) ?? 0);
                // A third of the starts are killed in their first frames, where the cloud's steps are.
                var end = (StartEnd)random.Next(3);
                var killAt = random.Next(StartFrames);
                if (StartAndLook(folder, cloud, time, end, killAt) is not var (found, choice))
                {
                    progress?.Invoke($"turn {turn}: the {device}'s start was killed at its frame {killAt}");
                    time = time.AddMinutes(2);
                    continue;
                }
                if (end == StartEnd.Quit && LastBackupMissed(folder, cloud) is { } missed)
                    throw new DriverException(
                        $"Turn {turn} on the {device}, at its start: {missed}. The folders are in {root}"
                    );
                if (found < newest)
                    throw new DriverException(
                        $"Turn {turn} on the {device}: progress {newest} had reached the cloud, but the start went on "
                            + $"with {found} ({choice}). The folders are in {root}"
                    );
                if (GrantedTwice(Path.Combine(folder, "GameData.db")) is { } twice)
                    throw new DriverException($"Turn {turn} on the {device}: {twice}. The folders are in {root}");
                handovers += device != lastDevice && lastDevice != "" ? 1 : 0;
                lastDevice = device;

                var ending = (Ending)random.Next(3);
                // The start alone takes a few seconds: a third of the kills land in it and its cloud steps.
                var killAfter = TimeSpan.FromSeconds(random.NextDouble() * (random.Next(3) == 0 ? 5 : 25));
                var (played, hasQuit) = PlayAndKill(program, folder, cloud, time, seed + turn, ending, killAfter);
                if (hasQuit && LastBackupMissed(folder, cloud) is { } lost)
                    throw new DriverException($"Turn {turn} on the {device}: {lost}. The folders are in {root}");
                progress?.Invoke(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"turn {turn}: the {device} went on with {found} ({choice}; {newest} had reached the cloud), "
                            + $"then played to its {ending.ToString().ToLowerInvariant()}, killed after "
                            + $"{killAfter.TotalSeconds:F1} s"
                    )
                );
                time = (played > time ? played : time).AddMinutes(2);
            }
            isClean = true;
            return handovers;
        }
        finally
        {
            if (isClean)
                Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The busy game of one turn, on the device's folder, signed in to the shared cloud.</summary>
    public static void Busy(string folder, string cloud, DateTimeOffset start, int seed, Ending ending)
    {
        var random = new Random(seed);
        var endAfter = TimeSpan.FromSeconds(2 + random.NextDouble() * 30);
        BusyPlay.Play(
            folder,
            start,
            seed,
            Console.Out,
            cloud,
            game =>
            {
                if (game.Time.GetUtcNow() - start < endAfter || ending == Ending.Play)
                    return false;
                if (ending == Ending.Background)
                {
                    game.GoToBackground(TimeSpan.FromMinutes(1));
                    // As a phone's system does, only the kill ends a program in the background.
                    new ManualResetEventSlim().Wait();
                }
                return true;
            }
        );
    }

    /// <summary>
    /// Starts the game on the device and tells the progress of the save that it went on with, once its server has a
    /// hero; where the sign-in asks, the newer save is chosen. Then the game quits, or is killed.
    /// </summary>
    /// <param name="killAt">For a start killed within: the frame, from its first, before which it is killed.</param>
    /// <returns>Null when the start was killed before it had a hero.</returns>
    private static (long Progress, string Choice)? StartAndLook(
        string folder,
        string cloud,
        DateTimeOffset time,
        StartEnd end,
        int killAt
    )
    {
        var isCloudNewer = SaveDate(CloudCopy(cloud)) > SaveDate(Path.Combine(folder, "GameData_Backup.db"));
        var (cloudHeld, deviceHeld) = (Progress(CloudCopy(cloud)), Progress(Path.Combine(folder, "GameData.db")));
        var isAsked = false;
        var game = GameDriver.Start(
            driver =>
            {
                PlatformServices.Current.Local.Cloud.Folder = cloud;
                driver.LaunchGame(TestContent.Shipped);
                if (end == StartEnd.KillWithin)
                {
                    for (var frame = 0; frame < killAt && BusyPlay.ServerWorld() == null; frame++)
                        driver.Step();
                    return;
                }
                driver.RunUntil(() => BusyPlay.ServerWorld() != null || driver.FindAll<SignInWarningPopup>().Any());
                if (driver.FindAll<SignInWarningPopup>().Any())
                {
                    isAsked = true;
                    driver.Click(isCloudNewer ? "SignInWarningPopup/Restore" : "SignInWarningPopup/Sync");
                    driver.RunUntil(() => BusyPlay.ServerWorld() != null);
                }
            },
            new DriverOptions { DataFolder = folder, StartTime = time }
        );
        var hasHero = BusyPlay.ServerWorld() != null;
        if (end == StartEnd.Quit)
            game.Dispose();
        else
        {
            game.Host.Kill();
            game.Dispose();
        }
        if (!hasHero)
            return null;
        var found = Progress(Path.Combine(folder, "GameData.db")) ?? 0;
        var choice =
            (
                found == cloudHeld ? "the cloud's copy"
                : found == deviceHeld ? "its own save"
                : "with what the start gave"
            ) + (isAsked ? ", asked" : "");
        return (found, choice);
    }

    /// <summary>A game that has quit has uploaded its last backup, or the one that was on its way as it quit.</summary>
    private static string? LastBackupMissed(string folder, string cloud)
    {
        var backup = Path.Combine(folder, "GameData_Backup.db");
        var copy = CloudCopy(cloud);
        return
            File.Exists(backup)
            && (!File.Exists(copy) || !File.ReadAllBytes(backup).SequenceEqual(File.ReadAllBytes(copy)))
            ? "the game quit, but the cloud has another copy than its last backup"
            : null;
    }

    /// <returns>The time on the game's clock at its last frame, and whether it quit before the kill.</returns>
    private static (DateTimeOffset Played, bool HasQuit) PlayAndKill(
        string program,
        string folder,
        string cloud,
        DateTimeOffset start,
        int seed,
        Ending ending,
        TimeSpan killAfter
    )
    {
        string[] arguments = [program, "device", folder, cloud, $"{start.UtcTicks}", $"{seed}", ending.ToString()];
        using var game = Process.Start(
            new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = game.StandardError.ReadToEndAsync();
        long lastTicks = start.UtcTicks;
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Split(' ', 2) is [var ticks, _] && long.TryParse(ticks, out var frame))
                Interlocked.Exchange(ref lastTicks, frame);
        };
        game.BeginOutputReadLine();
        if (game.WaitForExit(killAfter) && game.ExitCode is not (0 or KilledPlay.KilledExitCode))
            throw new DriverException($"The busy game on {folder} failed ({game.ExitCode}): {errors.Result}");
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        return (new DateTimeOffset(Interlocked.Read(ref lastTicks), TimeSpan.Zero), game.ExitCode == 0);
    }

    private static string CloudCopy(string cloud) =>
        new LocalCloud(Path.GetTempPath()) { Folder = cloud }.PathOf(new CloudFile(Account, "TestSave.db"));

    /// <summary>
    /// What the hero has gathered and paid on his map, where each open hex counts for more than any price: it only
    /// grows in busy play. Null for a file that is missing or cannot be read.
    /// </summary>
    private static long? Progress(string path)
    {
        if (!File.Exists(path))
            return null;
        var copy = Path.GetTempFileName();
        try
        {
            File.Copy(path, copy, overwrite: true);
            using var save = SaveDatabase.ConnectDb(copy);
            if (save.First<PlayerSerializable>() is not { ContentVersion: > 0 } player)
                return null;
            var hero = save.First<HeroSerializable>()?.Inventory.StackableItems ?? [];
            var map = player.CurrentMapId;
            var paid = save.Find(SaveCollections.Of<UnlockerSerializable>(), DocumentFilter.All)
                .Select(SaveMapper.Read<UnlockerSerializable>)
                .Where(unlocker => unlocker.MapId == map)
                .Sum(unlocker => unlocker.Inventory?.StackableItems.Sum(item => (long)item.v) ?? 0);
            var open = save.Find(SaveCollections.Of<HexSerializable>(), DocumentFilter.All)
                .Select(SaveMapper.Read<HexSerializable>)
                .Count(hex => hex.MapId == map && hex.IsUnlocked);
            return hero.Where(item => item.k is not (ItemType.Experience or ItemType.HeroLevel))
                    .Sum(item => (long)item.v)
                + paid
                + 100_000L * open;
        }
        catch (Exception unreadable) when (unreadable is not DriverException)
        {
            return null;
        }
        finally
        {
            File.Delete(copy);
        }
    }

    private static DateTime SaveDate(string path)
    {
        if (!File.Exists(path))
            return DateTime.MinValue;
        var copy = Path.GetTempFileName();
        try
        {
            File.Copy(path, copy, overwrite: true);
            using var save = SaveDatabase.ConnectDb(copy);
            return save.First<PlayerSerializable>()?.SaveDate ?? DateTime.MinValue;
        }
        catch (Exception unreadable) when (unreadable is IOException or LiteDB.LiteException)
        {
            return DateTime.MinValue;
        }
        finally
        {
            File.Delete(copy);
        }
    }

    /// <returns>What was granted twice in the save, or null when no sale was.</returns>
    private static string? GrantedTwice(string path)
    {
        var copy = Path.GetTempFileName();
        try
        {
            File.Copy(path, copy, overwrite: true);
            using var save = SaveDatabase.ConnectDb(copy);
            var purchases = save.First<PurchasesSerializable>()?.Purchases ?? [];
            return
                purchases
                    .Where(product => product.ProductId.StartsWith("crystals_", StringComparison.Ordinal))
                    .FirstOrDefault(product =>
                        product.TransactionIds.Distinct().Count() != product.TransactionIds.Count
                        || product.BuyCount != product.TransactionIds.Count
                    )
                    is { } twice
                ? $"{twice.ProductId} was granted {twice.BuyCount} times for the sales {string.Join(", ", twice.TransactionIds)}"
                : null;
        }
        finally
        {
            File.Delete(copy);
        }
    }
}
