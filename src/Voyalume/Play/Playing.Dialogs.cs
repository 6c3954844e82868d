using System.Numerics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Platform.Tweens;
using Voyalume.Services;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Play;

/// <summary>The play screen's own dialogs: pause, leave confirmation, the two hints, the tutorial.</summary>
public sealed partial class Playing
{
    public const string NotEnoughCoins = "You don't have enough coins!";

    bool tutorialClosing;

    /// <summary>Dialog controls do nothing while the board is being built or once it is solved.</summary>
    bool DialogsLocked => state == PuzzleState.Solved;

    void ShowTutorial()
    {
        TutorialShown = true;
        if (PopTutorial == null) return;
        PopTutorial.GroupAlpha = 1f;
        PopTutorial.SetActive(true);
    }

    public void OnClick_CloseTutorial()
    {
        if (PopTutorial == null || tutorialClosing) return;
        tutorialClosing = true;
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
        if (DialogsLocked || PopPause == null) return;
        Entity.IsPausePop = true;
        OpenSounds();
        DialogAnimation.PanelOpen(PopPause);
    }

    public void OnClick_ClosePopPause()
    {
        Entity.IsPausePop = false;
        if (PopPause == null) return;
        CloseSounds();
        DialogAnimation.PanelClose(PopPause, Complete_ClosePopPause);
    }

    public void Complete_ClosePopPause() => PopPause?.SetActive(false);

    // ---- leave confirmation -----------------------------------------------------------------------

    public void OnClickBack()
    {
        if (DialogsLocked || PopGameEnd == null) return;
        Entity.IsGameEndPop = true;
        OpenSounds();
        DialogAnimation.FadeOpen(PopGameEnd);
    }

    public void OnClick_Back_No()
    {
        Entity.IsGameEndPop = false;
        if (PopGameEnd == null) return;
        CloseSounds();
        DialogAnimation.FadeClose(PopGameEnd, Complete_Back_No);
    }

    public void Complete_Back_No() => PopGameEnd?.SetActive(false);

    /// <summary>Back to the list without saving anything of this board.</summary>
    public void OnClick_Back_Yes()
    {
        if (!BeginLeaving()) return;
        Entity.IsGameEndPop = false;
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.ScreenBack);
        StartSequence(CloseThisPage(PrevPage));
    }

    // ---- picture hint (1 coin) --------------------------------------------------------------------

    public void OpenHintPictureAsking()
    {
        if (DialogsLocked) return;
        if (hint_picture_flag) { OnClick_OpenHintPicture(); return; }
        if (PopHintPictureAsking == null) return;
        Entity.IsGameHintAskPop_Picture = true;
        OpenSounds();
        DialogAnimation.FadeOpen(PopHintPictureAsking);
    }

    public void HintPictureAsking_No()
    {
        Entity.IsGameHintAskPop_Picture = false;
        if (PopHintPictureAsking == null) return;
        CloseSounds();
        DialogAnimation.FadeClose(PopHintPictureAsking, Complete_Hint_Picture_No);
    }

    public void HintPictureAsking_Yes()
    {
        // A question is answered once: the second click of a double click lands on it while it
        // fades out, and must not buy the hint a second time.
        if (!Entity.IsGameHintAskPop_Picture) return;
        Entity.IsGameHintAskPop_Picture = false;
        if (PopHintPictureAsking == null) return;
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.DialogClose);
        PopHintPictureAsking.TweenScale(new Vector3(1.1f, 1.1f, 1.1f), 0.3f);
        var info = Info;
        if (info.Game_Key_Total < 1)
        {
            Global.MyShowToastMethod(NotEnoughCoins);
            PopHintPictureAsking.TweenGroupAlpha(0f, 0.3f).OnComplete(Complete_Hint_Picture_No);
            return;
        }
        hint_picture_flag = true;
        info.Save_Key_Total(info.Game_Key_Total - 1);
        Update_Information();
        Balloon1?.SetActive(false);
        PopHintPictureAsking.TweenGroupAlpha(0f, 0.3f).OnComplete(Complete_Hint_Picture_Yes);
    }

    public void Complete_Hint_Picture_Yes()
    {
        PopHintPictureAsking?.SetActive(false);
        OnClick_OpenHintPicture();
    }

    public void Complete_Hint_Picture_No() => PopHintPictureAsking?.SetActive(false);

    public void OnClick_OpenHintPicture()
    {
        if (DialogsLocked || PopHintPicture == null) return;
        Entity.IsGameHintPop_Picture = true;
        OpenSounds();
        DialogAnimation.PanelOpen(PopHintPicture);
    }

    public void OnClick_CloseHintPicture()
    {
        Entity.IsGameHintPop_Picture = false;
        if (PopHintPicture == null) return;
        CloseSounds();
        DialogAnimation.PanelClose(PopHintPicture, Complete_ClosePopHintPicture);
    }

    public void Complete_ClosePopHintPicture() => PopHintPicture?.SetActive(false);

    // ---- number hint (2 coins) --------------------------------------------------------------------

    public void OpenHintNumberAsking()
    {
        if (DialogsLocked || hint_number_flag || PopHintNumberAsking == null) return;
        Entity.IsGameHintAskPop_Number = true;
        OpenSounds();
        DialogAnimation.FadeOpen(PopHintNumberAsking);
    }

    public void HintNumberAsking_No()
    {
        Entity.IsGameHintAskPop_Number = false;
        if (PopHintNumberAsking == null) return;
        CloseSounds();
        DialogAnimation.FadeClose(PopHintNumberAsking, Complete_Hint_Number_No);
    }

    public void HintNumberAsking_Yes()
    {
        if (!Entity.IsGameHintAskPop_Number) return;
        Entity.IsGameHintAskPop_Number = false;
        if (PopHintNumberAsking == null) return;
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.DialogClose);
        PopHintNumberAsking.TweenScale(new Vector3(1.1f, 1.1f, 1.1f), 0.3f);
        var info = Info;
        if (info.Game_Key_Total >= 2)
        {
            hint_number_flag = true;
            info.Save_Key_Total(info.Game_Key_Total - 2);
            Update_Information();
            Balloon2?.SetActive(false);
            PopHintNumberAsking.TweenGroupAlpha(0f, 0.3f).OnComplete(Complete_Hint_Number_Yes);
            return;
        }
        Global.MyShowToastMethod(NotEnoughCoins);
        PopHintNumberAsking.TweenGroupAlpha(0f, 0.3f).OnComplete(Complete_Hint_Number_No);
    }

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
        if (DialogsLocked) return;
        Global.OnClick_OpenPopGetKey();
    }

    void OpenSounds()
    {
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.DialogOpen);
    }

    void CloseSounds()
    {
        Sounds.SystemSound(SystemSounds.Tap);
        Sounds.SystemSound(SystemSounds.DialogClose);
    }
}
