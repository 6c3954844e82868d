namespace Voyalume.Platform.Audio;

/// <summary>
/// Sound as 16-bit PCM, mono or stereo: either whole in memory (effects), or streamed, read in
/// small blocks from wherever it lives while it plays (music), so a long piece never sits in
/// memory at once. A streamed clip knows its length before anything is read, which is all a
/// silent output needs to keep time.
/// </summary>
public sealed class AudioClip
{
    readonly Func<bool, IAudioStream>? open;

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / channels;
    }

    AudioClip(string name, int sampleRate, int channels, long frames, Func<bool, IAudioStream> open)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        Name = name;
        Samples = [];
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        this.open = open;
    }

    /// <summary>
    /// A clip read as it plays. <paramref name="open"/> is called off the main thread, once per
    /// play, with true when the clip should loop; it plays <paramref name="frames"/> frames when
    /// not looping.
    /// </summary>
    public static AudioClip Streamed(string name, int sampleRate, int channels, long frames, Func<bool, IAudioStream> open) =>
        new(name, sampleRate, channels, frames, open);

    public string Name { get; }
    /// <summary>Interleaved samples when stereo; empty for a streamed clip.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Sample frames (one sample per channel) in one play of the clip.</summary>
    public long Frames { get; }
    public bool IsStreamed => open != null;
    public float Length => Frames / (float)SampleRate;

    /// <summary>Opens the clip's stream (streamed clips only; may touch files: never on the main thread).</summary>
    public IAudioStream OpenStream(bool loop) =>
        open != null ? open(loop) : throw new InvalidOperationException($"'{Name}' is not a streamed clip");

    /// <summary>Owned by the host: the uploaded sound buffer, if any.</summary>
    public object? HostSound { get; set; }
}

/// <summary>Interleaved 16-bit samples read in order; a read of 0 samples means the end.</summary>
public interface IAudioStream : IDisposable
{
    /// <summary>Fills the start of <paramref name="destination"/>; returns the samples written (whole frames).</summary>
    int Read(Span<short> destination);
}
