/*
 * Exports the effects and tracks to a temporary folder as WAV files, then reads the bytes back to
 * check the format and some samples. An effect is checked at the fixed offsets of a 44-byte
 * header, while a track, which has a sampler chunk as well, is read through IndexOf.
 */
using System.Text;
using Voyalume.Content.Sound;

namespace Voyalume.Tests.Content.Sound;

public sealed class SoundExportTests : IDisposable
{
    /// <summary>
    /// Returns where a chunk starts, so its size is at +4 and its body at +8. The walk begins after
    /// the 12-byte RIFF header; a 16-byte format chunk there leads to 12 + 8 + 16 = 36. It adds no
    /// padding, so it relies on chunk sizes being even.
    /// </summary>
    static int IndexOf(byte[] bytes, string tag)
    {
        var t = Encoding.ASCII.GetBytes(tag);
        for (int i = 12; i + 8 <= bytes.Length; i += 8 + BitConverter.ToInt32(bytes, i + 4))
            if (bytes.AsSpan(i, 4).SequenceEqual(t)) return i;
        throw new InvalidDataException(tag + " not found");
    }

    readonly string dir = Path.Combine(Path.GetTempPath(), "voyalume-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Every_sound_and_track_is_written_as_a_playable_wav()
    {
        SoundExport.WriteAll(dir, made: MadeTracks.Library);

        var files = Directory.GetFiles(dir, "*.wav");
        // One slide take fewer is counted, because take 0 is already among the game sounds.
        Assert.Equal(SoundBank.SystemSoundCount + SoundBank.GameSoundCount + SoundBank.SlideTakes - 1 + SoundBank.TrackCount, files.Length);

        var effect = SoundBank.Game(19);
        var bytes = File.ReadAllBytes(Path.Combine(dir, effect.Name + ".wav"));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        // The RIFF size leaves out its own tag and size field, 8 bytes.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(effect.Samples.Length * 2, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(effect.Samples[123], BitConverter.ToInt16(bytes, 44 + 2 * 123));

        // A track: a stereo WAV whose sampler chunk marks the loop, its samples those the game plays.
        var plan = Music.Plans[2];
        bytes = File.ReadAllBytes(Path.Combine(dir, plan.Name + ".wav"));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        int smpl = IndexOf(bytes, "smpl"), data = IndexOf(bytes, "data");
        // The sampler chunk names the last frame played, not the one after it, hence the -1.
        Assert.Equal(plan.LoopFrames - 1, BitConverter.ToInt32(bytes, smpl + 8 + 48));
        // A frame is two channels of 2 bytes each.
        Assert.Equal((plan.LoopFrames + plan.TailFrames) * 4, BitConverter.ToInt32(bytes, data + 4));
        var play = MadeTracks.Play(2, frames: 20000);
        // Index 12345 is the second channel of frame 6172, well past the 530 frames in which a
        // play fades in, so file and play must agree.
        Assert.Equal(play[12345], BitConverter.ToInt16(bytes, data + 8 + 2 * 12345));
    }
}
