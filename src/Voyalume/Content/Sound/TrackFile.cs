// The music cache owns its files: written whole or not at all, read only off the main thread.
#pragma warning disable RS0030
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// A music track on disk: a 16-bit stereo WAV of the loop followed by its tail, with a sampler
/// chunk that marks the loop (other tools see it) and a chunk of our own with the synthesiser's
/// version, the loop and tail lengths and a hash of the samples, so a damaged file is told from a
/// good one and made again. A play reads it a block at a time.
/// </summary>
internal static class TrackFile
{
    public const int Channels = 2;
    const int BytesPerFrame = 2 * Channels;
    const int FmtOffset = 12, SmplOffset = FmtOffset + 24, OwnOffset = SmplOffset + 68, DataOffset = OwnOffset + 32 + 8;

    /// <summary>Silence after a track's tail before the next track: a breath between pieces.</summary>
    public static readonly int PauseFrames = Mix.Samples(1.5);

    /// <summary>A play starts with this short fade, so no track change clicks whatever the start holds.</summary>
    public static readonly int FadeInFrames = Mix.Samples(0.012);

    /// <summary>
    /// How much of the tail a single play lets ring, fading it out: past this the room is all but
    /// silent, and the listener would only wait longer for the next track.
    /// </summary>
    public static readonly int HeardTailFrames = Mix.Samples(2.0);

    /// <summary>Frames one play of a track lasts: loop, the heard part of its tail, then the pause.</summary>
    public static long PlayFrames(int loopFrames, int tailFrames) => (long)loopFrames + HeardTail(tailFrames) + PauseFrames;

    static int HeardTail(int tailFrames) => Math.Min(tailFrames, HeardTailFrames);

    public readonly record struct Stats(double Lufs, double Peak, double Gain);

