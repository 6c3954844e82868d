/*
 * Presses the back key in a headless game and checks which dialog or screen gives way. StartGame
 * brings the game to the map, Open stacks dialogs on it, Back presses the key and lets the result
 * settle, and OpenDialogs reads what remains. The dialog flags on Entity and Global.instance are
 * static, so the tests compare them with the nodes of the host they have just started.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Game;

/// <summary>The back key on the map, the hall screen and the puzzle list of the whole game.</summary>
public class BackKeyTests
{
    const string Map = "Canvas/GameRoom/Main";
    const string Hall = "Canvas/GameRoom/ArtMuseum";
    const string List = "Canvas/GameRoom/GameList";

    /// <summary>
    /// The stored hall value lets the puzzle list test enter Hall1. The 3.7 seconds carry the game
    /// through its start to the map, and callers must dispose the host.
    /// </summary>
    static HeadlessHost StartGame()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Museum_Current_Hall0", 1);
        var host = new HeadlessHost(new GameServices { Prefs = store });
        GameApp.Build(host.Scene);
        host.StepSeconds(3.7f);
        return host;
    }

    /// <summary>
    /// Calls the handlers instead of tapping, so a dialog can be opened even when another covers
    /// its button. An unknown name opens nothing.
    /// </summary>
    static void Open(Global g, string dialog)
    {
        switch (dialog)
        {
            case "credits": g.OnClick_OpenPopCredit(); break;
            case "settings": g.OnClick_OpenPopSetting(); break;
            case "coins": g.OnClick_OpenPopGetKey(); break;
            case "quit": g.OnClick_OpenPopAppEnd(); break;
        }
    }

    /// <summary>
    /// The order is fixed and does not follow the order of opening, so expected arrays must list
    /// credits, settings, coins and quit in this sequence.
    /// </summary>
    static string[] OpenDialogs()
    {
        var open = new List<string>();
        if (Entity.IsCreditPop) open.Add("credits");
        if (Entity.IsSettingPop) open.Add("settings");
        if (Entity.IsMoreGetKeyPop) open.Add("coins");
        if (Entity.IsQuitPop) open.Add("quit");
        return open.ToArray();
    }

    /// <summary>
    /// The second after the press lets closing and fading finish before flags and nodes are read.
    /// </summary>
    static void Back(HeadlessHost host)
    {
        host.Back();
        host.StepSeconds(1f);
    }

    /// <summary>
    /// The priority is credits, settings, coins, quit, whichever was opened last: with settings and
    /// then coins open, settings closes and coins stays.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "quit" })]
    [InlineData(new[] { "quit" }, new string[0])]
    [InlineData(new[] { "settings", "credits" }, new[] { "settings" })]
    [InlineData(new[] { "settings", "coins" }, new[] { "coins" })]
    [InlineData(new[] { "coins", "quit" }, new[] { "quit" })]
    public void On_the_map_back_closes_the_first_open_dialog_in_order_or_asks_to_quit(string[] open, string[] after)
    {
        using var host = StartGame();
        foreach (var d in open) Open(Global.instance!, d);
        host.StepSeconds(0.6f);

        Back(host);

        Assert.Equal(after, OpenDialogs());
        // A flag and its dialog's node have to agree, or the game would believe in a dialog the
        // player cannot see.
        Assert.Equal(after.Contains("quit"), host.Get("Canvas/PopAppEnd").ActiveSelf);
        Assert.Equal(after.Contains("settings"), host.Get("Canvas/PopSetting").ActiveSelf);
        Assert.True(host.Get(Map).ActiveSelf);
    }

    [Fact]
    public void The_quit_question_opens_and_closes_with_alternate_presses()
    {
        using var host = StartGame();
        // Odd presses open the question and even ones close it, and none of the four may quit the
        // app.
        for (int press = 1; press <= 4; press++)
        {
            Back(host);
            Assert.Equal(press % 2 == 1, Entity.IsQuitPop);
            Assert.Equal(press % 2 == 1, host.Get("Canvas/PopAppEnd").ActiveSelf);
        }
        Assert.False(host.Services.App.QuitRequested);
    }

    [Fact]
    public void On_the_hall_screen_back_waits_for_a_clear_dialog_then_closes_settings_then_leaves()
    {
        using var host = StartGame();
        host.Tap(Map + "/Slider/Content/Museum0/BtnStartBox/BtnStart");
        host.StepSeconds(0.8f);
        Assert.True(host.Get(Hall).ActiveSelf);

        // The clear dialog is switched on directly, without clearing a hall. The step lets it run
        // once before the key is pressed.
        host.Get("Canvas/PopHallClear").SetActive(true);
        host.Step();
        Back(host);
        Assert.True(host.Get(Hall).ActiveSelf);
        Assert.False(host.Get(Map).ActiveSelf);
        // No key closes this dialog: its flag must drop by itself in the time waited.
        host.StepSeconds(3.5f);
        Assert.False(Entity.IsHallClearPop);

        Global.instance!.OnClick_OpenPopSetting();
        host.StepSeconds(0.6f);
        Back(host);
        Assert.False(Entity.IsSettingPop);
        Assert.False(host.Get("Canvas/PopSetting").ActiveSelf);
        Assert.True(host.Get(Hall).ActiveSelf);

        Back(host);
        // The hall screen is removed, while the map was only hidden and has to be back at full
        // opacity.
        Assert.Null(host.Find(Hall));
        Assert.True(host.Get(Map).ActiveSelf);
        Assert.Equal(1f, host.Get(Map).GroupAlpha, 3);
    }

    [Fact]
    public void On_the_puzzle_list_back_closes_settings_first_then_returns_to_the_hall_screen()
    {
        using var host = StartGame();
        host.Tap(Map + "/Slider/Content/Museum0/BtnStartBox/BtnStart");
        host.StepSeconds(0.8f);
        host.Tap(Hall + "/Stages/Hall1");
        host.StepSeconds(0.8f);
        Assert.True(host.Get(List).ActiveSelf);

        Global.instance!.OnClick_OpenPopSetting();
        host.StepSeconds(0.6f);
        Back(host);
        Assert.False(Entity.IsSettingPop);
        Assert.True(host.Get(List).ActiveSelf);
        // The hall screen stays in the tree, inactive, while the list is in front, and the next
        // press shows it again.
        Assert.False(host.Get(Hall).ActiveSelf);

        Back(host);
        Assert.Null(host.Find(List));
        Assert.True(host.Get(Hall).ActiveSelf);
    }
}
