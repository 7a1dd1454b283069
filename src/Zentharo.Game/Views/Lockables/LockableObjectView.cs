using R3;

namespace Zentharo.Game.Views.Lockables;

/// <summary>Something that stays shut until its price is paid. Each kind has its own way of opening.</summary>
public class LockableObjectView : Behaviour
{
    private const float FuseSeconds = 2;

    /// <summary>The lamps that take <see cref="UnlockedMaterial"/> when it opens.</summary>
    public IReadOnlyList<MeshRenderer> DynamicParts { get; init; } = [];
    public Material? UnlockedMaterial { get; init; }

    public ColliderCopies? Colliders { get; private set; }

    protected Entity Lockable { get; private set; }

    protected bool IsLocked => Lockable.Has<C_LockableLockState_Locked>();

    protected DiContext Services => Lockable.World.Services;

    protected SettingsManager Settings => Services.Get<SettingsManager>();

    protected CompositeDisposable Subscriptions { get; } = [];

    public virtual void SetData(Entity lockable)
    {
        Lockable = lockable;
        Node.PlaceAt(lockable.Get<LocalTransform>());
        Colliders = ColliderCopies.SaveColliders(lockable);
        if (lockable.Has<C_InteractiveAreaShown>())
            OfferScenario();
    }

    public virtual void Show(bool isAnimated, Action<Entity> onShowComplete) => onShowComplete(Lockable);

    /// <param name="isUseDelay">Whether a door waits for the delay of its settings before it moves.</param>
    /// <param name="onUnlockComplete">Some kinds call it more than once.</param>
    public virtual void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        foreach (var part in DynamicParts)
            part.Material = UnlockedMaterial;
        onUnlockComplete?.Invoke(Lockable);
    }

    /// <summary>For kinds that open by blowing up: animated, they wait out a fuse first.</summary>
    protected void BlowUp(ParticleEmitter explosion, bool isAnimated, Action showWreck)
    {
        if (isAnimated)
            Tween.After(FuseSeconds, Explode).SetLink(Node);
        else
            showWreck();

        void Explode()
        {
            explosion.ShowAndPlay();
            ManagerFactory.GetManager<SoundManager>().PlaySound(SoundType.Explosion, Node);
            showWreck();
        }
    }

    protected override void OnDestroy() => Subscriptions.Dispose();

    private void OfferScenario()
    {
        if (
            Lockable.Get<C_LockableObjectConfig>().Config.InteractionArea
            is not InteractionAreaRunScenarioForLockableObject interaction
        )
            return;

        var area = Lockable.Get<C_LockableObjectTypeConfig>().TypeConfig.InteractionAreaConfig;
        Subscriptions.Add(new InteractionAreaDisplay(Lockable, area, Node));
        Subscriptions.Add(
            Lockable.SubscribeToInteraction(
                ProcessState.JustStarted,
                () => Services.Get<ScenarioManager>().RequestRunScenario(interaction.Scenario)
            )
        );
    }
}
