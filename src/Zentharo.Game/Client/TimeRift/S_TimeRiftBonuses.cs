/*
 * Finds the rift entity once, on creation, then writes each tier the server sends into its feature
 * data and reports the change.
 */
namespace Zentharo.Game.Client.TimeRift;

/// <summary>Mirrors the tiers of the time-rift bonuses that the server sold.</summary>
public sealed class S_TimeRiftBonuses(ChangesManager changes) : S_MessageBase
{
    private Entity timeRift;

    protected override void OnCreate()
    {
        timeRift = World.Single<C_TimeRiftTag>();
        AddSubscribeWithProcessor<TimeRiftSetBonusTierNetworkMessage>(SetTier);
    }

    private void SetTier(TimeRiftSetBonusTierNetworkMessage message)
    {
        // The message holds the tier itself, not a step, so a repeated one changes nothing.
        timeRift.Get<C_TimeRiftFeatureData>().CurrentBonusTiers[message.TieredBonusType] = message.RequestedTier;
        changes.AppendChanges<C_TimeRiftFeatureData>(timeRift);
    }
}
