using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Storage;
using Voyalume.Rewards;
using Voyalume.Screens;
using Voyalume.Templates;
using Voyalume.Tests.Services;

namespace Voyalume.Tests.Rewards;

/// <summary>A store that notes, in order, every key whose value a write changed.</summary>
sealed class JournalStore : MemoryPreferenceStore
{
    Dictionary<string, PrefValue> last = new(StringComparer.Ordinal);
    public List<string> Writes { get; } = new();

    protected override void Changed()
    {
        lock (gate)
        {
            foreach (var (key, value) in values)
                if (!last.TryGetValue(key, out var old) || old != value) Writes.Add(key);
            last = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
        }
    }
}

public enum ClearKind { Hall, Theme }

/// <summary>
/// The app objects, both clear dialogs and a museum's hall screen whose progress has just passed
/// a hall that pays coins; a play screen of that hall on demand (the replay path).
/// </summary>
sealed class ClearScene : IDisposable
{
    public ClearScene(JournalStore? store = null)
    {
        Store = store ?? new JournalStore();
        Services = new ServicesScene(Store);
        (HallDialog, ThemeDialog) = ClearDialogsTemplate.Build(Host.Canvas);
        Room = Host.Canvas.AddChild("GameRoom").Stretch();
        Room.SetSiblingIndex(0);

        (Theme, ClearedHall) = FirstPayingHall(Info);
        Info.Save_Current_Hall_Data(Theme, ClearedHall + 1);
        HallCoins = Info.Game_Hall_Key_Position[Theme][ClearedHall];
        List = Room.AddChild("GameList").Stretch();
        List.SetActive(false);
        HallNode = ArtMuseumTemplate.Build(Theme, Host.Services, () => new Node("GameList"));
        HallNode.SetParent(Room, 0);
        HallNode.GroupAlpha = 1f;
        HallNode.UniformScale = 1f;
        HallNode.SetActive(true);
        Host.Step();
    }

    /// <summary>The first hall of a museum other than the tutorial that pays and is not the museum's last.</summary>
    static (int Theme, int Hall) FirstPayingHall(GameInformation info)
    {
        for (int t = 1; t < info.Game_Hall_Key_Position.Count; t++)
        {
            var coins = info.Game_Hall_Key_Position[t];
            for (int h = 0; h + 1 < coins.Count; h++)
                if (coins[h] > 0) return (t, h);
        }
        throw new InvalidOperationException("no hall pays coins");
    }

    public JournalStore Store { get; }
    public ServicesScene Services { get; }
    public Voyalume.Platform.Hosting.HeadlessHost Host => Services.Host;
    public GameInformation Info => Services.Info;
    public Node Room { get; }
    public Node List { get; }
    public Node HallNode { get; }
    public ArtMuseum Hall => HallNode.GetComponent<ArtMuseum>()!;
    public int Theme { get; }
    public int ClearedHall { get; }
    public int HallCoins { get; }
    public PopHallClear HallDialog { get; }
    public PopThemeClear ThemeDialog { get; }

    public Node Dialog(ClearKind kind) => kind == ClearKind.Hall ? HallDialog.Node : ThemeDialog.Node;
    public Node PopKey(ClearKind kind) => (kind == ClearKind.Hall ? HallDialog.PopKey : ThemeDialog.PopKey)!;
    public bool Flag(ClearKind kind) => kind == ClearKind.Hall ? Entity.IsHallClearPop : Entity.IsThemeClearPop;

    public string HallCounter => Hall.UI_MyKey_Counter!.Text!.Value;

    /// <summary>A play screen of the cleared hall, shown, as a restart leaves it.</summary>
    public Playing OpenPlayScreen()
    {
        int start = Info.HallStart(Theme, ClearedHall);
        var p = Playing.Open(Room, PlayingTemplate.Build, Theme, ClearedHall, start, start,
            Info.Game_Hall_Infor[Theme][ClearedHall], List, HallNode);
        p.Node.SetActive(true);
        p.Node.GroupAlpha = 1f;
        p.Node.UniformScale = 1f;
        p.Update_Information();
        return p;
    }

    /// <summary>
    /// The opener's hand-over: names, coins when the hall pays (stored at once, as the play screen
    /// does), the new screen on the replay path.
    /// </summary>
    public void Open(ClearKind kind, int coins, Playing? replay = null, string hallName = "C")
    {
        if (kind == ClearKind.Hall)
        {
            var d = HallDialog;
            d.HallName = hallName;
            if (coins > 0) { d.getkey_flag = true; d.getkey_total = coins; d.Hall_obj = HallNode; }
            if (replay != null) { d.restart_flag = true; d.Playing_obj = replay.Node; }
        }
        else
        {
            var d = ThemeDialog;
            d.ThemeNumber = Theme;
            d.ThemeName = Info.Game_Theme_Name[Theme];
            if (coins > 0) { d.getkey_flag = true; d.getkey_total = coins; d.Hall_obj = HallNode; }
            if (replay != null) { d.restart_flag = true; d.Playing_obj = replay.Node; }
        }
        ClearCoins.Credit(Info, coins, replay != null);
        OpenedAt = Host.Scene.Time;
        Dialog(kind).SetActive(true);
    }

    public double OpenedAt { get; private set; }

    /// <summary>What one showing did, frame by frame, for <paramref name="seconds"/> after opening.</summary>
    public Timeline Watch(ClearKind kind, float seconds, Func<string>? counter = null)
    {
        var t = new Timeline();
        var dialog = Dialog(kind);
        var popKey = PopKey(kind);
        string? firstCount = counter?.Invoke();
        while (Host.Scene.Time - OpenedAt < seconds)
        {
            Host.Step();
            double at = Host.Scene.Time - OpenedAt;
            if (popKey.ActiveSelf) t.PopupFrom ??= at;
            if (!dialog.ActiveSelf) t.ClosedAt ??= at;
            if (!Flag(kind)) t.FlagClearedAt ??= at;
            if (counter != null && counter() != firstCount) t.CountFrom ??= at;
            t.MaxDialogAlpha = Math.Max(t.MaxDialogAlpha, dialog.GroupAlpha);
            t.MaxPopupAlpha = Math.Max(t.MaxPopupAlpha, popKey.EffectiveAlpha);
        }
        return t;
    }

    /// <summary>The effects played since the given point of the effect history.</summary>
    public List<string> Sounds(int from) =>
        Services.Effects.History.Skip(from).Select(h => (h.System ? "S" : "G") + h.Number).ToList();

    public void Dispose() => Services.Dispose();
}

sealed class Timeline
{
    public double? PopupFrom, ClosedAt, FlagClearedAt, CountFrom;
    public float MaxDialogAlpha, MaxPopupAlpha;
}
