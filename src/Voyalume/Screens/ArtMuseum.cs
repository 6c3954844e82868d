using System.Collections;
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;
using Voyalume.Content.Sound;
using Voyalume.Motion;

namespace Voyalume.Screens;

/// <summary>
/// A museum's hall screen: one row per hall (cleared, current or still locked), coin badges on
/// the halls that pay, and above them the museum's stars, the player's coins and a progress
/// picture. A reached hall opens its puzzle list; back returns to the map.
/// </summary>
public sealed class ArtMuseum : Component, IHallScreen
{
    public int ThemeNumber;
    public Node? UI_Star_Counter;
    public Node? UI_MyKey_Counter;
    public List<Node> UI_BuildingState = new();
    public List<Node> UI_Emoticon = new();
    public List<Node> Stages = new();
    public Color ChangeTextColor = Color.White;
    public Func<Node>? KeyBox;
    public Func<Node>? GameList_Obj;
    public Node? MainObj;
    public List<Node> LanguageTitle = new();
    public bool scene_change_flag;

    Sequence? coinCount;
    bool leaving;
    bool opening;

    static GameInformation Info => GameInformation.instance;

    protected override void Awake()
    {
        if (LanguageTitle.Count > 0) LanguageTitle[0].SetActive(true);
        if (LanguageTitle.Count > 1) LanguageTitle[1].SetActive(false);
    }

    protected override void OnEnable() => Update_Information();

    protected override void Start() => StartAction();

    static void SetText(Node? node, string value)
    {
        if (node?.Text != null) node.Text.Value = value;
    }

    public void Update_Information()
    {
        SetText(UI_MyKey_Counter, ClearCoins.Shown(Scene).ToString());
        if (ThemeNumber < 0 || ThemeNumber >= Info.Game_Puzzle_Get_Star.Count) return;
        var stars = Info.Game_Puzzle_Get_Star[ThemeNumber];
        int n = stars.Count;
        int sum = stars.Sum();
        int solved = stars.Count(s => s >= 1);
        SetText(UI_Star_Counter, sum + "/" + 3 * n);
        if (n == 0) return;
        int tier = ProgressTier.Of(solved / (double)n * 100.0);
        if (UI_BuildingState.Count > 1)
        {
            UI_BuildingState[0].SetActive(tier == 0);
            UI_BuildingState[1].SetActive(tier <= 1);
        }
        for (int i = 0; i < UI_Emoticon.Count && i < 3; i++) UI_Emoticon[i].SetActive(tier == i);
    }

    public void StartAction()
    {
        Update_Information();
        var coins = Info.Game_Hall_Key_Position[ThemeNumber];
        for (int r = 0; r < Stages.Count && r < coins.Count; r++)
        {
            if (coins[r] <= 0 || KeyBox == null) continue;
            var badge = KeyBox();
            badge.Name = "KeyBox";
            badge.SetParent(Stages[r]);
            badge.LocalPosition = new Vector3(50, 35, 0);
            badge.UniformScale = 1f;
            SetText(badge.Find("TextKeyCount"), coins[r].ToString());
        }
        int current = Info.Game_Current_Hall[ThemeNumber];
        for (int r = 0; r < Stages.Count; r++)
        {
            var row = Stages[r];
            Cleared(row);
            int index = r;
            RowButton(row).Clicked += () => OnClickStart(index);
            if (r == current)
            {
                Current(row);
                break;
            }
        }
    }

    static Button RowButton(Node row) => row.GetComponent<Button>() ?? row.AddComponent<Button>();

    /// <summary>A cleared hall: its medal, the line on to the next hall, and no badge.</summary>
    void Cleared(Node row)
    {
        row.Find("LockIcon")?.SetActive(false);
        row.Find("Line")?.SetActive(true);
        row.Find("ActiveBG")?.SetActive(true);
        row.Find("ClearIcon")?.SetActive(true);
        var name = row.Find("HallName");
        if (name?.Text != null) name.Text.Color = ChangeTextColor;
        row.Find("KeyBox")?.SetActive(false);
    }

    /// <summary>The hall being worked on: a glowing ring instead of the medal, and its badge.</summary>
    static void Current(Node row)
    {
        row.Find("ClearIcon")?.SetActive(false);
        row.Find("Line")?.SetActive(false);
        row.Find("ActiveCircle")?.SetActive(true);
        row.Find("KeyBox")?.SetActive(true);
    }

    public void NextHallAnkler()
    {
        int current = Info.Game_Current_Hall[ThemeNumber];
        for (int r = 0; r < Stages.Count; r++)
        {
            var row = Stages[r];
            Cleared(row);
            row.Find("ActiveCircle")?.SetActive(false);
            int index = r;
            RowButton(row).SetOnClick(() => OnClickStart(index));
            if (r == current)
            {
                Current(row);
                break;
            }
        }
    }

