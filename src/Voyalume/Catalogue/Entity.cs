using Voyalume.Platform.Storage;

namespace Voyalume.Catalogue;

/// <summary>
/// Process-wide settings, achievement marks, rate-us state, the rewarded-advertisement cooldown
/// and the dialog-open flags. The stored fields are read from the preference store the first time
/// any of them is used; the code that owns a setting writes its key itself when it changes it.
/// The scene binds the record to its store with <see cref="Reset"/> (the catalogue component
/// does so when it is created), so every scene starts from what its own store holds.
/// </summary>
public static class Entity
{
    public const float DefaultBGMSave = 0.8f;
    public const float DefaultSoundSave = 0.6f;

    /// <summary>The achievement keys, each also the name of its field, in declaration order.</summary>
    public static readonly IReadOnlyList<string> AchievementKeys =
    [
        "achievement_10_stars",
        "achievement_20_stars",
        "achievement_30_stars",
        "achievement_80_stars",
        "achievement_50_stars",
        "achievement_100_stars",
        "achievement_200_stars",
        "achievement_400_stars",
        "achievement_700_stars",
        "achievement_graduation",
        "achievement_art_lover",
        "achievement_cat_friends",
        "achievement_dog_friends",
        "achievement_flower_lover",
        "achievement_food_lover",
        "achievement_ploy_expert",
        "achievement_rabbit_friends",
        "achievement_move_baby",
        "achievement_move_kid",
        "achievement_move_junior",
        "achievement_move_senior",
        "achievement_move_master",
        "achievement_keys",
        "achievement_collector",
        "achievement_master_key",
        "achievement_maze",
    ];

    static IPreferenceStore? store;
    static bool loaded;
    static int isPushAlert, isRateUsAble, isRateUsAbleNumber;
    static float isBGMSave = DefaultBGMSave, isSoundSave = DefaultSoundSave;
    static readonly int[] marks = new int[AchievementKeys.Count];

    /// <summary>Reminder switch: 0 = reminders on, non-zero (10) = off.</summary>
    public static int IsPushAlert { get { Load(); return isPushAlert; } set { Load(); isPushAlert = value; } }

    /// <summary>Non-zero (10) once the player accepted the rate-us request.</summary>
    public static int IsRateUsAble { get { Load(); return isRateUsAble; } set { Load(); isRateUsAble = value; } }

    /// <summary>Counts going on from solved puzzles, to time the rate-us request.</summary>
    public static int IsRateUsAble_Number { get { Load(); return isRateUsAbleNumber; } set { Load(); isRateUsAbleNumber = value; } }

    /// <summary>Music volume, 0 to 1.</summary>
    public static float IsBGMSave { get { Load(); return isBGMSave; } set { Load(); isBGMSave = value; } }

    /// <summary>Effect volume, 0 to 1.</summary>
    public static float IsSoundSave { get { Load(); return isSoundSave; } set { Load(); isSoundSave = value; } }

    public static bool IsSettingPop;
    public static bool IsMoreGetKeyPop;
    public static bool IsQuitPop;
    public static bool IsPausePop;
    public static bool IsGameEndPop;
    public static bool IsHallClearPop;
    public static bool IsThemeClearPop;
    public static bool IsGameHintAskPop_Picture;
    public static bool IsGameHintAskPop_Number;
    public static bool IsGameHintPop_Picture;
    public static bool IsCreditPop;

    /// <summary>Local time the last rewarded-advertisement reward was granted; null until then.</summary>
    public static DateTime? GetMoreKeyStart;

    /// <summary>True while the one-minute advertisement cooldown runs.</summary>
    public static bool GetMoreKeyInterval;

