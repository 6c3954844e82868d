namespace Voyalume.Content.Pictures;

/// <summary>
/// The large scratch arrays of a painting: the supersampled canvas (16 MB for a picture of 1024
/// pixels), the coverage masks of its straight fills, and the finished pixels when the caller
/// only looks at them for a moment (a preview shrunk from them). The shared array pool kept such
/// arrays for good on every picture thread and every core; here one set at most is kept, for the
/// next painting, and <see cref="Release"/> gives it up once painting has stopped.
/// </summary>
internal sealed class PaintBuffers
{
    // Swapped without a lock: the main thread gives the set up at rest and never waits on a painter.
    static PaintBuffers? spare;

    byte[]? work, mask, pixels;

    /// <summary>The kept set, else a new one: paintings at the same moment each get their own.</summary>
    public static PaintBuffers Take() => Interlocked.Exchange(ref spare, null) ?? new PaintBuffers();

    /// <summary>Keeps the set for the next painting; a second set (from paintings at the same moment) is left to the collector.</summary>
    public static void Give(PaintBuffers buffers) => Interlocked.CompareExchange(ref spare, buffers, null);

    /// <summary>Drops the kept set, so that the next collection frees it; returns its bytes.</summary>
    public static long Release() => Interlocked.Exchange(ref spare, null)?.Bytes ?? 0;

    long Bytes => (work?.LongLength ?? 0) + (mask?.LongLength ?? 0) + (pixels?.LongLength ?? 0);

    // Every caller writes each byte it reads (the canvas is cleared, a mask cleared, the pixels
    // all written by the shrink), so none of these need zeroing.

    /// <summary>At least <paramref name="bytes"/> bytes for the supersampled canvas.</summary>
    public byte[] Work(int bytes) => work is { } w && w.Length >= bytes ? w : work = GC.AllocateUninitializedArray<byte>(bytes);

    /// <summary>At least <paramref name="bytes"/> bytes for a fill's coverage mask.</summary>
    public byte[] Mask(int bytes)
    {
        if (mask is { } m && m.Length >= bytes) return m;
        // Powers of two, so that a painting's masks of many sizes share one array after a few.
        return mask = GC.AllocateUninitializedArray<byte>((int)Math.Min(Array.MaxLength, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)bytes)));
    }

    /// <summary>Exactly <paramref name="bytes"/> bytes for the finished pixels.</summary>
    public byte[] Pixels(int bytes) => pixels is { } p && p.Length == bytes ? p : pixels = GC.AllocateUninitializedArray<byte>(bytes);
}
