namespace Voyalume.Services;

/// <summary>
/// Settings of the build: addresses, the application identifier and the game service's
/// achievement identifiers. The desktop host may replace them from its own settings file.
/// </summary>
public sealed class GameSettings
{
    public const string ApplicationId = "com.Brightquay.Voyalume";

    /// <summary>The store listing page (also the text that sharing hands out).</summary>
    public string StoreListingAddress { get; init; } = "https://play.google.com/store/apps/details?id=" + ApplicationId;

    /// <summary>The store app's own scheme; it has no handler on a desktop, where the listing page opens instead.</summary>
    public string MarketAddress { get; init; } = "market://details?id=" + ApplicationId;

    public string DeveloperPageAddress { get; init; } = "https://www.facebook.com/brightquay";
    public string PrivacyPageAddress { get; init; } = "https://brightquay.com/voyalume/privacy";

    /// <summary>The game service's identifier of each achievement, by its mark's name.</summary>
    public Func<string, string> AchievementId { get; init; } = mark => "voyalume." + mark;

    public static GameSettings Default { get; } = new();
}
