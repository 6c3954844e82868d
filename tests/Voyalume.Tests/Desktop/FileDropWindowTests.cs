/*
 * Starts the real desktop game as a child process on an X display, drops a picture on its window
 * through raw Xlib calls, and checks the copy the game leaves in its data directory. Control is
 * split between two clocks: a script file drives the game's keys, waits and taps, while the test
 * polls for a ready file that the script dumps, then performs the drop during the script's next
 * wait. XDisplay supplies the display, finds the window by title and plays the drag source,
 * answering the game's request for data from its own event loop. The game process must be stopped
 * before the display is disposed.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Voyalume.Tests.Desktop;

/// <summary>
/// A file dropped onto the real window the way a file manager drops it (the X drag-and-drop
/// protocol, from a window of the test's own on the same display) reaches the game.
/// </summary>
public class FileDropWindowTests
{
    [RealWindowFact]
    public void A_file_dropped_onto_the_window_over_a_puzzle_page_is_offered_and_copied()
    {
        // On any other system the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var data = GameProcess.FreshDir();
        Directory.CreateDirectory(data);
        // The photo lies beside the data directory, not in it, so the search under "pictures" at
        // the end can only find what the game wrote.
        var photo = Path.Combine(data, "..", Path.GetFileName(data) + "-photo.png");
        var rgba = new byte[64 * 48 * 4];
        // Red follows the byte offset modulo 251, so neighbouring pixels and rows differ: pixel 62
        // gets 248, pixel 63 gets 252 % 251 = 1, and the second row starts at 256 % 251 = 5.
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(i % 251), 90, 200, 255);
        Voyalume.Desktop.Rendering.SkiaPictures.SavePng(photo, rgba, 64, 48);
        // The script's dump creates this file, which is how the test learns that the list is up.
        // The drop has to land in the wait after the dump, because the script then taps Yes
        // whether or not a question is showing.
        var ready = Path.Combine(data, "ready.json");
        var script = Path.Combine(data, "drop.txt");
        // The list of the first hall by keys, then a long wait for the drop, then Yes.
        File.WriteAllText(script, $"wait 4\nkey Tab\nkey Enter\nwait 1\nkey Enter\nwait 2\ndump {ready}\nwait 8\n" +
                                  "tap Canvas/PopOwnPhoto/Inbox/BtnYes\nwait 3\nquit\n");

        // Declared before the game so that it is disposed after it: the window's display outlives
        // the process that draws on it.
        using var display = XDisplay.Open();
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Voyalume.Desktop.dll"), "--data-dir", data, "--mute", "--script", script })
            psi.ArgumentList.Add(a);
        // Both processes must talk to the same X server, or FindWindow would search a display the
        // game never opened.
        psi.Environment["DISPLAY"] = display.Name;
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "voyalume-test-config");
        using var game = Process.Start(psi)!;
        // Both pipes are drained in the background, since a full pipe would block the game. The
        // error text is kept for the failure messages; its Result waits for the stream to end, so
        // it is read only once the game has exited.
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists(ready) && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(40)) Thread.Sleep(100);
            Assert.True(File.Exists(ready), "the list never showed: " + (game.HasExited ? stderr.Result : "still running"));
            ulong window = display.FindWindow("Voyalume");
            Assert.NotEqual(0UL, window);

            // The full path removes the ".." put in above, which gives the file URI a plain
            // absolute path.
            Assert.True(display.DropFile(window, Path.GetFullPath(photo)), "the window did not finish the drop");

            Assert.True(game.WaitForExit(60_000), "the game did not exit");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {stderr.Result}");
            // The copy may sit in any subdirectory, but there must be exactly one, and it must
            // match the source byte for byte, not just look the same.
            var copied = Directory.GetFiles(Path.Combine(data, "pictures"), "*.png", SearchOption.AllDirectories);
            Assert.Single(copied);
            Assert.Equal(File.ReadAllBytes(photo), File.ReadAllBytes(copied[0]));
        }
        finally
        {
            // Reached with the game still running when an assertion failed before the script's
            // quit.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Just enough of Xlib to be a drag source: a display of our own (a fresh Xvfb when there is
    /// none), a hidden window owning the drag selection, and the XdndEnter, XdndPosition and
    /// XdndDrop messages with the file's URI handed over on request.
    /// </summary>
    sealed class XDisplay : IDisposable
    {
        const string Lib = "libX11.so.6";
        /// <summary>
        /// X event type numbers, compared with the first slot of an event.
        /// </summary>
        const int ClientMessage = 33, SelectionRequest = 30, SelectionNotify = 31;

        /// <summary>
        /// These signatures assume 64-bit Linux, where Xlib's unsigned long (windows, atoms, times)
        /// is eight bytes. An XEvent there fills 24 longs, hence the long[24] buffers, which
        /// XNextEvent writes into directly.
        /// </summary>
        [DllImport(Lib)] static extern IntPtr XOpenDisplay(string? name);
        [DllImport(Lib)] static extern int XCloseDisplay(IntPtr d);
        [DllImport(Lib)] static extern ulong XDefaultRootWindow(IntPtr d);
        [DllImport(Lib)] static extern ulong XInternAtom(IntPtr d, string name, int onlyIfExists);
        [DllImport(Lib)] static extern ulong XCreateSimpleWindow(IntPtr d, ulong parent, int x, int y, uint w, uint h, uint border, ulong borderColour, ulong background);
        [DllImport(Lib)] static extern int XSetSelectionOwner(IntPtr d, ulong selection, ulong owner, ulong time);
        [DllImport(Lib)] static extern int XSendEvent(IntPtr d, ulong w, int propagate, long mask, long[] ev);
        [DllImport(Lib)] static extern int XFlush(IntPtr d);
        [DllImport(Lib)] static extern int XPending(IntPtr d);
        [DllImport(Lib)] static extern int XNextEvent(IntPtr d, long[] ev);
        [DllImport(Lib)] static extern int XChangeProperty(IntPtr d, ulong w, ulong property, ulong type, int format, int mode, byte[] data, int count);
        [DllImport(Lib)] static extern int XQueryTree(IntPtr d, ulong w, out ulong root, out ulong parent, out IntPtr children, out uint count);
        [DllImport(Lib)] static extern int XFetchName(IntPtr d, ulong w, out IntPtr name);
        [DllImport(Lib)] static extern int XFree(IntPtr data);
        [DllImport(Lib)] static extern int XTranslateCoordinates(IntPtr d, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

        readonly IntPtr handle;
        /// <summary>
        /// Set only when Open started an Xvfb, which this object then owns and stops; null on a
        /// display that was already there.
        /// </summary>
        readonly Process? server;

        XDisplay(IntPtr handle, string name, Process? server)
        {
            this.handle = handle;
            Name = name;
            this.server = server;
        }

        public string Name { get; }

        public static XDisplay Open()
        {
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(existing))
            {
                // A DISPLAY that is set but can't be opened falls through to the private server.
                var h = XOpenDisplay(existing);
                if (h != IntPtr.Zero) return new XDisplay(h, existing, null);
            }
            // A server of the test's own, on the first free display number it reports back.
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // "-displayfd 1" makes Xvfb choose a free number and write it to standard output when
            // it is ready.
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var server = Process.Start(psi)!;
            _ = server.StandardError.ReadToEndAsync();
            // Blocks until the server reports, so no sleep is needed before connecting; a line
            // "99" becomes ":99". If the server exits first the line is null, and the failure
            // shows up when opening the display.
            var number = server.StandardOutput.ReadLine();
            var name = ":" + number?.Trim();
            var handle = XOpenDisplay(name);
            if (handle == IntPtr.Zero)
            {
                // No XDisplay exists yet to own the server, so it has to be stopped here.
                server.Kill();
                throw new InvalidOperationException("cannot open the display " + name);
            }
            return new XDisplay(handle, name, server);
        }

        /// <summary>
        /// The 0 asks for the atom to be created if the server doesn't know it. One name gives one
        /// number for every client of the server, so atoms can be compared with those in the game's
        /// messages.
        /// </summary>
        ulong Atom(string name) => XInternAtom(handle, name, 0);

        /// <summary>The window of that title (searched two levels down, for a window manager's frame), waiting a little for it.</summary>
        public ulong FindWindow(string title)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(20))
            {
                // Searched afresh each round, as the window may not be mapped or titled yet. Zero
                // is no valid window id, so it can stand for "not found".
                ulong found = Search(XDefaultRootWindow(handle), title, 2);
                if (found != 0) return found;
                Thread.Sleep(100);
            }
            return 0;
        }

        /// <summary>
        /// Depth counts the levels still to visit: 2 looks at the parent's children and at their
        /// children, 1 at the children alone.
        /// </summary>
        ulong Search(ulong parent, string title, int depth)
        {
            XQueryTree(handle, parent, out _, out _, out var children, out var count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    // The children come as an array of eight-byte window ids, hence the step of 8.
                    ulong w = (ulong)Marshal.ReadInt64(children, i * 8);
                    if (XFetchName(handle, w, out var name) != 0 && name != IntPtr.Zero)
                    {
                        var text = Marshal.PtrToStringAnsi(name);
                        // Xlib allocated the name, so it is freed once copied to a managed string.
                        // The child list is freed in the finally, which also covers the early
                        // returns.
                        XFree(name);
                        if (text == title) return w;
                    }
                    if (depth > 1 && Search(w, title, depth - 1) is var inner and not 0) return inner;
                }
            }
            finally
            {
                if (children != IntPtr.Zero) XFree(children);
            }
            return 0;
        }

        void Send(ulong target, ulong source, string message, long a, long b, long c, long d)
        {
            // Slots follow the 64-bit XClientMessageEvent: 0 type, 4 window, 5 message atom, 6
            // format (32-bit items), 7 to 11 the five data values. Xdnd wants the source window in
            // the first of these.
            var ev = new long[24];
            ev[0] = ClientMessage;
            ev[4] = (long)target;
            ev[5] = (long)Atom(message);
            ev[6] = 32;
            ev[7] = (long)source;
            ev[8] = a;
            ev[9] = b;
            ev[10] = c;
            ev[11] = d;
            // With an empty mask the event goes to the client that created the target window.
            // XSendEvent only queues it, so the flush is what gets it out.
            XSendEvent(handle, target, 0, 0, ev);
            XFlush(handle);
        }

        /// <summary>Drags one file over the window's middle and drops it; true when the window says it is done.</summary>
        public bool DropFile(ulong target, string file)
        {
            var root = XDefaultRootWindow(handle);
            ulong source = XCreateSimpleWindow(handle, root, 0, 0, 1, 1, 0, 0, 0);
            ulong selection = Atom("XdndSelection"), uriList = Atom("text/uri-list");
            // Must come before the messages: the game asks the owner of this selection for the
            // data, and that request arrives at this connection.
            XSetSelectionOwner(handle, selection, source, 0);
            // The top byte carries the protocol version, 5; the clear lowest bit says that the
            // offered types are all in this message, here just the URI list.
            Send(target, source, "XdndEnter", 5L << 24, (long)uriList, 0, 0);
            // Over the window's middle, in the root window's coordinates as the protocol wants.
            XTranslateCoordinates(handle, target, root, 270, 480, out int x, out int y, out _);
            // The point is packed with x in the high 16 bits and y in the low 16: (270, 480) would
            // be 270 * 65536 + 480 = 17695200.
            Send(target, source, "XdndPosition", 0, ((long)x << 16) | (uint)y, 0, (long)Atom("XdndActionCopy"));
            var payload = Encoding.UTF8.GetBytes("file://" + file + "\r\n");
            var ev = new long[24];
            bool dropped = false;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(15))
            {
                // XNextEvent blocks on an empty queue, so it is called only when something is
                // pending; otherwise the 15 second limit could be missed.
                if (XPending(handle) == 0)
                {
                    Thread.Sleep(10);
                    continue;
                }
                XNextEvent(handle, ev);
                if (ev[0] == ClientMessage)
                {
                    ulong type = (ulong)ev[5];
                    // The first status reply triggers the drop; the flag keeps later ones from
                    // dropping again.
                    if (type == Atom("XdndStatus") && !dropped)
                    {
                        Send(target, source, "XdndDrop", 0, 0, 0, 0);
                        dropped = true;
                    }
                    else if (type == Atom("XdndFinished")) return true;
                }
                else if (ev[0] == SelectionRequest)
                {
                    // Here slot 4 is the owner, so the requestor starts at 5. The request is
                    // answered whenever it comes, before or after the drop.
                    ulong requestor = (ulong)ev[5], sel = (ulong)ev[6], targetType = (ulong)ev[7], property = (ulong)ev[8];
                    long time = ev[9];
                    // Writes the bytes (format 8) over any old value (mode 0). This must precede
                    // the notify, which tells the game that the property is ready to read.
                    XChangeProperty(handle, requestor, property, targetType, 8, 0, payload, payload.Length);
                    // The reply has no owner field, so each value sits one slot lower than in the
                    // request.
                    var notify = new long[24];
                    notify[0] = SelectionNotify;
                    notify[4] = (long)requestor;
                    notify[5] = (long)sel;
                    notify[6] = (long)targetType;
                    notify[7] = (long)property;
                    notify[8] = time;
                    XSendEvent(handle, requestor, 0, 0, notify);
                    XFlush(handle);
                }
            }
            return false;
        }

        public void Dispose()
        {
            // The connection closes before the server is killed, because Xlib by default ends the
            // whole process when its connection breaks.
            XCloseDisplay(handle);
            if (server is { HasExited: false })
            {
                server.Kill();
                server.WaitForExit(5000);
            }
            server?.Dispose();
        }
    }
}
