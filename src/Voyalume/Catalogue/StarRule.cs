namespace Voyalume.Catalogue;

/// <summary>
/// How many stars a solve earns, and the move ranges that stand for them. A museum's level picks
/// its allowance R from <see cref="GameInformation.Game_Star_Range"/>; with S the puzzle's shuffle
/// length, up to S + R moves earn 3 stars, up to S + 2R earn 2, and more earn 1.
/// </summary>
public static class StarRule
{
    public static int StarsFor(int moves, int shuffle, int range) =>
        moves <= shuffle + range ? 3 : moves <= shuffle + 2 * range ? 2 : 1;

    /// <summary>The level by which the play screen awards stars: 0 for museums 0–2, 1 for 3–5,
    /// 2 for 6–7; any other index keeps <paramref name="fallback"/>.</summary>
    public static int AwardLevel(int museum, int fallback) => museum switch
    {
        0 or 1 or 2 => 0,
        3 or 4 or 5 => 1,
        6 or 7 => 2,
        _ => fallback,
    };

    /// <summary>The level whose ranges the hall puzzle list shows: 0 for museums 0–1, 1 for 2–4,
    /// 2 for 5–7; any other index keeps <paramref name="fallback"/>.</summary>
    // The list groups museums 2 and 5 one level up from the play screen, so the ranges it shows
    // for them are not the ones the stars are awarded by; the game has always shown them so.
    public static int ShownLevel(int museum, int fallback) => museum switch
    {
        0 or 1 => 0,
        2 or 3 or 4 => 1,
        5 or 6 or 7 => 2,
        _ => fallback,
    };

    /// <summary>The three ranges as the list shows them: "S ~ S+R", "S+R+1 ~ S+2R", "S+2R+1 ~ ".</summary>
    public static (string Three, string Two, string One) RangeTexts(int shuffle, int range) =>
        (shuffle + " ~ " + (shuffle + range),
         (shuffle + range + 1) + " ~ " + (shuffle + 2 * range),
         (shuffle + 2 * range + 1) + " ~ ");
}
