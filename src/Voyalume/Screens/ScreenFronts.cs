using Voyalume.Play;
using Voyalume.Platform.Nodes;

namespace Voyalume.Screens;

/// <summary>What the road's screens (map, hall screen, puzzle list) ask of the app dialogs.</summary>
public interface IRoadGlobal : IPlayGlobal
{
    void OnClick_OpenPopSetting();
    void OnClick_ClosePopSetting();
    void OnClick_ClosePopCredit();
    void OnClick_OpenPopAppEnd();
    void OnClick_ClosePopAppEnd();
    void ShowAchievement();
    void go_market();
    void ShareAndroidText();
}

/// <summary>
/// How the road's screens reach the effect player and the dialog manager, both registered with the
/// scene's services (a test registers its own doubles the same way).
/// </summary>
public static class Fronts
{
    public static void SystemSound(Scene scene, int num) => PlayHooks.Sounds(scene.Services).SystemSound(num);

    public static void GameSound(Scene scene, int num) => PlayHooks.Sounds(scene.Services).GameSound(num);

    /// <summary>The app-wide dialog manager, when the scene has one.</summary>
    public static IRoadGlobal? Global(Scene scene) => scene.Services.Get<IRoadGlobal>();

    /// <summary>Recomputes the star total over every museum.</summary>
    public static void Total_Stars(Scene scene) => PlayHooks.Global(scene.Services).Total_Stars();

    public static void Toast(Scene scene, string message) => PlayHooks.Global(scene.Services).MyShowToastMethod(message);

    public static string HallName(int index) => Catalogue.HallNames.Of(index);
}
