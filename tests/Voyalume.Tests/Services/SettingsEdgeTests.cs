/*
 * Checks two edge cases through a full ServicesScene: an unusual stored reminder value, and music
 * that is stopped while its component keeps being stepped.
 */
using Voyalume.Platform.Audio;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Services;

public class SettingsEdgeTests
{
    [Fact]
    public void Any_stored_non_zero_reminder_switch_shows_off_and_one_tap_turns_reminders_on()
    {
        var store = new MemoryPreferenceStore();
        // 3 is neither 0 nor 1, so a check for exactly 1 would not read it as off.
        store.SetInt("IsPushAlert", 3);
        using var s = new ServicesScene(store);
        var dialog = s.Dialog("PopSetting");
        s.Global.OnClick_OpenPopSetting();
        s.Host.StepSeconds(0.6f);
        var mark = dialog.Find("Inbox/BtnPush/Mark")!;
        Assert.False(mark.ActiveSelf);

        s.Host.Tap(dialog.Find("Inbox/BtnPush")!);

        Assert.True(mark.ActiveSelf);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, store.GetInt("IsPushAlert", -1));
        Assert.Equal(3, s.Reminders.Pending.Count);
    }

    [Fact]
    public void Stopped_music_starts_a_drawn_track_again_in_the_next_frame()
    {
        using var s = new ServicesScene();
        s.Music.ClipBgm.Add(new AudioClip("calm", new short[44100 * 2], 44100, 1));
        s.Host.Step();
        Assert.True(s.Music.audioSound!.IsPlaying);

        s.Music.SoundStop();
        Assert.False(s.Music.audioSound.IsPlaying);
        s.Host.Step();

        Assert.True(s.Music.audioSound.IsPlaying);
        // With a single clip in the list, the draw can only return this one.
        Assert.Same(s.Music.ClipBgm[0], s.Music.audioSound.Clip);
    }
}
