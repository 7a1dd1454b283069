using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

/// <summary>One analytics event: its name and its parameters.</summary>
public interface IParamContainer : IBorrowable
{
    string EventType { get; }

    /// <summary>A set from the pool, for the caller to return; null when the event has none.</summary>
    AnalyticsParameters? GetAnalyticsParameters();
}

/// <summary>Spawn one, set every value that matters (it keeps those of its last use), send it and dispose it.</summary>
public abstract class AParamContainer<T> : BorrowableObject<T>, IParamContainer
    where T : AParamContainer<T>, new()
{
    public abstract string EventType { get; }

    public virtual AnalyticsParameters? GetAnalyticsParameters() => Fill(AnalyticsParameters.Pool.Spawn());

    protected virtual AnalyticsParameters Fill(AnalyticsParameters set) => set;
}

/// <summary>A container that serves several events, so its sender names the event.</summary>
public abstract class NamedParamContainer<T> : AParamContainer<T>
    where T : NamedParamContainer<T>, new()
{
    private string eventType = "";

    public override string EventType => eventType;

    public T SetEventType(string name)
    {
        eventType = name;
        return (T)this;
    }
}

public sealed class EmptyParamContainer : NamedParamContainer<EmptyParamContainer>
{
    public override AnalyticsParameters? GetAnalyticsParameters() => null;
}
