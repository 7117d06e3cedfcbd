/*
 * Picks benchmark scenarios by the command line, runs them one at a time and writes each result as
 * a line of JSON. Run checks all arguments before the first scenario starts, so a bad command line
 * costs no measuring time. It returns 0 after the runs and 2 for arguments it cannot use, with the
 * message on the error writer.
 */
using System.Text;
using System.Text.Json;

namespace Volkara.Platform.Bench;

/// <summary>
/// <c>volkara bench [--only NAME]</c>: runs the scenarios in order and prints one JSON object per
/// scenario on its own line, so a person or a script can compare runs.
/// </summary>
public static class BenchRunner
{
    public static int Run(IReadOnlyList<IBenchScenario> scenarios, IReadOnlyList<string> arguments, TextWriter output, TextWriter error)
    {
        string? only = null;
        for (var i = 0; i < arguments.Count; i++)
        {
            // A trailing --only with no name after it fails the length test and is reported as
            // unknown; if the option is repeated, the last name wins.
            if (arguments[i] == "--only" && i + 1 < arguments.Count)
                only = arguments[++i];
            else
            {
                error.WriteLine($"bench: unknown argument '{arguments[i]}'. Usage: volkara bench [--only NAME]");
                return 2;
            }
        }
        var selected = scenarios.Where(s => only == null || s.Name == only).ToList();
        if (selected.Count == 0)
        {
            error.WriteLine($"bench: no scenario named '{only}'. Scenarios: {string.Join(", ", scenarios.Select(s => s.Name))}");
            return 2;
        }
        foreach (var scenario in selected)
        {
            output.WriteLine(Format(scenario.Run()));
            output.Flush();
        }
        return 0;
    }

    public static string Format(BenchResult result)
    {
        using var buffer = new MemoryStream();
        // The writer holds bytes back until it is flushed, so its block must close before the
        // buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("scenario", result.Scenario);
            writer.WriteNumber("frames", result.Frames);
            writer.WriteNumber("median_ms", Math.Round(result.MedianMs, 4));
            writer.WriteNumber("p99_ms", Math.Round(result.P99Ms, 4));
            writer.WriteNumber("max_ms", Math.Round(result.MaxMs, 4));
            writer.WriteNumber("alloc_bytes_per_frame", Math.Round(result.AllocBytesPerFrame, 1));
            writer.WriteNumber("gc_count", result.GcCount);
            foreach (var (key, value) in result.Extra)
            {
                writer.WritePropertyName(key);
                // Values are declared as object, so the runtime type selects the JSON form; a null
                // value would throw here.
                JsonSerializer.Serialize(writer, value, value.GetType());
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
