/*
 * Mirrors the hero's entity on the screen and sends the moments of his animation back to it.
 * SetData must come first: it stores the entity and its services, which nearly everything here
 * reads, and subscribes to changes of skin, health, respawn and items. After that, Refresh copies
 * the state that is polled, while the handlers play one-off effects. The clips call the trigger
 * callbacks, and a hit enables a tag on the entity. OnDespawned drops the subscriptions and the
 * skin, so the view can be given to another hero.
 */
using R3;

namespace Zentharo.Game.Views.Heroes;

/// <summary>Shows the hero: wears the selected skin, animates it from the entity, and reports when a swing lands.</summary>
public sealed partial class HeroView : AViewWithCollider, IHeroAnimationTriggerCallbacks
{
    private readonly CompositeDisposable subscriptions = [];
    private Entity hero;
    private Entity doubleGather;
    private DiContext services = null!;
    private int doubleGatherEffectOnCount;

    public required HealthBar HealthBar { get; init; }

    /// <summary>Where gathered items fly to.</summary>
    public required Node ResourceAnimationTarget { get; init; }
    public required Node DoubleGatherEffect { get; init; }
    public required Node HealEffectParent { get; init; }
    public required Node HitEffectParent { get; init; }
    public required Node LevelUpEffectParent { get; init; }

    public bool IsDoubleGatherEffectEnabled => doubleGatherEffectOnCount > 0;

    private PlayerSettings Settings => services.Get<SettingsManager>().PlayerSettings;

    /// <summary>
    /// Looked up at each use, so a change of tool shows at the next Refresh without a subscription.
    /// </summary>
    private Entity ActiveTool => hero.Get<C_HeroActiveTool>().E_activeTool;

    private float Health => hero.Get<C_HealthPoints>().HealthPoints;

    private float MaxHealth => hero.Get<C_MaxHP>().Value;

    public void SetData(Entity heroEntity)
    {
        hero = heroEntity;
        services = hero.World.Services;
        doubleGather = hero.World.Single<C_DoubleGatherFeature>();
        // Without this the view would stand at its former place until the first Refresh.
        FollowHero();

        var changes = services.Get<ChangesManager>();
        var skins = hero.World.Single<C_Skins>();
        var items = hero.Get<C_Inventory>().Inventory.StackableItems;
        changes.Subscribe<C_Skins>(skins, () => Wear(skins.Get<C_Skins>().SelectedId)).AddTo(subscriptions);
        changes.Subscribe<C_MaxHP>(hero, OnMaxHealthChanged).AddTo(subscriptions);
        changes.Subscribe<C_HealthPoints>(hero, OnHealthChanged).AddTo(subscriptions);
        // The handler starts dissolves, so it must run for a change of state and not merely
        // because the view was bound.
        changes.SubscribeWithoutInvoke<C_Respawn>(hero, OnRespawnChanged).AddTo(subscriptions);
        // The hero's level is kept as an item, so a new entry and a changed one must both reach
        // the level-up effect.
        items.Added.Subscribe(item => OnItemChanged(item.Key)).AddTo(subscriptions);
        items.Replaced.Subscribe(item => OnItemChanged(item.Key)).AddTo(subscriptions);

        // Counts as one request like those from outside; OnDespawned clears it with the rest.
        if (doubleGather.Get<C_DoubleGatherFeature>().IsActive)
            TurnDoubleGatherEffect(true);
        SetToolVisible(true);
    }

    /// <summary>Catches up with the entity; called once a frame.</summary>
    public void Refresh()
    {
        FollowHero();
        Animate();
        ShowTrail();
        HealthBar.SetBarVisibility(Health < MaxHealth && hero.IsEnabled<C_IsAlive>());
        HealthBar.SetValue(Health);
    }

    /// <summary>Requests are counted: the effect shows until each has been taken back.</summary>
    public void TurnDoubleGatherEffect(bool isOn)
    {
        // Two requests and one withdrawal leave 1, so the effect stays on. A withdrawal at 0 stays
        // at 0 and is not held against the next request.
        doubleGatherEffectOnCount = Math.Max(doubleGatherEffectOnCount + (isOn ? 1 : -1), 0);
        DoubleGatherEffect.SetActive(IsDoubleGatherEffectEnabled);
    }

    public void SwingStartAnimationTriggerCallback() => Skin.SetBool(HeroParameters.IsAfterHit, false);

