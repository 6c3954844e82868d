/*
 * Checks the clips SoundBank hands out: their number, loudness, start and end, brightness and
 * strongest note, and that synthesis gives the same result each time. The Effects method here
 * feeds list names and numbers to the theories, and Effect turns such a pair into a clip. Because
 * that method hides the synthesiser class of the same name, the class is written with its full
 * namespace. Levels and brightness come from SoundMeasure and loudness from LoudnessMeter.
 */
using Voyalume.Content.Sound;
using Voyalume.Platform.Audio;
using static Voyalume.Tests.Content.Sound.SoundMeasure;

namespace Voyalume.Tests.Content.Sound;

public class SoundBankTests
{
    const double CeilingDb = -1.0;

    public static TheoryData<string, int> Effects()
    {
        var data = new TheoryData<string, int>();
        for (int i = 0; i < SoundBank.SystemSoundCount; i++) data.Add("system", i);
        for (int i = 0; i < SoundBank.GameSoundCount; i++) data.Add("game", i);
        // Starts at 1 because number 0 is covered as game sound 0, whose target loudness the slide
        // takes share.
        for (int i = 1; i < SoundBank.SlideTakes; i++) data.Add("slide", i);
        return data;
    }

    /// <summary>
    /// Names other than "system" and "slide" mean the game list.
    /// </summary>
    static AudioClip Effect(string list, int n) => list switch
    {
        "system" => SoundBank.System(n),
        "slide" => SoundBank.Slide(n),
        _ => SoundBank.Game(n),
    };

    [Fact]
    public void Every_number_the_game_plays_has_a_clip_and_there_are_tracks()
    {
        Assert.Equal(5, SoundBank.SystemSoundCount);
        Assert.Equal(24, SoundBank.GameSoundCount);
        Assert.True(SoundBank.TrackCount >= 3);
        // Numbering starts at 0, so 4 and 23 are the last of the 5 and 24 sounds.
        Assert.NotNull(SoundBank.System(4));
        Assert.NotNull(SoundBank.Game(23));
    }

