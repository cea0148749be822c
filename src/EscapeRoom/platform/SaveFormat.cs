using System.Text.Json;
using System.Text.Unicode;

namespace EscapeRoom.Platform;

/// <summary>
/// The save file: {"format":1,"values":{"KEY":1,...}}. Anything else is not a save of ours,
/// so the reader says what is wrong instead of guessing at a partial result.
/// </summary>
internal static class SaveFormat
{
    public const int Version = 1;

    /// <summary>
    /// A save is a few kilobytes; a file this large is not one. The limit binds the writer as well as
    /// the reader: a file is accepted only when its values, written back as <see cref="Serialize"/>
    /// writes them, fit too (<see cref="FitsWhenWritten"/>), and the store never writes more, so the
    /// game never makes a file it would refuse at the next start.
    /// </summary>
    public const int MaxBytes = 16 << 20;

    private static readonly JsonDocumentOptions Strict = new()
    {
        AllowDuplicateProperties = false,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions Pretty = new() { Indented = true };

    /// <summary>The values of a save file, or null with a reason a player can read.</summary>
    public static Dictionary<string, int>? Parse(byte[] bytes, out string problem)
    {
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return null;
        }
        // Editors may start a UTF-8 file with a byte-order mark; it is no part of the JSON.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom))
        {
            text = text[Utf8Bom.Length..];
        }
        if (!Utf8.IsValid(text.Span))
        {
            problem = "it is not UTF-8 text";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, Strict);
            return Read(doc.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON: {e.Message}";
            return null;
        }
    }

    private static Dictionary<string, int>? Read(JsonElement root, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
            return null;
        }
        int? format = null;
        Dictionary<string, int>? values = null;
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "format":
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var f))
                    {
                        problem = $"its format is {p.Value.GetRawText()}, not a version number";
                        return null;
                    }
                    format = f;
                    break;
                case "values":
                    if (p.Value.ValueKind != JsonValueKind.Object)
                    {
                        problem = "its values are not an object";
                        return null;
                    }
                    values = new Dictionary<string, int>(StringComparer.Ordinal);
                    foreach (var v in p.Value.EnumerateObject())
                    {
                        if (v.Value.ValueKind != JsonValueKind.Number || !v.Value.TryGetInt32(out var n))
                        {
                            problem = $"the value of '{v.Name}' is {Clip(v.Value.GetRawText())}, not a 32-bit integer";
                            return null;
                        }
                        values[v.Name] = n;
                    }
                    break;
                default:
                    problem = $"it has an unknown entry '{Clip(p.Name)}'";
                    return null;
            }
        }
        if (format is null)
        {
            problem = "it has no format version";
            return null;
        }
        if (format != Version)
        {
            problem = $"it is in format {format}, and this game reads format {Version}";
            return null;
        }
        if (values is null)
        {
            problem = "it has no values";
            return null;
        }
        problem = "";
        return values;
    }

    /// <summary>Whether the values, written as the store writes them, stay within <see cref="MaxBytes"/>.</summary>
    public static bool FitsWhenWritten(IReadOnlyDictionary<string, int> values) => Serialize(values).Length <= MaxBytes;

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Pretty))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Version);
            w.WriteStartObject("values");
            foreach (var (k, v) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteNumber(k, v);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
