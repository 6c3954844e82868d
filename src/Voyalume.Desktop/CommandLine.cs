/*
 * Turns the argument list into an immutable set of launch options, or into a request for help, for
 * the version, or an error message. Parse walks the arguments once from left to right and replaces
 * its options record with a changed copy at each option it accepts. It returns at the first help
 * or version request or the first error, so later arguments are then not looked at. Rules that
 * span several options wait until the loop is over, which lets the options come in any order. The
 * caller does the printing and exiting.
 */
using System.Globalization;

namespace Voyalume.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Usage and the --size error message spell out 540x960 as plain text, so a new default has to
    /// be changed there too.
    /// </summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>
    /// Null when the option was not given. Parse refuses an empty value here and for the other file
    /// and folder options, but does not check that the path exists.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>Null when no seed was given: the host picks one and logs it.</summary>
    public ulong? Seed { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>True when --size was given (a remembered window size does not override it).</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>True for --online, false for --offline, null to ask the operating system.</summary>
    public bool? Online { get; init; }
    public bool NoAds { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Game time of the --screenshot, in seconds.</summary>
    public double ScreenshotAfter { get; init; }
    public string? ScriptFile { get; init; }
    public string? ExportArtDir { get; init; }
    public bool Verbose { get; init; }
    /// <summary>Minutes of simulated monkey play to run without a window (--soak), or null.</summary>
    public double? SoakMinutes { get; init; }
    /// <summary>File that receives one line per frame: game time, update and draw milliseconds, bytes allocated.</summary>
    public string? FrameLogFile { get; init; }
    /// <summary>--check-reminders: show the reminders fallen due as desktop notifications, then exit (no window).</summary>
    public bool CheckReminders { get; init; }
}

/// <summary>The outcome of reading the command line: options, a request for help, or an error.</summary>
public sealed record ParsedCommandLine(LaunchOptions Options, bool ShowHelp, string? Error, bool ShowVersion = false)
{
    /// <summary>
    /// Help and version results are not errors. In an error result, Options holds only what was
    /// read before the fault, so test this before using them.
    /// </summary>
    public bool IsError => Error != null;
}

/// <summary>Reads the command line. Pure: no file is touched, nothing is printed.</summary>
public static class CommandLine
{
    public const int ExitUsage = 2;

    /// <summary>
    /// Nothing ties this text to the switch in Parse: a new option needs a case there and a line
    /// here.
    /// </summary>
    public const string Usage =
        """
        Usage: Voyalume.Desktop [options]
           or: dotnet run --project src/Voyalume.Desktop -- [options]

          --data-dir DIR       folder for progress, the log and your own pictures
          --seed N             seed for every random draw (the same seed plays the same game)
          --size WxH           window size in pixels (default 540x960)
          --fullscreen         start in fullscreen (F11 toggles it)
          --mute               no sound
          --online             act as if the internet can be reached
          --offline            act as if it cannot
          --no-ads             show no house advertisements
          --screenshot FILE    save a PNG of the window at game time --after, then exit
          --after SECONDS      game time of the screenshot (default 0: the first frame)
          --script FILE        replay a script of actions against the window
          --export-art DIR     write the generated pictures and art to DIR, then exit
          --verbose            log to standard error too, with start-up timings
          --soak MINUTES       play MINUTES of simulated random play without a window
                               (with --seed N), print the report, exit 1 if it found a fault
          --frame-log FILE     write each frame's update and draw time to FILE
          --check-reminders    show the reminders that fell due as desktop notifications,
                               then exit (no window; run at login while reminders are on)
          --version            show the game's version
          --help               show this text
        """;

    /// <summary>
    /// A repeated option is no error and the last value wins: "--seed 1 --seed 2" gives seed 2.
    /// Only --online against --offline is refused.
    /// </summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Needed because ScreenshotAfter is 0 both by default and after "--after 0".
        bool afterGiven = false;
        bool? online = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // Splits "--seed=5" into "--seed" and "5" at the first equals sign, so a value may
            // itself contain one. With eq > 2 the name has at least one letter or sign: "--=x"
            // stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Takes the value after the equals sign, or else the next argument, and then moves i
            // forward so that the loop does not read it again. Call it once per option. A
            // following argument that starts with "--" counts as the next option, so "--script
            // --mute" fails, while "--script=--mute" passes the value through. The result can be
            // empty, as from "--script=", which is why callers check the length.
            string? Value(out string? error)
            {
                error = null;
                if (inlineValue != null) return inlineValue;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"{arg} needs a value";
                return null;
            }

            ParsedCommandLine Fail(string message) => new(o, false, message);

            string? err;
            switch (arg)
            {
                case "--help" or "-h":
                    return new ParsedCommandLine(o, true, null);
                case "--version":
                    return new ParsedCommandLine(o, false, null, ShowVersion: true);
                case "--data-dir":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    if (v.Length == 0) return Fail("--data-dir needs a folder");
                    o = o with { DataDir = v };
                    break;
                }
                case "--seed":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    // NumberStyles.None allows digits only, so "-5", "+5" and "1,000" fail, as
                    // does a number too large for ulong.
                    if (!ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed wants a whole number from 0 up, not '{v}'");
                    o = o with { Seed = seed };
                    break;
                }
                case "--size":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    if (!TryParseSize(v, out int w, out int h))
                        return Fail($"--size wants WIDTHxHEIGHT in pixels between 64 and 16384, such as 540x960, not '{v}'");
                    // SizeGiven is set even when the size equals the default, so "--size 540x960"
                    // still counts as a choice.
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                }
                // A switch refuses an inline value, because "--mute=false" would otherwise turn
                // mute on. Written as "--mute false", the second word reaches the default case and
                // fails as an unexpected argument.
                case "--fullscreen": if (inlineValue != null) return Fail("--fullscreen takes no value"); o = o with { Fullscreen = true }; break;
                case "--mute": if (inlineValue != null) return Fail("--mute takes no value"); o = o with { Mute = true }; break;
                case "--no-ads": if (inlineValue != null) return Fail("--no-ads takes no value"); o = o with { NoAds = true }; break;
                case "--verbose": if (inlineValue != null) return Fail("--verbose takes no value"); o = o with { Verbose = true }; break;
                case "--check-reminders": if (inlineValue != null) return Fail("--check-reminders takes no value"); o = o with { CheckReminders = true }; break;
                case "--online":
                case "--offline":
                {
                    if (inlineValue != null) return Fail($"{arg} takes no value");
                    bool want = arg == "--online";
                    // Giving the same one twice is harmless; only the opposite choice fails,
                    // whichever came first.
                    if (online.HasValue && online.Value != want) return Fail("--online and --offline cannot be given together");
                    online = want;
                    o = o with { Online = want };
                    break;
                }
                case "--screenshot":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    if (v.Length == 0) return Fail("--screenshot needs a file name");
                    o = o with { ScreenshotFile = v };
                    break;
                }
                case "--after":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    // The style allows no sign and no exponent, so negative times fail. "NaN" and
                    // "Infinity" can still parse, hence the IsFinite test. Both 0 and 86400 pass.
                    if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s > 86400)
                        return Fail($"--after wants seconds of game time, such as 1 or 2.5, not '{v}'");
                    o = o with { ScreenshotAfter = s };
                    afterGiven = true;
                    break;
                }
                case "--script":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    if (v.Length == 0) return Fail("--script needs a file name");
                    o = o with { ScriptFile = v };
                    break;
                }
                case "--frame-log":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    if (v.Length == 0) return Fail("--frame-log needs a file name");
                    o = o with { FrameLogFile = v };
                    break;
                }
                case "--export-art":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    if (v.Length == 0) return Fail("--export-art needs a folder");
                    o = o with { ExportArtDir = v };
                    break;
                }
                case "--soak":
                {
                    var v = Value(out err);
                    if (v == null) return Fail(err!);
                    // Written as !(m > 0) rather than m <= 0 because every comparison with NaN is
                    // false, so this form refuses NaN along with 0. Infinity falls to the upper
                    // limit, and 100000 itself passes.
                    if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var m) || !(m > 0) || m > 100_000)
                        return Fail($"--soak wants minutes of simulated play, such as 5 or 0.5, not '{v}'");
                    o = o with { SoakMinutes = m };
                    break;
                }
                default:
                    // No bare arguments are accepted. The leading dash only chooses the wording:
                    // "-x" is an unknown option, "x" an unexpected argument.
                    return Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        // Checked after the loop so that "--after 2 --screenshot a.png" works as well as the
        // reverse order.
        if (afterGiven && o.ScreenshotFile == null) return new ParsedCommandLine(o, false, "--after goes with --screenshot FILE");
        if (o.SoakMinutes != null && (o.ScriptFile != null || o.ScreenshotFile != null || o.ExportArtDir != null))
            return new ParsedCommandLine(o, false, "--soak runs without a window: it goes with no --script, --screenshot or --export-art");
        // A missing seed passes, since comparing null with a number is false. Without --soak the
        // whole ulong range stays allowed; with it, 2147483647 is the largest.
        if (o.SoakMinutes != null && o.Seed > int.MaxValue)
            return new ParsedCommandLine(o, false, $"--soak wants a --seed from 0 to {int.MaxValue}");
        return new ParsedCommandLine(o, false, null);
    }

    /// <summary>
    /// Both limits are inclusive, and "540X960" reads like "540x960". On false, w and h may hold
    /// part of the input: "540x" leaves 540 and 0, so use them only after true.
    /// </summary>
    static bool TryParseSize(string v, out int w, out int h)
    {
        w = h = 0;
        var parts = v.Split('x', 'X');
        // The length test comes first and guards parts[1]: "540" gives one part and "1x2x3" gives
        // three, and both fail here.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384;
    }
}
