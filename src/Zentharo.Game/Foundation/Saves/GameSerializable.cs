namespace Zentharo.Game.Foundation.Saves;

/// <summary>The save document: all that both worlds are composed from. A new one is that of a new player.</summary>
public sealed class GameSerializable
{
    public WorldSerializable GameWorld { get; set; } = new();
    public PlayerSerializable Player { get; set; } = new();
    public AdsSerializable? Ads { get; set; }
    public List<BonusSerializable> Bonuses { get; set; } = [];
    public DoubleGatherSerializable DoubleGather { get; set; } = new();
    public QuestSerializable? ActiveQuest { get; set; }

    /// <summary>The active quest and the sub-quests included.</summary>
    public List<QuestSerializable> AllQuests { get; set; } = [];
    public TimerRewardSerializable TimerReward { get; set; } = new();
    public StatisticSerializable? Statistics { get; set; }
    public DailyRewardSerializable DailyRewardSerializable { get; set; } = new();
    public List<DayRewardSerializable> DayRewardsSerializable { get; set; } = [];
    public List<OfferSerializable> OffersSerializable { get; set; } = [];
    public HardCurrencyShopSerializable HardCurrencyShopSerializable { get; set; } = new();
    public StyleTokensShopSerializable StyleTokensShopSerializable { get; set; } = new();
    public ShopDailyDealsSerializable ShopDailyDealsSerializable { get; set; } = new();
    public SkinsSerializable SkinsSerializable { get; set; } = new();
    public PurchasesSerializable PurchasesSerializable { get; set; } = new();
    public StartedScenariosSerializable? StartedScenariosSerializable { get; set; }
    public RaidsSerializable? RaidsSerializable { get; set; }
    public TimeRiftSerializable TimeRiftSerializable { get; set; } = new();
    public InterstitialSerializable InterstitialSerializable { get; set; } = new();

    public static GameSerializable FromJson(string json) => GameJson.Read<GameSerializable>(json);

    public string ToJson() => GameJson.Write(this);

    /// <summary>A deep copy without the deposit records: a world composed from it gives its deposits other ids.</summary>
    public GameSerializable Copy() => FromJson(ToJson());
}
