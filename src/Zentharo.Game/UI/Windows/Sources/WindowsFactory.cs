namespace Zentharo.Game.UI.Windows.Sources;

/// <summary>The registry of windows: one source for each type.</summary>
public sealed class WindowsFactory
{
    private readonly OrderedDictionary<Type, IWindowFactory> sources = [];

    public IEnumerable<Type> WindowTypes => sources.Keys;

    public void RegisterFactory(Type windowType, IWindowFactory factory)
    {
        if (!sources.TryAdd(windowType, factory))
            Log.Error($"{windowType} already in dictionary.");
    }

    /// <summary>A window that is not open yet; null, with an error, for a type that nobody registered.</summary>
    public TWindow? Create<TWindow>()
        where TWindow : WindowBase => (TWindow?)SourceOf(typeof(TWindow), nameof(Create))?.Spawn();

    public void Release<TWindow>(TWindow instance)
        where TWindow : WindowBase => SourceOf(typeof(TWindow), nameof(Release))?.Despawn(instance);

    private IWindowFactory? SourceOf(Type windowType, string operation)
    {
        var source = sources.GetValueOrDefault(windowType);
        if (source is null)
            Log.Error($"{windowType} haven't found in the registry during \"{operation}\" operation");
        return source;
    }
}
