/*
 * Carries changes of bonuses to the client, and requests about bonuses to the server. The
 * interface on each message gives its direction, and SetData fills it before it is sent. Transfer
 * then fixes the order of the fields for the writer, the reader and the eraser alike. The two
 * pause messages have no fields, so their arrival is the whole signal.
 */
namespace Zentharo.Game.Messaging.Bonuses;

/// <summary>A bonus's end time moved.</summary>
public sealed class BonusUpdateDataNetworkMessage : ANetworkMessage<BonusUpdateDataNetworkMessage>, IToClient
{
    public int BonusId;
    /// <summary>
    /// The end itself and not a shift, so added time has to be turned into a date before SetData.
    /// </summary>
    public DateTime TargetTime;

    public BonusUpdateDataNetworkMessage SetData(int bonusId, DateTime targetTime)
    {
        BonusId = bonusId;
        TargetTime = targetTime;
        return this;
    }

    /// <summary>
    /// Four bytes of id, then eight for the date's ticks and kind: 12 in all.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Int(ref BonusId).Date(ref TargetTime);
}

/// <summary>A bonus was removed.</summary>
public sealed class DeactivateBonusNetworkMessage : ANetworkMessage<DeactivateBonusNetworkMessage>, IToClient
{
    public int BonusId;
    public C_BonusData BonusData;

    public DeactivateBonusNetworkMessage SetData(int bonusId, C_BonusData bonusData)
    {
        BonusId = bonusId;
        BonusData = bonusData;
        return this;
    }

    /// <summary>
    /// The data follows the id as JSON text, and an empty text reads back as the default of
    /// C_BonusData.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Int(ref BonusId).Record(ref BonusData);
}

/// <summary>An ad began: bonus time stops.</summary>
public sealed class BonusPauseStartNetworkMessage : ANetworkMessage<BonusPauseStartNetworkMessage>, IToServer;

/// <summary>The ad ended: bonus time runs again.</summary>
public sealed class BonusPauseEndNetworkMessage : ANetworkMessage<BonusPauseEndNetworkMessage>, IToServer;

/// <summary>Asks for a bonus that a map object grants.</summary>
public sealed class AddBonusRequestNetworkMessage : ANetworkMessage<AddBonusRequestNetworkMessage>, IToServer
{
    public BonusType BonusType;
    public BonusFeatureType BonusFeatureType;
    public float Value;
    /// <summary>
    /// A length of time, where ActivateBonusNetworkMessage carries an end date, so the request
    /// depends on no clock of the sender.
    /// </summary>
    public float DurationInSeconds;
    public int ProducerEntityId;
    public bool IsSavable;

    public AddBonusRequestNetworkMessage SetData(
        BonusType bonusType,
        BonusFeatureType bonusFeatureType,
        float value,
        float durationInSeconds,
        int producerEntityId,
        bool isSavable
    )
    {
        BonusType = bonusType;
        BonusFeatureType = bonusFeatureType;
        Value = value;
        DurationInSeconds = durationInSeconds;
        ProducerEntityId = producerEntityId;
        IsSavable = isSavable;
        return this;
    }

    /// <summary>
    /// Value names no unset value here, so the eraser leaves it at 0.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields
            .Enum(ref BonusType)
            .Enum(ref BonusFeatureType)
            .Float(ref Value)
            .Float(ref DurationInSeconds)
            .Int(ref ProducerEntityId)
            .Bool(ref IsSavable);
}

/// <summary>Removes every bonus of one type that a map object granted.</summary>
public sealed class RemoveAllBonusesForProducerRequestNetworkMessage
    : ANetworkMessage<RemoveAllBonusesForProducerRequestNetworkMessage>,
        IToServer
{
    public BonusType BonusType;
    public int ProducerEntityId;

    public RemoveAllBonusesForProducerRequestNetworkMessage SetData(BonusType bonusType, int producerEntityId)
    {
        BonusType = bonusType;
        ProducerEntityId = producerEntityId;
        return this;
    }

    /// <summary>
    /// No bonus ids travel, just the type and the producer that select the bonuses.
    /// </summary>
    protected override void Transfer(FieldStream fields) => fields.Enum(ref BonusType).Int(ref ProducerEntityId);
}
