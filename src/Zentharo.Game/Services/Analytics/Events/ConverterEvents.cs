/*
 * Containers for opening a converter and for converting in it. The shared base writes the quest,
 * the session and one id that joins map, reward type and converter, and the conversion event adds
 * its amount.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

public abstract class ConverterParamContainer<T> : AParamContainer<T>
    where T : ConverterParamContainer<T>, new()
{
    public int QuestIdx { get; set; }
    public int SessionId { get; set; }
    public string MapId { get; set; } = "";
    public ItemType RewardType { get; set; }
    public int ConverterId { get; set; }

    /// <summary>
    /// Map "7" and converter 3 give "7/", the reward type's text and "/3", so a changed type name
    /// also changes the id.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("quest_id", QuestIdx)
            .AddParam("session_id", SessionId)
            .AddParam("id", $"{MapId}/{RewardType}/{ConverterId}");
}

public sealed class ConverterUIOpenParamContainer : ConverterParamContainer<ConverterUIOpenParamContainer>
{
    public override string EventType => AnalyticEvents.ConverterUIOpenEvent;
}

public sealed class ConverterConversionParamContainer : ConverterParamContainer<ConverterConversionParamContainer>
{
    public int ConversionAmount { get; set; }

    public override string EventType => AnalyticEvents.ConverterConversionEvent;

    /// <summary>
    /// Without the base call the event would lose its quest, session and id.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        base.Fill(set).AddParam("conversion_amount", ConversionAmount);
}
