using System.Globalization;
using System.Text.Json;

namespace CounterRush.Game.Levels;

/// <summary>
/// Reads the level data tree by position and by name with the strict conversions the level record
/// needs. A container on the positional path may be a JSON array or a JSON object, whose members
/// count in document order. Every failure is an <see cref="InvalidDataException"/> whose message
/// says where in the tree it happened and what was found there.
/// </summary>
public static class LevelDataReader
{
    /// <summary>
    /// How deep lists and records may nest. The level data needs seven levels (root, level table,
    /// level, sub-level entry, record, customers, an order); the rest is room for records wrapped
    /// in records, as the positional path allows.
    /// </summary>
    public const int maxDepth = 64;

    /// <summary>
    /// The longest text the level data may be, in characters. Every level of every restaurant with
    /// the most customers a level may hold fits in well under half of it.
    /// </summary>
    public const int maxTextLength = 4_000_000;

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow, MaxDepth = maxDepth };

    /// <summary>Parses the whole text; the result needs no disposing.</summary>
    public static JsonElement Parse(string? text)
    {
        if (text is null) throw new InvalidDataException("there is no text");
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("the text is empty");
        if (text.Length > maxTextLength)
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"the text is {text.Length:N0} characters long, more than the {maxTextLength:N0} level data may be"));
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1}, byte {e.BytePositionInLine + 1})" : "";
            // The reader stops at its depth limit with the same error as for broken text; say which it was.
            if (DeeperThan(text, maxDepth))
                throw new InvalidDataException($"the text is nested deeper than {maxDepth} levels{where}", e);
            throw new InvalidDataException($"the text is not valid JSON{where}", e);
        }
    }

    /// <summary>Whether lists and records nest deeper than <paramref name="limit"/> anywhere outside quoted text.</summary>
    private static bool DeeperThan(string text, int limit)
    {
        var depth = 0;
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '\\') i++;
                else if (c == '"') quoted = false;
            }
            else if (c == '"') quoted = true;
            else if (c is '[' or '{')
            {
                if (++depth > limit) return true;
            }
            else if (c is ']' or '}') depth--;
        }
        return false;
    }

    /// <summary>The number of entries of an array, or of members of an object.</summary>
    public static int Count(JsonElement container, string where) => container.ValueKind switch
    {
        JsonValueKind.Array => container.GetArrayLength(),
        JsonValueKind.Object => CountMembers(container),
        _ => throw new InvalidDataException($"{where} is {Describe(container)}, expected a list"),
    };

    /// <summary>Entry <paramref name="index"/> of an array, or the value of that member of an object in document order.</summary>
    public static JsonElement At(JsonElement container, int index, string where)
    {
        var count = Count(container, where);
        if (index < 0 || index >= count)
            throw new InvalidDataException($"{where} has {Entries(count)}, so there is no position {index}");
        if (container.ValueKind == JsonValueKind.Array) return container[index];
        var i = 0;
        foreach (var member in container.EnumerateObject())
            if (i++ == index) return member.Value;
        throw new InvalidDataException($"{where} has no position {index}");
    }

    /// <summary>The value under <paramref name="key"/> (exact match) of a JSON object; with repeated names, the first.</summary>
    public static JsonElement Member(JsonElement record, string key, string where)
    {
        if (record.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"{where} is {Describe(record)}, expected a record with named values");
        foreach (var member in record.EnumerateObject())
            if (member.NameEquals(key)) return member.Value;
        throw new InvalidDataException($"{where} has no \"{key}\"");
    }

    /// <summary>The whole number under <paramref name="key"/>.</summary>
    public static int Integer(JsonElement record, string key, string where) =>
        IntegerValue(Member(record, key, where), $"\"{key}\" of {where}");

    /// <summary>The JSON array under <paramref name="key"/>.</summary>
    public static JsonElement Array(JsonElement record, string key, string where) =>
        ArrayValue(Member(record, key, where), $"\"{key}\" of {where}");

    /// <summary>
    /// A JSON number written without fraction or exponent, within the 32-bit signed range.
    /// "5.0", "5e0", "\"5\"" and true are all refused.
    /// </summary>
    public static int IntegerValue(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number)
            throw new InvalidDataException($"{where} is {Describe(value)}, expected a whole number");
        var raw = value.GetRawText();
        var digits = raw.StartsWith('-') ? raw.AsSpan(1) : raw.AsSpan();
        foreach (var c in digits)
            if (c is < '0' or > '9')
                throw new InvalidDataException($"{where} is the number {raw}, expected a whole number");
        if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var result))
            throw new InvalidDataException($"{where} is the number {raw}, outside the range of whole numbers");
        return result;
    }

    public static JsonElement ArrayValue(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.Array
            ? value
            : throw new InvalidDataException($"{where} is {Describe(value)}, expected a list in [ ]");

    public static string Text(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new InvalidDataException($"{where} is {Describe(value)}, expected a text in quotes");

    private static int CountMembers(JsonElement obj)
    {
        var n = 0;
        foreach (var _ in obj.EnumerateObject()) n++;
        return n;
    }

    private static string Entries(int count) => count == 1 ? "1 entry" : $"{count} entries";

    private static string Describe(JsonElement value)
    {
        var raw = value.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? "" : value.GetRawText();
        if (raw.Length > 40) raw = raw[..37] + "...";
        return value.ValueKind switch
        {
            JsonValueKind.Object => "a record",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => $"the text {raw}",
            JsonValueKind.Number => $"the number {raw}",
            JsonValueKind.True or JsonValueKind.False => $"the value {raw}",
            JsonValueKind.Null => "null",
            _ => "nothing",
        };
    }
}
