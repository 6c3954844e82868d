using Voyalume.Platform.Nodes;

namespace Voyalume.Catalogue;

/// <summary>
/// The coins a hall pays when it is first cleared. They are stored the moment the clear is handed
/// over to its dialog, so a game closed or killed during the showing keeps them; the dialog and the
/// screen underneath only count them into the display afterwards. Until that count starts, the coin
/// displays leave them out, so the player still sees them arrive one by one.
/// </summary>
public static class ClearCoins
{
    /// <summary>
    /// Stores the coins of a cleared hall. Moving on also adds them to the lifetime coins earned;
    /// coins paid over a replayed puzzle do not count there.
    /// </summary>
    public static void Credit(GameInformation info, int coins, bool replay)
    {
        if (coins <= 0) return;
        info.Save_Key_Total(Counters.Add(info.Game_Key_Total, coins));
        if (!replay) info.Save_Key_Total_No_Change(Counters.Add(info.Game_Key_Total_No_Change, coins));
    }

    /// <summary>
    /// At the solve that clears a hall: its coins into the balance and, with them, into the coins
    /// earned, in one go with the hall saved as cleared. Whether the player then moves on or
    /// replays is known only later, at the hand-over; moving on (or closing the game at the end
    /// dialog) keeps them counted as earned, a replay takes them back out of that count
    /// (<see cref="Uncount"/>), as coins paid over a replay do not count there.
    /// </summary>
    public static void CreditAtSolve(GameInformation info, int coins) => Credit(info, coins, replay: false);

    /// <summary>The replay path: the hall's coins stay in the balance but leave the coins earned.</summary>
    public static void Uncount(GameInformation info, int coins)
    {
        if (coins <= 0) return;
        info.Save_Key_Total_No_Change(Math.Max(0, Counters.Add(info.Game_Key_Total_No_Change, -coins)));
    }

    /// <summary>Coins already stored that a showing clear dialog has not yet handed to a count.</summary>
    public static int Uncounted(Scene? scene)
    {
        var canvas = scene?.Canvas;
        if (canvas == null) return 0;
        return (canvas.Find("PopHallClear")?.GetComponent<IUncountedCoins>()?.UncountedCoins ?? 0)
            + (canvas.Find("PopThemeClear")?.GetComponent<IUncountedCoins>()?.UncountedCoins ?? 0);
    }

    /// <summary>The coin total a display shows: the stored total less the coins still to be counted in.</summary>
    public static int Shown(Scene? scene) => GameInformation.instance.Game_Key_Total - Uncounted(scene);
}

/// <summary>A clear dialog holding coins that are stored but not yet counted into a display.</summary>
public interface IUncountedCoins
{
    int UncountedCoins { get; }
}
