using System.Diagnostics.CodeAnalysis;

namespace Volkara.Platform.Storage;

/// <summary>Turns a stored file's bytes into its record; false with a short reason when they do not make one.</summary>
public delegate bool FileParser<T>(byte[] bytes, [NotNullWhen(true)] out T? value, out string problem) where T : class;