    /// <summary>
    /// For the effects these are the numbers just outside the ranges 0 to 4 and 0 to 23; the
    /// "track" row goes to Music.Compose.
    /// </summary>
    [Theory]
    [InlineData("system", -1)]
    [InlineData("system", 5)]
    [InlineData("game", 24)]
    [InlineData("track", 99)]
    public void A_number_outside_the_lists_is_refused(string list, int n)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => list switch
        {
            "system" => SoundBank.System(n),
            "game" => SoundBank.Game(n),
            _ => Music.Compose(n),
        });
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_mono_at_its_loudness_and_under_the_ceiling(string list, int n)
    {
        var clip = Effect(list, n);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03, 4.0);
        double lufs = LoudnessMeter.Measure(clip.Samples, 1);
        // A slide take is held to the loudness of game sound 0, not to that of the game sound with
        // its own number.
        double target = list == "system" ? Voyalume.Content.Sound.Effects.SystemLufs(n) : Voyalume.Content.Sound.Effects.GameLufs(list == "slide" ? 0 : n);
        Assert.InRange(lufs, target - 1, target + 1);
        Assert.True(Db(Peak(clip.Samples)) <= CeilingDb + 0.01, $"peak {Db(Peak(clip.Samples)):F2} dBFS");
        // Nor the wave between the samples, measured at 8× by a separate interpolator.
        Assert.True(Db(TruePeak(clip.Samples)) <= CeilingDb + 0.1, $"true peak {Db(TruePeak(clip.Samples)):F2} dBTP");
        Assert.True(LongestFullScaleRun(clip.Samples) == 0, "clipped");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_sounds_within_10_ms_and_ends_in_silence(string list, int n)
    {
        var s = Effect(list, n).Samples;
        // 441 samples are 10 ms. The limit is relative, 5% of the clip's own peak, so quiet
        // effects are judged like loud ones.
        double head = Peak(s.AsSpan(0, 441));
        Assert.True(head >= 0.05 * Peak(s), $"silent head: first 10 ms peak {Db(head):F1} dBFS");
        // Cast to int because Math.Abs throws on the lowest short, -32768. The limit of 100 is
        // about -50 dBFS.
        Assert.True(Math.Abs((int)s[^1]) < 100, $"ends on {s[^1]}, a click");
    }

    [Theory]
    [InlineData("system", 0)]
    [InlineData("game", 6)]
    [InlineData("game", 14)]
    [InlineData("game", 23)]
    public void Synthesis_is_deterministic(string list, int n)
    {
        var first = list == "system" ? Voyalume.Content.Sound.Effects.System(n) : Voyalume.Content.Sound.Effects.Game(n);
        var second = list == "system" ? Voyalume.Content.Sound.Effects.System(n) : Voyalume.Content.Sound.Effects.Game(n);
        Assert.Equal(first.Samples, second.Samples);
        // The clip the bank hands out must also match a direct synthesis.
        Assert.Equal(first.Samples, Effect(list, n).Samples);
    }

    [Fact]
    public void A_track_renders_the_same_every_time()
    {
        int n = Enumerable.Range(0, SoundBank.TrackCount).MinBy(i => Music.Plans[i].LoopSeconds);
        var again = Path.Combine(Path.GetTempPath(), "voyalume-again-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            // The whole file is compared below, so the headers and the version must repeat as well
            // as the samples.
            TrackFile.Write(Music.Compose(n), again, Music.Version);
            Assert.Equal(File.ReadAllBytes(MadeTracks.Library.PathOf(n)!), File.ReadAllBytes(again));
        }
        finally { File.Delete(again); }
    }

    [Fact]
    public void Clips_are_made_once_even_when_asked_for_from_many_threads()
    {
        var clips = new AudioClip[16];
        Parallel.For(0, clips.Length, i => clips[i] = SoundBank.Game(9));
        // Same compares references: two clips with equal samples would fail.
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Fact]
    public void Sparkles_and_coin_ticks_are_brighter_than_the_tile_slide_and_the_tap_is_brief()
    {
        // Brightness is an RMS frequency in Hz, so twice the slide's value means about an octave
        // higher.
        double Bright(int n) => Brightness(SoundBank.Game(n).Samples, 44100);
        double slide = Bright(0);
        foreach (int n in new[] { 6, 7, 19 })
            Assert.True(Bright(n) > 2 * slide, $"game sound {n} at {Bright(n):F0} Hz against the slide at {slide:F0} Hz");
        Assert.True(SoundBank.System(0).Length <= 0.12);
        // With ticks 30 ms apart, a length of 0.12 s keeps the overlap to about four at a time.
        Assert.True(SoundBank.Game(19).Length <= 0.12, "coin ticks repeat every 30 ms in a count-up");
    }

    [Fact]
    public void The_dialog_whooshes_rise_when_opening_and_fall_when_closing()
    {
        static (double Early, double Late) Halves(AudioClip clip)
        {
            // n is half the clip, and each part is half of that: of 1000 samples, Early covers 0
            // to 249 and Late 250 to 499. The second half of the clip is not measured.
            int n = clip.Samples.Length / 2;
            return (Brightness(clip.Samples.AsSpan(0, n / 2), 44100), Brightness(clip.Samples.AsSpan(n / 2, n / 2), 44100));
        }
        var open = Halves(SoundBank.System(1));
        var close = Halves(SoundBank.System(2));
        Assert.True(open.Late > open.Early, $"opening {open.Early:F0} -> {open.Late:F0}");
        Assert.True(close.Late < close.Early, $"closing {close.Early:F0} -> {close.Late:F0}");
    }

    [Fact]
    public void The_growing_tile_sound_lasts_as_long_as_the_growth()
    {
        Assert.True(SoundBank.Game(8).Length >= 0.7);
    }

    /// <summary>
    /// The note (MIDI number) with the most energy in a clip's first second, scanning every
    /// semitone from C3 to C8 (each within a quarter tone) with Goertzel filters over windowed
    /// frames of 4096 samples, wide enough for a note a few cents off.
    /// </summary>
    static int StrongestNote(AudioClip clip)
    {
        const int frame = 4096;
        int n = Math.Min(clip.Samples.Length, 44100);
        var window = new double[frame];
        // A Hann window, which falls to 0 at both ends of the frame so that a loud note leaks less
        // into its neighbours.
        for (int i = 0; i < frame; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (frame - 1));
        int best = 0;
        double most = -1;
        for (int midi = 48; midi <= 108; midi++)
        {
            double power = 0;
            foreach (double cents in new[] { -30.0, 0, 30 })
            {
                // MIDI note 69 is 440 Hz and 12 notes double the frequency, so note 60 gives 261.6
                // Hz. Here w is the angle that frequency turns in one sample, about 0.0373 for
                // note 60, and c is the factor the recurrence below needs.
                double w = 2 * Math.PI * 440 * Math.Pow(2, (midi + cents / 100 - 69) / 12.0) / 44100, c = 2 * Math.Cos(w), p = 0;
                // Frames overlap by half, so a sound that the window damps at the edge of one
                // frame lies near the middle of another. The last frames may run past n, and stop
                // early where the clip ends.
                for (int start = 0; start < n; start += frame / 2)
                {
                    // The filter starts from rest in each frame, and the frames' energies are
                    // added, so the phase between frames does not matter.
                    double s1 = 0, s2 = 0;
                    for (int i = 0; i < frame && start + i < clip.Samples.Length; i++)
                    {
                        double s0 = clip.Samples[start + i] * window[i] + c * s1 - s2;
                        s2 = s1;
                        s1 = s0;
                    }
                    // The squared magnitude at this frequency, taken from the last two filter
                    // states without computing the complex value.
                    p += s1 * s1 + s2 * s2 - c * s1 * s2;
                }
                // The best of the three tunings counts, not their sum, so a note exactly in tune
                // and one 30 cents off are treated alike.
                power = Math.Max(power, p);
            }
            // Only a greater power replaces the best, so a tie keeps the lower note; since most
            // starts at -1, a silent clip gives 48.
            if (power > most) { most = power; best = midi; }
        }
        return best;
    }

    [Theory]
    [InlineData("system", 3)]
    [InlineData("system", 4)]
    [InlineData("game", 1)]
    [InlineData("game", 2)]
    [InlineData("game", 3)]
    [InlineData("game", 4)]
    [InlineData("game", 6)]
    [InlineData("game", 7)]
    [InlineData("game", 9)]
    [InlineData("game", 10)]
    [InlineData("game", 11)]
    [InlineData("game", 12)]
    [InlineData("game", 14)]
    [InlineData("game", 16)]
    [InlineData("game", 18)]
    [InlineData("game", 20)]
    [InlineData("game", 21)]
    [InlineData("game", 22)]
    [InlineData("game", 23)]
    public void A_tuned_effect_sounds_loudest_on_a_note_of_the_pentatonic_every_track_holds(string list, int n)
    {
        int note = StrongestNote(Effect(list, n));
        // The remainder by 12 drops the octave: notes 57, 69 and 81 all give 9.
        Assert.Contains(((note % 12) + 12) % 12, Voyalume.Content.Sound.Effects.PitchClasses);
    }
}
