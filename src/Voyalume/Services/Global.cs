using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Services;

/// <summary>
/// The app-wide service component on the object "Global": its dialogs (settings, rate-us,
/// credits, coin reward, quit), the rate-us offer, hall names, achievements and the device
/// services. One instance for the whole run.
/// </summary>
public sealed partial class Global : Component, Screens.IRoadGlobal
{
    public static Global? instance;

    public Node? UI_Pop_Setting;
    public Node? UI_Pop_RateUs;
    public Node? UI_Pop_Credit;
    public Node? UI_Pop_GetKey;
    public Node? UI_Pop_AppEnd;
    public string toastString = "";

    bool firstEnable = true;

    GameSettings Settings => Scene.Services.Get<GameSettings>() ?? GameSettings.Default;

    protected override void Awake()
    {
        if (SingleInstance.Claim(ref instance, this))
        {
            // A double a test registered first stays.
            if (Scene.Services.Get<Play.IPlayGlobal>() == null) Scene.Services.With<Play.IPlayGlobal>(this);
            if (Scene.Services.Get<Screens.IRoadGlobal>() == null) Scene.Services.With<Screens.IRoadGlobal>(this);
        }
        Scene.TargetFrameRate = 60;
    }

    protected override void OnEnable()
    {
        if (!firstEnable || instance != this) return;
        firstEnable = false;
        ConneterGoogle();
        Scene.Services.Notifications.CancelAll();
        if (Entity.IsPushAlert == 0) ScheduleCustom();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (Scene.Services.Get<Screens.IRoadGlobal>() == this) Scene.Services.Extra.Remove(typeof(Screens.IRoadGlobal));
        if (Scene.Services.Get<Play.IPlayGlobal>() == this) Scene.Services.Extra.Remove(typeof(Play.IPlayGlobal));
    }

    static void SystemSound(int n) => EffectSound.instance?.SystemSound(n);

    // ---- dialogs -------------------------------------------------------------------------

    public void OnClick_OpenPopSetting()
    {
        if (UI_Pop_Setting == null) return;
        Entity.IsSettingPop = true;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogOpen);
        DialogAnimation.PanelOpen(UI_Pop_Setting);
    }

    public void OnClick_ClosePopSetting()
    {
        if (UI_Pop_Setting == null) return;
        Entity.IsSettingPop = false;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogClose);
        DialogAnimation.PanelClose(UI_Pop_Setting, Complete_ClosePopSetting);
    }

    public void Complete_ClosePopSetting() => UI_Pop_Setting?.SetActive(false);

    public void OnClick_OpenPopRateUs()
    {
        if (UI_Pop_RateUs == null) return;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogOpen);
        DialogAnimation.PanelOpen(UI_Pop_RateUs);
    }

    public void OnClick_ClosePopRateUs()
    {
        if (UI_Pop_RateUs == null) return;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogClose);
        DialogAnimation.PanelClose(UI_Pop_RateUs, Complete_ClosePopRateUs);
    }

    public void Complete_ClosePopRateUs() => UI_Pop_RateUs?.SetActive(false);

    public void OnClick_PopRateUs_Yes()
    {
        SystemSound(SystemSounds.Tap);
        Entity.IsRateUsAble = 10;
        Scene.Services.Prefs.SetInt("IsRateUsAble", 10);
        OnClick_ClosePopRateUs();
        go_market();
    }

    public void OnClick_OpenPopCredit()
    {
        if (UI_Pop_Credit == null) return;
        Entity.IsCreditPop = true;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogOpen);
        DialogAnimation.PanelOpen(UI_Pop_Credit);
    }

    public void OnClick_ClosePopCredit()
    {
        if (UI_Pop_Credit == null) return;
        Entity.IsCreditPop = false;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogClose);
        DialogAnimation.PanelClose(UI_Pop_Credit, Complete_ClosePopCredit);
    }

    public void Complete_ClosePopCredit() => UI_Pop_Credit?.SetActive(false);

    public void OnClick_OpenPopGetKey()
    {
        if (UI_Pop_GetKey == null) return;
        Entity.IsMoreGetKeyPop = true;
        SystemSound(SystemSounds.Tap);
        DialogAnimation.FadeOpen(UI_Pop_GetKey);
    }

    public void OnClick_ClosePopGetKey()
    {
        if (UI_Pop_GetKey == null) return;
        Entity.IsMoreGetKeyPop = false;
        SystemSound(SystemSounds.Tap);
        DialogAnimation.FadeClose(UI_Pop_GetKey, Complete_ClosePopGetKey);
    }

    public void Complete_ClosePopGetKey() => UI_Pop_GetKey?.SetActive(false);

    public void OnClick_OpenPopAppEnd()
    {
        if (UI_Pop_AppEnd == null) return;
        Entity.IsQuitPop = true;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogOpen);
        DialogAnimation.FadeOpen(UI_Pop_AppEnd);
    }

    public void OnClick_ClosePopAppEnd()
    {
        if (UI_Pop_AppEnd == null) return;
        Entity.IsQuitPop = false;
        SystemSound(SystemSounds.Tap); SystemSound(SystemSounds.DialogClose);
        DialogAnimation.FadeClose(UI_Pop_AppEnd, Complete_ClosePopAppEnd);
    }

    public void Complete_ClosePopAppEnd() => UI_Pop_AppEnd?.SetActive(false);

    /// <summary>Quitting: on the desktop, closing the window is what a player expects.</summary>
    public void OnClick_PopAppEnd_Yes()
    {
        SystemSound(SystemSounds.Tap);
        Scene.Services.App.Quit();
    }

    // ---- hall names -----------------------------------------------------------------------

    /// <summary>"A" to "P" for halls 0 to 15; anything else the empty string.</summary>
    public static string HallName(int index) => HallNames.Of(index);

    string Play.IPlayGlobal.HallName(int index) => HallName(index);
}
