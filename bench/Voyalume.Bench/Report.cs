/*
 * Builds a Markdown section from benchmark results and splices it into a document between two
 * marker comments. Update assembles the section, takes the hardware line from Machine and formats
 * the figures through Results. Text outside the markers is kept, so prose around the table
 * survives each run.
 */
using System.Globalization;
using System.Text;

namespace Voyalume.Bench;

/// <summary>Rewrites the generated part of docs/performance.md: the machine and the results table.</summary>
public static class Report
{
    /// <summary>
    /// Update finds the old section by this exact text; after a change here, a document written
    /// earlier no longer matches and gets a second section.
    /// </summary>
    public const string Begin = "<!-- benchmark results: written by the benchmark run, edits here are lost -->";
    public const string End = "<!-- end of benchmark results -->";

    public static void Update(IReadOnlyList<Result> results, string file)
    {
        var section = new StringBuilder();
        section.AppendLine(Begin);
        section.AppendLine();
        section.AppendLine("Machine: " + Machine() + ".");
        section.AppendLine();
        section.AppendLine("| class | benchmark | mean | ± error | ratio to baseline | allocated per op |");
        section.AppendLine("|---|---|---:|---:|---:|---:|");
        foreach (var r in results)
        {
            // Ratio is null for a group without a baseline, which shows as a dash.
            var ratio = r.Ratio is double x ? (r.IsBaseline ? "1 (baseline)" : x.ToString("0.##", CultureInfo.InvariantCulture)) : "–";
            section.AppendLine($"| {r.Group} | {r.Label.Replace("|", "\\|")} | {Results.Time(r.MeanNs)} | {Results.Time(r.ErrorNs)} | {ratio} | {Results.Bytes(r.AllocatedBytes)} |");
        }
        section.AppendLine();
        section.AppendLine("![benchmark chart](performance.png)");
        section.AppendLine();
        section.Append(End);

        var text = File.Exists(file) ? File.ReadAllText(file) : "# Performance\n\n" + Begin + "\n" + End + "\n";
        int begin = text.IndexOf(Begin, StringComparison.Ordinal), end = text.IndexOf(End, StringComparison.Ordinal);
        // Unless both markers stand in order, nothing is cut and the section goes at the end.
        text = begin >= 0 && end > begin
            ? text[..begin] + section + text[(end + End.Length)..]
            : text.TrimEnd() + "\n\n" + section + "\n";
        File.WriteAllText(file, text);
    }

    /// <summary>Cores, CPU model and memory, read where Linux keeps them.</summary>
    public static string Machine()
    {
        // These stay when /proc is missing, as the IOException is swallowed.
        string cpu = "unknown CPU", memory = "unknown memory";
        try
        {
            cpu = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim() ?? cpu;
            var total = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal", StringComparison.Ordinal));
            // The figure is in kB: 16384000 / 1024 / 1024 prints as 15.6 GB.
            if (total != null && long.TryParse(total.Split(':', 2)[1].Trim().Split(' ')[0], out var kb))
                memory = $"{kb / 1024.0 / 1024.0:0.0} GB";
        }
        catch (IOException) { }
        return $"{Environment.ProcessorCount} logical cores (nproc), {cpu}, {memory} RAM, {Environment.OSVersion}, .NET {Environment.Version}";
    }
}
