using System.Globalization;

namespace Zentharo.Platform.Store;

/// <summary>How the store presents a product.</summary>
public sealed record StoreListing(string Title, decimal Price)
{
    internal const string CurrencyCode = "USD";

    internal string PriceText => string.Create(CultureInfo.InvariantCulture, $"${Price:0.00}");
}
