/*
 * Checks the local device: its lasting id, opening of addresses, vibration and connection probes.
 * A probe without an address is answered from the device's conditions, while one with an address
 * makes a real HTTP request, here to a listener on the loopback interface. Probes complete as the
 * game steps, so the tests have to step it while they wait.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zentharo.GameTests.Platform;

public sealed class DeviceTests : PlatformFixture
{
    [Fact]
    public void The_id_is_made_once()
    {
        var id = Local.Device.Id;
        Game.KillAndRestart();
        Assert.Equal((32, id), (id.Length, Local.Device.Id));
    }

    [Theory]
    [InlineData("https://example.com/game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool isOpened)
    {
        Local.Device.OpenUrl(address);
        Assert.Equal(isOpened, Local.Device.LastOpenedUrl != null);
    }

    [Fact]
    public void Vibrating_without_a_vibrator_logs_an_error_and_does_nothing_else()
    {
        List<LogEntry> written = [];
        Log.Written += written.Add;
        Game.ExpectError("Cannot get vibrator");

        Local.Device.Vibrate(40);

        // Compares the whole list, so a second entry or a different level fails as well.
        Assert.Equal([new LogEntry(LogLevel.Error, "Cannot get vibrator on android device")], written);
    }

    [Fact]
    public void A_probe_without_an_address_succeeds_unless_the_device_is_offline()
    {
        Assert.True(Finish(Local.Device.Probe("").AsTask()));
        Local.Device.Conditions.Fails = true;
        Assert.False(Finish(Local.Device.Probe("").AsTask()));
    }

    [Fact]
    public void Probes_without_an_address_make_no_garbage_once_warm_even_several_at_once()
    {
        var device = Local.Device;
        var (answers, made) = ((false, false, false), 0L);
        // The first two rounds warm up pools and code. Each round overwrites the results, so only
        // the third is judged.
        for (var round = 0; round < 3; round++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            var (a, b, c) = (device.Probe(""), device.Probe(""), device.Probe(""));
            // Counts the asking and, further down, the taking of the answers. What the game's
            // steps allocate in between is left out.
            var asking = GC.GetAllocatedBytesForCurrentThread() - start;
            while (!a.IsCompleted || !b.IsCompleted || !c.IsCompleted)
                Game.Step();
            start = GC.GetAllocatedBytesForCurrentThread();
            answers = (Taken(a), Taken(b), Taken(c));
            made = asking + GC.GetAllocatedBytesForCurrentThread() - start;
        }

        Assert.Equal(((true, true, true), 0L), (answers, made));

        // A ValueTask may be consumed only once, and GetResult is allowed only after completion,
        // hence the wait on IsCompleted before this is called.
        static bool Taken(ValueTask<bool> answered) => answered.GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("503 Service Unavailable", false)]
    public void A_probe_follows_the_status_of_the_answer(string status, bool isConnected)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint reports once the listener
        // has started.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var probe = Local.Device.Probe($"http://{server.LocalEndpoint}/").AsTask();
        Game.Step(2);
        // The connection arrives in real time, so the test waits for it before accepting, and a
        // probe that never connects fails after ten seconds instead of hanging.
        Assert.True(SpinWait.SpinUntil(server.Pending, TimeSpan.FromSeconds(10)));

        using var visitor = server.AcceptSocket();
        visitor.Receive(new byte[1024]);
        // The zero content length and the blank line complete the answer, so the client need not
        // wait for a body.
        visitor.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\n\r\n"));

        // The answer travels in real time, which the driver's frames do not take.
        Assert.True(
            SpinWait.SpinUntil(() => Game.TryRunUntil(() => probe.IsCompleted, 0.1f), TimeSpan.FromSeconds(10))
        );
        Assert.Equal(isConnected, Outcome(probe));
    }

    /// <summary>
    /// Expects a finished task, so it does not block. GetResult rethrows a probe's own exception
    /// without wrapping it in an AggregateException.
    /// </summary>
    private static bool Outcome(Task<bool> finished) => finished.GetAwaiter().GetResult();
}
