using R3;

namespace Zentharo.Game.Foundation.Triggers;

/// <summary>
/// Signals when an inventory's token list is set to one that holds the token. That is how the client receives tokens;
/// one that the server appends to its list in place is not seen.
/// </summary>
public sealed class TokenTrigger : ITrigger
{
    private readonly Signal _triggered = new();
    private readonly CompositeDisposable _subscriptions;
    private readonly int _token;
    private readonly bool _triggerOnce;

    public TokenTrigger(Inventory inventory, string token, bool triggerOnce)
    {
        _token = TokenRegistry.GetIntToken(token);
        _triggerOnce = triggerOnce;
        _subscriptions =
        [
            inventory.DataItems.Added.Subscribe(added => Check(added.Key, added.Value)),
            inventory.DataItems.Replaced.Subscribe(replaced => Check(replaced.Key, replaced.NewValue)),
        ];
    }

    public ISignal<Unit> OnTrigger => _triggered;

    public void Dispose()
    {
        _triggered.Dispose();
        _subscriptions.Dispose();
    }

    private void Check(ItemType type, List<int> ids)
    {
        if (type != ItemType.Token || !ids.Contains(_token))
            return;
        if (_triggerOnce)
            _subscriptions.Dispose();
        _triggered.Publish();
    }
}
