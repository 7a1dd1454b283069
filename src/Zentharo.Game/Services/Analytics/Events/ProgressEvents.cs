/*
 * Describes the events of a player's progress: planets reached, rifts, hexes, tools, deaths and
 * revives. Each container pairs an event name from AnalyticEvents with a Fill that copies its
 * properties into the parameter set it is given and returns that set. The parameter keys are
 * literals and differ in style, such as "QuestId" and "hexId", so changing one changes what the
 * analytics services receive.
 */
using Zentharo.Game.Services.Analytics.Library;

namespace Zentharo.Game.Services.Analytics.Events;

/// <summary>Only for the planets of <see cref="AnalyticEvents.PlanetMilestones"/>.</summary>
public sealed class FirstTimeOnPlanetParamContainer : AParamContainer<FirstTimeOnPlanetParamContainer>
{
    public int QuestId { get; set; }
    public int PlanetIndex { get; set; }

    /// <summary>
    /// PlanetIndex picks the event name and is not sent as a parameter. An index without a
    /// milestone has no name to give, so callers must check for one first.
    /// </summary>
    public override string EventType => AnalyticEvents.PlanetMilestones[PlanetIndex];

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("QuestId", QuestId);
}

public sealed class FirstTimeRiftParamContainer : AParamContainer<FirstTimeRiftParamContainer>
{
    public int QuestId { get; set; }

    public override string EventType => AnalyticEvents.PRESTIGE_Event;

    /// <summary>
    /// Only the quest is sent; that this was the first rift is told by the event name alone.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("QuestId", QuestId);
}

public sealed class TimeRiftResetParamContainer : AParamContainer<TimeRiftResetParamContainer>
{
    public int ResetAmount { get; set; }

    public override string EventType => AnalyticEvents.TimeRiftReset;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("Reset", ResetAmount);
}

public sealed class HexUnlockedEventParamContainer : AParamContainer<HexUnlockedEventParamContainer>
{
    public string HexId { get; set; } = "";

    public override string EventType => AnalyticEvents.EventHexUnlocked;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("hexId", HexId);
}

/// <summary>The tier is counted from 1.</summary>
public sealed class ToolUpgradeEventParamContainer : AParamContainer<ToolUpgradeEventParamContainer>
{
    public string ToolType { get; set; } = "";
    public int ToolTier { get; set; }

    public override string EventType => AnalyticEvents.EventToolUpgrade;

    /// <summary>
    /// The type goes to the texts and the tier to the integers, so a first-tier tool sends
    /// ToolTier=1, not 0.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("ToolType", ToolType).AddParam("ToolTier", ToolTier);
}

public sealed class HeroDeadEventParamContainer : AParamContainer<HeroDeadEventParamContainer>
{
    public MonsterType MonsterType { get; set; }

    public override string EventType => AnalyticEvents.HeroDied;

    /// <summary>
    /// The killer is sent as the text of its MonsterType, so a change to that text also changes the
    /// reported value.
    /// </summary>
    protected override AnalyticsParameters Fill(AnalyticsParameters set) =>
        set.AddParam("killer", MonsterType.ToString());
}

/// <summary>The revive type is "Base", "Coins" or "Ad".</summary>
public sealed class PlayerRevivedParamContainer : AParamContainer<PlayerRevivedParamContainer>
{
    public string ReviveType { get; set; } = "";

    public override string EventType => AnalyticEvents.PlayerRevivedEvent;

    protected override AnalyticsParameters Fill(AnalyticsParameters set) => set.AddParam("type", ReviveType);
}
