/*
 * Turns a preference table into indented JSON bytes and back. Write is the saving half; ReadFile
 * fetches bounded bytes through RegularFile and hands them to Parse, which walks the tokens and
 * sorts each pair into kept values or rejected keys. Faults in the content come back as a Problem
 * text beside whatever was kept, not as an exception. No state is shared between calls.
 */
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
        var rejected = new List<string>();
        var span = bytes.AsSpan();
        // Utf8JsonReader does not accept a byte-order mark, so it is cut off here; a sound result
        // still carries the uncut bytes.
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        // Without this check a blank file would be reported as invalid JSON.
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

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (ReadValue(ref reader) is { } value)
                {
                    // The last of duplicate keys decides: {"a":true,"a":5} keeps 5 and withdraws
                    // the rejection, while {"a":5,"a":true} ends with no value for "a".
                    values[key] = value;
                    rejected.Remove(key);
                }
                else
                {
                    values.Remove(key);
                    rejected.Add(key);
                }
            }

            // The object is closed; anything after it is damage too.
            reader.Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // GetString throws InvalidOperationException for text that is not valid Unicode, which
            // carries no position. JsonException counts lines and bytes from zero, hence the + 1.
            // Pairs read before the fault are still returned.
            var where = exception is JsonException { BytePositionInLine: { } column, LineNumber: { } line }
                ? $" at line {line + 1}, column {column + 1}"
                : string.Empty;
            return Damaged(values, $"is not valid JSON{where}{Also(rejected)}");
        }

        return rejected.Count == 0
            ? new PrefsFileContent(true, values, null, bytes)
            : Damaged(values, RejectedNote(rejected));
    }

    /// <summary>An integer that fits 32 bits or a string; anything else is skipped and gives null.</summary>
    private static PreferenceValue? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return PreferenceValue.Of(reader.GetString()!);
            // A number such as 1.5 or 3000000000 does not fit, falls to the default case and is
            // rejected.
            case JsonTokenType.Number when reader.TryGetInt32(out var integer):
                return PreferenceValue.Of(integer);
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                // Moves to the matching closing bracket, so that the caller's next Read lands on
                // the following key and not inside the nested value.
                reader.Skip();
                return null;
            default:
                return null;
        }
    }

    private static string Also(List<string> rejected) => rejected.Count > 0 ? " and " + RejectedNote(rejected) : string.Empty;

    /// <summary>
    /// With 7 rejected keys, five are named and the text ends in "and 2 more". Keys come from the
    /// file, so they go through LogText before being quoted.
    /// </summary>
    private static string RejectedNote(List<string> rejected)
    {
        var named = string.Join(", ", rejected.Take(KeysNamed).Select(static k => $"\"{LogText.Printable(k)}\""));
        var more = rejected.Count > KeysNamed ? $" and {rejected.Count - KeysNamed} more" : string.Empty;
        return $"holds {rejected.Count} value(s) of the wrong kind ({named}{more})";
    }

    /// <summary>
    /// Bytes stay null here, which marks the content as not to be reused as a sound file.
    /// </summary>
    private static PrefsFileContent Damaged(Dictionary<string, PreferenceValue> values, string problem) =>
        new(true, values, problem, null);
}
