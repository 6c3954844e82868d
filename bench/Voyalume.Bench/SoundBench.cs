using BenchmarkDotNet.Attributes;
using Voyalume.Content.Sound;

namespace Voyalume.Bench;

/// <summary>
/// The sound's costs: making a track into the cache (once per machine, on a low-priority worker;
/// its allocations show that the renderer holds pieces, not the track), synthesising every effect
/// (each start with sound), and reading ten seconds of a cached track as a play does.
/// </summary>
[MemoryDiagnoser]
public class SoundBench
{
    string folder = null!;
    TrackLibrary library = null!;
    int shortest;
    readonly short[] block = new short[4096 * 2];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "voyalume-soundbench-" + Guid.NewGuid().ToString("N"));
        library = new TrackLibrary(folder);
        shortest = Enumerable.Range(0, library.Count).MinBy(i => Music.Plans[i].LoopSeconds);
        library.Ensure(shortest);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "make the shortest track (128 s) into a file")]
    public double MakeTrack() =>
        TrackFile.Write(Music.Compose(shortest), Path.Combine(folder, "again.wav"), Music.Version).Lufs;

    [Benchmark(Description = "synthesise every effect (34 clips)")]
    public int SynthesiseEffects()
    {
        int samples = 0;
        for (int i = 0; i < SoundBank.SystemSoundCount; i++) samples += Effects.System(i).Samples.Length;
        for (int i = 0; i < SoundBank.GameSoundCount; i++) samples += Effects.Game(i).Samples.Length;
        for (int i = 1; i < SoundBank.SlideTakes; i++) samples += Effects.Slide(i).Samples.Length;
        return samples;
    }

    [Benchmark(Description = "read 10 s of a cached track in 4096-frame blocks")]
    public int StreamTenSeconds()
    {
        using var stream = library.Clip(shortest).OpenStream(loop: false);
        int total = 0;
        while (total < 44100 * 2 * 10) total += stream.Read(block);
        return total;
    }
}
