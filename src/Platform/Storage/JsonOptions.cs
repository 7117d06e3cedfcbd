using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Volkara.Platform.Storage;

/// <summary>
/// JSON settings for the game's plain records (saves, prefs entries, tables): public fields and
/// properties by their names, in declaration order with base-class members first, compact, enumerations
/// as numbers. Reading matches names exactly, ignores unknown members, leaves absent members at the
/// record's defaults and reads numbers strictly (a quoted number is an error, not a number). Numbers and
/// dates are culture-independent by construction.
/// </summary>
public static class JsonOptions
{
    public static JsonSerializerOptions Records { get; } = CreateRecords();

    private static JsonSerializerOptions CreateRecords()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
        };
        options.MakeReadOnly();
        return options;
    }
}
