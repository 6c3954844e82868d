// The export owns the folder it writes into.
#pragma warning disable RS0030
using System.Text;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// Writes every sound and track as 16-bit PCM WAV files, named after their clips. A track is
/// written as the cache keeps it (the loop, marked in a sampler chunk, then its tail), rendered
/// straight into the file.
/// </summary>
public static class SoundExport
{
    /// <param name="made">Tracks already made (a cache): copied rather than rendered again.</param>
    public static void WriteAll(string dir, Action<string>? log = null, TrackLibrary? made = null)
    {
        Directory.CreateDirectory(dir);
        for (int i = 0; i < SoundBank.SystemSoundCount; i++) Write(dir, SoundBank.System(i));
        for (int i = 0; i < SoundBank.GameSoundCount; i++) Write(dir, SoundBank.Game(i));
        for (int i = 1; i < SoundBank.SlideTakes; i++) Write(dir, SoundBank.Slide(i));
        Parallel.For(0, SoundBank.TrackCount, i =>
        {
            var plan = Music.Plans[i];
            string file = Path.Combine(dir, plan.Name + ".wav");
            if (made != null && made.Ensure(i) && made.PathOf(i) is { } cached)
            {
                File.Copy(cached, file, overwrite: true);
                return;
            }
            var stats = TrackFile.Write(Music.Compose(i), file, Music.Version);
            log?.Invoke($"{plan.Name}: {plan.LoopSeconds:0.0} s loop, {stats.Lufs:0.0} LUFS, peak {20 * Math.Log10(Math.Max(stats.Peak, 1e-9)):0.0} dBFS");
        });
    }

    static void Write(string dir, AudioClip clip)
    {
        using var stream = new FileStream(Path.Combine(dir, clip.Name + ".wav"), FileMode.Create, FileAccess.Write);
        WriteWav(stream, clip);
    }

    internal static void WriteWav(Stream stream, AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        int blockAlign = clip.Channels * 2;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        var bytes = new byte[dataBytes];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, dataBytes);
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        w.Write(bytes);
    }
}
