using System.Collections;
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Play;

/// <summary>Opening the screen, the ways out with their close sequences, the restart and the coin counter.</summary>
public sealed partial class Playing
{
    public const string ScreenName = "GamePlay";

    /// <summary>
    /// Fills the inputs an opener sets while the screen is still inactive: the puzzle's picture,
    /// grid, shuffle length, texts and a random empty cell, from the catalogue.
    /// </summary>
    public void ApplyOpeningContract(int themeNumber, int hallNumber, int puzzleNumber,
        int themeStartNumber, int themeListTotal, Node? listScreen, Node? hallScreen, Func<Node>? template)
    {
        var info = Info;
        var services = Node.Scene!.Services;
        Playing_PreFabs = template;
        ThemeNumber = themeNumber;
        ThemeHallNumber = hallNumber;
        PuzzleNumber = puzzleNumber;
        ThemeStartNumber = themeStartNumber;
        ThemeListTotal = themeListTotal;
        HallPrevPage = hallScreen;
        PrevPage = listScreen;

        if (UI_BG != null)
        {
            var bg = services.Pictures.Load(info.Game_Theme_Background[themeNumber]);
            if (bg != null) UI_BG.SetImage(bg);
            else UI_BG.SetImage(StandInPictures.Background(themeNumber), owns: true);
        }

        var picture = services.Pictures.Load(info.Game_All_Puzzle_Image[themeNumber][puzzleNumber]);
        ownsImage = picture == null;
        image = picture ?? StandInPictures.Puzzle(themeNumber, puzzleNumber);

        blocksPerLine_x = info.Game_Puzzle_X_Y_Total[themeNumber][puzzleNumber, 0];
        blocksPerLine_y = info.Game_Puzzle_X_Y_Total[themeNumber][puzzleNumber, 1];
        shuffleLength = info.Game_Puzzle_Shuffle_Counter[themeNumber][puzzleNumber];
        txt_hall_information = info.Game_Theme_Name[themeNumber] + " : ROUND " + PlayHooks.Global(services).HallName(hallNumber);
        txt_painting_title = "[ " + info.Game_Puzzle_Title[themeNumber][puzzleNumber] + " ]";
        empty_num = services.Random.Range(0, blocksPerLine_x * blocksPerLine_y);

        // The screen shows while it fades in, long before the board is built: its heading, the
        // picture's title and the coins must be the real ones from its first frame.
        Show(UI_hall_information, txt_hall_information);
        Show(UI_painting_title, txt_painting_title);
        Update_Information();
    }

    /// <summary>
    /// Creates a play screen from the template as the last child of "GameRoom": inactive, at the
    /// centre, scale 1.3, named "GamePlay", with the inputs of the given puzzle. The caller fades it in.
    /// </summary>
    public static Playing Open(Node gameRoom, Func<Node> template, int themeNumber, int hallNumber, int puzzleNumber,
        int themeStartNumber, int themeListTotal, Node? listScreen, Node? hallScreen)
    {
        var screen = template();
        screen.Name = ScreenName;
        screen.SetParent(gameRoom);
        screen.LocalPosition = Vector3.Zero;
        screen.UniformScale = 1.3f;
        var playing = screen.GetComponent<Playing>()!;
        playing.ApplyOpeningContract(themeNumber, hallNumber, puzzleNumber, themeStartNumber, themeListTotal,
            listScreen, hallScreen, template);
        playing.NextHallnumber = 1000;
        return playing;
    }

    // ---- the ways out ---------------------------------------------------------------------------

