using System.Collections;
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Services;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Play;

/// <summary>The completion: the missing piece returns, the light and stars, the end dialog and its stars.</summary>
public sealed partial class Playing
{
    /// <summary>Runs once, the moment the solving move has ended (t = 0 below).</summary>
    void StartCompletion()
    {
        foreach (var label in number_list)
            label.TweenScale(Vector3.Zero, 0.6f).SetEase(Ease.InBack);

        var empty = emptyBlock!.Node;
        empty.UniformScale = 0f;
        empty.SetActive(true);
        if (UI_CompleteLight != null)
        {
            UI_CompleteLight.UniformScale = 0f;
            UI_CompleteLight.SetActive(true);
            UI_CompleteLight.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(1.5f);
        }

        empty.TweenScale(1.6f, 0.7f).SetEase(Ease.OutExpo).SetDelay(0.5f).OnStart(CompleteEmptyblockScale);
        empty.TweenScale(1f, 0.3f).SetEase(Ease.InExpo).SetDelay(1.2f).OnComplete(emptyBlockFinish);
    }

    public void CompleteEmptyblockScale() => Sounds.GameSound(GameSounds.MissingTileReturns);

    public void emptyBlockFinish()
    {
        Sounds.GameSound(GameSounds.PictureWhole);
        Sounds.GameSound(Scene.Services.Random.Range(GameSounds.JingleFirst, GameSounds.JingleEnd));
        EndEffectStart();
        emptyBlock!.Node.Shadow = null;
        slide_box?.Parent?.GetComponent<AnimationPlayer>()?.Play("SlideBox");
        Invoke(OpenPopEnd, 1f);
    }

    public void EndEffectStart()
    {
        var random = Scene.Services.Random;
        for (int i = 0; i < UI_CompleteStar.Count && i < UI_CompleteStar_Position.Count; i++)
        {
            var star = UI_CompleteStar[i];
            star.SetActive(true);
            float d = random.Range(0.1f, 0.3f);
            star.TweenLocalPosition(UI_CompleteStar_Position[i], 0.7f).SetEase(Ease.OutExpo).SetDelay(d);
            star.TweenSpin(360f, 0.7f).SetDelay(0.3f);
            star.TweenScale(Vector3.Zero, 0.5f).SetDelay(d + 0.1f);
            star.TweenImageAlpha(0f, 0.5f).SetDelay(d + 0.1f);
        }
    }

    /// <summary>
    /// The end dialog opens with the panel animation, without sound or flag. The player waits for
    /// it and knows its buttons: one tapped as the box springs up is taken once it stands.
    /// </summary>
    public void OpenPopEnd()
    {
        if (UI_POP_End == null) return;
        bool opening = true;
        DialogAnimation.PanelOpen(UI_POP_End, () =>
        {
            opening = false;
            CompletePopEnd();
        });
        DialogAnimation.HoldTapsWhileOpening(UI_POP_End, () => opening);
    }

    public void CompletePopEnd() => StartSequence(StarEffecter());

    /// <summary>Achievements of the solve, then the earned stars one by one, 0.3 s apart.</summary>
    public IEnumerator StarEffecter()
    {
        var global = Global;
        var info = Info;
        global.Total_Stars();
        global.Achievement_Stars(info.Game_Star_Total);
        global.Achievement_Move(info.Game_Move_Total);
        if (move_counter >= 1000) global.Achievement_Maze();

        if (Star_Get_Total < 1 || Star_Get_Total > 3) yield break;
        for (int k = 1; k <= Star_Get_Total; k++)
        {
            Sounds.GameSound(GameSounds.StarPop);
            Sounds.GameSound(GameSounds.Sparkle);
            if (k - 1 < UI_POP_Star.Count) UI_POP_Star[k - 1].SetActive(true);
            if (k < Star_Get_Total) yield return Wait.Seconds(0.3f);
        }
    }
}
