using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Adapters;

/// <summary>Turns a game event into one service's records.</summary>
public interface IEventSender
{
    void SendEvent(string eventName, AnalyticsParameters parameters);
}

/// <summary>Hands each event to the sender registered for its name, and drops the others.</summary>
public abstract class RoutingAdapter : AbstractAdapter
{
    private readonly Dictionary<string, IEventSender> eventSenders = [];

    public IReadOnlyCollection<string> EventNames => eventSenders.Keys;

    public sealed override void SendCustomEvent(string eventName, AnalyticsParameters? parameters)
    {
        if (eventSenders.TryGetValue(eventName, out var sender))
            Send(sender, eventName, parameters ?? new AnalyticsParameters());
    }

    protected virtual void Send(IEventSender sender, string eventName, AnalyticsParameters parameters) =>
        sender.SendEvent(eventName, parameters);

    protected void Register(IEventSender sender, params IEnumerable<string> eventNames)
    {
        foreach (var name in eventNames)
            eventSenders.Add(name, sender);
    }
}
