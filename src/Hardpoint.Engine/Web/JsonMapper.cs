using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Hardpoint.Engine.Web;

/// <summary>
/// Fills a record's public fields from a JSON object by exact member name. Absent members leave their fields
/// as they were, unknown members are ignored. Fields of type bool, int, float and string are filled; an int
/// takes any whole number in its range (3 or 3.0). Anything but an object, malformed text, or one member of
/// the wrong type or out of range fails the whole document, and the record is left untouched.
/// </summary>
public static class JsonMapper
{
    private const int MaxQuotedValue = 40;
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> FieldsByType = new();

    /// <summary>Fills the record from the document; on failure the record is unchanged and the error says why, in printable text.</summary>
    public static bool TryFill<T>(string? json, T record, out string error) where T : class
    {
        var filled = Fill(json, record, out var reason);
        error = PrintableText.Escape(reason);
        return filled;
    }

    private static bool Fill<T>(string? json, T record, out string error) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "The text is empty, not a JSON object.";
            return false;
        }

        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            error = $"The text is not valid JSON: {e.Message}";
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = $"Expected a JSON object, found {Describe(root)}.";
                return false;
            }

            var fields = FieldsOf(record.GetType());
            var values = new List<(FieldInfo Field, object Value)>();
            foreach (var member in root.EnumerateObject())
            {
                if (!fields.TryGetValue(member.Name, out var field)) continue;
                if (!TryConvert(member.Value, field.FieldType, out var value, out var problem))
                {
                    error = $"Member \"{member.Name}\" of {record.GetType().Name}: {problem}.";
                    return false;
                }
                values.Add((field, value));
            }
            foreach (var (field, value) in values) field.SetValue(record, value);
        }
        error = "";
        return true;
    }

    /// <summary>A new record filled from the document; throws <see cref="FormatException"/> with the reason when it cannot be.</summary>
    public static T FromJson<T>(string? json) where T : class, new()
    {
        var record = new T();
        return TryFill(json, record, out var error) ? record : throw new FormatException(error);
    }

    private static bool TryConvert(JsonElement element, Type type, out object value, out string problem)
    {
        value = null!;
        problem = "";
        if (type == typeof(bool))
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False) value = element.GetBoolean();
            else problem = $"expected true or false, found {Describe(element)}";
        }
        else if (type == typeof(int))
        {
            if (element.ValueKind != JsonValueKind.Number) problem = $"expected a whole number, found {Describe(element)}";
            else if (element.TryGetInt32(out var whole)) value = whole;
            else if (!element.TryGetDouble(out var number) || Math.Floor(number) != number) problem = $"expected a whole number, found {Describe(element)}";
            else if (number is < int.MinValue or > int.MaxValue) problem = $"{Describe(element)} is out of the range of a whole number ({int.MinValue} to {int.MaxValue})";
            else value = (int)number;
        }
        else if (type == typeof(float))
        {
            if (element.ValueKind != JsonValueKind.Number) problem = $"expected a number, found {Describe(element)}";
            else if (!element.TryGetDouble(out var number) || !float.IsFinite((float)number)) problem = $"{Describe(element)} is out of the range of a float";
            else value = (float)number;
        }
        else if (type == typeof(string))
        {
            if (element.ValueKind == JsonValueKind.String) value = element.GetString()!;
            else problem = $"expected a string, found {Describe(element)}";
        }
        else
        {
            problem = $"its field has type {type.Name}, which the JSON mapper does not fill";
        }
        return problem.Length == 0;
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the string {Quote(element.GetRawText())}",
        JsonValueKind.Number => Quote(element.GetRawText()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };

    private static string Quote(string raw) => raw.Length <= MaxQuotedValue ? raw : raw[..MaxQuotedValue] + "…";

    private static Dictionary<string, FieldInfo> FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(static f => !f.IsInitOnly)
            .ToDictionary(static f => f.Name, StringComparer.Ordinal));
}
