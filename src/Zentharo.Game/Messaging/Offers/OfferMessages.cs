/*
 * Tells the client that a time-limited offer has a new status, when the offer started and why the
 * status changed.
 */
namespace Zentharo.Game.Messaging.Offers;

/// <summary>A time-limited offer changed its status.</summary>
public sealed class ResponseOfferChangedStatusNetworkMessage
    : ANetworkMessage<ResponseOfferChangedStatusNetworkMessage>,
        IToClient
{
    public string InternalId = "";
    public OfferStatusType Status;
    public DateTime StartTime;
    public OfferStatusChangeReason StatusChangeReason;

    public ResponseOfferChangedStatusNetworkMessage SetData(
        string internalId,
        OfferStatusType status,
        DateTime startTime,
        OfferStatusChangeReason statusChangeReason
    )
    {
        InternalId = internalId;
        Status = status;
        StartTime = startTime;
        StatusChangeReason = statusChangeReason;
        return this;
    }

    /// <summary>
    /// The start time travels as text here, while the raid fuel date uses the stream's Date form. A
    /// reader must use the same form as the writer.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields.Text(ref InternalId).Enum(ref Status).DateAsText(ref StartTime).Enum(ref StatusChangeReason);
}
