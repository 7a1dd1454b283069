/*
 * Checks the names that content files use against the records they name, in two stages. During
 * reading, ExpectId and ExpectObject note each use with its place; ExpectObject also hands out a
 * blank tag that the record can hold at once. Link then runs once over the finished config: it
 * checks the ids kind by kind and fills the tags through Resolve. Where a quest arrow is wanted
 * over something else, Resolve also adds a map point to the config, so Link changes the maps as
 * well as the tags.
 */
using Zentharo.Game.World.Composition;

namespace Zentharo.Content.Loading;

/// <summary>Collects what files name while they are read, and resolves it once everything is there.</summary>
internal sealed class Linker(ContentIndex index)
{
    private const float ArrowHeight = 2.5f;

    private readonly List<(IdKind Kind, ContentNode Node)> ids = [];
    private readonly List<ObjectUse> objects = [];

    public void ExpectId(IdKind kind, ContentNode node) => ids.Add((kind, node));

    /// <summary>A tag that <see cref="Link"/> fills in.</summary>
    /// <param name="kinds">What the object may be; null for anything.</param>
    public FullIdTag ExpectObject(string reference, IReadOnlyList<ObjectType>? kinds, Place place)
    {
        // The caller and the list share this tag, and Link writes into it. A record must keep this
        // very instance, or it never sees the values.
        objects.Add(new ObjectUse(new FullIdTag(), reference, kinds, place));
        return objects[^1].Tag;
    }

    public void Link(GameConfig config)
    {
        // Grouping builds the set of known ids once per kind. The error reports the first unknown
        // id of its group, in reading order.
        foreach (var uses in ids.GroupBy(id => id.Kind, id => id.Node))
        {
            var known = KnownIds(config, uses.Key).ToHashSet();
            if (uses.FirstOrDefault(node => !known.Contains(node.Text)) is { } dangling)
                throw dangling.Unknown(uses.Key.ToString().ToLowerInvariant(), dangling.Text, known);
        }

        // Needs config.MapConfigs to be set, since pointers are added to the maps. Resolve adds
        // points but no further uses, so the list does not change under the loop.
        foreach (var use in objects)
            use.Tag.SetValuesFrom(Resolve(use, config));
    }

    private static IEnumerable<string> KnownIds(GameConfig config, IdKind kind) =>
        kind switch
        {
            IdKind.Map => config.MapConfigs.Select(map => map.Id),
            IdKind.Planet => config.PlanetsConfig.Planets.Select(planet => planet.Id),
            IdKind.Scenario => config.ScenariosConfig.Scenarios.Select(scenario => scenario.Id),
            IdKind.Dialog => config.DialogsConfig.Dialogs.Keys,
            IdKind.Offer => config.ShopConfig.Offers.Select(offer => offer.InternalId),
            IdKind.Product => config.DefaultIAPConfig.Products.Select(product => product.InternalId),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    private FullIdTag Resolve(ObjectUse use, GameConfig config)
    {
        var target = index.Objects.Get(use.Reference, use.Place);
        // The order of the cases matters. A target of an allowed kind is used directly, even if it
        // is itself a quest pointer. A new pointer is made just where QuestPointer is the sole
        // kind allowed; with a second kind in the list, a mismatch is an error.
        return use.Kinds switch
        {
            null => target.Tag,
            _ when use.Kinds.Contains(target.Tag.ObjectType) => target.Tag,
            [ObjectType.QuestPointer] => PointerOver(target, config),
            _ => throw new ContentException(
                use.Place,
                $"'{use.Reference}' is a {target.Tag.ObjectType}, but this needs a {string.Join(" or ", use.Kinds)}"
            ),
        };
    }

    /// <summary>Arrows stand at map points, so an object that is pointed at gets a point of its own.</summary>
    private static FullIdTag PointerOver(MapObject target, GameConfig config)
    {
        var tag = MapPointConfig.PointerOver(target.Tag);
        var points = config.GetMapConfig(tag.MapId).MapPoints.MapPoints;
        // Several uses may point at one object. The first adds the point, and later ones find it
        // here and share it.
        if (points.Exists(point => point.FullIdTag == tag))
            return tag;

        // A hex has no Position of its own, so its arrow goes to its platform. MapReader registers
        // hexes and placed objects, which is what the cast relies on.
        var (position, rotation) = target.Config is HexConfig hex
            ? PlatformOf(hex, config)
            : (((PlacedObjectConfig)target.Config).Position, Quaternion.Identity);
        points.Add(
            new MapPointConfig
            {
                FullIdTag = tag,
                MapPointType = MapPointType.QuestPointer,
                QuestPointerType = target.Config is HexConfig ? QuestPointerType.HexArrow : QuestPointerType.Arrow,
                HexCoords = HexMathUtils.GetHexCoordsFromPoint(position),
                Position = position,
                Rotation = rotation,
                ArrowYPos = ArrowHeight,
            }
        );
        return tag;
    }

    /// <summary>Where the platform of a hex lies, turned as it is, so that the arrow's frame fits round it.</summary>
    private static (Vector3 Position, Quaternion Rotation) PlatformOf(HexConfig hex, GameConfig config)
    {
        var centre = hex.Coords.ToFloat3();
        // The parent is named by the text of its coordinates, which is the id that MapReader gives
        // a hex.
        var parent = config
            .GetMapConfig(hex.FullIdTag.MapId)
            .HexField.Find(other => other.FullIdTag.Id == hex.UnlockerPlatformParentHexId);
        // Without a neighbour to unlock it from, the arrow stands unturned at the hex's centre.
        if (parent is null || parent == hex)
            return (centre, Quaternion.Identity);

        var owner = UnlockerComposer.HexPlatformOwner(hex.Coords, parent.Coords);
        var area = UnlockerComposer.PlatformArea(
            owner,
            config.HexViewConfig.UnlockerPositionConfig,
            config.UnlockerPlatformViewConfig
        );
        return (area.LocalTransform.Position, area.LocalTransform.Rotation);
    }

    /// <summary>
    /// Keeps the reference and its place, so that an error found in Link can still point to the
    /// line that named the object.
    /// </summary>
    private sealed record ObjectUse(FullIdTag Tag, string Reference, IReadOnlyList<ObjectType>? Kinds, Place Place);
}
