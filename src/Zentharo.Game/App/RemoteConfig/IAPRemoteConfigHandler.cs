/*
 * Registers a product list built from the designed one, then overwrites the entries that an
 * accepted remote value names.
 */
namespace Zentharo.Game.App.RemoteConfig;

/// <summary>Changes the store products that the remote value lists; it cannot add any.</summary>
internal sealed class IAPRemoteConfigHandler(ClientSaveManager clientSave, AnalyticsController analytics)
    : ABTestingRemoteConfigHandler<IAPProductConfig>("IAPProductsConfig", clientSave, analytics)
{
    protected override IAPProductConfig AddDefaults(GameConfig design, FillableConfigsProvider configs)
    {
        var config = new IAPProductConfig
        {
            Products = design.DefaultIAPConfig.Products.ConvertAll(product => new ProductDataExtended(product)),
        };
        configs.AddConfig(config);
        return config;
    }

    /// <summary>
    /// One null entry rejects the whole value, so the valid products beside it are not applied
    /// either.
    /// </summary>
    protected override bool IsUsable(IAPProductConfig value) => value.Products.All(product => product is not null);

    protected override void Apply(IAPProductConfig value, ConfigManager configs)
    {
        var config = configs.GetIAPProductConfig()!;
        value.Products.ForEach(config.SetProductFromSource);
        // Runs after the loop, so that it checks the final list, not a half-updated one.
        config.CheckForProductIdDuplicate();
    }
}
