using System.Globalization;
using System.Text.Json;

namespace Voyalume.Platform.Services;

/// <summary>
/// Reminders kept by a local scheduler: a JSON file in the data folder holding every field of
/// each pending notification. A desktop has no notification service of the game's own, so the
/// file is the record; the host shows a due reminder the next time the game starts, if ever.
/// Written atomically (temporary file, then rename); a damaged file counts as empty.
/// </summary>
public sealed class FileNotificationScheduler : INotificationScheduler
{
    readonly string path;
    readonly List<Notification> pending = new();
    readonly Action<string> log;

    public FileNotificationScheduler(string path, Action<string>? log = null)
    {
        this.path = path;
        this.log = log ?? (_ => { });
        Load();
    }

    public IReadOnlyList<Notification> Pending => pending;

    public void Schedule(Notification notification)
    {
        pending.Add(notification);
        Save();
    }

    public void CancelAll()
    {
        pending.Clear();
        Save();
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var e in doc.RootElement.GetProperty("pending").EnumerateArray())
            {
                pending.Add(new Notification(
                    e.GetProperty("id").GetInt32(),
                    e.GetProperty("title").GetString() ?? "",
                    e.GetProperty("message").GetString() ?? "",
                    e.GetProperty("ticker").GetString() ?? "",
                    TimeSpan.FromSeconds(e.GetProperty("delaySeconds").GetDouble()),
                    DateTime.Parse(e.GetProperty("due").GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                    e.GetProperty("sound").GetBoolean(),
                    e.GetProperty("vibrate").GetBoolean(),
                    e.GetProperty("lights").GetBoolean(),
                    e.GetProperty("smallIcon").GetString() ?? "",
                    e.GetProperty("color").GetString() ?? "",
                    e.GetProperty("largeIcon").GetString() ?? ""));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            pending.Clear();
            log($"reminder file {path} could not be read ({e.Message}); starting with none");
        }
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var temp = path + ".tmp";
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write))
            using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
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
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"reminder file {path} could not be written: {e.Message}");
        }
    }
}
