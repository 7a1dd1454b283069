using System.Runtime.InteropServices;
using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Graphics;

/// <summary>A behaviour that is drawn while it runs. Each kind keeps a list, so that no frame walks the scene.</summary>
public abstract class Visual<TSelf> : Behaviour
    where TSelf : Visual<TSelf>
{
    private static readonly List<TSelf> Running = [];

    private int index;

    /// <summary>Those that are enabled on a live node, in no fixed order.</summary>
    public static ReadOnlySpan<TSelf> All => CollectionsMarshal.AsSpan(Running);

    protected override void OnEnable()
    {
        index = Running.Count;
        Running.Add((TSelf)this);
    }

    protected override void OnDisable()
    {
        Running[index] = Running[^1];
        Running[index].index = index;
        Running.RemoveAt(Running.Count - 1);
    }
}
