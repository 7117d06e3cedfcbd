/*
 * Turns a parsed JSON element into a record by reflection, choosing a reader for each value from
 * the declared type. Read starts ReadValue, which hands nested types to ReadObject and ReadList,
 * and these call ReadValue again for each field or item. The helpers answer null when the JSON
 * does not fit, and ReadValue turns that null into a MasterDataFormatException. The row and the
 * growing member path are passed down only to place such errors. Results hold copies of the
 * values, so the caller can dispose its document once Read returns.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// Reads the authored lists and the tuning record from JSON into plain records, field by exact name. The rules
/// match the grids': enumerations by exact member name or a member's value, colours as HTML texts or
/// [r, g, b, a], 2D vectors as [x, y]; a member that matches no field is an error, so a misspelt name is reported
/// instead of silently keeping the default. Written over the document model because the serializer's one-time
/// set-up for these records took longer than all the tables together.
/// </summary>
public static class MasterDataJson
{
    /// <summary>
    /// System.Text.Json refuses comments and trailing commas by default; MasterDataTableLoader
    /// parses with these options so that authored files may hold both.
    /// </summary>
    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads a record; a value that does not fit throws a <see cref="MasterDataFormatException"/> naming its member path.</summary>
    public static T Read<T>(JsonElement element, int row) => (T)ReadValue(typeof(T), element, row, "")!;

    private static object? ReadValue(System.Type type, JsonElement value, int row, string path)
    {
        // The order of the arms matters: strings, arrays and lists are classes too, so they must
        // be matched before IsClass or they would be treated as records. A JSON null fits no arm,
        // not even string. The finite check is needed because a number such as 1e999 can parse to
        // infinity.
        object? result = type switch
        {
            _ when type == typeof(string) => value.ValueKind == JsonValueKind.String ? value.GetString() : null,
            _ when type == typeof(int) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null,
            _ when type == typeof(float) => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var real) && float.IsFinite(real) ? real : null,
            _ when type == typeof(bool) => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null,
            _ when type.IsEnum => ReadEnum(type, value),
            _ when type == typeof(FloatColor) => ReadColor(value),
            _ when type == typeof(Vector2) => ReadNumbers(value, 2, 2) is { } xy ? new Vector2(xy[0], xy[1]) : null,
            _ when type.IsArray => ReadList(type.GetElementType()!, value, row, path) is { } items ? ToArray(type.GetElementType()!, items) : null,
            _ when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) => ReadList(type.GetGenericArguments()[0], value, row, path),
            _ when type.IsClass => ReadObject(type, value, row, path),
            _ => null,
        };
        // The text "abc" for an int field arrives here as null and is reported as: "abc" is not a
        // Int32.
        return result ?? throw new MasterDataFormatException(row, path, $"{Describe(value)} is not {Expected(type)}");
    }

    private static object? ReadObject(System.Type type, JsonElement value, int row, string path)
    {
        if (value.ValueKind != JsonValueKind.Object)
            return null;
        // The constructor runs the field initialisers first, so a member the JSON leaves out keeps
        // its default. A member given twice takes the later value.
        var record = Activator.CreateInstance(type)!;
        foreach (var member in value.EnumerateObject())
        {
            var memberPath = path.Length == 0 ? member.Name : path + "." + member.Name;
            var field = type.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new MasterDataFormatException(row, memberPath, $"{type.Name} has no field \"{member.Name}\"");
            field.SetValue(record, ReadValue(field.FieldType, member.Value, row, memberPath));
        }
        return record;
    }

    private static IList? ReadList(System.Type itemType, JsonElement value, int row, string path)
    {
        if (value.ValueKind != JsonValueKind.Array)
            return null;
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        var index = 0;
        // Positions count from 0, unlike rows: the third entry of hitSounds is reported as
        // hitSounds[2]. An empty array yields an empty list, not the null that means a mismatch.
        foreach (var item in value.EnumerateArray())
            items.Add(ReadValue(itemType, item, row, $"{path}[{index++}]"));
        return items;
    }

    private static Array ToArray(System.Type itemType, IList items)
    {
        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private static object? ReadEnum(System.Type type, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            // The name is checked first because Enum.Parse alone would also accept numeric text
            // such as "3" and comma-separated names.
            var name = value.GetString()!;
            return Enum.GetNames(type).Contains(name, StringComparer.Ordinal) ? Enum.Parse(type, name) : null;
        }
        // An undefined number has to be refused here, since ToObject would convert it without
        // complaint.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && Enum.IsDefined(type, number))
            return Enum.ToObject(type, number);
        return null;
    }

    private static FloatColor? ReadColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return FloatColor.TryParseHtml(value.GetString()!, out var color) ? color : null;
        // [1, 0, 0] passes with three numbers and gets alpha 1.
        return ReadNumbers(value, 3, 4) is { } rgba ? new FloatColor(rgba[0], rgba[1], rgba[2], rgba.Length == 4 ? rgba[3] : 1) : null;
    }

    private static float[]? ReadNumbers(JsonElement value, int min, int max)
    {
        // Both bounds are inclusive, and one unsuitable element rejects the whole array.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            return null;
        var numbers = new List<float>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out var number) || !float.IsFinite(number))
                return null;
            numbers.Add(number);
        }
        return numbers.ToArray();
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String or JsonValueKind.Number => value.GetRawText(),
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string Expected(System.Type type) => type switch
    {
        _ when type == typeof(FloatColor) => "a colour (\"#RGB\", \"#RGBA\", \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a])",
        _ when type == typeof(Vector2) => "a vector [x, y]",
        _ when type.IsEnum => $"a {type.Name} member",
        _ when type.IsArray || type.IsGenericType => "a list",
        _ => $"a {type.Name}",
    };
}
