using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>The volume sliders and the reminder switch, shared by the settings and pause dialogs.</summary>
public static class SettingsRows
{
    public static Node VolumeSlider(Node parent, string name, string caption, string icon, float y)
    {
        // The volume glyphs are drawn light for dark buttons; on the cream box they take the ink colour.
        Ui.Sprite(parent, name + "Icon", icon, 64, 64, -230, y, Palette.InkSoft);
        Ui.Label(parent, name + "Caption", caption, 30, 300, 40, -40, y + 40, Palette.InkSoft, TextAlign.Left);
        var track = Ui.Sprite(parent, name, "slider_track", 380, 28, 40, y - 10);
        var fill = Ui.Sprite(track, "Fill", "slider_fill", 380, 28);
        var handle = Ui.Sprite(track, "Handle", "slider_handle", 56, 56);
        var slider = track.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle;
        return track;
    }

    /// <summary>Builds the music and effect sliders and, when asked, the reminder switch.</summary>
    /// <remarks><paramref name="lift"/> raises the rows, for a taller box.</remarks>
    public static void Build(Node inbox, out Node bgm, out Node effect, out Node push, bool withReminders = true, float lift = 0)
    {
        bgm = VolumeSlider(inbox, "SliderBGM", "Music", "icon_music", 190 + lift);
        effect = VolumeSlider(inbox, "SliderEffect", "Effects", "icon_sound", 60 + lift);
        push = null!;
        if (!withReminders) return;
        Ui.Label(inbox, "PushCaption", "Reminders", 30, 300, 50, -60, -70 + lift * 0.5f, Palette.InkSoft, TextAlign.Left);
        var sw = Ui.Sprite(inbox, "BtnPush", "toggle_off", 130, 64, 170, -70 + lift * 0.5f);
        Ui.Sprite(sw, "Mark", "toggle_on", 130, 64);
        sw.AddComponent<Button>();
        sw.Tooltip = Tips.Reminders;
        push = sw;
    }
}
