namespace Zentharo.Platform.Store;

/// <summary>A purchase that waits for the player's word. The first answer counts.</summary>
public sealed class Checkout(string productId, StoreListing listing)
{
    public string ProductId => productId;

    public StoreListing Listing => listing;

    internal bool? IsConfirmed { get; private set; }

    public void Confirm() => IsConfirmed ??= true;

    public void Cancel() => IsConfirmed ??= false;
}
