/*
 * Checks remote configuration that is read from a local source file. Defaults are set first, Fetch
 * reads the file, and the fetched values replace or extend the defaults only after Activate. A
 * fetch result is kept across restarts for as long as the age passed to Fetch allows.
 */
using Zentharo.Platform.RemoteConfig;

namespace Zentharo.GameTests.Platform;

public sealed class LocalRemoteConfigTests : PlatformFixture
{
    private LocalRemoteConfig Remote => Local.RemoteConfig;

    private IEnumerable<string> Values => Remote.AllValues.Select(pair => $"{pair.Key}={pair.Value}");

    [Fact]
    public void Fetched_values_count_once_activated_and_are_cached_across_restarts()
    {
        File.WriteAllText(Remote.SourcePath, """{ "extra": "text", "b": { "minv": 3 } }""");
        Assert.Equal(FetchStatus.Success, Fetch());
        Assert.Equal(["a=1", "b=2"], Values);
        Finish(Remote.Activate());
        Assert.Equal(["a=1", """b={"minv":3}""", "extra=text"], Values);

        File.Delete(Remote.SourcePath);
        // At 290 seconds the cached result is under the 300 allowed, so the deleted file goes
        // unnoticed. This fetch does not renew its age: 20 seconds later it is 310 seconds old,
        // the source is read again, and only the defaults remain.
        Game.Restart(away: TimeSpan.FromSeconds(290));
        Fetch();
        Finish(Remote.Activate());
        Assert.Contains("extra=text", Values);

        Game.Restart(away: TimeSpan.FromSeconds(20));
        Fetch();
        Finish(Remote.Activate());
        Assert.Equal(["a=1", "b=2"], Values);
    }

    /// <summary>
    /// The first source is sound but the device is offline; the others are cut off, or hold an
    /// array where an object is needed.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": "9" }""", true)]
    [InlineData("""{ "a": """, false)]
    [InlineData("[1]", false)]
    public void A_failed_fetch_leaves_the_defaults(string source, bool isOffline)
    {
        File.WriteAllText(Remote.SourcePath, source);
        Remote.Conditions.Fails = isOffline;

        Assert.Equal(FetchStatus.Failure, Fetch());
        Assert.Equal(["a=1", "b=2"], Values);
    }

    /// <summary>
    /// Sets the defaults on each call, so they are in place again after a restart.
    /// </summary>
    private FetchStatus Fetch()
    {
        Finish(Remote.SetDefaults([new("a", "1"), new("b", "2")]));
        return Finish(Remote.Fetch(TimeSpan.FromSeconds(300)));
    }
}
