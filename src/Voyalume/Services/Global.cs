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
        // Coins earned are stored at the solve, but their achievements are reported when the hall
        // screen has counted them in: a run that closed before that count reports them now.
        if (GameInformation.instance is { } info) Achievement_Keys(info.Game_Key_Total_No_Change);
        EarnAgainFromProgress();
        Scene.Services.Notifications.CancelAll();
        if (Entity.IsPushAlert == 0) ScheduleCustom();
    }

    protected override void Update()
    {
        if (instance == this) SayLinksNotOpened();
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

    Dialog? setting, rateUs, credit, getKey, appEnd;
    Dialog Setting => setting ??= new(() => UI_Pop_Setting, DialogStyle.Panel, v => Entity.IsSettingPop = v, true, SystemSound);
    Dialog RateUs => rateUs ??= new(() => UI_Pop_RateUs, DialogStyle.Panel, null, true, SystemSound);
    Dialog Credit => credit ??= new(() => UI_Pop_Credit, DialogStyle.Panel, v => Entity.IsCreditPop = v, true, SystemSound);
    // The coin reward dialog comes and goes with the tap alone.
    Dialog GetKey => getKey ??= new(() => UI_Pop_GetKey, DialogStyle.Fade, v => Entity.IsMoreGetKeyPop = v, false, SystemSound);
    Dialog AppEnd => appEnd ??= new(() => UI_Pop_AppEnd, DialogStyle.Fade, v => Entity.IsQuitPop = v, true, SystemSound);

    public void OnClick_OpenPopSetting() => Setting.Open();
    public void OnClick_ClosePopSetting() => Setting.Close(Complete_ClosePopSetting);
    public void Complete_ClosePopSetting() => UI_Pop_Setting?.SetActive(false);

    public void OnClick_OpenPopRateUs() => RateUs.Open();
    public void OnClick_ClosePopRateUs() => RateUs.Close(Complete_ClosePopRateUs);
    public void Complete_ClosePopRateUs() => UI_Pop_RateUs?.SetActive(false);

    public void OnClick_PopRateUs_Yes()
    {
        SystemSound(SystemSounds.Tap);
        Entity.IsRateUsAble = 10;
        Scene.Services.Prefs.SetInt("IsRateUsAble", 10);
        OnClick_ClosePopRateUs();
        go_market();
    }

    public void OnClick_OpenPopCredit() => Credit.Open();
    public void OnClick_ClosePopCredit() => Credit.Close(Complete_ClosePopCredit);
    public void Complete_ClosePopCredit() => UI_Pop_Credit?.SetActive(false);

    public void OnClick_OpenPopGetKey() => GetKey.Open();
    public void OnClick_ClosePopGetKey() => GetKey.Close(Complete_ClosePopGetKey);
    public void Complete_ClosePopGetKey() => UI_Pop_GetKey?.SetActive(false);

    public void OnClick_OpenPopAppEnd() => AppEnd.Open();
    public void OnClick_ClosePopAppEnd() => AppEnd.Close(Complete_ClosePopAppEnd);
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
