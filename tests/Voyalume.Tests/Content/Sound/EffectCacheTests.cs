/*
 * Tests the file that keeps the synthesised effects between runs, using a temporary cache folder
 * for each test. EffectCache.LoadOrMake is called repeatedly on that folder, and its out flag
 * tells whether the effects were made or read back. SameSounds then compares the clips with a
 * fresh EffectCache.Make, which works only because synthesis gives the same samples each time.
 */
using Voyalume.Content.Sound;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Content.Sound;

/// <summary>The effects are synthesised once into the cache and read from there after.</summary>
public sealed class EffectCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with a folder
    /// of its own and Dispose clears it afterwards.
    /// </summary>
    readonly TempFolder cache = new();

    public void Dispose() => cache.Dispose();

    string FilePath => EffectCache.PathIn(cache.Path);

    /// <summary>
    /// Compares the three groups joined in one fixed order. The counts are checked group by group
    /// first, so a clip that moved from one group to another is noticed and the loop cannot run
    /// past the shorter list.
    /// </summary>
    static void SameSounds(EffectCache.Clips expected, EffectCache.Clips actual)
    {
        var a = expected.System.Concat(expected.Game).Concat(expected.Slides).ToList();
        var b = actual.System.Concat(actual.Game).Concat(actual.Slides).ToList();
        Assert.Equal((expected.System.Count, expected.Game.Count, expected.Slides.Count), (actual.System.Count, actual.Game.Count, actual.Slides.Count));
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal((a[i].Name, a[i].SampleRate, a[i].Channels), (b[i].Name, b[i].SampleRate, b[i].Channels));
            // Samples must match exactly, with no tolerance, since the cache stores them and
            // should not alter them.
            Assert.True(a[i].Samples.AsSpan().SequenceEqual(b[i].Samples), a[i].Name + " reads back otherwise");
        }
    }

    [Fact]
    public void The_effects_are_made_once_into_the_cache_and_read_back_the_same()
    {
        EffectCache.LoadOrMake(cache.Path, _ => { }, out bool made);
        Assert.True(made);
        Assert.True(File.Exists(FilePath));

        var again = EffectCache.LoadOrMake(cache.Path, _ => { }, out bool madeAgain);
        Assert.False(madeAgain, "the cached effects were made again");
        SameSounds(EffectCache.Make(), again);
        Assert.Equal(SoundBank.SystemSoundCount, again.System.Count);
        Assert.Equal(SoundBank.GameSoundCount, again.Game.Count);
    }

    public enum Damage { FlippedSample, CutShort, Longer, Empty }

    /// <summary>
    /// Each case first makes a good file, spoils it in one way, and then expects two things: the
    /// next call makes the effects again, and the call after that can read them.
    /// </summary>
    [Theory]
    [InlineData(Damage.FlippedSample)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Longer)]
    [InlineData(Damage.Empty)]
    public void A_damaged_effects_file_is_not_trusted_and_is_made_again_whole(Damage damage)
    {
        EffectCache.LoadOrMake(cache.Path, _ => { }, out _);
        var bytes = File.ReadAllBytes(FilePath);
        switch (damage)
        {
            // Flips one bit in the middle and leaves the length alone, so a check of the file's
            // size would not notice it.
            case Damage.FlippedSample: bytes[bytes.Length / 2] ^= 0x10; break;
            case Damage.CutShort: Array.Resize(ref bytes, bytes.Length - 1000); break;
            // The added 4096 bytes are zeros and the original content stays intact in front of
            // them, so the extra length itself must be noticed.
            case Damage.Longer: Array.Resize(ref bytes, bytes.Length + 4096); break;
            case Damage.Empty: bytes = []; break;
        }
        File.WriteAllBytes(FilePath, bytes);

        var log = new List<string>();
        var clips = EffectCache.LoadOrMake(cache.Path, log.Add, out bool made);
        Assert.True(made, "damaged effects were trusted");
        Assert.Contains(log, l => l.Contains("damaged"));
        SameSounds(EffectCache.Make(), clips);
        // A third call shows that the remade effects also reached the disk, not just the caller.
        EffectCache.LoadOrMake(cache.Path, _ => { }, out bool madeThird);
        Assert.False(madeThird, "the effects were not written again whole");
    }

    [Fact]
    public void Effects_kept_by_an_earlier_build_are_cleared_away()
    {
        var old = Path.Combine(Path.GetDirectoryName(FilePath)!, "effects-0123456789abcdef0123456789abcdef.pcm");
        // Nothing has been cached yet, so the folder must be created before the old file can be
        // put in it.
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        File.WriteAllBytes(old, [1, 2, 3]);
        EffectCache.LoadOrMake(cache.Path, _ => { }, out _);
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(FilePath));
    }
}
