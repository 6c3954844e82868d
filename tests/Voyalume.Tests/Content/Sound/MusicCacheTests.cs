/*
 * Checks when music tracks are taken from the cache folder on disk, made again, or left alone.
 * Some tests run the whole game without a window through Game, with an output that is silent or
 * records, and move it on with StepSeconds or StepUntil. The others call TrackLibrary, TrackFile
 * or SoundWorker directly. Good tracks are copied from MadeTracks, so that a track is synthesised
 * only where the test is about making it.
 */
using Voyalume.Content;
using Voyalume.Content.Sound;
using Voyalume.Platform.Audio;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Services;

namespace Voyalume.Tests.Content.Sound;

/// <summary>An output with a device behind it, as far as the game can tell: it records what it is asked to play and keeps time.</summary>
sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>
    /// Voice numbers and timing come from this output, so IsPlaying follows its clock and no real
    /// device.
    /// </summary>
    readonly SilentAudioOutput clock = new();
    public List<AudioClip> Started { get; } = new();
    public int Play(AudioClip clip, float volume, bool loop)
    {
        // A clip started at volume 0 still runs on the clock but is not recorded, and a later
        // SetVolume does not add it.
        if (volume > 0) Started.Add(clip);
        return clock.Play(clip, volume, loop);
    }
    public void SetVolume(int voice, float volume) => clock.SetVolume(voice, volume);
    public void Stop(int voice) => clock.Stop(voice);
    public bool IsPlaying(int voice) => clock.IsPlaying(voice);
    public void Advance(float seconds) => clock.Advance(seconds);
}

