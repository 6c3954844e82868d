/*
 * Ties the settings widgets to the saved settings and the running services. The first enable
 * subscribes the sliders, and every enable then copies the stored values into the widgets. Slider
 * moves go straight to the sound players, while a tap on the reminder switch updates the mark,
 * Entity, the preferences and the scheduled notifications together.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Content.Sound;

namespace Voyalume.Services;

/// <summary>The settings dialog: music and effect volumes, and the reminder switch.</summary>
public sealed class PopSetting : Component
{
    public Node? BGMSound_Obj;
    public Node? EffectSound_Obj;
    public Node? Btn_Push_Obj;

    bool wired;

    protected override void OnEnable()
    {
        if (!wired)
        {
            wired = true;
            var bgm = BGMSound_Obj?.GetComponent<Slider>();
            var fx = EffectSound_Obj?.GetComponent<Slider>();
            if (bgm != null) bgm.ValueChanged += BGMSoundChanger;
            if (fx != null) fx.ValueChanged += EffectSoundChanger;
        }
        // Set without notifying, or filling in the saved volume would itself count as a change and
        // call the sound players.
        BGMSound_Obj?.GetComponent<Slider>()?.SetValueWithoutNotify(Entity.IsBGMSave);
        EffectSound_Obj?.GetComponent<Slider>()?.SetValueWithoutNotify(Entity.IsSoundSave);
        Btn_Push_Obj?.SetActive(Entity.IsPushAlert == 0);
    }

    public void BGMSoundChanger(float power) => BGMSound.instance?.SoundPower(power);

    public void EffectSoundChanger(float power) => EffectSound.instance?.SoundPower(power);

    public void PushChanger()
    {
        EffectSound.instance?.SystemSound(SystemSounds.Tap);
        var prefs = Scene.Services.Prefs;
        // Zero means reminders are on and nonzero off: a tap at 10 shows the mark, stores 0 and
        // schedules.
        if (Entity.IsPushAlert != 0)
        {
            Btn_Push_Obj?.SetActive(true);
            Entity.IsPushAlert = 0;
            prefs.SetInt("IsPushAlert", 0);
            Global.instance?.ScheduleCustom();
        }
        else
        {
            Btn_Push_Obj?.SetActive(false);
            Entity.IsPushAlert = 10;
            prefs.SetInt("IsPushAlert", 10);
            Global.instance?.CancelAll();
        }
    }
}
