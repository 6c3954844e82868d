using System.Collections.Concurrent;

namespace Voyalume.Platform.Audio;

/// <summary>
/// Reads streamed clips ahead of the output on a thread of its own, in small blocks, so the
/// thread that hands sound to the device never opens or reads a file and never waits: it takes
/// the blocks that are ready and gives them back when they are played. Each stream holds at most
/// <see cref="BlocksAhead"/> blocks, so a playing track costs a few hundred kilobytes whatever its
/// length.
/// </summary>
public sealed class AudioStreamPump : IDisposable
{
    public const int DefaultBlockFrames = 4096;
    public const int DefaultBlocksAhead = 8;

    readonly List<Pumped> streams = new();
    readonly AutoResetEvent wake = new(false);
    readonly Action<string>? log;
    Thread? thread;
    volatile bool disposed;

    public AudioStreamPump(int blockFrames = DefaultBlockFrames, int blocksAhead = DefaultBlocksAhead, Action<string>? log = null)
    {
        if (blockFrames < 64) throw new ArgumentOutOfRangeException(nameof(blockFrames));
        if (blocksAhead < 2) throw new ArgumentOutOfRangeException(nameof(blocksAhead));
        BlockFrames = blockFrames;
        BlocksAhead = blocksAhead;
        this.log = log;
    }

    public int BlockFrames { get; }
    public int BlocksAhead { get; }

    /// <summary>Starts reading a streamed clip; returns at once (the first blocks follow shortly).</summary>
    public PumpedStream Start(AudioClip clip, bool loop)
    {
        if (!clip.IsStreamed) throw new ArgumentException($"'{clip.Name}' is not a streamed clip", nameof(clip));
        ObjectDisposedException.ThrowIf(disposed, this);
        var p = new Pumped(this, clip, loop);
        lock (streams) streams.Add(p);
        if (thread == null)
        {
            thread = new Thread(Run) { IsBackground = true, Name = "audio stream reader" };
            thread.Start();
        }
        wake.Set();
        return p;
    }

    void Run()
    {
        var work = new List<Pumped>();
        while (!disposed)
        {
            work.Clear();
            lock (streams) work.AddRange(streams);
            bool more = false;
            foreach (var p in work) more |= p.Fill();
            lock (streams) streams.RemoveAll(p => p.Finished);
            // A stream that could take more (a block came back while it was read) is served at once.
            if (!more) wake.WaitOne();
        }
        lock (streams)
        {
            foreach (var p in streams) p.Close();
            streams.Clear();
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        wake.Set();
    }

    /// <summary>One clip being read: its ready blocks, and the blocks given back for reuse.</summary>
    sealed class Pumped : PumpedStream
    {
        readonly AudioStreamPump pump;
        readonly AudioClip clip;
        readonly bool loop;
        readonly ConcurrentQueue<(short[] Block, int Count)> ready = new();
        readonly ConcurrentBag<short[]> spare = new();
        IAudioStream? stream;
        int queued; // blocks read and not yet given back
        volatile bool endOfStream, stopped;
        long readFrames;

        public Pumped(AudioStreamPump pump, AudioClip clip, bool loop)
        {
            this.pump = pump;
            this.clip = clip;
            this.loop = loop;
        }

        public override AudioClip Clip => clip;
        public override bool EndOfStream => endOfStream;
        public override long FramesRead => Interlocked.Read(ref readFrames);
        public override bool HasReady => !ready.IsEmpty;
        public bool Finished => stopped || endOfStream;

        public override bool TryTake(out short[] block, out int count)
        {
            if (ready.TryDequeue(out var b)) { block = b.Block; count = b.Count; return true; }
            block = [];
            count = 0;
            return false;
        }

        public override void Return(short[] block)
        {
            spare.Add(block);
            Interlocked.Decrement(ref queued);
            pump.wake.Set();
        }

        public override void Stop()
        {
            stopped = true;
            pump.wake.Set();
        }

        /// <summary>On the reader's thread: tops the queue up; true when it stopped with room left.</summary>
        public bool Fill()
        {
            if (stopped || endOfStream)
            {
                Close();
                return false;
            }
            try
            {
                stream ??= clip.OpenStream(loop);
                int size = pump.BlockFrames * clip.Channels;
                while (!stopped && Volatile.Read(ref queued) < pump.BlocksAhead)
                {
                    if (!spare.TryTake(out var block) || block.Length != size) block = new short[size];
                    int n = ReadFull(stream, block);
                    n -= n % clip.Channels;
                    if (n > 0)
                    {
                        Interlocked.Increment(ref queued);
                        Interlocked.Add(ref readFrames, n / clip.Channels);
                        ready.Enqueue((block, n));
                    }
                    if (n < size)
                    {
                        endOfStream = true;
                        Close();
                        return false;
                    }
                }
            }
            // Whatever a stream throws ends that stream, never the reader's thread (and with it the game).
            catch (Exception e)
            {
                pump.log?.Invoke($"audio: cannot read '{clip.Name}': {e.Message}");
                endOfStream = true;
                Close();
            }
            return false;
        }

        static int ReadFull(IAudioStream s, short[] block)
        {
            int total = 0;
            while (total < block.Length)
            {
                int n = s.Read(block.AsSpan(total));
                if (n <= 0) break;
                total += n;
            }
            return total;
        }

        public void Close()
        {
            var s = stream;
            stream = null;
            s?.Dispose();
        }
    }
}

/// <summary>A clip being read ahead for an output: take ready blocks, give them back once played.</summary>
public abstract class PumpedStream
{
    public abstract AudioClip Clip { get; }
    /// <summary>True once the last block has been read (it may still wait in the queue).</summary>
    public abstract bool EndOfStream { get; }
    /// <summary>Frames read so far from the clip's stream.</summary>
    public abstract long FramesRead { get; }
    /// <summary>True while a block waits to be taken.</summary>
    public abstract bool HasReady { get; }
    /// <summary>Never waits: false when no block is ready yet.</summary>
    public abstract bool TryTake(out short[] block, out int count);
    /// <summary>A block taken earlier has been handed on; it may be reused.</summary>
    public abstract void Return(short[] block);
    /// <summary>Stops reading and closes the stream (on the reader's thread).</summary>
    public abstract void Stop();
}
