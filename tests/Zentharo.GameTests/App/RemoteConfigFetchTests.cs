/*
 * Checks that RemoteConfigManager gets ready even if the remote fetch fails. A stub whose Fetch
 * yields a failed task takes the place of the service, and the test compares the complete log.
 */
using Zentharo.Game.App.RemoteConfig;
using Zentharo.Platform.RemoteConfig;

namespace Zentharo.GameTests.App;

public sealed class RemoteConfigFetchTests
{
    [Fact]
    public async Task A_fetch_that_throws_warns_that_retrieval_has_not_finished_and_still_gets_ready()
    {
        List<LogEntry> written = [];
        Log.Written += written.Add;
        var manager = new RemoteConfigManager(new ThrowingRemoteConfig());
        try
        {
            // Must not throw: the manager turns the failure into a warning and finishes.
            await manager.Fetch();
        }
        finally
        {
            // Delegates made from the same list and method are equal, so this removes the one
            // added above.
            Log.Written -= written.Add;
        }

        Assert.True(manager.IsPrepared);
        Assert.Equal(
            [
                (LogLevel.Info, "[RemoteConfigManager] message: Fetching data start..."),
                (LogLevel.Warning, "[RemoteConfigManager] message: Retrieval hasn't finished."),
                (LogLevel.Info, "[RemoteConfigManager] message: Finish fetching!!!! "),
            ],
            written.Select(entry => (entry.Level, entry.Message))
        );
    }

    private sealed class ThrowingRemoteConfig : IRemoteConfig
    {
        public IReadOnlyDictionary<string, string> AllValues { get; } = new Dictionary<string, string>();

        public Task SetDefaults(IEnumerable<KeyValuePair<string, string>> defaults) => Task.CompletedTask;

        /// <summary>
        /// Hands back a failed task instead of throwing in the call itself, so the exception
        /// appears when the task is awaited.
        /// </summary>
        public Task<FetchStatus> Fetch(TimeSpan cacheAge) =>
            Task.FromException<FetchStatus>(new HttpRequestException("the line is down"));

        public Task Activate() => Task.CompletedTask;
    }
}
