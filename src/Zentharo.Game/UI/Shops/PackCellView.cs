namespace Zentharo.Game.UI.Shops;

/// <summary>
/// A pooled cell of one pack, which hands out the pack through a callback while it is set up. Reset, or back in its
/// pool, it lets go of the callback, of the state that it follows and of its store button.
/// </summary>
public abstract class PackCellView : MonoPoolableObject
{
    private IDisposable? subscription;

    public required PurchaseRealMoneyButton IapPurchaseButton { get; init; }

    /// <summary>Runs when the pack may be granted; null once the cell has been reset.</summary>
    protected Action? OnPaid { get; private set; }

    public void Reset()
    {
        OnPaid = null;
        subscription?.Dispose();
        subscription = null;
        IapPurchaseButton.OnClose();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Reset();
    }

    /// <param name="follows">The subscription to the state that the cell shows.</param>
    protected void Bind(Action onPaid, IDisposable follows) => (OnPaid, subscription) = (onPaid, follows);
}
