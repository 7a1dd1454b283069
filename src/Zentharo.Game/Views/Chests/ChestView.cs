/*
 * Ties a chest entity to its model, lid animation and floating interface. SetData binds the entity
 * and starts the watches, and must come before Show, which reads the entity. A purchase enables
 * C_ResourcePurchasingAnimation, which starts the opening; the clip's events then move the lid
 * state on, end the purchase and either show the cooldown or close the chest. Component changes
 * and clip events arrive independently, and the lid field is what reconciles them.
 */
using Zentharo.Game.Client.Purchases;

namespace Zentharo.Game.Views.Chests;

/// <summary>
/// A chest that opens for crystals or an ad. A repeatable one stands open through its cooldown and can be used again
/// once its lid has shut; any other dissolves.
/// </summary>
public sealed class ChestView : BoundView
{
    /// <summary>The animator parameter that plays the opening.</summary>
    public const string Open = "Open";

    /// <summary>The animator parameter that skips to the open pose.</summary>
    public const string ForceOpen = "ForceOpen";

    /// <summary>
    /// Follows the clip events, not the animator's parameters: Opening from the start of a
    /// purchase, Up once the open pose is reported, Shut after the closing or a release.
    /// </summary>
    private Lid lid;
    private Tween? appearance;

    private enum Lid
    {
        Shut,
        Opening,
        Up,
    }

    public required Node MeshTransform { get; init; }
    public required ChestUIController UIController { get; init; }
    public required Animator ChestAnimator { get; init; }
    public required ChestAnimationEventHandler AnimationEventHandler { get; init; }
    public required DissolveEffect DissolveEffect { get; init; }
    public required Node ResourceAnimationSource { get; init; }
    public required Node ResourceTipAnimationSource { get; init; }

    /// <summary>Active while the chest can be taken.</summary>
    public required Node ActiveVFX { get; init; }

    private ItemAmount Reward =>
        new(Entity.Get<C_ChestConfig>().Config.Reward.ItemType, Entity.Get<C_RewardAmount>().Value);

    public void SetData(Entity chest)
    {
        Bind(chest);
        var purchase = new ResourcePurchase(chest, PurchasedResourceSource.Chest);
        purchase.OnSent += () => ActiveVFX.SetActive(false);
        UIController.SetData(purchase.Request);
        // Watch does not call back at once, so the first reward has to be drawn here.
        UpdateRewardView();

        var ads = chest.World.Single<C_AdsTag>();
        WatchHero(OnInteraction);
        Watch<C_RemoveTag>(() => UIController.SetActive(false));
        Watch<C_ResourcePurchasingAnimation>(OnPurchasingAnimation);
        Watch<C_Cooldown>(OnCooldown);
        Watch<C_RewardAmount>(UpdateRewardView);
        Watch<C_ResourcePurchasing>(UpdateRewardView);
        // These two follow the ads entity, but their subscriptions belong to this view and end
        // when it is released.
        Watch<C_Cooldown>(ads, OnAdsCooldown);
        Watch<C_AdsCurrentLimit>(ads, OnAdsCooldown);
    }

    /// <param name="isAnimated">The model then grows from the scale at which it stands, else it is shown whole.</param>
    public void Show(bool isAnimated, Action<Entity> onShown)
    {
        if (isAnimated)
            appearance = MeshTransform
                .TweenGrowth(Services.Get<SettingsManager>().ChestAnimationSettings)
                .OnComplete(Display);
        else
        {
            MeshTransform.LocalScale = Vector3.One;
            Display();
            Log.Info($"Component enabled {Entity.IsEnabled<C_Cooldown>()}");
        }

        void Display()
        {
            // Runs before the cooldown is read, so the checks below see whatever the callback
            // changed on the entity.
            onShown(Entity);
            // A chest shown during its cooldown takes the open pose directly, without the
            // purchase's opening.
            ChestAnimator.SetBool(ForceOpen, Entity.IsEnabled<C_Cooldown>());
            if (Entity.IsEnabled<C_Cooldown>())
                OnCooldown();
            else
                ShowAsReady();
        }
    }

    protected override void OnCreate() => AnimationEventHandler.OnTriggered += OnAnimationTriggered;