    /// <summary>On to the next puzzle of the hall, or to the hall screen after a first hall clear.</summary>
    public void MoveNextGame()
    {
        if (!BeginLeaving()) return;
        if (HallClear_Flag)
        {
            ClearDialogHandOver(null);
            Transitions.Change(this, CloseThisPage(HallPrevPage));
            DestroyNow(PrevPage);
            return;
        }

        var list = PrevPage?.GetComponent<IPuzzleListScreen>();
        if (NextHallnumber == 1000)
        {
            bool lastOfHall = PuzzleNumber + 1 == ThemeStartNumber + ThemeListTotal;
            Transitions.Change(this, CloseThisPage(PrevPage));
            if (!lastOfHall) list?.moveNext(PuzzleNumber + 1);
        }
        else
        {
            Transitions.Change(this, CloseThisPage(PrevPage));
            list?.moveNext(NextHallnumber);
        }

        var services = Scene.Services;
        bool online = services.Network.IsReachable;
        if (ThemeNumber != 0)
        {
            Entity.IsRateUsAble_Number = Counters.Add(Entity.IsRateUsAble_Number, 1);
            services.Prefs.SetInt("IsRateUsAble_Number", Entity.IsRateUsAble_Number);
        }
        int n = Entity.IsRateUsAble_Number;
        if (online && Entity.IsRateUsAble == 0 && ThemeNumber != 0 && (n == 5 || n == 12 || n == 20))
            Global.OnClick_OpenPopRateUs();
        if (ThemeNumber != 0 && online) PlayHooks.Ads(services).showAds();
    }

    /// <summary>To the museum's hall screen; the puzzle list goes.</summary>
    public void OnClick_GO_Hall()
    {
        if (!BeginLeaving()) return;
        Sounds.SystemSound(SystemSounds.Tap);
        if (HallClear_Flag) ClearDialogHandOver(null);
        Transitions.Change(this, CloseThisPage(HallPrevPage));
        DestroyNow(PrevPage);
    }

    /// <summary>Straight to the museum map; the list and the hall screen go too.</summary>
    public void OnClick_Main()
    {
        if (!BeginLeaving()) return;
        // Going straight home after a first hall clear would skip the clear dialog, and with it the
        // hall's coins and the museum's achievement for good: the dialog runs over the map instead
        // (its coins are stored at the hand-over; with the hall screen gone nothing counts them in).
        if (HallClear_Flag) ClearDialogHandOver(null);
        Transitions.Change(this, CloseThisPageGoMain());
    }

    /// <summary>A fresh board of the same puzzle on a new screen.</summary>
    public void OnClick_Restart()
    {
        if (!BeginLeaving()) return;
        if (ThemeNumber != 0 && Scene.Services.Network.IsReachable) PlayHooks.Ads(Scene.Services).showAds();
        Transitions.Change(this, OpenPlayRoom(PuzzleNumber));
    }

