namespace Zentharo.Game.Client.Connectivity;

/// <summary>Probes one address, and rests between probes. It looks in on a running probe rather than awaiting it.</summary>
internal sealed class EthernetConnectionChecker(Func<ValueTask<bool>> probe, Action checkFinished)
{
    private const int SecondsBetweenChecks = 20;

    private DateTime nextCheck = DateTime.MinValue;
    private ValueTask<bool>? running;

    public bool CurrentCheckValue { get; private set; }

    public void CheckIfDue()
    {
        if (running is null && Clock.UtcNow >= nextCheck)
            running = probe();
        if (running is { IsCompleted: true } answered)
        {
            // Taking the result gives the probe back to its pool, so it is taken once. A probe that throws is not
            // made again.
            (running, nextCheck) = (null, DateTime.MaxValue);
            CurrentCheckValue = answered.Result;
            nextCheck = Clock.UtcNow.AddSeconds(SecondsBetweenChecks);
            checkFinished();
        }
    }
}
