/*
 * Ties one monster entity to one pooled view. Init fetches the services, SetData binds the pair,
 * OnUpdate copies the entity's state to the animator and health bar, and OnDespawned releases
 * them. In the other direction, the view's events reach OnViewEvent through Hear and change the
 * entity or report a new state. Subclasses supply FollowAttack and may handle events themselves
 * before falling back on the base. The factory picks the subclass by attack type.
 */
namespace Zentharo.Game.Views.Monsters;

/// <summary>Shows a monster's state on its view, and moves that state on at the moments that the view reports.</summary>
public abstract class MonsterViewController
{
    private PoolManager pools = null!;
    private ResourceManager resources = null!;
    private MonstersSettings settings = null!;
    private IClientAdapter adapter = null!;

    public MonsterView View { get; private set; } = null!;
    public Node MonsterViewTransform => View.Node;
    public Node ResourceAnimationPosition => View.ResourceAnimationPosition;

    protected SoundManager Sounds { get; private set; } = null!;
    protected Entity Monster { get; private set; }
    protected MonsterTypeConfig Kind { get; private set; } = null!;
    protected SoundType AttackSound => settings.GetMonsterAttackSoundTypeByMonsterType(Kind.Type);

    public void Init(DiContext services)
    {
        adapter = services.Get<IClientAdapter>();
        pools = services.Get<PoolManager>();
        resources = services.Get<ResourceManager>();
        settings = services.Get<SettingsManager>().MonstersSettings;
        Sounds = services.Get<SoundManager>();
    }

    public void SetData(Entity monster, MonsterView view)
    {
        (Monster, View, Kind) = (monster, view, monster.MonsterKind);
        // Subscribed after the fields are set, because Hear reads Monster; OnDespawned takes the
        // handler off again.
        view.Raised += Hear;
        view.SetData(Kind);
        SetTransform(monster.Get<LocalTransform>());

        var maxHealth = monster.Get<C_MaxHP>().Value;
        view.HealthBar.SetData(HealthBarType.EnemyBar, maxHealth, maxHealth, monster.Get<C_Level>().Level);
    }

    public Vector3 GetWorldPopupPosition() => View.WorldPopupPosition.Position;

    public void SetTransform(in LocalTransform placement)
    {
        // Read first, since a world value that is known costs far less than placing the node anew.
        if (View.Node.Position != placement.Position || View.Node.Rotation != placement.Rotation)
            (View.Node.Position, View.Node.Rotation) = (placement.Position, placement.Rotation);
    }

    public void OnUpdate()
    {
        var state = Monster.Get<C_UnitState>().State;
        var isAlive = Monster.IsEnabled<C_IsAlive>();
        // The pattern binds tighter than &&, so the speed test covers both states: a monster with
        // speed 0 does not walk even while Following.
        var isWalking = state is UnitState.Following or UnitState.Returning && Kind.Speed > 0;
        View.Animator.SetBool(MonsterParameters.IsWalking, isWalking);
        View.Animator.SetBool(MonsterParameters.IsDead, !isAlive);
        FollowAttack(state);

        // The dissolver check keeps Respawn from starting over in each frame while the body is
        // still materializing.
        if (state == UnitState.Bodiless && !View.IsDissolverWorking)
            View.Respawn();
        // A bar far from view is switched off, so that the interface neither turns it to the camera nor sorts it.
        var isNear = Camera.IsNearMainView(View.Node.Position);
        View.HealthBar.SetBarVisibility(isAlive && !View.IsDissolverWorking && isNear);
        // Clamped to the bar's range, so that ShowHealth compares values the bar can show: -5
        // counts as 0, and 120 on a bar of 100 counts as 100.
        ShowHealth(Math.Clamp(Monster.Get<C_HealthPoints>().HealthPoints, 0, View.HealthBar.InstantSlider.MaxValue));
    }

