/*
 * Holds the saved state of advertising as two LiteDB documents, one for the ads limit and its
 * restore timer, one for interstitials.
 */
using LiteDB;

namespace Zentharo.Game.Foundation.Saves;

public sealed class AdsSerializable : ISerializable
{
    /// <summary>
    /// The attribute makes this the document's key, as LiteDB would not pick it by its name.
    /// </summary>
    [BsonId]
    public ObjectId ObjectsId { get; set; } = ObjectId.NewObjectId();
    public int CurrentAdsLimit { get; set; }
    public DateTime AdsLimitRestoreTimerStart { get; set; }
}

public sealed class InterstitialSerializable : ISerializable
{
    [BsonId]
    public ObjectId ObjectId { get; set; } = ObjectId.NewObjectId();
    public int SessionNumber { get; set; }
    public List<InterstitialDynamicPartConfig> InterstitialDynamicPartConfigsList { get; set; } = [];
    public int DayPlayTimeInMinutes { get; set; }
    public DateTime CurrentDate { get; set; }
}