    // Achievement marks: 0 = not yet reported, non-zero (10) = reported.
    public static int achievement_10_stars { get => Mark(0); set => SetMark(0, value); }
    public static int achievement_20_stars { get => Mark(1); set => SetMark(1, value); }
    public static int achievement_30_stars { get => Mark(2); set => SetMark(2, value); }
    public static int achievement_80_stars { get => Mark(3); set => SetMark(3, value); }
    public static int achievement_50_stars { get => Mark(4); set => SetMark(4, value); }
    public static int achievement_100_stars { get => Mark(5); set => SetMark(5, value); }
    public static int achievement_200_stars { get => Mark(6); set => SetMark(6, value); }
    public static int achievement_400_stars { get => Mark(7); set => SetMark(7, value); }
    public static int achievement_700_stars { get => Mark(8); set => SetMark(8, value); }
    public static int achievement_graduation { get => Mark(9); set => SetMark(9, value); }
    public static int achievement_art_lover { get => Mark(10); set => SetMark(10, value); }
    public static int achievement_cat_friends { get => Mark(11); set => SetMark(11, value); }
    public static int achievement_dog_friends { get => Mark(12); set => SetMark(12, value); }
    public static int achievement_flower_lover { get => Mark(13); set => SetMark(13, value); }
    public static int achievement_food_lover { get => Mark(14); set => SetMark(14, value); }
    public static int achievement_ploy_expert { get => Mark(15); set => SetMark(15, value); }
    public static int achievement_rabbit_friends { get => Mark(16); set => SetMark(16, value); }
    public static int achievement_move_baby { get => Mark(17); set => SetMark(17, value); }
    public static int achievement_move_kid { get => Mark(18); set => SetMark(18, value); }
    public static int achievement_move_junior { get => Mark(19); set => SetMark(19, value); }
    public static int achievement_move_senior { get => Mark(20); set => SetMark(20, value); }
    public static int achievement_move_master { get => Mark(21); set => SetMark(21, value); }
    public static int achievement_keys { get => Mark(22); set => SetMark(22, value); }
    public static int achievement_collector { get => Mark(23); set => SetMark(23, value); }
    public static int achievement_master_key { get => Mark(24); set => SetMark(24, value); }
    public static int achievement_maze { get => Mark(25); set => SetMark(25, value); }

    /// <summary>The mark stored under an achievement key; 0 for a key that is not an achievement.</summary>
    public static int GetAchievementMark(string key)
    {
        int i = IndexOf(key);
        return i < 0 ? 0 : Mark(i);
    }

    public static void SetAchievementMark(string key, int value)
    {
        int i = IndexOf(key);
        if (i >= 0) SetMark(i, value);
    }

    /// <summary>
    /// Forgets everything (stored fields, dialog flags, cooldown) and binds the record to a store;
    /// the stored fields are read from it on their next use. Without a store they read as on a
    /// first run.
    /// </summary>
    public static void Reset(IPreferenceStore? preferenceStore)
    {
        store = preferenceStore;
        loaded = false;
        isPushAlert = isRateUsAble = isRateUsAbleNumber = 0;
        isBGMSave = DefaultBGMSave;
        isSoundSave = DefaultSoundSave;
        Array.Clear(marks);
        IsSettingPop = IsMoreGetKeyPop = IsQuitPop = IsPausePop = IsGameEndPop = false;
        IsHallClearPop = IsThemeClearPop = false;
        IsGameHintAskPop_Picture = IsGameHintAskPop_Number = IsGameHintPop_Picture = false;
        IsCreditPop = false;
        GetMoreKeyStart = null;
        GetMoreKeyInterval = false;
    }

    /// <summary>Binds to the store unless already bound to it (a scene may bind before its components do).</summary>
    public static void Attach(IPreferenceStore preferenceStore)
    {
        if (!ReferenceEquals(store, preferenceStore)) Reset(preferenceStore);
    }

    /// <summary>Unbinds when the store's scene goes away, so the next scene reads its own store.</summary>
    public static void Release(IPreferenceStore preferenceStore)
    {
        if (ReferenceEquals(store, preferenceStore)) Reset(null);
    }

    static int Mark(int i) { Load(); return marks[i]; }

    static void SetMark(int i, int value) { Load(); marks[i] = value; }

    static int IndexOf(string key)
    {
        for (int i = 0; i < AchievementKeys.Count; i++)
            if (AchievementKeys[i] == key) return i;
        return -1;
    }

    static void Load()
    {
        if (loaded) return;
        loaded = true;
        isBGMSave = DefaultBGMSave;
        isSoundSave = DefaultSoundSave;
        if (store == null) return;
        isPushAlert = store.GetInt("IsPushAlert", 0);
        isRateUsAble = store.GetInt("IsRateUsAble", 0);
        // A counter the game only raises: a negative value would only delay the request.
        isRateUsAbleNumber = Math.Max(store.GetInt("IsRateUsAble_Number", 0), 0);
        isBGMSave = Volume(store.GetFloat("IsBGMSave", DefaultBGMSave), DefaultBGMSave);
        isSoundSave = Volume(store.GetFloat("IsSoundSave", DefaultSoundSave), DefaultSoundSave);
        for (int i = 0; i < marks.Length; i++) marks[i] = store.GetInt(AchievementKeys[i], 0);
    }

    static float Volume(float stored, float fallback) => float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : fallback;
}
