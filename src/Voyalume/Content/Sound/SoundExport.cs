using System.Text;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>Writes every sound and track as 16-bit PCM WAV files, named after their clips.</summary>
public static class SoundExport
{
    public static void WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        for (int i = 0; i < SoundBank.SystemSoundCount; i++) Write(dir, SoundBank.System(i));
        for (int i = 0; i < SoundBank.GameSoundCount; i++) Write(dir, SoundBank.Game(i));
        for (int i = 0; i < SoundBank.TrackCount; i++) Write(dir, SoundBank.Track(i));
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
