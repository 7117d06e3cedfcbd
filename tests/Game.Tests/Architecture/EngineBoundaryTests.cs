/*
 * Inspects the built game and engine assemblies, and the game's source tree, for dependencies that
 * cross the agreed borders. The first test reads the type and assembly references from the game's
 * metadata. The SkiaSharp test needs to know which type does the using, so it goes through
 * reflection: TypesUsedBy gathers the types in signatures, TypesNamedInIl walks the bytes of each
 * method body, and Unwrap reduces arrays and generics to their parts. The remaining tests compare
 * folders with namespaces and check the engine's references.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Volkara.Game.Tests.Architecture;

/// <summary>
/// What each project may use, checked on the compiled assemblies so no using directive or fully
/// qualified name can slip past. The engine (Volkara.Platform) owns MonoGame, Aether, FontStashSharp
/// and SkiaSharp and knows nothing of the game. The game talks to the engine through Volkara.Platform:
/// of MonoGame it may use the math value types, nothing of the physics, text or drawing libraries, and
/// SkiaSharp only for painting its art, in the <c>Volkara.Game.Art</c> namespaces under <c>src/Game/art</c>.
/// </summary>
public class EngineBoundaryTests
{
    private const string ArtNamespace = "Volkara.Game.Art";

    /// <summary>
    /// Matched by full name, so another type of the same namespace, such as
    /// Microsoft.Xna.Framework.Rectangle, is still reported.
    /// </summary>
    private static readonly HashSet<string> AllowedMonoGameTypes = new(StringComparer.Ordinal)
    {
        "Microsoft.Xna.Framework.Vector2",
        "Microsoft.Xna.Framework.Vector3",
        "Microsoft.Xna.Framework.Vector4",
        "Microsoft.Xna.Framework.Color",
        "Microsoft.Xna.Framework.MathHelper",
    };

    private static readonly string[] ForbiddenNamespacePrefixes =
        ["Microsoft.Xna.Framework", "nkast.Aether", "tainicom.Aether", "FontStashSharp", "Sdl", "MonoGame"];

    private static readonly Assembly GameAssembly = typeof(Program).Assembly;

    [Fact]
    public void Game_assembly_references_only_the_math_value_types_of_the_engine_libraries()
    {
        using var stream = File.OpenRead(GameAssembly.Location);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();

        var offending = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var handle in metadata.TypeReferences)
        {
            var name = FullName(metadata, metadata.GetTypeReference(handle));
            if (ForbiddenNamespacePrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal)) && !AllowedMonoGameTypes.Contains(name))
                offending.Add(name);
        }
        // A second look by assembly name, which does not depend on a type name matching a prefix.
        // MonoGame is not looked for here, because the allowed math types bring in its assembly.
        foreach (var handle in metadata.AssemblyReferences)
        {
            var assembly = metadata.GetString(metadata.GetAssemblyReference(handle).Name);
            if (assembly.Contains("Aether", StringComparison.OrdinalIgnoreCase) || assembly.Contains("FontStash", StringComparison.OrdinalIgnoreCase))
                offending.Add("assembly " + assembly);
        }

        Assert.True(offending.Count == 0, "The game uses engine libraries directly: " + string.Join(", ", offending));
    }

    [Fact]
    public void Only_the_game_art_paints_with_SkiaSharp()
    {
        var offending = new SortedSet<string>(StringComparer.Ordinal);
        var artUses = 0;
        foreach (var type in GameAssembly.GetTypes())
        {
            // Nested types, such as the closures behind lambdas, are judged and reported under
            // their outermost type.
            var owner = Outermost(type);
            var uses = TypesUsedBy(type).Where(IsSkia).ToList();
            if (IsArt(owner.Namespace))
                artUses += uses.Count;
            else
                offending.UnionWith(uses.Select(used => $"{owner.FullName} uses {used.FullName}"));
        }

        // The painters draw with SkiaSharp throughout: finding none would mean the scan is blind.
        Assert.True(artUses > 100, $"Only {artUses} uses of SkiaSharp found in the art.");
        Assert.True(offending.Count == 0, "SkiaSharp outside the game's art: " + string.Join(", ", offending));
    }

    [Fact]
    public void The_art_namespace_is_the_art_folder()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var art = Path.Combine(game, "art") + Path.DirectorySeparatorChar;
        var misplaced = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj holds generated sources, which need not follow the folder
            // rule.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            // Only a declaration at the start of a line is found. A file without one counts as
            // outside the art, so under art/ it is reported as global namespace.
            var declared = File.ReadLines(file).FirstOrDefault(line => line.StartsWith("namespace ", StringComparison.Ordinal));
            var inArtNamespace = declared != null && IsArt(declared["namespace ".Length..].TrimEnd(';', ' '));
            // Unequal answers catch both mistakes: art code outside the folder and other code
            // inside it.
            if (inArtNamespace != file.StartsWith(art, StringComparison.Ordinal))
                misplaced.Add(Path.GetRelativePath(game, file) + ": " + (declared ?? "global namespace"));
        }

        Assert.True(misplaced.Count == 0, $"Files under art/ are in {ArtNamespace} and no others: " + string.Join(", ", misplaced));
    }

    [Fact]
    public void Engine_knows_nothing_of_the_game()
    {
        var engine = typeof(Volkara.Platform.Hosting.GameDefinition).Assembly;
        var references = engine.GetReferencedAssemblies().Select(name => name.Name).ToList();
        Assert.DoesNotContain(GameAssembly.GetName().Name, references);
        Assert.All(engine.GetTypes(), type => Assert.False(type.Namespace?.StartsWith("Volkara.Game", StringComparison.Ordinal) ?? false, type.FullName));
    }

    /// <summary>
    /// The dot keeps a sibling such as Volkara.Game.Artwork from passing as art.
    /// </summary>
    private static bool IsArt(string? ns) => ns != null && (ns == ArtNamespace || ns.StartsWith(ArtNamespace + ".", StringComparison.Ordinal));

    private static bool IsSkia(Type type) => type.Namespace?.StartsWith("SkiaSharp", StringComparison.Ordinal) ?? false;

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null)
            type = type.DeclaringType;
        return type;
    }

    /// <summary>The types in a type's shape (base, interfaces, fields, signatures) and those its method bodies name.</summary>
    private static IEnumerable<Type> TypesUsedBy(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them, so a use is not
        // charged to each subclass.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var found = new List<Type>();
        if (type.BaseType != null)
            found.Add(type.BaseType);
        found.AddRange(type.GetInterfaces());
        found.AddRange(type.GetFields(all).Select(field => field.FieldType));
        found.AddRange(type.GetProperties(all).Select(property => property.PropertyType));
        var methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
        foreach (var method in methods)
        {
            if (method is MethodInfo info)
                found.Add(info.ReturnType);
            found.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            // Abstract methods have no body; their signatures are already counted at this point.
            var body = method.GetMethodBody();
            if (body == null)
                continue;
            found.AddRange(body.LocalVariables.Select(local => local.LocalType));
            found.AddRange(TypesNamedInIl(method, body.GetILAsByteArray() ?? []));
        }
        return found.SelectMany(Unwrap);
    }

    /// <summary>
    /// Splits a type until only plain types and generic definitions remain: a List of SKPaint[]
    /// gives SKPaint and the open List type. Without it a SkiaSharp type inside a collection would
    /// be missed, as the collection's own namespace is another.
    /// </summary>
    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType)
            return Unwrap(type.GetElementType()!);
        if (type.IsGenericType)
            return type.GetGenericArguments().SelectMany(Unwrap).Append(type.GetGenericTypeDefinition());
        return [type];
    }

    /// <summary>
    /// Opcodes by numeric value, read from the runtime's own table; two-byte codes have 0xFE in the
    /// high byte and so are negative as a short.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Walks the instruction stream from opcode to opcode and resolves the metadata tokens that
    /// name a type, method or field. The step past an operand must be exact, or its leftover bytes
    /// would be read as opcodes.
    /// </summary>
    private static IEnumerable<Type> TypesNamedInIl(MethodBase method, byte[] il)
    {
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters, which resolve only with these
        // arguments.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var found = new List<Type>();
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE announces a two-byte opcode: the bytes FE 01 become 0xFE01, the key for ceq.
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField:
                    // A member counts as a use of the type that declares it; fields and methods
                    // also bring in the types they expose.
                    var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    if (member is Type named)
                        found.Add(named);
                    else if (member?.DeclaringType != null)
                        found.Add(member.DeclaringType);
                    if (member is FieldInfo field)
                        found.Add(field.FieldType);
                    if (member is MethodInfo called)
                    {
                        found.Add(called.ReturnType);
                        found.AddRange(called.GetParameters().Select(parameter => parameter.ParameterType));
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a four-byte count and then that many four-byte targets, so
                    // three targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
        return found;
    }

    /// <summary>
    /// Operand sizes in bytes. Member tokens and switches are handled by the caller; the default of
    /// 4 fits long branches, strings, 32-bit integers and single-precision floats.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until the solution file shows the root, and throws
        // once there is no parent left.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Volkara.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("No Volkara.sln above " + AppContext.BaseDirectory);
    }

    private static string FullName(MetadataReader metadata, TypeReference type)
    {
        var name = metadata.GetString(type.Name);
        // A nested type is scoped to its enclosing type, whose name is built first, giving
        // Outer+Inner with the namespace in front.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return FullName(metadata, metadata.GetTypeReference((TypeReferenceHandle)type.ResolutionScope)) + "+" + name;
        var ns = metadata.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }
}
