/*
 * Shows the coin and star totals and pays coins in two ways, with the state kept in the shared
 * GameInformation instance and in Entity. Awake builds one row per milestone, and each OnEnable
 * re-reads the totals and the rows' buttons. A tap on a row pays its prize through Onclick_GetKey;
 * a watched video is paid later, when Update finds the front's toReward flag set. Row index,
 * condition, prize and claimed flag all share one index, so their order must match.
 */
using System.Globalization;
using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Services;
using Voyalume.Content.Sound;
using Voyalume.Motion;
using Voyalume.Play;

namespace Voyalume.Rewards;

/// <summary>
/// The coin reward dialog's content: the star and coin totals, star-milestone prizes claimed once
/// each, and an advertisement button that pays <c>Ad_Keys</c> coins, then waits a minute.
/// </summary>
public sealed class PopGetKey : Component
{
    public Node? Main_Obj;
    public Node? UI_Text_Star_Total;
    public Node? UI_Text_Key_Total;
    public Node? GridBox;
    public Node? GridBox_Parent;
    public Node? Btn_AD;
    public Node? Btn_AD_Enable;
    public List<Node> GridList = new();

    /// <summary>Builds one milestone row from <see cref="GridBox"/>; set by the template.</summary>
    public Func<Node>? MakeGridBox;

    static GameInformation Info => GameInformation.instance!;

    protected override void Awake()
    {
        // Comes before the rows are built, so that ApplyRowRule compares against the star total as
        // it stands after Total_Stars has run.
        Update_Information();
        var info = Info;
        int count = info.Star_Condition.Count;
        if (GridBox_Parent != null)
        {
            GridBox_Parent.Size = new Vector2(400, 80 * count);
            for (int i = 0; i < count; i++)
            {
                var row = MakeGridBox?.Invoke();
                if (row == null) break;
                row.SetParent(GridBox_Parent);
                // Rows are 80 units apart, matching the parent's height: row 0 sits at -40 and row
                // 2 at -200 in a parent 240 high for three rows.
                row.AnchoredPosition = new Vector2(0, -40 - 80 * i);
                row.UniformScale = 1f;
                row.Find("TxtCount")!.Text!.Value = info.Star_Condition[i].ToString(CultureInfo.InvariantCulture);
                var on = row.Find("BtnGetKey_On")!;
                var off = row.Find("BtnGetKey_Off")!;
                on.Find("TxtKey")!.Text!.Value = info.Prize_Condition[i].ToString(CultureInfo.InvariantCulture);
                off.Find("TxtKey")!.Text!.Value = info.Prize_Condition[i].ToString(CultureInfo.InvariantCulture);
                // A for loop shares one i among all its closures; without this copy every button
                // would claim the index at which the loop ended.
                int index = i;
                on.GetComponent<Button>()!.SetOnClick(() => Onclick_GetKey(index));
                ApplyRowRule(i, on, off);
                GridList.Add(row);
            }
        }
    }

    protected override void OnEnable()
    {
        Update_Information();
        UpdateButtonAble();
    }

    /// <summary>Which button row i shows: claim, locked, or neither once claimed.</summary>
    void ApplyRowRule(int i, Node on, Node off)
    {
        var info = Info;
        // The flag is text, and only "false" counts as unclaimed; with any other value both
        // buttons stay hidden. For a condition of 30, a total of 29 shows the locked button and 30
        // the claim button.
        bool unclaimed = info.Prize_Get_Flag[i] == "false";
        on.SetActive(unclaimed && info.Game_Star_Total >= info.Star_Condition[i]);
        off.SetActive(unclaimed && info.Game_Star_Total < info.Star_Condition[i]);
    }

    public void UpdateButtonAble()
    {
        for (int i = 0; i < GridList.Count; i++)
        {
            var on = GridList[i].Find("BtnGetKey_On")!;
            var off = GridList[i].Find("BtnGetKey_Off")!;
            on.SetActive(false);
            off.SetActive(false);
            ApplyRowRule(i, on, off);
        }
    }

    public void Update_Information()
    {
        PlayHooks.Global(Scene.Services).Total_Stars();
        var info = GameInformation.instance;
        // Without an instance the labels keep their text, whereas the members that go through Info
        // require one.
        if (info == null) return;
        if (UI_Text_Star_Total?.Text != null) UI_Text_Star_Total.Text.Value = info.Game_Star_Total.ToString(CultureInfo.InvariantCulture);
        if (UI_Text_Key_Total?.Text != null) UI_Text_Key_Total.Text.Value = info.Game_Key_Total.ToString(CultureInfo.InvariantCulture);
    }

