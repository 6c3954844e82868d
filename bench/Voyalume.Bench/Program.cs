using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Exporters.Json;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

namespace Voyalume.Bench;

/// <summary>
/// Runs the benchmarks (BenchmarkDotNet's own command line: --filter, --job, …), then draws
/// docs/performance.png and rewrites the results section of docs/performance.md from every
/// result measured so far: the artifacts folder's, merged into docs/performance-results.json. Without --job the short job runs (three iterations after
/// three warm-ups), so the whole suite takes minutes. "--report-only" skips the run.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = RepositoryRoot();
        var artifacts = Path.Combine(root, "bench", "Voyalume.Bench", "BenchmarkDotNet.Artifacts");
        DateTime? runStarted = null;
        if (!args.Contains("--report-only"))
        {
            runStarted = DateTime.UtcNow;
            var config = DefaultConfig.Instance
                .WithArtifactsPath(artifacts)
                .AddExporter(JsonExporter.Full)
                .AddDiagnoser(MemoryDiagnoser.Default);
            if (!args.Any(a => a is "--job" or "-j")) config = config.AddJob(Job.ShortRun);
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        }
        var docs = Path.Combine(root, "docs");
        Directory.CreateDirectory(docs);
        // Results of earlier runs are kept beside the document, so a run of one class (or a fresh
        // checkout without the artifacts folder) leaves the other classes' rows in place.
        var results = Results.Merge(Path.Combine(docs, "performance-results.json"),
            Results.Load(Path.Combine(artifacts, "results"), typeof(Program).Assembly, since: runStarted));
        if (results.Count == 0)
        {
            Console.Error.WriteLine("no benchmark results under " + artifacts);
            return 1;
        }
        Chart.Write(results, Path.Combine(docs, "performance.png"), Path.Combine(root, "assets", "fonts"));
        Report.Update(results, Path.Combine(docs, "performance.md"));
        Console.WriteLine($"wrote {Path.Combine(docs, "performance.png")} and the results of {Path.Combine(docs, "performance.md")}");
        return 0;
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Voyalume.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
