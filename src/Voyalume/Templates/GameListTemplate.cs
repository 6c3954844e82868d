/*
 * Builds the node trees for a hall's puzzle list: the screen itself, one puzzle page and one
 * preview tile. Build assembles the screen once and hands a GameList component the nodes it works
 * on, together with BuildPage and BuildSlide as factories, so no page or tile exists when Build
 * returns. What depends on the puzzle starts out empty or inactive here and is left for the
 * component to fill in.
 */
using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;
using static Voyalume.Templates.RoadKit;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// A hall's puzzle list: the museum background, the title ribbon, a pager of puzzle pages with
/// arrows, back and settings. Stored inactive with group alpha 0: the hall screen sets the hall,
/// then activates it and it builds its pages.
/// </summary>
public static class GameListTemplate
{
    /// <summary>
    /// Sizes both the page node and the PagerLayout, so the two agree when it changes.
    /// </summary>
    public const float PageWidth = 620;
    public const float PageHeight = 960;

    public static Node Build(Func<Node> playingTemplate)
    {
        var root = ScreenRoot("GameList", 0f);
        root.SetActive(false);
        // The three templates are passed as delegates and none is called here. The object exists
        // before the header because the buttons bind to its methods.
        var list = new GameList
        {
            Slider_PreFabs = BuildPage,
            PuzzleSlide = BuildSlide,
            Playing_PreFabs = playingTemplate,
            UI_RetryImg = new Sprite("button_orange"),
        };

        var bg = root.AddChild("BG").Stretch();
        bg.SetColorRect(Color.Hex("#40546A"));
        list.UI_BG = bg;
        // Added after BG so that it darkens the background but not the header and pages that
        // follow.
        root.AddChild("Shade").Stretch().SetColorRect(new Color(0.05f, 0.04f, 0.08f, 0.3f));

        var header = TopStrip(root, "Header", 150);
        RoundButton(header, "BtnBack", "icon_back", 0, 0.5f, 70, 0, list.OnClickBack, 88).Tooltip = Tips.BackToHalls;
        RoundButton(header, "BtnSetting", "icon_settings", 1, 0.5f, -70, 0, list.OnClickSetting, 88).Tooltip = Tips.Settings;
        var ribbon = Sprite(header, "TitleRibbon", "ribbon", 500, 110, 0, -4, Color.Hex("#E9A23B"));
        var title = Label(ribbon, "Title", "", 34, Color.White, 400, 70, 0, 6);
        title.Text!.Outline = new Color(0, 0, 0, 0.45f);
        list.UI_HallName = title;

        var (scroll, content) = Pager(root, PageHeight + 40, -60);
        list.Slider_scrollrect = scroll;
        list.Slider_Content = content;

        // The arrows share the pager's -60 offset. Pages are 310 wide on each side of the centre,
        // so an 84-wide arrow centred at 318 straddles the page edge, from 276 to 360.
        var prev = RoundButton(root, "PrevButton", "arrow_left", 0.5f, 0.5f, -318, -60, list.movePrev, 84);
        var next = RoundButton(root, "NextButton", "arrow_right", 0.5f, 0.5f, 318, -60, list.moveNext, 84);
        foreach (var arrow in new[] { prev, next })
        {
            // The button's own sprite becomes the arrow, so its Icon child is hidden to avoid a
            // second one on top. The lookup relies on RoundButton naming that child "Icon"; a
            // rename would fail here with a null reference.
            arrow.SetSprite(arrow == prev ? "arrow_left" : "arrow_right");
            arrow.Tooltip = arrow == prev ? Tips.PreviousPicture : Tips.NextPicture;
            arrow.Find("Icon")!.SetActive(false);
            arrow.SetActive(false);
        }
        list.PrevButton = prev;
        list.NextButton = next;

        root.AddComponent(list);
        // The gap comes from GameList.PanOffset, so layout and list share one value.
        root.AddComponent(new PagerLayout { Background = bg, PrevButton = prev, NextButton = next, PageWidth = PageWidth, PageGap = GameList.PanOffset });
        return root;
    }

