/*
 * Turns content nodes into typed game records by reflection. Read chooses the way by the target
 * type: enums, collections, kinds named in the content, values with a compact form, and otherwise
 * a new record that Fill sets field by field, calling Read again for each value. Along the way the
 * index gathers places and the uses of texts, assets and ids, and the linker is told which ids and
 * objects to expect. Scenarios, Maps and CurrentMap are shared state that callers keep up to date,
 * and names are resolved against what they hold at that moment.
 */
using System.Collections;
using System.Globalization;

namespace Zentharo.Content.Loading;

/// <summary>Builds the game's records from nodes, and notes what they name for the <see cref="Linker"/>.</summary>
internal sealed class RecordReader(ContentIndex index, Linker linker)
{
    /// <summary>
    /// StoryReader.ReadScenarios adds to this one scenario at a time, so a name finds only the
    /// scenarios added before it is read.
    /// </summary>
    public Dictionary<string, ScenarioConfig> Scenarios { get; } = [];
    public Dictionary<string, MapConfig> Maps { get; } = [];

    /// <summary>The map whose file is being read. It places objects, and names without a map are its own.</summary>
    public MapReader? CurrentMap { get; set; }

    /// <summary>
    /// Without a field there are no attributes, so a bare string read here is not recorded as a
    /// use. Asking for a ScenarioConfig or MapConfig looks up an existing one by name instead of
    /// building it.
    /// </summary>
    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T), null)!;

    public List<T> ReadList<T>(ContentNode? node) => node is null ? [] : Read<List<T>>(node);

    /// <summary>Sets the fields that the node names and leaves the others at their defaults.</summary>
    public T Fill<T>(T record, ContentNode node)
        where T : notnull
    {
        var shape = RecordShape.Of(record.GetType());
        // Place and map entry are noted before any field is read, so Put gets the record as the
        // caller passed it. With no current map, nothing is placed.
        index.Places[record] = node.Place;
        if (record is PlacedObjectConfig placed)
            CurrentMap?.Put(placed, node);

        // Skipping the check for required fields below is sound, because the main field is either
        // the only required one or the only one there is.
        if (!node.IsObject && shape.MainField is { } main)
        {
            main.Set(record, Read(node, main.Type, main));
            return record;
        }

        foreach (var (name, value) in node.Members)
        {
            var field =
                shape.Fields.GetValueOrDefault(name)
                ?? throw value.Unknown($"{record.GetType().Name} field", name, shape.Fields.Keys);
            field.Set(record, Read(value, field.Type, field));
        }
        foreach (var field in shape.Required)
        {
            if (!node.Members.ContainsKey(field.Name))
                throw node.Error($"{record.GetType().Name} needs the field '{field.Name}'");
        }
        return record;
    }

    /// <summary>
    /// Order matters: generic types and interfaces, which reflection also counts as abstract, must
    /// be caught before the last branch creates an instance. A compact 0 or false comes back boxed
    /// and not null, so it does not fall through to Fill.
    /// </summary>
    private object Read(ContentNode node, Type type, Field? field) =>
        node.IsNull ? throw node.Error("leave a field out instead of writing null")
        : type.IsEnum ? node.AsEnum(type, node.Text)
        : type.IsGenericType ? ReadGeneric(node, type, field)
        : type.IsAbstract ? ReadKind(node, type)
        : ReadCompact(node, type, field) ?? Fill(Activator.CreateInstance(type)!, node);

    /// <summary>
    /// Null sends Read on to Fill. A CircleColliderData written as a number is therefore built
    /// here, while one written as an object is filled by its fields. A short is clamped to its
    /// range, so 40000 becomes 32767.
    /// </summary>
    private object? ReadCompact(ContentNode node, Type type, Field? field) =>
        type switch
        {
            _ when type == typeof(float) => node.Number,
            _ when type == typeof(decimal) => (decimal)node.Number,
            _ when type == typeof(int) => node.Integer,
            _ when type == typeof(short) => short.CreateSaturating(node.Integer),
            _ when type == typeof(bool) => node.Flag,
            _ when type == typeof(string) => ReadText(node, field),
            _ when type == typeof(Vector3) => node.AsVector(),
            _ when type == typeof(Quaternion) => node.AsRotation(),
            _ when type == typeof(Color) => node.AsColor(),
            _ when type == typeof(Curve) => node.AsCurve(),
            _ when type == typeof(ItemAmountSerializable) => ReadItemAmount(node),
            _ when type == typeof(FullIdTag) => ReadTag(node, node.Name, field?.Attribute<NamesAttribute>()?.Kinds),
            _ when type == typeof(CircleColliderData) && node.IsNumber => new CircleColliderData(default, node.Number),
            _ when type == typeof(QuestPhase) => new QuestPhase(Read<IQuestPhaseConfig>(node)),
            _ when type == typeof(ScenarioConfig) => RunScenario(node),
            _ when type == typeof(MapConfig) => Lookup(node, "map", Maps),
            _ => null,
        };

    /// <summary>
    /// The field is handed on to the items, so its attributes apply to each string in a list or
    /// map: a list of ids is expected and recorded id by id.
    /// </summary>
    private object ReadGeneric(ContentNode node, Type type, Field? field)
    {
        var arguments = type.GenericTypeArguments;
        if (type.IsAssignableTo(typeof(IAssetRef)))
        {
            index.AssetUses.Add(new AssetUse(node.Text, arguments[0], node.Place));
            return Activator.CreateInstance(type, node.Text)!;
        }

        var collection = Activator.CreateInstance(type)!;
        if (collection is IList list)
        {
            foreach (var item in node.Items)
                list.Add(Read(item, arguments[0], field));
            return list;
        }

        // The map's own Add keeps its stored form in step with the dictionary.
        var add = type.GetMethod(nameof(SerializableMap<,>.Add), arguments)!;
        // Keys come from member names, so the key type must be an enum or string; Invoke would
        // refuse a string for another type.
        foreach (var (name, value) in node.Members)
            add.Invoke(
                collection,
                [arguments[0].IsEnum ? value.AsEnum(arguments[0], name) : name, Read(value, arguments[1], field)]
            );
        return collection;
    }

    /// <summary>{ "Kind": fields }, or just "Kind" to keep all defaults.</summary>
    private object ReadKind(ContentNode node, Type family)
    {
        // A bare name goes on as an empty object, so Fill still checks the required fields and
        // refuses this short form for a kind that has one.
        var (name, fields) =
            node.IsText ? new(node.Text, ContentNode.EmptyObject(node.Place))
            : node.IsObject && node.Members.Count == 1 ? node.Members.GetAt(0)
            : throw node.Expected(
                $"one kind with its fields, such as {{ \"{RecordKinds.NamesOf(family).FirstOrDefault()}\": ... }}"
            );

        return Read(
            fields,
            RecordKinds.Find(family, name) ?? throw node.Unknown("kind", name, RecordKinds.NamesOf(family)),
            null
        );
    }

    /// <summary>
    /// Returns the text as written and uses the field's attributes only to note what it refers to.
    /// Empty text counts as no reference. Asset ids are tested before other ids because they are
    /// recorded as asset uses and do not go to the linker.
    /// </summary>
    private string ReadText(ContentNode node, Field? field)
    {
        if (node.Text is "" || field is null)
            return node.Text;

        if (field.Attribute<TextKeyAttribute>() is { } text)
            index.TextUses.Add(new TextUse(text.Table, node.Text, node.Place));
        else if (field.Attribute<IdOfAttribute>() is { Kind: IdKind.Asset })
            index.AssetUses.Add(new AssetUse(node.Text, null, node.Place));
        else if (field.Attribute<IdOfAttribute>() is { } id)
        {
            linker.ExpectId(id.Kind, node);
            index.IdUses.Add((id.Kind, node.Text));
        }
        else if (field.Name == nameof(ILockableConfig.UnlockerPlatformParentHexId))
            ReadTag(node, node.Text, [ObjectType.Hex]);
        return node.Text;
    }

    /// <summary>An item and its amount, or its token, hex or object: "Wood 10", "Token met_robot", "HexUnlocked 1_0".</summary>
    private ItemAmountSerializable ReadItemAmount(ContentNode node)
    {
        // Split keeps empty parts, so two spaces between item and amount give three parts and are
        // refused, as is "Wood " with nothing after the space.
        if (node.Text.Split(' ') is not [var item, { Length: > 0 } value])
            throw node.Expected("an item and its amount, such as \"Wood 10\"");

        var type = (ItemType)node.AsEnum(typeof(ItemType), item);
        switch (type)
        {
            case ItemType.Token or ItemType.BonusFeature:
                return new(type, TokenRegistry.GetIntToken(value), value);
            case ItemType.HexUnlocked:
                // Called only so that the linker expects a hex of this name; the tag itself is
                // dropped. The hex is then stored by its id with amount 0, whereas the objects in
                // the next case are stored as a number.
                ReadTag(node, value, [ObjectType.Hex]);
                return new(type, 0, OwnObjectOf(node, value));
            case ItemType.LockableObjectUnlocked or ItemType.Teleport:
                ReadTag(node, value, [type == ItemType.Teleport ? ObjectType.Teleport : ObjectType.LockableObject]);
                return new(type, MapObjects.NumberOf(OwnObjectOf(node, value)));
            default:
                // NumberStyles.None accepts digits alone, so "-5", "+5" and "1,000" are refused,
                // as is anything above 2147483647. Zero passes.
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
                    ? new(type, amount)
                    : throw node.Expected($"a whole number after '{item}'");
        }
    }

    /// <summary>
    /// A requirement holds only the object's id, which the game looks up on the map that asks, so it can name no other.
    /// </summary>
    private string OwnObjectOf(ContentNode node, string name)
    {
        // On map planet02, "1_0" and "planet02/1_0" both give "1_0", while "planet03/1_0" is an
        // error.
        var (map, id) = name.Split('/') is [var other, var own] ? (other, own) : (CurrentMap?.Id, name);
        return CurrentMap is not null && map == CurrentMap.Id
            ? id
            : throw node.Error($"a requirement can name only an object of the map that it is written in, not '{name}'");
    }

    private FullIdTag ReadTag(ContentNode node, string name, IReadOnlyList<ObjectType>? kinds)
    {
        // A name with a slash is taken as it stands. Otherwise the current map's id goes in front,
        // so "1_0" read on planet02 becomes "planet02/1_0".
        var reference =
            name.Contains('/') ? name
            : CurrentMap is { } map ? $"{map.Id}/{name}"
            : throw node.Expected("a map and an object, such as \"planet02/1_0\"");
        return linker.ExpectObject(reference, kinds, node.Place);
    }

    private ScenarioConfig RunScenario(ContentNode node)
    {
        index.IdUses.Add((IdKind.Scenario, node.Text));
        // Fields that name the same scenario share one object, so a change made through one of
        // them shows in the others.
        return Lookup(node, "scenario", Scenarios);
    }

    /// <summary>
    /// Case must match here, although the error's suggestion ignores it: "Landing" does not find
    /// "landing" but is answered with it.
    /// </summary>
    private static T Lookup<T>(ContentNode node, string what, Dictionary<string, T> known) =>
        known.GetValueOrDefault(node.Text) ?? throw node.Unknown(what, node.Text, known.Keys);
}
