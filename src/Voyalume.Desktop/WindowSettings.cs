using System.Text.Json;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop;

/// <summary>The window's size, place and fullscreen state, remembered across runs apart from the game's progress.</summary>
public sealed record WindowSettings(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    /// <summary>Sides a remembered window may have; a larger one (16384 × 16384) makes the game crawl.</summary>
    public const int MinSide = 64, MaxSide = 8192;

    /// <summary>How far from the origin a remembered place may lie; past it the place is damage.</summary>
    public const int MaxOffset = 1 << 20;

    /// <summary>How much of the window must lie on a display for the remembered place to be kept.</summary>
    public const int MinVisible = 64;

    /// <summary>
    /// The remembered settings, or null when there are none or the size is damaged. Each field is
    /// read on its own: a damaged place costs the place only. A file that is not readable JSON is
    /// kept aside (it is written anew when the window closes).
    /// </summary>
    public static WindowSettings? Load(string file, Action<string>? log = null)
    {
        var read = SafeFile.TryRead(file, SafeFile.SmallFileCap, out var bytes, out var problem);
        if (read == SafeRead.Missing) return null;
        try
        {
            if (read != SafeRead.Read) throw new InvalidDataException(problem);
            using var doc = JsonDocument.Parse(bytes);
            var r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
            int? w = Int(r, nameof(Width)), h = Int(r, nameof(Height)), x = Int(r, nameof(X)), y = Int(r, nameof(Y));
            bool fullscreen = r.TryGetProperty(nameof(Fullscreen), out var f) && f.ValueKind == JsonValueKind.True;
            if (w is not (>= MinSide and <= MaxSide) || h is not (>= MinSide and <= MaxSide)) return null;
            if (x is not (>= -MaxOffset and <= MaxOffset) || y is not (>= -MaxOffset and <= MaxOffset)) x = y = null;
            return new WindowSettings(w.Value, h.Value, x, y, fullscreen);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or ArgumentException)
        {
            var aside = Aside.Move(file);
            log?.Invoke($"window file {file} could not be read ({e.Message}); {Aside.Said(aside)}using the default size");
            return null;
        }
    }

    static int? Int(JsonElement r, string name) =>
        r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : null;

    public void Save(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            SafeFile.WriteAtomically(file, ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Written field by field: the native build has no reflection to serialise a record with.
    byte[] ToJson()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber(nameof(Width), Width);
            w.WriteNumber(nameof(Height), Height);
            if (X is { } x) w.WriteNumber(nameof(X), x); else w.WriteNull(nameof(X));
            if (Y is { } y) w.WriteNumber(nameof(Y), y); else w.WriteNull(nameof(Y));
            w.WriteBoolean(nameof(Fullscreen), Fullscreen);
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Where the window opens and how large.</summary>
    public readonly record struct Placement(int Width, int Height, int? X, int? Y);

    /// <summary>
    /// Fits a remembered size and place to the displays there are now (their usable areas): the
    /// window goes on the display it overlaps most, shrunk to fit it unless the size was asked for
    /// on the command line, and moved wholly onto it. A window on no display (a monitor unplugged
    /// since) opens centred on the first display at the default size. Without display information
    /// the place is left to the system.
    /// </summary>
    public static Placement Fit(int width, int height, int? x, int? y, bool sizeGiven, int defaultWidth, int defaultHeight,
        IReadOnlyList<(int X, int Y, int Width, int Height)> displays)
    {
        if (displays.Count == 0) return new Placement(width, height, null, null);
        if (x is not { } left || y is not { } top)
        {
            var first = displays[0];
            if (sizeGiven || (width <= first.Width && height <= first.Height)) return new Placement(width, height, null, null);
            return Centred(first, Math.Min(width, first.Width), Math.Min(height, first.Height));
        }
        int best = -1;
        long bestArea = 0;
        for (int i = 0; i < displays.Count; i++)
        {
            var d = displays[i];
            long ow = Math.Min((long)left + width, (long)d.X + d.Width) - Math.Max(left, d.X);
            long oh = Math.Min((long)top + height, (long)d.Y + d.Height) - Math.Max(top, d.Y);
            if (ow < Math.Min(MinVisible, width) || oh < Math.Min(MinVisible, height)) continue;
            if (ow * oh > bestArea) { bestArea = ow * oh; best = i; }
        }
        if (best < 0)
        {
            var first = displays[0];
            int w = sizeGiven ? width : Math.Min(defaultWidth, first.Width), h = sizeGiven ? height : Math.Min(defaultHeight, first.Height);
            return Centred(first, w, h);
        }
        var on = displays[best];
        int fw = sizeGiven ? width : Math.Min(width, on.Width), fh = sizeGiven ? height : Math.Min(height, on.Height);
        int fx = Math.Clamp(left, on.X, Math.Max(on.X, on.X + on.Width - fw));
        int fy = Math.Clamp(top, on.Y, Math.Max(on.Y, on.Y + on.Height - fh));
        return new Placement(fw, fh, fx, fy);
    }

    static Placement Centred((int X, int Y, int Width, int Height) d, int w, int h) =>
        new(w, h, d.X + (d.Width - w) / 2, d.Y + (d.Height - h) / 2);
}
