// The effect cache owns its file in the music cache folder.
#pragma warning disable RS0030
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Voyalume.Platform.Audio;

namespace Voyalume.Content.Sound;

/// <summary>
/// The effect sounds, synthesised once into <c>&lt;cache&gt;/music/v{Version}/effects-{build}.pcm</c>
/// and read from there on later starts (a few milliseconds instead of some 150 ms of synthesis).
/// The file is named after the build of the game that made it, so a changed recipe is never
/// read from an older file; it is written whole under a temporary name and renamed, and checked
/// against its own hash before it is trusted (a damaged one is made again). Runs wherever the
/// caller runs it: never on the main thread.
/// </summary>
public static class EffectCache
{
    static readonly byte[] Magic = "VLFX"u8.ToArray();
    const int HashBytes = 32;

    /// <summary>The clips: the system sounds, the game sounds and the tile slide's takes.</summary>
    public sealed record Clips(List<AudioClip> System, List<AudioClip> Game, List<AudioClip> Slides);

    /// <summary>Where the effects of this build are kept under the cache folder.</summary>
    public static string PathIn(string cacheFolder) =>
        Path.Combine(cacheFolder, "music", "v" + Music.Version, $"effects-{Build():N}.pcm");

    static Guid Build() => typeof(EffectCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Synthesises every effect (what the cache holds).</summary>
    public static Clips Make() => new(
        Enumerable.Range(0, SoundBank.SystemSoundCount).Select(SoundBank.System).ToList(),
        Enumerable.Range(0, SoundBank.GameSoundCount).Select(SoundBank.Game).ToList(),
        Enumerable.Range(0, SoundBank.SlideTakes).Select(SoundBank.Slide).ToList());

    /// <summary>
    /// The effects from the cache when it holds them whole, else made now and written there
    /// (without a cache folder, or when the file cannot be written, they are only made).
    /// <paramref name="made"/> says which it was.
    /// </summary>
    public static Clips LoadOrMake(string? cacheFolder, Action<string> log, out bool made)
    {
        made = false;
        string? path = cacheFolder == null ? null : PathIn(cacheFolder);
        if (path != null && File.Exists(path))
        {
            if (TryRead(path, out var clips, out string problem)) return clips!;
            log($"sound: cached effects {path} are damaged ({problem}), making them again");
        }
        made = true;
        var fresh = Make();
        if (path == null) return fresh;
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            Voyalume.Platform.Storage.SafeFile.WriteAtomically(path, Encode(fresh));
            // Effects of earlier builds are never read again.
            foreach (var old in Directory.EnumerateFiles(folder, "effects-*.pcm"))
                if (!string.Equals(old, path, StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"sound: cannot keep the effects in {path}: {e.Message}");
        }
        return fresh;
    }

    static IEnumerable<AudioClip> All(Clips c) => c.System.Concat(c.Game).Concat(c.Slides);

    // Magic, three counts, then per clip its name, rate, channels and samples (little-endian),
    // and last the SHA-256 of everything before it.
    static byte[] Encode(Clips c)
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(c.System.Count);
            w.Write(c.Game.Count);
            w.Write(c.Slides.Count);
            foreach (var clip in All(c))
            {
                w.Write(clip.Name);
                w.Write(clip.SampleRate);
                w.Write(clip.Channels);
                w.Write(clip.Samples.Length);
                var bytes = new byte[clip.Samples.Length * 2];
                for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), clip.Samples[i]);
                w.Write(bytes);
            }
        }
        var hash = SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length));
        body.Write(hash);
        return body.ToArray();
    }

    static bool TryRead(string path, out Clips? clips, out string problem)
    {
        clips = null;
        byte[] all;
        try { all = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        if (all.Length < Magic.Length + 12 + HashBytes) { problem = "too short"; return false; }
        var body = all.AsSpan(0, all.Length - HashBytes);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(all.AsSpan(all.Length - HashBytes))) { problem = "its hash does not match"; return false; }
        try
        {
            using var r = new BinaryReader(new MemoryStream(all, 0, body.Length), Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) { problem = "not an effects file"; return false; }
            int systems = r.ReadInt32(), games = r.ReadInt32(), slides = r.ReadInt32();
            if (systems != SoundBank.SystemSoundCount || games != SoundBank.GameSoundCount || slides != SoundBank.SlideTakes)
            {
                problem = "other counts of sounds";
                return false;
            }
            var read = new List<AudioClip>();
            for (int n = 0; n < systems + games + slides; n++)
            {
                string name = r.ReadString();
                int rate = r.ReadInt32(), channels = r.ReadInt32(), length = r.ReadInt32();
                if (channels is < 1 or > 2 || rate <= 0 || length < 0 || length > body.Length / 2) { problem = "a damaged clip"; return false; }
                var bytes = r.ReadBytes(length * 2);
                if (bytes.Length != length * 2) { problem = "cut short"; return false; }
                var samples = new short[length];
                for (int i = 0; i < length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2));
                read.Add(new AudioClip(name, samples, rate, channels));
            }
            clips = new Clips(read.GetRange(0, systems), read.GetRange(systems, games), read.GetRange(systems + games, slides));
            problem = "";
            return true;
        }
        catch (EndOfStreamException)
        {
            problem = "cut short";
            return false;
        }
    }
}
