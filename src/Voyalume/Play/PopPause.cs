using Voyalume.Catalogue;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Services;

namespace Voyalume.Play;

/// <summary>
/// The pause dialog's volume sliders: each opening shows the stored volumes, and every movement
/// applies and stores the new one at once. The board keeps running behind the dialog.
/// </summary>
public sealed class PopPause : Component
{
    public Node? BGMSound_Obj;
    public Node? EffectSound_Obj;

    bool wired;

    protected override void OnEnable()
    {
        var bgm = BGMSound_Obj?.GetComponent<Slider>();
        var fx = EffectSound_Obj?.GetComponent<Slider>();
        if (!wired)
        {
            wired = true;
            if (bgm != null) bgm.ValueChanged += BGMSoundChanger;
            if (fx != null) fx.ValueChanged += EffectSoundChanger;
        }
        bgm?.SetValueWithoutNotify(Entity.IsBGMSave);
        fx?.SetValueWithoutNotify(Entity.IsSoundSave);
    }

    public void BGMSoundChanger(float power) => Scene.Services.Get<IMusicVolume>()?.SoundPower(power);

    public void EffectSoundChanger(float power) => Scene.Services.Get<IEffectVolume>()?.SoundPower(power);
}
