using System.Text.Json;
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

    public static DesktopSettings Load(string file, Action<string> log)
    {
        var defaults = Defaults;
        if (!File.Exists(file))
        {
            Save(file, defaults, log);
            return defaults;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var r = doc.RootElement;
            string Text(string name, string fallback) =>
                r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && IsWebAddress(v.GetString()) ? v.GetString()! : fallback;
            bool ads = !r.TryGetProperty("ads", out var a) || a.ValueKind != JsonValueKind.False;
            return new DesktopSettings(Text("storeListing", defaults.StoreListing), Text("developerPage", defaults.DeveloperPage),
                Text("privacyPage", defaults.PrivacyPage), ads);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log($"settings file {file} could not be read ({e.Message}); using the defaults");
            return defaults;
        }
    }

    /// <summary>Only http and https addresses are opened: a setting must not start another program.</summary>
    public static bool IsWebAddress(string? s) =>
        Uri.TryCreate(s, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);

    static void Save(string file, DesktopSettings s, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using var fs = new FileStream(file, FileMode.Create, FileAccess.Write);
            using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
            w.WriteStartObject();
            w.WriteString("storeListing", s.StoreListing);
            w.WriteString("developerPage", s.DeveloperPage);
            w.WriteString("privacyPage", s.PrivacyPage);
            w.WriteBoolean("ads", s.Ads);
            w.WriteEndObject();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings file {file} could not be written: {e.Message}");
        }
    }
}
