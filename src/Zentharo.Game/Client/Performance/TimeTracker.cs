namespace Zentharo.Game.Client.Performance;

/// <summary>Counts the time that the program runs in the foreground, and fires named timers by it.</summary>
public sealed class TimeTracker : Behaviour
{
    private readonly List<(string Id, double Due)> timers = new(10);
    private double spentSeconds;

    /// <summary>Raised with the id of each timer that is due, in the order in which they were added.</summary>
    public event Action<string>? OnTimer;

    public void AddTimer(string id, float seconds) => timers.Add((id, spentSeconds + seconds));

    public bool HasTimer(string id) => timers.Exists(timer => timer.Id == id);

    protected override void OnUpdate()
    {
        if (ECSGameManager.IsPaused)
            return;

        spentSeconds += GameTime.RealDelta;
        for (var i = 0; i < timers.Count; )
        {
            if (timers[i].Due > spentSeconds)
            {
                i++;
                continue;
            }
            var id = timers[i].Id;
            timers.RemoveAt(i);
            OnTimer?.Invoke(id);
        }
    }
}
