/*
 * Checks which subscribers a ChangesManager calls, in what order, and how it copes with callbacks
 * that change the subscriptions or throw. Callbacks append a letter to the shared calls string, so
 * one comparison covers both the count and the order.
 */
namespace Zentharo.GameTests.World;

public sealed class ChangesManagerTests : HostedTest
{
    private readonly ChangesManager changes = new();
    private string calls = "";

    /// <summary>
    /// Subscribe calls back at once, which gives the first "a". The first firing adds "ab", the
    /// second skips the owner's callback and adds "b", and nothing follows the reset.
    /// </summary>
    [Fact]
    public void Subscribers_of_one_component_of_one_entity_are_called_in_order()
    {
        var (hero, owner) = (World.Create(), new object());
        changes.Subscribe<C_HealthPoints>(hero, () => calls += "a", owner);
        changes.SubscribeWithoutInvoke<C_HealthPoints>(hero, () => calls += "b");
        changes.SubscribeWithoutInvoke<C_MaxHP>(hero, () => calls += "x");
        changes.SubscribeWithoutInvoke<C_HealthPoints>(World.Create(), () => calls += "y");

        changes.FireChanges<C_HealthPoints>(hero);
        changes.FireChanges<C_HealthPoints>(hero, exceptSubscriber: owner);
        changes.Reset();
        changes.FireChanges<C_HealthPoints>(hero);

        Assert.Equal("aabb", calls);
    }

    /// <summary>
    /// The first firing reaches "b" despite the exception, but not "c", which was subscribed during
    /// it. The second adds "bc", since the failing callback has disposed of itself and is not
    /// called again.
    /// </summary>
    [Fact]
    public void A_callback_may_unsubscribe_subscribe_and_fail_without_disturbing_the_others()
    {
        var hero = World.Create();
        IDisposable? self = null;
        self = changes.SubscribeWithoutInvoke<C_Level>(
            hero,
            () =>
            {
                self!.Dispose();
                changes.SubscribeWithoutInvoke<C_Level>(hero, () => calls += "c");
                throw new ZentharoException("broken view");
            }
        );
        changes.SubscribeWithoutInvoke<C_Level>(hero, () => calls += "b");

        changes.FireChanges<C_Level>(hero);
        changes.FireChanges<C_Level>(hero);

        Assert.Equal("bbc", calls);
        Assert.Single(Errors);
    }
}
