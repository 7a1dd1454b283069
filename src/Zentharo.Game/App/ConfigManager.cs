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

    public InterstitialsConfig GetInterstitialsConfig() => Require<InterstitialsConfig>();

    public IAPProductConfig GetIAPProductConfig() => Require<IAPProductConfig>();

    public ApplicationVersionConfig GetApplicationVersionConfig() => Require<ApplicationVersionConfig>();

    private T Require<T>()
        where T : class, IFillableConfig =>
        GetFillableConfig<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been added yet.");
}
