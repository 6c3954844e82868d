using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Services;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Play;

/// <summary>The play screen's own dialogs: pause, leave confirmation, the two hints, the tutorial.</summary>
public sealed partial class Playing
{
    public const string NotEnoughCoins = "You don't have enough coins!";
    public const int PictureHintPrice = 1;
    public const int NumberHintPrice = 2;

    Dialog? pause, gameEnd, hintPictureAsking, hintPicture, hintNumberAsking;
    Dialog Pause => pause ??= new(() => PopPause, DialogStyle.Panel, v => Entity.IsPausePop = v, true, Sounds.SystemSound);
    Dialog GameEnd => gameEnd ??= new(() => PopGameEnd, DialogStyle.Fade, v => Entity.IsGameEndPop = v, true, Sounds.SystemSound);
    Dialog HintPictureAsking => hintPictureAsking ??=
        new(() => PopHintPictureAsking, DialogStyle.Fade, v => Entity.IsGameHintAskPop_Picture = v, true, Sounds.SystemSound);
    Dialog HintPicture => hintPicture ??=
        new(() => PopHintPicture, DialogStyle.Panel, v => Entity.IsGameHintPop_Picture = v, true, Sounds.SystemSound);
    Dialog HintNumberAsking => hintNumberAsking ??=
        new(() => PopHintNumberAsking, DialogStyle.Fade, v => Entity.IsGameHintAskPop_Number = v, true, Sounds.SystemSound);

    bool tutorialClosing;

    /// <summary>Dialog controls do nothing while the board is being built or once it is solved.</summary>
    bool DialogsLocked => state == PuzzleState.Solved;

    /// <summary>The tiles are still flying out: the board has not begun its shuffle.</summary>
    bool BoardBuilding => state == PuzzleState.Solved && !shuffleBegun && !leaving;

    bool shuffleBegun;
    Action? waitingForBoard;

    /// <summary>
    /// A dialog control tapped while the tiles still fly out waits for the shuffle to begin, the
    /// first moment the board lets its dialogs open, and opens then: the player asked for it and
    /// sees it come, instead of a tap that did nothing. Only the last such tap waits.
    /// </summary>
    bool WaitForBoard(Action control)
    {
        if (!BoardBuilding) return false;
        waitingForBoard = control;
        return true;
    }

    /// <summary>The shuffle has begun: the control tapped while the tiles flew out acts now.</summary>
    void ControlTappedWhileBuilding()
    {
        var control = waitingForBoard;
        waitingForBoard = null;
        if (control != null && !leaving && !AnyDialogOpen) control();
    }

    void ShowTutorial()
    {
        TutorialShown = true;
        if (PopTutorial == null) return;
        PopTutorial.GroupAlpha = 1f;
        PopTutorial.InputPassesThrough = false;
        PopTutorial.SetActive(true);
    }

    public void OnClick_CloseTutorial()
    {
        if (PopTutorial == null || tutorialClosing) return;
        tutorialClosing = true;
        DialogAnimation.Leaving(PopTutorial);
        PopTutorial.TweenGroupAlpha(0f, 0.5f).OnComplete(CompleteTurorialPop);
    }

    public void CompleteTurorialPop()
    {
        PopTutorial?.SetActive(false);
        tutorialClosing = false;
    }

    // ---- pause ------------------------------------------------------------------------------------

    public void OnClick_OpenPause()
    {
        if (WaitForBoard(OnClick_OpenPause)) return;
        if (!DialogsLocked) Pause.Open();
    }

    public void OnClick_ClosePopPause() => Pause.Close(Complete_ClosePopPause);

    public void Complete_ClosePopPause() => PopPause?.SetActive(false);

    // ---- leave confirmation -----------------------------------------------------------------------

    public void OnClickBack()
    {
        if (WaitForBoard(OnClickBack)) return;
        if (!DialogsLocked) GameEnd.Open();
    }

    public void OnClick_Back_No() => GameEnd.Close(Complete_Back_No);

    public void Complete_Back_No() => PopGameEnd?.SetActive(false);

