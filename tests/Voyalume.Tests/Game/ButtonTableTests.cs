/*
 * Taps buttons in a running game and compares the outcome with tables of expected text. Start
 * gives the common progress, and each theory walks to the screen or dialog that holds the button.
 * TapAndCheck then finds the node with At, taps it, waits, and compares the line composed by Seen
 * and the stored values. The expected strings depend on the exact wording and order of facts in
 * Seen, so a change there has to be made in the tables too.
 */
using System.Globalization;
using Voyalume.Play;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

/// <summary>
/// Every button of every template, tapped at its place on screen in the whole game: what the
/// player sees a second later, and what the store holds. One table per template.
/// </summary>
public class ButtonTableTests
{
    /// <summary>
    /// The tables spell this number out as "coins 25" and in sums such as 24 or 5, so a change here
    /// means changing them as well.
    /// </summary>
    const int Coins = 25;
    /// <summary>
    /// Expected as the link of the favourite button and of the rating dialog, and at the end of the
    /// share toast.
    /// </summary>
    static readonly string Store = GameSettings.Default.StoreListingAddress;

    /// <summary>
    /// Tutorial halls A to C reached, its first four pictures solved (12 stars: the first star
    /// prize is claimable, the second is not), 25 coins (a closed museum costs 20).
    /// </summary>
    static WholeGame Start() => new(WholeGame.Progress(halls: 2, solved: 4, coins: Coins));

    /// <summary>What the player sees: the screen in front with its coin total, and every dialog, card, toast and link.</summary>
    static string Seen(WholeGame g, int toastsBefore, int linksBefore)
    {
        // The facts are joined in the order they are added: screen, its own dialogs, app dialogs,
        // cards, toasts, links, quit.
        var facts = new List<string>();
        var room = g.Host.Get("Canvas/GameRoom");
        // A screen counts once it is nearly opaque and no longer enlarged, so one still fading in
        // is passed over. If several qualify, the last child wins.
        var screen = room.Children.LastOrDefault(c => c.ActiveSelf && c.GroupAlpha >= 0.99f && c.UniformScale <= 1.001f);
        switch (screen?.Name)
        {
            case null: facts.Add("no screen"); break;
            case "Main":
            {
                var main = screen.GetComponent<Main>()!;
                int page = g.Host.Get(WholeGame.Map + "/Slider/Content").GetComponent<SnapScrolling>()!.selectedPanID;
                // Whether the museum on this page is open is read from its visible start button,
                // not from the store.
                bool open = main.Maps[page].Find("BtnStartBox/BtnStart")!.ActiveSelf;
                facts.Add($"map page {page} ({(open ? "enter" : "unlock")}) coins {WholeGame.TextOf(main.KeyTotal)}");
                break;
            }
            case "ArtMuseum": facts.Add("hall screen of museum " + screen.GetComponent<ArtMuseum>()!.ThemeNumber); break;
            case "GameList":
            {
                var list = screen.GetComponent<GameList>()!;
                facts.Add($"list of hall {list.ThemeHallNumber} page {list.Slider_selectedPanID}");
                break;
            }
            case Playing.ScreenName:
            {
                var play = screen.GetComponent<Playing>()!;
                facts.Add($"play of puzzle {play.PuzzleNumber} coins {WholeGame.TextOf(play.UI_key_total)}");
                // The play screen's own dialogs are its active children whose names start with
                // "Pop", listed in child order.
                foreach (var d in screen.Children.Where(c => c.ActiveSelf && c.Name.StartsWith("Pop", StringComparison.Ordinal)))
                    facts.Add(d.Name);
                // The count is needed because All is true for an empty list. The scale limit waits
                // until the numbers have nearly grown to full size.
                if (play.number_list.Count > 0 && play.number_list.All(n => n.UniformScale > 0.9f)) facts.Add("numbers");
                break;
            }
            default: facts.Add(screen.Name); break;
        }
        // This order is fixed too: settings comes before credits even though credits opens on top
        // of it.
        foreach (var d in new[] { "PopSetting", "PopCredit", "PopRateUs", "PopGetKey", "PopAppEnd", "AchievementsScreen" })
            if (g.Host.Find("Canvas/" + d) is { ActiveSelf: true } node)
                facts.Add(d == "PopSetting" ? $"PopSetting (reminders {(node.Find("Inbox/BtnPush/Mark")!.ActiveSelf ? "on" : "off")})" : d);
        // Cards are recognised by a name ending in "Ad", such as RewardedAd.
        foreach (var card in g.Host.Get("Canvas/HouseAds").Children.Where(c => c.ActiveSelf && c.Name.EndsWith("Ad", StringComparison.Ordinal)))
            facts.Add(card.Name);
        // What was there before the tap is skipped, so a toast or link from the preparation does
        // not count.
        facts.AddRange(g.Toasts.Skip(toastsBefore).Select(t => "toast " + t));
        facts.AddRange(g.Links.Opened.Skip(linksBefore).Select(l => "link " + l));
        if (g.Services.App.QuitRequested) facts.Add("quit");
        return string.Join(", ", facts);
    }

