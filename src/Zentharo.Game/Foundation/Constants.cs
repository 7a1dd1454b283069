namespace Zentharo.Game.Foundation;

public static class Constants
{
    public const int HexFieldMinX = -50;
    public const int HexFieldMaxX = 50;
    public const int HexFieldMinY = -50;
    public const int HexFieldMaxY = 50;

    /// <summary>Half the square root of three: a hex's inner radius as a share of its outer one.</summary>
    public const float YShiftCoeff = 0.8660254f;

    /// <summary>From a hex's centre to a corner, in world units.</summary>
    public const float HexRadius = 3.315f;
    public const int NHexSides = 6;
    public const float HexSideRotation = 60f;
    public const string BridgeTileName = "Bridge";

    public const int DefaultItemTier = 0;
    public const int DefaultContractIdx = 0;

    /// <summary>The entity that gives, without limit, everything that the game grants.</summary>
    public const int GodEntityID = 0;
    public const int HeroEntityID = 1;

    /// <summary>Asks the entity registry for the next free id.</summary>
    public const int DEFAULT_ENTITY_ID = -10000;

    /// <summary>Names no entity. Registering under it also takes the next free id.</summary>
    public const int NoEntityId = int.MinValue;

    public const int DefaultScreenWidth = 878;
    public const int DefaultScreenHeight = 2048;

    public const string DAILY_REWARDS_PURCHASE_ID = "dailypremiumrewards";

    public static readonly TimeSpan NotificationDuration = TimeSpan.FromSeconds(5);

    public static readonly IReadOnlyList<int> NumberOfAdsToSendAnalyticsEvent = [1, 5, 10, 25, 50];

    // csharpier-ignore
    public static readonly IReadOnlyList<int> QuestIdsForSendingAnalyticsEvent =
    [
        100012, 100021, 100035, 100046, 100076, 100079, 100092, 100106, 100129, 100147, 100188, 100226,
    ];
}
