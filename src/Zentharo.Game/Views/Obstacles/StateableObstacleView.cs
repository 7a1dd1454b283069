using R3;

namespace Zentharo.Game.Views.Obstacles;

/// <summary>An obstacle with one look for each of its states, which the story steps through.</summary>
public sealed class StateableObstacleView : MonoPoolableObject
{
    private const float EffectSeconds = 1;

    private readonly CompositeDisposable subscriptions = [];
    private Entity obstacle;

    /// <summary>The state on show, -1 before the first; a reused view keeps it, with that state's look.</summary>
    private int shownState = -1;

    public required IReadOnlyList<Node> States { get; init; }

    /// <summary>Plays before each change; without one the look changes at once.</summary>
    public ParticleEmitter? Vfx { get; init; }

    public ColliderCopies? Colliders { get; private set; }

    private StateableObstacleTypeConfig TypeConfig => obstacle.Get<C_StateableObstacleTypeConfig>().TypeConfig;

    public void SetData(Entity entity)
    {
        obstacle = entity;
        SetTransformParams(entity.Get<LocalTransform>());
        Colliders = ColliderCopies.SaveColliders(entity);

        var changes = entity.World.Services.Get<ChangesManager>();
        subscriptions.Add(new InteractionAreaDisplay(entity, TypeConfig.InteractionAreaConfig, Node));
        subscriptions.Add(changes.SubscribeWithoutInvoke<C_Index>(entity, () => StartRoutine(ChangeState())));
        SetState();
    }

    public void SetTransformParams(in LocalTransform transform) => Node.PlaceAt(transform);

    /// <summary>Shows the current state and makes the obstacle as solid as it; the state on show is left be.</summary>
    public void SetState()
    {
        var current = obstacle.Get<C_Index>().Idx;
        if (current == shownState)
            return;
        shownState = current;
        obstacle.SetEnabled<CS_Collider>(TypeConfig.States[current].HasCollider);
        for (var i = 0; i < States.Count; i++)
            States[i].SetActive(i == current);
    }

    public override void OnDespawned()
    {
        StopAllRoutines();
        subscriptions.Clear();
        Vfx?.SetActive(false);
        (obstacle, Colliders) = (Entity.Null, null);
        base.OnDespawned();
    }

    private IEnumerable<Wait> ChangeState()
    {
        if (Vfx is not null)
        {
            Vfx.ShowAndPlay();
            yield return Wait.Seconds(EffectSeconds);
        }
        SetState();
    }
}
