/*
 * Carries raids from start to reward. The client starts a level, chooses what to do after a win or
 * a defeat, and buys bonuses; the server opens raids, reports the state of the running one, the
 * last fuel recovery and the outcome of a bonus purchase. The choices after a raid travel as enum
 * values in two separate messages, one for a completed raid and one for a failed one.
 */
namespace Zentharo.Game.Messaging.Raids;

/// <summary>
/// Shares the value 1 for a hard currency choice and 2 for an ad with the enum below, but 3 means
/// something else there, so never cast one to the other.
/// </summary>
public enum RaidRewardActionType
{
    None = 0,
    HardCurrencyBonus = 1,
    AdsBonus = 2,
    CollectReward = 3,
}

/// <summary>
/// Exit and Leave are separate values, so a receiver that switches on this enum must handle both.
/// </summary>
public enum RaidFailActionType
{
    None = 0,
    HardCurrencyRevive = 1,
    AdsRevive = 2,
    Exit = 3,
    Leave = 4,
}

/// <summary>Raids are now open to the player.</summary>
public sealed class EnableRaidsNetworkMessage : ANetworkMessage<EnableRaidsNetworkMessage>, IToClient;

/// <summary>Starts a raid level. The last three fields serve only its analytics event.</summary>
public sealed class StartRaidMapRequestNetworkMessage : ANetworkMessage<StartRaidMapRequestNetworkMessage>, IToServer
{
    /// <summary>
    /// Null until SetData or a read fills it. This and StartType are the fields that decide which
    /// raid starts and how.
    /// </summary>
    public RaidLevelLocator LevelLocator = null!;
    public RaidLevelStartType StartType;
    public int SessionId;
    public int InGameTime;
    public int LastCompletedQuest;

    /// <summary>
    /// The last three parameters are all integers, so a call with two of them swapped compiles and
    /// only shows up as wrong analytics.
    /// </summary>
    public StartRaidMapRequestNetworkMessage SetData(
        RaidLevelLocator levelLocator,
        RaidLevelStartType startType,
        int sessionId,
        int inGameTime,
        int lastCompletedQuest
    )
    {
        LevelLocator = levelLocator;
        StartType = startType;
        SessionId = sessionId;
        InGameTime = inGameTime;
        LastCompletedQuest = lastCompletedQuest;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields
            .Record(ref LevelLocator)
            .Enum(ref StartType)
            .Int(ref SessionId)
            .Int(ref InGameTime)
            .Int(ref LastCompletedQuest);
}

/// <summary>The running raid changed its state.</summary>
public sealed class UpdateRaidStateNetworkMessage : ANetworkMessage<UpdateRaidStateNetworkMessage>, IToClient
{
    /// <summary>
    /// Carries the whole new state and not the old one, so a receiver that needs the transition
    /// must remember the previous state itself.
    /// </summary>
    public RaidState RaidState;

    public UpdateRaidStateNetworkMessage SetData(RaidState raidState)
    {
        RaidState = raidState;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref RaidState);
}

/// <summary>What the player does with the reward of a completed raid.</summary>
public sealed class RequestRaidRewardActionNetworkMessage
    : ANetworkMessage<RequestRaidRewardActionNetworkMessage>,
        IToServer
{
    public RaidRewardActionType ActionType;

    public RequestRaidRewardActionNetworkMessage SetData(RaidRewardActionType actionType)
    {
        ActionType = actionType;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref ActionType);
}

/// <summary>The player revives in a raid, or leaves it.</summary>
public sealed class RequestRaidFailActionNetworkMessage
    : ANetworkMessage<RequestRaidFailActionNetworkMessage>,
        IToServer
{
    public RaidFailActionType ActionType;

    public RequestRaidFailActionNetworkMessage SetData(RaidFailActionType actionType)
    {
        ActionType = actionType;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref ActionType);
}

/// <summary>When raid fuel was last restored.</summary>
public sealed class UpdateRaidDatesNetworkMessage : ANetworkMessage<UpdateRaidDatesNetworkMessage>, IToClient
{
    /// <summary>
    /// A moment, not a remaining time: the receiver works out any countdown from it.
    /// </summary>
    public DateTime LastFuelRecovery;

    public UpdateRaidDatesNetworkMessage SetData(DateTime lastFuelRecovery)
    {
        LastFuelRecovery = lastFuelRecovery;
        return this;
    }

    /// <summary>
    /// Uses the Date form, not the DateAsText form of the offer message, so the two aren't
    /// interchangeable in the byte form.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Date(ref LastFuelRecovery);
}

/// <summary>Buys a raid bonus, for a watched ad or for hard currency.</summary>
public sealed class RequestPurchaseRaidBonusNetworkMessage
    : ANetworkMessage<RequestPurchaseRaidBonusNetworkMessage>,
        IToServer
{
    public BonusType BonusType;
    /// <summary>
    /// True for an ad and false for hard currency. This is the reverse of IsUseHardCurrency in the
    /// resource purchase messages, so a flag copied from one to the other must be negated.
    /// </summary>
    public bool IsUseAds;

    public RequestPurchaseRaidBonusNetworkMessage SetData(BonusType bonusType, bool isUseAds)
    {
        BonusType = bonusType;
        IsUseAds = isUseAds;
        return this;
    }

    protected override void Transfer(FieldStream fields) => fields.Enum(ref BonusType).Bool(ref IsUseAds);
}

/// <summary>Whether a raid bonus was bought.</summary>
public sealed class ResponsePurchaseRaidBonusNetworkMessage
    : ANetworkMessage<ResponsePurchaseRaidBonusNetworkMessage>,
        IToClient
{
    public BonusType BonusType;
    /// <summary>
    /// False when the purchase did not go through, so a receiver must check it before it grants or
    /// shows the bonus.
    /// </summary>
    public bool Success;

    public ResponsePurchaseRaidBonusNetworkMessage SetData(BonusType bonusType, bool success)
    {
        BonusType = bonusType;
        Success = success;
        return this;
    }

    /// <summary>
    /// Repeats the bonus type from the request, which lets the client match the answer to what it
    /// asked for.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Enum(ref BonusType).Bool(ref Success);
}
