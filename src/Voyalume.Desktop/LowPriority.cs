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

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallocInfo();

    public static string NativeHeapLine()
    {
        try
        {
            var m = MallocInfo();
            return $"native heap: arena {m.Arena / 1048576.0:0.0} MB, mmapped {m.Hblkhd / 1048576.0:0.0} MB in {m.Hblks}, in use {m.Uordblks / 1048576.0:0.0} MB, free {m.Fordblks / 1048576.0:0.0} MB";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return ""; }
    }

    /// <summary>Hands the native heap's free pages back to the system (glibc keeps them otherwise).</summary>
    public static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
