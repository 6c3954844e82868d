using System.Diagnostics;
using System.Globalization;

namespace Voyalume.Desktop;

/// <summary>
/// Per-frame timings for --frame-log: kept in memory while the game runs (so the log itself does
/// not disturb the frames it measures) and written out when the window closes. One line per
/// window tick: wall time, game time, frames run, update and draw milliseconds of the main
/// thread, and the bytes the main thread allocated during the updates and during the draw.
/// </summary>
public sealed class FrameLog
{
    struct Tick
    {
        public double Wall, GameTime, UpdateMs, DrawMs, PresentMs;
        public int Frames, Collections;
        public long Allocated, DrawAllocated;
        public DrawCounts Counts;
    }

    readonly string file;
    readonly Stopwatch clock = Stopwatch.StartNew();
    Tick[] ticks = new Tick[4096];
    int count;
    long updateStart, drawStart, allocStart, drawAllocStart, presentStart;
    int collectionsAtStart;
    bool open;

    public FrameLog(string file) => this.file = file;

    ref Tick Current => ref ticks[count];

    void Begin()
    {
        if (open) return;
        if (count == ticks.Length) Array.Resize(ref ticks, ticks.Length * 2);
        ticks[count] = new Tick { Wall = clock.Elapsed.TotalSeconds };
        collectionsAtStart = GC.CollectionCount(0);
        open = true;
    }

    public void BeforeUpdate()
    {
        Begin();
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        updateStart = Stopwatch.GetTimestamp();
    }

    public void AfterUpdate(int frames, double gameTime)
    {
        ref var t = ref Current;
        t.UpdateMs += Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds;
        t.Allocated += GC.GetAllocatedBytesForCurrentThread() - allocStart;
        t.Frames += frames;
        t.GameTime = gameTime;
    }

    public void BeforeDraw()
    {
        Begin();
        drawAllocStart = GC.GetAllocatedBytesForCurrentThread();
        drawStart = Stopwatch.GetTimestamp();
    }

    /// <summary>The drawn frame goes to the window now: what follows until <see cref="AfterDraw"/> is the present.</summary>
    public void BeforePresent() => presentStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the tick: the draw (with its present) is the last thing a tick does.</summary>
    public void AfterDraw(DrawCounts counts)
    {
        ref var t = ref Current;
        t.Counts = counts;
        t.DrawMs += Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        if (presentStart != 0) t.PresentMs += Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
        presentStart = 0;
        t.DrawAllocated += GC.GetAllocatedBytesForCurrentThread() - drawAllocStart;
        EndTick();
    }

    /// <summary>Ends a tick that drew nothing.</summary>
    public void EndTick()
    {
        if (!open) return;
        ticks[count].Collections = GC.CollectionCount(0) - collectionsAtStart;
        open = false;
        count++;
    }

    public void Write()
    {
        EndTick();
        using var w = new StreamWriter(file);
        w.WriteLine("# wall_s game_s frames update_ms draw_ms alloc_bytes draw_alloc_bytes quads texts glyphs texture_switches batches from_kept art_missing present_ms collections uploads upload_kpixels upload_ms shadows_made art_stand_ins");
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < count; i++)
        {
            var t = ticks[i];
            var c = t.Counts;
            w.WriteLine(string.Format(inv, "{0:0.0000} {1:0.0000} {2} {3:0.000} {4:0.000} {5} {6} {7} {8} {9} {10} {11} {12} {13} {14:0.000} {15} {16} {17} {18:0.000} {19} {20}",
                t.Wall, t.GameTime, t.Frames, t.UpdateMs, t.DrawMs, t.Allocated, t.DrawAllocated,
                c.Quads, c.Texts, c.Glyphs, c.TextureSwitches, c.Batches, c.FromKept, c.ArtMissing,
                t.PresentMs, t.Collections, c.Uploads, c.UploadPixels / 1000, c.UploadMs, c.ShadowsMade, c.ArtStandIns));
        }
    }
}

/// <summary>
/// What one drawn frame sent to the sprite batch: quads, text draws and their glyphs, texture
/// changes between quads, batches begun, how many of the quads came from the picture kept of the
/// frames' unchanging start; and the pieces of art it should have shown but could not yet, because
/// no size of them was painted (art coming late); and the textures it sent up to the graphics
/// device (pictures, art, glyph pages), their pixels and the milliseconds that took; the drop
/// shadows it had to make a picture of first; and the pieces of art drawn from another size than
/// their own (blurred or coarse), as while a dialog springs open.
/// </summary>
public record struct DrawCounts(int Quads, int Texts, int Glyphs, int TextureSwitches, int Batches, int FromKept = 0, int ArtMissing = 0,
    int Uploads = 0, long UploadPixels = 0, double UploadMs = 0, int ShadowsMade = 0, int ArtStandIns = 0);
