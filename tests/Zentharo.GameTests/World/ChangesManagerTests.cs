namespace Zentharo.GameTests.World;

public sealed class ChangesManagerTests : HostedTest
{
    private readonly ChangesManager _changes = new();
    private string _calls = "";

    [Fact]
    public void Subscribers_of_one_component_of_one_entity_are_called_in_order()
    {
        var (hero, owner) = (World.Create(), new object());
        _changes.Subscribe<C_HealthPoints>(hero, () => _calls += "a", owner);
        _changes.SubscribeWithoutInvoke<C_HealthPoints>(hero, () => _calls += "b");
        _changes.SubscribeWithoutInvoke<C_MaxHP>(hero, () => _calls += "x");
        _changes.SubscribeWithoutInvoke<C_HealthPoints>(World.Create(), () => _calls += "y");

        _changes.FireChanges<C_HealthPoints>(hero);
        _changes.FireChanges<C_HealthPoints>(hero, exceptSubscriber: owner);
        _changes.Reset();
        _changes.FireChanges<C_HealthPoints>(hero);

        Assert.Equal("aabb", _calls);
    }

    [Fact]
    public void A_callback_may_unsubscribe_subscribe_and_fail_without_disturbing_the_others()
    {
        var hero = World.Create();
        IDisposable? self = null;
        self = _changes.SubscribeWithoutInvoke<C_Level>(hero, () =>
        {
            self!.Dispose();
            _changes.SubscribeWithoutInvoke<C_Level>(hero, () => _calls += "c");
            throw new ZentharoException("broken view");
        });
        _changes.SubscribeWithoutInvoke<C_Level>(hero, () => _calls += "b");

        _changes.FireChanges<C_Level>(hero);
        _changes.FireChanges<C_Level>(hero);

        Assert.Equal("bbc", _calls);
        Assert.Single(Errors);
    }
}
