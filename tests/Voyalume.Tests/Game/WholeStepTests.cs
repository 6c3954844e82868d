using Voyalume.Catalogue;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Game;

/// <summary>
/// A step the player sees as one (a museum bought, a hall cleared and paid) is stored as one: at
/// every moment the disk writer is woken, the store holds the whole step or none of it, so a game
/// killed at any instant never comes back with a museum open and its price unpaid, or a hall
/// cleared and its coins missing.
/// </summary>
public sealed class WholeStepTests
{
    /// <summary>Keeps what the store holds each time it would hand a change to the disk.</summary>
    sealed class WakeRecordingStore : MemoryPreferenceStore
    {
        public List<IReadOnlyDictionary<string, PrefValue>> Wakes { get; } = new();
        protected override void Changed() => Wakes.Add(Snapshot());

        public static int Int(IReadOnlyDictionary<string, PrefValue> s, string key) => s.TryGetValue(key, out var v) ? v.Int : 0;
        public static string Text(IReadOnlyDictionary<string, PrefValue> s, string key) => s.TryGetValue(key, out var v) ? v.String! : "";
    }

    [Fact]
    public void A_museum_bought_is_stored_open_and_paid_for_together()
    {
        var store = new WakeRecordingStore();
        store.SetInt("Game_Key_Total", 25);
        using var game = new WholeGame(store);
        game.Host.Get(WholeGame.Map + "/Slider/Content").GetComponent<Voyalume.Screens.SnapScrolling>()!.moveTo(3);
        game.Wait();
        int from = store.Wakes.Count;

        game.Tap(WholeGame.Map + "/Slider/Content/Museum3/BtnUnlockBox/BtnUnlock");
        game.Wait();

        Assert.Equal("5", game.TextAt(WholeGame.Map + "/Top/CoinBox/KeyTotal"));
        var wakes = store.Wakes.Skip(from).ToList();
        Assert.Contains(wakes, w => WakeRecordingStore.Text(w, "Museum_Theme_Locked3") == "true");
        Assert.All(wakes, w => Assert.Equal(
            WakeRecordingStore.Text(w, "Museum_Theme_Locked3") == "true",
            WakeRecordingStore.Int(w, "Game_Key_Total") == 5));
    }

    [Fact]
    public void A_hall_cleared_is_stored_with_its_star_its_moves_and_its_coins_together()
    {
        var store = new WakeRecordingStore();
        // The tutorial's first hall with its second puzzle solved: solving the first clears it.
        store.SetString("Museum_Get_Star0", "0,3,0,0,0,0,0");
        using var game = new WholeGame(store);
        var play = game.OpenPuzzle(0, 0);
        int from = store.Wakes.Count;

        game.Solve(play);

        Assert.Equal(1, store.GetInt("Museum_Current_Hall0"));
        int coins = MuseumTables.Museums[0].HallCoins[0];
        var wakes = store.Wakes.Skip(from).ToList();
        Assert.Contains(wakes, w => WakeRecordingStore.Int(w, "Museum_Current_Hall0") == 1);
        Assert.All(wakes, w =>
        {
            bool cleared = WakeRecordingStore.Int(w, "Museum_Current_Hall0") == 1;
            Assert.Equal(cleared, WakeRecordingStore.Text(w, "Museum_Get_Star0").StartsWith("3,", StringComparison.Ordinal));
            Assert.Equal(cleared, WakeRecordingStore.Int(w, "Game_Move_Total") > 0);
            Assert.Equal(cleared ? coins : 0, WakeRecordingStore.Int(w, "Game_Key_Total"));
            Assert.Equal(cleared ? coins : 0, WakeRecordingStore.Int(w, "Game_Key_Total_No_Change"));
        });
    }
}
