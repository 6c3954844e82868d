/*
 * Checks how EffectSound picks clip and level, by reading what SilentAudioOutput recorded. Sound 0
 * is drawn from the slide takes with varying volume, while another index plays its own clip at the
 * plain effect volume. Draws come from the seeded random service, which makes runs repeatable.
 */
using Voyalume.Platform.Audio;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Services;

public class SlideVariationTests
{
    /// <summary>
    /// Plays sound 0 count times on a fresh host and returns a copied list, which stays usable
    /// after the host is disposed.
    /// </summary>
    static List<(AudioClip Clip, float Volume)> Slides(ulong seed, int count)
    {
        var output = new SilentAudioOutput();
        using var host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore(), Random = new SeededRandom(seed), Audio = output });
        var effects = host.Canvas.AddChild("EffectSound").AddComponent<EffectSound>();
        host.Step();
        // Assigned after the first step, so these generated clips are the ones in place when
        // GameSound is called.
        effects.ClipGameSound = Enumerable.Range(0, 24).Select(i => new AudioClip("game " + i, new short[441])).ToList();
        effects.ClipSlideTakes = Enumerable.Range(0, 6).Select(i => new AudioClip("slide " + i, new short[441])).ToList();
        for (int i = 0; i < count; i++) effects.GameSound(0);
        return output.Played.ToList();
    }

    [Fact]
    public void Each_slide_of_a_shuffle_differs_from_the_one_before_in_take_and_level()
    {
        var played = Slides(7, 40);
        Assert.Equal(40, played.Count);
        // Compares references between neighbours only; a take may return later, as 40 plays over 6
        // takes require.
        for (int i = 1; i < played.Count; i++) Assert.NotSame(played[i - 1].Clip, played[i].Clip);
        Assert.True(played.Select(p => p.Clip).Distinct().Count() >= 5);
        float volume = 0.6f; // the stored effect volume of a first run
        // Levels scale the stored volume: the top is 0.6 and the bottom SlideLevelLow times 0.6,
        // with 0.0001 of slack for float rounding.
        Assert.All(played, p => Assert.InRange(p.Volume, EffectSound.SlideLevelLow * volume - 1e-4f, volume + 1e-4f));
        Assert.True(played.Select(p => p.Volume).Distinct().Count() > 30);
    }

    [Fact]
    public void The_same_seed_plays_the_same_slides_and_another_seed_others()
    {
        // Joins clip names and volumes to four decimals in play order, so a change in either the
        // take or the level changes the string.
        static string Run(ulong seed) => string.Join(",", Slides(seed, 20).Select(p => p.Clip.Name + "@" + p.Volume.ToString("F4")));
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Other_game_sounds_play_their_own_clip_at_the_full_effect_volume()
    {
        var output = new SilentAudioOutput();
        using var host = new HeadlessHost(new GameServices { Prefs = new MemoryPreferenceStore(), Audio = output });
        var effects = host.Canvas.AddChild("EffectSound").AddComponent<EffectSound>();
        host.Step();
        effects.ClipGameSound = Enumerable.Range(0, 24).Select(i => new AudioClip("game " + i, new short[441])).ToList();
        // Index 19 lies within the 24 clips, 0 to 23; playing it twice shows that a repeat changes
        // neither clip nor level.
        effects.GameSound(19);
        effects.GameSound(19);
        Assert.All(output.Played, p => Assert.Equal("game 19", p.Clip.Name));
        Assert.All(output.Played, p => Assert.Equal(0.6f, p.Volume, 4));
    }
}
