/*
 * Keeps one short-lived hint for each anchor node. Showing a hint spawns a pooled view and records
 * it under its anchor; the view's end callback removes that record and returns the view to the
 * pool.
 */
namespace Zentharo.Game.UI.Tints;

/// <summary>Shows short hints, at most one for each anchor.</summary>
public sealed class TintMessageManager : IManager, IClientResettableModule
{
    /// <summary>Messages end by themselves.</summary>
    public void Reset() { }

    private readonly Dictionary<Node, TintMessageView> messageViews = [];
    private SceneObjectsRegistry scene = null!;
    private PoolManager pools = null!;

    public void Initialize(SceneObjectsRegistry sceneObjects, PoolManager poolManager) =>
        (scene, pools) = (sceneObjects, poolManager);

    /// <param name="anchor">On the screen or in the world.</param>
    public void ShowTintMessage(Node anchor, string message)
    {
        // Must come before the new entry is stored: stopping the old view runs its callback, which
        // removes whatever the dictionary holds for this anchor.
        CloseTintMessage(anchor);
        var template = AssetCatalog.Get<Template<TintMessageView>>(TintMessageView.AssetKey);
        var view = messageViews[anchor] = pools.Spawn(template, scene.TintMessageParent);
        view.Play(
            anchor,
            message,
            () =>
            {
                messageViews.Remove(anchor);
                pools.DespawnMB(view);
            }
        );
    }

    /// <summary>
    /// Without a hint for the anchor this does nothing.
    /// </summary>
    public void CloseTintMessage(Node anchor) => messageViews.GetValueOrDefault(anchor)?.Stop();
}
