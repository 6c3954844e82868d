/*
 * Builds the node trees of the app-wide dialogs and connects their buttons to the components that
 * handle them. Build creates the Global component first, then the five dialogs, and stores each
 * one in the field through which Global opens and closes it. The settings and coin reward dialogs
 * also carry a component of their own, which is handed the nodes it works on. BuildOwnPhoto is a
 * separate entry point that does the same for the dropped-photo question. The game room must exist
 * before either call: one looks the map up in it, the other takes it as an argument.
 */
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Services;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// The app-wide objects: "Global" with its five dialogs, and the sound and advertisement players.
/// The dialogs sit on the canvas above the screens.
/// </summary>
public static class AppDialogsTemplate
{
    /// <summary>
    /// Drawn at size 28 in a label of 540 by 520, so the line breaks are part of the layout and
    /// added text has to fit that area.
    /// </summary>
    public const string CreditsText =
        "Voyalume\n\nA journey in pictures, one tile at a time.\n\n" +
        "Design, code, pictures, music and sounds\nby the Voyalume team.\n\n" +
        "Font: Quicksand, by the Quicksand\nProject Authors, under the\nSIL Open Font License 1.1.";

    /// <summary>Builds "Global" (and its dialogs under the canvas) and returns the component.</summary>
    public static Global Build(Node canvas)
    {
        var globalNode = canvas.AddChild("Global");
        globalNode.Place(0.5f, 0.5f, 0, 0);
        // Created before the dialogs because their buttons bind to its methods. Global reads the
        // dialog fields only when a dialog is used, so filling them afterwards is enough.
        var global = globalNode.AddComponent<Global>();

        // The order matters on screen: later children of the canvas lie on top, and Credits is
        // opened from a button in Settings that does not close Settings first.
        global.UI_Pop_Setting = BuildSettings(canvas, global);
        global.UI_Pop_RateUs = BuildRateUs(canvas, global);
        global.UI_Pop_Credit = BuildCredit(canvas, global);
        global.UI_Pop_GetKey = BuildGetKeyFrame(canvas, global);
        global.UI_Pop_AppEnd = BuildAppEnd(canvas, global);
        return global;
    }

    static Node BuildSettings(Node canvas, Global g)
    {
        var (dialog, inbox) = Ui.PanelDialog(canvas, "PopSetting", 600, 800, "Settings");
        SettingsRows.Build(inbox, out var bgm, out var effect, out var push, lift: 40);
        var pop = dialog.AddComponent<PopSetting>();
        pop.BGMSound_Obj = bgm;
        pop.EffectSound_Obj = effect;
        // Only the child "Mark" is shown and hidden for on and off. The switch itself stays
        // active, so it can be tapped in both states.
        pop.Btn_Push_Obj = push.Find("Mark");
        push.GetComponent<Button>()!.SetOnClick(pop.PushChanger);

        // Two columns of buttons inside the box's gold border.
        Ui.Button(inbox, "BtnCredit", 230, 84, -122, -200, "button_blue", "Credits", g.OnClick_OpenPopCredit, captionSize: 30);
        // Buttons 230 wide at x -122 and 122 each reach to 7 from the middle, which leaves a gap
        // of 14 between the columns; rows 96 apart with a height of 84 leave 12.
        Ui.Button(inbox, "BtnPrivacy", 230, 84, 122, -200, "button_grey", "Privacy", g.go_privacy, captionSize: 30);
        Ui.Button(inbox, "BtnDeveloper", 230, 84, -122, -296, "button_grey", "Developer", g.go_developer, captionSize: 30);
        Ui.Button(inbox, "BtnClose", 230, 84, 122, -296, "button_green", "OK", g.OnClick_ClosePopSetting, captionSize: 30);
        return dialog;
    }

