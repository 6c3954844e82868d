/*
 * Checks how the game decides that the user has tuned glibc's heap, using a dictionary in place of
 * the real environment.
 */
using Voyalume.Desktop;

namespace Voyalume.Tests.Desktop;

/// <summary>The game sets glibc's heap thresholds only when the user has not tuned the heap themselves.</summary>
public sealed class NativeHeapSettingsTests
{
    /// <summary>
    /// An empty value counts as not set, GLIBC_TUNABLES counts when it names a malloc tunable, and
    /// MALLOC_CHECK_ does not count as tuning.
    /// </summary>
    public static TheoryData<string, string, bool> Environments() => new()
    {
        { "", "", false },
        { "MALLOC_ARENA_MAX", "2", true },
        { "MALLOC_TRIM_THRESHOLD_", "131072", true },
        { "MALLOC_MMAP_THRESHOLD_", "65536", true },
        { "MALLOC_TOP_PAD_", "0", true },
        { "GLIBC_TUNABLES", "glibc.malloc.arena_max=1", true },
        { "GLIBC_TUNABLES", "glibc.cpu.hwcaps=-AVX2", false },
        { "MALLOC_ARENA_MAX", "", false },
        { "MALLOC_CHECK_", "3", false },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_users_own_heap_setting_is_kept(string name, string value, bool tuned)
    {
        var environment = new Dictionary<string, string> { [name] = value };
        Assert.Equal(tuned, NativeHeapSettings.UserTuned(n => environment.GetValueOrDefault(n)));
        // Apply is called just for the tuned rows, where it must decline and return false.
        if (tuned) Assert.False(NativeHeapSettings.Apply(n => environment.GetValueOrDefault(n)));
    }
}
