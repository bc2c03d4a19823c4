using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// A JSON settings file that players edit by hand, read whole at once so that nothing read from it later can
/// throw: comments and trailing commas are allowed, every name and string must be valid text (a byte that is not
/// UTF-8 or an escape of half a surrogate pair refuses the file), and a name given twice in one object keeps its
/// last value.
/// </summary>
public static class EditableJsonFile
{
    private const int MaxDepth = 64;

    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    /// <summary>Reads the file at <paramref name="path"/>, at most <paramref name="maxBytes"/> of it; a missing file gives an empty object.</summary>
    public static EditableJsonContent Read(string path, long maxBytes)
    {
        var file = RegularFile.Read(path, maxBytes);
        return !file.Exists ? EditableJsonContent.Missing
            : file.Bytes is { } bytes ? Parse(RegularFile.WithoutByteOrderMark(bytes).Span)
            : EditableJsonContent.Unreadable(file.Problem!);
    }

    public static EditableJsonContent Parse(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        var repeated = new List<string>();
        try
        {
            if (!reader.Read())
            {
                return EditableJsonContent.Unreadable("is empty");
            }

            var root = ReadNode(ref reader, string.Empty, repeated);

            // Anything after the object but blanks and comments is damage too.
            reader.Read();
            return root is JsonObject settings
                ? new EditableJsonContent(true, settings, null, repeated)
                : EditableJsonContent.Unreadable("does not hold a JSON object");
        }
        catch (JsonException exception)
        {
            var where = exception is { LineNumber: { } line, BytePositionInLine: { } column } ? $" at line {line + 1}, column {column + 1}" : string.Empty;
            return EditableJsonContent.Unreadable($"is not valid JSON{where}");
        }
        catch (InvalidOperationException)
        {
            // Thrown by the reader's own text decoding: bytes that are not UTF-8, or an unpaired surrogate escape.
            return EditableJsonContent.Unreadable("holds text that is not valid UTF-8 or Unicode");
        }
    }

    private static JsonNode? ReadNode(ref Utf8JsonReader reader, string path, List<string> repeated)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var table = new JsonObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = reader.GetString()!;
                    reader.Read();
                    var value = ReadNode(ref reader, path + name + ".", repeated);
                    if (!table.TryAdd(name, value))
                    {
                        repeated.Add(path + name);
                        table[name] = value;
                    }
                }

                return table;
            case JsonTokenType.StartArray:
                var list = new JsonArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    list.Add(ReadNode(ref reader, path, repeated));
                }

                return list;
            case JsonTokenType.String:
                return JsonValue.Create(reader.GetString()!);
            case JsonTokenType.Number:
                // Kept as written, so that a number read back out is the file's own.
                return JsonValue.Create(JsonElement.ParseValue(ref reader));
            case JsonTokenType.True or JsonTokenType.False:
                return JsonValue.Create(reader.GetBoolean());
            default:
                return null;
        }
    }
}
