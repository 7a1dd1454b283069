/*
 * Turns bytes into message fields, in the order in which a message's Transfer asks for them. Each
 * read goes through Take, which compares the wanted count with the bytes left before it allocates,
 * and the typed methods decode the result. JSON goes through Parse, which turns parsing errors
 * into InvalidDataException. The stream must know its length and position. A read that fails
 * midway leaves the earlier fields already set.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Zentharo.Game.Messaging;

/// <summary>Reads fields from bytes that it does not trust: every flaw is an <see cref="InvalidDataException"/>.</summary>
internal sealed class FieldReader(BinaryReader reader) : FieldStream
{
    /// <summary>
    /// 16 × 1,048,576 = 16,777,216 bytes, given to the unzip as its limit, because a small packed
    /// input can unfold into far more than arrived.
    /// </summary>
    private const int MaxDocumentBytes = 16 << 20;

    public override FieldStream Int(ref int value, int unset = int.MinValue) => Set(ref value, TakeInt());

    public override FieldStream Short(ref short value) =>
        Set(ref value, BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short))));

    public override FieldStream Float(ref float value, float unset = 0) =>
        Set(ref value, BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float))));

    /// <summary>
    /// A byte other than 1 reads as false and is no error.
    /// </summary>
    public override FieldStream Bool(ref bool value) => Set(ref value, Take(1) is [1]);

    public override FieldStream Text(ref string value) => Set(ref value, TakeText());

    public override FieldStream Date(ref DateTime value)
    {
        var packed = BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));
        // The top two bits are the kind, the lower 62 the ticks. The unsigned shift brings in
        // zeros, so Local comes out as 2 and not as -2.
        var (ticks, kind) = (packed & ~(3L << DateKindShift), (DateTimeKind)((ulong)packed >> DateKindShift));
        // Two bits can also hold 3, which is no kind, and 62 bits can exceed the greatest date.
        // The constructor would throw an ArgumentException for either.
        return ticks <= DateTime.MaxValue.Ticks && kind <= DateTimeKind.Local
            ? Set(ref value, new DateTime(ticks, kind))
            : throw new InvalidDataException($"{packed} is no date.");
    }

    public override FieldStream DateAsText(ref DateTime value)
    {
        var text = TakeText();
        // A failed parse sets the minimum date, which is just what the empty text stands for.
        var isDate = DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, default, out value);
        return isDate || text.Length == 0 ? this : throw new InvalidDataException($"\"{text}\" is no date.");
    }

    public override FieldStream Record<T>(ref T value, T unset) =>
        Set(ref value, TakeText() is { Length: > 0 } json ? Parse<T>(json) : unset);

    public override FieldStream ListAsRecord<T>(List<T> items)
    {
        items.Clear();
        if (TakeText() is { Length: > 0 } json)
            items.AddRange(Parse<List<T>>(json));
        return this;
    }

    public override FieldStream Records<T>(List<T> items, RecordSpares<T> spares)
    {
        spares.TakeBack(items);
        // Compares a count of items with bytes: each record takes at least the two of its prefix,
        // so a count above the bytes left cannot be met.
        for (var left = RequireAvailable(TakeInt()); left > 0; left--)
        {
            if (TakeText() is not { Length: > 0 } json)
            {
                // The empty text stands for a null record, which keeps its place so that later
                // items keep theirs.
                items.Add(null!);
                continue;
            }
            // Listed before it is filled, so that a record that fails to read still goes back to the spares.
            var record = spares.Take();
            items.Add(record);
            Parse(json, text => GameJson.Populate(text, record));
        }
        return this;
    }

    public override FieldStream Document(ref GameSerializable document) =>
        Set(ref document, Parse<GameSerializable>(GZipUtil.Unzip(Take(TakeInt()), MaxDocumentBytes)));

    public override FieldStream BonusData(ref IBonusAdditionalData? data)
    {
        var serializerId = TakeInt();
        // There is no branch for absent data: Read then gets -1 and the empty text.
        return Set(ref data, Parse(TakeText(), json => BonusAdditionalDataSerializer.Read(serializerId, json)));
    }

    protected override FieldStream Each<T>(List<T> items, ItemTransfer<T> transfer)
    {
        items.Clear();
        for (var left = RequireAvailable(TakeInt()); left > 0; left--)
        {
            T item = default!;
            transfer(this, ref item);
            items.Add(item);
        }
        return this;
    }

    private static T Parse<T>(string json) => Parse(json, GameJson.Read<T>);

    private static T Parse<T>(string json, Func<string, T> parse)
    {
        try
        {
            return parse(json);
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The text is no {typeof(T).Name}.", error);
        }
    }

    private int TakeInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    private string TakeText()
    {
        var prefix = BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));
        // A prefix of 4 announces three bytes.
        return prefix == 0 ? "" : Encoding.UTF8.GetString(Take(prefix - 1));
    }

    /// <summary>
    /// ReadBytes returns a shorter array at the end of a stream, so the check is what gives the
    /// decoders their full length.
    /// </summary>
    private byte[] Take(int count) => reader.ReadBytes(RequireAvailable(count));

    /// <summary>A count is checked against the bytes that are left before anything is allocated for it.</summary>
    private int RequireAvailable(int count)
    {
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && count <= left
            ? count
            : throw new InvalidDataException($"The message needs {count} more bytes, but has {left}.");
    }
}
