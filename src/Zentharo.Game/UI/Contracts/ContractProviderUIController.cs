/*
 * Ties one machine entity to its contract card. OnCreate wires the card's buttons, SetData binds a
 * provider and follows its components, and Reset undoes the binding so that another SetData can
 * follow. Changes of the provider flow through Follow to the card, while clicks flow back as a
 * contract message or a purchase request.
 */
using R3;
using Zentharo.Game.Client.Purchases;

namespace Zentharo.Game.UI.Contracts;

/// <summary>The signs over a machine and its contract card, and the requests that the card's buttons make.</summary>
public abstract class ContractProviderUIController : WorldUIController
{
    private ResourcePurchase? purchase;

    /// <summary>
    /// Default until SetData and again after Reset, so the members that read through it need a
    /// bound provider.
    /// </summary>
    protected Entity Provider { get; private set; }

    protected DiContext Services => Provider.World.Services;

    /// <summary>Emptied at <see cref="Reset"/>.</summary>
    protected CompositeDisposable Subscriptions { get; } = [];

    protected Inventory HeroInventory => InventoryUtils.GetHeroInventory(Provider.World)!;

    /// <summary>
    /// The frame in which the interaction finishes already counts as absence, though its component
    /// is still enabled.
    /// </summary>
    protected bool IsHeroPresent =>
        Provider.IsEnabled<C_Interaction>() && Provider.Get<C_Interaction>().State != ProcessState.JustFinished;

    /// <summary>The hero has come into the machine's area in this frame.</summary>
    protected bool IsHeroArriving =>
        Provider.IsEnabled<C_Interaction>() && Provider.Get<C_Interaction>().State == ProcessState.JustStarted;

    protected abstract ContractUIPanelView Panel { get; }

    protected abstract PurchasedResourceSource PurchaseSource { get; }

    public void SetData(Entity provider)
    {
        Provider = provider;
        purchase = new ResourcePurchase(provider, PurchaseSource);
        var scene = Services.Get<SceneObjectsRegistry>();
        (Panel.ViewCanvas, Panel.Hud, Panel.Hero) = (scene.OverlayWorldUI, scene.HudFootprint, new(provider.World));
        Panel.Signs = scene.SignLayout;
        RegisterRaycaster();
        // Comes before the Follow calls, which call back at once: a subclass may open the card
        // from OnBound, and by then it needs its canvas and its contract.
        ShowContract();
        Follow<C_ResourcePurchasing>(() => Panel.DisplayResourcePurchasingData(Provider.Get<C_ResourcePurchasing>()));
        Follow<C_ResourcePurchasingAnimation>(PlayPurchase);
        OnBound();
    }

    public virtual void Tick() => Panel.Tick();

    public override void Reset()
    {
        base.Reset();
        // Clear disposes the subscriptions but leaves the collection usable for the next SetData.
        // It runs before Provider is emptied, so that no callback meets a default entity.
        Subscriptions.Clear();
        Panel.Reset();
        (Provider, purchase) = (default, null);
    }

    protected abstract void OnBound();

    /// <summary>Fills the card and the signs with the provider's current contract.</summary>
    protected abstract void ShowContract();

    protected override void OnCreate()
    {
        Panel.OnContractRequest += RequestContractStart;
        // Reads the field at the time of the click, so this one handler serves each provider bound
        // later.
        Panel.OnPurchaseRequest += isUseHardCurrency => purchase!.Request(isUseHardCurrency);
    }

    /// <summary>Calls back at once, and after each change of one of the provider's components.</summary>
    protected void Follow<T>(Action onChanged)
        where T : IEntityData => Subscriptions.Add(Services.Get<ChangesManager>().Subscribe<T>(Provider, onChanged));

    /// <summary>
    /// Only sends the request, with the contract index the provider has at that moment; nothing is
    /// changed here.
    /// </summary>
    protected virtual void RequestContractStart(int amount) =>
        Services
            .Get<IClientAdapter>()
            .ClientSendMessage(
                ContractStartRequestNetworkMessage.Spawn().SetData(Provider.Id, Provider.ContractIdx, amount)
            );

    private void PlayPurchase()
    {
        // Needed because Follow also calls back at once, when there may be no purchase to play.
        if (!Provider.IsEnabled<C_ResourcePurchasingAnimation>())
            return;

        var (isUseHardCurrency, goods) = Provider.Get<C_ResourcePurchasingAnimation>();
        // Switched off once its values are read, so that a purchase plays once. A closed card
        // ignores the call below, and that animation is then dropped, not kept for later.
        Provider.SetEnabled<C_ResourcePurchasingAnimation>(false);
        Panel.TryShowResourcePurchasingAnimation(isUseHardCurrency, goods);
    }
}
