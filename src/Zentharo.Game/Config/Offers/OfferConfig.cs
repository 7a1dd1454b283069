/*
 * Describes shop offers: what they give, how they look, how long they last, and what starts, shows
 * or switches them off. The triggers pair a type with a text value, and the type decides how that
 * text is read. An offer names its style by enum, and ShopOfferStyle holds the sprites for that
 * name.
 */
namespace Zentharo.Game.Config.Offers;

public sealed class OfferConfig
{
    /// <summary>Also the internal id of the product that buys the offer.</summary>
    [IdOf(IdKind.Product)]
    public string InternalId { get; set; } = "";

    [TextKey("Offers")]
    public string NameKey { get; set; } = "";

    [TextKey("Offers")]
    public string DescriptionKey { get; set; } = "";
    public ShopOfferStyleType StyleType { get; set; }
    public AssetRef<Sprite>? ShopSprite { get; set; }
    public AssetRef<Sprite>? PopupSprite { get; set; }
    public AssetRef<Sprite>? HUDIcon { get; set; }
    public List<OfferStartTriggerData> StartTriggersData { get; set; } = [];
    public List<OfferShowTriggerData> PossibleShowTriggerData { get; set; } = [];
    public List<ConditionOffData> ConditionsOffData { get; set; } = [];
    public List<ItemAmountSerializable> Rewards { get; set; } = [];
    public float DurationInHours { get; set; }
    public bool IsRepeatable { get; set; }

    /// <summary>
    /// Derived on each read, so it follows DurationInHours: 1.5 hours gives 5400 seconds.
    /// </summary>
    public float DurationInSeconds => DurationInHours * 3600;
}

public enum OfferStartTriggerType
{
    None,
    OfferFinished,
    TokenAdded,
}

public sealed class OfferStartTriggerData
{
    /// <summary>
    /// Left unset, this is None, the enum's zero value.
    /// </summary>
    public OfferStartTriggerType TriggerType { get; set; }

    /// <summary>The finished offer's id, or the token.</summary>
    public string Value { get; set; } = "";
}

/// <summary>
/// OnLaunch is the zero value, so a show trigger whose type is left unset reads as OnLaunch; this
/// enum has no None.
/// </summary>
public enum OfferShowTriggerType
{
    OnLaunch,
    OnStarted,
    OnInterstitialShowTimes,
}

public sealed class OfferShowTriggerData
{
    public OfferShowTriggerType TriggerType { get; set; }

    /// <summary>The trigger's parameter, such as a count of interstitials.</summary>
    public string Value { get; set; } = "";
}

public sealed class ConditionOffData
{
    /// <summary>Holding this switches the offer off.</summary>
    public ItemAmountSerializable ItemCondition { get; set; } = new();
}

public enum ShopOfferStyleType
{
    None,
    Green,
    Orange,
    Blue,
}

public sealed class ShopOfferStyle
{
    public required ShopOfferStyleType StyleType { get; set; }
    public required AssetRef<Sprite> ShopExternalBackgroundSprite { get; set; }
    public required AssetRef<Sprite> ShopInternalBackgroundSprite { get; set; }
    public required AssetRef<Sprite> PopupExternalBackgroundSprite { get; set; }
    public required AssetRef<Sprite> HeaderBackgroundSprite { get; set; }
}