    /// <summary>
    /// Renders a stage into a track file at path: first to a scratch file of floats beside it
    /// (measured as the loop sounds, tail folded in), then scaled to the loudness target under the
    /// ceiling into 16 bits, written to a temporary file, flushed and renamed over path.
    /// </summary>
    public static Stats Write(Stage stage, string path, int version, StageRenderer.Buffers? buffers = null)
    {
        string unique = "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId;
        string raw = path + unique + ".raw", temp = path + unique + ".tmp";
        try
        {
            using (var rawOut = new FileStream(raw, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                var frame = new byte[StageRenderer.PieceFrames * 8];
                StageRenderer.Render(stage, (l, r) =>
                {
                    for (int i = 0; i < l.Length; i++)
                    {
                        BinaryPrimitives.WriteSingleLittleEndian(frame.AsSpan(8 * i), l[i]);
                        BinaryPrimitives.WriteSingleLittleEndian(frame.AsSpan(8 * i + 4), r[i]);
                    }
                    rawOut.Write(frame, 0, l.Length * 8);
                }, buffers);
            }
            int loop = stage.LoopFrames, tail = stage.TailFrames;
            var meter = new LoudnessMeter(Channels);
            double peak = 0;
            Final(raw, loop, tail, (piece, inLoop) =>
            {
                if (inLoop) meter.Add(piece);
                foreach (float v in piece) peak = Math.Max(peak, Math.Abs(v));
            });
            double lufs = meter.Integrated;
            double gain = double.IsNegativeInfinity(lufs) ? 1 : Mix.Gain(Mix.MusicLufs - lufs);
            double ceiling = Mix.Gain(Mix.CeilingDb);
            if (peak * gain > ceiling) gain = ceiling / peak;

            var after = new LoudnessMeter(Channels);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                WriteHeader(file, version, loop, tail, 0);
                ulong hash = HashSeed;
                var bytes = new byte[StageRenderer.PieceFrames * BytesPerFrame];
                var scaled = new float[StageRenderer.PieceFrames * Channels];
                float g = (float)gain;
                Final(raw, loop, tail, (piece, inLoop) =>
                {
                    for (int i = 0; i < piece.Length; i++)
                    {
                        short s = Mix.ToShort(piece[i] * g);
                        scaled[i] = s / 32768f;
                        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), s);
                    }
                    if (inLoop) after.Add(scaled.AsSpan(0, piece.Length));
                    hash = Hash(hash, bytes.AsSpan(0, piece.Length * 2));
                    file.Write(bytes, 0, piece.Length * 2);
                });
                file.Position = 0;
                WriteHeader(file, version, loop, tail, hash);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return new Stats(after.Integrated, peak * gain, gain);
        }
        finally
        {
            TryDelete(raw);
            TryDelete(temp);
        }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The track as it is kept, from the scratch floats: the loop with the tail folded onto its
    /// start (two reads of the scratch file side by side), then the tail itself.
    /// </summary>
    static void Final(string raw, int loop, int tail, Action<ReadOnlySpan<float>, bool> piece)
    {
        const int block = StageRenderer.PieceFrames;
        using var main = new FileStream(raw, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        using var fold = new FileStream(raw, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        fold.Position = (long)loop * 8;
        var a = new float[block * 2];
        var b = new float[block * 2];
        var bytes = new byte[block * 8];
        int folded = Math.Min(tail, loop);
        for (int p = 0, n; p < loop + tail; p += n)
        {
            n = Math.Min(block, loop + tail - p);
            if (p < loop) n = Math.Min(n, loop - p);
            ReadFloats(main, bytes, a, n * 2);
            if (p < folded)
            {
                int m = Math.Min(n, folded - p);
                ReadFloats(fold, bytes, b, m * 2);
                for (int i = 0; i < m * 2; i++) a[i] += b[i];
            }
            piece(a.AsSpan(0, n * 2), p < loop);
        }
    }

    static void ReadFloats(Stream s, byte[] bytes, float[] into, int count)
    {
        s.ReadExactly(bytes, 0, count * 4);
        for (int i = 0; i < count; i++) into[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(4 * i));
    }

    const ulong HashSeed = 0xCBF29CE484222325UL;

    static ulong Hash(ulong h, ReadOnlySpan<byte> data)
    {
        var words = MemoryMarshal.Cast<byte, uint>(data[..(data.Length & ~3)]);
        foreach (uint w in words) h = (h ^ w) * 0x100000001B3UL;
        for (int i = data.Length & ~3; i < data.Length; i++) h = (h ^ data[i]) * 0x100000001B3UL;
        return h;
    }

    static void WriteHeader(Stream s, int version, int loop, int tail, ulong hash)
    {
        var h = new byte[DataOffset];
        uint dataBytes = (uint)((long)(loop + tail) * BytesPerFrame);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), (uint)(DataOffset - 8) + dataBytes);
        "WAVE"u8.CopyTo(h.AsSpan(8));
        var fmt = h.AsSpan(FmtOffset);
        "fmt "u8.CopyTo(fmt);
        BinaryPrimitives.WriteInt32LittleEndian(fmt[4..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(fmt[8..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(fmt[10..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt[12..], Mix.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt[16..], Mix.Rate * BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(fmt[20..], BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(fmt[22..], 16);
        // The sampler chunk: one forward loop over the loop part.
        var smpl = h.AsSpan(SmplOffset);
        "smpl"u8.CopyTo(smpl);
        BinaryPrimitives.WriteInt32LittleEndian(smpl[4..], 60);
        BinaryPrimitives.WriteInt32LittleEndian(smpl[16..], 1_000_000_000 / Mix.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(smpl[20..], 60);
        BinaryPrimitives.WriteInt32LittleEndian(smpl[36..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(smpl[52..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(smpl[56..], loop - 1);
        var own = h.AsSpan(OwnOffset);
        "vylm"u8.CopyTo(own);
        BinaryPrimitives.WriteInt32LittleEndian(own[4..], 24);
        BinaryPrimitives.WriteInt32LittleEndian(own[8..], version);
        BinaryPrimitives.WriteInt32LittleEndian(own[12..], loop);
        BinaryPrimitives.WriteInt32LittleEndian(own[16..], tail);
        BinaryPrimitives.WriteUInt64LittleEndian(own[24..], hash);
        var data = h.AsSpan(OwnOffset + 32);
        "data"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32LittleEndian(data[4..], dataBytes);
        s.Write(h);
    }

    /// <summary>
    /// True when the file at path is the whole track this version would write: our header with the
    /// expected lengths, the exact size, and samples that match their hash. Read a block at a time.
    /// </summary>
    public static bool IsIntact(string path, int version, int loop, int tail, out string problem)
    {
        problem = "";
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            long expected = DataOffset + (long)(loop + tail) * BytesPerFrame;
            if (file.Length != expected) { problem = $"{file.Length} bytes, not {expected}"; return false; }
            var reference = new MemoryStream();
            WriteHeader(reference, version, loop, tail, 0);
            var want = reference.ToArray();
            var h = new byte[DataOffset];
            file.ReadExactly(h);
            ulong stored = BinaryPrimitives.ReadUInt64LittleEndian(h.AsSpan(OwnOffset + 24));
            h.AsSpan(OwnOffset + 24, 8).Clear();
            if (!h.AsSpan().SequenceEqual(want)) { problem = "not this version's header"; return false; }
            var bytes = new byte[1 << 16];
            ulong hash = HashSeed;
            int n;
            // Whole words at every read, so the hash runs the same as when it was written.
            while ((n = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false)) > 0) hash = Hash(hash, bytes.AsSpan(0, n));
            if (hash != stored) { problem = "samples do not match their hash"; return false; }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Reads a track for one play (loop, the heard tail, pause) or looping over the loop part.</summary>
    public static IAudioStream Open(string path, bool loop, int loopFrames, int tailFrames) =>
        new Reader(path, loop, loopFrames, tailFrames);

    sealed class Reader : IAudioStream
    {
        readonly FileStream file;
        readonly bool loop;
        readonly long loopFrames, playFrames;
        byte[] bytes = [];
        long at; // frame of this pass (or of the whole play when not looping)
        bool firstPass = true, broken;

        public Reader(string path, bool loop, int loopFrames, int tailFrames)
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 14);
            file.Position = DataOffset;
            this.loop = loop;
            this.loopFrames = loopFrames;
            playFrames = PlayFrames(loopFrames, tailFrames);
            heardTail = HeardTail(tailFrames);
            fileFrames = loop ? loopFrames : (long)loopFrames + heardTail;
        }

        readonly long fileFrames;
        readonly int heardTail;

        public int Read(Span<short> destination)
        {
            if (broken) return 0;
            int frames = destination.Length / Channels;
            long end = loop ? loopFrames : playFrames;
            if (at >= end)
            {
                if (!loop) return 0;
                at = 0;
                firstPass = false;
                file.Position = DataOffset;
            }
            int n = (int)Math.Min(frames, end - at);
            int fromFile = (int)Math.Clamp(fileFrames - at, 0, n);
            var dst = destination[..(n * Channels)];
            if (fromFile > 0)
            {
                int count = fromFile * BytesPerFrame;
                if (bytes.Length < count) bytes = new byte[count];
                int got = file.ReadAtLeast(bytes.AsSpan(0, count), count, throwOnEndOfStream: false);
                if (got < count)
                {
                    // A file cut short under us: the play ends where the file does.
                    broken = true;
                    n = got / BytesPerFrame;
                    dst = destination[..(n * Channels)];
                    fromFile = n;
                }
                for (int i = 0; i < fromFile * Channels; i++) dst[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(2 * i));
            }
            dst[(fromFile * Channels)..].Clear();
            // A single play lets the tail ring down to nothing rather than stop on it.
            if (!loop && at + fromFile > loopFrames)
                for (int f = (int)Math.Max(0, loopFrames - at); f < fromFile; f++)
                {
                    double x = (double)(at + f - loopFrames) / heardTail;
                    float g = (float)(0.5 + 0.5 * Math.Cos(Math.PI * Math.Min(1, x)));
                    for (int c = 0; c < Channels; c++) dst[f * Channels + c] = (short)(dst[f * Channels + c] * g);
                }
            if (firstPass && at < FadeInFrames)
                for (int f = 0; f < n && at + f < FadeInFrames; f++)
                {
                    double x = (double)(at + f) / FadeInFrames;
                    float g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
                    for (int c = 0; c < Channels; c++) dst[f * Channels + c] = (short)(dst[f * Channels + c] * g);
                }
            at += n;
            return n * Channels;
        }

        public void Dispose() => file.Dispose();
    }
}
