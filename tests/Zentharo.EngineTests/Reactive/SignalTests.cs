/*
 * Checks how signals, reactive properties and observable dictionaries deliver to their
 * subscribers. The subscribers write into one list, and its order is what the tests compare. Only
 * the test of a throwing stream subscriber needs a host, since it listens to the log.
 */
using R3;

namespace Zentharo.EngineTests.Reactive;

public sealed class SignalTests
{
    private readonly Signal<int> signal = new();
    private readonly List<string> heard = [];

    [Fact]
    public void A_listeners_exception_reaches_the_publisher()
    {
        signal.Subscribe(_ => heard.Add("first"));
        signal.Subscribe(_ => throw new IOException());
        signal.Subscribe(_ => heard.Add("third"));

        // Listeners run in order of subscription, so the throw keeps the third from being called.
        Assert.Throws<IOException>(() => signal.Publish(1));
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void Listeners_may_come_and_go_while_a_value_is_published()
    {
        var leaving = new CompositeDisposable();
        leaving.Add(
            signal.Subscribe(value =>
            {
                heard.Add($"first {value}");
                // Clears the first two subscriptions in the middle of publishing 1. The second has
                // not been reached yet and hears nothing, while the newcomer added next hears only
                // 2.
                leaving.Clear();
                signal.Subscribe(later => heard.Add($"newcomer {later}"));
            })
        );
        leaving.Add(signal.Subscribe(value => heard.Add($"second {value}")));
        signal.Subscribe(value => heard.Add($"third {value}"));

        signal.Publish(1);
        signal.Publish(2);

        Assert.Equal(["first 1", "third 1", "third 2", "newcomer 2"], heard);
    }

    [Fact]
    public void A_disposed_signal_falls_silent_without_completing()
    {
        var stream = signal.AsObservable().Subscribe(value => heard.Add($"{value}"), _ => heard.Add("completed"));
        signal.Publish(1);

        signal.Dispose();
        // Subscribing after disposal neither throws nor delivers.
        signal.Subscribe(_ => heard.Add("too late"));
        signal.Publish(2);
        stream.Dispose();

        Assert.Equal(["1"], heard);
    }

    [Fact]
    public void An_exception_in_a_stream_subscriber_goes_to_the_log()
    {
        using var host = new GameHost();
        Log.Written += entry => heard.Add(entry.Message);

        // A reactive property emits its current value on subscribing, so the handler throws at
        // once.
        new ReactiveProperty<int>(0).Subscribe(_ => throw new IOException("lost"));

        Assert.Equal(["IOException: lost"], heard);
    }

    [Fact]
    public void A_dictionary_announces_each_change_after_making_it()
    {
        // The stone is stored before anyone subscribes, so its addition goes unheard.
        var stock = new ObservableDictionary<string, int> { ["stone"] = 9 };
        stock.Added.Subscribe(change => heard.Add($"added {change}, holds {stock[change.Key]}"));
        stock.Replaced.Subscribe(change => heard.Add($"replaced {change}, holds {stock[change.Key]}"));
        stock.Removed.Subscribe(change => heard.Add($"removed {change}, {stock.Count} left"));

        stock["wood"] = 1;
        stock["wood"] = 2;
        // Setting an equal value still counts as a replacement, whereas removing the missing
        // "gold" announces nothing.
        stock["wood"] = 2;
        stock.Remove("gold");
        stock.Remove("wood");
        // Clear announces the remaining entry as a removal, with the count already at 0.
        stock.Clear();

        Assert.Equal(
            [
                "added (wood, 1), holds 1",
                "replaced (wood, 1, 2), holds 2",
                "replaced (wood, 2, 2), holds 2",
                "removed (wood, 2), 1 left",
                "removed (stone, 9), 0 left",
            ],
            heard
        );
    }
}
