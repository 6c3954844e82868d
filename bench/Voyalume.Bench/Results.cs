using System.Reflection;
using System.Text.Json;
using BenchmarkDotNet.Attributes;

namespace Voyalume.Bench;

/// <summary>One measured benchmark: its class, its label, mean time and bytes allocated per operation.</summary>
public sealed record Result(string Group, string Label, bool IsBaseline, double MeanNs, double ErrorNs, long? AllocatedBytes)
{
    /// <summary>Mean over the group's baseline mean, or null for a group without one.</summary>
    public double? Ratio { get; init; }
}

public static class Results
{
    /// <summary>
    /// The results kept with the documentation (docs/performance-results.json), merged with the
    /// results just measured: a benchmark measured now replaces its kept row, every other kept row
    /// stays. A filtered run so updates its own rows and leaves the others' as they were measured.
    /// The merged list is written back and returned, ordered as <see cref="Load"/> orders it.
    /// </summary>
    public static List<Result> Merge(string keptFile, IReadOnlyList<Result> measured)
    {
        var byKey = new Dictionary<string, Result>(StringComparer.Ordinal);
        if (File.Exists(keptFile))
        {
            try
            {
                foreach (var r in JsonSerializer.Deserialize<List<Result>>(File.ReadAllBytes(keptFile)) ?? [])
                    byKey[r.Group + "|" + r.Label] = r;
            }
            catch (JsonException) { }
        }
        foreach (var r in measured) byKey[r.Group + "|" + r.Label] = r;
        var merged = Order(WithRatios(byKey.Values.Select(r => r with { Ratio = null }).ToList()));
        File.WriteAllText(keptFile, JsonSerializer.Serialize(merged, new JsonSerializerOptions { WriteIndented = true }) + "\n");
        return merged;
    }

    static List<Result> WithRatios(List<Result> list)
    {
        var baselines = list.Where(r => r.IsBaseline).GroupBy(r => r.Group).ToDictionary(g => g.Key, g => g.First().MeanNs);
        return list.Select(r => baselines.TryGetValue(r.Group, out var b) ? r with { Ratio = r.MeanNs / b } : r).ToList();
    }

    static List<Result> Order(IEnumerable<Result> list) =>
        list.OrderBy(r => r.Group, StringComparer.Ordinal).ThenByDescending(r => r.IsBaseline).ThenBy(r => r.MeanNs).ToList();

    /// <summary>
    /// Reads BenchmarkDotNet's full JSON reports; when a benchmark was measured in several runs,
    /// the newest report wins. Labels and baselines come from the benchmark attributes.
    /// </summary>
    public static List<Result> Load(string folder, Assembly assembly, DateTime? since = null)
    {
        if (!Directory.Exists(folder)) return [];
        var byKey = new Dictionary<string, Result>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folder, "*-report-full.json").Where(f => since == null || File.GetLastWriteTimeUtc(f) >= since)
                     .OrderBy(File.GetLastWriteTimeUtc))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var b in doc.RootElement.GetProperty("Benchmarks").EnumerateArray())
            {
                var typeName = b.GetProperty("Type").GetString() ?? "";
                var methodName = b.GetProperty("Method").GetString() ?? "";
                // The full name carries the parameter values whole; "Parameters" shortens them.
                var fullName = b.TryGetProperty("FullName", out var fn) ? fn.GetString() ?? "" : "";
                int open = fullName.IndexOf('(');
                var parameters = open >= 0 && fullName.EndsWith(')') ? fullName[(open + 1)..^1] : "";
                if (!b.TryGetProperty("Statistics", out var stats) || stats.ValueKind != JsonValueKind.Object) continue;
                var method = assembly.GetTypes().FirstOrDefault(t => t.Name == typeName)?.GetMethod(methodName);
                var attribute = method?.GetCustomAttribute<BenchmarkAttribute>();
                var label = attribute?.Description ?? methodName;
                if (parameters.Length > 0) label += " [" + ShortParameters(parameters) + "]";
                long? allocated = b.TryGetProperty("Memory", out var memory) && memory.TryGetProperty("BytesAllocatedPerOperation", out var a)
                    ? a.GetInt64() : null;
                byKey[typeName + "." + methodName + "|" + parameters] = new Result(typeName, label, attribute?.Baseline == true,
                    stats.GetProperty("Mean").GetDouble(), stats.TryGetProperty("StandardError", out var se) ? se.GetDouble() : 0, allocated);
            }
        }
        return Order(WithRatios(byKey.Values.ToList()));
    }

    // Puzzle: "picture/food_museum/food_museum_26|USA ]\n[ New York City|4" reads as "food_museum_26".
    static string ShortParameters(string parameters)
    {
        var value = parameters.Contains(':') ? parameters[(parameters.IndexOf(':') + 1)..].Trim().Trim('"') : parameters;
        value = value.Split('|')[0];
        return value.Contains('/') ? value[(value.LastIndexOf('/') + 1)..] : value;
    }

    public static string Time(double ns) => ns switch
    {
        < 1e3 => $"{ns:0.0} ns",
        < 1e6 => $"{ns / 1e3:0.00} µs",
        < 1e9 => $"{ns / 1e6:0.00} ms",
        _ => $"{ns / 1e9:0.00} s",
    };

    public static string Bytes(long? bytes) => bytes switch
    {
        null => "–",
        0 => "0 B",
        < 1024 => $"{bytes} B",
        < 1024 * 1024 => $"{bytes / 1024.0:0.0} KB",
        _ => $"{bytes / (1024.0 * 1024):0.0} MB",
    };
}
