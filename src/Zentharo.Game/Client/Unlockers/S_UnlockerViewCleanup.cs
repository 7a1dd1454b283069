namespace Zentharo.Game.Client.Unlockers;

/// <summary>Shrinks the platform of a destroyed unlocker away, and then returns its view.</summary>
public sealed class S_UnlockerViewCleanup(ResourceManager resources) : EntitySystem
{
    private readonly List<UnlockerView> hiding = [];

    protected override void OnUpdate()
    {
        foreach (var remains in World.Query<C_UnlockerView>().Without<C_UnlockerViewCleanupTag>())
        {
            Hide(remains.Get<C_UnlockerView>().View);
            remains.Remove<C_UnlockerView>();
        }
    }

    // Leaving the map drops the animations, and a half-shrunk platform would stand on the next one.
    protected override void OnDestroy()
    {
        while (hiding.Count > 0)
            Release(hiding[^1]);
    }

    private void Hide(UnlockerView view)
    {
        hiding.Add(view);
        view.Hide(() => Release(view));
    }

    private void Release(UnlockerView view)
    {
        if (hiding.Remove(view))
            resources.Despawn(view);
    }
}
