/*
 * Lists the configured skins as pooled cards and opens a summary of what the owned ones give
 * together. SetWorld sorts the configs, turns each into display data and spawns a card for it;
 * from there the card follows its own skin. OnClose returns the cards to the pool, so the next
 * opening starts from an empty list. The summary is worked out at each click from the owned ids at
 * that time.
 */
using R3;

namespace Zentharo.Game.UI.Skins;

/// <summary>Every skin as a card, the rarest first.</summary>
public sealed class SkinsWindow : WindowInstanceBase
{
    private readonly List<UISkinView> cards = [];

    public required ResourceItemCounterView StyleTokens { get; init; }
    public required SoundButton BonusInfoButton { get; init; }
    public required ScrollView Scroll { get; init; }
    public required Node CardsParent { get; init; }
    public required Template<UISkinView> CardTemplate { get; init; }

    private static PoolManager Pools => ManagerFactory.GetManager<PoolManager>();
    private List<SkinConfig> Skins => World.Singleton<C_SkinsConfig>().Config.Configs;

    public override void SetWorld(EntityWorld world)
    {
        base.SetWorld(world);
        this.CloseWhenHeroIsHurt(world).AddTo(Subscriptions);
        StyleTokens.Setup(InventoryUtils.GetHeroInventory(world)!, ItemType.StyleToken);
        // Skins of equal rarity are ordered by their key and not by the translated name, so the
        // order is the same in every language.
        foreach (
            var skin in Skins
                .OrderByDescending(skin => skin.Rarity)
                .ThenBy(skin => skin.NameKey, StringComparer.Ordinal)
        )
        {
            // A config for which no display data is found gets no card, and the rest of the list
            // goes on.
            if (
                world.Services.Get<SkinItemDataManager>().GetSkinItemDataById(skin.Id, isShowButtons: true)
                is not { } data
            )
                continue;

            cards.Add(Pools.Spawn(CardTemplate, CardsParent));
            cards[^1].Setup(data);
        }
    }

    protected override void OnCreate() => BonusInfoButton.Clicked += ShowBonusSummary;

    /// <summary>
    /// Scrolling stays off from here until OnAppeared, so the list cannot be dragged while the
    /// window is still appearing.
    /// </summary>
    protected override void OnInitialized() => Scroll.Enabled = false;

    protected override void OnAppeared() => Scroll.Enabled = true;

    protected override void OnClose()
    {
        StyleTokens.Reset();
        // Despawning also makes each card drop its ownership subscription and its bonus icons.
        cards.ForEach(Pools.DespawnMB);
        cards.Clear();
    }

    /// <summary>
    /// Bonuses of one key are summed into one line. Those that the sum finds unlike, such as a bonus for no resource in
    /// particular beside one for the resource None, share a key but log an error and keep the first.
    /// </summary>
    private static int MergeKey(BonusConfig bonus)
    {
        // Type 3 with item 7 gives 3007, and the same bonus in percent gives -3007, so flat and
        // percent amounts are not added up. Item values must stay below 1000, or they run into the
        // next type: type 3 with item 1000 would equal type 4 with item 0.
        var key =
            (int)bonus.BonusType * 1000 + (int)((bonus.AdditionalData as ResourceBonusAdditionalData)?.ItemType ?? 0);
        return bonus.IsPercent ? -key : key;
    }

    private void ShowBonusSummary()
    {
        var owned = World.Singleton<C_Skins>().Ids;
        // Bonuses with the same key fold into one, so two owned skins with a percent bonus of the
        // same type and item make one line. Aggregate needs no seed, because a group has at least
        // one element.
        var totals = Skins
            .Where(skin => owned.Contains(skin.Id))
            .SelectMany(skin => skin.Bonuses)
            .GroupBy(MergeKey)
            .Select(alike => alike.Aggregate((sum, bonus) => sum + bonus));

        if (World.Services.Get<SkinItemDataManager>().Describe(totals) is { Count: > 0 } lines)
            WindowsManager.Open<SkinBonusesSummaryInfoPopup, IReadOnlyList<SkinItemData.BonusData>>(lines);
        else
            WindowsManager.Open<SkinBonusesSummaryNonePopup>();
    }
}
