namespace Zentharo.Game.UI.Windows.Sources;

/// <summary>Collects the templates of the game's windows. Each is built, and named after its class, when it first opens.</summary>
public sealed class WindowsInstaller(IWindowsSettings settings)
{
    public WindowsFactory WindowsFactory { get; } = new();

    public void Add<TWindow>(Func<TWindow> build)
        where TWindow : WindowBase =>
        WindowsFactory.RegisterFactory(
            typeof(TWindow),
            new WindowInstanceFactory<TWindow>(TemplateOf(build), settings)
        );

    public void AddPooled<TWindow>(Func<TWindow> build)
        where TWindow : WindowBase, IPoolableWindow =>
        WindowsFactory.RegisterFactory(
            typeof(TWindow),
            new WindowPrefabFactory<TWindow>(TemplateOf(build), settings, PrefabPool.InstanceGlobal)
        );

    private static Template<TWindow> TemplateOf<TWindow>(Func<TWindow> build)
        where TWindow : class => new(typeof(TWindow).Name, build);
}
