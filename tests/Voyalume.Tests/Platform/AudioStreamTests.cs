/*
 * Tests clips that are read from a stream while they play, against fake streams that count, end
 * early or throw. AudioStreamPump reads ahead in the background into a limited number of blocks;
 * the test takes blocks with TryTake and gives them back with Return, which lets the pump read on.
 * Because that reading runs beside the test, expected states are awaited with Eventually, and
 * short sleeps give the pump a chance to read too far before a count is checked.
 */
using Voyalume.Platform.Audio;

namespace Voyalume.Tests.Platform;

public class AudioStreamTests
{
    /// <summary>A stream of a known number of frames that records every read it is asked for.</summary>
    sealed class CountingStream(long frames, int channels) : IAudioStream
    {
        long at;
        public List<int> Reads { get; } = new();
        public bool Disposed { get; private set; }

        public int Read(Span<short> destination)
        {
            // Locked because the pump may add a read while the test goes through the list.
            lock (Reads) Reads.Add(destination.Length);
            // Counts in frames, not samples: room for 2048 samples in stereo is 1024 frames. At
            // the end n becomes 0, and the returned 0 tells the reader there is no more.
            int n = (int)Math.Min(destination.Length / channels, frames - at);
            // Both channels of a frame carry its index modulo 1000, so a block's first sample
            // tells where it came from: the second block of 1024 starts with 24.
            for (int i = 0; i < n * channels; i++) destination[i] = (short)((at + i / channels) % 1000);
            at += n;
            return n * channels;
        }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Polls every 2 ms for up to ten seconds and then asks once more, so a condition that never
    /// comes true fails the test instead of hanging it.
    /// </summary>
    static bool Eventually(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition() && Environment.TickCount64 < deadline) Thread.Sleep(2);
        return condition();
    }

    [Fact]
    public void A_streamed_clip_knows_its_length_before_anything_is_read()
    {
        int opened = 0;
        // The length follows from the frame count given here, 44100 × 600 / 44100 = 600 seconds;
        // the factory counts its calls to show that the stream stays unopened.
        var clip = AudioClip.Streamed("long", 44100, 2, 44100L * 600, _ => { opened++; return new CountingStream(1, 2); });
        Assert.True(clip.IsStreamed);
        Assert.Equal(600f, clip.Length, 3);
        Assert.Empty(clip.Samples);

        var silent = new SilentAudioOutput();
        var source = new AudioSource(silent) { Clip = clip };
        source.Play();
        silent.Advance(599.9f);
        Assert.True(source.IsPlaying);
        // 599.9 + 0.2 passes the 600 seconds, so the source stops by the clip's stated length
        // alone.
        silent.Advance(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void A_pumped_stream_is_read_in_small_blocks_and_only_a_few_ahead()
    {
        var stream = new CountingStream(44100L * 300, 2);
        var clip = AudioClip.Streamed("track", 44100, 2, 44100L * 300, _ => stream);
        using var pump = new AudioStreamPump(blockFrames: 1024, blocksAhead: 4);
        var playing = pump.Start(clip, loop: false);

        Assert.True(Eventually(() => stream.Reads.Count >= 4));
        Thread.Sleep(50);
        // Nobody takes: the pump holds four blocks and reads no further.
        Assert.Equal(4 * 1024, playing.FramesRead);
        lock (stream.Reads) Assert.All(stream.Reads, r => Assert.True(r <= 1024 * 2, $"a read of {r} samples"));

        long seen = 0;
        for (int k = 0; k < 10; k++)
        {
            Assert.True(Eventually(() => playing.HasReady));
            Assert.True(playing.TryTake(out var block, out int count));
            Assert.Equal(2048, count);
            // The samples run on from block to block, so none was skipped, repeated or handed out
            // of order.
            Assert.Equal((short)(seen % 1000), block[0]);
            seen += count / 2;
            playing.Return(block);
        }
        // Ten blocks were taken and given back and four are held ahead again, which makes 14.
        Assert.True(Eventually(() => playing.FramesRead == 14 * 1024));
        Thread.Sleep(30);
        Assert.Equal(14 * 1024, playing.FramesRead);
    }

    [Fact]
    public void A_stream_ends_with_its_last_short_block_and_is_closed()
    {
        var stream = new CountingStream(2500, 1);
        var clip = AudioClip.Streamed("short", 44100, 1, 2500, _ => stream);
        using var pump = new AudioStreamPump(blockFrames: 1024, blocksAhead: 8);
        var playing = pump.Start(clip, loop: false);

        // Three blocks fit within the eight allowed ahead, so the end is reached before anything
        // is taken; the loop below then stops because the blocks are used up, not because one is
        // late.
        Assert.True(Eventually(() => playing.EndOfStream));
        var counts = new List<int>();
        while (playing.TryTake(out var block, out int count)) { counts.Add(count); playing.Return(block); }
        // 2500 frames are two full blocks and a rest of 452.
        Assert.Equal([1024, 1024, 452], counts);
        Assert.True(Eventually(() => stream.Disposed));
    }

    [Fact]
    public void A_stream_that_cannot_be_opened_ends_without_a_block()
    {
        var log = new List<string>();
        var clip = AudioClip.Streamed("gone", 44100, 2, 44100, _ => throw new FileNotFoundException("no such file"));
        using var pump = new AudioStreamPump(log: m => { lock (log) log.Add(m); });
        var playing = pump.Start(clip, loop: false);
        Assert.True(Eventually(() => playing.EndOfStream));
        Assert.False(playing.TryTake(out _, out _));
        lock (log) Assert.Contains(log, m => m.Contains("gone"));
    }

    sealed class FailingStream : IAudioStream
    {
        public int Read(Span<short> destination) => throw new InvalidOperationException("a fault in a stream");
        public void Dispose() { }
    }

    [Fact]
    public void A_stream_that_throws_ends_and_the_reader_goes_on_serving_the_others()
    {
        var log = new List<string>();
        using var pump = new AudioStreamPump(blockFrames: 1024, log: m => { lock (log) log.Add(m); });
        var broken = pump.Start(AudioClip.Streamed("broken", 44100, 2, 44100, _ => new FailingStream()), loop: false);
        // The failure is over before the good stream starts, so its success shows that the pump
        // survived the exception.
        Assert.True(Eventually(() => broken.EndOfStream));
        var good = pump.Start(AudioClip.Streamed("good", 44100, 2, 4096, _ => new CountingStream(4096, 2)), loop: false);
        Assert.True(Eventually(() => good.EndOfStream));
        Assert.Equal(4096, good.FramesRead);
        lock (log) Assert.Contains(log, m => m.Contains("broken"));
    }
}