    /// <summary>Back to the list without saving anything of this board.</summary>
    public void OnClick_Back_Yes()
    {
        if (!BeginLeaving()) return;
        Entity.IsGameEndPop = false;
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.ScreenBack);
        Transitions.Change(this, CloseThisPage(PrevPage));
    }

    // ---- picture hint (1 coin) --------------------------------------------------------------------

    public void OpenHintPictureAsking()
    {
        if (WaitForBoard(OpenHintPictureAsking) || DialogsLocked) return;
        if (hint_picture_flag) { OnClick_OpenHintPicture(); return; }
        HintPictureAsking.Open();
    }

    public void HintPictureAsking_No() => HintPictureAsking.Close(Complete_Hint_Picture_No);

    public void HintPictureAsking_Yes() =>
        BuyHint(PopHintPictureAsking, () => Entity.IsGameHintAskPop_Picture, v => Entity.IsGameHintAskPop_Picture = v,
            PictureHintPrice, () => hint_picture_flag = true, Balloon1, Complete_Hint_Picture_Yes, Complete_Hint_Picture_No);

    /// <summary>
    /// A hint question's Yes. It is answered once: the second click of a double click lands on it
    /// while it fades out, and must not buy the hint a second time. The price is taken and stored
    /// before the hint shows; with too few coins a toast says so and nothing changes.
    /// </summary>
    void BuyHint(Node? asking, Func<bool> isAsking, Action<bool> setAsking, int price, Action markBought,
        Node? balloon, Action completeYes, Action completeNo)
    {
        if (!isAsking()) return;
        setAsking(false);
        if (asking == null) return;
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.DialogClose);
        DialogAnimation.Leaving(asking);
        asking.TweenScale(new Vector3(DialogAnimation.FadeAwayScale), DialogAnimation.FadeOutSeconds);
        var info = Info;
        if (info.Game_Key_Total < price)
        {
            Global.MyShowToastMethod(NotEnoughCoins);
            asking.TweenGroupAlpha(0f, DialogAnimation.FadeOutSeconds).OnComplete(completeNo);
            return;
        }
        markBought();
        info.Save_Key_Total(info.Game_Key_Total - price);
        Update_Information();
        balloon?.SetActive(false);
        asking.TweenGroupAlpha(0f, DialogAnimation.FadeOutSeconds).OnComplete(completeYes);
    }

    public void Complete_Hint_Picture_Yes()
    {
        PopHintPictureAsking?.SetActive(false);
        OnClick_OpenHintPicture();
    }

    public void Complete_Hint_Picture_No() => PopHintPictureAsking?.SetActive(false);

    public void OnClick_OpenHintPicture()
    {
        if (!DialogsLocked) HintPicture.Open();
    }

    public void OnClick_CloseHintPicture() => HintPicture.Close(Complete_ClosePopHintPicture);

    public void Complete_ClosePopHintPicture() => PopHintPicture?.SetActive(false);

    // ---- number hint (2 coins) --------------------------------------------------------------------

    public void OpenHintNumberAsking()
    {
        if (WaitForBoard(OpenHintNumberAsking) || DialogsLocked || hint_number_flag) return;
        HintNumberAsking.Open();
    }

    public void HintNumberAsking_No() => HintNumberAsking.Close(Complete_Hint_Number_No);

    public void HintNumberAsking_Yes() =>
        BuyHint(PopHintNumberAsking, () => Entity.IsGameHintAskPop_Number, v => Entity.IsGameHintAskPop_Number = v,
            NumberHintPrice, () => hint_number_flag = true, Balloon2, Complete_Hint_Number_Yes, Complete_Hint_Number_No);

    public void Complete_Hint_Number_Yes()
    {
        PopHintNumberAsking?.SetActive(false);
        OnClick_OpenHintNumber();
    }

    public void Complete_Hint_Number_No() => PopHintNumberAsking?.SetActive(false);

    public void OnClick_OpenHintNumber()
    {
        Sounds.SystemSound(SystemSounds.Tap);
        if (DialogsLocked) return;
        foreach (var label in number_list)
        {
            label.UniformScale = 0f;
            label.TweenScale(Vector3.One, 0.7f).SetEase(Ease.OutBack);
        }
    }

    // ---- coin reward dialog -----------------------------------------------------------------------

    public void OnClick_GetKey()
    {
        if (WaitForBoard(OnClick_GetKey) || DialogsLocked) return;
        Global.OnClick_OpenPopGetKey();
    }
}
