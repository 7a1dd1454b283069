/*
 * Holds a product's title and price, and formats the price alike under every system language:
 * 1234.5 reads $1234.50.
 */
using System.Globalization;

namespace Zentharo.Platform.Store;

/// <summary>How the store presents a product.</summary>
public sealed class StoreListing
{
    internal const string CurrencyCode = "USD";

    public required string Title { get; init; }

    public required decimal Price { get; init; }

    internal string PriceText => string.Create(CultureInfo.InvariantCulture, $"${Price:0.00}");
}
