/*
 * Checks that saved games survive being written, packed and read again. Filled builds a document
 * by reflection with a value in each writable property, and AssertSame walks two object graphs in
 * step and reports the path of the first difference. Other tests fix the stored type names, the
 * token lists of an inventory and the gzip bytes, which are checked against a separate checksum
 * and inflater. The base class supplies the host whose clock gives the dates.
 */
using System.Collections;
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;

namespace Zentharo.GameTests.Foundation;

public sealed class SaveDocumentTests : HostedTest
{
    /// <summary>
    /// Raised before each use, so the first number is 2 and none equals a numeric default.
    /// </summary>
    private int counter = 1;

    [Fact]
    public void A_document_with_every_field_filled_survives_json_and_gzip()
    {
        var document = (GameSerializable)Filled(typeof(GameSerializable));

        // The text goes through both layers, so a loss in either the JSON or the compression shows
        // up below.
        var read = GameSerializable.FromJson(GZipUtil.Unzip(GZipUtil.Zip(document.ToJson())));

        AssertSame(document, read, "document");
    }

    [Fact]
    public void A_copy_has_no_deposits_and_the_starting_items_only_once()
    {
        var document = new GameSerializable();
        document.GameWorld.SetDeposits(new() { [1] = new() });
        document.GameWorld.SetNonRecoverableDepositsById(new() { [2] = new() });
        Assert.IsType<NonRecoverableDepositSerializable>(document.GameWorld.GetDepositsById(2));

        var copy = document.Copy().GameWorld;

        // The chained lookup is null just when neither id is found, so one assertion covers both
        // kinds of deposit.
        Assert.Null(copy.GetDepositsById(1) ?? copy.GetDepositsById(2));
        // A new document already holds these three items. A JSON reader that adds to an existing
        // list instead of replacing it would give six.
        Assert.Equal(
            [ItemType.Sword, ItemType.Axe, ItemType.Pickaxe],
            copy.Hero.Inventory.TieredItems.Select(item => item.k)
        );
        Assert.Equal(
            (1, float.MinValue),
            (copy.Hero.Inventory.GetStackableItemBy(ItemType.HeroLevel), copy.Hero.Health)
        );
    }

    [Fact]
    public void Stored_text_names_its_type_by_a_fixed_name()
    {
        // The assembly part is a fixed text, so stored saves do not depend on what the assembly is
        // really called.
        Assert.StartsWith(
            """{"$type":"Zentharo.App.Common.SaveService.SaveSerializables.GameSerializable, MainAssembly",""",
            new GameSerializable().ToJson()
        );
        Assert.Equal(new(ItemType.Plank, 3), ItemAmount.FromJson(new ItemAmount(ItemType.Plank, 3).ToJson()));
    }

    /// <summary>
    /// Both halves of the name must fit: a framework type is refused even under MainAssembly, and a
    /// game type is refused under another assembly's name.
    /// </summary>
    [Theory]
    [InlineData("System.IO.MemoryStream, System.Private.CoreLib")]
    [InlineData("System.IO.MemoryStream, MainAssembly")]
    [InlineData("Zentharo.Game.Foundation.Inventories.Inventory, Zentharo.Game")]
    [InlineData("Zentharo.Configs.ItemAmountSerializable, OtherAssembly")]
    public void Text_that_names_any_other_type_is_refused(string type) =>
        Assert.Throws<JsonSerializationException>(() => GameJson.Read<object>($$"""{"$type":"{{type}}"}"""));

    [Fact]
    public void A_token_is_saved_once()
    {
        var inventory = new InventorySerializable();

        inventory.AddToken(7);
        inventory.AddToken(8);
        inventory.AddToken(7);

        // Both tokens share one entry, and the repeated 7 adds neither a value nor an entry.
        Assert.Equal([7, 8], Assert.Single(inventory.DataItems).v);
        Assert.False(inventory.HasToken(9));
    }

    [Fact]
    public void A_stored_inventory_keeps_its_tokens_in_the_first_token_entry_and_none_without_data_items()
    {
        var bare = GameJson.Read<InventorySerializable>("""{"DataItems":null}""");
        // With no list of entries the token is dropped without an exception, and the null stays.
        bare.AddToken(7);
        Assert.Null(bare.DataItems);
        Assert.False(bare.HasToken(7));

        // Two entries share a key and the first has a null list. Lookup stops at the first, so the
        // 7 in the second is not seen until AddToken creates a list in the first.
        var twice = GameJson.Read<InventorySerializable>("""{"DataItems":[{"k":19,"v":null},{"k":19,"v":[7]}]}""");
        Assert.False(twice.HasToken(7));
        twice.AddToken(7);
        Assert.Equal(
            [
                [7],
                [7],
            ],
            twice.DataItems.Select(entry => entry.v)
        );
        Assert.True(twice.HasToken(7));
    }

