/*
 * Builds a SkinItemData for each configured skin from its config, the skin settings and C_Skins,
 * and keeps the records by id. SetWorld starts afresh: a skin whose resource is present gets its
 * record at once, the others when their load calls Add. GetSkinItemDataById thus finds only skins
 * that are ready.
 */
namespace Zentharo.Game.Client.Skins;

/// <summary>Prepares the display record of each skin, as soon as the skin's model is loaded.</summary>
public sealed class SkinItemDataManager : IManager, IClientResettableModule
{
    private readonly SettingsManager settings = ManagerFactory.GetManager<SettingsManager>();
    private readonly Dictionary<int, SkinItemData> skinItemsData = [];
    private EntityWorld? world;

    public void SetWorld(EntityWorld clientWorld)
    {
        // Set before the loop, because Add checks it and would otherwise skip the skins that are
        // already loaded.
        world = clientWorld;
        skinItemsData.Clear();
        var resources = clientWorld.Services.Get<ResourceManager>();
        var skins = clientWorld.Single<C_Skins>();
        foreach (var config in skins.Get<C_SkinsConfig>().Config.Configs)
        {
            var key = settings.SkinSettings.GetName(config.Id) ?? "";
            if (resources.HasResource(key))
                Add(config, key, skins);
            else
                resources.RequestResource(key, _ => Add(config, key, skins));
        }
    }

    /// <summary>Every caller gets the same record.</summary>
    public SkinItemData? GetSkinItemDataById(int id, bool isShowButtons)
    {
        // The flag is written to the shared record, so the latest call decides for everyone
        // holding it: after true and then false, the first caller sees false too. An id that is
        // unknown or still loading is logged and gives null.
        if (skinItemsData.TryGetValue(id, out var skin))
            skin.IsShowButtons = isShowButtons;
        else
            LoggerUtils.Error(nameof(SkinItemDataManager), $"Do not contains skin data for id {id}");
        return skin;
    }

    public void Reset()
    {
        // With no world set, a load that finishes after this adds nothing in Add.
        world = null;
        skinItemsData.Clear();
    }

    private void Add(SkinConfig config, string key, Entity skins)
    {
        // A load can outlast the world that asked for it.
        if (world?.Contains(skins) != true)
            return;

        var (owned, price) = (skins.Get<C_Skins>(), config.InGamePriceUnlock);
        // Assigning through the indexer replaces a record with the same id instead of throwing.
        skinItemsData[config.Id] = new()
        {
            Id = config.Id,
            NameKey = config.NameKey,
            SkinViewKey = key,
            Icon = settings.SkinSettings.GetIcon(config.Id),
            Rarity = config.Rarity,
            ObtainMethod = config.ObtainMethod,
            Bonuses = Describe(config.Bonuses),
            IsSelected = owned.SelectedId == config.Id,
            IsObtained = owned.Ids.Contains(config.Id),
            CurrencyType = price.ItemType,
            CurrencyValue = price.Amount,
            CurrencyIcon = price.ItemType == ItemType.None ? null : settings.GetIconByItemType(price.ItemType),
            IsRealPrice = config.IsRealPrice,
            RealPriceId = config.RealPriceProductId,
            Entity = skins,
        };
    }

    /// <summary>Leaves out the bonuses that have no look.</summary>
    public List<SkinItemData.BonusData> Describe(IEnumerable<BonusConfig> bonuses) =>
        [
            .. bonuses
                .Select(settings.GetSkinBonusBonusSettings)
                .OfType<BonusSettingsData>()
                .Select(bonus => new SkinItemData.BonusData(bonus.Icon, bonus.DescriptionKey, bonus.ValueString)),
        ];
}
