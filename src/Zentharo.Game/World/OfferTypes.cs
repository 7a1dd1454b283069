/*
 * Numbers the stages of an offer, the causes of a stage change and the popup kinds.
 */
namespace Zentharo.Game.World;

public enum OfferStatusType
{
    None = 0,
    WaitingForStart = 1,
    InProgress = 2,
    Finished = 3,
}

public enum OfferStatusChangeReason
{
    None = 0,
    TimerOff = 1,
    ConditionOff = 2,
}

public enum OfferPopupType
{
    Unknown = 0,
    NoAds = 1,
    Offer = 2,
    OfferWithSkin = 3,
}
