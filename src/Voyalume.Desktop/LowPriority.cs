using System.Runtime.InteropServices;

namespace Voyalume.Desktop;

/// <summary>
/// Lowers the calling thread's scheduling priority, so that painting and decoding give way to the
/// frame loop and to other programs. .NET's own thread priority does nothing on Linux; there the
/// thread's nice value is raised instead (a thread may always lower its own priority).
/// </summary>
static partial class LowPriority
{
    const int PrioProcess = 0;
    const int Nice = 10;

    [LibraryImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static partial int SetPriority(int which, int who, int prio);

    public static void ForThisThread()
    {
        try { Thread.CurrentThread.Priority = ThreadPriority.BelowNormal; }
        catch (ThreadStateException) { }
        if (!OperatingSystem.IsLinux()) return;
        // On Linux "who = 0" names the calling thread, not the whole process.
        try { SetPriority(PrioProcess, 0, Nice); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Hands the native heap's free pages back to the system (glibc keeps them otherwise).</summary>
    public static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
