using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;

namespace Voyalume.Play;

/// <summary>
/// What the play screen asks of the app-wide services component: hall names, the rate-us offer,
/// the coin reward dialog, toasts and the end-of-puzzle achievement reports. The app's service
/// component registers itself with <c>services.With&lt;IPlayGlobal&gt;(...)</c>; without one the
/// play screen uses <see cref="PlayGlobalStandIn"/>.
/// </summary>
public interface IPlayGlobal
{
    /// <summary>"A" to "P" for halls 0 to 15, else the empty string.</summary>
    string HallName(int index);
    void OnClick_OpenPopRateUs();
    void OnClick_OpenPopGetKey();
    void OnClick_ClosePopGetKey();
    void MyShowToastMethod(string message);
    /// <summary>Recomputes the star total over every museum.</summary>
    void Total_Stars();
    void Achievement_Stars(int total);
    void Achievement_Move(int move);
    void Achievement_Maze();
    // Reported by the dialogs above the play screen; without the app's dialog manager there is
    // nothing to report to.
    void Achievement_Keys(int total) { }
    void Achievement_Theme_Clear(int number) { }
}

/// <summary>The advertisement front's interstitial request; it decides itself whether one is shown.</summary>
public interface IInterstitialAds
{
    void showAds();
}

/// <summary>Effect sounds by number: system sounds 0 to 4, game sounds 0 to 23.</summary>
public interface IEffectSounds
{
    void SystemSound(int num);
    void GameSound(int num);
}

/// <summary>The music player, as the pause dialog's slider sets its volume.</summary>
public interface IMusicVolume
{
    /// <summary>Sets and stores the music volume (0 to 1).</summary>
    void SoundPower(float power);
}

/// <summary>The effect player, as the pause dialog's slider sets its volume.</summary>
public interface IEffectVolume
{
    /// <summary>Sets and stores the effects volume (0 to 1).</summary>
    void SoundPower(float power);
}

/// <summary>The hall puzzle list screen, as the play screen calls back into it.</summary>
public interface IPuzzleListScreen
{
    /// <summary>Rebuilds the page of museum-wide puzzle <paramref name="index"/>.</summary>
    void ReLoad(int index);
    /// <summary>Pages the list to museum-wide puzzle <paramref name="index"/>.</summary>
    void moveNext(int index);
}

/// <summary>The museum hall screen, as the play screen calls back into it.</summary>
public interface IHallScreen
{
    /// <summary>Redraws the hall rows after the museum's hall progress was raised.</summary>
    void NextHallAnkler();
}

/// <summary>The museum map, as the play screen's way straight home uses it.</summary>
public interface IMuseumMap
{
    /// <summary>Per museum: true while that museum's screens are open.</summary>
    IList<bool> Game_Room_Flag { get; }
}

/// <summary>The coin fields both clear dialogs share.</summary>
public interface IClearDialogPayment
{
    bool getkey_flag { get; set; }
    int getkey_total { get; set; }
    Node? Hall_obj { get; set; }
    bool restart_flag { get; set; }
    Node? Playing_obj { get; set; }
}

/// <summary>The hall-cleared dialog, the canvas child "PopHallClear".</summary>
public interface IHallClearDialog : IClearDialogPayment
{
    string HallName { get; set; }
}

/// <summary>The museum-cleared dialog, the canvas child "PopThemeClear".</summary>
public interface IThemeClearDialog : IClearDialogPayment
{
    int ThemeNumber { get; set; }
    string ThemeName { get; set; }
}

/// <summary>Finds the play screen's collaborators among the scene's services, with quiet stand-ins.</summary>
public static class PlayHooks
{
    public static IPlayGlobal Global(GameServices services) => services.Get<IPlayGlobal>() ?? new PlayGlobalStandIn(services);

    public static IInterstitialAds Ads(GameServices services) => services.Get<IInterstitialAds>() ?? NoAds.Instance;

    public static IEffectSounds Sounds(GameServices services) => services.Get<IEffectSounds>() ?? SilentSounds.Instance;
}

/// <summary>A build without advertisements: every request finds nothing loaded.</summary>
public sealed class NoAds : IInterstitialAds
{
    public static readonly NoAds Instance = new();
    public void showAds() { }
}

public sealed class SilentSounds : IEffectSounds
{
    public static readonly SilentSounds Instance = new();
    public void SystemSound(int num) { }
    public void GameSound(int num) { }
}

/// <summary>Until the app's service component is in the scene: hall letters, the star total and toasts work; the rest is quiet.</summary>
public sealed class PlayGlobalStandIn : IPlayGlobal
{
    readonly GameServices services;

    public PlayGlobalStandIn(GameServices services) => this.services = services;

    public string HallName(int index) => Catalogue.HallNames.Of(index);
    public void OnClick_OpenPopRateUs() { }
    public void OnClick_OpenPopGetKey() { }
    public void OnClick_ClosePopGetKey() { }
    public void MyShowToastMethod(string message) => services.Toast.Show(message);

    public void Total_Stars()
    {
        if (!Catalogue.GameInformation.HasInstance) return;
        var info = Catalogue.GameInformation.instance;
        int total = 0;
        foreach (var museum in info.Game_Puzzle_Get_Star)
            foreach (var stars in museum) total += stars;
        info.Game_Star_Total = total;
    }

    public void Achievement_Stars(int total) { }
    public void Achievement_Move(int move) { }
    public void Achievement_Maze() { }
}
