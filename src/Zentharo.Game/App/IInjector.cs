namespace Zentharo.Game.App;

public interface IInjector
{
    /// <summary>Calls the target's <see cref="InjectAttribute"/> methods, unless this injector already has.</summary>
    void Inject(object target);
}

/// <summary>
/// Marks a method whose arguments come from a world's services. Every new world calls it again on managers and pooled
/// views, so whatever it attaches must replace what the last call attached.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