    public void HitAnimationTriggerCallback()
    {
        // The tag carries the hit to the entity; this view deals no damage itself. IsAfterHit then
        // stays true until the next swing starts.
        hero.SetEnabled<C_HitTag>(true);
        Skin.SetBool(HeroParameters.IsAfterHit, true);
    }

    /// <summary>A swing with no tool in hand makes no sound.</summary>
    public void SwingSoundStartTriggerCallback()
    {
        SoundType? sound = ActiveTool.Get<C_ToolType>().ToolType switch
        {
            ToolType.Sword => SoundType.UseAttackTool,
            ToolType.Axe or ToolType.Pickaxe => SoundType.UseResourceTool,
            _ => null,
        };
        if (sound is { } swing)
            services.Get<SoundManager>().PlaySound(swing, "", Node);
    }

    public void StepSoundAnimationTriggerCallback() =>
        services.Get<SoundManager>().PlaySound(Rng.Pick(Settings.StepSounds), "");

    public override void OnDespawned()
    {
        doubleGatherEffectOnCount = 0;
        DoubleGatherEffect.SetActive(false);
        // Clear, unlike Dispose, leaves the collection usable for the next SetData.
        subscriptions.Clear();
        TakeOffSkin();
        base.OnDespawned();
    }

    private void FollowHero()
    {
        var placement = hero.Get<LocalTransform>();
        (Node.Position, Node.Rotation) = (placement.Position, placement.Rotation);
    }

    /// <summary>
    /// Sends the values every frame, so a skin that was just put on catches up by itself.
    /// IsAfterHit is the exception: only the swing callbacks write it.
    /// </summary>
    private void Animate()
    {
        Skin.SetFloat(HeroParameters.Tool, (int)ActiveTool.Get<C_ToolType>().ToolType);
        Skin.SetFloat(HeroParameters.AttackSpeedMultiplier, ActiveTool.Get<C_InteractionSpeed>().Value);
        Skin.SetFloat(HeroParameters.MoveSpeedMultiplier, hero.Get<C_MoveAnimationSpeed>().Value);
        Skin.SetBool(HeroParameters.IsRun, hero.IsEnabled<C_IsMovingTag>());
        Skin.SetBool(HeroParameters.HasAttackableEntitiesInFOV, hero.Buffer<CS_HeroAttackableEntities>().Count > 0);
        Skin.SetBool(
            HeroParameters.HasAttackableEntitiesInFOVForCurrentTool,
            hero.Get<C_AttackableEntitiesCountInFOVOfActiveTool>().Count > 0
        );
        // Despawning alone is not a death: a hero who goes with 30 points left dissolves without
        // this flag, and only one at zero or below gets it.
        Skin.SetBool(HeroParameters.IsDead, IsDespawning && Health <= 0);
    }

    private void ShowTrail()
    {
        // While the double gather feature is active, its entity supplies the tool whose trail
        // shows, in place of the tool in hand. An entity without a tool view is passed over.
        var holder = doubleGather.Get<C_DoubleGatherFeature>().IsActive ? doubleGather : ActiveTool;
        if (holder.TryGet(out C_ToolView? tool))
            tool.View.SetTrailVisibility(Skin.IsSwinging);
    }

    private void OnMaxHealthChanged() => HealthBar.SetData(HealthBarType.HeroBar, MaxHealth, MaxHealth, level: 0);

    private void OnHealthChanged()
    {
        // The bar's value stands for the previous health: 60 on the bar and 45 now means a loss.
        // The comparison must therefore come before SetValue. A loss plays the hit effect only if
        // a monster caused it, but a gain from any source plays the heal effect.
        var isFromMonster = hero.Get<C_LastDamageSourceType>().DamageSourceType == LastDamageSourceType.Monster;
        if (Health > HealthBar.CurrentValue)
            PlayEffect(Settings.HealEffectPrefab, HealEffectParent);
        else if (Health < HealthBar.CurrentValue && isFromMonster)
            PlayEffect(Settings.TakenHitEffectPrefab, HitEffectParent);
        HealthBar.SetValue(Health);
    }

    private void OnItemChanged(ItemType item)
    {
        if (item == ItemType.HeroLevel)
            PlayEffect(Settings.LevelUpEffectPrefab, LevelUpEffectParent);
    }

    private void PlayEffect(AssetRef<Template> template, Node anchor) =>
        services.Get<PoolManager>().PlayEffect(template, anchor);
}
