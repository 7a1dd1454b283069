using Newtonsoft.Json.Linq;
using Zentharo.Platform.Analytics;

namespace Zentharo.GameTests.Platform;

public sealed class AnalyticsSinkTests : PlatformFixture
{
    [Fact]
    public void Records_are_json_lines_in_files_of_bounded_size()
    {
        var sink = Local.Attribution;
        sink.SetGlobal("session_id", "4");
        for (var i = 0; i < 200; i++)
            sink.Record(new AnalyticsRecord("Quest", new() { ["QuestId"] = i, ["padding"] = new string('x', 10_000) }));

        var last = JObject.Parse(File.ReadLines(sink.FilePath).Last());
        Assert.Equal(
            ("Quest", 199, "4"),
            ((string?)last["event"], (int?)last["parameters"]?["QuestId"], (string?)last["globals"]?["session_id"])
        );
        var bytes = new DirectoryInfo(InDataFolder("analytics")).GetFiles().Sum(file => file.Length);
        Assert.InRange(bytes, LocalAnalyticsSink.MaxFileBytes, 2.1 * LocalAnalyticsSink.MaxFileBytes);
    }

    [Fact]
    public void A_sink_that_cannot_write_only_warns()
    {
        File.WriteAllText(InDataFolder("analytics"), "a file in the folder's place");
        var log = WatchLog();

        Local.GameMetrics.Record(new AnalyticsRecord("Quest", []));

        Assert.Contains("cannot be written", Assert.Single(log));
    }

    [Fact]
    public void An_error_is_reported_once_with_the_breadcrumbs_before_it()
    {
        Game.ExpectError("broke");
        var log = WatchLog();
        LoggerUtils.Log(LogType.Log, "Tag", "signed in", toCrashLog: true);
        LoggerUtils.Error("Tag", "broke");
        LoggerUtils.Error("Tag", "broke");

        Assert.Matches("(?s)broke.*signed in", Assert.Single(log, line => line.StartsWith("[CrashReporter]")));
    }
}
