/*
 * Runs a message's own Transfer to put each field at its resting value, so that no data from one
 * use reaches the next. Clearing follows the same chain as reading and writing, so a field left
 * out of Transfer is not cleared here.
 */
namespace Zentharo.Game.Messaging;

/// <summary>Clears the fields of a message that goes back to its pool.</summary>
internal sealed class FieldEraser : FieldStream
{
    /// <summary>
    /// One instance can serve every message, since the eraser holds no state.
    /// </summary>
    public static readonly FieldEraser Instance = new();

    public override FieldStream Int(ref int value, int unset = int.MinValue) => Set(ref value, unset);

    public override FieldStream Short(ref short value) => Set<short>(ref value, -1);

    public override FieldStream Float(ref float value, float unset = 0) => Set(ref value, unset);

    public override FieldStream Bool(ref bool value) => Set(ref value, false);

    public override FieldStream Text(ref string value) => Set(ref value, "");

    public override FieldStream Date(ref DateTime value) => Set(ref value, DateTime.MinValue);

    public override FieldStream DateAsText(ref DateTime value) => Date(ref value);

    public override FieldStream Record<T>(ref T value, T unset) => Set(ref value, unset);

    /// <summary>
    /// Ends in Each, which empties the list.
    /// </summary>
    public override FieldStream ListAsRecord<T>(List<T> items) => Records(items);

    public override FieldStream Records<T>(List<T> items, RecordSpares<T> spares)
    {
        spares.TakeBack(items);
        return this;
    }

    public override FieldStream Document(ref GameSerializable document) => Set(ref document, null!);

    public override FieldStream BonusData(ref IBonusAdditionalData? data) => Set(ref data, null);

    protected override FieldStream Each<T>(List<T> items, ItemTransfer<T> transfer)
    {
        // The items need no visit, and the list keeps its capacity for the next use.
        items.Clear();
        return this;
    }
}
