/*
 * Copies the status in a server message to each offer whose InternalId matches, then records the
 * change with the changes manager.
 */
namespace Zentharo.Game.Client.Offers;

/// <summary>Mirrors the status of the offers, and starts the countdown of one that begins to run.</summary>
public sealed class S_ClientReceiveOfferStatusChanged(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate() => AddSubscribeWithProcessor<ResponseOfferChangedStatusNetworkMessage>(Mirror);

    private void Mirror(ResponseOfferChangedStatusNetworkMessage message)
    {
        foreach (var offer in World.Offers())
        {
            if (offer.OfferConfig().InternalId != message.InternalId)
                continue;

            offer.Set(new C_OfferStatus(message.Status));
            changes.AppendChanges<C_OfferStatus>(offer);
            // DateTime.MinValue in the message counts as no start time: the timer then uses the
            // one already in the offer's C_Cooldown.
            if (message.Status == OfferStatusType.InProgress)
                offer.StartOfferTimer(
                    message.StartTime == DateTime.MinValue ? offer.Get<C_Cooldown>().StartTime : message.StartTime
                );
        }
    }
}
