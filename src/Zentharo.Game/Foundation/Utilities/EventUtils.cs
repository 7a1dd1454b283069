/*
 * Each call subscribes a handler and adds the matching unsubscribe action to the caller's list,
 * which any handler of the group runs through when it fires.
 */
namespace Zentharo.Game.Foundation.Utilities;

/// <summary>Subscriptions that share one list form a group: the first event to fire ends them all.</summary>
public static class EventUtils
{
    public static void AddOneOffEventSubscription(
        Action<Action> subscribe,
        Action<Action> unsubscribe,
        List<Action> unsubscribes,
        Action? eToCallback
    )
    {
        // Kept in a variable so that the same delegate is later unsubscribed. The callback, if
        // given, runs before the group ends.
        var handler = eToCallback + (() => EndAll(unsubscribes));
        subscribe(handler);
        unsubscribes.Add(() => unsubscribe(handler));
    }

    public static void AddOneOffEventSubscription<T>(
        Action<Action<T>> subscribe,
        Action<Action<T>> unsubscribe,
        List<Action> unsubscribes,
        Action<T>? eToCallback
    )
    {
        var handler = eToCallback + (_ => EndAll(unsubscribes));
        subscribe(handler);
        unsubscribes.Add(() => unsubscribe(handler));
    }

    private static void EndAll(List<Action> unsubscribes) => unsubscribes.ForEach(end => end());
}
