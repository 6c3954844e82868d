using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Play;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// The play screen's own dialogs, children of the screen so they live and die with its board:
/// the tutorial, the picture hint, the two hint questions, the pause dialog with the volume
/// sliders, and the leave confirmation, in that draw order. Panel dialogs are stored with a
/// clear "BG" and "Inbox" at scale 0, fade dialogs at group alpha 0; every one covers the board.
/// Also the two hint balloons on the hint controls.
/// </summary>
public static class PlayDialogsTemplate
{
    public const string PictureQuestion = "See the whole picture?";
    public const string PictureQuestionLine = "It stays yours for this board:\nlook again whenever you like.";
    public const string NumberQuestion = "Show the tile numbers?";
    public const string NumberQuestionLine = "Every tile shows the place it\nbelongs to, until the picture is whole.";
    public const string LeaveQuestion = "Leave this puzzle?";
    public const string LeaveLine = "This board and its moves\nwill not be kept.";

    public const string TutorialSlide = "Tap a tile next to the empty space: it slides in.";
    public const string TutorialStars = "Put the picture back in few moves to earn up to 3 stars.";
    /// <summary>The hint balloons' price: the size of the digits on the number hint button.</summary>
    public const float PriceSize = 32;

    public const string TutorialHints = "Stuck? See the whole picture for 1 coin, or show the tile numbers for 2.";

    /// <summary>Builds the dialogs as the next children of <paramref name="playScreen"/> and hands them to <paramref name="playing"/>.</summary>
    public static void Build(Node playScreen, Playing playing)
    {
        playing.PopTutorial = BuildTutorial(playScreen, playing);
        playing.PopHintPicture = BuildHintPicture(playScreen, playing);
        playing.PopHintPictureAsking = BuildQuestion(playScreen, "PopHintPictureAsking", "Picture hint",
            "balloon_picture", PictureQuestion, PictureQuestionLine, 1, playing.HintPictureAsking_Yes, playing.HintPictureAsking_No);
        playing.PopHintNumberAsking = BuildQuestion(playScreen, "PopHintNumberAsking", "Number hint",
            "balloon_number", NumberQuestion, NumberQuestionLine, 2, playing.HintNumberAsking_Yes, playing.HintNumberAsking_No);
        playing.PopPause = BuildPause(playScreen, playing);
        playing.PopGameEnd = BuildLeave(playScreen, playing);
    }

    /// <summary>
    /// The hint balloons over the two hint controls, each with its price: hidden for good once the
    /// hint is bought, so a glance tells which hints this board still has to pay for.
    /// </summary>
    public static void Balloons(Node pictureControl, Node numberControl, Playing playing)
    {
        playing.Balloon1 = Balloon(pictureControl, "Balloon1", "balloon_picture", 1);
        playing.Balloon2 = Balloon(numberControl, "Balloon2", "balloon_number", 2);
    }

