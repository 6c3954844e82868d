using Voyalume.Play;
using Voyalume.Platform.Nodes;

namespace Voyalume.Screens;

/// <summary>
/// What the road's screens need of the app-wide dialog manager beyond what the play screen needs
/// (<see cref="IPlayGlobal"/>): the dialogs they open or close from their buttons and back-key
/// rules, the coin achievements and the map's device buttons. The dialog manager registers
/// itself under this interface in the scene's services.
/// </summary>
public interface IScreenGlobal
{
    void Achievement_Keys(int total);
    void ShowAchievement();
    void go_market();
    void ShareAndroidText();

    void OnClick_OpenPopSetting();
    void OnClick_ClosePopSetting();
    void OnClick_ClosePopCredit();
    void OnClick_OpenPopGetKey();
    void OnClick_ClosePopGetKey();
    void OnClick_OpenPopAppEnd();
    void OnClick_ClosePopAppEnd();
}

/// <summary>How the screens reach the effect player and the dialog manager; quiet when they are absent.</summary>
public static class Fronts
{
    public static void SystemSound(Platform.Nodes.Scene scene, int num) => PlayHooks.Sounds(scene.Services).SystemSound(num);

    public static void GameSound(Platform.Nodes.Scene scene, int num) => PlayHooks.Sounds(scene.Services).GameSound(num);

    public static IPlayGlobal PlayGlobal(Platform.Nodes.Scene scene) => PlayHooks.Global(scene.Services);

    public static IScreenGlobal? Global(Platform.Nodes.Scene scene) => scene.Services.Get<IScreenGlobal>();

    public static string HallName(Platform.Nodes.Scene scene, int index) => PlayGlobal(scene).HallName(index);
}
