using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Rewards;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// The hall-cleared and museum-cleared dialogs on the canvas, each followed by its coin popup.
/// Both are stored inactive at group alpha 0, the popups inactive at alpha 0 and scale 0: the
/// state every showing starts from and leaves behind. The coin popup is the dialog's next
/// sibling rather than its child, because it comes up after the dialog has faded to nothing and
/// a child would fade with it.
/// </summary>
public static class ClearDialogsTemplate
{
    public const string HallClearName = "PopHallClear";
    public const string ThemeClearName = "PopThemeClear";
    public const string HallClearKeyName = "PopHallClearKey";
    public const string ThemeClearKeyName = "PopThemeClearKey";
    public const int MuseumCount = 8;

    public const string HallClearTitle = "Hall cleared!";
    public const string HallClearLine = "Every picture of this hall is whole again.";
    public const string ThemeClearTitle = "Museum complete!";
    public const string ThemeClearLine = "Every picture of this museum is whole again.";

    /// <summary>The museum-cleared dialog's building of museum <paramref name="museum"/>.</summary>
    public static string BuildingSprite(int museum) => "museum_building_" + museum;

    /// <summary>Builds both dialogs (with their popups) as the next children of the canvas.</summary>
    public static (PopHallClear Hall, PopThemeClear Theme) Build(Node canvas) =>
        (BuildHallClear(canvas), BuildThemeClear(canvas));

    public static PopHallClear BuildHallClear(Node canvas)
    {
        var dialog = Dialog(canvas, HallClearName);
        Ui.Sprite(dialog, "Glow", "light", 760, 760, 0, 60, Palette.Gold.WithAlpha(0.8f));
        var inbox = Ui.Sprite(dialog, "Inbox", "panel", 600, 560, 0, 40);
        Ribbon(inbox, HallClearTitle, 560);
        for (int i = 0; i < 3; i++)
            Ui.Sprite(inbox, "Star" + i, "star_on", i == 1 ? 96 : 76, i == 1 ? 96 : 76, -120 + 120 * i, i == 1 ? 150 : 130);
        Ui.Label(inbox, "Round", "ROUND", 40, 300, 56, 0, 60, Palette.InkSoft);
        var name = Ui.Label(inbox, "HallName", "", 150, 300, 170, 0, -60, Palette.Coral);
        name.Text!.Outline = Palette.White;
        Ui.Label(inbox, "Line", HallClearLine, 30, 520, 80, 0, -200, Palette.Ink);

        var pop = dialog.AddComponent<PopHallClear>();
        pop.HallName_Obj = name;
        pop.PopKey = CoinPopup(canvas, HallClearKeyName);
        return pop;
    }

    public static PopThemeClear BuildThemeClear(Node canvas)
    {
        var dialog = Dialog(canvas, ThemeClearName);
        Ui.Sprite(dialog, "Glow", "light", 820, 820, 0, 170, Palette.Gold.WithAlpha(0.85f));
        var building = Ui.Sprite(dialog, "Building", BuildingSprite(0), 460, 460, 0, 190);
        var inbox = Ui.Sprite(dialog, "Inbox", "panel", 620, 400, 0, -250);
        Ribbon(inbox, ThemeClearTitle, 400);
        var name = Ui.Label(inbox, "ThemeName", "", 64, 560, 100, 0, 30, Palette.Teal);
        name.Text!.Outline = Palette.White;
        Ui.Label(inbox, "Line", ThemeClearLine, 30, 540, 80, 0, -80, Palette.Ink);

        var pop = dialog.AddComponent<PopThemeClear>();
        pop.ThemeName_Obj = name;
        pop.building = building;
        for (int t = 0; t < MuseumCount; t++) pop.build_sprite.Add(new Sprite(BuildingSprite(t)));
        pop.PopKey = CoinPopup(canvas, ThemeClearKeyName);
        return pop;
    }

    /// <summary>Full screen, dimmed, taking every tap while it shows, faded out and inactive.</summary>
    static Node Dialog(Node canvas, string name)
    {
        var dialog = canvas.AddChild(name);
        dialog.Stretch();
        dialog.GroupAlpha = 0f;
        dialog.SetActive(false);
        var bg = dialog.AddChild("BG");
        bg.Stretch();
        bg.SetColorRect(new Color(0.04f, 0.03f, 0.10f, 0.72f));
        bg.RaycastTarget = true;
        return dialog;
    }

    static void Ribbon(Node inbox, string title, float height)
    {
        var ribbon = Ui.Sprite(inbox, "Ribbon", "ribbon", 480, 106, 0, height / 2 - 6);
        var t = Ui.Label(ribbon, "Title", title, 42, 420, 84, 0, 6, Palette.White);
        t.Text!.Outline = new Color(0, 0, 0, 0.3f);
    }

    /// <summary>The coin popup: a coin and the "TextKey" line on a dark plate, at scale 0.</summary>
    static Node CoinPopup(Node canvas, string name)
    {
        var pop = canvas.AddChild(name);
        pop.Place(0.5f, 0.5f, 600, 232, 0, 40);
        pop.GroupAlpha = 0f;
        pop.UniformScale = 0f;
        pop.SetActive(false);
        Ui.Sprite(pop, "Burst", "burst", 420, 420, -190, 10, Palette.Gold.WithAlpha(0.7f));
        Ui.Sprite(pop, "Plate", "coin_popup", 600, 232);
        Ui.Sprite(pop, "Coin", "coin", 130, 130, -190, 10);
        // The plate is dark: the line is cream with a soft dark edge.
        var text = Ui.Label(pop, "TextKey", "", 42, 360, 120, 70, 4, Palette.Cream);
        text.Text!.Outline = new Color(0, 0, 0, 0.35f);
        return pop;
    }
}
