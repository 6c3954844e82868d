using System.Globalization;
using System.Text.Json;
using SkiaSharp;
using Voyalume.Desktop.Rendering;
using Voyalume.Desktop.Services;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop.Reminders;

/// <summary>
/// The short run behind <c>--check-reminders</c>, started by the autostart entry at login: each
/// pending reminder whose time has come and that was not shown before goes to the desktop's
/// notifications, and is marked shown in the data folder; then the process ends. Where no
/// notification service answers, nothing is marked, so the next login tries again.
/// </summary>
public static class ReminderCheck
{
    public const string RemindersFile = "reminders.json";
    /// <summary>Reminders already shown: their id and due time.</summary>
    public const string ShownFile = "reminders-shown.json";
    /// <summary>The check's own log, apart from the game's (a check at login must not turn the game's log over).</summary>
    public const string LogFile = "reminders.log";
    /// <summary>The notification's icon, painted into the data folder the first time it is needed.</summary>
    public const string IconFile = "app_icon.png";

    public static int Run(LaunchOptions o)
    {
        var folders = DataFolders.ForThisMachine(o.DataDir);
        // No data folder, no reminders: the check never creates one.
        if (!Directory.Exists(folders.Data)) return 0;
        using var log = new FileLog(Path.Combine(folders.Data, LogFile), o.Verbose ? Console.Error : null);
        Check(folders.Data, DateTime.Now, new FreedesktopNotifier(), log);
        return 0;
    }

    /// <summary>Shows what is due; returns how many were shown.</summary>
    public static int Check(string data, DateTime now, IDesktopNotifier notifier, ILog log)
    {
        var read = ReminderFile.Read(Path.Combine(data, RemindersFile));
        if (read.Unreadable)
        {
            log.Error($"reminder check: {RemindersFile} cannot be read ({read.Problem}); nothing shown");
            return 0;
        }
        var shown = ReadShown(Path.Combine(data, ShownFile));
        var pendingKeys = read.Pending.Select(Key).ToHashSet();
        // Marks of reminders no longer pending (the game scheduled a fresh set) are dropped.
        bool pruned = shown.RemoveWhere(k => !pendingKeys.Contains(k)) > 0;
        var due = read.Pending
            .Where(n => n.Due.ToUniversalTime() <= now.ToUniversalTime() && !shown.Contains(Key(n)))
            .OrderBy(n => n.Due.ToUniversalTime())
            .ToList();
        int count = 0;
        if (due.Count == 0) log.Info($"reminder check: {read.Pending.Count} pending, none due to show");
        else
        {
            var icon = EnsureIcon(data, log);
            foreach (var n in due)
            {
                var outcome = notifier.Show(n.Title, n.Message, icon, out var problem);
                if (outcome != NotifyOutcome.Shown)
                {
                    log.Error($"reminder check: not shown, {problem}; it is tried again at the next login");
                    break;
                }
                log.Info($"reminder check: shown \"{n.Message}\" (due {n.Due.ToString("o", CultureInfo.InvariantCulture)})");
                shown.Add(Key(n));
                pruned = true;
                count++;
            }
        }
        if (pruned) WriteShown(Path.Combine(data, ShownFile), shown, log);
        return count;
    }

    static string Key(Notification n) =>
        n.Id.ToString(CultureInfo.InvariantCulture) + "@" + n.Due.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture);

    static HashSet<string> ReadShown(string path)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (SafeFile.TryRead(path, SafeFile.SmallFileCap, out var bytes, out _) != SafeRead.Read) return set;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("shown", out var list)
                && list.ValueKind == JsonValueKind.Array)
                foreach (var e in list.EnumerateArray())
                    if (e.ValueKind == JsonValueKind.String) set.Add(e.GetString()!);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A damaged record of shown reminders counts as none shown: at worst one shows twice.
        }
        return set;
    }

    static void WriteShown(string path, HashSet<string> shown, ILog log)
    {
        try
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartArray("shown");
                foreach (var k in shown.Order(StringComparer.Ordinal)) w.WriteStringValue(k);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            SafeFile.WriteAtomically(path, ms.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"reminder check: {path} could not be written: {e.Message}");
        }
    }

    /// <summary>The app icon as a PNG in the data folder (its path, or "" when it cannot be written).</summary>
    static string EnsureIcon(string data, ILog log)
    {
        var path = Path.Combine(data, IconFile);
        if (File.Exists(path)) return path;
        try
        {
            var icon = HostArt.PaintIcon(128);
            var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            System.Runtime.InteropServices.Marshal.Copy(icon.Pixels, 0, bitmap.GetPixels(), icon.Pixels.Length);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            SafeFile.WriteAtomically(path, png.AsSpan());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"reminder check: the icon {path} could not be written: {e.Message}");
            return "";
        }
    }
}
