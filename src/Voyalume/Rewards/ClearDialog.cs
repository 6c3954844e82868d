using System.Collections;
using System.Globalization;
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Play;
using Voyalume.Screens;
using Voyalume.Content.Sound;

namespace Voyalume.Rewards;

/// <summary>
/// What the hall-cleared and museum-cleared dialogs are alike in: each runs by itself once per
/// activation — its title card in, a pause, the card out; then, when the clear pays coins, the
/// coin popup and the payment through the screen underneath — and closes itself. The two differ
/// only in their title, their sounds, their open flag and their last step.
/// </summary>
public abstract class ClearDialog : Component, IClearDialogPayment, IUncountedCoins
{
    public Node? PopKey;
    public Node? Hall_obj;
    public Node? Playing_obj;
    public bool getkey_flag;
    public bool restart_flag;
    public int getkey_total;

    Sequence? showing;
    // Coins between the popup and the payment: stored, not yet counted into a display.
    int counting;

    // The play screen's hand-over fills the fields through these.
    bool IClearDialogPayment.getkey_flag { get => getkey_flag; set => getkey_flag = value; }
    int IClearDialogPayment.getkey_total { get => getkey_total; set => getkey_total = value; }
    Node? IClearDialogPayment.Hall_obj { get => Hall_obj; set => Hall_obj = value; }
    bool IClearDialogPayment.restart_flag { get => restart_flag; set => restart_flag = value; }
    Node? IClearDialogPayment.Playing_obj { get => Playing_obj; set => Playing_obj = value; }

    /// <summary>True from the first step of a showing to its last.</summary>
    public bool IsShowing => showing is { IsRunning: true };

    /// <summary>
    /// The coins of this showing that are already stored but not yet counted in by the screen
    /// underneath; the coin displays leave them out until the count starts.
    /// </summary>
    public int UncountedCoins => Node.ActiveSelf ? (getkey_flag ? getkey_total : 0) + counting : 0;

    /// <summary>The dialog's open flag in <see cref="Entity"/>.</summary>
    protected abstract bool OpenFlag { set; }

    /// <summary>The label and the text of the title card.</summary>
    protected abstract (Node? Label, string Text) Title { get; }

    /// <summary>The two sounds the dialog comes up with.</summary>
    protected abstract (int First, int Second) Sounds { get; }

    /// <summary>Runs when the dialog is activated, before its showing starts.</summary>
    protected virtual void BeforeShowing() { }

    /// <summary>Runs once the coins (if any) are paid, before the dialog closes.</summary>
    protected virtual void LastStep() { }

    protected override void OnEnable()
    {
        // Enabled again while a showing runs: that showing goes on, none starts over.
        if (IsShowing) return;
        BeforeShowing();
        showing = StartSequence(Showing());
    }

    IEnumerator Showing()
    {
        OpenFlag = true;
        var sounds = PlayHooks.Sounds(Scene.Services);
        sounds.GameSound(Sounds.First);
        sounds.GameSound(Sounds.Second);
        var (label, text) = Title;
        Show(label, text);
        TitleIn(Node);
        yield return Wait.Seconds(TitleShown);

        TitleOut(Node);
        if (!getkey_flag) HoldTapsUntilGone(TitleFade);
        yield return Wait.Seconds(TitleFade);

        if (getkey_flag)
        {
            getkey_flag = false;
            counting = getkey_total;
            PopupIn(Scene, PopKey, getkey_total);
            yield return Wait.Seconds(PopupShown);

            PopupOut(Scene, PopKey);
            HoldTapsUntilGone(PopupFade);
            yield return Wait.Seconds(PopupFade);

            PopKey?.SetActive(false);
            counting = 0;
            Pay(restart_flag, Playing_obj, Hall_obj, getkey_total);
        }

        OpenFlag = false;
        LastStep();
        restart_flag = false;
        Node.SetActive(false);
    }

    /// <summary>
    /// The last fade of a showing: what lies beneath shows through and the player taps it, but
    /// the dialog is still up (its flag keeps the screen beneath from being left, and the coins
    /// are not counted in yet). So the taps and keys made meanwhile wait, as during a screen
    /// change, and the last of them goes to what is in front once the dialog has closed.
    /// </summary>
    void HoldTapsUntilGone(float fade)
    {
        var scene = Scene;
        var node = Node;
        double until = scene.Time + fade + 0.25;
        scene.Input.HoldWhile(() => IsShowing && node.ActiveSelf && scene.Time < until);
    }

    public const float TitleShown = 3.5f;
    public const float TitleFade = 0.5f;
    public const float PopupShown = 1.8f;
    public const float PopupFade = 0.5f;

    static readonly Vector3 Enlarged = new(1.1f, 1.1f, 1.1f);

    /// <summary>The dialog grows in from 1.1 and fades up.</summary>
    public static void TitleIn(Node dialog)
    {
        dialog.UniformScale = 1.1f;
        dialog.TweenScale(Vector3.One, TitleFade);
        dialog.TweenGroupAlpha(1f, TitleFade);
    }

    public static void TitleOut(Node dialog)
    {
        dialog.TweenScale(Enlarged, TitleFade);
        dialog.TweenGroupAlpha(0f, TitleFade);
    }

    public static string RewardText(int coins) =>
        "Reward " + coins.ToString(CultureInfo.InvariantCulture) + " coin(s).";

    public static void PopupIn(Scene scene, Node? popKey, int coins)
    {
        var text = popKey?.Find("TextKey")?.Text;
        if (text != null) text.Value = RewardText(coins);
        PlayHooks.Sounds(scene.Services).SystemSound(SystemSounds.DialogOpen);
        PlayHooks.Sounds(scene.Services).GameSound(GameSounds.CoinPopup);
        if (popKey == null) return;
        popKey.SetActive(true);
        popKey.TweenGroupAlpha(1f, PopupFade);
        popKey.TweenScale(Vector3.One, PopupFade).SetEase(Ease.OutBack);
    }

    public static void PopupOut(Scene scene, Node? popKey)
    {
        PlayHooks.Sounds(scene.Services).SystemSound(SystemSounds.DialogClose);
        if (popKey == null) return;
        popKey.TweenGroupAlpha(0f, PopupFade);
        popKey.TweenScale(Vector3.Zero, PopupFade).SetEase(Ease.InBack);
    }

    /// <summary>
    /// Replay path: the new play screen counts the coins into its display; otherwise the hall
    /// screen does. The coins were stored when the clear was handed over, so this only counts: a
    /// screen that is gone by now (the player left it during the showing) counts nothing, and the
    /// coins stay stored all the same.
    /// </summary>
    public static void Pay(bool restart, Node? playing, Node? hall, int coins)
    {
        if (restart)
        {
            if (playing is { IsDestroyed: false }) playing.GetComponent<Playing>()?.Update_key(coins);
        }
        else if (hall is { IsDestroyed: false })
        {
            hall.GetComponent<ArtMuseum>()?.Update_key();
        }
    }

    public static void Show(Node? label, string value)
    {
        if (label?.Text != null) label.Text.Value = value;
    }
}