    protected override void OnUnbound()
    {
        // Otherwise the growth could go on scaling a pooled model and end in Display after the
        // entity is gone.
        appearance?.Kill();
        DissolveEffect.MaterializeImmediately();
        LowerLid();
        // Set directly instead of through OnClosed, which would write to an entity whose world may
        // be ending.
        lid = Lid.Shut;
        ActiveVFX.SetActive(false);
        UIController.Reset();
    }

    private void UpdateRewardView() => UIController.SetReward(Reward, Entity.Get<C_ResourcePurchasing>());

    private void ShowAsReady()
    {
        ActiveVFX.SetActive(true);
        UIController.DisplayPreviewInfo();
    }

    /// <summary>
    /// Clears both parameters, because either one may have raised the lid.
    /// </summary>
    private void LowerLid()
    {
        ChestAnimator.SetBool(Open, false);
        ChestAnimator.SetBool(ForceOpen, false);
    }

    private void OnInteraction(ProcessState state)
    {
        if (state == ProcessState.JustStarted)
            UIController.ShowUIOnInteraction();
        else if (state == ProcessState.JustFinished)
            UIController.DisplayPreviewInfo();
    }

    private void OnAdsCooldown()
    {
        if (Entity.IsEnabled<C_Interaction>())
            UIController.InteractionView.ShowAdsAvailability();
    }

    /// <summary>
    /// Runs on cooldown changes, on display and after the opening. If the cooldown ends while the
    /// lid is Opening, nothing happens yet: the Opened event sets Up and calls this again, and only
    /// then does Close run.
    /// </summary>
    private void OnCooldown()
    {
        if (Entity.IsCoolingDown)
        {
            ActiveVFX.SetActive(false);
            UIController.ShowChestCooldown(Entity.Get<C_Cooldown>().TimeLeftInSeconds);
        }
        else if (lid != Lid.Opening)
            Close();
    }

    private void Close()
    {
        LowerLid();
        // While the hero is still at the chest, the preview waits for OnInteraction to show it
        // when he leaves.
        if (!Entity.IsEnabled<C_Interaction>())
            ShowAsReady();

        // A cooldown can end before the open pose was ever struck, and then no closing follows.
        if (lid == Lid.Shut)
            OnClosed();
    }

    private void OnPurchasingAnimation()
    {
        // The watch also fires when FinishPurchase disables the component, and may fire again
        // during the opening; neither may repeat the popup or restart the lid.
        if (!Entity.IsEnabled<C_ResourcePurchasingAnimation>() || lid == Lid.Opening)
            return;

        var color = Services.Get<SettingsManager>().WorldPopupsSettings.DefaultColor;
        Services
            .Get<WorldPopupsManager>()
            .ShowWorldPopupForGatherResource(
                ResourceTipAnimationSource.Position,
                Reward.ItemType,
                color,
                Reward.Amount
            );
        // Stays disabled until OnClosed, so the colliders come back only once the lid is shut.
        Entity.SetEnabled<CS_InteractableColliders>(false);
        lid = Lid.Opening;
        ChestAnimator.SetBool(Open, true);
    }

    private void OnAnimationTriggered(ChestAnimationEventType moment)
    {
        switch (moment)
        {
            case ChestAnimationEventType.StartResourceAnimation:
                FlyToHero(ResourceAnimationType.MineDeposit, ResourceAnimationSource, Reward);
                break;
            // Must stand before the plain Opened case, which would otherwise take removed chests
            // too. The lid stays Opening here, so a cooldown change cannot close a chest that is
            // dissolving, and FinishPurchase is left to the dissolve's callback.
            case ChestAnimationEventType.Opened when Entity.Has<C_RemoveTag>():
                DissolveEffect.Dissolve(FinishPurchase);
                break;
            case ChestAnimationEventType.Opened:
                // Has to precede OnCooldown, which refuses to close a lid that is still Opening.
                lid = Lid.Up;
                FinishPurchase();
                OnCooldown();
                break;
            case ChestAnimationEventType.ForceOpened:
                lid = Lid.Up;
                break;
            case ChestAnimationEventType.Closed:
                OnClosed();
                break;
        }
    }

    private void FinishPurchase() => Entity.SetEnabled<C_ResourcePurchasingAnimation>(false);

    /// <summary>
    /// Reached from the Closed event, or straight from Close when the lid never got up and no such
    /// event will come.
    /// </summary>
    private void OnClosed()
    {
        lid = Lid.Shut;
        Entity.SetEnabled<CS_InteractableColliders>(true);
    }
}
