/*
 * Checks the order in which an EventManager calls its subscribers, when it gives a pooled event
 * back, and what happens to subscriptions that change during a publish. Callbacks append to the
 * heard list, which the tests compare as a whole.
 */
namespace Zentharo.GameTests.App;

public sealed class EventManagerTests
{
    private readonly EventManager events = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Subscribers_hear_an_event_at_once_and_in_order_before_it_returns_to_its_pool()
    {
        events.Subscribe<DialogFinishEvent>(finished => heard.Add($"first {finished.DialogId}"));
        events.Subscribe<DialogFinishEvent>(finished => heard.Add($"second {finished.DialogId}"));
        events.Subscribe<HeroDeathEvent>(_ => heard.Add("other event"));
        new ClientEventManager().Subscribe<DialogFinishEvent>(_ => heard.Add("other bus"));
        var published = DialogFinishEvent.Spawn().SetData("intro");

        events.Publish(published);

        Assert.Equal(["first intro", "second intro"], heard);
        // The callbacks copied the text while the event was still borrowed; once Publish returns,
        // the event is reset and must not be read for its data.
        Assert.Equal((0, ""), (published.BorrowCount, published.DialogId));
    }

    [Fact]
    public void A_callback_may_end_subscriptions_at_once_and_add_others_for_the_next_event()
    {
        List<IDisposable> subscriptions = [];
        subscriptions.Add(
            events.Subscribe<HeroDeathEvent>(_ =>
            {
                heard.Add("once");
                // On the first publish this ends its own subscription and the "never" one before
                // that has had its turn. "always" is not in the list and goes on, and "late" is
                // first heard on the second publish.
                subscriptions.ForEach(subscription => subscription.Dispose());
                events.Subscribe<HeroDeathEvent>(_ => heard.Add("late"));
            })
        );
        subscriptions.Add(events.Subscribe<HeroDeathEvent>(_ => heard.Add("never")));
        events.Subscribe<HeroDeathEvent>(_ => heard.Add("always"));

        events.Publish<HeroDeathEvent>();
        events.Publish<HeroDeathEvent>();

        Assert.Equal(["once", "always", "always", "late"], heard);
    }
}