    bool BeginLeaving()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }

    /// <summary>The close pattern: reveal <paramref name="openPage"/>, fade this screen away, destroy it.</summary>
    public IEnumerator CloseThisPage(Node? openPage)
    {
        Sounds.SystemSound(SystemSounds.Tap);
        yield return Transitions.Close(Node, openPage);
    }

    public IEnumerator CloseThisPageGoMain()
    {
        Sounds.SystemSound(SystemSounds.Tap);
        var main = Scene.Canvas.Find("GameRoom/Main");
        var map = main?.GetComponent<IMuseumMap>();
        if (map != null && ThemeNumber >= 0 && ThemeNumber < map.Game_Room_Flag.Count) map.Game_Room_Flag[ThemeNumber] = false;
        yield return Transitions.Close(Node, main, lastStep: () =>
        {
            DestroyNow(PrevPage);
            DestroyNow(HallPrevPage);
        });
    }

    public IEnumerator OpenPlayRoom(int index)
    {
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.ScreenForward);
        yield return Content.PictureWarming.UntilReady(Scene, Info.Game_All_Puzzle_Image[ThemeNumber][index], Info.Game_Theme_Background[ThemeNumber]);
        var template = Playing_PreFabs ?? throw new InvalidOperationException("a play screen opens the next one from its own template");
        var next = Open(Node.Parent!, template, ThemeNumber, ThemeHallNumber, index, ThemeStartNumber, ThemeListTotal,
            PrevPage, HallPrevPage);
        if (HallClear_Flag) ClearDialogHandOver(next.Node);
        // This screen goes for good: the next puzzle replaces it, and its list waits beneath.
        yield return Transitions.Open(Node, next.Node,
            beforeArrive: () => next.Node.SetActive(true),
            lastStep: () =>
            {
                Scene.Destroy(Node);
                next.StartAction();
            });
    }

    void DestroyNow(Node? screen)
    {
        if (screen != null) Scene.Destroy(screen);
    }

    /// <summary>The coins of the hall just cleared (0 for none).</summary>
    int HallCoins()
    {
        var info = Info;
        int hall = info.Game_Current_Hall[ThemeNumber] - 1;
        var coins = info.Game_Hall_Key_Position[ThemeNumber];
        return hall >= 0 && hall < coins.Count ? coins[hall] : 0;
    }

    /// <summary>
    /// After a first hall clear: the hall-cleared dialog, or the museum-cleared one when no puzzle of
    /// the museum is left unsolved, with the hall's coins; over a restarted screen it also knows that screen.
    /// </summary>
    void ClearDialogHandOver(Node? restartedScreen)
    {
        var info = Info;
        int key = HallCoins();
        // The coins themselves, and the coins earned, were stored at the solve; the dialog only
        // counts them in. Coins paid over a replay do not count as earned: they leave that count.
        if (restartedScreen != null) ClearCoins.Uncount(info, key);

        var stars = info.Game_Puzzle_Get_Star[ThemeNumber];
        bool museumLeft = stars.Contains(0);
        var dialog = Scene.Canvas.Find(museumLeft ? "PopHallClear" : "PopThemeClear");
        if (dialog == null) return;

        IClearDialogPayment? payment;
        if (museumLeft)
        {
            var hallDialog = dialog.GetComponent<IHallClearDialog>();
            if (hallDialog != null) hallDialog.HallName = Global.HallName(ThemeHallNumber);
            payment = hallDialog;
        }
        else
        {
            var themeDialog = dialog.GetComponent<IThemeClearDialog>();
            if (themeDialog != null)
            {
                themeDialog.ThemeNumber = ThemeNumber;
                themeDialog.ThemeName = info.Game_Theme_Name[ThemeNumber];
            }
            payment = themeDialog;
        }
        if (payment != null)
        {
            if (key > 0)
            {
                payment.getkey_flag = true;
                payment.getkey_total = key;
                payment.Hall_obj = HallPrevPage;
            }
            if (restartedScreen != null)
            {
                payment.restart_flag = true;
                payment.Playing_obj = restartedScreen;
            }
        }
        dialog.SetActive(true);
    }

    /// <summary>Resets the move counter display.</summary>
    public void restart()
    {
        move_counter = 0;
        Show(UI_MoveCounter, "MOVE : 0");
        Show(UI_POP_MoveCounter, "MOVE : 0");
    }

    // ---- the coin counter -----------------------------------------------------------------------

    /// <summary>
    /// Counts the coin counter up by <paramref name="key_total"/> coins. The coins were stored when
    /// the clear was handed over to its dialog; this stores nothing.
    /// </summary>
    public void Update_key(int key_total) => StartSequence(Ani_Update_Key(key_total));

    /// <summary>The count-up to the stored total; a player who leaves during it keeps every coin.</summary>
    public IEnumerator Ani_Update_Key(int count)
    {
        int shown = ClearCoins.Shown(Scene) - count;
        float step = count < 11 ? 0.1f : 0.03f;
        for (int i = 0; i < count; i++)
        {
            shown++;
            Show(UI_key_total, Decimal(shown));
            Sounds.GameSound(GameSounds.CoinTick);
            yield return Wait.Seconds(step);
        }
        Update_Information();
    }
}
