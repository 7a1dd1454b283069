namespace Zentharo.Game.Client.Connectivity;

/// <summary>
/// Probes one address, and rests between probes on the host's steady timer, which a clock set back does not stretch.
/// It looks in on a running probe rather than awaiting it.
/// </summary>
internal sealed class EthernetConnectionChecker(Func<ValueTask<bool>> probe, Action checkFinished)
{
    private const int SecondsBetweenChecks = 20;

    /// <summary>The steady timestamp of the last answer; none before the first.</summary>
    private long? answeredAt;
    private ValueTask<bool>? running;

    public bool CurrentCheckValue { get; private set; }

    public void CheckIfDue()
    {
        if (running is null && IsRested())
            running = Start();
        if (running is { IsCompleted: true } answered)
        {
            // Taking the result gives the probe back to its pool, so it is taken once.
            running = null;
            CurrentCheckValue = AnswerOf(answered);
            answeredAt = Clock.Provider.GetTimestamp();
            checkFinished();
        }
    }

    private bool IsRested() =>
        answeredAt is not { } answered || Clock.Provider.GetElapsedTime(answered).TotalSeconds >= SecondsBetweenChecks;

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
