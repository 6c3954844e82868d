/*
 * Checks how the desktop settings file is read. Each test works on a file in a fresh temporary
 * folder and calls DesktopSettings.Load, which writes the defaults when the file is missing and
 * replaces an unusable value with its default. The log callback collects what Load reports.
 */
using Voyalume.Desktop;

namespace Voyalume.Tests.Desktop;

public class DesktopSettingsTests
{
    /// <summary>
    /// Only the folder is made, so a test that wants a file must write it first.
    /// </summary>
    static string TempFile() => Path.Combine(Directory.CreateTempSubdirectory("voyalume-settings").FullName, "settings.json");

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_reads_back_the_same()
    {
        var file = TempFile();
        var first = DesktopSettings.Load(file, _ => { });
        Assert.True(File.Exists(file));
        // The second load reads the file that the first one wrote, so this checks writing and
        // reading together.
        Assert.Equal(first, DesktopSettings.Load(file, _ => { }));
        Assert.True(first.Ads);
    }

    /// <summary>
    /// A null address stands for the default page. An address with another scheme or none is
    /// replaced while the other settings are kept; text that is not JSON gives the defaults
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData("{\"ads\": false}", false, null)]
    [InlineData("{\"privacyPage\": \"https://example.org/p\"}", true, "https://example.org/p")]
    [InlineData("{\"privacyPage\": \"file:///etc/passwd\"}", true, null)]
    [InlineData("{\"privacyPage\": \"--help\"}", true, null)]
    [InlineData("{ not json", true, null)]
    public void Settings_take_only_web_addresses_and_a_damaged_file_falls_back(string json, bool ads, string? privacy)
    {
        var file = TempFile();
        File.WriteAllText(file, json);
        var log = new List<string>();
        var s = DesktopSettings.Load(file, log.Add);
        Assert.Equal(ads, s.Ads);
        Assert.Equal(privacy ?? DesktopSettings.Defaults.PrivacyPage, s.PrivacyPage);
    }
}

public class DesktopSettingsLimitsTests
{
    [Fact]
    public void An_address_of_100_kilobytes_is_not_handed_to_the_opener_and_the_other_settings_stay()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("voyalume-settings").FullName, "settings.json");
        // This comes to 100,020 characters. The check further down accepts 2,020, so the limit
        // lies somewhere between.
        var huge = "https://example.org/" + new string('a', 100_000);
        File.WriteAllText(file, "{\"developerPage\": \"" + huge + "\", \"privacyPage\": \"https://example.org/p\", \"ads\": false}");
        var log = new List<string>();
        var s = DesktopSettings.Load(file, log.Add);
        Assert.Equal(DesktopSettings.Defaults.DeveloperPage, s.DeveloperPage);
        Assert.Equal("https://example.org/p", s.PrivacyPage);
        Assert.False(s.Ads);
        // The one refused address gives one log line; the two good settings give none.
        Assert.Single(log);
        Assert.False(DesktopSettings.IsWebAddress(huge));
        Assert.True(DesktopSettings.IsWebAddress("https://example.org/" + new string('a', 2000)));
    }
}
