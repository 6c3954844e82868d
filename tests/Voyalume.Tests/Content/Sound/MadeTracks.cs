using Voyalume.Content.Sound;
using Voyalume.Platform.Audio;

namespace Voyalume.Tests.Content.Sound;

/// <summary>
/// Every track made once per test run into a cache folder of its own, on all cores, and read back
/// through the clips as the game plays them; the tests that listen share it.
/// </summary>
static class MadeTracks
{
    /// <summary>The cache folder the tracks were made in (a game given it finds them all whole).</summary>
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "voyalume-tracks-" + Guid.NewGuid().ToString("N"));

    static readonly Lazy<TrackLibrary> library = new(() =>
    {
        var folder = Folder;
        var lib = new TrackLibrary(folder);
        Parallel.For(0, lib.Count, n => Assert.True(lib.Ensure(n)));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(folder, true); } catch (IOException) { } };
        return lib;
    });

    public static TrackLibrary Library => library.Value;

    /// <summary>Samples of a whole play of track n, as the output would be handed them.</summary>
    public static short[] Play(int n, bool loop = false, long frames = -1)
    {
        var clip = Library.Clip(n);
        long count = frames >= 0 ? frames : clip.Frames;
        var all = new short[count * clip.Channels];
        using var s = clip.OpenStream(loop);
        int at = 0;
        while (at < all.Length)
        {
            int got = s.Read(all.AsSpan(at, Math.Min(4096 * 2, all.Length - at)));
            if (got == 0) break;
            at += got;
        }
        Assert.Equal(all.Length, at);
        return all;
    }

    public static short[] Channel(short[] interleaved, int channel)
    {
        var c = new short[interleaved.Length / 2];
        for (int i = 0; i < c.Length; i++) c[i] = interleaved[2 * i + channel];
        return c;
    }
}
