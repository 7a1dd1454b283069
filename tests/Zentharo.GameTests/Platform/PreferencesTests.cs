/*
 * Checks that preferences reach the disk and come back, by quitting or killing the host and
 * reading them from the next one. The difference between the two endings carries the tests:
 * Restart lets the host quit in order, while KillAndRestart keeps only what was saved before it.
 * The file in the data folder is also read and damaged directly. The last test applies the same
 * restart to the totals of the statistics manager.
 */
using Zentharo.Platform.Preferences;

namespace Zentharo.GameTests.Platform;

public sealed class PreferencesTests : PlatformFixture
{
    private IPreferences Preferences => Local.Preferences;

    [Fact]
    public void Values_outlive_a_quit_even_those_written_while_quitting()
    {
        // Both types go under one key, and the float must displace the integer: GetInt then falls
        // back to -1.
        Preferences.SetInt("retyped", 3);
        Preferences.SetFloat("retyped", 0.1f);
        Preferences.SetString("date", "2030-01-02T03:04:05Z");
        Preferences.SetFloat("unbounded", float.NegativeInfinity);
        Preferences.SetInt("deleted", 1);
        Preferences.DeleteKey("deleted");
        // Written from inside the quit itself, so the last save has to come after the Quitting
        // handlers.
        Game.Host.Quitting += () => Preferences.SetInt("last", 7);

        Game.Restart();

        Assert.Equal((-1, 0.1f), (Preferences.GetInt("retyped", -1), Preferences.GetFloat("retyped")));
        Assert.Equal("2030-01-02T03:04:05Z", Preferences.GetString("date"));
        Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("unbounded"));
        Assert.False(Preferences.HasKey("deleted"));
        Assert.Equal(7, Preferences.GetInt("last"));
    }

    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("request", 1)]
    [InlineData("timer", 1)]
    [InlineData("pause", 1)]
    public void A_kill_loses_only_what_had_no_occasion_to_be_written(string occasion, int kept)
    {
        Preferences.SetInt("value", 1);
        // Only the timer case runs past the save interval; the single second of the others must
        // stay below it.
        Game.Run(occasion == "timer" ? (float)LocalPreferences.SecondsBetweenSaves + 1 : 1);
        if (occasion == "request")
            Preferences.Save();
        Game.Host.SetPaused(occasion == "pause");

        Game.KillAndRestart();

        Assert.Equal(kept, Preferences.GetInt("value"));
    }

    [Fact]
    public void A_write_makes_no_garbage_once_the_file_has_been_written()
    {
        // The first write and save may allocate; only the second round is measured, on this thread
        // alone.
        Preferences.SetFloat("play time", 1);
        Preferences.Save();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Preferences.SetFloat("play time", 2);
        Preferences.Save();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Contains("\"play time\": 2", File.ReadAllText(InDataFolder("preferences.json")));
        Assert.False(File.Exists(InDataFolder("preferences.json.tmp")));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside()
    {
        // The JSON breaks off inside an object. A kill follows, as a quit could save over the
        // damaged text.
        File.WriteAllText(InDataFolder("preferences.json"), "{ \"Ints\": { \"a\": 1, ");
        Game.KillAndRestart();

        Assert.False(Preferences.HasKey("a"));
        Assert.StartsWith("{ \"Ints\"", File.ReadAllText(InDataFolder("preferences.json.unreadable")));
    }

    [Fact]
    public void Launches_play_time_and_an_unbroken_stay_on_a_raid_map_add_up_across_restarts()
    {
        var first = ManagerFactory.GetManager<LocalStatisticManager>();
        first.Update(2.5f);
        first.SetMap(MapType.Raid, "cave");
        first.WorldUpdate(4);
        Game.Restart();

        var second = ManagerFactory.GetManager<LocalStatisticManager>();
        second.Update(0.75f);
        second.SetMap(MapType.Raid, "cave");
        second.WorldUpdate(1);
        // 2.5 and 0.75 seconds make 3.25, read as 3, so the half second survives the restart. The
        // raid goes on from 4 to 5 because the same map is set again.
        Assert.Equal((0, 1, 3, 5), (first.SessionId, second.SessionId, second.InGameTime, second.RaidDuration));

        // Time at home adds nothing and leaves the 5 standing; entering a raid anew sets it to
        // zero.
        second.SetMap(MapType.Default, "home");
        second.WorldUpdate(1);
        Assert.Equal(5, second.RaidDuration);
        second.SetMap(MapType.Raid, "cave");
        Assert.Equal(0, second.RaidDuration);
    }
}
