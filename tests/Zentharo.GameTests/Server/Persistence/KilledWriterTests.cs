/*
 * Runs a separate writer program on the test's save folder, stops it by a kill or starves it of
 * room, and checks that the files hold only whole batches. The writer prints the number of each
 * batch it has saved, which gives the tests a lower bound for what must be on disk. The fixture's
 * own host is killed before a writer starts, so that two programs don't work on one save.
 */
using System.Diagnostics;
using System.Globalization;
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class KilledWriterTests : SaveFixture
{
    private const int Kills = 12;

    private static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_save_and_a_backup_of_whole_batches()
    {
        // The fixed seed repeats the delays, though not the exact point in a write where the kill
        // falls.
        var random = new Random(1);
        for (var kill = 1; kill <= Kills; kill++)
        {
            Host.Kill();
            var confirmed = RunWriterFor(TimeSpan.FromMilliseconds(random.NextDouble() * 60));

            // Every other writer starts on the remains as they are, and has to recover from them itself.
            Assert.InRange(WholeBatchIn(SavePath), confirmed, confirmed + 1);
            // The backup may lag behind the save, so only a first whole batch is asked of it. For
            // the save, a report of 7 allows 7 or 8, as a batch can land before its number is
            // printed.
            Assert.InRange(WholeBatchIn(BackupPath), 1, confirmed + 1);
            if (kill % 2 == 0)
                Assert.Equal(SaveProblem.None, Start());
        }
    }

    [Theory]
    [InlineData(150)]
    [InlineData(400)]
    public void A_writer_that_runs_out_of_room_in_mid_page_lives_on_and_leaves_whole_batches(int roomInKilobytes)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Host.Kill();

        // Ignoring XFSZ turns the size limit into a failed write instead of a fatal signal, and
        // exec puts the writer in the shell's place, so the later kill hits it directly.
        var limit = $"trap '' XFSZ; ulimit -f {roomInKilobytes}; DOTNET_EnableWriteXorExecute=0 exec \"$@\"";
        // The second "bash" fills $0; the runtime and what follows it become "$@".
        using var writer = StartWriter("bash", "-c", limit, "bash", Dotnet);
        for (var batch = 0; batch < 100; batch++)
            Assert.NotNull(writer.StandardOutput.ReadLine());
        Kill(writer);

        Assert.Contains(
            "could not be written",
            string.Concat(Directory.GetFiles(Path.Combine(Folder, "logs")).Select(File.ReadAllText))
        );
        // Called for its assertions alone; the number of the batch is free here.
        WholeBatchIn(SavePath);
        WholeBatchIn(BackupPath);
        Assert.Equal(SaveProblem.None, Start());
    }

    private static void Kill(Process writer)
    {
        writer.Kill();
        // Kill only asks for the end, so the wait keeps the files from being read while the writer
        // still runs.
        writer.WaitForExit();
    }

    private Process StartWriter(string command, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zentharo.SaveWriter.dll");
        return Process.Start(
            new ProcessStartInfo(command, [.. arguments, program, Folder]) { RedirectStandardOutput = true }
        )!;
    }

    private int WholeBatchIn(string path)
    {
        Assert.Null(SaveDatabase.FindDamage(path, Config.ContentVersion, out _));
        var batch = CounterOnDisk(path);
        // Three records carry the same batch number, so a batch written in part shows up as a
        // mismatch.
        Assert.Equal(batch, OnDisk<SkinsSerializable>(path)?.Selected);
        Assert.Equal($"{batch}", OnDisk<DayRewardSerializable>(path)?.DayRewardId);
        return batch!.Value;
    }

    /// <returns>The last batch that the writer reported as saved.</returns>
    private int RunWriterFor(TimeSpan time)
    {
        using var writer = StartWriter(Dotnet);
        // Waiting for the first line starts the clock after a saved batch, not during the
        // program's start.
        var first = writer.StandardOutput.ReadLine();
        Assert.False(writer.WaitForExit(time), "The writer ended by itself.");
        Kill(writer);

        var lines = $"{first}\n{writer.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(lines[^1], CultureInfo.InvariantCulture);
    }
}
