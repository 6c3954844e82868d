/*
 * Turns script text into typed actions that ScriptRunner later carries out in order. Script.Parse
 * hands each line that matters to ParseLine, which picks an action by the first word and checks
 * its arguments through small helpers. Node paths and shown texts are looked up only when an
 * action runs. Both stages report trouble as a ScriptException carrying the line number.
 */
using System.Globalization;
using PlatformKeys = Voyalume.Platform.Input.Keys;

namespace Voyalume.Desktop.Scripting;

/// <summary>One line of a script, with the line number it came from (counted from 1).</summary>
public abstract record ScriptAction(int Line);
public sealed record TapAction(int Line, string Path) : ScriptAction(Line);
public sealed record TapTextAction(int Line, string Text) : ScriptAction(Line);
public sealed record BackAction(int Line) : ScriptAction(Line);
public sealed record KeyAction(int Line, string Key) : ScriptAction(Line);
/// <summary>A drag by (Dx, Dy) canvas units, y up, from the node's centre.</summary>
public sealed record DragAction(int Line, string Path, float Dx, float Dy) : ScriptAction(Line);
public sealed record WaitAction(int Line, double Seconds) : ScriptAction(Line);
public sealed record ScreenshotAction(int Line, string File) : ScriptAction(Line);
/// <summary>
/// The runner writes the dump and goes on to the next action in the same frame, whereas a
/// screenshot ends its frame.
/// </summary>
public sealed record DumpAction(int Line, string File) : ScriptAction(Line);
public sealed record QuitAction(int Line) : ScriptAction(Line);
/// <summary>What a second with nothing moving does: memory no screen needs is given back.</summary>
public sealed record RestAction(int Line) : ScriptAction(Line);

/// <summary>A line the script could not read or carry out.</summary>
public sealed class ScriptException(int line, string reason) : Exception($"script line {line}: {reason}")
{
    public int Line { get; } = line;
    /// <summary>
    /// Kept without the "script line" prefix, so the runner can put it in a new ScriptException
    /// without the prefix appearing twice.
    /// </summary>
    public string Reason { get; } = reason;
}

/// <summary>Reads the text of a script: one action a line, blank lines and # comments skipped.</summary>
public static class Script
{
    static readonly string[] KeyNames =
        [PlatformKeys.Back, PlatformKeys.Left, PlatformKeys.Right, PlatformKeys.Up, PlatformKeys.Down, PlatformKeys.Enter, PlatformKeys.Space,
         PlatformKeys.Tab, PlatformKeys.Pause];

    /// <summary>
    /// The first bad line throws, so a caller gets the complete list or none; text without actions
    /// gives an empty list.
    /// </summary>
    public static IReadOnlyList<ScriptAction> Parse(string text)
    {
        var actions = new List<ScriptAction>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            actions.Add(ParseLine(i + 1, line));
        }
        return actions;
    }

    static ScriptAction ParseLine(int n, string line)
    {
        int space = line.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        switch (verb)
        {
            case "tap": return new TapAction(n, Required(n, verb, Unquote(rest), "a node path"));
            case "tap-text": return new TapTextAction(n, Required(n, verb, Unquote(rest), "a text"));
            case "back": NoArgs(n, verb, rest); return new BackAction(n);
            case "quit": NoArgs(n, verb, rest); return new QuitAction(n);
            case "rest": NoArgs(n, verb, rest); return new RestAction(n);
            case "key":
            {
                var name = Required(n, verb, rest, "a key name");
                // Case is ignored, yet the action carries the spelling from KeyNames, not the
                // script's.
                var key = KeyNames.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase))
                    ?? throw new ScriptException(n, $"unknown key '{name}' (known: {string.Join(", ", KeyNames)})");
                return new KeyAction(n, key);
            }
            case "drag":
            {
                // The path may hold spaces, so the last two words are the numbers: "drag Canvas/My
                // Node 10 -5" gives path "Canvas/My Node", DX 10 and DY -5. Runs of blanks inside
                // the path shrink to one space.
                var parts = rest.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 3) throw new ScriptException(n, "drag wants PATH DX DY");
                var path = string.Join(' ', parts[..^2]);
                return new DragAction(n, Unquote(path), Number(n, parts[^2], "DX"), Number(n, parts[^1], "DY"));
            }
            case "wait":
            {
                var v = Required(n, verb, rest, "seconds");
                // Signs and exponents are refused, so "-1" and "1e3" fail; IsFinite stops a number
                // too large for a double.
                if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
                    throw new ScriptException(n, $"wait wants seconds of game time, not '{v}'");
                return new WaitAction(n, s);
            }
            case "screenshot": return new ScreenshotAction(n, Required(n, verb, Unquote(rest), "a file name"));
            case "dump": return new DumpAction(n, Required(n, verb, Unquote(rest), "a file name"));
            default: throw new ScriptException(n, $"unknown action '{verb}'");
        }
    }

    static string Required(int n, string verb, string value, string what) =>
        value.Length > 0 ? value : throw new ScriptException(n, $"{verb} needs {what}");

    static void NoArgs(int n, string verb, string rest)
    {
        // "back # note" fails too, since # opens a comment only at the start of a line.
        if (rest.Length > 0) throw new ScriptException(n, $"{verb} takes nothing after it, found '{rest}'");
    }

    /// <summary>
    /// Unlike the seconds of a wait, signs and exponents pass here; the invariant culture keeps the
    /// decimal mark a point on every machine.
    /// </summary>
    static float Number(int n, string s, string what) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw new ScriptException(n, $"{what} must be a number, not '{s}'");

    /// <summary>
    /// Strips one outer pair, so a quoted argument can keep spaces at its ends. The length check
    /// stops a lone quote from counting as both ends; a bare pair becomes empty, so tap "" fails in
    /// Required.
    /// </summary>
    static string Unquote(string s) => s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;
}