    static Node BuildRateUs(Node canvas, Global g)
    {
        var (dialog, inbox) = Ui.PanelDialog(canvas, "PopRateUs", 600, 560, "Rate us");
        Ui.Label(inbox, "Text", "Enjoying the journey?\nA few stars from you help\nother travellers find us.", 34, 520, 220, 0, 60);
        // Centres at -160, -80, 0, 80 and 160: the row of five is symmetric, with 10 between stars
        // 70 wide.
        for (int i = 0; i < 5; i++) Ui.Sprite(inbox, "Star" + i, "star_on", 70, 70, -160 + i * 80, -80);
        // "Later" only closes and leaves IsRateUsAble as it was; "Rate" stores 10 there before it
        // closes the dialog and calls go_market.
        Ui.Button(inbox, "BtnNo", 240, 90, -135, -190, "button_grey", "Later", g.OnClick_ClosePopRateUs);
        Ui.Button(inbox, "BtnYes", 240, 90, 135, -190, "button_green", "Rate", g.OnClick_PopRateUs_Yes);
        return dialog;
    }

    static Node BuildCredit(Node canvas, Global g)
    {
        var (dialog, inbox) = Ui.PanelDialog(canvas, "PopCredit", 620, 780, "Credits");
        Ui.Label(inbox, "Text", CreditsText, 28, 540, 520, 0, 40);
        Ui.Button(inbox, "BtnClose", 260, 90, 0, -310, "button_green", "OK", g.OnClick_ClosePopCredit);
        return dialog;
    }

    /// <summary>The coin reward dialog: totals, the milestone prizes, the advertisement button.</summary>
    static Node BuildGetKeyFrame(Node canvas, Global g)
    {
        var (dialog, inbox) = Ui.FadeDialog(canvas, "PopGetKey", 640, 1000, "Get coins");
        Ui.Button(inbox, "BtnClose", 90, 90, 280, 470, "round_button", null, g.OnClick_ClosePopGetKey, icon: "icon_close").Node.Tooltip = Tips.Close;

        var totals = Ui.Rect(inbox, "Totals", 520, 90, 0, 370);
        Ui.Sprite(totals, "StarIcon", "star_on", 64, 64, -200, 0);
        var star = Ui.Label(totals, "TxtStarTotal", "0", 40, 140, 70, -100, 0, Palette.Ink, Platform.Nodes.TextAlign.Left);
        Ui.Sprite(totals, "CoinIcon", "coin", 64, 64, 60, 0);
        var key = Ui.Label(totals, "TxtKeyTotal", "0", 40, 140, 70, 160, 0, Palette.Ink, Platform.Nodes.TextAlign.Left);

        Ui.Label(inbox, "Caption", "Star prizes", 30, 500, 40, 0, 300, Palette.InkSoft);
        var list = inbox.AddChild("GridBox_Parent");
        list.AnchorMin = list.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        // With the pivot on the top edge, y 270 is where the list begins, and its height of 640
        // extends downwards to -370. Changing the height leaves the top in place.
        list.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        list.AnchoredPosition = new System.Numerics.Vector2(0, 270);
        list.SizeDelta = new System.Numerics.Vector2(400, 640);

        var ad = Ui.Rect(inbox, "AdArea", 520, 110, 0, -420);
        var wait = Ui.Label(ad, "TxtWait", "", 34, 480, 90, 0, 0, Palette.InkSoft);
        // Shares the centre of "AdArea" with the waiting text, so the two overlap if both are
        // visible.
        var btnAd = Ui.Button(ad, "BtnAD", 480, 100, 0, 0, "button_orange", "Watch a video: +3", icon: "coin", captionSize: 32);

        var pop = dialog.AddComponent<Rewards.PopGetKey>();
        // The map and, beside it under "GameRoom", a play screen show coin totals that a payment
        // here must refresh. The map is built before the app dialogs.
        pop.Main_Obj = canvas.Find(GameSceneTemplate.GameRoomName + "/" + GameSceneTemplate.MainName);
        pop.UI_Text_Star_Total = star;
        pop.UI_Text_Key_Total = key;
        pop.GridBox_Parent = list;
        pop.Btn_AD = btnAd.Node;
        pop.Btn_AD_Enable = wait;
        // Handed over as a function: the list is left empty here, and the component gets the means
        // to make rows itself.
        pop.MakeGridBox = MakeGridBox;
        btnAd.SetOnClick(pop.Onclick_ADReward);
        return dialog;
    }