    /// <summary>A node by path; "Name#2" is the second child of that name.</summary>
    static Node At(WholeGame g, string path)
    {
        // The search starts at the canvas, so a leading "Canvas" in the path is optional.
        Node node = g.Host.Get("Canvas");
        foreach (var part in path.Split('/'))
        {
            if (part == "Canvas") continue;
            // "Page#2" gives the name "Page" and the number 2, which is index 1 among the children
            // of that name. Without "#" the first one is taken.
            var (name, nth) = part.Contains('#') ? (part[..part.IndexOf('#')], int.Parse(part[(part.IndexOf('#') + 1)..], CultureInfo.InvariantCulture)) : (part, 1);
            node = node.Children.Where(c => c.Name == name).ElementAtOrDefault(nth - 1) ?? throw new InvalidOperationException($"no {part} in {path}");
        }
        return node;
    }

    /// <summary>Taps the button where it is drawn, waits a second, and checks what shows and what is stored.</summary>
    static void TapAndCheck(WholeGame g, string button, string seen, string stored)
    {
        // Counted before the tap, so that Seen reports only what the tap brings.
        int toasts = g.Toasts.Count, links = g.Links.Opened.Count;
        var node = At(g, button);
        // A hidden button would make the result meaningless, so the test stops here and names it.
        Assert.True(node.ActiveInHierarchy, button + " is not shown");
        g.Host.Tap(node);
        // Long enough for screens and dialogs to finish their change. Seen would otherwise meet a
        // screen halfway through its fade and not report it.
        g.Wait(1.2f);
        Assert.Equal(seen, Seen(g, toasts, links));
        // The text holds pairs such as "A=1; B=true", and an empty one checks nothing in the
        // store.
        foreach (var pair in stored.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // "(missing)" demands that the key is absent under both types: each read has to return
            // the fallback it was given.
            if (value == "(missing)") Assert.Equal((int.MinValue, value), (g.Store.GetInt(key, int.MinValue), g.Store.GetString(key, value)));
            else if (int.TryParse(value, CultureInfo.InvariantCulture, out var n)) Assert.Equal(n, g.Store.GetInt(key, int.MinValue));
            else Assert.Equal(value, g.Store.GetString(key, "(missing)"));
        }
    }

    static void PageMapTo(WholeGame g, int page)
    {
        // One tap moves one page, and the wait lets the slide end before the next tap.
        for (int i = 0; i < page; i++) { g.Tap(WholeGame.Map + "/NextButton"); g.Wait(0.8f); }
    }

    // ---- the museum map ------------------------------------------------------------------------