    [Theory]
    [InlineData("")]
    [InlineData("héros 星")]
    public void Any_text_zips_to_one_gzip_member_and_back(string text)
    {
        var packed = GZipUtil.Zip(text);
        var bytes = Encoding.UTF8.GetBytes(text);

        // Read as any gzip reader reads it: a plain header, a deflate body, the checksum and the length.
        Assert.Equal([0x1F, 0x8B, 8, 0], packed[..4]);
        // Skips the 10 bytes of a header without optional fields and leaves off the 8-byte
        // trailer, so just the deflate data is inflated.
        using var body = new DeflateStream(new MemoryStream(packed[10..^8]), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        body.CopyTo(inflated);
        Assert.Equal(bytes, inflated.ToArray());
        // The trailer holds the checksum and then the uncompressed length in bytes, not
        // characters. For the empty text both are 0.
        Assert.Equal(
            (Crc32(bytes), bytes.Length),
            (BitConverter.ToUInt32(packed, packed.Length - 8), BitConverter.ToInt32(packed, packed.Length - 4))
        );
        Assert.Equal(text, GZipUtil.Unzip(packed));
    }

    [Fact]
    public void A_copy_runs_until_the_source_is_dry_and_not_past_its_limit()
    {
        // The size, 12293, is no multiple of 4096, so a copy in blocks of that size ends on a
        // short read.
        var bytes = new byte[3 * 4096 + 5];
        new Random(3).NextBytes(bytes);
        using var copy = new MemoryStream();

        GZipUtil.CopyTo(new MemoryStream(bytes), copy);
        // A limit equal to the length is allowed; one byte less must throw.
        GZipUtil.CopyTo(new MemoryStream(bytes), Stream.Null, maxBytes: bytes.Length);

        Assert.Equal(bytes, copy.ToArray());
        Assert.Throws<InvalidDataException>(() =>
            GZipUtil.CopyTo(new MemoryStream(bytes), Stream.Null, maxBytes: bytes.Length - 1)
        );
    }

    /// <summary>The checksum of a gzip trailer, bit by bit.</summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // 0 - (crc & 1) wraps to all ones when the low bit is set and is 0 otherwise, so the
            // polynomial is mixed in without a branch. This relies on unchecked arithmetic.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320 & (0 - (crc & 1)));
        }
        return ~crc;
    }

    private static void AssertSame(object? expected, object? actual, string path)
    {
        // Comparing the types first settles nulls as well: two nulls pass, and a null against a
        // value fails.
        Assert.True(expected?.GetType() == actual?.GetType(), path);
        if (expected is null or string or ObjectId or DateTime or Enum || expected.GetType().IsPrimitive)
            Assert.True(Equals(expected, actual), $"{path}: expected {expected}, got {actual}.");
        else if (expected is ICollection items && actual is ICollection others)
        {
            // Zip stops at the shorter side, so unequal counts must be caught here. Dictionary
            // entries are compared in enumeration order, and each pair falls through to the branch
            // below, which compares its Key and Value.
            Assert.True(items.Count == others.Count, path);
            foreach (var (item, other) in items.Cast<object>().Zip(others.Cast<object>()))
                AssertSame(item, other, path + "[]");
        }
        else
        {
            // Reads public properties, including those without a setter. An indexer on a compared
            // type would throw here, as no index is given.
            foreach (var property in expected.GetType().GetProperties())
                AssertSame(property.GetValue(expected), property.GetValue(actual), $"{path}.{property.Name}");
        }
    }

    /// <summary>A value in which nothing is left at its default, so that a field added later is covered too.</summary>
    private object Filled(Type type)
    {
        // Taken once per call, nested ones included, so values differ from field to field and a
        // mix-up of two numbers or texts is noticed.
        var number = ++counter;
        if (type == typeof(string))
            return $"text {number}";
        if (type == typeof(ObjectId))
            return ObjectId.NewObjectId();
        // The offset is a few ticks of 100 nanoseconds, so a format that rounds to milliseconds
        // would fail.
        if (type == typeof(DateTime))
            return Clock.UtcNow.AddTicks(number);
        if (type.IsEnum)
            return Enum.ToObject(type, 1);
        // The fraction shows whether floating-point values keep their decimals; integers round it
        // away and bool becomes true. A char property would throw, as a double does not convert to
        // it.
        if (type.IsPrimitive)
            return Convert.ChangeType(number + 0.1, type);

        // Needs a parameterless constructor. A type that contains itself would recurse without
        // end.
        var value = Activator.CreateInstance(type)!;
        var arguments = type.GenericTypeArguments;
        // The new entry joins whatever the constructor has put in the collection, so starting
        // items are compared too.
        if (value is IDictionary map)
            map.Add(Filled(arguments[0]), Filled(arguments[1]));
        else if (value is IList list)
            list.Add(Filled(arguments[0]));
        else
        {
            foreach (var property in type.GetProperties().Where(property => property.CanWrite))
                property.SetValue(value, Filled(property.PropertyType));
        }
        return value;
    }
}
