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
    static readonly ConcurrentQueue<KeyEvent> KeyQueue = new();
    static int installed;

    SdlMouseButtons(bool available) => Available = available;

    public bool Available { get; }

    /// <summary>Installs the watch; MonoGame must have started SDL already (the Game's constructor does).</summary>
    public static SdlMouseButtons Start() => new(Interlocked.Exchange(ref installed, 1) == 0 && Sdl.TryAddMouseWatch());

    public void TakeAll(List<MouseButtonEvent> into)
    {
        while (Queue.TryDequeue(out var e)) into.Add(e);
    }

    public bool KeysAvailable => Available;

    public void TakeKeys(List<KeyEvent> into)
    {
        while (KeyQueue.TryDequeue(out var e)) into.Add(e);
    }

    /// <summary>The keys that come as events (the rest are polled): the ones a player taps quickly.</summary>
    public static readonly IReadOnlyDictionary<int, Microsoft.Xna.Framework.Input.Keys> EventKeys =
        new Dictionary<int, Microsoft.Xna.Framework.Input.Keys>
        {
            [0x4000004F] = Microsoft.Xna.Framework.Input.Keys.Right,
            [0x40000050] = Microsoft.Xna.Framework.Input.Keys.Left,
            [0x40000051] = Microsoft.Xna.Framework.Input.Keys.Down,
            [0x40000052] = Microsoft.Xna.Framework.Input.Keys.Up,
            [0x0D] = Microsoft.Xna.Framework.Input.Keys.Enter,
            [0x40000058] = Microsoft.Xna.Framework.Input.Keys.Enter,
            [0x20] = Microsoft.Xna.Framework.Input.Keys.Space,
            [0x09] = Microsoft.Xna.Framework.Input.Keys.Tab,
            [0x1B] = Microsoft.Xna.Framework.Input.Keys.Escape,
            // Tapped during a screen change, when frames come slowly, a polled F11 went unseen.
            [0x40000044] = Microsoft.Xna.Framework.Input.Keys.F11,
        };

    public void Dispose()
    {
        if (!Available) return;
        Sdl.RemoveMouseWatch();
        Volatile.Write(ref installed, 0);
        Queue.Clear();
        KeyQueue.Clear();
    }

    const uint KeyDownType = 0x300;
    const uint KeyUpType = 0x301;
    const uint MouseButtonDown = 0x401;
    const uint MouseButtonUp = 0x402;
    const byte ButtonLeft = 1;
    const byte ButtonX1 = 4;

    /// <summary>
    /// The key event a keyboard event stands for, if the game plays with that key. A key held
    /// down repeats at the desktop's own rate for the arrows and Tab, as a desktop player expects
    /// of a list, a slider or the board; Enter, Space and Escape act once per press, so holding
    /// them never opens and closes a dialog over and over.
    /// </summary>
    internal static KeyEvent? KeyOf(bool down, bool repeat, int keycode)
    {
        if (!EventKeys.TryGetValue(keycode, out var key)) return null;
        if (repeat && !(down && Repeats(key))) return null;
        return new KeyEvent(key, down);
    }

    static bool Repeats(Microsoft.Xna.Framework.Input.Keys key) => key is Microsoft.Xna.Framework.Input.Keys.Left
        or Microsoft.Xna.Framework.Input.Keys.Right or Microsoft.Xna.Framework.Input.Keys.Up
        or Microsoft.Xna.Framework.Input.Keys.Down or Microsoft.Xna.Framework.Input.Keys.Tab;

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
            if (type == KeyDownType || type == KeyUpType)
            {
                // SDL_KeyboardEvent: type, timestamp, window (4 bytes each), state, repeat and two
                // bytes of padding, then the key's scancode and its keycode (4 bytes each).
                if (KeyOf(type == KeyDownType, Marshal.ReadByte(evt, 13) != 0, Marshal.ReadInt32(evt, 20)) is { } e)
                    KeyQueue.Enqueue(e);
                return 1;
            }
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
