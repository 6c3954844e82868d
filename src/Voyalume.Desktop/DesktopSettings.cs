using System.Text.Json;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Desktop;

/// <summary>
/// The build's settings a player or packager may change, in `&lt;data&gt;/settings.json`: the store
/// listing, developer and privacy addresses, and whether house advertisements show. A missing
/// file is written with the defaults so it can be edited; a damaged one is logged and ignored.
/// </summary>
public sealed record DesktopSettings(string StoreListing, string DeveloperPage, string PrivacyPage, bool Ads)
{
    public static DesktopSettings Defaults => new(
        GameSettings.Default.StoreListingAddress, GameSettings.Default.DeveloperPageAddress,
        GameSettings.Default.PrivacyPageAddress, Ads: true);

    public GameSettings ToGameSettings() => new()
    {
        StoreListingAddress = StoreListing,
        DeveloperPageAddress = DeveloperPage,
        PrivacyPageAddress = PrivacyPage,
    };

    /// <summary>Longest address taken from the file; a longer one is damage and the default is used.</summary>
    public const int MaxAddressLength = 2048;

    /// <summary>
    /// The settings in the file, read field by field: a bad or missing field takes its default and
    /// the others are kept. A file that is not readable JSON (or not a regular file under 1 MB) is
    /// kept aside and a fresh one written with the defaults, so it is set aside once.
    /// </summary>
    public static DesktopSettings Load(string file, Action<string> log)
    {
        var defaults = Defaults;
        var read = SafeFile.TryRead(file, SafeFile.SmallFileCap, out var bytes, out var problem);
        if (read == SafeRead.Missing)
        {
            Save(file, defaults, log);
            return defaults;
        }
        try
        {
            if (read != SafeRead.Read) throw new InvalidDataException(problem);
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
            var bad = new List<string>();
            string Text(string name, string fallback)
            {
                if (!r.TryGetProperty(name, out var v)) return fallback;
                string? text = null;
                try { if (v.ValueKind == JsonValueKind.String) text = v.GetString(); }
                catch (InvalidOperationException) { }
                if (text is { Length: <= MaxAddressLength } && IsWebAddress(text)) return text;
                bad.Add(name);
                return fallback;
            }
            bool ads = !r.TryGetProperty("ads", out var a) || a.ValueKind != JsonValueKind.False;
            var settings = new DesktopSettings(Text("storeListing", defaults.StoreListing), Text("developerPage", defaults.DeveloperPage),
                Text("privacyPage", defaults.PrivacyPage), ads);
            if (bad.Count > 0)
                log($"settings file {file}: {string.Join(", ", bad)} not a web address of at most {MaxAddressLength} characters; using the default");
            return settings;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or ArgumentException)
        {
            var aside = Aside.Move(file);
            log($"settings file {file} could not be read ({e.Message}); {Aside.Said(aside)}using the defaults");
            if (aside != null) Save(file, defaults, log);
            return defaults;
        }
    }

    /// <summary>Only http and https addresses are opened: a setting must not start another program.</summary>
    public static bool IsWebAddress(string? s) =>
        s is { Length: <= MaxAddressLength }
        && Uri.TryCreate(s, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);

    static void Save(string file, DesktopSettings s, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("storeListing", s.StoreListing);
                w.WriteString("developerPage", s.DeveloperPage);
                w.WriteString("privacyPage", s.PrivacyPage);
                w.WriteBoolean("ads", s.Ads);
                w.WriteEndObject();
            }
            // Whole or not at all: a full disk must not leave an empty settings file behind.
            SafeFile.WriteAtomically(file, ms.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings file {file} could not be written: {e.Message}");
        }
    }
}
