/*
 * Identifies an object by map, object type and id, and compares these values instead of
 * references. The hash code is computed from properties that can be set, so a tag must not change
 * while it serves as a dictionary key or set member. Clone gives a separate tag that can be
 * changed freely.
 */
namespace Zentharo.Game.Config;

/// <summary>The identity of one object on one map. Two tags with the same three values are equal.</summary>
public sealed class FullIdTag : IEquatable<FullIdTag>
{
    public FullIdTag() { }

    public FullIdTag(ObjectType objectType) => ObjectType = objectType;

    public FullIdTag(string mapId, ObjectType objectType, string id) =>
        (MapId, ObjectType, Id) = (mapId, objectType, id);

    public string MapId { get; set; } = "";
    public ObjectType ObjectType { get; set; }
    public string Id { get; set; } = "";

    /// <summary>
    /// Resolves to the static object.Equals, which accepts null on both sides: two nulls are equal,
    /// a null and a tag are not.
    /// </summary>
    public static bool operator ==(FullIdTag? a, FullIdTag? b) => Equals(a, b);

    public static bool operator !=(FullIdTag? a, FullIdTag? b) => !Equals(a, b);

    public FullIdTag Clone() => new(MapId, ObjectType, Id);

    /// <summary>
    /// Changes this tag in place; null leaves it as it was.
    /// </summary>
    public void SetValuesFrom(FullIdTag? other)
    {
        if (other is not null)
            (MapId, ObjectType, Id) = (other.MapId, other.ObjectType, other.Id);
    }

    public string ToJson() => GameJson.Write(this);

    /// <summary>Overwrites the members that the text names.</summary>
    public FullIdTag FromJson(string json) => GameJson.Populate(json, this);

    public bool Equals(FullIdTag? other) =>
        other is not null && ObjectType == other.ObjectType && Id == other.Id && MapId == other.MapId;

    public override bool Equals(object? obj) => Equals(obj as FullIdTag);

    public override int GetHashCode() => HashCode.Combine(MapId, ObjectType, Id);

    public override string ToString() => $"{MapId}/{ObjectType}/{Id}";
}