    public static TheoryData<int, string, string, string> MapButtons => new()
    {
        { 0, "Top/BtnGetKey", "map page 0 (enter) coins 25, PopGetKey", "" },
        { 0, "Top/BtnSetting", "map page 0 (enter) coins 25, PopSetting (reminders on)", "" },
        { 0, "NextButton", "map page 1 (enter) coins 25", "" },
        { 2, "PrevButton", "map page 1 (enter) coins 25", "" },
        { 0, "Bottom/BtnAchivement", "map page 0 (enter) coins 25, AchievementsScreen", "" },
        { 0, "Bottom/BtnFavor", "map page 0 (enter) coins 25, link " + Store, "" },
        { 0, "Bottom/BtnShare", "map page 0 (enter) coins 25, toast " + Global.LinkCopied + Store, "" },
        { 1, "Slider/Content/Museum1/BtnStartBox/BtnStart", "hall screen of museum 1", "Game_Memory_Theme=1" },
        { 3, "Slider/Content/Museum3/BtnUnlockBox/BtnUnlock", "map page 3 (enter) coins 5", "Museum_Theme_Locked3=true; Game_Key_Total=5" },
    };

    [Theory]
    [MemberData(nameof(MapButtons))]
    public void Map_buttons(int page, string button, string seen, string stored)
    {
        // In the unlock row the price shows twice: 25 - 20 leaves 5 both in the map's total and in
        // Game_Key_Total.
        using var g = Start();
        PageMapTo(g, page);
        TapAndCheck(g, WholeGame.Map + "/" + button, seen, stored);
    }

    // ---- a museum's hall screen ----------------------------------------------------------------

    [Theory]
    [InlineData("Header/BtnBack", "map page 0 (enter) coins 25", "")]
    [InlineData("Header/BtnSetting", "hall screen of museum 0, PopSetting (reminders on)", "")]
    [InlineData("Stages/Hall1", "list of hall 1 page 0", "")]
    // Hall D is not reached yet: its row does nothing.
    [InlineData("Stages/Hall3", "hall screen of museum 0", "")]
    public void Hall_screen_buttons(string button, string seen, string stored)
    {
        using var g = Start();
        // Museum 0 is entered first, as these buttons exist only on its hall screen.
        g.OpenMuseum(0);
        TapAndCheck(g, WholeGame.Hall + "/" + button, seen, stored);
    }

    // ---- a hall's puzzle list ------------------------------------------------------------------

    [Theory]
    [InlineData(0, "Header/BtnBack", "hall screen of museum 0", "")]
    [InlineData(0, "Header/BtnSetting", "list of hall 1 page 0, PopSetting (reminders on)", "")]
    [InlineData(0, "NextButton", "list of hall 1 page 1", "")]
    [InlineData(1, "PrevButton", "list of hall 1 page 0", "")]
    [InlineData(0, "Slider/Content/Page/BtnStart", "play of puzzle 2 coins 25", "")]
    [InlineData(1, "Slider/Content/Page#2/BtnStart", "play of puzzle 3 coins 25", "")]
    [InlineData(0, "Slider/Content/Page/PictureFrame", "play of puzzle 2 coins 25", "")]
    public void Puzzle_list_buttons(int page, string button, string seen, string stored)
    {
        using var g = Start();
        g.OpenHall(0, 1);
        // Page 1 is reached by paging as a player would. Hall B holds puzzles 2 and 3, so the
        // start button of "Page#2" opens puzzle 3.
        if (page > 0) { g.Tap(WholeGame.List + "/NextButton"); g.Wait(0.8f); }
        TapAndCheck(g, WholeGame.List + "/" + button, seen, stored);
    }

    // ---- the play screen -----------------------------------------------------------------------

