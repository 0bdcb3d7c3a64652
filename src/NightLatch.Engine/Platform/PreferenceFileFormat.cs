using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace NightLatch.Engine.Platform;

/// <summary>
/// The JSON of the preference file, and what it holds that the store does not interpret.
/// </summary>
/// <remarks>
/// <code>
/// { "entries": { "Language": { "int": 1 }, "Sensitivity": { "float": 0.5 }, "BestTime": { "string": "03:27:451" } } }
/// </code>
/// An entry is understood when it is an object with exactly one of the members "int" (a number within 32 bits),
/// "float" (a number within float range, or "NaN", "Infinity", "-Infinity", which JSON numbers cannot hold) or
/// "string". Everything else is kept as read and written back: other top-level members, entries not understood
/// (the store does not see them as keys), and other members of understood entries. A byte order mark, comments
/// and trailing commas are accepted on read; comments are not written back.
/// </remarks>
internal sealed class PreferenceFileFormat
{
    private const string EntriesMember = "entries";
    private const string IntMember = "int";
    private const string FloatMember = "float";
    private const string StringMember = "string";

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        // A local file, never embedded in HTML: keep Cyrillic and quotes readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly List<KeyValuePair<string, JsonElement>> otherMembers = new();
    private readonly Dictionary<string, JsonElement> otherEntries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<KeyValuePair<string, JsonElement>>> entryExtras = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads a file's bytes into <paramref name="values"/> (boxed int, float or string per key).
    /// Throws <see cref="InvalidDataException"/> when the bytes are not a preference file.
    /// </summary>
    public static PreferenceFileFormat Parse(ReadOnlyMemory<byte> utf8, Dictionary<string, object> values)
    {
        // Editors may add a byte order mark, which the reader does not accept.
        if (utf8.Span.StartsWith(Utf8Bom))
            utf8 = utf8[Utf8Bom.Length..];
        // The reader checks a string's UTF-8 only when it is read; check everything before keeping any of it.
        if (!Utf8.IsValid(utf8.Span))
            throw new InvalidDataException("the file is not valid UTF-8");
        var format = new PreferenceFileFormat();
        try
        {
            using var document = JsonDocument.Parse(utf8, ReadOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the top level is not a JSON object");
            foreach (var member in root.EnumerateObject())
            {
                if (member.NameEquals(EntriesMember))
                    format.ReadEntries(member.Value, values);
                else
                    format.otherMembers.Add(new(member.Name, member.Value.Clone()));
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        return format;
    }

    /// <summary>The game wrote <paramref name="key"/>: its value replaces an entry not understood.</summary>
    public void Replaced(string key) => otherEntries.Remove(key);

    /// <summary>The game deleted <paramref name="key"/>: nothing of its entry is kept. True when something was dropped.</summary>
    public bool Deleted(string key) => otherEntries.Remove(key) | entryExtras.Remove(key);

    /// <summary>The game deleted every key. True when something was dropped.</summary>
    public bool DeletedAll()
    {
        bool any = otherEntries.Count > 0 || entryExtras.Count > 0;
        otherEntries.Clear();
        entryExtras.Clear();
        return any;
    }

    /// <summary>The file's bytes for <paramref name="values"/> and everything kept, entries in ordinal key order.</summary>
    public byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(EntriesMember);
            foreach (var key in values.Keys.Concat(otherEntries.Keys).Order(StringComparer.Ordinal))
            {
                if (otherEntries.TryGetValue(key, out var raw))
                {
                    writer.WritePropertyName(key);
                    raw.WriteTo(writer);
                    continue;
                }
                writer.WriteStartObject(key);
                WriteValue(writer, values[key]);
                WriteMembers(writer, entryExtras.GetValueOrDefault(key));
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            WriteMembers(writer, otherMembers);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void ReadEntries(JsonElement entries, Dictionary<string, object> values)
    {
        if (entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"\"{EntriesMember}\" is not a JSON object");
        foreach (var entry in entries.EnumerateObject())
        {
            // A repeated key: the last one counts.
            values.Remove(entry.Name);
            Deleted(entry.Name);
            if (TryReadEntry(entry.Value, out var value, out var extras))
            {
                values[entry.Name] = value;
                if (extras.Count > 0)
                    entryExtras[entry.Name] = extras;
            }
            else
            {
                otherEntries[entry.Name] = entry.Value.Clone();
            }
        }
    }

    private static bool TryReadEntry(JsonElement entry, out object value, out List<KeyValuePair<string, JsonElement>> extras)
    {
        value = 0;
        extras = new();
        if (entry.ValueKind != JsonValueKind.Object)
            return false;
        int typed = 0;
        bool valid = false;
        foreach (var member in entry.EnumerateObject())
        {
            if (member.NameEquals(IntMember) || member.NameEquals(FloatMember) || member.NameEquals(StringMember))
            {
                typed++;
                valid = TryReadValue(member.Name, member.Value, out value);
            }
            else
            {
                extras.Add(new(member.Name, member.Value.Clone()));
            }
        }
        return typed == 1 && valid;
    }

    private static bool TryReadValue(string type, JsonElement element, out object value)
    {
        value = 0;
        switch (type)
        {
            case IntMember when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                value = i;
                return true;
            case FloatMember when element.ValueKind == JsonValueKind.Number
                                  && element.TryGetSingle(out float f) && float.IsFinite(f):
                value = f;
                return true;
            case FloatMember when element.ValueKind == JsonValueKind.String
                                  && TryParseNonFinite(element.GetString(), out float special):
                value = special;
                return true;
            case StringMember when element.ValueKind == JsonValueKind.String:
                value = element.GetString()!;
                return true;
            default:
                return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int i:
                writer.WriteNumber(IntMember, i);
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumber(FloatMember, f);
                break;
            case float f:
                writer.WriteString(FloatMember, f.ToString(CultureInfo.InvariantCulture));
                break;
            case string s:
                writer.WriteString(StringMember, s);
                break;
            default:
                throw new InvalidOperationException($"unexpected preference value type {value.GetType()}");
        }
    }

    private static void WriteMembers(Utf8JsonWriter writer, List<KeyValuePair<string, JsonElement>>? members)
    {
        foreach (var (name, element) in members ?? [])
        {
            writer.WritePropertyName(name);
            element.WriteTo(writer);
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
