namespace Zentharo.Game.Client.Connectivity;

/// <summary>Probes one address, and rests between probes. It looks in on a running probe rather than awaiting it.</summary>
internal sealed class EthernetConnectionChecker(Func<ValueTask<bool>> probe, Action checkFinished)
{
    private const int SecondsBetweenChecks = 20;

    /// <summary>From the last answer; over before the first.</summary>
    private Countdown rest;
    private ValueTask<bool>? running;

    public bool CurrentCheckValue { get; private set; }

    public void CheckIfDue()
    {
        if (running is null && rest.IsOver)
            running = Start();
        if (running is { IsCompleted: true } answered)
        {
            // Taking the result gives the probe back to its pool, so it is taken once.
            running = null;
            CurrentCheckValue = AnswerOf(answered);
            rest = Countdown.Start(SecondsBetweenChecks);
            checkFinished();
        }
    }

    private ValueTask<bool> Start()
    {
        try
        {
            return probe();
        }
        catch (Exception exception)
        {
            return ValueTask.FromException<bool>(exception);
        }
    }

    /// <summary>A probe that fails in any way is an address that did not answer.</summary>
    private static bool AnswerOf(ValueTask<bool> answered)
    {
        try
        {
            return answered.Result;
        }
        catch (Exception exception)
        {
            var problem = $"The connection probe failed: {exception.GetBaseException().Message}";
            LoggerUtils.Warning(nameof(EthernetConnectionChecker), problem);
            return false;
        }
    }
}
