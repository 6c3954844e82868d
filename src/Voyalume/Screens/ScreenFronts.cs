using Voyalume.Play;
using Voyalume.Services;

namespace Voyalume.Screens;

/// <summary>
/// How the road's screens reach the effect player and the dialog manager. A sound double that a
/// test registers as <see cref="IEffectSounds"/> takes precedence over the registered player.
/// </summary>
public static class Fronts
{
    public static void SystemSound(Platform.Nodes.Scene scene, int num)
    {
        var sounds = scene.Services.Get<IEffectSounds>();
        if (sounds != null) sounds.SystemSound(num);
        else EffectSound.instance?.SystemSound(num);
    }

    public static void GameSound(Platform.Nodes.Scene scene, int num)
    {
        var sounds = scene.Services.Get<IEffectSounds>();
        if (sounds != null) sounds.GameSound(num);
        else EffectSound.instance?.GameSound(num);
    }

    /// <summary>The app-wide dialog manager, when the scene has one.</summary>
    public static Global? Global => Services.Global.instance;

    /// <summary>
    /// Recomputes the star total, a sum and nothing more: the star achievements are reported by the
    /// end dialog's star effect, not by the screens that show the total.
    /// </summary>
    public static void Total_Stars(Platform.Nodes.Scene scene)
    {
        if (Global != null) Global.Total_Stars();
        else PlayHooks.Global(scene.Services).Total_Stars();
    }

    public static void Toast(Platform.Nodes.Scene scene, string message)
    {
        if (Global != null) Global.MyShowToastMethod(message);
        else scene.Services.Toast.Show(message);
    }

    public static string HallName(int index) => Services.Global.HallName(index);
}
