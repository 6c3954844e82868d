/*
 * Covers the --soak flag at two levels. The first two tests hand argument lists straight to
 * CommandLine.Parse and look at the options or the error it returns, while the last starts the
 * game as a process and checks its exit code, printed report and log.
 */
using Voyalume.Desktop;
using Voyalume.Tests.Desktop;

namespace Voyalume.Tests.Proof;

/// <summary>--soak MINUTES --seed N: the monkey player from the command line, without a window.</summary>
public sealed class SoakCommandLineTests
{
    [Theory]
    [InlineData("--soak", "30", 30.0)]
    [InlineData("--soak=0.5", null, 0.5)]
    public void The_soak_flag_reads_its_minutes(string flag, string? value, double minutes)
    {
        // A null value stands for the --soak=0.5 form, where flag and minutes are one argument.
        var r = CommandLine.Parse(value == null ? [flag, "--seed", "4"] : [flag, value, "--seed", "4"]);
        Assert.Null(r.Error);
        Assert.Equal(minutes, r.Options.SoakMinutes);
        Assert.Equal(4UL, r.Options.Seed);
    }

    [Theory]
    [InlineData("--soak", "0")]
    [InlineData("--soak", "-3")]
    [InlineData("--soak", "ten")]
    [InlineData("--soak", "5", "--script", "a.txt")]
    [InlineData("--soak", "5", "--screenshot", "a.png")]
    [InlineData("--soak", "5", "--seed", "3000000000")]
    public void A_soak_that_cannot_run_is_a_usage_error(params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.True(r.IsError);
        // The message must name --soak even when another argument rules the run out, such as
        // --script or a seed above int.MaxValue (2147483647).
        Assert.Contains("--soak", r.Error);
    }

    [Fact]
    public void A_short_soak_runs_without_a_window_prints_its_report_and_exits_0()
    {
        var data = GameProcess.FreshDir();
        var r = GameProcess.Run(["--soak", "0.5", "--seed", "2", "--data-dir", data], window: false, timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Out}\n{r.Err}");
        // Half a minute is 30 simulated seconds; 3\d accepts 30 to 39, so a slight overrun still
        // passes.
        Assert.Matches(@"soak seed 2: 3\d s simulated, \d+ frames", r.Out);
        Assert.Contains("no problem", r.Out);
        Assert.Contains("soak seed 2", File.ReadAllText(Path.Combine(data, "voyalume.log")));
        Directory.Delete(data, recursive: true);
    }
}
