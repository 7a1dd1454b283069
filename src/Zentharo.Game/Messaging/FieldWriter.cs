/*
 * Turns message fields into the bytes that FieldReader expects, so the two must change together.
 * Fixed-size values go straight to the BinaryWriter through Put, while texts and JSON records go
 * through PutText with a short prefix. Lists start with their count, and each item then goes
 * through the same field methods.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Zentharo.Game.Messaging;

/// <summary>Writes fields in their little-endian byte form.</summary>
internal sealed class FieldWriter(BinaryWriter writer) : FieldStream
{
    public override FieldStream Int(ref int value, int unset = int.MinValue) => Put(writer.Write, value);

    public override FieldStream Short(ref short value) => Put(writer.Write, value);

    public override FieldStream Float(ref float value, float unset = 0) => Put(writer.Write, value);

    public override FieldStream Bool(ref bool value) => Put(writer.Write, value);

    public override FieldStream Text(ref string value) => PutText(value);

    /// <summary>The ticks, with the date's kind in the top two bits.</summary>
    public override FieldStream Date(ref DateTime value) =>
        Put(writer.Write, value.Ticks | ((long)value.Kind << DateKindShift));

    public override FieldStream DateAsText(ref DateTime value) =>
        PutText(value == DateTime.MinValue ? "" : value.ToString(DateFormat, CultureInfo.InvariantCulture));

    public override FieldStream Record<T>(ref T value, T unset) => PutText(value is null ? "" : GameJson.Write(value));

    public override FieldStream ListAsRecord<T>(List<T> items) => PutText(GameJson.Write(items));

    public override FieldStream Document(ref GameSerializable document)
    {
        var packed = GZipUtil.Zip(GameJson.Write(document));
        // A four-byte length, unlike the two-byte prefix of PutText, lets a document exceed 65,534
        // bytes.
        writer.Write(packed.Length);
        return Put(writer.Write, packed);
    }

    public override FieldStream BonusData(ref IBonusAdditionalData? data)
    {
        var (serializerId, json) = data is null ? (-1, "") : BonusAdditionalDataSerializer.Write(data);
        writer.Write(serializerId);
        return PutText(json);
    }

    protected override FieldStream Each<T>(List<T> items, ItemTransfer<T> transfer)
    {
        writer.Write(items.Count);
        // The span yields each item by reference, as the transfer needs. The list must not grow or
        // shrink during the loop.
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
            transfer(this, ref item);
        return this;
    }

    /// <summary>The prefix is the byte count plus one, or 0 for a text that is empty or too long for it.</summary>
    private FieldWriter PutText(string? text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        // The longest text has 65,534 bytes, as its prefix of 65,535 fills the ushort.
        if (bytes.Length is 0 or >= ushort.MaxValue)
            return Put(writer.Write, (ushort)0);

        writer.Write((ushort)(bytes.Length + 1));
        return Put(writer.Write, bytes);
    }

    /// <summary>
    /// T selects the Write overload and thereby the width: the cast in (ushort)0 gives two bytes,
    /// where a plain 0 would give four.
    /// </summary>
    private FieldWriter Put<T>(Action<T> write, T value)
    {
        write(value);
        return this;
    }
}
