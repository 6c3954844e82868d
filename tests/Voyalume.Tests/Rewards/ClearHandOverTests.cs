using Voyalume.Catalogue;
using Voyalume.Play;

namespace Voyalume.Tests.Rewards;

/// <summary>The clear dialogs as the play screen hands them over after a first hall clear.</summary>
public class ClearHandOverTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Leaving_a_hall_clearing_puzzle_runs_the_right_dialog_and_pays_through_the_right_screen(bool museumDone, bool replay)
    {
        using var s = new ClearScene();
        if (museumDone)
            for (int p = 0; p < s.Info.Game_Puzzle_Get_Star[s.Theme].Count; p++) s.Info.Save_Get_Star_Data(s.Theme, p, 1);
        int coins = s.Info.Game_Key_Total, kept = s.Info.Game_Key_Total_No_Change;
        var play = s.OpenPlayScreen();
        s.HallNode.SetActive(false);
        play.HallClear_Flag = true;

        if (replay) play.OnClick_Restart();
        else play.MoveNextGame();

        var kind = museumDone ? ClearKind.Theme : ClearKind.Hall;
        var other = museumDone ? ClearKind.Hall : ClearKind.Theme;
        Assert.True(s.Dialog(kind).ActiveSelf);
        Assert.False(s.Dialog(other).ActiveSelf);
        s.Host.StepSeconds(1f);
        if (museumDone) Assert.Equal(s.Info.Game_Theme_Name[s.Theme], s.Host.Get("PopThemeClear/Inbox/ThemeName").Text!.Value);
        else Assert.Equal(Voyalume.Services.Global.HallName(s.ClearedHall), s.Host.Get("PopHallClear/Inbox/HallName").Text!.Value);

        s.Host.StepSeconds(5.5f + 0.1f * s.HallCoins + 0.5f);
        Assert.False(s.Dialog(kind).ActiveSelf);
        Assert.Equal(coins + s.HallCoins, s.Info.Game_Key_Total);
        if (replay)
        {
            var screen = s.Room.Children.Select(n => n.GetComponent<Playing>()).Single(c => c != null)!;
            Assert.NotSame(play, screen);
            Assert.Equal((coins + s.HallCoins).ToString(), screen.UI_key_total!.Text!.Value);
            Assert.Equal(kept, s.Info.Game_Key_Total_No_Change);
        }
        else
        {
            Assert.True(s.HallNode.ActiveSelf);
            Assert.Equal((coins + s.HallCoins).ToString(), s.HallCounter);
            Assert.Equal(kept + s.HallCoins, s.Info.Game_Key_Total_No_Change);
        }
        Assert.Equal(museumDone, s.Services.GameService.Reported.Count > 0);
        Assert.False(Entity.IsHallClearPop || Entity.IsThemeClearPop);
    }
}
