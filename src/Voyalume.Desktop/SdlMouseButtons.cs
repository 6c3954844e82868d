using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Voyalume.Desktop;

/// <summary>
/// The mouse's button events taken from SDL as they are queued (an event watch), so that a press
/// and a release that SDL pumps in the same frame both reach the game.
/// </summary>
public sealed class SdlMouseButtons : IMouseButtonEvents, IDisposable
{
    // The watch may be called on whichever thread pumps or pushes events.
    static readonly ConcurrentQueue<MouseButtonEvent> Queue = new();
    static int installed;

    SdlMouseButtons(bool available) => Available = available;

    public bool Available { get; }

    /// <summary>Installs the watch; MonoGame must have started SDL already (the Game's constructor does).</summary>
    public static SdlMouseButtons Start() => new(Interlocked.Exchange(ref installed, 1) == 0 && Sdl.TryAddMouseWatch());

    public void TakeAll(List<MouseButtonEvent> into)
    {
        while (Queue.TryDequeue(out var e)) into.Add(e);
    }

    public void Dispose()
    {
        if (!Available) return;
        Sdl.RemoveMouseWatch();
        Volatile.Write(ref installed, 0);
        Queue.Clear();
    }

    const uint MouseButtonDown = 0x401;
    const uint MouseButtonUp = 0x402;
    const byte ButtonLeft = 1;
    const byte ButtonX1 = 4;

    /// <summary>
    /// SDL's event filter signature; it must never throw back into SDL. The offsets are those of
    /// SDL2's SDL_MouseButtonEvent: type, timestamp, window, which (4 bytes each), then button,
    /// state, clicks, padding (1 byte each), then x and y.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int Watch(IntPtr userdata, IntPtr evt)
    {
        try
        {
            uint type = (uint)Marshal.ReadInt32(evt, 0);
            if (type != MouseButtonDown && type != MouseButtonUp) return 1;
            byte button = Marshal.ReadByte(evt, 16);
            var which = button == ButtonLeft ? MouseButton.Left : button == ButtonX1 ? MouseButton.Back : (MouseButton?)null;
            if (which is { } b)
                Queue.Enqueue(new MouseButtonEvent(b, type == MouseButtonDown, Marshal.ReadInt32(evt, 20), Marshal.ReadInt32(evt, 24)));
        }
        catch (Exception)
        {
            // An exception cannot cross into native code; losing one event is the lesser harm.
        }
        return 1;
    }
}
