using System.Globalization;
using System.Numerics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Play;
using Voyalume.Screens;
using Voyalume.Services;
using Voyalume.Content.Sound;

namespace Voyalume.Rewards;

/// <summary>
/// The steps the hall-cleared and museum-cleared dialogs share: the title card in and out, the
/// coin popup in and out, and the payment through the screen underneath.
/// </summary>
static class ClearShowing
{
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