    /// <summary>One milestone row: the star requirement and the locked or claim button with the prize.</summary>
    static Node MakeGridBox()
    {
        // The row is returned without a parent or a position, and its star count and prize read
        // "0"; whoever asks for it has to add, place and fill it.
        var row = new Node("GridBox");
        row.AnchorMin = row.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        row.SizeDelta = new System.Numerics.Vector2(480, 72);
        row.SetSprite("panel_dark", new Platform.Graphics.Color(1, 1, 1, 0.5f));
        Ui.Sprite(row, "Star", "star_on", 48, 48, -200, 0);
        Ui.Label(row, "TxtCount", "0", 34, 120, 60, -110, 0, Palette.Ink, Platform.Nodes.TextAlign.Left);
        Ui.Label(row, "Claimed", "claimed", 28, 200, 60, 120, 0, Palette.InkSoft);
        foreach (var (name, sprite) in new[] { ("BtnGetKey_Off", "button_grey"), ("BtnGetKey_On", "button_green") })
        {
            var b = Ui.Button(row, name, 200, 64, 120, 0, sprite, null, icon: null);
            Ui.Sprite(b.Node, "Coin", "coin", 44, 44, -50, 0);
            Ui.Label(b.Node, "TxtKey", "0", 32, 90, 56, 20, 0, Palette.White);
            if (name == "BtnGetKey_Off") Ui.Sprite(b.Node, "Lock", "lock", 36, 36, 80, 0);
            // Both buttons start hidden, while the "Claimed" label at the same spot (x 120) stays
            // active, so the code filling the row must choose which of the three is seen.
            b.Node.SetActive(false);
        }
        return row;
    }

    static Node BuildAppEnd(Node canvas, Global g)
    {
        var (dialog, inbox) = Ui.FadeDialog(canvas, "PopAppEnd", 580, 440, "Leaving?");
        Ui.Label(inbox, "Text", "Do you want to end\nyour journey for today?", 36, 500, 160, 0, 40);
        Ui.Button(inbox, "BtnNo", 230, 90, -130, -130, "button_grey", "Stay", g.OnClick_ClosePopAppEnd);
        // "Quit" does not close the dialog; it plays the tap and asks the app to end.
        Ui.Button(inbox, "BtnYes", 230, 90, 130, -130, "button_red", "Quit", g.OnClick_PopAppEnd_Yes);
        return dialog;
    }

    /// <summary>The question a dropped photo asks, over everything (it is for the screen beneath).</summary>
    public static OwnPhotoDrop BuildOwnPhoto(Node canvas, Node gameRoom)
    {
        // The component sits on a node of its own because closing deactivates the dialog, while
        // its Update must still pick up the finished copy afterwards.
        var drop = canvas.AddChild("OwnPhotoDrop").AddComponent<OwnPhotoDrop>();
        var (dialog, inbox) = Ui.FadeDialog(canvas, "PopOwnPhoto", 600, 440, "Your photo");
        // Marked as a modal layer, so that it counts as covering the puzzle screens beneath while
        // it is shown.
        ModalOverlay.Mark(dialog);
        Ui.Label(inbox, "Text", "", 34, 540, 180, 0, 40);
        Ui.Button(inbox, "BtnNo", 230, 90, -130, -130, "button_grey", "No", drop.OnClick_No);
        Ui.Button(inbox, "BtnYes", 230, 90, 130, -130, "button_green", "Yes", drop.OnClick_Yes);
        // Until this is set, OwnPhotoDrop ignores dropped files.
        drop.PopOwnPhoto = dialog;
        drop.GameRoom = gameRoom;
        return drop;
    }
}
