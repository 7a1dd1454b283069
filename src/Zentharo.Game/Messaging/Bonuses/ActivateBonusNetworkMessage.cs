/*
 * Tells the client about one new bonus: SetData copies a BonusCreationData into flat fields, and
 * Transfer passes them in wire order to a writer, a reader or the eraser.
 */
namespace Zentharo.Game.Messaging.Bonuses;

/// <summary>The server added a bonus to an entity.</summary>
public sealed class ActivateBonusNetworkMessage : ANetworkMessage<ActivateBonusNetworkMessage>, IToClient
{
    public int BonusId;

    /// <summary>The entity that the bonus applies to.</summary>
    public int ParentId;
    public BonusType BonusType;
    public BonusFeatureType BonusFeatureType;
    /// <summary>
    /// Rests at float.MinValue in the pool, so a real value of 0 differs from an unset one.
    /// </summary>
    public float Value;
    public DateTime TargetTime;
    public int ProducerId;
    public IBonusAdditionalData? BonusAdditionalData;

    public ActivateBonusNetworkMessage SetData(BonusCreationData bonus)
    {
        BonusId = bonus.EntityId;
        ParentId = bonus.TargetEntityId;
        BonusType = bonus.BonusType;
        BonusFeatureType = bonus.BonusFeatureType;
        Value = bonus.BonusValue;
        TargetTime = bonus.BonusTargetTime;
        ProducerId = bonus.ProducerEntityId;
        BonusAdditionalData = bonus.BonusAdditionalData;
        return this;
    }

    /// <summary>
    /// Reader and writer share this chain, so moving a field changes the byte format for both. They
    /// ignore the unset argument, which only the eraser uses.
    /// </summary>
    protected override void Transfer(FieldStream fields) =>
        fields
            .Int(ref BonusId)
            .Int(ref ParentId)
            .Enum(ref BonusType)
            .Enum(ref BonusFeatureType)
            .Float(ref Value, unset: float.MinValue)
            .Date(ref TargetTime)
            .Int(ref ProducerId)
            .BonusData(ref BonusAdditionalData);
}
