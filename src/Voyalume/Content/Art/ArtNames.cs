namespace Voyalume.Content.Art;

/// <summary>
/// Names of the interface art that <see cref="InterfaceArt"/> paints, and the shape each one is
/// meant to be drawn at. Every sprite paints at any size; the aspect is the one it looks best at.
/// </summary>
public static class ArtNames
{
    // Panels and dialogs. Panels carry their soft shadow inside their rectangle: the body is
    // inset by ShadowInset on every side (a little more at the bottom), so lay content out inside it.
    public const string Panel = "panel";
    public const string PanelDark = "panel_dark";
    public const string BackdropDim = "backdrop_dim";
    public const string Frame = "frame";
    public const string Ribbon = "ribbon";

    // Buttons: rounded, with a pressed-in lip and a baked soft shadow. "button" is the warm gold one.
    public const string Button = "button";
    public const string ButtonGreen = "button_green";
    public const string ButtonBlue = "button_blue";
    public const string ButtonOrange = "button_orange";
    public const string ButtonRed = "button_red";
    public const string ButtonGrey = "button_grey";
    public const string RoundButton = "round_button";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";

    // Stars, coins and effects.
    public const string StarOn = "star_on";
    public const string StarOff = "star_off";
    public const string StarSmall = "star_small";
    public const string Sparkle = "sparkle";
    public const string Light = "light";
    public const string Burst = "burst";
    public const string Coin = "coin";
    public const string CoinBadge = "coin_badge";
    public const string CoinPopup = "coin_popup";
    public const string Lock = "lock";

    // Play screen.
    public const string BalloonPicture = "balloon_picture";
    public const string BalloonNumber = "balloon_number";
    public const string TileNumber = "tile_number";

    // Icons: warm white glyphs with a soft shadow, to sit on round_button or a button (tint to recolour).
    public const string IconSettings = "icon_settings";
    public const string IconAchievements = "icon_achievements";
    public const string IconShare = "icon_share";
    public const string IconStore = "icon_store";
    public const string IconRate = "icon_rate";
    public const string IconSound = "icon_sound";
    public const string IconMusic = "icon_music";
    public const string IconBack = "icon_back";
    public const string IconHome = "icon_home";
    public const string IconPicture = "icon_picture";
    public const string TileEdge = "tile_edge";
    public const string IconPause = "icon_pause";
    public const string IconRetry = "icon_retry";
    public const string IconNext = "icon_next";
    public const string IconClose = "icon_close";
    public const string IconHall = "icon_hall";
    public const string IconInfo = "icon_info";
    public const string IconVideo = "icon_video";
    public const string IconCheck = "icon_check";

    // Settings controls.
    public const string SliderTrack = "slider_track";
    public const string SliderFill = "slider_fill";
    public const string SliderHandle = "slider_handle";
    public const string ToggleOn = "toggle_on";
    public const string ToggleOff = "toggle_off";

    // Hall screen: row marks (cleared / current / locked), the progress pictures and the
    // three progress faces (one per progress tier), the row card and the line between rows.
    public const string ProgressMark0 = "progress_mark_0";
    public const string ProgressMark1 = "progress_mark_1";
    public const string ProgressMark2 = "progress_mark_2";
    public const string HallProgressEmpty = "hall_progress_empty";
    public const string HallProgressFull = "hall_progress_full";
    public const string ProgressFace0 = "progress_face_0";
    public const string ProgressFace1 = "progress_face_1";
    public const string ProgressFace2 = "progress_face_2";
    public const string HallRow = "hall_row";
    public const string HallLine = "hall_line";

    // Title art (splash_logo and logo draw text and need the font).
    public const string SplashLogo = "splash_logo";
    public const string Logo = "logo";
    public const string Emblem = "emblem";
    public const string AppIcon = "app_icon";

    public const int MuseumCount = 8;

    /// <summary>The map's building of museum <paramref name="museum"/> at a growth tier
    /// (0 under construction, 1 half built, 2 complete and lit).</summary>
    public static string MuseumBuilding(int museum, int tier) => $"museum_building_{museum}_{tier}";

    /// <summary>The large finished building shown by the museum-cleared dialog.</summary>
    public static string MuseumBuilding(int museum) => $"museum_building_{museum}";

    /// <summary>Every name that <see cref="InterfaceArt"/> knows, in a stable order.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    /// <summary>Width / height the sprite is meant to be drawn at (1 for square art).</summary>
    public static float Aspect(string name) => name switch
    {
        Panel or PanelDark => 0.8f,
        BackdropDim => 9f / 16f,
        Frame => 1f,
        Ribbon => 4.5f,
        Button or ButtonGreen or ButtonBlue or ButtonOrange or ButtonRed or ButtonGrey => 3f,
        CoinBadge => 2.2f,
        CoinPopup => 2.6f,
        BalloonPicture or BalloonNumber => 0.8f,
        SliderTrack or SliderFill => 10f,
        ToggleOn or ToggleOff => 1.9f,
        HallProgressEmpty or HallProgressFull => 5f,
        HallRow => 4.5f,
        HallLine => 0.15f,
        SplashLogo => 1f,
        Logo => 3.6f,
        Lock => 0.85f,
        _ => 1f,
    };

    static string[] BuildAll()
    {
        var names = typeof(ArtNames).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        for (int t = 0; t < MuseumCount; t++)
        {
            for (int tier = 0; tier < 3; tier++) names.Add(MuseumBuilding(t, tier));
            names.Add(MuseumBuilding(t));
        }
        return names.ToArray();
    }
}