    public void Onclick_GetKey(int index)
    {
        var info = Info;
        // A claimed prize's button is gone; a second tap in the same frame must not pay twice.
        if (info.Prize_Get_Flag[index] != "false") return;
        PlayHooks.Sounds(Scene.Services).SystemSound(SystemSounds.Tap);
        PlayHooks.Sounds(Scene.Services).GameSound(GameSounds.PrizeClaimed);
        // Refresh updates totals but not rows, so the claim button is hidden here.
        GridList[index].Find("BtnGetKey_On")?.SetActive(false);
        // Payment and claimed mark belong in the same save step: coins stored without the mark
        // would leave the prize claimable again. The mark goes both into the list, which the guard
        // above reads, and into the preferences under a key such as "Prize_Get_Flag2".
        using (info.SaveStep())
        {
            info.Save_Key_Total(Counters.Add(info.Game_Key_Total, info.Prize_Condition[index]));
            info.Prize_Get_Flag[index] = "true";
            Scene.Services.Prefs.SetString("Prize_Get_Flag" + index.ToString(CultureInfo.InvariantCulture), "true");
        }
        Refresh();
    }

    public void Onclick_ADReward()
    {
        PlayHooks.Sounds(Scene.Services).SystemSound(SystemSounds.Tap);
        // Nothing is paid here; the coins follow from Update once toReward is set. With no video
        // service registered the tap only sounds.
        if (Scene.Services.Network.IsReachable) Scene.Services.Get<IRewardedVideo>()?.ShowRewardBasedVideo();
        else PlayHooks.Global(Scene.Services).MyShowToastMethod(Texts.NoInternet);
    }

    protected override void Update()
    {
        if (Entity.GetMoreKeyInterval)
        {
            var now = Scene.Services.Clock.Now;
            // A missing start time counts as now, giving zero elapsed time and the text "wait 60
            // sec."
            var elapsed = now - (Entity.GetMoreKeyStart ?? now);
            if (elapsed < TimeSpan.FromSeconds(60))
            {
                // Rounding elapsed time down keeps the display between 60 and 1: after 12.7 s it
                // shows 48. The lower bound of 0 stops a clock set back from showing more than 60.
                int left = 60 - (int)Math.Floor(Math.Max(0, elapsed.TotalSeconds));
                if (Btn_AD_Enable?.Text != null) Btn_AD_Enable.Text.Value = "wait " + left.ToString(CultureInfo.InvariantCulture) + " sec.";
            }
            else
            {
                Btn_AD?.SetActive(true);
                Entity.GetMoreKeyInterval = false;
            }
        }
        var ads = Scene.Services.Get<IRewardedVideo>();
        // The flag is polled each frame and cleared after the payment, so that one watched video
        // is not paid again on the next frame.
        if (ads != null && ads.toReward)
        {
            Reward_Complete(true);
            ads.toReward = false;
        }
    }

    public void Reward_Complete(bool getflag)
    {
        // The advertisement button goes away even when getflag is false; Update shows it again
        // when a running wait has ended.
        Btn_AD?.SetActive(false);
        if (!getflag) return;
        var info = Info;
        using (info.SaveStep())
        {
            info.Save_Key_Total(Counters.Add(info.Game_Key_Total, info.Ad_Keys));
            // Advertisement coins raise this second total as well, while a claimed prize raises
            // only Game_Key_Total. The achievement report below reads this one, so it has to
            // follow the update.
            info.Save_Key_Total_No_Change(Counters.Add(info.Game_Key_Total_No_Change, info.Ad_Keys));
        }
        PlayHooks.Global(Scene.Services).Achievement_Keys(info.Game_Key_Total_No_Change);
        Refresh();
    }

    /// <summary>
    /// Coins can also be on display outside the dialog, so Main_Obj and the "GamePlay" node beside
    /// it are updated first, where they exist, and then the dialog's own labels.
    /// </summary>
    void Refresh()
    {
        if (Main_Obj != null)
        {
            Main_Obj.GetComponent<IUpdateInformation>()?.Update_Information();
            Main_Obj.Parent?.Find("GamePlay")?.GetComponent<IUpdateInformation>()?.Update_Information();
        }
        Update_Information();
    }
}

/// <summary>The advertisement front's rewarded video, as the coin reward dialog uses it.</summary>
public interface IRewardedVideo
{
    void ShowRewardBasedVideo();
    /// <summary>Set when a video was watched to its reward; the dialog pays and clears it.</summary>
    bool toReward { get; set; }
}
