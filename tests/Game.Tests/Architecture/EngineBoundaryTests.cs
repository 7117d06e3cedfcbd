/*
 * Reads the metadata of the compiled game assembly and collects each type and assembly reference
 * that crosses the engine boundary. The test fails with the whole sorted list, so one run shows
 * all offenders.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Volkara.Game.Tests.Architecture;

/// <summary>
/// The game talks to the engine through Volkara.Platform only: of MonoGame it may use the math value
/// types, and nothing of the physics, text or drawing libraries. Checked on the compiled assembly, so
/// no using directive or fully qualified name can slip past.
/// </summary>
public class EngineBoundaryTests
{
    private static readonly HashSet<string> AllowedMonoGameTypes = new(StringComparer.Ordinal)
    {
        "Microsoft.Xna.Framework.Vector2",
        "Microsoft.Xna.Framework.Vector3",
        "Microsoft.Xna.Framework.Color",
        "Microsoft.Xna.Framework.MathHelper",
    };

    /// <summary>
    /// The first prefix also covers the allowed math types, so a name is an offence only if it
    /// matches here and is not listed exactly above. A new engine type is therefore refused until
    /// it is added to that list.
    /// </summary>
    private static readonly string[] ForbiddenNamespacePrefixes =
        ["Microsoft.Xna.Framework", "nkast.Aether", "tainicom.Aether", "FontStashSharp", "SkiaSharp", "Sdl", "MonoGame"];

    [Fact]
    public void Game_assembly_references_only_the_math_value_types_of_the_engine_libraries()
    {
        var path = typeof(Program).Assembly.Location;
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();

        var offending = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handle in metadata.TypeReferences)
        {
            var name = FullName(metadata, metadata.GetTypeReference(handle));
            if (ForbiddenNamespacePrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal)) && !AllowedMonoGameTypes.Contains(name))
                offending.Add(name);
        }
        // Catches a reference to a whole library even if none of its types was listed. MonoGame is
        // not looked for here, because the permitted math types need a reference to it.
        foreach (var handle in metadata.AssemblyReferences)
        {
            var assembly = metadata.GetString(metadata.GetAssemblyReference(handle).Name);
            if (assembly.Contains("Aether", StringComparison.OrdinalIgnoreCase) || assembly.Contains("FontStash", StringComparison.OrdinalIgnoreCase) || assembly.Contains("Skia", StringComparison.OrdinalIgnoreCase))
                offending.Add("assembly " + assembly);
        }

        Assert.True(offending.Count == 0, "The game uses engine libraries directly: " + string.Join(", ", offending));
    }

    /// <summary>
    /// Builds the name that the prefixes are matched against, with nested types written as
    /// Namespace.Outer+Inner.
    /// </summary>
    private static string FullName(MetadataReader metadata, TypeReference type)
    {
        var name = metadata.GetString(type.Name);
        // Metadata gives a nested type no namespace of its own; its scope is the enclosing type.
        // Without this step Inner would come out as a bare name and match no prefix.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return FullName(metadata, metadata.GetTypeReference((TypeReferenceHandle)type.ResolutionScope)) + "+" + name;
        var ns = metadata.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }
}
