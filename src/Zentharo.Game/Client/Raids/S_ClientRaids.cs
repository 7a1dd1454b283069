/*
 * Copies two kinds of server message into the raid components on the client. State changes are
 * also announced through ChangesManager, while the refill time is written without an announcement.
 */
namespace Zentharo.Game.Client.Raids;

/// <summary>Mirrors the state of the raid under way and the time of the last fuel refill.</summary>
public sealed class S_ClientRaids(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<UpdateRaidStateNetworkMessage>(UpdateRaidState);
        AddSubscribeWithProcessor<UpdateRaidDatesNetworkMessage>(UpdateDates);
    }

    private void UpdateRaidState(UpdateRaidStateNetworkMessage message)
    {
        foreach (var raid in World.Query<C_RaidState>())
        {
            // Revive is not stored as a state: the raid goes back to InProgress, and the enabled
            // C_RaidRevived is what tells a revival from an ordinary start.
            if (message.RaidState == RaidState.Revive)
                raid.Set(new C_RaidState(RaidState.InProgress)).SetEnabled<C_RaidRevived>(true);
            else
                raid.Set(new C_RaidState(message.RaidState));
            changes.AppendChanges<C_RaidState>(raid);
        }
    }

    private void UpdateDates(UpdateRaidDatesNetworkMessage message)
    {
        foreach (var raid in World.Query<C_RaidsDates>())
            raid.Get<C_RaidsDates>().LastFuelRecovery = message.LastFuelRecovery;
    }
}
