namespace Zentharo.Game.UI.DoubleGather;

/// <summary>Keeps the double-gather button hidden until the feature opens, and is where rewards without a counter fly.</summary>
public sealed class DynamicButtonsPanel : HudPanel
{
    private EntityWorld? world;
    private Entity feature;
    private bool checkAvailable = true;

    public required DoubleGatherPanelView DoubleGatherPanelView { get; init; }

    public override void SetWorld(EntityWorld current)
    {
        world = current;
        feature = current.Single<C_DoubleGatherFeature>();
    }

    public override void Reset()
    {
        (world, feature, checkAvailable) = (null, default, true);
        base.Reset();
        DoubleGatherPanelView.Node.SetActive(false);
    }

    /// <summary>Where rewards fly that have no counter of their own.</summary>
    public RectNode GetDoubleGatherButtonRect() => DoubleGatherPanelView.RectNode;

    protected override void OnUpdate()
    {
        if (!checkAvailable || world is null)
            return;

        var isAvailable = feature.Get<C_DoubleGatherFeature>().IsAvailable;
        // Once open, the button stays for the rest of the world.
        checkAvailable = !isAvailable;
        if (DoubleGatherPanelView.Node.ActiveSelf != isAvailable)
            DoubleGatherPanelView.Node.SetActive(isAvailable);
    }
}
