using R3;

namespace Zentharo.Game.Foundation.Triggers;

/// <summary>
/// Signals when an inventory's token list is set to one that holds the token. That is how the client receives tokens;
/// one that the server appends to its list in place is not seen.
/// </summary>
public sealed class TokenTrigger : ITrigger
{
    private readonly Signal triggered = new();
    private readonly CompositeDisposable subscriptions;
    private readonly int token;
    private readonly bool triggerOnce;

    public TokenTrigger(Inventory inventory, string token, bool triggerOnce)
    {
        this.token = TokenRegistry.GetIntToken(token);
        this.triggerOnce = triggerOnce;
        subscriptions =
        [
            inventory.DataItems.Added.Subscribe(added => Check(added.Key, added.Value)),
            inventory.DataItems.Replaced.Subscribe(replaced => Check(replaced.Key, replaced.NewValue)),
        ];
    }

    public ISignal<Unit> OnTrigger => triggered;

    public void Dispose()
    {
        triggered.Dispose();
        subscriptions.Dispose();
    }

    private void Check(ItemType type, List<int> ids)
    {
        if (type != ItemType.Token || !ids.Contains(token))
            return;
        if (triggerOnce)
            subscriptions.Dispose();
        triggered.Publish();
    }
}
