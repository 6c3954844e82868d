using System.Runtime.InteropServices;

namespace Voyalume.Desktop;

/// <summary>
/// How glibc's heap gives memory back. By default it raises its mmap threshold each time a large
/// block is freed (up to 32 MB), and the trim threshold with it (twice that): after a few pictures
/// are decoded and painted on the picture threads, blocks of several megabytes come from the
/// threads' own arenas, and each arena keeps up to twice the largest as free space at its top,
/// which <c>malloc_trim</c> does not give back (it trims only the main arena's top). A new player's
/// first museum so left 30 MB resident at rest, and peaked 40 MB higher while painting. Fixed
/// thresholds of 1 MB send the pictures' large blocks to their own mappings, given back when
/// freed, and keep at most 1 MB at the top of each arena.
/// </summary>
static partial class NativeHeapSettings
{
    const int TrimThreshold = -1;   // M_TRIM_THRESHOLD
    const int MmapThreshold = -3;   // M_MMAP_THRESHOLD

    /// <summary>Both thresholds, in bytes.</summary>
    public const int ThresholdBytes = 1 << 20;

    /// <summary>The environment variables through which a user tunes glibc's heap; with any of them set, theirs is kept.</summary>
    static readonly string[] UserSettings =
    [
        "MALLOC_TRIM_THRESHOLD_", "MALLOC_MMAP_THRESHOLD_", "MALLOC_TOP_PAD_", "MALLOC_MMAP_MAX_", "MALLOC_ARENA_MAX", "MALLOC_ARENA_TEST",
    ];

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>
    /// Sets the thresholds, unless the user tuned the heap themselves. Called first thing in
    /// Main: the thresholds hold for every block allocated after it, on every thread.
    /// </summary>
    public static bool Apply(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || UserTuned(environment)) return false;
        try
        {
            // mallopt answers 1 when it took the value.
            return MallOpt(MmapThreshold, ThresholdBytes) == 1 && MallOpt(TrimThreshold, ThresholdBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>True when the environment sets any of glibc's heap settings (its variables or its malloc tunables).</summary>
    internal static bool UserTuned(Func<string, string?> environment) =>
        UserSettings.Any(name => !string.IsNullOrEmpty(environment(name)))
        || environment("GLIBC_TUNABLES")?.Contains("glibc.malloc.", StringComparison.Ordinal) == true;
}