    /// <summary>
    /// An override must do whatever needs Kind or View before it calls this, as both are null
    /// afterwards. The handler comes off before the view returns to its pool, or the view's next
    /// user would still raise events here.
    /// </summary>
    public virtual void OnDespawned()
    {
        View.Raised -= Hear;
        resources.Despawn(View);
        (Monster, View, Kind) = (Entity.Null, null!, null!);
    }

    /// <summary>Sets the animator's attack parameters; called once a frame.</summary>
    protected abstract void FollowAttack(UnitState state);

    protected void Report(UnitState state)
    {
        if (!Monster.IsDestroyed)
            Monster.ReportState(state, adapter);
    }

    /// <summary>
    /// Death runs as a chain: the end of the death animation starts the dissolve, whose end raises
    /// DissolveFinished, which allows the respawn. A moment without a case is ignored.
    /// </summary>
    protected virtual void OnViewEvent(MonsterViewEvent moment)
    {
        switch (moment)
        {
            case MonsterViewEvent.DeathAnimationStarted:
                Sounds.PlaySound(settings.GetMonsterDeathSoundTypeByMonsterType(Kind.Type), View.Node);
                break;
            case MonsterViewEvent.DeathAnimationFinished:
                View.Dissolve();
                break;
            case MonsterViewEvent.DissolveFinished:
                AllowRespawn();
                break;
            // If the entity is not alive when the body is back, the event matches no case, and
            // neither the state nor the collider changes.
            case MonsterViewEvent.RespawnFinished when Monster.IsEnabled<C_IsAlive>():
                Report(UnitState.Idle);
                Monster.SetEnabled<C_TargetPosition>(false).SetEnabled<CS_Collider>(true);
                break;
            case MonsterViewEvent.Hit:
                Monster.SetEnabled<C_HitTag>(true);
                break;
            // A subclass that overrides this case without calling the base must report Watching
            // itself, as the damage dealer does on AttackFinished.
            case MonsterViewEvent.SwingEnd:
                Report(UnitState.Watching);
                break;
            case MonsterViewEvent.AttackSound:
                Sounds.PlaySound(AttackSound, View.Node);
                break;
        }
    }

    private void Hear(MonsterViewEvent moment)
    {
        // A destroyed monster keeps its view until the next frame.
        if (!Monster.IsDestroyed)
            OnViewEvent(moment);
    }

    private void AllowRespawn()
    {
        // The local flag is set for every monster, but the message is sent only for those with
        // more than one life.
        Monster.SetEnabled<C_CanRespawn>(true);
        if (!Monster.Get<C_MonsterConfig>().Config.HasOnlyOneLife)
            adapter.ClientSendMessage(
                UnitSetCanRespawnNetworkMessage.Spawn().SetData(Monster.Get<C_EntityId>().EntityId, canRespawn: true)
            );
    }

    private void ShowHealth(float health)
    {
        // The bar's own value serves as the memory of the last health shown, so it is read before
        // SetValue. With 80 shown, a health of 65 plays the hit effect and a flinch, 90 plays the
        // heal effect, and 80 plays neither.
        var shown = View.HealthBar.CurrentValue;
        if (health > shown)
            pools.PlayEffect(settings.HealEffectPrefab, View.HealEffectParent);
        else if (health < shown)
        {
            pools.PlayEffect(settings.TakenHitEffectPrefab, View.HitEffectParent);
            View.Flinch();
        }
        View.HealthBar.SetValue(health);
    }
}

public static class MonsterViewControllerFactory
{
    /// <summary>
    /// Any other attack type, Cast included, gets the melee controller. This method calls neither
    /// Init nor SetData on the result.
    /// </summary>
    public static MonsterViewController CreateMonsterViewControllerFor(PoolManager pools, MonsterTypeConfig kind) =>
        kind.AttackType switch
        {
            MonsterAttackType.Deal => pools.SpawnObject<DamageDealerMonsterViewController>(),
            MonsterAttackType.Ranged => pools.SpawnObject<RangeMonsterViewController>(),
            _ => pools.SpawnObject<MeleeMonsterViewController>(),
        };
}
