namespace Zentharo.Game.UI;

/// <summary>Named places of the interface, to which rewards fly. They last as long as the scene.</summary>
public sealed class LabelManager : IManager, IClientResettableModule
{
    /// <summary>Labels stay registered across sessions: their widgets live in the lasting interface.</summary>
    public void Reset() { }

    private readonly Dictionary<string, RectNode> labels = [];

    public void RegisterLabel(string label, RectNode place)
    {
        if (!labels.TryAdd(label, place))
            LoggerUtils.Error(nameof(LabelManager), "Try add already added label " + label);
    }

    /// <summary>The origin for an unknown label.</summary>
    public Vector3 GetPositionForLabel(string label) => GetTransformForLabel(label)?.Position ?? Vector3.Zero;

    public RectNode? GetTransformForLabel(string label) => labels.GetValueOrDefault(label);
}

/// <summary>Gives its rectangle a name in the <see cref="LabelManager"/>, from the first time that it is live.</summary>
public sealed class LabelObject(string label) : Widget
{
    protected override void OnCreate() => ManagerFactory.GetManager<LabelManager>().RegisterLabel(label, RectNode);
}
