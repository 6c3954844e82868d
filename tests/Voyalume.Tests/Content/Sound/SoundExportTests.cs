using System.Text;
using Voyalume.Content.Sound;

namespace Voyalume.Tests.Content.Sound;

public sealed class SoundExportTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "voyalume-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Every_sound_and_track_is_written_as_a_playable_wav()
    {
        SoundExport.WriteAll(dir);

        var files = Directory.GetFiles(dir, "*.wav");
        Assert.Equal(SoundBank.SystemSoundCount + SoundBank.GameSoundCount + SoundBank.TrackCount, files.Length);

        var clip = SoundBank.Track(2);
        var bytes = File.ReadAllBytes(Path.Combine(dir, clip.Name + ".wav"));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(clip.Samples.Length * 2, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(clip.Samples[12345], BitConverter.ToInt16(bytes, 44 + 2 * 12345));
        Assert.True(File.Exists(Path.Combine(dir, SoundBank.Game(19).Name + ".wav")));
    }
}
