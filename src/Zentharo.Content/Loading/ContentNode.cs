using System.Globalization;
using System.Text.Json;

namespace Zentharo.Content.Loading;

/// <summary>A JSON value that remembers where it was written.</summary>
internal sealed class ContentNode(JsonValueKind kind, Place place, string literal = "")
{
    private OrderedDictionary<string, ContentNode>? members;
    private List<ContentNode>? items;

    public Place Place => place;
    public bool IsObject => kind == JsonValueKind.Object;
    public bool IsArray => kind == JsonValueKind.Array;
    public bool IsText => kind == JsonValueKind.String;
    public bool IsNumber => kind == JsonValueKind.Number;
    public bool IsNull => kind == JsonValueKind.Null;

    public OrderedDictionary<string, ContentNode> Members => IsObject ? members ??= [] : throw Expected("an object");

    /// <summary>The elements of an array. Any other value stands for a list of one.</summary>
    public List<ContentNode> Items => items ??= IsArray ? [] : [this];

    public string Text => IsText ? literal : throw Expected("a text");

    /// <summary>An id, which may be written as a text or as a number.</summary>
    public string Name => IsText || IsNumber ? literal : throw Expected("a name or a number");

    public float Number => IsNumber ? float.Parse(literal, CultureInfo.InvariantCulture) : throw Expected("a number");

    public int Integer =>
        IsNumber && int.TryParse(literal, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Expected("a whole number");

    public bool Flag =>
        kind is JsonValueKind.True or JsonValueKind.False
            ? kind == JsonValueKind.True
            : throw Expected("true or false");

    public static ContentNode EmptyObject(Place place) => new(JsonValueKind.Object, place);

    /// <summary>Removes a member and returns it, so that what is left can be read as plain fields.</summary>
    public ContentNode? Take(string name) => Members.Remove(name, out var member) ? member : null;

    /// <summary>The middle of a path with three steps, such as the table in "strings/UI/hud.json".</summary>
    public string Subfolder(string expectedPath) =>
        place.File.Split('/') is [_, var subfolder, _] ? subfolder : throw Error($"the path must read {expectedPath}");

    public ContentException Error(string problem) => new(place, problem);

    public ContentException Expected(string what) => Error($"expected {what}, but found {this}");

    /// <summary>Adds another file's share of the same table: objects combine, lists join, and nothing is set twice.</summary>
    public void Merge(ContentNode other)
    {
        foreach (var (name, theirs) in other.Members)
        {
            if (!Members.TryGetValue(name, out var ours))
                Members.Add(name, theirs);
            else if (ours.IsObject && theirs.IsObject)
                ours.Merge(theirs);
            else if (ours.IsArray && theirs.IsArray)
                ours.Items.AddRange(theirs.Items);
            else
                throw theirs.Error($"'{name}' is already set at {ours.Place}");
        }
    }

    /// <summary>Lets another object's values win. A list replaces ours, unless its name starts with "+".</summary>
    public void Override(ContentNode other)
    {
        foreach (var (written, theirs) in other.Members)
        {
            var name = written.TrimStart('+');
            var ours = Members.GetValueOrDefault(name);
            if (ours is { IsArray: true } && name != written)
                ours.Items.AddRange(theirs.Items);
            else if (ours is { IsObject: true } && theirs.IsObject)
                ours.Override(theirs);
            else
                Members[name] = theirs;
        }
    }

    /// <summary>Takes from another object whatever this one leaves out.</summary>
    public void FillGapsFrom(ContentNode defaults)
    {
        foreach (var (name, fallback) in defaults.Members)
        {
            if (!Members.TryAdd(name, fallback) && Members[name].IsObject && fallback.IsObject)
                Members[name].FillGapsFrom(fallback);
        }
    }

    public override string ToString() =>
        kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => $"\"{literal}\"",
            _ => literal,
        };
}
