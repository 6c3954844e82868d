/*
 * Checks the map screen: canvas scaling, the purchase of a closed museum, the refresh after a
 * visit, the page it opens on and the guard against entering twice. Saved values go into the
 * preference store before the RoadScene is created, because its constructor already builds the
 * map. The tests then tap nodes, wait out the animations, and compare what is shown with what was
 * stored.
 */
using Voyalume.Platform.Storage;
using Voyalume.Screens;
using Voyalume.Tests.Catalogue;
using static Voyalume.Tests.Screens.RoadScene;

namespace Voyalume.Tests.Screens;

[Collection(CatalogueStatics.Name)]
public sealed class MainTests
{
    /// <summary>
    /// Match 1 fits the height to 1280 units, match 0 the width to 720. At 1920 x 1080 the scale is
    /// 1080 / 1280 = 0.84375, so the canvas is 1920 / 0.84375 = 2275.6 wide. At 1080 x 2400 it is
    /// 1080 / 720 = 1.5, which gives a height of 1600.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 720, 1280)]
    [InlineData(1080, 2400, 0f, 720, 1600)]
    [InlineData(1920, 1080, 1f, 2275.6f, 1280)]
    public void The_canvas_keeps_the_reference_width_only_on_screens_narrower_than_nine_by_sixteen(
        int width, int height, float match, float canvasWidth, float canvasHeight)
    {
        // The scene starts at another size and is resized afterwards, so the match has to follow a
        // change and not only the first layout.
        using var road = new RoadScene(width: 1080, height: 1920);
        road.Host.Scene.SetScreenSize(width, height);
        road.Host.Step();
        Assert.Equal(match, road.Host.Scene.Scaler.MatchWidthOrHeight);
        Assert.Equal(canvasWidth, road.Host.Canvas.Size.X, 0.5f);
        Assert.Equal(canvasHeight, road.Host.Canvas.Size.Y, 0.5f);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void A_closed_museum_opens_for_exactly_its_price(int coins, bool opens)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Game_Key_Total", coins);
        // The map opens on the museum remembered here, which brings the unlock button of museum 3
        // on screen for the tap.
        store.SetInt("Game_Memory_Theme", 3);
        using var road = new RoadScene(store);
        var entry = road.Entry(3);
        Assert.True(entry.Find("Lock")!.ActiveSelf);

        road.Host.Tap(entry.Find("BtnUnlockBox/BtnUnlock")!);
        road.Host.StepSeconds(1.1f);

        // Despite the key's name, "true" means that the museum is open. The fallback "false" makes
        // a key that was never written read as closed.
        Assert.Equal(opens ? "true" : "false", store.GetString("Museum_Theme_Locked3", "false"));
        // The fallback of -1 tells a missing key apart from a balance of 0.
        Assert.Equal(opens ? 0 : coins, store.GetInt("Game_Key_Total", -1));
        Assert.Equal(opens ? "0" : coins.ToString(), TextOf(road.Main.KeyTotal));
        Assert.Equal(opens ? 0f : 1f, entry.Find("Lock")!.UniformScale);
        Assert.Equal(opens, entry.Find("BtnStartBox/BtnStart")!.ActiveSelf);
        Assert.Equal(1f, entry.Find("BtnStartBox")!.UniformScale);
        Assert.Equal(opens ? [] : ["You don't have enough coins!"], ((global::Voyalume.Platform.Services.RecordingToast)road.Services.Toast).Shown);
        if (opens) Assert.Equal(1, road.Sounds.Count("game 17"));
    }

    [Fact]
    public void Coming_back_from_a_museum_refreshes_the_coins_the_stars_and_every_building()
    {
        using var road = new RoadScene();
        // The total is three stars for each of the 7 puzzles, 21.
        Assert.Equal("0/21", TextOf(road.Entry(0).Find("StarBox/StartTotal")));
        Assert.True(road.Entry(0).Find("BuildingBox/Building3")!.ActiveSelf);
        road.OpenMuseum(0);
        Assert.False(road.MapNode.ActiveSelf);
        Assert.True(road.Main.Game_Room_Flag[0]);

        // Two stars on 7 puzzles make the 14 expected below. Museum 1 gets 3 stars without being
        // visited, to show that the other entries are refreshed as well.
        for (int p = 0; p < 7; p++) road.Info.Save_Get_Star_Data(0, p, 2);
        road.Info.Save_Get_Star_Data(1, 0, 3);
        road.Info.Save_Key_Total(9);
        road.Host.Tap(road.HallNode!.Find("Header/BtnBack")!);
        road.Host.StepSeconds(Transition);

        Assert.Null(road.HallNode);
        Assert.True(road.MapNode.ActiveSelf);
        Assert.Equal(1f, road.MapNode.GroupAlpha);
        Assert.False(road.Main.Game_Room_Flag[0]);
        Assert.Equal("9", TextOf(road.Main.KeyTotal));
        Assert.Equal("14/21", TextOf(road.Entry(0).Find("StarBox/StartTotal")));
        Assert.Equal("3/111", TextOf(road.Entry(1).Find("StarBox/StartTotal")));
        var buildings = road.Entry(0).Find("BuildingBox")!;
        // The building follows the star total: Building3 stood at 0 stars, and Building1 has
        // replaced it at 14 of 21.
        Assert.True(buildings.Find("Building1")!.ActiveSelf);
        Assert.False(buildings.Find("Building3")!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(4, true, true)]
    [InlineData(7, true, false)]
    public void The_pager_opens_on_the_museum_entered_last_with_matching_arrows(int museum, bool prev, bool next)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Game_Memory_Theme", museum);
        using var road = new RoadScene(store);
        var pager = road.Entry(0).Parent!.GetComponent<SnapScrolling>()!;
        Assert.Equal(museum, pager.selectedPanID);
        // The content must already stand at the remembered page, since a pager that set only its
        // index would show the wrong museum.
        Assert.Equal(pager.pansPos[museum].X, pager.Node.AnchoredPosition.X, 0.01f);
        Assert.Equal(prev, road.Host.Get(Map + "/PrevButton").ActiveSelf);
        Assert.Equal(next, road.Host.Get(Map + "/NextButton").ActiveSelf);
        Assert.Equal(0, road.Sounds.Count("system 0"));
    }

    [Fact]
    public void Two_enter_taps_in_a_row_open_one_hall_screen()
    {
        using var road = new RoadScene();
        var enter = road.Entry(0).Find("BtnStartBox/BtnStart")!;
        road.Host.Tap(enter);
        // The second entry asks for a different museum by calling the handler directly. The first
        // must win, both in the hall screen and in the remembered museum.
        road.Main.OnClickMuseum(1);
        road.Host.StepSeconds(Transition);
        Assert.Single(road.Host.Get("Canvas/GameRoom").Children, n => n.Name == "ArtMuseum");
        Assert.Equal(0, road.Hall.ThemeNumber);
        Assert.Equal(0, road.Info.Game_Memory_Theme);
    }
}
