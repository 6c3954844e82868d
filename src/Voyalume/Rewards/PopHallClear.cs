using System.Collections;
using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Play;
using Voyalume.Services;
using Voyalume.Content.Sound;

namespace Voyalume.Rewards;

/// <summary>
/// "Hall cleared": runs by itself each time it is activated. It shows the hall's letter, fades
/// away, then, when the hall pays coins, shows the coin popup and has the screen underneath count
/// the coins in, and closes itself. The opener fills the fields and activates it.
/// </summary>
public sealed class PopHallClear : Component, IHallClearDialog, IUncountedCoins
{
    public Node? PopKey;
    public Node? Hall_obj;
    public Node? Playing_obj;
    public Node? HallName_Obj;
    public string HallName = "";
    public bool getkey_flag;
    public bool restart_flag;
    public int getkey_total;

    Sequence? showing;
    // Coins between the popup and the payment: stored, not yet counted into a display.
    int counting;

    // The play screen's hand-over fills the fields through these.
    string IHallClearDialog.HallName { get => HallName; set => HallName = value; }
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

    protected override void OnEnable()
    {
        // Enabled again while a showing runs: that showing goes on, none starts over.
        if (IsShowing) return;
        showing = StartSequence(Showing());
    }

    IEnumerator Showing()
    {
        Entity.IsHallClearPop = true;
        PlayHooks.Sounds(Scene.Services).GameSound(GameSounds.HallClearTada);
        PlayHooks.Sounds(Scene.Services).GameSound(GameSounds.HallClearArpeggio);
        ClearShowing.Show(HallName_Obj, HallName);
        ClearShowing.TitleIn(Node);
        yield return Wait.Seconds(ClearShowing.TitleShown);

        ClearShowing.TitleOut(Node);
        yield return Wait.Seconds(ClearShowing.TitleFade);

        if (getkey_flag)
        {
            getkey_flag = false;
            counting = getkey_total;
            ClearShowing.PopupIn(Scene, PopKey, getkey_total);
            yield return Wait.Seconds(ClearShowing.PopupShown);

            ClearShowing.PopupOut(Scene, PopKey);
            yield return Wait.Seconds(ClearShowing.PopupFade);

            PopKey?.SetActive(false);
            counting = 0;
            ClearShowing.Pay(restart_flag, Playing_obj, Hall_obj, getkey_total);
        }

        Entity.IsHallClearPop = false;
        restart_flag = false;
        Node.SetActive(false);
    }
}
