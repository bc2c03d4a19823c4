using System.Text;
using System.Text.Json;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// The saved-progress file: one JSON object from key to value, a number for an integer and a string for a
/// text. Reading keeps every pair it can, also from a damaged file, and says what was wrong.
/// </summary>
public static class PrefsFileFormat
{
    /// <summary>Far beyond any real save; a bigger file is not read at all.</summary>
    public const long MaxBytes = 1 << 20;

    private const int KeysNamed = 5;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        // The inner using flushes the writer into the buffer before the final newline is added.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            // A fixed key order makes equal tables give equal bytes, whatever order the keys were
            // set in.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                if (value.Text is { } text)
                {
                    writer.WriteString(key, text);
                }
                else
                {
                    writer.WriteNumber(key, value.Integer);
                }
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a file; a missing one gives <see cref="PrefsFileContent.Missing"/>.</summary>
    public static PrefsFileContent ReadFile(string path)
    {
        var file = RegularFile.Read(path, MaxBytes);
        if (!file.Exists)
        {
            return PrefsFileContent.Missing;
        }

        // Null bytes on an existing file mean the read was refused, and then Problem is set.
        return file.Bytes is { } bytes ? Parse(bytes) : Damaged(new Dictionary<string, PreferenceValue>(), file.Problem!);
    }

    public static PrefsFileContent Parse(byte[] bytes)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var found = new Findings();
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        if (span.Trim(" \t\r\n"u8).IsEmpty)
        {
            return Damaged(values, "is empty");
        }

        var reader = new Utf8JsonReader(span, new JsonReaderOptions { MaxDepth = 64 });
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return Damaged(values, "does not hold a JSON object");
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = Text(ref reader);
                reader.Read();
                var notText = found.NotText;
                var value = ReadValue(ref reader, found);
                if (key is null)
                {
                    found.NotText++;
                    continue;
                }

                if (!seen.Add(key))
                {
                    found.Repeated.Add(key);
                }

                if (value is { } kept)
                {
                    values[key] = kept;
                    found.Rejected.Remove(key);
                }
                else
                {
                    values.Remove(key);
                    if (found.NotText == notText)
                    {
                        found.Rejected.Add(key);
                    }
                }
            }

            // The object is closed; anything after it is damage too.
            reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            var where = exception is JsonException { BytePositionInLine: { } column, LineNumber: { } line }
                ? $" at line {line + 1}, column {column + 1}"
                : string.Empty;
            return Damaged(values, $"is not valid JSON{where}{Also(found.Notes())}");
        }

        return found.Notes() is [] ? new PrefsFileContent(true, values, null, bytes) : Damaged(values, string.Join(" and ", found.Notes()));
    }

    /// <summary>The text of a name or string token; null for bytes that are not UTF-8 or half a surrogate pair.</summary>
    private static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>An integer that fits 32 bits or a string; anything else is skipped and gives null.</summary>
    private static PreferenceValue? ReadValue(ref Utf8JsonReader reader, Findings found)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                if (Text(ref reader) is { } text)
                {
                    return PreferenceValue.Of(text);
                }

                found.NotText++;
                return null;
            case JsonTokenType.Number when reader.TryGetInt32(out var integer):
                return PreferenceValue.Of(integer);
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                reader.Skip();
                return null;
            default:
                return null;
        }
    }

    private static string Also(List<string> notes) => notes.Count > 0 ? " and " + string.Join(" and ", notes) : string.Empty;

    private static string Named(List<string> keys)
    {
        var named = string.Join(", ", keys.Take(KeysNamed).Select(static k => $"\"{LogText.Printable(k)}\""));
        return keys.Count > KeysNamed ? $"{named} and {keys.Count - KeysNamed} more" : named;
    }

    /// <summary>What a read found wrong short of broken JSON: values of the wrong kind, text that is not text, names given twice.</summary>
    private sealed class Findings
    {
        public List<string> Rejected { get; } = [];

        public List<string> Repeated { get; } = [];

        public int NotText { get; set; }

        public List<string> Notes()
        {
            var notes = new List<string>();
            if (Rejected.Count > 0)
            {
                notes.Add($"holds {Rejected.Count} value(s) of the wrong kind ({Named(Rejected)})");
            }

            if (NotText > 0)
            {
                notes.Add($"holds {NotText} name(s) or text(s) that are not valid UTF-8 or Unicode, left out");
            }

            if (Repeated.Count > 0)
            {
                notes.Add($"gives {Named(Repeated)} more than once (the last is kept)");
            }

            return notes;
        }
    }

    /// <summary>
    /// Bytes stay null here, which marks the content as not to be reused as a sound file.
    /// </summary>
    private static PrefsFileContent Damaged(Dictionary<string, PreferenceValue> values, string problem) =>
        new(true, values, problem, null);
}
