using System.Reflection;
using System.Runtime.InteropServices;

namespace Voyalume.Desktop;

/// <summary>
/// The few SDL calls MonoGame does not expose (window icon, clipboard, the mouse's button events), bound to the very SDL
/// library MonoGame has loaded. Every call fails softly when the library cannot be found.
/// </summary>
static partial class Sdl
{
    const string Lib = "voyalume-sdl2";
    static bool resolverSet;
    static bool broken;

    static void EnsureResolver()
    {
        if (resolverSet) return;
        resolverSet = true;
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    /// <summary>Points this assembly's SDL imports at the library MonoGame loaded.</summary>
    internal static void EnsureLoaded() => EnsureResolver();

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Lib) return IntPtr.Zero;
        foreach (var candidate in Candidates())
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        return IntPtr.Zero;
    }

    static IEnumerable<string> Candidates()
    {
        var baseDir = AppContext.BaseDirectory;
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string rid = (OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux") + "-"
            + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        yield return Path.Combine(baseDir, "runtimes", rid, "native", file);
        yield return Path.Combine(baseDir, file);
        yield return file;
    }

    [LibraryImport(Lib, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial IntPtr CreateRGBSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint rmask, uint gmask, uint bmask, uint amask);

    [LibraryImport(Lib, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(IntPtr surface);

    [LibraryImport(Lib, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport(Lib, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardText(string text);

    [LibraryImport(Lib, EntryPoint = "SDL_WaitEventTimeout")]
    private static partial int WaitEventTimeout(IntPtr sdlEvent, int timeoutMs);

    [LibraryImport(Lib, EntryPoint = "SDL_AddEventWatch")]
    private static unsafe partial void AddEventWatch(delegate* unmanaged<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [LibraryImport(Lib, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetHint(string name, string value);

    [LibraryImport(Lib, EntryPoint = "SDL_WasInit")]
    private static partial uint WasInit(uint flags);

    [LibraryImport(Lib, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, IntPtr window);

    [LibraryImport(Lib, EntryPoint = "SDL_RaiseWindow")]
    private static partial void RaiseWindow(IntPtr window);

    [LibraryImport(Lib, EntryPoint = "SDL_RestoreWindow")]
    private static partial void RestoreWindow(IntPtr window);

    [LibraryImport(Lib, EntryPoint = "SDL_GetWindowFlags")]
    private static partial uint GetWindowFlags(IntPtr window);

    [LibraryImport(Lib, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static partial int GetNumVideoDisplays();

    [LibraryImport(Lib, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static partial int GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect { public int X, Y, W, H; }

    const uint MessageBoxInformation = 0x40;
    const uint WindowMinimized = 0x40;

    [LibraryImport(Lib, EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(IntPtr filter, IntPtr userdata);

    [LibraryImport(Lib, EntryPoint = "SDL_DelEventWatch")]
    private static partial void DelEventWatch(IntPtr filter, IntPtr userdata);

    const uint InitVideo = 0x20;

    static unsafe IntPtr MouseWatch => (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&SdlMouseButtons.Watch;

    /// <summary>Has SDL hand every mouse button event to <see cref="SdlMouseButtons"/> as it is queued.</summary>
    public static bool TryAddMouseWatch()
    {
        if (broken) return false;
        EnsureResolver();
        try
        {
            if ((WasInit(InitVideo) & InitVideo) == 0) return false;
            AddEventWatch(MouseWatch, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
            return false;
        }
    }

    /// <summary>
    /// Lets the click that brings the window to the front through to the game. SDL on X11 drops
    /// a press that comes within a few milliseconds of the window getting the focus, which is
    /// every such click: the player saw the button under the pointer and pressed it.
    /// </summary>
    public static bool TryLetFocusClickThrough()
    {
        if (broken) return false;
        EnsureResolver();
        try { return SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1") != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
            return false;
        }
    }

    public static void RemoveMouseWatch()
    {
        if (broken) return;
        try { DelEventWatch(MouseWatch, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { broken = true; }
    }

    /// <summary>Sets the window icon from RGBA pixels (top row first).</summary>
    public static bool TrySetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        if (broken || window == IntPtr.Zero) return false;
        EnsureResolver();
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Masks for bytes R, G, B, A in memory order on a little-endian machine.
            var surface = CreateRGBSurfaceFrom(pin.AddrOfPinnedObject(), width, height, 32, width * 4,
                0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero) return false;
            SetWindowIcon(window, surface);
            FreeSurface(surface);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
            return false;
        }
        finally { pin.Free(); }
    }

    /// <summary>Copies text to the clipboard through SDL, when SDL's video part is running.</summary>
    public static bool TrySetClipboardText(string text)
    {
        if (broken) return false;
        EnsureResolver();
        try
        {
            if ((WasInit(InitVideo) & InitVideo) == 0) return false;
            return SetClipboardText(text) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
            return false;
        }
    }

    /// <summary>
    /// Sleeps until the window has an event queued or the time is up, leaving the event in the
    /// queue for MonoGame to read. Without SDL it sleeps the whole time.
    /// </summary>
    public static void WaitForEvent(int timeoutMs)
    {
        if (timeoutMs <= 0) return;
        if (!broken)
        {
            EnsureResolver();
            try
            {
                if ((WasInit(InitVideo) & InitVideo) != 0)
                {
                    // A null event only peeks: the queue is left as it was.
                    WaitEventTimeout(IntPtr.Zero, timeoutMs);
                    return;
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                broken = true;
            }
        }
        Thread.Sleep(timeoutMs);
    }

    const uint WindowEventType = 0x200;
    const byte WindowExposed = 3;
    static volatile bool exposed;
    static bool watching;

    /// <summary>
    /// Starts noting when the desktop asks the window to paint itself again (it was covered,
    /// shown again, its pixels lost), so a resting window repaints then and only then.
    /// </summary>
    public static unsafe void WatchExposure()
    {
        if (broken || watching) return;
        EnsureResolver();
        try
        {
            AddEventWatch(&OnEvent, IntPtr.Zero);
            watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
        }
    }

    /// <summary>True once since the window was last exposed (false when the watch is not running).</summary>
    public static bool TakeExposed()
    {
        if (!exposed) return false;
        exposed = false;
        return true;
    }

    /// <summary>False when nothing tells the host that the window lost its pixels: it then repaints now and then.</summary>
    public static bool ExposureWatched => watching;

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static unsafe int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        // SDL_WindowEvent: type (u32), timestamp (u32), windowID (u32), event (u8).
        if (*(uint*)sdlEvent == WindowEventType && *((byte*)sdlEvent + 12) == WindowExposed) exposed = true;
        return 1;
    }

    /// <summary>
    /// A message box with one OK button, where a display exists; false when none could be shown.
    /// It needs no window and no started SDL, and waits until the player closes it.
    /// </summary>
    public static bool TryShowMessage(string title, string message)
    {
        if (broken) return false;
        EnsureResolver();
        try { return ShowSimpleMessageBox(MessageBoxInformation, title, message, IntPtr.Zero) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
            return false;
        }
    }

    /// <summary>Brings the window to the front (and out of the task bar when it was minimised).</summary>
    public static void TryRaise(IntPtr window)
    {
        if (broken || window == IntPtr.Zero) return;
        EnsureResolver();
        try
        {
            if ((GetWindowFlags(window) & WindowMinimized) != 0) RestoreWindow(window);
            RaiseWindow(window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { broken = true; }
    }

    /// <summary>The usable area of every display connected now (without task bars), or none when SDL cannot tell.</summary>
    public static IReadOnlyList<(int X, int Y, int Width, int Height)> Displays()
    {
        var list = new List<(int, int, int, int)>();
        if (broken) return list;
        EnsureResolver();
        try
        {
            if ((WasInit(InitVideo) & InitVideo) == 0) return list;
            int n = GetNumVideoDisplays();
            for (int i = 0; i < n && i < 16; i++)
                if (GetDisplayUsableBounds(i, out var r) == 0 && r.W > 0 && r.H > 0) list.Add((r.X, r.Y, r.W, r.H));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { broken = true; }
        return list;
    }
}
