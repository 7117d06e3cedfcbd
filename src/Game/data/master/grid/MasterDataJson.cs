using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Xna.Framework;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// How the authored lists and the tuning record are read: fields by their exact names, enumerations by name or
/// value, colours as HTML texts or [r, g, b, a], 2D vectors as [x, y]. A member that matches no field is an
/// error, so a misspelt name is reported instead of silently keeping the default.
/// </summary>
public static class MasterDataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new FloatColorConverter(), new Vector2Converter() },
    };

    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The column a problem names: the member path of the failed read without its root marker.</summary>
    public static string ColumnOf(JsonException exception) => exception.Path is { } path ? path.TrimStart('$', '.') : "";

    private sealed class FloatColorConverter : JsonConverter<FloatColor>
    {
        public override FloatColor Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var text = reader.GetString()!;
                return FloatColor.TryParseHtml(text, out var color) ? color : throw new JsonException($"\"{text}\" is not an HTML colour (#RGB, #RGBA, #RRGGBB or #RRGGBBAA)");
            }
            var channels = ReadNumbers(ref reader, 3, 4);
            return new FloatColor(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }

        public override void Write(Utf8JsonWriter writer, FloatColor value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var channel in new[] { value.r, value.g, value.b, value.a })
                writer.WriteNumberValue(channel);
            writer.WriteEndArray();
        }
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options)
        {
            var values = ReadNumbers(ref reader, 2, 2);
            return new Vector2(values[0], values[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private static float[] ReadNumbers(ref Utf8JsonReader reader, int min, int max)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"expected an array of {min} to {max} numbers");
        var numbers = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            numbers.Add(reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : throw new JsonException("expected a number"));
        return numbers.Count >= min && numbers.Count <= max ? numbers.ToArray() : throw new JsonException($"expected {min} to {max} numbers, found {numbers.Count}");
    }
}
