namespace Zentharo.Game.Client.Connectivity;

/// <summary>Probes one address, and rests between probes.</summary>
internal sealed class EthernetConnectionChecker(Func<Task<bool>> probe, Action checkFinished)
{
    private const int SecondsBetweenChecks = 20;

    private DateTime nextCheck = DateTime.MinValue;

    public bool CurrentCheckValue { get; private set; }

    public void CheckIfDue()
    {
        if (Clock.UtcNow >= nextCheck)
            Check().Forget();
    }

    private async Task Check()
    {
        nextCheck = DateTime.MaxValue;
        CurrentCheckValue = await probe();
        nextCheck = Clock.UtcNow.AddSeconds(SecondsBetweenChecks);
        checkFinished();
    }
}
