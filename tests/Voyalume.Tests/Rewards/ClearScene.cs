using Voyalume.Catalogue;
using Voyalume.Platform.Nodes;
using Voyalume.Rewards;
using Voyalume.Templates;
using Voyalume.Tests.Services;

namespace Voyalume.Tests.Rewards;

/// <summary>A screen under the clear dialogs that records each payment it is asked for.</summary>
sealed class PayingScreen : Component, IHallScreenCoins, IPlayScreenCoins
{
    public ClearScene? Owner;
    public readonly List<(double Time, int Coins, int AchievementsAtPayment)> Payments = new();

    public void Update_key() => Record(-1);
    public void Update_key(int key_total) => Record(key_total);

    void Record(int coins) =>
        Payments.Add((Scene.Time, coins, Owner?.Services.GameService.Reported.Count ?? 0));
}

public enum ClearKind { Hall, Theme }

/// <summary>The app objects, both clear dialogs, a hall screen and a play screen that record payments.</summary>
sealed class ClearScene : IDisposable
{
    public ClearScene()
    {
        Services = new ServicesScene();
        (HallDialog, ThemeDialog) = ClearDialogsTemplate.Build(Host.Canvas);
        var room = Host.Canvas.AddChild("GameRoom");
        Hall = room.AddChild("ArtMuseum").AddComponent<PayingScreen>();
        Hall.Owner = this;
        Play = room.AddChild("GamePlay").AddComponent<PayingScreen>();
        Play.Owner = this;
        Host.Step();
    }

    public ServicesScene Services { get; }
    public Platform.Hosting.HeadlessHost Host => Services.Host;
    public PopHallClear HallDialog { get; }
    public PopThemeClear ThemeDialog { get; }
    public PayingScreen Hall { get; }
    public PayingScreen Play { get; }

    public Node Dialog(ClearKind kind) => kind == ClearKind.Hall ? HallDialog.Node : ThemeDialog.Node;
    public Node PopKey(ClearKind kind) => (kind == ClearKind.Hall ? HallDialog.PopKey : ThemeDialog.PopKey)!;
    public bool Flag(ClearKind kind) => kind == ClearKind.Hall ? Entity.IsHallClearPop : Entity.IsThemeClearPop;

    /// <summary>The opener's hand-over: names, coins when the hall pays, the replay screen when replaying.</summary>
    public void Open(ClearKind kind, int coins, bool replay = false, int theme = 3, string hallName = "C")
    {
        if (kind == ClearKind.Hall)
        {
            var d = HallDialog;
            d.HallName = hallName;
            if (coins > 0) { d.getkey_flag = true; d.getkey_total = coins; d.Hall_obj = Hall.Node; }
            if (replay) { d.restart_flag = true; d.Playing_obj = Play.Node; }
        }
        else
        {
            var d = ThemeDialog;
            d.ThemeNumber = theme;
            d.ThemeName = Services.Info.Game_Theme_Name[theme];
            if (coins > 0) { d.getkey_flag = true; d.getkey_total = coins; d.Hall_obj = Hall.Node; }
            if (replay) { d.restart_flag = true; d.Playing_obj = Play.Node; }
        }
        OpenedAt = Host.Scene.Time;
        Dialog(kind).SetActive(true);
    }

    public double OpenedAt { get; private set; }

    /// <summary>What one showing did, frame by frame, for <paramref name="seconds"/> after opening.</summary>
    public Timeline Watch(ClearKind kind, float seconds)
    {
        var t = new Timeline();
        var dialog = Dialog(kind);
        var popKey = PopKey(kind);
        while (Host.Scene.Time - OpenedAt < seconds)
        {
            Host.Step();
            double at = Host.Scene.Time - OpenedAt;
            if (popKey.ActiveSelf) t.PopupFrom ??= at;
            if (!dialog.ActiveSelf) t.ClosedAt ??= at;
            if (!Flag(kind)) t.FlagClearedAt ??= at;
            t.MaxDialogAlpha = Math.Max(t.MaxDialogAlpha, dialog.GroupAlpha);
            t.MaxPopupAlpha = Math.Max(t.MaxPopupAlpha, popKey.EffectiveAlpha);
        }
        return t;
    }

    /// <summary>The effects played since the showing began.</summary>
    public List<string> Sounds(int from) =>
        Services.Effects.History.Skip(from).Select(h => (h.System ? "S" : "G") + h.Number).ToList();

    public void Dispose() => Services.Dispose();
}

sealed class Timeline
{
    public double? PopupFrom, ClosedAt, FlagClearedAt;
    public float MaxDialogAlpha, MaxPopupAlpha;
}
