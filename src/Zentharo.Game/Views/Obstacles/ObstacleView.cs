/*
 * Binds a map prop to its entity and gives subclasses two hooks to build on. SetData places the
 * node, saves the colliders, adds the interaction area display, then calls SetupAdditionalData if
 * there is an additional config, and OnSetData last. What subclasses subscribe through
 * OnInteraction lives in Subscriptions until the view is destroyed or they dispose of it.
 */
using R3;

namespace Zentharo.Game.Views.Obstacles;

/// <summary>A fixed prop of a map. Its subclasses answer when the hero walks up to it.</summary>
public class ObstacleView : Behaviour
{
    public ColliderCopies? Colliders { get; private set; }

    protected Entity Obstacle { get; private set; }

    /// <summary>
    /// Usable only once SetData has stored the entity, so not from OnCreate.
    /// </summary>
    protected DiContext Services => Obstacle.World.Services;

    protected CompositeDisposable Subscriptions { get; } = [];

    public void SetData(Entity obstacle)
    {
        Obstacle = obstacle;
        SetTransformParams(obstacle.Get<LocalTransform>());
        Colliders = ColliderCopies.SaveColliders(obstacle);

        var area = obstacle.Get<C_ObstacleTypeConfig>().TypeConfig.InteractionAreaConfig;
        Subscriptions.Add(new InteractionAreaDisplay(obstacle, area, Node));
        if (obstacle.Get<C_ObstacleConfig>().Config.AdditionalConfig is { } additional)
            SetupAdditionalData(additional);
        OnSetData();
    }

    public void SetTransformParams(in LocalTransform transform) => Node.PlaceAt(transform);

    protected virtual void SetupAdditionalData(IObstacleAdditionalConfig additionalConfig) { }

    protected virtual void OnSetData() { }

    protected void OnInteraction(ProcessState state, Action callback) =>
        Subscriptions.Add(Obstacle.SubscribeToInteraction(state, callback));

    protected void OpenOnInteraction<TWindow>()
        where TWindow : WindowBase, IWindow =>
        OnInteraction(ProcessState.JustStarted, () => Services.Get<UIManager>().WindowsManager.Open<TWindow>());

    protected void ReportIncorrect(IObstacleAdditionalConfig additionalConfig) =>
        LoggerUtils.Error(
            GetType().Name,
            $"incorrect additional type additionalConfig {additionalConfig.GetType().Name}"
        );

    /// <summary>
    /// An override must call this base method, or the interaction callbacks outlive the view.
    /// </summary>
    protected override void OnDestroy() => Subscriptions.Dispose();
}