    /// <summary>One puzzle's page: title, size, picture preview, stars earned and the moves per star, start button.</summary>
    public static Node BuildPage()
    {
        var page = new Node("Page").Place(0.5f, 0.5f, PageWidth, PageHeight);
        page.SetSprite("panel");
        page.Shadow = new DropShadow(new Vector2(0, -10), Shadow with { A = 0.3f });

        Label(page, "Idx", "", 20, Muted, 100, 30, -250, 430).SetActive(false);
        var title = Label(page, "TextTitle", "", 34, Ink, 560, 110, 0, 385);
        title.Text!.LineSpacing = 1.1f;
        Label(page, "TextSubTitle", "", 26, Muted, 400, 40, 0, 310, bold: false);

        // Comes before the frame to lie behind it, on the same centre: 520 against 356 leaves an
        // 82-wide glow on each side.
        Sprite(page, "Bright", "light", 520, 520, 0, 90, new Color(1, 0.92f, 0.6f, 0.9f)).SetActive(false);
        var frame = Sprite(page, "PictureFrame", "frame", 356, 356, 0, 90);
        frame.AddComponent<Button>();
        frame.Tooltip = Tips.PlayPicture;
        var box = frame.AddChild("SlideBox").Place(0.5f, 0.5f, 300, 300, 0, -5);
        box.SetColorRect(new Color(0, 0, 0, 0.2f));

        // Over the top of the picture, shown only while the puzzle wears the player's own photo.
        var restore = Sprite(page, "BtnRestorePicture", "panel_dark", 330, 48, 0, 232, new Color(1, 1, 1, 0.92f));
        Label(restore, "Label", "Restore the original picture", 22, Color.White, 310, 40, 0, 1);
        restore.AddComponent<Button>();
        restore.SetActive(false);

        // The ribbon's top is at -61 and the frame's bottom at -88, so it overlaps the picture's
        // lower edge.
        var solved = Sprite(page, "Fixed", "ribbon", 270, 62, 0, -92, Color.Hex("#3E9A5B"));
        Label(solved, "Text", "SOLVED", 28, Color.White, 200, 44, 0, 4);
        solved.SetActive(false);

        var slots = page.AddChild("StarSlots").Place(0.5f, 0.5f, 260, 80, 0, -160);
        // Lies exactly over the empty slots. The box and each star are inactive separately, so an
        // earned star shows only once both are activated.
        var stars = page.AddChild("StarBox").Place(0.5f, 0.5f, 260, 80, 0, -160);
        for (int k = 0; k < 3; k++)
        {
            float x = (k - 1) * 82, y = k == 1 ? 8 : 0;
            Sprite(slots, "Slot" + k, "star_off", 72, 72, x, y);
            Sprite(stars, "Star" + k, "star_on", 72, 72, x, y).SetActive(false);
        }
        stars.SetActive(false);

        var moves = page.AddChild("MoveBox").Place(0.5f, 0.5f, 470, 168, 0, -292);
        moves.SetSprite("panel", Color.Hex("#F4EBDD"));
        for (int n = 3; n >= 1; n--)
        {
            // Rows for 3, 2 and 1 stars land at 36, -8 and -52. Marks run leftwards from -60, so
            // each row ends at the same distance from its text.
            float y = (n - 2) * 44 - 8;
            for (int k = 0; k < n; k++) Sprite(moves, "Mark" + n + "_" + k, "star_small", 30, 30, -60 - k * 32, y);
            Label(moves, "Situ" + n, "", 30, Ink, 200, 40, 110, y, TextAlign.Left);
        }

        // The button's bottom edge is at -476, only 4 above the page's edge at -480; a smaller
        // PageHeight needs this moved.
        var start = WideButton(page, "BtnStart", "button_green", "PLAY", 300, 96, 0, -428);
        start.Shadow = new DropShadow(new Vector2(0, -4), Shadow with { A = 0.25f });
        start.AddComponent(new FocusStop { PreferredFocus = true });
        return page;
    }

    /// <summary>One tile of a preview: an image the list sizes and fills.</summary>
    public static Node BuildSlide()
    {
        // A new node without a parent on each call; the caller attaches it.
        var tile = new Node("Slide").Place(0.5f, 0.5f, 100, 100);
        tile.SetColorRect(Color.White);
        return tile;
    }
}
