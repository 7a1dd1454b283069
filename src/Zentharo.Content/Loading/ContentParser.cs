/*
 * Turns the bytes of one JSON file into a tree of ContentNodes in a single forward pass. Parse
 * moves the reader to the root, and ReadValue, ReadObject and ReadArray call each other down the
 * tree. Each of them starts with the reader on the first token of its value and leaves it on the
 * last, so the caller's next Read finds what follows. Here turns the current token into a line and
 * counts on from the token before, so it must be called in reading order.
 */
using System.Text;
using System.Text.Json;

namespace Zentharo.Content.Loading;

/// <summary>Reads JSON, with comments and trailing commas allowed, into nodes that know their line.</summary>
internal ref struct ContentParser
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string file;
    private readonly ReadOnlySpan<byte> json;
    private Utf8JsonReader reader;
    private int line = 1;
    private int countedBytes;

    private ContentParser(string file, ReadOnlySpan<byte> json)
    {
        this.file = file;
        this.json = json;
        reader = new Utf8JsonReader(json, Options);
    }

    public static ContentNode Parse(string file, ReadOnlySpan<byte> json)
    {
        // Utf8JsonReader does not accept a byte order mark, so it is cut off first.
        var byteOrderMark = Encoding.UTF8.Preamble;
        var parser = new ContentParser(file, json.StartsWith(byteOrderMark) ? json[byteOrderMark.Length..] : json);
        try
        {
            // ReadValue needs a current token. An empty file already fails here, with a
            // JsonException.
            parser.reader.Read();
            var root = parser.ReadValue();
            // Throws when anything follows the root.
            parser.reader.Read();
            return root;
        }
        catch (JsonException broken)
        {
            // The exception's message ends with its own position, counted from 0. That tail is cut
            // off, and the line is given counted from 1 instead.
            var problem = broken.Message.Split(" LineNumber:")[0];
            throw new ContentException(
                new(file, (int)broken.LineNumber.GetValueOrDefault() + 1),
                $"broken JSON: {problem}"
            );
        }
        catch (InvalidOperationException)
        {
            // GetString throws this for a string it cannot decode. The reader still stands on that
            // string, so Here gives its line.
            throw new ContentException(parser.Here(), "the text is not UTF-8");
        }
    }

    /// <summary>
    /// A number keeps its written form, so the field that reads it decides: "1.5" works as Number
    /// but fails as Integer.
    /// </summary>
    private ContentNode ReadValue() =>
        reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadObject(),
            JsonTokenType.StartArray => ReadArray(),
            JsonTokenType.String => new(JsonValueKind.String, Here(), reader.GetString()!),
            JsonTokenType.Number => new(JsonValueKind.Number, Here(), Encoding.UTF8.GetString(reader.ValueSpan)),
            JsonTokenType.True => new(JsonValueKind.True, Here(), "true"),
            JsonTokenType.False => new(JsonValueKind.False, Here(), "false"),
            _ => new(JsonValueKind.Null, Here(), "null"),
        };

    private ContentNode ReadObject()
    {
        // Taken before the members are read, so the place is that of the opening brace.
        var node = ContentNode.EmptyObject(Here());
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString()!;
            reader.Read();
            var value = ReadValue();
            // For {"a": 1, "a": 2} the error stands at the second value and names the place of the
            // first.
            if (!node.Members.TryAdd(name, value))
                throw value.Error($"'{name}' is already set at {node.Members[name].Place}");
        }
        return node;
    }

    private ContentNode ReadArray()
    {
        var node = new ContentNode(JsonValueKind.Array, Here());
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            node.Items.Add(ReadValue());
        return node;
    }

    private Place Here()
    {
        var start = (int)reader.TokenStartIndex;
        line += json[countedBytes..start].Count((byte)'\n');
        countedBytes = start;
        return new Place(file, line);
    }
}