    static Node Balloon(Node control, string name, string art, int price)
    {
        var balloon = control.AddChild(name);
        balloon.Place(1f, 1f, 76, 100, -8, 6);
        Ui.Sprite(balloon, "Art", art, 56, 70, 4, 14);
        // The price is read before a coin is spent: as large as the digits on the number hint.
        var tag = Ui.Sprite(balloon, "Tag", "coin_badge", 92, 44, 0, -36);
        Ui.Sprite(tag, "Coin", "coin", 34, 34, -22, 0);
        var t = Ui.Label(tag, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), PriceSize, 40, 40, 18, 0, Palette.Ink);
        t.Text!.Bold = true;
        return balloon;
    }

    static Node BuildTutorial(Node screen, Playing p)
    {
        var (dialog, inbox) = Ui.FadeDialog(screen, "PopTutorial", 640, 900, "How to play");
        // The tutorial opens at full opacity on the first showing and fades out when closed.
        dialog.GroupAlpha = 1f;

        // Pictures and words keep clear of the box's gold border: 40 units of margin within it.
        var slide = Ui.Rect(inbox, "Slide", 540, 250, 0, 250);
        MiniBoard(slide, -150, 0);
        Ui.Label(slide, "Text", TutorialSlide, 30, 300, 200, 100, 0, Palette.Ink, TextAlign.Left);

        var stars = Ui.Rect(inbox, "Stars", 540, 200, 0, 20);
        for (int i = 0; i < 3; i++)
            Ui.Sprite(stars, "Star" + i, "star_on", i == 1 ? 70 : 58, i == 1 ? 70 : 58, -210 + 60 * i, i == 1 ? 14 : 0);
        Ui.Label(stars, "Text", TutorialStars, 30, 300, 180, 100, 0, Palette.Ink, TextAlign.Left);

        var hints = Ui.Rect(inbox, "Hints", 540, 220, 0, -200);
        Ui.Sprite(hints, "Picture", "balloon_picture", 72, 90, -200, 0);
        Ui.Sprite(hints, "Numbers", "balloon_number", 72, 90, -110, 0);
        Ui.Label(hints, "Text", TutorialHints, 30, 300, 200, 100, 0, Palette.Ink, TextAlign.Left);

        Ui.Button(inbox, "BtnOK", 300, 96, 0, -350, "button_green", "Let's play!", p.OnClick_CloseTutorial);
        return dialog;
    }

    /// <summary>A 3 × 3 board with its empty cell at the right and an arrow on the tile that can slide in.</summary>
    static void MiniBoard(Node parent, float x, float y)
    {
        const float cell = 56, gap = 4;
        var board = Ui.Rect(parent, "MiniBoard", 3 * cell + 4 * gap, 3 * cell + 4 * gap, x, y, new Color(0, 0, 0, 0.18f));
        Color[] colors = [Palette.Sky, Palette.Teal, Palette.Gold, Palette.Coral, Palette.Sky, default, Palette.Gold, Palette.Coral, Palette.Teal];
        for (int i = 0; i < 9; i++)
        {
            if (i == 5) continue;
            float cx = (i % 3 - 1) * (cell + gap), cy = (1 - i / 3) * (cell + gap);
            var tile = Ui.Sprite(board, "Tile" + i, "panel", cell, cell, cx, cy, colors[i]);
            if (i == 4) Ui.Sprite(tile, "Arrow", "arrow_right", 38, 38, 0, 0);
        }
    }

    /// <summary>
    /// A dialog whose box hides the board's frame and the move panel: grown to the covering size
    /// and lowered when it is smaller, its content kept round the box's centre.
    /// </summary>
    static (Node Dialog, Node Inbox) Covering(Func<Node, string, float, float, string, (Node, Node)> build,
        Node screen, string name, float w, float h, string title)
    {
        bool grow = h < PlayingTemplate.CoverHeight;
        var (dialog, inbox) = build(screen, name, Math.Max(w, PlayingTemplate.CoverWidth), Math.Max(h, PlayingTemplate.CoverHeight), title);
        if (grow) inbox.AnchoredPosition = new System.Numerics.Vector2(0, PlayingTemplate.CoverY);
        return (dialog, inbox);
    }

    static Node BuildHintPicture(Node screen, Playing p)
    {
        var (dialog, inbox) = Covering(Ui.PanelDialog, screen, "PopHintPicture", 600, 720, "The whole picture");
        Ui.Sprite(inbox, "Frame", "frame", 500, 500, 0, 40);
        var image = Ui.Rect(inbox, "Image", 460, 460, 0, 40);
        image.SetImage(null, Color.White).PreserveAspect = true;
        Ui.Button(inbox, "BtnClose", 300, 90, 0, -280, "button_green", "Back to it", p.OnClick_CloseHintPicture, captionSize: 32);
        return dialog;
    }

    static Node BuildQuestion(Node screen, string name, string title, string art, string question, string line, int price,
        Action yes, Action no)
    {
        var (dialog, inbox) = Covering(Ui.FadeDialog, screen, name, 600, 560, title);
        Ui.Sprite(inbox, "Art", art, 96, 120, 0, 150);
        Ui.Label(inbox, "Question", question, 38, 540, 60, 0, 50, Palette.Ink);
        Ui.Label(inbox, "Line", line, 28, 540, 90, 0, -30, Palette.InkSoft);
        var cost = Ui.Rect(inbox, "Price", 220, 60, 0, -110);
        Ui.Sprite(cost, "Coin", "coin", 52, 52, -70, 0);
        Ui.Label(cost, "Text", price == 1 ? "1 coin" : price + " coins", 34, 150, 56, 40, 0, Palette.Ink, TextAlign.Left);
        Ui.Button(inbox, "BtnNo", 230, 90, -130, -210, "button_grey", "No", no);
        Ui.Button(inbox, "BtnYes", 230, 90, 130, -210, "button_green", "Yes", yes);
        return dialog;
    }

    static Node BuildPause(Node screen, Playing p)
    {
        var (dialog, inbox) = Covering(Ui.PanelDialog, screen, "PopPause", 600, 640, "Paused");
        SettingsRows.Build(inbox, out var bgm, out var effect, out _, withReminders: false);
        var pause = dialog.AddComponent<PopPause>();
        pause.BGMSound_Obj = bgm;
        pause.EffectSound_Obj = effect;
        Ui.Button(inbox, "BtnResume", 380, 96, 0, -70, "button_green", "Resume", p.OnClick_ClosePopPause)
            .Node.AddComponent(new FocusStop { PreferredFocus = true });
        Ui.Button(inbox, "BtnLeave", 380, 96, 0, -190, "button_red", "Leave puzzle", () =>
        {
            p.OnClick_ClosePopPause();
            p.OnClickBack();
        });
        return dialog;
    }

    static Node BuildLeave(Node screen, Playing p)
    {
        var (dialog, inbox) = Covering(Ui.FadeDialog, screen, "PopGameEnd", 600, 480, "Leave puzzle");
        Ui.Label(inbox, "Question", LeaveQuestion, 38, 520, 60, 0, 90, Palette.Ink);
        Ui.Label(inbox, "Text", LeaveLine, 30, 520, 110, 0, 0, Palette.InkSoft);
        Ui.Button(inbox, "BtnNo", 230, 90, -130, -150, "button_green", "Stay", p.OnClick_Back_No);
        Ui.Button(inbox, "BtnYes", 230, 90, 130, -150, "button_red", "Leave", p.OnClick_Back_Yes);
        return dialog;
    }

}
