/*
 * Checks the local analytics sinks, which append records to files as lines of JSON, and the crash
 * reporter's log output. The main test writes awkward values through a sink and compares the file,
 * character for character, with what Json.NET makes of the same records in Serialized. The others
 * cover the bounded file size, a folder that can't be created, and the reporting of a repeated
 * error.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Zentharo.Platform.Analytics;

namespace Zentharo.GameTests.Platform;

public sealed class AnalyticsSinkTests : PlatformFixture
{
    /// <summary>
    /// Leaves out details and globals that are null, and writes the record's own property names in
    /// camel case.
    /// </summary>
    private static readonly JsonSerializerSettings Serializer = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
    };

    [Fact]
    public void A_record_is_the_line_that_the_general_serializer_makes_of_it()
    {
        // A tick is 100 nanoseconds, so this adds 0.12345 seconds, a fraction with fewer than
        // seven digits that both writers have to print alike.
        Game.Time.Advance(TimeSpan.FromTicks(1_234_500));
        var sink = Local.GameMetrics;
        // The values are those where number and text formats tend to differ. Json.NET keeps the
        // point in 2.0 and both decimals of 1.50m, and it writes NaN and the infinities as quoted
        // text.
        AnalyticsRecord[] records =
        [
            new(
                "fps_15s",
                new()
                {
                    ["average"] = 60,
                    ["one percent"] = 41,
                    ["zero one percent"] = 0,
                }
            ),
            new(
                "payment",
                new()
                {
                    ["price"] = 4.99,
                    ["whole"] = 2.0,
                    ["tiny"] = 1e-5,
                    ["huge"] = 1e21,
                    ["below"] = -0.0,
                    ["odd"] = double.NaN,
                    ["far"] = double.NegativeInfinity,
                    ["most"] = long.MaxValue,
                    ["least"] = int.MinValue,
                    ["exact"] = 1.50m,
                    ["single"] = 0.1f,
                    ["yes"] = true,
                    ["nothing"] = null!,
                },
                new() { ["token"] = "t" }
            ),
            new(
                "Said \"hi\"",
                new() { ["back\\slash"] = "line\nbreak\ttab\r\f\b\u0001\u001f\u007f\u0085\u2028\u2029 äß \U0001FA93" },
                []
            ),
        ];

        var expected = "";
        foreach (var record in records)
        {
            sink.Record(record);
            // Reads the clock after the sink has done so, which matches only because the game's
            // time stands still between the two calls.
            expected += Serialized(record, globals: null);
        }
        sink.SetGlobal("session_id", "4");
        sink.SetGlobal("in_game_time", "1");
        // Setting a global again replaces its value but keeps its place, so session_id still comes
        // before in_game_time in the expected line.
        sink.SetGlobal("session_id", "5");
        var reused = new ReusedRecord();
        reused.Start("payment").Parameters.SetAll(records[1].Parameters);
        reused.Details.SetAll(records[1].Details!);
        sink.Record(reused);
        expected += Serialized(records[1], globals: new() { ["session_id"] = "5", ["in_game_time"] = "1" });

        Assert.Equal(expected, File.ReadAllText(sink.FilePath));
    }

    [Fact]
    public void Records_are_json_lines_in_files_of_bounded_size()
    {
        var sink = Local.Attribution;
        sink.SetGlobal("session_id", "4");
        // Two hundred records of over 10,000 bytes come to more than 2,000,000 bytes, yet the
        // folder may hold at most 2.1 times the limit for one file. The last line must still parse
        // and carry the globals.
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
        // A file of that name keeps the sink from making its folder. Recording must then log a
        // single line and not throw.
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

        // The (?s) lets the dot cross line breaks, because the report lists the breadcrumbs on
        // later lines than the error. Single fails if the second, equal error is reported too.
        Assert.Matches("(?s)broke.*signed in", Assert.Single(log, line => line.StartsWith("[CrashReporter]")));
    }

    /// <summary>
    /// The order of the members sets the order of the keys, so it has to match the sink's. The line
    /// ends in a bare "\n" on any platform.
    /// </summary>
    private static string Serialized(AnalyticsRecord record, AnalyticsValues? globals) =>
        JsonConvert.SerializeObject(
            new
            {
                Time = Clock.UtcNow,
                record.Event,
                record.Parameters,
                record.Details,
                Globals = globals,
            },
            Serializer
        ) + "\n";
}