    [Theory]
    [InlineData(false, "TopBar/BtnBack", "play of puzzle 2 coins 25, PopGameEnd", "")]
    [InlineData(false, "TopBar/KeyBox/BtnGetKey", "play of puzzle 2 coins 25, PopGetKey", "")]
    [InlineData(false, "BottomBar/BtnHintPicture", "play of puzzle 2 coins 25, PopHintPictureAsking", "")]
    [InlineData(false, "BottomBar/BtnHintNumber", "play of puzzle 2 coins 25, PopHintNumberAsking", "")]
    [InlineData(false, "BottomBar/BtnPause", "play of puzzle 2 coins 25, PopPause", "")]
    [InlineData(true, "PopEnd/Inbox/BtnHome", "map page 0 (enter) coins 25", "")]
    [InlineData(true, "PopEnd/Inbox/BtnHall", "hall screen of museum 0", "")]
    [InlineData(true, "PopEnd/Inbox/BtnRetry", "play of puzzle 2 coins 25", "")]
    // Both pictures of hall B have stars: the list moves on to the next one.
    [InlineData(true, "PopEnd/Inbox/BtnNext", "list of hall 1 page 1", "")]
    public void Play_screen_buttons(bool solved, string button, string seen, string stored)
    {
        using var g = Start();
        var play = g.OpenPuzzle(0, 1);
        // The buttons of PopEnd are shown only after a solved puzzle, while the bars are tested on
        // one still in play.
        if (solved) g.Solve(play);
        TapAndCheck(g, WholeGame.Play + "/" + button, seen, stored);
        // A replay is a fresh screen with a fresh board.
        if (button.EndsWith("BtnRetry", StringComparison.Ordinal))
        {
            // The line from Seen names just puzzle and coins, so it could not tell a reused screen
            // from a new one. The old screen must be gone and another in its place.
            Assert.True(play.IsDestroyed);
            Assert.NotSame(play, g.Playing);
        }
    }

    // ---- the play screen's dialogs -------------------------------------------------------------

    [Theory]
    [InlineData("tutorial", "PopTutorial/Inbox/BtnOK", "play of puzzle 0 coins 25", "")]
    [InlineData("picture question", "PopHintPictureAsking/Inbox/BtnYes", "play of puzzle 2 coins 24, PopHintPicture", "Game_Key_Total=24")]
    [InlineData("picture question", "PopHintPictureAsking/Inbox/BtnNo", "play of puzzle 2 coins 25", "Game_Key_Total=25")]
    [InlineData("picture hint", "PopHintPicture/Inbox/BtnClose", "play of puzzle 2 coins 24", "Game_Key_Total=24")]
    [InlineData("number question", "PopHintNumberAsking/Inbox/BtnYes", "play of puzzle 2 coins 23, numbers", "Game_Key_Total=23")]
    [InlineData("number question", "PopHintNumberAsking/Inbox/BtnNo", "play of puzzle 2 coins 25", "Game_Key_Total=25")]
    [InlineData("pause", "PopPause/Inbox/BtnResume", "play of puzzle 2 coins 25", "")]
    [InlineData("pause", "PopPause/Inbox/BtnLeave", "play of puzzle 2 coins 25, PopGameEnd", "")]
    [InlineData("leave question", "PopGameEnd/Inbox/BtnNo", "play of puzzle 2 coins 25", "")]
    [InlineData("leave question", "PopGameEnd/Inbox/BtnYes", "list of hall 1 page 0", "")]
    public void Play_dialog_buttons(string dialog, string button, string seen, string stored)
    {
        using var g = Start();
        if (dialog == "tutorial")
        {
            // The tutorial appears at the first puzzle of hall A, so this case taps its way in and
            // waits for the dialog.
            g.OpenHall(0, 0);
            g.Tap(WholeGame.List + "/Slider/Content/Page/BtnStart");
            g.Wait(1.5f);
        }
        else
        {
            g.OpenPuzzle(0, 1);
            // The picture hint shares its opener with the picture question, because it is reached
            // through that question.
            string opener = dialog switch
            {
                "picture question" or "picture hint" => "BottomBar/BtnHintPicture",
                "number question" => "BottomBar/BtnHintNumber",
                "pause" => "BottomBar/BtnPause",
                _ => "TopBar/BtnBack",
            };
            g.Tap(WholeGame.Play + "/" + opener);
            g.Wait(0.8f);
            // Saying yes costs one coin here, so closing the hint expects 24, with nothing further
            // taken. The number hint costs two: 25 becomes 23.
            if (dialog == "picture hint") { g.Tap(WholeGame.Play + "/PopHintPictureAsking/Inbox/BtnYes"); g.Wait(1f); }
        }
        TapAndCheck(g, WholeGame.Play + "/" + button, seen, stored);
    }

