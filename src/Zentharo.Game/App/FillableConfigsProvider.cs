namespace Zentharo.Game.App;

/// <summary>One record per class. Remote values change a record in place, so its holders see them.</summary>
public sealed class FillableConfigsProvider
{
    private readonly Dictionary<Type, IFillableConfig> configs = [];

    /// <summary>The first record of a class stays.</summary>
    public void AddConfig<T>(T config)
        where T : class, IFillableConfig => configs.TryAdd(typeof(T), config);

    public T? GetConfig<T>()
        where T : class, IFillableConfig => (T?)configs.GetValueOrDefault(typeof(T));
}
