using System.Globalization;

namespace Zentharo.Game.Messaging.Chests;

/// <summary>A chest's state after a purchase.</summary>
public sealed class ChestEntityChangeNetworkMessage : ANetworkMessage<ChestEntityChangeNetworkMessage>, IToClient
{
    public int EntityId;
    public string StartTimeCooldownString = "";

    /// <summary>The chest is used up and leaves the map.</summary>
    public bool IsNeedRemove;

    /// <summary>When the new cooldown began, in whole seconds of universal time.</summary>
    public DateTime StartTimeCooldown =>
        DateTime.SpecifyKind(
            DateTime.ParseExact(StartTimeCooldownString, FieldStream.DateFormat, CultureInfo.InvariantCulture),
            DateTimeKind.Utc
        );

    public ChestEntityChangeNetworkMessage SetData(int entityId, DateTime startTimeCooldown, bool isNeedRemove)
    {
        EntityId = entityId;
        StartTimeCooldownString = startTimeCooldown.ToString(FieldStream.DateFormat, CultureInfo.InvariantCulture);
        IsNeedRemove = isNeedRemove;
        return this;
    }

    protected override void Transfer(FieldStream fields) =>
        fields.Int(ref EntityId).Text(ref StartTimeCooldownString).Bool(ref IsNeedRemove);
}