    // ---- the app dialogs -----------------------------------------------------------------------

    public static TheoryData<string, string, string, string> AppDialogButtons => new()
    {
        { "settings", "PopSetting/Inbox/BtnPush", "map page 0 (enter) coins 25, PopSetting (reminders off)", "IsPushAlert=10" },
        { "settings", "PopSetting/Inbox/BtnCredit", "map page 0 (enter) coins 25, PopSetting (reminders on), PopCredit", "" },
        { "settings", "PopSetting/Inbox/BtnPrivacy", "map page 0 (enter) coins 25, PopSetting (reminders on), link " + GameSettings.Default.PrivacyPageAddress, "" },
        { "settings", "PopSetting/Inbox/BtnDeveloper", "map page 0 (enter) coins 25, PopSetting (reminders on), link " + GameSettings.Default.DeveloperPageAddress, "" },
        { "settings", "PopSetting/Inbox/BtnClose", "map page 0 (enter) coins 25", "" },
        { "credits", "PopCredit/Inbox/BtnClose", "map page 0 (enter) coins 25, PopSetting (reminders on)", "" },
        { "rate us", "PopRateUs/Inbox/BtnNo", "map page 0 (enter) coins 25", "IsRateUsAble=(missing)" },
        { "rate us", "PopRateUs/Inbox/BtnYes", "map page 0 (enter) coins 25, link " + Store, "IsRateUsAble=10" },
        { "coins", "PopGetKey/Inbox/BtnClose", "map page 0 (enter) coins 25", "" },
        { "coins", "PopGetKey/Inbox/AdArea/BtnAD", "map page 0 (enter) coins 25, PopGetKey, RewardedAd", "" },
        { "coins", "PopGetKey/Inbox/GridBox_Parent/GridBox/BtnGetKey_On", "map page 0 (enter) coins 26, PopGetKey", "Game_Key_Total=26; Prize_Get_Flag0=true" },
        // The second prize wants 20 stars: its locked button gives nothing.
        { "coins", "PopGetKey/Inbox/GridBox_Parent/GridBox#2/BtnGetKey_Off", "map page 0 (enter) coins 25, PopGetKey", "Game_Key_Total=25; Prize_Get_Flag1=(missing)" },
        { "quit", "PopAppEnd/Inbox/BtnNo", "map page 0 (enter) coins 25", "" },
        { "quit", "PopAppEnd/Inbox/BtnYes", "map page 0 (enter) coins 25, PopAppEnd, quit", "" },
    };

    [Theory]
    [MemberData(nameof(AppDialogButtons))]
    public void App_dialog_buttons(string dialog, string button, string seen, string stored)
    {
        using var g = Start();
        // Brings up the dialog that holds the button before the shared wait.
        switch (dialog)
        {
            case "settings": g.Tap(WholeGame.Map + "/Top/BtnSetting"); break;
            // Credits is reached through settings, so settings is still listed after credits
            // closes.
            case "credits": g.Tap(WholeGame.Map + "/Top/BtnSetting"); g.Wait(0.8f); g.Tap("Canvas/PopSetting/Inbox/BtnCredit"); break;
            // Offered by the play screen after a few puzzles; opened here as it would be then.
            case "rate us": Global.instance!.OnClick_OpenPopRateUs(); break;
            // The first prize pays one coin, 25 to 26, and its flag is stored. The locked second
            // one must leave both the total and the flag untouched.
            case "coins": g.Tap(WholeGame.Map + "/Top/BtnGetKey"); break;
            // On the map with no dialog open, the back key is what raises the quit question.
            case "quit": g.Host.Back(); break;
        }
        // The dialog has to finish opening, since the button is tapped at the place where it is
        // drawn.
        g.Wait(0.8f);
        TapAndCheck(g, "Canvas/" + button, seen, stored);
    }
}
