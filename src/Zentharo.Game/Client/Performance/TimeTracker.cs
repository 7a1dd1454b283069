namespace Zentharo.Game.Client.Performance;

/// <summary>Counts the time that the program runs in the foreground, and fires timers by it.</summary>
public sealed class TimeTracker : Behaviour
{
    private readonly PriorityQueue<Action, double> timers = new();
    private double spentSeconds;

    public void AddTimer(float seconds, Action onDue) => timers.Enqueue(onDue, spentSeconds + seconds);

    protected override void OnUpdate()
    {
        if (ECSGameManager.IsPaused)
            return;

        spentSeconds += GameTime.RealDelta;
        while (timers.TryPeek(out _, out var due) && due <= spentSeconds)
            timers.Dequeue()();
    }
}
