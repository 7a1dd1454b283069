using Newtonsoft.Json;

namespace Zentharo.Game.Config.Purchases;

/// <summary>The product catalogue in force. Its JSON form is the remote configuration's value.</summary>
public sealed class IAPProductConfig : IABTestingFillableConfig
{
    private const string LogTag = "IAPProductConfig";

    public List<ProductDataExtended> Products { get; set; } = [];

    /// <summary>The test group that the catalogue came from.</summary>
    public string GroupName { get; set; } = "";

    public ProductDataExtended? GetByInternalId(string? id) => Products.FirstWithId(id, product => product.InternalId);

    public ProductDataExtended? GetByProductId(string? id) => Products.FirstWithId(id, product => product.ProductId);

    /// <summary>Overwrites the product with the same internal id in place, so that its holders see the change.</summary>
    public void SetProductFromSource(ProductDataExtended product)
    {
        if (GetByInternalId(product.InternalId) is not { } local)
        {
            LoggerUtils.Error(
                LogTag,
                $"SetProductFromSource: localConfig does not have product with id [{product.InternalId}]"
            );
            return;
        }

        local.ProductId = product.ProductId;
        local.ProductOriginalId = product.ProductOriginalId;
        local.DiscountText = product.DiscountText;
        local.IsCrossOut = product.IsCrossOut;
        local.Type = product.Type;
    }

    public void CheckForProductIdDuplicate()
    {
        foreach (var sharing in Products.GroupBy(product => product.ProductId))
        foreach (var later in sharing.Skip(1))
        {
            LoggerUtils.Error(
                LogTag,
                $"Products contain the same product ID {sharing.Key} for different internal product IDs "
                    + $"{later.InternalId} and {sharing.First().InternalId}"
            );
        }
    }
}

public sealed class ProductDataExtended
{
    public ProductDataExtended() { }

    public ProductDataExtended(ProductData product)
    {
        InternalId = product.InternalId;
        ProductId = ProductOriginalId = product.ProductId;
        Type = product.Type;
    }

    [JsonProperty("internalId")]
    public string InternalId { get; set; } = "";

    /// <summary>The store's id of the product to sell.</summary>
    [JsonProperty("actualProductId")]
    public string ProductId { get; set; } = "";

    /// <summary>The store's id of the same product without a discount.</summary>
    [JsonProperty("originalProductId")]
    public string ProductOriginalId { get; set; } = "";

    [JsonProperty("discountText")]
    public string DiscountText { get; set; } = "";

    /// <summary>Whether the price without a discount is shown crossed out.</summary>
    [JsonProperty("isCrossOut")]
    public bool IsCrossOut { get; set; }
    public ProductType Type { get; set; }
}
