/*
 * Measures the finished music as a player hears it: loudness, peaks, gaps, the fades of a single
 * play and the join of the loop. The theories run once for each number from Tracks, take samples
 * from MadeTracks.Play and measure them one channel at a time with SoundMeasure. A single play is
 * the loop, its tail and a closing silence, while a looping play returns to the start at frame
 * LoopFrames. Lengths count frames, but the two channels are interleaved, so N frames are 2N
 * samples.
 */
using Voyalume.Content.Sound;
using static Voyalume.Tests.Content.Sound.SoundMeasure;

namespace Voyalume.Tests.Content.Sound;

public class MusicTests
{
    /// <summary>
    /// In dBFS; -1 is about 0.891 of full scale, a 16-bit sample of about 29,200.
    /// </summary>
    const double CeilingDb = -1.0;

    public static TheoryData<int> Tracks()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < SoundBank.TrackCount; i++) data.Add(i);
        return data;
    }

    static (int Loop, int Tail) Lengths(int n) => (Music.Plans[n].LoopFrames, Music.Plans[n].TailFrames);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_sits_at_the_music_loudness_under_the_ceiling_without_gaps(int n)
    {
        var (loop, _) = Lengths(n);
        // Exactly one pass of the loop is measured, so the fading tail and the silence do not pull
        // the loudness down.
        var looped = MadeTracks.Play(n, loop: true, frames: loop);
        double lufs = Voyalume.Content.Sound.LoudnessMeter.Measure(looped, 2);
        Assert.InRange(lufs, -21, -19);
        var whole = MadeTracks.Play(n);
        Assert.True(Db(Peak(whole)) <= CeilingDb + 0.01, $"peak {Db(Peak(whole)):F2} dBFS");
        Assert.Equal(0, LongestFullScaleRun(whole));
        for (int c = 0; c < 2; c++)
        {
            var ch = MadeTracks.Channel(looped, c);
            // Steps through whole seconds; a remainder shorter than a second is not checked. The
            // limit of -40 dBFS is an RMS of 0.01 of full scale.
            for (int start = 0; start + 44100 <= ch.Length; start += 44100)
            {
                double rms = Db(Rms(ch.AsSpan(start, 44100)));
                Assert.True(rms > -40, $"channel {c} nearly silent at {start / 44100} s: {rms:F1} dBFS");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_play_fades_in_from_silence_and_ends_in_silence_before_the_next(int n)
    {
        var play = MadeTracks.Play(n);
        var (loop, tail) = Lengths(n);
        // A looping play's second pass is the track's start as it is, without the fade of a first start.
        var looped = MadeTracks.Play(n, loop: true, frames: loop + 2000);
        for (int c = 0; c < 2; c++)
        {
            var ch = MadeTracks.Channel(play, c);
            var start = MadeTracks.Channel(looped, c).AsSpan(loop);
            Assert.True(Math.Abs((int)ch[0]) <= 1, $"channel {c} starts on {ch[0]}");
            // Over the first 12 ms the start rises from nothing to the music as it is.
            for (int i = 0; i < 530; i++)
            {
                // At 44,100 Hz, 53 frames are 1.2 ms and 530 are 12 ms. Where the unfaded music
                // has 2000, the play may reach 101 at frame 10 and 2001 at frame 100; the extra 1
                // allows for rounding.
                double most = i < 53 ? 0.05 : 1.0;
                Assert.True(Math.Abs((int)ch[i]) <= Math.Abs((int)start[i]) * most + 1, $"channel {c}: {ch[i]} at {i} against {start[i]}");
            }
            for (int i = 530; i < 2000; i++) Assert.Equal(start[i], ch[i]);
            // The tail rings on after the last bar, then fades to nothing; a short silence follows.
            Assert.True(Rms(ch.AsSpan(loop, 4410)) > 0, "the tail is cut off");
            // A play sounds the tail for HeardTailFrames at most, so a longer tail ends there;
            // from this frame on the samples must be exactly 0.
            int end = loop + Math.Min(tail, TrackFile.HeardTailFrames);
            Assert.True(Math.Abs((int)ch[end - 1]) <= 2, $"channel {c} ends its tail on {ch[end - 1]}");
            Assert.All(ch[end..], s => Assert.Equal(0, s));
            Assert.InRange(ch.Length - end, 44100, 3 * 44100);
        }
        // Tail and silence together last 2 to 5 seconds.
        Assert.InRange(play.Length / 2 - loop, 2 * 44100, 5 * 44100);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_looping_track_joins_its_end_to_its_start_without_a_click(int n)
    {
        var (loop, _) = Lengths(n);
        var twice = MadeTracks.Play(n, loop: true, frames: loop + 4410);
        for (int c = 0; c < 2; c++)
        {
            var ch = MadeTracks.Channel(twice, c);
            // A click is a step larger than the music's own, so the limit is the step that 99 in
            // 100 within the loop do not exceed. The step at i = loop - 1 is the seam itself, from
            // the last frame to the first.
            double typical = StepQuantile(ch.AsSpan(0, loop), 0.99);
            for (int i = loop - 8; i < loop + 8; i++)
                Assert.True(Math.Abs(ch[i + 1] - ch[i]) <= typical, $"channel {c}: step {ch[i + 1] - ch[i]} at {i - loop} from the seam, typical {typical}");
            // The second pass carries on what the first was playing: it is not a fade from silence.
            Assert.True(Rms(ch.AsSpan(loop, 441)) > 0.1 * Rms(ch.AsSpan(0, loop)), "the loop start is near silence");
        }
    }

    [Fact]
    public void There_are_six_tracks_of_twelve_minutes_or_more_each_in_a_key_the_effects_agree_with()
    {
        Assert.True(SoundBank.TrackCount >= 6, $"{SoundBank.TrackCount} tracks");
        double minutes = Music.Plans.Sum(p => p.LoopSeconds) / 60;
        Assert.True(minutes >= 12, $"{minutes:F1} minutes");
        Assert.All(Music.Plans, p => Assert.True(p.LoopSeconds >= 60, $"{p.Name}: {p.LoopSeconds:F0} s"));
        // Exported files are named after the plan, so two tracks with one name would share a file.
        Assert.Equal(Music.Plans.Length, Music.Plans.Select(p => p.Name).Distinct().Count());
        foreach (var p in Music.Plans)
            foreach (int pc in Effects.PitchClasses)
                Assert.True(p.Key.Contains(pc), $"{p.Name} has no pitch class {pc} that the effects play");
    }
}
