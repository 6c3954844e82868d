/*
 * Checks how a list of command line words becomes a set of options. Each test hands an array to
 * CommandLine.Parse and reads the result: the options, the help and version flags, or the error
 * text. The tests share no state and start no game, so they may run in any order.
 */
using Voyalume.Desktop;

namespace Voyalume.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_portrait_window_and_nothing_forced()
    {
        // An option that was not given stays null, so a caller can tell "not said" from a chosen
        // value.
        var r = CommandLine.Parse([]);
        Assert.False(r.IsError);
        Assert.False(r.ShowHelp);
        Assert.Equal((540, 960), (r.Options.Width, r.Options.Height));
        Assert.Null(r.Options.Seed);
        Assert.Null(r.Options.Online);
        Assert.Null(r.Options.ScreenshotFile);
        Assert.False(r.Options.Mute);
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // --offline stands here without --online because the two together are refused, and --after
        // comes with --screenshot because alone it is an error.
        var r = CommandLine.Parse(["--data-dir", "/tmp/d", "--seed", "42", "--size", "720x1280", "--fullscreen", "--mute",
            "--offline", "--no-ads", "--screenshot", "s.png", "--after", "1.5", "--script", "a.txt", "--export-art", "art", "--verbose", "--check-reminders"]);
        Assert.Null(r.Error);
        var o = r.Options;
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(42UL, o.Seed);
        // SizeGiven is true because --size is on the line, whatever numbers it carries.
        Assert.Equal((720, 1280, true), (o.Width, o.Height, o.SizeGiven));
        Assert.True(o.Fullscreen && o.Mute && o.NoAds && o.Verbose && o.CheckReminders);
        // Online has three states, and a null would fail this check: it is false only because
        // --offline was read.
        Assert.False(o.Online);
        Assert.Equal(("s.png", 1.5), (o.ScreenshotFile, o.ScreenshotAfter));
        Assert.Equal("a.txt", o.ScriptFile);
        Assert.Equal("art", o.ExportArtDir);
    }

    [Theory]
    [InlineData("--online", true)]
    [InlineData("--offline", false)]
    public void Network_can_be_forced_either_way(string flag, bool online) =>
        Assert.Equal(online, CommandLine.Parse([flag]).Options.Online);

    [Fact]
    public void A_value_may_follow_an_equals_sign() =>
        Assert.Equal(7UL, CommandLine.Parse(["--seed=7"]).Options.Seed);

    /// <summary>
    /// The flag stands behind --mute, so help must be found wherever it is on the line.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag) => Assert.True(CommandLine.Parse(["--mute", flag]).ShowHelp);

    [Fact]
    public void The_version_is_asked_for()
    {
        var r = CommandLine.Parse(["--version"]);
        Assert.True(r.ShowVersion);
        Assert.False(r.IsError);
        Assert.Contains("--version", CommandLine.Usage);
    }

    /// <summary>
    /// A missing value is told apart from a bad one: in "--seed --mute" the next flag is not
    /// swallowed as the value, while "-3" is taken as the value and then refused as a number. Zero
    /// and negative sizes are refused like malformed ones, and NaN is refused although it parses as
    /// a double.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--mute" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "-3" }, "--seed wants a whole number")]
    [InlineData(new[] { "--seed", "12abc" }, "--seed wants a whole number")]
    [InlineData(new[] { "--size", "540" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "0x960" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "540x-960" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--after", "1", "--screenshot", "a.png", "--after", "soon" }, "--after wants seconds")]
    [InlineData(new[] { "--after", "NaN", "--screenshot", "a.png" }, "--after wants seconds")]
    [InlineData(new[] { "--after", "1" }, "--after goes with --screenshot")]
    [InlineData(new[] { "--online", "--offline" }, "--online and --offline cannot be given together")]
    [InlineData(new[] { "--mute=yes" }, "--mute takes no value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a folder")]
    public void A_bad_command_line_is_an_error_naming_the_fault(string[] args, string message)
    {
        var r = CommandLine.Parse(args);
        Assert.True(r.IsError);
        // Only the start is compared, so the message may go on with further advice, but line
        // breaks are ruled out below.
        Assert.StartsWith(message, r.Error);
        Assert.DoesNotContain('\n', r.Error!);
    }

    [Fact]
    public void The_usage_lists_every_flag()
    {
        foreach (var flag in new[] { "--data-dir DIR", "--seed N", "--size WxH", "--fullscreen", "--mute", "--online", "--offline",
                     "--no-ads", "--screenshot FILE", "--after SECONDS", "--script FILE", "--export-art DIR", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