    /// <summary>
    /// Counts the coins of the hall just cleared into the display. They and the lifetime coins
    /// earned were stored when the clear was handed over to its dialog; nothing is stored here.
    /// </summary>
    public void Update_key()
    {
        int current = Info.Game_Current_Hall[ThemeNumber];
        if (current < 1) return;
        int b = Info.Game_Hall_Key_Position[ThemeNumber][current - 1];
        if (b <= 0) return;
        coinCount = StartSequence(Ani_Update_Key(b));
    }

    /// <summary>
    /// Counts the coin display up to the stored total, one coin at a time, then reports the
    /// lifetime coins earned to the coin achievements. The coins themselves are stored already, so
    /// leaving the screen or closing the game in the middle of the count loses none of them.
    /// </summary>
    public IEnumerator Ani_Update_Key(int count)
    {
        scene_change_flag = true;
        int shown = ClearCoins.Shown(Scene) - count;
        float interval = count < 11 ? 0.1f : 0.03f;
        for (int i = 0; i < count; i++)
        {
            shown++;
            SetText(UI_MyKey_Counter, shown.ToString());
            Fronts.GameSound(Scene, GameSounds.CoinTick);
            yield return Wait.Seconds(interval);
        }
        EndCoinCount();
        scene_change_flag = false;
    }

    /// <summary>The count's end, also when leaving cuts it short: the full total, and the coin achievements.</summary>
    void EndCoinCount()
    {
        coinCount = null;
        SetText(UI_MyKey_Counter, ClearCoins.Shown(Scene).ToString());
        Fronts.Global(Scene)?.Achievement_Keys(Info.Game_Key_Total_No_Change);
    }

    public void OnClickStart(int index)
    {
        if (scene_change_flag) return;
        Content.PictureWarming.HallOpening(Scene.Services.Pictures, ThemeNumber, index);
        Transitions.Change(this, OpenPlayList(index));
    }

    public IEnumerator OpenPlayList(int index)
    {
        scene_change_flag = true;
        opening = true;
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.SystemSound(Scene, SystemSounds.ScreenForward);
        yield return Content.PictureWarming.UntilReady(Scene, Info.Game_Theme_Background[ThemeNumber]);
        var listNode = GameList_Obj!();
        listNode.Name = "GameList";
        var room = Scene.Canvas.Find("GameRoom") ?? Node.Parent!;
        listNode.SetParent(room);
        Transitions.PlaceAway(listNode);
        var list = listNode.GetComponent<GameList>();
        if (list != null)
        {
            var halls = Info.Game_Hall_Infor[ThemeNumber];
            int start = 0;
            for (int h = 0; h < index; h++) start += halls[h];
            list.ThemeNumber = ThemeNumber;
            list.ThemeHallNumber = index;
            list.PrevPage = Node;
            list.ThemeHallName = Fronts.HallName(index);
            list.ThemeListTotal = halls[index];
            list.ThemeStartNumber = start;
        }
        listNode.SetActive(true);
        yield return Transitions.Open(Node, listNode, clearFlag: () =>
        {
            scene_change_flag = false;
            opening = false;
        });
    }

    /// <summary>
    /// Back to the map. Ignored while the puzzle list is opening or the screen is already on its
    /// way out; a coin count in progress is cut short (its coins are already stored).
    /// </summary>
    public void OnClickBack()
    {
        if (leaving || opening || !Transitions.Arrived(Node)) return;
        Transitions.Change(this, CloseGoghMuseum());
    }

    public IEnumerator CloseGoghMuseum()
    {
        leaving = true;
        if (coinCount != null)
        {
            coinCount.Stop();
            EndCoinCount();
        }
        scene_change_flag = true;
        Fronts.SystemSound(Scene, SystemSounds.Tap);
        Fronts.SystemSound(Scene, SystemSounds.ScreenBack);
        var map = MainObj ?? Scene.Canvas.Find("GameRoom/Main")!;
        yield return Transitions.Close(Node, map, lastStep: () =>
        {
            var main = map.GetComponent<Main>();
            if (main != null && ThemeNumber >= 0 && ThemeNumber < main.Game_Room_Flag.Count)
                main.Game_Room_Flag[ThemeNumber] = false;
        }, clearFlag: () => scene_change_flag = false);
    }

    public void OnClickSetting() => Fronts.Global(Scene)?.OnClick_OpenPopSetting();

    protected override void Update()
    {
        if (!Scene.Input.BackPressed || !Transitions.HeedsBackKey(Node, scene_change_flag) || ModalOverlay.IsShown(Scene)) return;
        if (Entity.IsHallClearPop || Entity.IsThemeClearPop) return;
        if (Entity.IsSettingPop) Fronts.Global(Scene)?.OnClick_ClosePopSetting();
        else OnClickBack();
    }
}
