/*
 * Drives the connection manager by hand with a fake probe delegate and a clock that moves only
 * when told to. Each round asks both addresses, and one positive answer is enough. UpdateState
 * starts a round only while someone is subscribed and 20 seconds have passed since the last one.
 */
namespace Zentharo.GameTests.Client;

public sealed class ConnectionTests : HostedTest
{
    [Fact]
    public void One_answering_address_is_a_connection_and_only_changes_are_announced()
    {
        HashSet<string> reachable = ["second"];
        List<bool> heard = [];
        var probes = 0;
        var connection = new EthernetConnectionManager();
        connection.Initialize(
            new() { PrimaryProbeAddress = "first", SecondaryProbeAddress = "second" },
            address =>
            {
                probes++;
                return ValueTask.FromResult(reachable.Contains(address));
            }
        );

        // Nobody listens yet, so even a minute brings no probe.
        Assert.Equal(0, ProbesAfter(seconds: 60));
        var subscription = connection.Subscribe(heard.Add);
        Assert.Equal(2, ProbesAfter(seconds: 0));
        Assert.Equal(2, ProbesAfter(seconds: 19));
        // 19 + 1 seconds completes the interval. This round answers true again, which is why heard
        // holds a single true at the end.
        Assert.Equal(4, ProbesAfter(seconds: 1));
        reachable.Clear();
        ProbesAfter(seconds: 20);
        subscription.Dispose();

        // The count is 6 from the round at 20 seconds after the clear; with the subscription gone,
        // a further minute adds none.
        Assert.Equal(6, ProbesAfter(seconds: 60));
        Assert.Equal([true, false], heard);

        int ProbesAfter(int seconds)
        {
            Pass(TimeSpan.FromSeconds(seconds));
            connection.UpdateState();
            return probes;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_probe_that_fails_in_any_way_is_no_answer_and_is_made_again(bool throwsAtOnce)
    {
        var isBroken = true;
        var probes = 0;
        List<bool> heard = [];
        var connection = new EthernetConnectionManager();
        connection.Initialize(
            new() { PrimaryProbeAddress = "first", SecondaryProbeAddress = "second" },
            _ =>
            {
                probes++;
                if (!isBroken)
                    return ValueTask.FromResult(true);
                var fault = new InvalidOperationException("no sockets");
                // The throw leaves the delegate call itself, while FromException surfaces only
                // when the returned task is awaited, so the manager has to catch both.
                return throwsAtOnce ? throw fault : ValueTask.FromException<bool>(fault);
            }
        );
        using var subscription = connection.Subscribe(heard.Add);

        connection.UpdateState();
        Pass(TimeSpan.FromSeconds(20));
        connection.UpdateState();
        Assert.Equal((4, false), (probes, connection.EthernetConnected));

        isBroken = false;
        Pass(TimeSpan.FromSeconds(20));
        connection.UpdateState();
        Assert.Equal((6, true), (probes, connection.EthernetConnected));
        // The two failed rounds announced no false, since the state was already false.
        Assert.Equal([true], heard);
        Assert.Empty(Errors);
    }
}
