/*
 * Checks how network messages turn into bytes and back, and how the static registry gives message
 * classes their numeric ids. Most tests run over the registry's list of types: Filled builds a
 * message and fills it by reflection, BytesOf writes it, and the registry reads the bytes back.
 * FieldsOf turns the public fields into text, so that two messages, or one message before and
 * after clearing, can be compared. The remaining tests pin exact bytes and ids, the reuse of
 * pooled records, and the refusal of malformed packets. The registry is shared state that some
 * tests reset, so the constructor registers everything afresh before a test runs.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;

namespace Zentharo.GameTests.Messaging;

public sealed class ByteFormTests
{
    /// <summary>
    /// Whole seconds, because one message carries its date as text that stops at the second and
    /// would lose a fraction. Day 13 cannot pass for a month, and hour 21 would show up a
    /// twelve-hour clock.
    /// </summary>
    private static readonly DateTime Evening = new(2031, 2, 13, 21, 5, 9);

    /// <summary>
    /// xUnit makes a new instance for each test case, so a registry that an earlier test here reset
    /// or renumbered is put right before the next one starts.
    /// </summary>
    public ByteFormTests() => NetworkMessageTypeRegistryInitializer.Initialize();

    private static IReadOnlyList<Type> Types => NetworkMessageTypeRegistry.Types;

    [Fact]
    public void Every_message_class_has_a_fixed_id_and_a_direction()
    {
        // Abstract bases and interfaces are left out because they can't be built. A concrete class
        // that was added without being registered remains after Except and fails the first
        // assertion.
        var classes = typeof(INetworkMessage)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(INetworkMessage)));
        Type[] pinned =
        [
            typeof(LockableUnlockNetworkMessage),
            typeof(ConnectionEstablishedNetworkMessage),
            typeof(ShopDailyDealsUpdateNetworkMessage),
            typeof(InterstitialTimeDataSyncNetworkMessage),
            typeof(PauseNetworkMessage),
            typeof(NotEnoughHardCurrencyMessage),
        ];

        Assert.Empty(classes.Except(Types));
        // Ids follow from the order of registration, so a class slipped in ahead of others shifts
        // the ids behind it. Pinning the first one and some later ones makes such a shift visible.
        Assert.Equal([11, 46, 82, 119, 120, 121], pinned.Select(IdOf));
        Assert.Equal(56, Types.Count(type => type.IsAssignableTo(typeof(IToServer))));
        Assert.Equal(61, Types.Count(type => type.IsAssignableTo(typeof(IToClient))));
    }

    [Fact]
    public void A_reset_leaves_each_class_its_id_until_it_is_registered_again()
    {
        // Reset empties the lookup from id to class but not the id stored per class. Writing still
        // works with the old id 11, while building from 11 fails.
        NetworkMessageTypeRegistry.Reset();

        Assert.Equal(
            (11, 119),
            (IdOf(typeof(LockableUnlockNetworkMessage)), IdOf(typeof(InterstitialTimeDataSyncNetworkMessage)))
        );
        using (var unlock = LockableUnlockNetworkMessage.Spawn())
            Assert.Equal([11, 0, 0, 0], BytesOf(unlock)[..4]);
        Assert.Throws<InvalidDataException>(() => NetworkMessageTypeRegistry.BuildNetworkMessage(11));

        // Numbering starts again at 11 after a reset, so two classes now claim 11: the new holder
        // and the one whose stored id is stale. Initialize ends the clash by numbering from the
        // start, which moves the dialog message to 34.
        NetworkMessageTypeRegistry.Register<ShowDialogNetworkMessage>();
        Assert.Equal((11, 11), (IdOf(typeof(ShowDialogNetworkMessage)), IdOf(typeof(LockableUnlockNetworkMessage))));

        NetworkMessageTypeRegistryInitializer.Initialize();
        Assert.Equal((34, 11), (IdOf(typeof(ShowDialogNetworkMessage)), IdOf(typeof(LockableUnlockNetworkMessage))));
    }

    [Fact]
    public void A_class_registered_twice_has_a_second_id_and_both_build_it()
    {
        // The three registrations take 11, 12 and 13. The class remembers only its latest id, 13,
        // yet the lookup keeps 11 as well, so both numbers build the same class.
        NetworkMessageTypeRegistry.Reset();
        NetworkMessageTypeRegistry.Register<ShowDialogNetworkMessage>();
        NetworkMessageTypeRegistry.Register<UnpauseNetworkMessage>();
        NetworkMessageTypeRegistry.Register<ShowDialogNetworkMessage>();

        using var first = NetworkMessageTypeRegistry.BuildNetworkMessage(11);
        using var second = NetworkMessageTypeRegistry.BuildNetworkMessage(13);
        Assert.Equal(
            (13, typeof(ShowDialogNetworkMessage), typeof(ShowDialogNetworkMessage)),
            (IdOf(typeof(ShowDialogNetworkMessage)), first.GetType(), second.GetType())
        );
    }

    /// <summary>The kind travels in the top two bits of the ticks: 0 unspecified, 1 universal, 2 local.</summary>
    [Theory]
    [InlineData(DateTimeKind.Unspecified, 0)]
    [InlineData(DateTimeKind.Utc, 1)]
    [InlineData(DateTimeKind.Local, 2)]
    public void A_date_keeps_its_kind_through_its_byte_form(DateTimeKind kind, int topBits)
    {
        var date = DateTime.SpecifyKind(Evening, kind);
        using var sent = UpdateRaidDatesNetworkMessage.Spawn().SetData(date);
        var bytes = BytesOf(sent);

        using var received = (UpdateRaidDatesNetworkMessage)NetworkMessageTypeRegistry.Read(bytes);

        // The id fills bytes 0 to 3 and the date bytes 4 to 11, lowest byte first, so byte 11
        // holds the two kind bits at its top. For a local date they read 10, which is 2. Masking
        // bits 62 and 63 away must leave the plain ticks, which shows that a local time is not
        // converted to universal time on the way.
        Assert.Equal((topBits, Evening.Ticks), (bytes[11] >> 6, BitConverter.ToInt64(bytes, 4) & ~(3L << 62)));
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own
        // comparison.
        Assert.Equal((date, kind), (received.LastFuelRecovery, received.LastFuelRecovery.Kind));
    }

    [Fact]
    public void Every_field_of_every_message_survives_its_byte_form_and_is_cleared_in_the_pool() =>
        Assert.All(
            Types,
            type =>
            {
                var sent = Filled(type);
                // The fields are taken as text before the message goes back to its pool, because
                // Unborrow clears the message itself.
                var sentFields = FieldsOf(sent);

                using var received = NetworkMessageTypeRegistry.Read(BytesOf(sent));
                sent.Unborrow();

                Assert.Equal(sentFields, FieldsOf(received));
                // An entry contains the field's name and its value, so one that appears in both
                // lists is a field that Unborrow left as it was. This works only while Sample
                // never yields the cleared value.
                Assert.Empty(sentFields.Intersect(FieldsOf(sent)));
            }
        );

    [Fact]
    public void A_gift_reads_into_the_records_that_it_made_before_and_never_into_those_it_was_given()
    {
        var tag = new FullIdTag("planet02", ObjectType.Obstacle, "robot");
        // These stand for shared design data. The message's list held these very objects when it
        // was returned, so a read that reused them would overwrite the amounts 30 and 40, which
        // the last assertion checks.
        ItemAmountSerializable[] given = [new(ItemType.Wood, 30), new(ItemType.Plank, 40)];
        // The sender's message goes back to its pool with the records of the design data in its list.
        GiveResourcesFromObjectNetworkMessage.Spawn().SetData(given, tag).Unborrow();
        var three = Packet(new(ItemType.Token, 3, "met_robot"), new(ItemType.Wood, 4), new(ItemType.Plank, 5));
        // A long read takes up every spare that the message has so far, and leaves it these, in this order.
        var many = Packet([
            .. Enumerable.Range(1, 16).Select(amount => new ItemAmountSerializable(ItemType.Wood, amount)),
        ]);

        ItemAmountSerializable[] spares;
        // The references are copied out before the message is disposed, since its list can't be
        // relied on afterwards. The second read then has to pick up the same message from the
        // pool.
        using (var first = (GiveResourcesFromObjectNetworkMessage)NetworkMessageTypeRegistry.Read(many))
            spares = [.. first.Resources];
        using var second = (GiveResourcesFromObjectNetworkMessage)NetworkMessageTypeRegistry.Read(three);

        Assert.Equal(["[Token/3/met_robot]", "[Wood/4/]", "[Plank/5/]"], second.Resources.Select(item => $"{item}"));
        // Compares by reference: the three records must be the very objects that the read of
        // sixteen left behind, now holding new values.
        Assert.Equal(spares[..3], second.Resources, ReferenceEqualityComparer.Instance);
        Assert.Equal(["[Wood/30/]", "[Plank/40/]"], given.Select(item => $"{item}"));

        byte[] Packet(params ItemAmountSerializable[] resources)
        {
            using var sent = GiveResourcesFromObjectNetworkMessage.Spawn().SetData(resources, tag);
            return BytesOf(sent);
        }
    }

    [Fact]
    public void The_bytes_are_the_same_in_any_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // A slash in a date format stands for the culture's separator, so a writer that used the
        // current culture would give 02.13.2031 here. The cases also pin the form of texts: two
        // bytes with the UTF-8 length plus one, then the text. "é" takes two bytes and gets 3, and
        // the 19 characters of the date get 20, or 14 in hex. Null, empty and a text of 65535
        // characters, whose length plus one no longer fits, are written as 0.
        CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { DateSeparator = "." } };
        (INetworkMessage Message, string Hex)[] cases =
        [
            (UnpauseNetworkMessage.Spawn(), "2B000000"),
            (UnitDamageNetworkMessage.Spawn().SetData(258, 1, 1.5f), "0E000000 02010000 01000000 0000C03F"),
            (ChangeObstacleTransformNetworkMessage.Spawn().SetData(-1, 3), "41000000 FFFFFFFF 0300"),
            (UpdateGameDataRequestNetworkMessage.Spawn().SetData("é", null), "2C000000 0300C3A9 0000"),
            (ShowDialogNetworkMessage.Spawn().SetData(new string('x', 65535)), "22000000 0000"),
            (DayRewardsCollectedNetworkMessage.Spawn().SetData(["a", ""]), "45000000 02000000 020061 0000"),
            (
                UpdateRaidDatesNetworkMessage.Spawn().SetData(new DateTime(513, DateTimeKind.Utc)),
                "6A000000 0102000000000040"
            ),
            (
                ResponseOfferChangedStatusNetworkMessage
                    .Spawn()
                    .SetData("", OfferStatusType.Finished, default, default),
                "53000000 0000 03000000 0000 00000000"
            ),
            (
                ChestEntityChangeNetworkMessage.Spawn().SetData(7, Evening, true),
                $"32000000 07000000 1400{Convert.ToHexString("02/13/2031 21:05:09"u8)} 01"
            ),
        ];
        // ToArray forces the writing to happen now. Left lazy, the query would run in the
        // assertion, after the usual culture is back.
        var written = cases.Select(each => Convert.ToHexString(BytesOf(each.Message))).ToArray();
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(cases.Select(each => each.Hex.Replace(" ", "")), written);
    }

    [Fact]
    public void A_packet_cut_short_anywhere_is_refused() =>
        Assert.All(
            Types,
            type =>
            {
                var packet = BytesOf(Filled(type));
                // Starts at 0, so an empty packet and one cut inside the id count too. The full
                // length is left out, as that packet is sound.
                for (var length = 0; length < packet.Length; length++)
                    Assert.Throws<InvalidDataException>(() => NetworkMessageTypeRegistry.Read(packet[..length]));
            }
        );

    [Theory]
    [InlineData("0A000000")] // No such id.
    [InlineData("45000000 FFFFFF7F 0000")] // Two billion texts.
    [InlineData("45000000 FFFFFFFF")] // A negative count.
    [InlineData("2D000000 FFFFFF7F 00")] // A two-gigabyte document.
    [InlineData("2D000000 04000000 01020304")] // A document that is not compressed.
    [InlineData("6A000000 FFFFFFFFFFFFFF7F")] // A date past the calendar's end.
    [InlineData("1A000000 02007B")] // Half a record.
    public void An_absurd_packet_is_refused_without_a_large_allocation(string hex)
    {
        var packet = Convert.FromHexString(hex.Replace(" ", ""));
        // The bound of 2 MiB covers the exception and other small costs, but not a buffer sized by
        // the packet's own claim. FFFFFF7F, for instance, reads as 2,147,483,647.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => NetworkMessageTypeRegistry.Read(packet));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2 << 20);
    }

    [Fact]
    public void A_document_that_unpacks_to_an_absurd_size_is_refused()
    {
        // Blanks after a JSON document are legal and shrink to very little, so the packet is small
        // and well formed. Only the 17 MiB that it unpacks to can cause the refusal.
        var packed = GZipUtil.Zip(GameJson.Write(new GameSerializable()) + new string(' ', 17 << 20));
        byte[] packet = [45, 0, 0, 0, .. BitConverter.GetBytes(packed.Length), .. packed];

        Assert.Throws<InvalidDataException>(() => NetworkMessageTypeRegistry.Read(packet));
    }

    [Fact]
    public void A_damaged_packet_gives_a_message_or_a_clean_error()
    {
        // The fixed seed damages the same bytes in the same way on each run, so a failure can be
        // repeated.
        var random = new Random(1);
        foreach (var sound in Types.Select(type => BytesOf(Filled(type))).ToArray())
        {
            for (var attempt = 0; attempt < 40; attempt++)
            {
                byte[] packet = [.. sound];
                // Overwrites one byte at a random place. The new value may happen to be harmless
                // or equal to the old one, which is why a successful read is accepted below.
                random.NextBytes(packet.AsSpan(random.Next(packet.Length), 1));

                var error = Record.Exception(() => NetworkMessageTypeRegistry.Read(packet).Unborrow());

                // Latin-1 maps each byte to one character, so the failure text shows the whole
                // packet without loss.
                Assert.True(error is null or InvalidDataException, $"{Encoding.Latin1.GetString(packet)}: {error}");
            }
        }
    }

    private static byte[] BytesOf(INetworkMessage message)
    {
        using var bytes = new MemoryStream();
        message.WriteMessage(new BinaryWriter(bytes));
        return bytes.ToArray();
    }

    /// <summary>
    /// The id is a static property of a generic type closed over the message class. The class is
    /// known only at run time here, so reflection has to close the type first.
    /// </summary>
    private static int IdOf(Type type) =>
        (int)typeof(NetworkMessageType<>).MakeGenericType(type).GetProperty("Id")!.GetValue(null)!;

    /// <summary>
    /// JSON text compares lists and records by content, and it stays as it was when the message is
    /// cleared later.
    /// </summary>
    private static string[] FieldsOf(INetworkMessage message) =>
        [
            .. message
                .GetType()
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(field => $"{field.Name} = {JsonConvert.SerializeObject(field.GetValue(message))}"),
        ];

    /// <summary>
    /// Needs a registered type, as the message is built from its id. GetMethod throws when a name
    /// is overloaded, so a message may have only one public SetData; a message with none is
    /// returned as it was built.
    /// </summary>
    private static INetworkMessage Filled(Type type)
    {
        var message = NetworkMessageTypeRegistry.BuildNetworkMessage(IdOf(type));
        var setData = type.GetMethod("SetData");
        setData?.Invoke(
            message,
            [.. setData.GetParameters().Select(each => Sample(each.ParameterType, each.Position))]
        );
        return message;
    }

    /// <summary>A value that differs from the cleared one and from that of any other argument.</summary>
    private static object Sample(Type type, int place)
    {
        // Starts at 1, so that the argument never equals the enum's zero value, which a cleared
        // field would hold.
        if (type.IsEnum)
            return Enum.ToObject(type, 1 + place);
        if (type.IsGenericType)
            return SampleList(type.GenericTypeArguments[0], place);

        object[] samples =
        [
            70000 + place,
            (short)(5 + place),
            0.25f + place,
            true,
            $"tëxt {place}",
            Evening.AddDays(place),
            new FullIdTag("planet02", ObjectType.Obstacle, $"gate {place}"),
            new ItemAmount(ItemType.Wood, 5 + place),
            new ItemAmountSerializable(ItemType.Token, place, "token"),
            new QuestLocator(1, 2, 3, 4, 5, 6, 7),
            new RaidLevelLocator("planet02", 2, 9),
            new StatisticElement(StatisticType.PaymentCount, place),
            new C_BonusData((BonusType)1, (BonusFeatureType)2, 0.5f),
            new DailyDealItemContainer { Item = new(ItemType.Wood, place), IsBought = true },
            new GameSerializable { Player = new() { CurrentMapId = "planet03" } },
            new BonusCreationData
            {
                EntityId = 40,
                TargetEntityId = 1,
                ProducerEntityId = 7,
                BonusType = (BonusType)1,
                BonusFeatureType = (BonusFeatureType)2,
                BonusValue = 0.5f,
                BonusTargetTime = Evening,
                BonusAdditionalData = new ResourceBonusAdditionalData { ItemType = ItemType.Wood },
            },
        ];
        // Exactly one sample must fit. A message with a new kind of parameter makes Single throw
        // until a sample for it is added above, and so does a parameter type loose enough to match
        // two samples.
        return samples.Single(type.IsInstanceOfType);
    }

    /// <summary>
    /// Two items show a lost or swapped entry. The second uses place + 10 to differ from the first:
    /// a list of whole numbers at place 0 holds 70000 and 70010.
    /// </summary>
    private static IList SampleList(Type itemType, int place)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        list.Add(Sample(itemType, place));
        list.Add(Sample(itemType, place + 10));
        return list;
    }
}
