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

    /// <summary>Reports, in the order of the products, each one whose store id an earlier product has.</summary>
    public void CheckForProductIdDuplicate()
    {
        var firstByProductId = new Dictionary<string, string>();
        foreach (var product in Products)
        {
            if (!firstByProductId.TryAdd(product.ProductId, product.InternalId))
                LoggerUtils.Error(
                    LogTag,
                    $"Products contain the same product ID {product.ProductId} for different internal product IDs "
                        + $"{product.InternalId} and {firstByProductId[product.ProductId]}"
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
