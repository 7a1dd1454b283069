/*
 * Opens the rating popup when the hero's inventory gains a configured token, or when
 * ClientQuestManager asks at the end of the content. SetWorld must run before AskUnlessRated,
 * since both checks read the inventory that it stores; Reset drops that inventory and the
 * triggers.
 */
using R3;

namespace Zentharo.Game.Client.RateUs;

/// <summary>Asks for a rating when the story grants one of the chosen tokens, until the player has given one.</summary>
public sealed class RateUsManager : IManager, IClientResettableModule
{
    private readonly CompositeDisposable triggers = [];
    private Inventory? inventory;

    public void SetWorld(EntityWorld world)
    {
        inventory = InventoryUtils.GetHeroInventory(world)!;
        var tokens = world.Services.Get<ConfigManager>().GameConfig.RateUsConfig.TriggerTokens;
        // Tokens held already get no trigger, so entering a world does not ask again for old
        // progress.
        foreach (var token in tokens.Where(token => !Holds(token)))
            new TokenTrigger(inventory, token, triggerOnce: true)
                .AddTo(triggers)
                .OnTrigger.Subscribe(_ => AskUnlessRated());
    }

    public void AskUnlessRated()
    {
        var windows = ManagerFactory.GetManager<UIManager>().WindowsManager;
        if (!Holds(RateUsPopup.DoneToken) && !windows.IsOpened<RateUsPopup>())
            windows.Open<RateUsPopup>();
    }

    public void Reset()
    {
        // Clear disposes the triggers but leaves the collection usable for the next SetWorld,
        // which Dispose would not.
        triggers.Clear();
        inventory = null;
    }

    private bool Holds(string token) => inventory!.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(token));
}
