/*
 * Holds the shipped product list with the settings for the purchase manager and cloud services.
 * ProductDataExtended can be built from a ProductData and starts with ProductId as both its
 * current and its undiscounted store id. IAPProductConfig then matches products by InternalId,
 * which must therefore stay stable when store ids change.
 */
namespace Zentharo.Game.Config.Purchases;

/// <summary>The store's products as shipped. Remote configuration may replace their values.</summary>
public sealed class IAPConfig
{
    public IAPManagerSettings IAPManagerSettings { get; set; } = new();
    public CloudServicesSettings ServicesSettings { get; set; } = new();
    public List<ProductData> Products { get; set; } = [];
}

public sealed class ProductData
{
    /// <summary>The store's id.</summary>
    public required string ProductId { get; set; }

    /// <summary>The game's id.</summary>
    public required string InternalId { get; set; }
    public ProductType Type { get; set; }
}

public sealed class IAPManagerSettings
{
    public bool IsLogEnabled { get; set; }
    public LogType LogLevel { get; set; } = LogType.Log;
    public int EditorFakeSubscriptionDurationSeconds { get; set; } = 120;
}

public sealed class CloudServicesSettings
{
    public string Environment { get; set; } = "";
    public bool IsLogEnabled { get; set; }
}
