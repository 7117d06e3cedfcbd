using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Volkara.Platform.Storage;

/// <summary>
/// Puts a record's JSON members in the order its source declares them. The serializer on its own lists
/// properties before fields; the stored formats interleave them as declared. Fields and auto-properties
/// are ordered by the metadata tokens of their fields (the compiler emits them in source order, an
/// auto-property through its backing field), base-class members first. Computed properties have no field
/// to place them among the others, so they follow their type's fields and auto-properties. An explicit
/// <c>[JsonPropertyOrder]</c> still wins: the serializer sorts by it afterwards, keeping this order for ties.
/// </summary>
internal static class DeclarationOrder
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2)
            return;
        var ordered = typeInfo.Properties.OrderBy(SortKey).ToList();
        typeInfo.Properties.Clear();
        foreach (var property in ordered)
            typeInfo.Properties.Add(property);
    }

    private static (int Depth, int Group, int Token) SortKey(JsonPropertyInfo property) =>
        property.AttributeProvider switch
        {
            FieldInfo field => (Depth(field.DeclaringType), 0, field.MetadataToken),
            PropertyInfo member when BackingField(member) is { } field => (Depth(member.DeclaringType), 0, field.MetadataToken),
            PropertyInfo member => (Depth(member.DeclaringType), 1, member.MetadataToken),
            _ => (int.MaxValue, 0, 0),
        };

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", DeclaredInstance);

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var current = type?.BaseType; current != null; current = current.BaseType)
            depth++;
        return depth;
    }
}
