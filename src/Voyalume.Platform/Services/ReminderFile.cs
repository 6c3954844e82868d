using System.Globalization;
using System.Text.Json;
using Voyalume.Platform.Storage;

namespace Voyalume.Platform.Services;

/// <summary>
/// The reminders file, <c>reminders.json</c>: every field of each pending reminder. Read totally:
/// whatever the file holds, the reminders that can be read are kept, a field that cannot be read
/// takes its default, a reminder without a readable due time is dropped, and nothing throws. Both
/// the game and a check made without the window read it through here.
/// </summary>
public static class ReminderFile
{
    /// <summary>Longest delay a reminder is kept with: the game asks for four weeks at most.</summary>
    public static readonly TimeSpan MaxDelay = TimeSpan.FromDays(366);

    /// <summary>What a read found.</summary>
    public sealed record Result(IReadOnlyList<Notification> Pending, int Damaged, bool Unreadable, string Problem);

    /// <summary>Reads the file; a missing file holds no reminders.</summary>
    public static Result Read(string path)
    {
        var read = SafeFile.TryRead(path, SafeFile.SmallFileCap, out var bytes, out var problem);
        if (read == SafeRead.Missing) return new Result([], 0, false, "");
        if (read != SafeRead.Read) return new Result([], 0, true, problem);
        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return new Result([], 0, true, e.Message);
        }
    }

    /// <summary>
    /// Reads the file and keeps a damaged one aside (<c>reminders.json.damaged-&lt;time&gt;</c>):
    /// moved when nothing in it could be read, copied when only some of it could. The caller
    /// writes the file anew afterwards, so the same damage is kept aside once.
    /// </summary>
    public static IReadOnlyList<Notification> ReadKeepingDamageAside(string path, Action<string> log)
    {
        var result = Read(path);
        if (result.Unreadable)
        {
            var aside = Aside.Move(path);
            log($"reminder file {path} could not be read ({result.Problem}); {Aside.Said(aside)}starting with none");
        }
        else if (result.Damaged > 0)
        {
            var aside = Aside.Copy(path);
            log($"reminder file {path}: {result.Damaged} damaged entries or fields skipped; {Aside.Said(aside)}");
        }
        return result.Pending;
    }

    /// <summary>Reads the file format from bytes; throws only JsonException on what is not JSON.</summary>
    public static Result Parse(ReadOnlySpan<byte> json)
    {
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("pending", out var list) || list.ValueKind != JsonValueKind.Array)
            return new Result([], 0, true, "no list of pending reminders");
        var pending = new List<Notification>();
        int damaged = 0;
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object) { damaged++; continue; }
            int bad = 0;
            var due = DateOf(e, "due", ref bad);
            if (due == null) { damaged++; continue; }
            var n = new Notification(
                IntOf(e, "id", ref bad),
                TextOf(e, "title", ref bad),
                TextOf(e, "message", ref bad),
                TextOf(e, "ticker", ref bad),
                DelayOf(e, "delaySeconds", ref bad),
                due.Value,
                BoolOf(e, "sound", ref bad),
                BoolOf(e, "vibrate", ref bad),
                BoolOf(e, "lights", ref bad),
                TextOf(e, "smallIcon", ref bad),
                TextOf(e, "color", ref bad),
                TextOf(e, "largeIcon", ref bad));
            pending.Add(n);
            damaged += bad;
        }
        return new Result(pending, damaged, false, "");
    }

    static int IntOf(JsonElement e, string name, ref int bad)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        bad++;
        return 0;
    }

    static string TextOf(JsonElement e, string name, ref int bad)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String)
        {
            // Text that is not valid UTF-8 (a flipped byte) throws here.
            try { return v.GetString() ?? ""; }
            catch (InvalidOperationException) { }
        }
        bad++;
        return "";
    }

    static bool BoolOf(JsonElement e, string name, ref int bad)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        bad++;
        return false;
    }

    /// <summary>A delay from 0 up to <see cref="MaxDelay"/>; anything else (1e300, −1, NaN) is damage.</summary>
    static TimeSpan DelayOf(JsonElement e, string name, ref int bad)
    {
        if (e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double s)
            && double.IsFinite(s) && s >= 0 && s <= MaxDelay.TotalSeconds)
            return TimeSpan.FromSeconds(s);
        bad++;
        return TimeSpan.Zero;
    }

    static DateTime? DateOf(JsonElement e, string name, ref int bad)
    {
        var text = TextOf(e, name, ref bad);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var due)) return due;
        return null;
    }

    public static byte[] Serialize(IEnumerable<Notification> pending)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("pending");
            foreach (var n in pending)
            {
                w.WriteStartObject();
                w.WriteNumber("id", n.Id);
                w.WriteString("title", n.Title);
                w.WriteString("message", n.Message);
                w.WriteString("ticker", n.Ticker);
                w.WriteNumber("delaySeconds", n.Delay.TotalSeconds);
                w.WriteString("due", n.Due.ToString("o", CultureInfo.InvariantCulture));
                w.WriteBoolean("sound", n.Sound);
                w.WriteBoolean("vibrate", n.Vibrate);
                w.WriteBoolean("lights", n.Lights);
                w.WriteString("smallIcon", n.SmallIcon);
                w.WriteString("color", n.Color);
                w.WriteString("largeIcon", n.LargeIcon);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
