using System.Collections;
using Voyalume.Catalogue;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Play;
using Voyalume.Services;
using Voyalume.Content.Sound;

namespace Voyalume.Rewards;

/// <summary>
/// "Museum complete": the finished museum's building and name, then, when its last hall pays
/// coins, the coin popup and the payment; last of all the museum's achievement is reported, so
/// the coins are in before the achievement says the museum is done. Runs by itself once per
/// activation and closes itself.
/// </summary>
public sealed class PopThemeClear : Component, IThemeClearDialog, IUncountedCoins
{
    public Node? PopKey;
    public Node? Hall_obj;
    public Node? Playing_obj;
    public int ThemeNumber;
    public bool getkey_flag;
    public bool restart_flag;
    public int getkey_total;
    public Node? ThemeName_Obj;
    public string ThemeName = "";
    /// <summary>One building per museum index, by museum.</summary>
    public List<Sprite> build_sprite = new();
    public Node? building;

    Sequence? showing;
    // Coins between the popup and the payment: stored, not yet counted into a display.
    int counting;

    // The play screen's hand-over fills the fields through these.
    int IThemeClearDialog.ThemeNumber { get => ThemeNumber; set => ThemeNumber = value; }
    string IThemeClearDialog.ThemeName { get => ThemeName; set => ThemeName = value; }
    bool IClearDialogPayment.getkey_flag { get => getkey_flag; set => getkey_flag = value; }
    int IClearDialogPayment.getkey_total { get => getkey_total; set => getkey_total = value; }
    Node? IClearDialogPayment.Hall_obj { get => Hall_obj; set => Hall_obj = value; }
    bool IClearDialogPayment.restart_flag { get => restart_flag; set => restart_flag = value; }
    Node? IClearDialogPayment.Playing_obj { get => Playing_obj; set => Playing_obj = value; }

    public bool IsShowing => showing is { IsRunning: true };

    /// <summary>
    /// The coins of this showing that are already stored but not yet counted in by the screen
    /// underneath; the coin displays leave them out until the count starts.
    /// </summary>
    public int UncountedCoins => Node.ActiveSelf ? (getkey_flag ? getkey_total : 0) + counting : 0;

    protected override void OnEnable()
    {
        if (IsShowing) return;
        if (building != null && ThemeNumber >= 0 && ThemeNumber < build_sprite.Count)
            building.SetSprite(build_sprite[ThemeNumber].Name);
        showing = StartSequence(Showing());
    }

    IEnumerator Showing()
    {
        Entity.IsThemeClearPop = true;
        PlayHooks.Sounds(Scene.Services).GameSound(GameSounds.MuseumFanfare);
        PlayHooks.Sounds(Scene.Services).GameSound(GameSounds.MuseumSparkles);
        ClearShowing.Show(ThemeName_Obj, ThemeName);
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

        Entity.IsThemeClearPop = false;
        PlayHooks.Global(Scene.Services).Achievement_Theme_Clear(ThemeNumber);
        restart_flag = false;
        Node.SetActive(false);
    }
}
