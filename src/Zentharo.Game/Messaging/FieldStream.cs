using System.Runtime.CompilerServices;

namespace Zentharo.Game.Messaging;

/// <summary>One pass over the fields of a message: writing them, reading them or clearing them.</summary>
public abstract class FieldStream
{
    /// <summary>A date that travels as text has this form, whatever the device's culture.</summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Where a date's kind sits in its byte form, above the ticks.</summary>
    protected const int DateKindShift = 62;

    /// <param name="unset">What the field holds while the message waits in its pool.</param>
    public abstract FieldStream Int(ref int value, int unset = int.MinValue);

    public abstract FieldStream Short(ref short value);

    public abstract FieldStream Float(ref float value, float unset = 0);

    public abstract FieldStream Bool(ref bool value);

    public abstract FieldStream Text(ref string value);

    /// <summary>Ticks only: the reader gets a date of unspecified kind.</summary>
    public abstract FieldStream Date(ref DateTime value);

    /// <summary>To the second; the minimum date travels as the empty text.</summary>
    public abstract FieldStream DateAsText(ref DateTime value);

    /// <summary>A record as its JSON text; an absent one as the empty text.</summary>
    public abstract FieldStream Record<T>(ref T value, T unset);

    /// <summary>A whole list as one JSON text.</summary>
    public abstract FieldStream ListAsRecord<T>(List<T> items);

    /// <summary>The length and bytes of a compressed JSON text.</summary>
    public abstract FieldStream Document(ref GameSerializable document);

    /// <summary>The id of the data's serializer and its JSON text; -1 and the empty text for no data.</summary>
    public abstract FieldStream BonusData(ref IBonusAdditionalData? data);

    public FieldStream Record<T>(ref T value) => Record<T>(ref value, default!);

    public FieldStream Enum<T>(ref T value)
        where T : struct, Enum
    {
        var number = Unsafe.BitCast<T, int>(value);
        Int(ref number, unset: 0);
        value = Unsafe.BitCast<int, T>(number);
        return this;
    }

    public FieldStream Ints(List<int> items) => Each(items, static (fields, ref item) => fields.Int(ref item));

    public FieldStream Texts(List<string> items) => Each(items, static (fields, ref item) => fields.Text(ref item));

    public FieldStream Records<T>(List<T> items) => Each(items, static (fields, ref item) => fields.Record(ref item));

    /// <summary>As <see cref="Records{T}(List{T})"/>, but read into the spares before new records are made.</summary>
    public virtual FieldStream Records<T>(List<T> items, RecordSpares<T> spares)
        where T : class, new() => Records(items);

    /// <summary>A count, then the items.</summary>
    protected abstract FieldStream Each<T>(List<T> items, ItemTransfer<T> transfer);

    protected FieldStream Set<T>(ref T field, T value)
    {
        field = value;
        return this;
    }

    protected delegate void ItemTransfer<T>(FieldStream fields, ref T item);
}
