/*
 * Other code asks for a status by setting C_NewOfferStatus on an offer; each update consumes those
 * requests and applies them. Ending an offer can start or finish others that are waiting, so
 * changes are collected in changedEntities and reported and saved only after all requests are
 * done. An offer's off conditions are checked before it is started and when it ends, and they
 * override the requested status.
 */
namespace Zentharo.Game.Server.Offers;

/// <summary>Applies the requested statuses, starts the offers that follow an ended one, and reports and saves each change.</summary>
public sealed class S_ChangeShopOfferStatus(IServerAdapter adapter, StorageManager storage) : EntitySystem
{
    /// <summary>
    /// Holds the changes of a single update, each pair of offer and reason once. An offer changed
    /// for two different reasons is therefore reported twice, both times with its final status.
    /// </summary>
    private readonly List<(Entity Offer, OfferStatusChangeReason Reason)> changedEntities = [];

    protected override void OnUpdate()
    {
        changedEntities.Clear();
        foreach (var offer in World.Offers().With<C_NewOfferStatus>())
        {
            // Disabling the component marks the request as consumed, while its value stays
            // readable for the next line.
            offer.SetEnabled<C_NewOfferStatus>(false);
            Apply(offer, offer.Get<C_NewOfferStatus>().NewStatusType);
        }

        foreach (var (offer, reason) in changedEntities)
            Report(offer, reason);
    }

    private void Apply(Entity offer, OfferStatusType requested)
    {
        switch (requested)
        {
            // The condition covers both statuses: an offer that has already finished can neither
            // be ended again nor go back to waiting.
            case OfferStatusType.WaitingForStart
            or OfferStatusType.Finished when offer.OfferStatus() != OfferStatusType.Finished:
                End(offer, requested);
                StartFollowersOf(offer);
                break;
            // Must stand before the plain start below, which would otherwise run an offer that the
            // hero no longer needs.
            case OfferStatusType.InProgress when !offer.IsRunningOffer() && IsSwitchedOff(offer):
                Change(offer, OfferStatusType.Finished);
                break;
            case OfferStatusType.InProgress when !offer.IsRunningOffer():
                Start(offer);
                break;
        }
    }

    private void Start(Entity offer)
    {
        Change(offer, OfferStatusType.InProgress);
        offer.StartOfferTimer(Clock.UtcNow);
    }

    private void End(Entity offer, OfferStatusType status)
    {
        // An off condition wins over the request, so an offer that was to wait for another start
        // is finished for good.
        if (IsSwitchedOff(offer))
            Change(offer, OfferStatusType.Finished, OfferStatusChangeReason.ConditionOff);
        else
            Change(offer, status);
        offer.Set(C_Cooldown.Finished).SetEnabled<C_Cooldown>(false);
    }

    /// <summary>
    /// Looks at every waiting offer and not just at followers, so one that is switched off is
    /// finished here even if it has no link to the ended offer. Offers finished this way do not
    /// start followers of their own.
    /// </summary>
    private void StartFollowersOf(Entity ended)
    {
        var endedId = ended.OfferConfig().InternalId;
        foreach (var offer in World.Offers())
        {
            // The ended offer may be waiting again by now, and is skipped so that its own end
            // cannot restart it.
            if (offer == ended || offer.OfferStatus() != OfferStatusType.WaitingForStart)
                continue;

            if (IsSwitchedOff(offer))
                Change(offer, OfferStatusType.Finished, OfferStatusChangeReason.ConditionOff);
            else if (OfferUtils.IsStartedByEndOf(offer.OfferConfig(), endedId))
                Start(offer);
        }
    }

    private bool IsSwitchedOff(Entity offer) => OfferUtils.IsOffConditionTriggered(World, offer.OfferConfig());

    private void Change(
        Entity offer,
        OfferStatusType status,
        OfferStatusChangeReason reason = OfferStatusChangeReason.None
    )
    {
        offer.Set(new C_OfferStatus(status));
        if (!changedEntities.Contains((offer, reason)))
            changedEntities.Add((offer, reason));
    }

    private void Report(Entity offer, OfferStatusChangeReason reason)
    {
        // Only a running offer has a meaningful start time; for others the client gets
        // DateTime.MinValue.
        var startTime = offer.IsRunningOffer() ? offer.Get<C_Cooldown>().StartTime : DateTime.MinValue;
        adapter.ServerSendMessage(
            ResponseOfferChangedStatusNetworkMessage
                .Spawn()
                .SetData(offer.OfferConfig().InternalId, offer.OfferStatus(), startTime, reason)
        );
        storage.SaveData(offer);
    }
}
