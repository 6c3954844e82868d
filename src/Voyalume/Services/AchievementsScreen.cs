using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Templates;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Services;

/// <summary>The local game service's own screen: every achievement, how to earn it, and when it was earned.</summary>
public sealed class AchievementsScreen : Component, IFocusKeyOwner
{
    public const int PerPage = 9;

    public LocalGameService? Service;
    public Func<string, string> IdOf = mark => "voyalume." + mark;
    int page;

    public int Page => page;
    public int PageCount => (AchievementBook.All.Length + PerPage - 1) / PerPage;

    public static AchievementsScreen Open(Node canvas, LocalGameService service)
    {
        var existing = canvas.Find("AchievementsScreen");
        if (existing != null) canvas.Scene!.DestroyImmediate(existing);
        var root = canvas.AddChild("AchievementsScreen");
        root.Stretch();
        ModalOverlay.Mark(root);
        var bg = root.AddChild("BG");
        bg.Stretch();
        bg.SetColorRect(new Color(0, 0, 0, 0.75f));
        bg.RaycastTarget = true;
        var inbox = Ui.Sprite(root, "Inbox", "panel", 660, 1120);
        inbox.RaycastTarget = true;
        // The title rides on a ribbon, like every dialog's.
        var ribbon = Ui.Sprite(inbox, "Ribbon", "ribbon", 440, 100, 0, 552);
        Ui.Label(ribbon, "Title", "Achievements", 42, 400, 80, 0, 6, Palette.White).Text!.Outline = new Color(0, 0, 0, 0.3f);
        Ui.Label(inbox, "Player", service.SignedInLine, 26, 560, 40, 0, 478, Palette.InkSoft);
        var list = inbox.AddChild("List");
        list.Place(0.5f, 0.5f, 600, 860, 0, 0);
        var screen = root.AddComponent<AchievementsScreen>();
        screen.Service = service;
        // The controls sit inside the panel's gold border.
        Ui.Button(inbox, "BtnPrev", 84, 84, -220, -462, "round_button", null, screen.Prev, icon: "arrow_left").Node.Tooltip = Tips.PreviousPage;
        Ui.Button(inbox, "BtnNext", 84, 84, 220, -462, "round_button", null, screen.Next, icon: "arrow_right").Node.Tooltip = Tips.NextPage;
        Ui.Button(inbox, "BtnClose", 220, 84, 0, -462, "button_green", "OK", screen.Close);
        Ui.Label(inbox, "PageText", "", 24, 200, 30, 0, -392, Palette.InkSoft);
        screen.Show(0);
        root.UniformScale = 0.9f;
        root.GroupAlpha = 0f;
        Platform.Tweens.TweenExtensions.TweenGroupAlpha(root, 1f, 0.25f);
        Platform.Tweens.TweenExtensions.TweenScale(root, 1f, 0.25f);
        return screen;
    }

    public void Show(int newPage)
    {
        page = Math.Clamp(newPage, 0, PageCount - 1);
        var list = Node.Find("Inbox/List")!;
        foreach (var child in list.Children.ToList()) Scene.DestroyImmediate(child);
        int first = page * PerPage;
        for (int i = first; i < Math.Min(first + PerPage, AchievementBook.All.Length); i++)
        {
            var (mark, titleText, howTo) = AchievementBook.All[i];
            var when = Service?.EarnedAt(IdOf(mark));
            float y = 420 - (i - first) * 92;
            var row = Ui.Sprite(list, "Row" + i, "panel_dark", 560, 86, 0, y, new Color(1, 1, 1, when != null ? 0.9f : 0.4f));
            Ui.Sprite(row, "Mark", when != null ? "star_on" : "star_off", 50, 50, -240, 0);
            // An earned row is the dark plate with light text; one still to earn is a pale plate with ink.
            bool earned = when != null;
            // The date shares the title's line, at the right: titles are short, and "how to" alone
            // takes the second line's width.
            // "How to" is read, not glanced at: it needs a size that reads on one line at the
            // smallest window (540 wide), where a canvas unit is three quarters of a pixel.
            Ui.Label(row, "Title", titleText, 30, 250, 40, -81, 17, earned ? Palette.White : Palette.Ink, TextAlign.Left);
            Ui.Label(row, "HowTo", howTo, 25, 470, 34, 29, -22, earned ? Palette.Cream : Palette.InkSoft, TextAlign.Left);
            if (earned)
                Ui.Label(row, "Earned", "Earned " + when, 23, 250, 40, 139, 17, Palette.Gold, TextAlign.Right);
        }
        var pageText = Node.Find("Inbox/PageText");
        if (pageText?.Text != null) pageText.Text.Value = (page + 1) + " / " + PageCount;
    }

    public void Prev() { EffectSound.instance?.SystemSound(SystemSounds.Tap); Show(page - 1); }
    public void Next() { EffectSound.instance?.SystemSound(SystemSounds.Tap); Show(page + 1); }

    public void Close()
    {
        EffectSound.instance?.SystemSound(SystemSounds.Tap);
        Scene.Destroy(Node);
    }

    /// <summary>Left and Right turn the pages wherever the focus is; the others move it.</summary>
    public bool OwnsKey(string key, Node focused) => key is Keys.Left or Keys.Right;

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.BackPressed) Close();
        else if (input.GetKeyDown(Keys.Left)) Show(page - 1);
        else if (input.GetKeyDown(Keys.Right)) Show(page + 1);
        // The wheel pages the list as it pages every other pager: up for the page before.
        else if (input.WheelThisFrame != 0f && IsUnderPointer(input)) Show(page + (input.WheelThisFrame > 0 ? -1 : 1));
    }

    bool IsUnderPointer(Platform.Input.InputSystem input)
    {
        for (var n = input.Raycast(input.PointerPosition); n != null; n = n.Parent)
            if (n == Node) return true;
        return false;
    }
}
