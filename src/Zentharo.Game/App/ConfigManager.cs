namespace Zentharo.Game.App;

/// <summary>Serves the design data, and the records that remote configuration may change.</summary>
public sealed class ConfigManager : IManager
{
    private FillableConfigsProvider? fillableConfigs;

    public GameConfig GameConfig
    {
        get => field ?? throw new InvalidOperationException("The design data has not been handed over yet.");
        private set;
    }

    public void Init(GameConfigContainer container, FillableConfigsProvider fillableConfigsProvider)
    {
        GameConfig = container.Data;
        fillableConfigs = fillableConfigsProvider;
    }

    /// <returns>Null until the remote configuration has set its defaults.</returns>
    public T? GetFillableConfig<T>()
        where T : class, IFillableConfig => fillableConfigs?.GetConfig<T>();

    /// <returns>Null until the remote configuration has set its defaults, as for every record below.</returns>
    public InterstitialsConfig? GetInterstitialsConfig() => GetFillableConfig<InterstitialsConfig>();

    public IAPProductConfig? GetIAPProductConfig() => GetFillableConfig<IAPProductConfig>();

    public ApplicationVersionConfig? GetApplicationVersionConfig() => GetFillableConfig<ApplicationVersionConfig>();
}
