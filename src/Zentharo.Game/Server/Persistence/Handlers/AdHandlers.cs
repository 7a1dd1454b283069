/*
 * Builds the saved records for the ad limit and for interstitials, each handler reading the
 * entity's components into a new record and holding no state between calls.
 */
namespace Zentharo.Game.Server.Persistence.Handlers;

public sealed class AdsSerializableHandler : ISerializableHandler<AdsSerializable>
{
    public AdsSerializable GetEntityInSavingFormat(Entity entity) =>
        new()
        {
            ObjectsId = entity.RecordId,
            CurrentAdsLimit = entity.Get<C_AdsCurrentLimit>().Limit,
            AdsLimitRestoreTimerStart = entity.Get<C_AdsLimitRestoreTimerStart>().UTCDateTime,
        };
}

public sealed class InterstitialSerializableHandler : ISerializableHandler<InterstitialSerializable>
{
    /// <summary>
    /// One record is put together from two components: the session number and dynamic parts come
    /// from the interstitial config, the play time and date from the time data, so the entity must
    /// carry both.
    /// </summary>
    public InterstitialSerializable GetEntityInSavingFormat(Entity entity)
    {
        var config = entity.Get<C_InterstitialConfig>().Config;
        var time = entity.Get<C_InterstitialTimeData>();
        return new()
        {
            ObjectId = entity.RecordId,
            SessionNumber = config.SessionNumber,
            InterstitialDynamicPartConfigsList = config.InterstitialDynamicPartConfigsList,
            DayPlayTimeInMinutes = time.DayPlayTimeInMinutes,
            CurrentDate = time.CurrentDate,
        };
    }
}
