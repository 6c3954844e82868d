/*
 * Checks the settings, dialog flags and achievement marks that Entity keeps in static members and
 * reads from a preference store on first use. Because that state outlives a test, the constructor
 * binds Entity to a fresh store through Reset and Dispose unbinds it. Tests must fill the store
 * before they first read a value, since later store writes are not seen.
 */
using Voyalume.Catalogue;
using Voyalume.Platform.Storage;

namespace Voyalume.Tests.Catalogue;

[Collection(CatalogueStatics.Name)]
public sealed class EntityTests : IDisposable
{
    readonly MemoryPreferenceStore store = new();

    public EntityTests() => Entity.Reset(store);

    public void Dispose() => Entity.Reset(null);

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0.8f)]
    public void Music_volume_is_read_once_and_kept_between_0_and_1(float stored, float read)
    {
        store.SetFloat("IsBGMSave", stored);
        Assert.Equal(read, Entity.IsBGMSave);
        // Nothing was stored for the sound volume, so it shows its own default of 0.6, just as the
        // unusable NaN above falls back to the music default of 0.8.
        Assert.Equal(0.6f, Entity.IsSoundSave);

        // The first read has already fixed the value, so this write must have no effect.
        store.SetFloat("IsBGMSave", 0.5f);
        Assert.Equal(read, Entity.IsBGMSave);
    }

    [Theory]
    [InlineData("IsPushAlert", 10)]
    [InlineData("IsRateUsAble", 1)]
    [InlineData("IsRateUsAble", 10)]
    [InlineData("IsRateUsAble_Number", 12)]
    [InlineData("achievement_10_stars", 10)]
    [InlineData("achievement_maze", 7)]
    public void Stored_settings_and_marks_are_read_on_first_use(string key, int stored)
    {
        store.SetInt(key, stored);
        var value = key switch
        {
            "IsPushAlert" => Entity.IsPushAlert,
            "IsRateUsAble" => Entity.IsRateUsAble,
            "IsRateUsAble_Number" => Entity.IsRateUsAble_Number,
            _ => Entity.GetAchievementMark(key),
        };
        Assert.Equal(stored, value);
        if (key == "achievement_10_stars") Assert.Equal(stored, Entity.achievement_10_stars);
        if (key == "achievement_maze") Assert.Equal(stored, Entity.achievement_maze);
    }

    [Fact]
    public void A_field_set_before_any_read_is_not_overwritten_by_the_late_read()
    {
        store.SetInt("IsPushAlert", 10);
        // Assigning one setting must neither be undone by a later load nor stop the others from
        // loading: IsPushAlert still comes from the store as 10.
        Entity.IsRateUsAble_Number = 4;
        Assert.Equal(4, Entity.IsRateUsAble_Number);
        Assert.Equal(10, Entity.IsPushAlert);
    }

    [Fact]
    public void Reset_closes_every_dialog_flag_and_ends_the_cooldown()
    {
        Entity.IsSettingPop = Entity.IsPausePop = Entity.IsThemeClearPop = Entity.IsCreditPop = true;
        Entity.GetMoreKeyInterval = true;
        Entity.GetMoreKeyStart = new DateTime(2026, 1, 1);
        Entity.IsBGMSave = 0.1f;

        // The store is still empty, because assigning 0.1 to the volume changed only memory; the
        // next read therefore gives the default 0.8.
        Entity.Reset(store);

        Assert.False(Entity.IsSettingPop || Entity.IsPausePop || Entity.IsThemeClearPop || Entity.IsCreditPop);
        Assert.False(Entity.GetMoreKeyInterval);
        Assert.Null(Entity.GetMoreKeyStart);
        Assert.Equal(0.8f, Entity.IsBGMSave);
    }

    [Fact]
    public void The_achievement_fields_follow_the_key_list()
    {
        Assert.Equal(26, Entity.AchievementKeys.Distinct().Count());
        // Each key gets a different number, so a property that reads another key's mark is caught.
        for (int i = 0; i < Entity.AchievementKeys.Count; i++) store.SetInt(Entity.AchievementKeys[i], i + 1);
        var property = typeof(Entity);
        // The lookup relies on each property having exactly the name of its key; a key without a
        // property makes this fail.
        foreach (var (key, i) in Entity.AchievementKeys.Select((k, i) => (k, i)))
            Assert.Equal(i + 1, (int)property.GetProperty(key)!.GetValue(null)!);
    }
}