public sealed class MusicCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so each gets its own folder,
    /// which does not exist until something writes to it.
    /// </summary>
    readonly string cache = Path.Combine(Path.GetTempPath(), "voyalume-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that wrote nothing has no folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(cache)) Directory.Delete(cache, true);
    }

    static HeadlessHost Game(IAudioOutput audio, string cacheFolder, MemoryPreferenceStore? store = null)
    {
        var host = new HeadlessHost(new GameServices { Prefs = store ?? new MemoryPreferenceStore(), Audio = audio }.With(new CacheFolder(cacheFolder)));
        GameApp.Build(host.Scene);
        return host;
    }

    static ContentLoader Loader(HeadlessHost host) => host.Canvas.GetComponentInChildren<ContentLoader>()!;

    /// <summary>
    /// Sleeps 5 ms of real time between steps, so that work outside the game's own steps can
    /// finish. The condition is evaluated once more after the loop: a timeout fails the test there,
    /// and a condition that holds only for a moment could fail too.
    /// </summary>
    static void StepUntil(HeadlessHost host, Func<bool> condition, int seconds = 120)
    {
        var deadline = Environment.TickCount64 + seconds * 1000L;
        while (!condition() && Environment.TickCount64 < deadline) { Thread.Sleep(5); host.Step(); }
        Assert.True(condition());
    }

    [Fact]
    public void Muted_the_game_makes_no_sound_at_all_yet_the_music_keeps_time_track_after_track()
    {
        var silent = new SilentAudioOutput();
        using var host = Game(silent, cache);
        // Simulated time alone must be enough to get ready here, as no sound has to be made; the
        // tests with sound wait in real time instead.
        host.StepSeconds(4f);

        var loader = Loader(host);
        Assert.True(loader.IsReady);
        Assert.False(Directory.Exists(cache), "a muted game wrote into the cache");
        Assert.Equal(0, loader.Tracks!.Made);
        Assert.Empty(EffectSound.instance!.ClipGameSound);
        // The track clips are listed though none was made, and their Length is what the next steps
        // are timed by.
        Assert.Equal(SoundBank.TrackCount, BGMSound.instance!.ClipBgm.Count);

        var music = BGMSound.instance.audioSound!;
        Assert.True(music.IsPlaying);
        var first = music.Clip!;
        Assert.True(first.IsStreamed);
        // With the 4 s already run, this reaches half a second before the earliest possible end: a
        // 60 s clip would be at 59.5 s at most. The 1 s step below then crosses the end, provided
        // the music began within the first half second.
        host.StepSeconds(first.Length - 4.5f);
        Assert.True(music.IsPlaying);
        Assert.Same(first, music.Clip);
        host.StepSeconds(1f);
        Assert.True(music.IsPlaying, "the next track follows at once");
        Assert.Equal(2, silent.Played.Count(p => p.Clip.IsStreamed));
        Assert.False(Directory.Exists(cache));
    }

    [Fact]
    public void At_music_volume_0_no_track_is_made_or_started_until_the_music_is_raised()
    {
        var store = new MemoryPreferenceStore();
        // Set before the game is built, so that it does not start at another volume and ask for
        // tracks.
        store.SetFloat("IsBGMSave", 0f);
        var output = new RecordingAudioOutput();
        using var host = Game(output, cache, store);
        var loader = Loader(host);
        StepUntil(host, () => loader.IsReady);
        // Two seconds beyond ready give a track started by mistake time to show up.
        host.StepSeconds(2f);

        // Nothing but the effects, which are kept there whatever the music's volume.
        Assert.All(Directory.Exists(cache) ? Directory.GetFiles(cache, "*", SearchOption.AllDirectories) : [],
            f => Assert.Equal(EffectCache.PathIn(cache), f));
        Assert.Equal(0, loader.Tracks!.Made);
        Assert.DoesNotContain(output.Started, c => c.IsStreamed);
        Assert.Equal(24, EffectSound.instance!.ClipGameSound.Count);

        // Raising the music asks for the tracks (here already whole in the cache, so only checked).
        for (int n = 0; n < SoundBank.TrackCount; n++)
        {
            var path = loader.Tracks.PathOf(n)!;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // File.Copy without the overwrite flag throws if the target exists, so this also
            // requires that no track got into the cache earlier.
            File.Copy(MadeTracks.Library.PathOf(n)!, path);
        }
        BGMSound.instance!.SoundPower(0.5f);
        StepUntil(host, () => output.Started.Any(c => c.IsStreamed));
        Assert.True(BGMSound.instance.audioSound!.IsPlaying);
    }

    [Fact]
    public void With_sound_the_game_finds_made_tracks_in_the_cache_and_plays_them_as_streams()
    {
        // Only the access matters: the tracks must be in the folder before the game looks there,
        // or it would make them and Made would not be 0.
        _ = MadeTracks.Library;
        var output = new RecordingAudioOutput();
        using var host = Game(output, MadeTracks.Folder);
        var loader = Loader(host);
        StepUntil(host, () => loader.IsReady);
        host.Step();

        Assert.Equal(0, loader.Tracks!.Made);
        Assert.Equal(SoundBank.TrackCount, BGMSound.instance!.ClipBgm.Count);
        Assert.Equal(5, EffectSound.instance!.ClipSystem.Count);
        Assert.Equal(24, EffectSound.instance.ClipGameSound.Count);
        // Single also fails if a second track, or the same one twice, was started.
        var playing = Assert.Single(output.Started, c => c.IsStreamed);
        Assert.Empty(playing.Samples);
    }

    public enum Damage { FlippedSample, CutShort, TooLong, OtherVersion, Empty }

    /// <summary>A good copy of the shortest track (quick to make again) in this test's cache, and its path.</summary>
    (int Track, string Path, string Good) CachedCopy()
    {
        int n = Enumerable.Range(0, SoundBank.TrackCount).MinBy(i => Music.Plans[i].LoopSeconds);
        var good = MadeTracks.Library.PathOf(n)!;
        // The path is asked of a library on this cache, so the copy lies just where a later
        // library looks for it.
        var path = new TrackLibrary(cache).PathOf(n)!;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.Copy(good, path);
        return (n, path, good);
    }

    static void Spoil(string path, Damage damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // One bit changes and the length stays the same, so only a check of the contents can
            // find it.
            case Damage.FlippedSample: bytes[bytes.Length / 2] ^= 0x10; break;
            case Damage.CutShort: Array.Resize(ref bytes, bytes.Length - 1000); break;
            // Array.Resize fills the added 4096 bytes with zeros, leaving the original bytes as
            // they were.
            case Damage.TooLong: Array.Resize(ref bytes, bytes.Length + 4096); break;
            // Byte 112, counted as WAV parts: the 12-byte RIFF header, a 24-byte format chunk, a
            // 68-byte sampler chunk with one loop, and the next chunk's 8-byte header. If
            // TrackFile's chunks change order or size, this offset must follow.
            case Damage.OtherVersion: bytes[12 + 24 + 68 + 8] ^= 0x7F; break;
            case Damage.Empty: bytes = []; break;
        }
        File.WriteAllBytes(path, bytes);
    }

    [Theory]
    [InlineData(Damage.FlippedSample)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.TooLong)]
    [InlineData(Damage.OtherVersion)]
    [InlineData(Damage.Empty)]
    public void A_damaged_cached_track_is_not_trusted(Damage damage)
    {
        var (n, path, _) = CachedCopy();
        var plan = Music.Plans[n];
        // The copy has to pass before it is spoiled, or a refusal for some other reason would look
        // like success.
        Assert.True(TrackFile.IsIntact(path, Music.Version, plan.LoopFrames, plan.TailFrames, out _));
        Spoil(path, damage);
        Assert.False(TrackFile.IsIntact(path, Music.Version, plan.LoopFrames, plan.TailFrames, out string problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_damaged_cached_track_is_made_again_whole()
    {
        var (n, path, good) = CachedCopy();
        Assert.True(new TrackLibrary(cache).Ensure(n));
        Spoil(path, Damage.FlippedSample);

        var log = new List<string>();
        // A new library starts counting Made from 0 and carries over nothing from the check of the
        // good copy.
        var lib = new TrackLibrary(cache, log.Add);
        Assert.True(lib.Ensure(n));
        Assert.Equal(1, lib.Made);
        Assert.Contains(log, l => l.Contains("damaged"));
        // Equal bytes can be expected only because synthesis is deterministic, which
        // SoundBankTests checks separately.
        Assert.Equal(File.ReadAllBytes(good), File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!, "*.tmp"));
        Assert.Empty(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!, "*.raw"));
    }

    [Fact]
    public void A_whole_cached_track_is_used_as_it_is_and_leftovers_are_cleared_away()
    {
        var lib = new TrackLibrary(cache);
        for (int n = 0; n < lib.Count; n++)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(lib.PathOf(n)!)!);
            File.Copy(MadeTracks.Library.PathOf(n)!, lib.PathOf(n)!);
        }
        // This must differ from the folder PathOf gives, since RemoveOtherVersions has to delete
        // it and keep the current tracks.
        var old = Path.Combine(cache, "music", "v0");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "track_0_morning.wav"), "old");
        // What a game killed while it made a track leaves: its scratch floats and its half-written file.
        var folder = Path.GetDirectoryName(lib.PathOf(0)!)!;
        File.WriteAllText(Path.Combine(folder, "track_0_morning.wav.999999.7.raw"), "scratch");
        File.WriteAllText(Path.Combine(folder, "track_0_morning.wav.999999.7.tmp"), "half");

        lib.RemoveOtherVersions();
        for (int n = 0; n < lib.Count; n++) Assert.True(lib.Ensure(n));
        Assert.Equal(0, lib.Made);
        Assert.False(Directory.Exists(old));
        // One file for each track means that the .raw and .tmp leftovers are gone and nothing else
        // was added.
        Assert.Equal(lib.Count, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_sound_job_that_fails_is_logged_and_the_next_one_still_runs()
    {
        var log = new List<string>();
        // The callback may run on another thread than the test, and List is not thread-safe, so
        // writer and reader take the same lock.
        using var worker = new SoundWorker(l => { lock (log) log.Add(l); });
        var done = new ManualResetEventSlim();
        worker.Post(() => throw new InvalidOperationException("a fault in synthesis"));
        worker.Post(done.Set);
        // Jobs are expected to run in the order posted, so once the second has set the event, the
        // first has already failed and been logged.
        Assert.True(done.Wait(10_000));
        lock (log) Assert.Contains(log, l => l.Contains("a fault in synthesis"));
    }
}
