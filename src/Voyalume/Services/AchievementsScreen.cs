using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Templates;

namespace Voyalume.Services;

/// <summary>The local game service's own screen: every achievement, how to earn it, and when it was earned.</summary>
public sealed class AchievementsScreen : Component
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
        var title = Ui.Label(inbox, "Title", "Achievements", 48, 600, 80, 0, 500, Palette.Ink);
        Ui.Label(inbox, "Player", "Signed in as " + service.UserName, 26, 600, 40, 0, 450, Palette.InkSoft);
        _ = title;
        var list = inbox.AddChild("List");
        list.Place(0.5f, 0.5f, 600, 860, 0, 0);
        var screen = root.AddComponent<AchievementsScreen>();
        screen.Service = service;
        Ui.Button(inbox, "BtnPrev", 90, 90, -250, -500, "round_button", null, screen.Prev, icon: "arrow_left");
        Ui.Button(inbox, "BtnNext", 90, 90, 250, -500, "round_button", null, screen.Next, icon: "arrow_right");
        Ui.Button(inbox, "BtnClose", 220, 84, 0, -500, "button_green", "OK", screen.Close);
        Ui.Label(inbox, "PageText", "", 24, 200, 30, 0, -445, Palette.InkSoft);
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
            float y = 390 - (i - first) * 96;
            var row = Ui.Sprite(list, "Row" + i, "panel_dark", 600, 88, 0, y, new Color(1, 1, 1, when != null ? 0.9f : 0.45f));
            Ui.Sprite(row, "Mark", when != null ? "star_on" : "star_off", 56, 56, -260, 0);
            Ui.Label(row, "Title", titleText, 30, 470, 40, 20, 16, Palette.Ink, TextAlign.Left);
            Ui.Label(row, "HowTo", howTo + (when != null ? "  Earned " + when : ""), 20, 470, 30, 20, -20, Palette.InkSoft, TextAlign.Left);
        }
        var pageText = Node.Find("Inbox/PageText");
        if (pageText?.Text != null) pageText.Text.Value = (page + 1) + " / " + PageCount;
    }

    public void Prev() { EffectSound.instance?.SystemSound(0); Show(page - 1); }
    public void Next() { EffectSound.instance?.SystemSound(0); Show(page + 1); }

    public void Close()
    {
        EffectSound.instance?.SystemSound(0);
        Scene.Destroy(Node);
    }

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.BackPressed) Close();
        else if (input.GetKeyDown(Keys.Left)) Show(page - 1);
        else if (input.GetKeyDown(Keys.Right)) Show(page + 1);
    }
}
